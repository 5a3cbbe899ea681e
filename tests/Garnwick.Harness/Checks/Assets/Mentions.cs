using System.Text.RegularExpressions;

namespace Garnwick.Harness.Checks.Assets;

/// <summary>
/// The names that code and data can come to: those they spell out, and those that the code can put together from a fixed part and
/// a word or number it has. In doubt a name counts as mentioned.
/// </summary>
public sealed partial class Mentions
{
    private const string Gap = "*";

    private readonly HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> identifiers = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> patterns = [];

    public void Add(IEnumerable<string> spelledOut) => names.UnionWith(spelledOut);

    public void AddCode(string source)
    {
        var code = Comment().Replace(source, "");
        identifiers.UnionWith(Word().Matches(code).Select(word => word.Value));
        foreach (Match literal in Literal().Matches(code))
        {
            var text = Hole().Replace(literal.Groups["text"].Value, Gap);
            names.Add(text);

            // A literal that starts or ends with an underscore is waiting to be joined, here or in whatever it is passed to.
            var before = literal.Groups["joinedBefore"].Success || text.StartsWith('_') ? Gap : "";
            var after = literal.Groups["joinedAfter"].Success || text.EndsWith('_') ? Gap : "";
            var pattern = before + text + after;
            if (pattern.Contains(Gap) && pattern.Any(char.IsLetter))
                patterns.Add(pattern);
        }
    }

    public bool Cover(string name) => CanSpell(name) || (IsNumberedTake(name) && CanSpell(name[..^1].TrimEnd('_')));

    /// <summary>The sound manager makes "step_1" or "step1" out of "step".</summary>
    private static bool IsNumberedTake(string name) => char.IsAsciiDigit(name[^1]);

    private bool CanSpell(string name) => names.Contains(name) || patterns.Any(pattern => Fits(name, pattern));

    private bool Fits(string name, ReadOnlySpan<char> pattern)
    {
        var gap = pattern.IndexOf(Gap);
        if (gap < 0)
            return pattern.Equals(name, StringComparison.OrdinalIgnoreCase);
        if (!name.AsSpan().StartsWith(pattern[..gap], StringComparison.OrdinalIgnoreCase))
            return false;

        for (var end = gap + 1; end <= name.Length; end++)
        {
            if (Fits(name[end..], pattern[(gap + 1)..]) && CanFillGap(name[gap..end]))
                return true;
        }

        return false;
    }

    private bool CanFillGap(string word) => word.All(char.IsAsciiDigit) || identifiers.Contains(word) || CanSpell(word);

    [GeneratedRegex(@"(?<=^|\s)//.*", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    // Only looks ahead, so that a literal inside another's braces is found too.
    [GeneratedRegex("""(?<joinedBefore>\+\s*\$?)?"(?=(?<text>(?:\w|\{[^{}\n]*\})+)"(?<joinedAfter>\s*\+)?)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();
}
