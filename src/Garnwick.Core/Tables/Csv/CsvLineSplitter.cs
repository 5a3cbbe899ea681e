namespace Garnwick.Core.Tables.Csv;

/// <summary>
/// Cuts the lines of one table into cells. The first line is the header, where "~" hides a column; the second is a note for authors.
/// </summary>
public sealed class CsvLineSplitter
{
    /// <summary>Stands in a cell for a comma that was inside quotes.</summary>
    public const string QuotedComma = "{#$}";

    private const int LinesBeforeData = 2;

    private int[] hidden = [];
    private int counted;

    /// <returns>The visible cells of a data line, or null for the two lines before the data.</returns>
    /// <exception cref="FormatException">A quote is not closed, or the line ends before a hidden column.</exception>
    public string[]? Split(string line)
    {
        var cells = FoldQuotes(line).Split(',');
        if (counted == 0)
            hidden = [.. Enumerable.Range(0, cells.Length).Where(column => cells[column].StartsWith('~'))];
        if (++counted <= LinesBeforeData)
            return null;

        if (hidden is [.., var last] && last >= cells.Length)
            throw new FormatException($"The line has {cells.Length} cells, but the header has at least {last + 1}.");
        return [.. cells.Where((_, column) => !hidden.Contains(column))];
    }

    /// <summary>
    /// Takes the first quoted span and rewrites it, quotes dropped and commas marked, wherever that same span appears in the line;
    /// then the next, until no quote is left. Each pass removes at least two quotes, so it ends.
    /// </summary>
    private static string FoldQuotes(string line)
    {
        while (line.IndexOf('"') is var open and >= 0)
        {
            var close = line.IndexOf('"', open + 1);
            if (close < 0)
                throw new FormatException("A quote is not closed.");

            var span = line[open..(close + 1)];
            line = line.Replace(span, span[1..^1].Replace(",", QuotedComma), StringComparison.Ordinal);
        }

        return line;
    }
}
