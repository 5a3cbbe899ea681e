/*
 * Checks the text files and the built-in texts for gaps, and the text files also for repeated keys
 * and for translations that do not match their English. Apply reads each file once and uses its
 * content twice, for the columns and, through Load, for the rows. Rows stay apart by file, so that
 * a key repeated in another file can be seen; owners carries the keys from one file to the next.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Garnwick.Core.Content;
using Garnwick.Core.Tables.Csv;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Every key once, in all six languages, with the placeholders and tags of its English.</summary>
public static partial class TextRules
{
    public static void Apply(Audit audit, ContentFolder content)
    {
        var owners = new Dictionary<string, string>();
        // The fixed order decides which of two files owns a shared key, so the message lands on
        // the later one in each run.
        foreach (var path in Directory.GetFiles(Path.Combine(content.Root, "text"), "*.csv").Order(StringComparer.Ordinal))
        {
            var file = $"content/text/{Path.GetFileName(path)}";
            var text = File.ReadAllText(path);
            FileRules.CheckColumns(audit, file, text, typeof(TDataLocalizationList));
            foreach (var (key, row) in Load(audit, file, text))
            {
                var check = new RowAudit(audit, file, key);
                // TryAdd runs before the message is built, so owners has the key by then. For a
                // new key the message names the current file, but it is dropped.
                check.That(owners.TryAdd(key, file), $"The key is also in {owners[key]}.");
                CheckLanguages(row, check);
            }
        }

        CheckBuiltInTexts(audit, content);
    }

    // The texts that stand in while the tables cannot be read have no fallback language either.
    private static void CheckBuiltInTexts(Audit audit, ContentFolder content)
    {
        const string file = "content/config/BaseLocalization.json";
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(content.Root, "config", "BaseLocalization.json")));
        // A missing list counts as empty and gives no message.
        foreach (var entry in json?["localizationList"]?.AsArray().OfType<JsonObject>() ?? [])
        {
            var check = new RowAudit(audit, file, (string?)entry["id"] ?? "");
            foreach (var (name, text) in entry.Where(member => member.Key.StartsWith("message_", StringComparison.Ordinal)))
                check.That(!string.IsNullOrWhiteSpace((string?)text), $"There is no text in {name}.");
        }
    }

    private static Dictionary<string, TDataLocalizationList> Load(Audit audit, string file, string text)
    {
        var rows = new Dictionary<string, TDataLocalizationList>();
        // The loader gets the text already read, not a path. Its faults are filed by line, while
        // the later checks use the row's key.
        var loader = new TableLoaderLocalCSV<string, TDataLocalizationList>(
            new OneText(text), fault => audit.Add(file, $"line {fault.Line}", fault.Message));
        loader.Run("", file, "", rows);
        return rows;
    }

    private static void CheckLanguages(TDataLocalizationList row, RowAudit check)
    {
        (string Name, string Text)[] languages =
            [("En", row.En), ("Ko", row.Ko), ("Cn", row.Cn), ("Tw", row.Tw), ("Es", row.Es), ("Ja", row.Ja)];
        foreach (var (name, text) in languages)
        {
            // The tests run in turn and stop at the first failure, so an empty text or a stray
            // brace gives one message and its markup is not compared.
            if (check.That(!string.IsNullOrWhiteSpace(text), $"There is no text in {name}.")
                && check.That(CountValues(text) is not null, $"{name} has a stray brace."))
            {
                check.That(Markup(text).SequenceEqual(Markup(row.En)), $"{name} has other placeholders or tags than En.");
            }
        }
    }

    /// <returns>How many values the text must be given, or null when it is not a format.</returns>
    public static int? CountValues(string text)
    {
        try
        {
            // The count is the highest index plus one, so "{0} {2}" needs three values. An
            // unclosed "{0" throws and gives null.
            return CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Repeats and order are dropped, since a translation may move its values: "{0} of {1}" matches
    /// "{1}: {0}". A format is part of the placeholder, so "{0:N0}" does not match "{0}".
    /// </summary>
    private static IEnumerable<string> Markup(string text) =>
        PlaceholderOrTag().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal);

    [GeneratedRegex(@"\{[^}]*\}|</?[a-z]+(=[^>]*)?>")]
    private static partial Regex PlaceholderOrTag();

    private sealed class OneText(string text) : ITextAssetReader
    {
        /// <summary>
        /// The name is ignored, as there is only one text to give.
        /// </summary>
        public string Read(string name) => text;
    }
}
