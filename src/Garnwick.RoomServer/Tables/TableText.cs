using System.Globalization;

namespace Garnwick.RoomServer.Tables;

/// <summary>
/// Reads the text of a room table: a line of column names ("~" first marks a comment column), an ignored line, then one row a line with
/// its key in the first column.
/// </summary>
internal static class TableText
{
    private const int HeaderLines = 2;

    /// <exception cref="InvalidDataException">A line is malformed; the message names the source and the line.</exception>
    public static Dictionary<K, V> Parse<K, V>(string source, string text, string commaMark) where K : notnull where V : ITableData, new()
    {
        var rows = new Dictionary<K, V>();
        (int Index, string Name)[] columns = [];
        foreach (var (index, line) in text.Split('\n').Select(line => line.TrimEnd('\r')).Index())
        {
            try
            {
                if (index == 0)
                    columns = [.. Split(line, commaMark).Index().Where(column => !column.Item.StartsWith('~'))];
                else if (index >= HeaderLines && line.Length > 0)
                    AddRow(rows, columns, Split(line, commaMark));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new InvalidDataException($"{source}, line {index + 1}: {error.Message}", error) { Data = { ["line"] = line } };
            }
        }
        return rows;
    }

    private static void AddRow<K, V>(Dictionary<K, V> rows, (int Index, string Name)[] columns, string[] cells)
        where K : notnull where V : ITableData, new()
    {
        if (columns.Length == 0 || cells.Length <= columns[^1].Index)
            throw new FormatException("the row and the header have different numbers of cells");

        var data = new Dictionary<string, string>(columns.Length);
        foreach (var (index, name) in columns)
        {
            if (!data.TryAdd(name, cells[index]))
                throw new FormatException($"the header names the column {name} twice");
        }

        var row = new V();
        row.Serialize(data);
        var key = (K)Convert.ChangeType(cells[columns[0].Index], typeof(K), CultureInfo.InvariantCulture);
        if (!rows.TryAdd(key, row))
            throw new FormatException($"the key {key} is used twice");
    }

    private static string[] Split(string line, string commaMark)
    {
        // Every second stretch lies between quotes.
        var stretches = line.Split('"');
        if (stretches.Length % 2 == 0)
            throw new FormatException("a quote has no partner");

        return string.Concat(stretches.Select((stretch, i) => i % 2 == 0 ? stretch : stretch.Replace(",", commaMark))).Split(',');
    }
}
