using System.Text.RegularExpressions;
using Garnwick.Engine.Audio;

namespace Garnwick.Harness.Checks.Assets;

/// <summary>Every sound that the sources spell out exists. The game passes over a missing one without a word.</summary>
public sealed partial class SoundNamesCheck : IContentCheck
{
    public IEnumerable<ContentFault> Run() => SourceTree.Files("src", "*.cs")
        .SelectMany(path => Scan(Path.GetRelativePath(SourceTree.Root, path), File.ReadLines(path), AudioClips.Shipped.Names));

    public static IEnumerable<ContentFault> Scan(string file, IEnumerable<string> lines, IReadOnlyCollection<string> clips) =>
        from line in lines.Index()
        from match in Literal().Matches(line.Item)
        from name in NamesIn(match)
        where !clips.Any(clip => name.EndsWith('_') ? clip.StartsWith(name, StringComparison.Ordinal) : clip == name)
        select new ContentFault(file, $"line {line.Index + 1}", $"There is no sound {name}.");

    private static IEnumerable<string> NamesIn(Match match) =>
        match.Groups["take"].Captures.Select(take => take.Value).DefaultIfEmpty("").Select(take => match.Groups["name"].Value + take);

    // A name, or a stem with the numbers of its takes. One that ends in an underscore is completed at run time.
    [GeneratedRegex("""Takes\("(?<name>\w+)"(?:, (?<take>\d+))+|"(?<name>(?:sfx|bgm|Emoji)_\w+)(?=")""")]
    private static partial Regex Literal();
}
