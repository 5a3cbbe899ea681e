using System.Text.RegularExpressions;
using Garnwick.Core.Tables;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Every text key that the sources spell out exists. Keys put together at run time are left to the table rules.</summary>
public sealed partial class TextKeysCheck : IContentCheck
{
    public IEnumerable<ContentFault> Run()
    {
        new TableController().Init_Local();
        var texts = TableDataCustom.LocalizationList;
        return SourceTree.Files("src", "*.cs")
            .SelectMany(path => Scan(Path.GetRelativePath(SourceTree.Root, path), File.ReadLines(path), texts.ContainsKey));
    }

    public static IEnumerable<ContentFault> Scan(string file, IEnumerable<string> lines, Func<string, bool> exists) =>
        from line in lines.Index()
        where !line.Item.TrimStart().StartsWith("//", StringComparison.Ordinal)
        from match in Key().Matches(line.Item)
        where !exists(match.Groups["key"].Value)
        select new ContentFault(file, $"line {line.Index + 1}", $"There is no text {match.Groups["key"].Value}.");

    // A whole literal that is handed to the look-up or has the prefix of a text key, and to which nothing is appended.
    [GeneratedRegex("""(?:GetLocalizedValue\("|"(?=(?:Common|COMMON|POPUP|TEXT|ALERT|CHAT|TITLE|SCRIPTS)_))(?<key>\w*[^\W_])"(?!\s*\+)""")]
    private static partial Regex Key();
}
