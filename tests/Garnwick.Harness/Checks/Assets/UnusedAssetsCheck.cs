using System.Text.RegularExpressions;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Audio;
using Garnwick.Harness.Checks.Tables;

namespace Garnwick.Harness.Checks.Assets;

/// <summary>Every baked sprite and sound can be named by a table, a map, a rig or the code.</summary>
public sealed partial class UnusedAssetsCheck : IContentCheck
{
    public IEnumerable<ContentFault> Run()
    {
        var mentions = Gather();
        var groups = SpriteLibrary.Shipped.AllAtlases
            .Select(atlas => (Folder: "content/art", Atlas: (string?)atlas.Name, Names: atlas.Names.AsEnumerable()))
            .Append((Folder: "content/audio", Atlas: null, Names: AudioClips.Shipped.Names));
        foreach (var (folder, atlas, names) in groups)
        {
            var unused = names.Where(name => !mentions.Cover(name)).Order(StringComparer.Ordinal).ToList();
            if (unused.Count > 0)
                yield return new ContentFault(folder, atlas, $"Nothing uses {string.Join(", ", unused)}.");
        }
    }

    private static Mentions Gather()
    {
        var mentions = new Mentions();
        foreach (var file in SourceTree.Files("src", "*.cs"))
            mentions.AddCode(File.ReadAllText(file));

        // A table's first two lines are its headings and its description.
        foreach (var file in SourceTree.Files("content/tables", "*.csv"))
            mentions.Add(File.ReadLines(file).Skip(2).SelectMany(row => row.Split(',', '|')));

        // scenery.txt only says what could be placed, so it is left out.
        foreach (var file in SourceTree.Files("content/maps", "*.map").Concat(SourceTree.Files("content/maps", "grounds.txt")))
            mentions.Add(File.ReadLines(file).SelectMany(line => Word().Matches(line.Split("//")[0])).Select(word => word.Value));

        var parts = SpriteLibrary.Shipped.Rigs.Values.SelectMany(rig => rig.Front.Concat(rig.Back));
        mentions.Add(parts.Select(part => part.Sprite).OfType<string>());

        // An effect's sound is found by the id anywhere in its name.
        new TableController().Init_Local();
        var effects = new Audit().Rows(TableDataCustom.BuffList).Select(each => $"_{each.Row.Id}_").ToList();
        mentions.Add(AudioClips.Shipped.Names.Where(name => effects.Exists(name.Contains)));
        return mentions;
    }

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();
}
