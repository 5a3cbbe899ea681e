using System.Text;
using System.Text.RegularExpressions;
using Garnwick.Engine.Audio;
using Garnwick.Engine.Rigs;
using Garnwick.Engine.Tweening;

namespace Garnwick.Harness.Inventory;

/// <summary>
/// Writes a screen's tree of widgets as plain text, a file a screen, with what was heard and set moving since the last one: the
/// place where whatever a template adds can be read.
/// </summary>
public sealed partial class WidgetInventory : IDisposable
{
    private readonly string folder;
    private readonly List<string> heard = [];
    private string cause = "the start";

    /// <param name="atEveryStep">Writes the whole interface at the end of every step, for a scenario that writes nothing itself.</param>
    public WidgetInventory(string folder, bool atEveryStep = false)
    {
        AtEveryStep = atEveryStep;
        this.folder = Directory.CreateDirectory(folder).FullName;
        TweenOrigins.IsRecording = true;
        AudioMixer.Started += Hear;
    }

    public List<string> Written { get; } = [];

    public bool AtEveryStep { get; }

    /// <summary>What the next file's "since" names: an opening, a press.</summary>
    public void Cause(string what)
    {
        cause = what;
        heard.Clear();
        TweenOrigins.Take();
    }

    /// <summary>Writes the trees under one name; a name seen before gets a number.</summary>
    public void Write(string name, params SceneObject[] roots)
    {
        var text = new StringBuilder();
        text.AppendLine($"# {name.Trim()}").AppendLine();
        text.AppendLine($"Since {cause}:");
        foreach (var sound in heard)
            text.AppendLine($"  heard {sound}");
        foreach (var (target, tween, origin) in TweenOrigins.Take())
            text.AppendLine($"  tween on {Describe.Of(target)}, {tween}: {origin}");
        text.AppendLine();
        foreach (var root in roots)
            WriteTree(text, root, 0);

        var file = FileName(name);
        for (var copy = 2; Written.Contains(file); copy++)
            file = FileName($"{name} {copy}");
        File.WriteAllText(Path.Combine(folder, file), text.ToString());
        Written.Add(file);
        heard.Clear();
        cause = $"{name} was written";
    }

    public void Dispose()
    {
        AudioMixer.Started -= Hear;
        TweenOrigins.IsRecording = false;
        TweenOrigins.Take();
    }

    private static void WriteTree(StringBuilder text, SceneObject node, int depth)
    {
        var indent = new string(' ', depth * 2);
        text.Append(indent).AppendLine(Describe.Heading(node));
        foreach (var line in Describe.Details(node))
            text.Append(indent).Append("  | ").AppendLine(line);

        // A creature's bones are its art, not the screen's.
        if (node.Get<Rig>() is not null)
        {
            text.Append(indent).AppendLine($"  | a rig of {node.SelfAndDescendants().Count() - 1} parts");
            return;
        }

        // Rows of a list that differ only in where they stand are written once.
        string? last = null;
        var repeats = 0;
        foreach (var child in node.Children)
        {
            var branch = new StringBuilder();
            WriteTree(branch, child, depth + 1);
            var shape = Place().Replace(branch.ToString(), "");
            if (shape == last)
            {
                repeats++;
                continue;
            }

            Repeats(text, indent, repeats);
            (last, repeats) = (shape, 0);
            text.Append(branch);
        }

        Repeats(text, indent, repeats);
    }

    private static void Repeats(StringBuilder text, string indent, int count)
    {
        if (count > 0)
            text.Append(indent).AppendLine($"  ... and {count} more like the one above, elsewhere");
    }

    private static string FileName(string name)
    {
        var words = new string([.. name.Select(each => char.IsLetterOrDigit(each) ? char.ToLowerInvariant(each) : ' ')]);
        return string.Join('-', words.Split(' ', StringSplitOptions.RemoveEmptyEntries)) + ".txt";
    }

    private void Hear(AudioSource source, AudioClip clip) => heard.Add($"{clip.Name} (from {source.Object.Path})");

    [GeneratedRegex(@"at -?\d+,-?\d+ ")]
    private static partial Regex Place();
}
