namespace Garnwick.RoomServer.Tables;

/// <summary>
/// Reads the lines of a room table: a line of column names ("~" first marks a comment column), an ignored line, then one row a line
/// with its key in the first remaining cell. A line's closing carriage return is dropped, so that a table saved with CR LF line ends
/// still finds its last column, and a blank row is skipped, so that a line end after the last row does not stop the server.
/// </summary>
internal static class TableText
{
    private const int HeaderLines = 2;

    /// <exception cref="InvalidDataException">A line is malformed; the message names the source and the line, and the
    /// error's <c>Data["line"]</c> holds the line as far as it was read.</exception>
    public static Dictionary<K, V> Parse<K, V>(string source, IEnumerable<string> lines, string commaMark)
        where K : notnull where V : ITableData, new()
    {
        var rows = new Dictionary<K, V>();
        List<string> header = [];
        List<int> comments = [];
        foreach (var (index, text) in lines.Index())
        {
            var line = text.EndsWith('\r') ? text[..^1] : text;
            if (index >= HeaderLines && line.Length == 0)
                continue;

            try
            {
                var cells = Unquote(ref line, commaMark).Split(',');
                if (index == 0)
                    (header, comments) = ReadHeader(cells);
                else if (index >= HeaderLines)
                    AddRow(rows, header, comments, cells);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new InvalidDataException($"{source}, line {index + 1}: {error.Message}", error) { Data = { ["line"] = line } };
            }
        }
        return rows;
    }

    /// <returns>The column names in order, and the comment columns' positions from the highest down.</returns>
    private static (List<string> Header, List<int> Comments) ReadHeader(string[] cells)
    {
        List<string> header = [];
        List<int> comments = [];
        for (var position = cells.Length - 1; position >= 0; position--)
        {
            if (cells[position].StartsWith('~'))
                comments.Add(position);
            else
                header.Add(cells[position]);
        }
        header.Reverse();
        return (header, comments);
    }

    private static void AddRow<K, V>(Dictionary<K, V> rows, List<string> header, List<int> comments, string[] cells)
        where K : notnull where V : ITableData, new()
    {
        List<string> kept = [.. cells];
        foreach (var position in comments)
        {
            if (position >= kept.Count)
                throw new FormatException("the row has fewer cells than the header");
            kept.RemoveAt(position);
        }
        if (kept.Count < Math.Max(header.Count, 1))
            throw new FormatException("the row has fewer cells than the header");

        var data = new Dictionary<string, string>(header.Count);
        foreach (var (name, cell) in header.Zip(kept))
        {
            if (!data.TryAdd(name, cell))
                throw new FormatException($"the header names the column {name} twice");
        }

        var row = new V();
        row.Serialize(data);
        var key = RowBinder.ReadKey<K>(kept[0]);
        if (!rows.TryAdd(key, row))
            throw new RepeatedKeyException($"the key {key} is used twice");
    }

    // Each quoted stretch, from the line's first quote to the next, is unquoted with its commas marked wherever that same stretch
    // stands in the line; then the next first quote starts another.
    private static string Unquote(ref string line, string commaMark)
    {
        for (var open = line.IndexOf('"'); open >= 0; open = line.IndexOf('"'))
        {
            var close = line.IndexOf('"', open + 1);
            if (close < 0)
                throw new FormatException("a quote has no partner");

            var stretch = line[open..(close + 1)];
            line = line.Replace(stretch, stretch[1..^1].Replace(",", commaMark), StringComparison.Ordinal);
        }
        return line;
    }
}

/// <summary>Two rows of one table have the same key.</summary>
internal sealed class RepeatedKeyException(string message) : FormatException(message);
