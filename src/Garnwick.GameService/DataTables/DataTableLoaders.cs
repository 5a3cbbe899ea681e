using System.Globalization;
using Garnwick.GameService.Http;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.DataTables;

/// <summary>Reads a table from a file. A missing file is an empty table; a bad line is logged and fails the load.</summary>
public sealed class DataTableLocalLoader<TKey, TRow> : ITableLoader<TKey, TRow> where TKey : notnull where TRow : ITableData, new()
{
    public static OrderedDictionary<TKey, TRow> Run(string path)
    {
        if (!File.Exists(path))
        {
            Logger.Error("not found data file. path: " + path);
            return [];
        }

        var reader = new NamedColumnReader("{$}");
        try
        {
            var rows = reader.Read<TKey, TRow>(File.ReadAllText(path));
            Logger.Info("Load data file. path: " + path);
            return rows;
        }
        catch (Exception error)
        {
            Logger.Error(error.Message);
            Logger.Error($"filePath: {path}, line: {reader.LastLine}");
            throw;
        }
    }
}

/// <summary>Fetches a table and waits for it. Every failure is logged and gives null.</summary>
public sealed class DataTableRemoteLoader<TKey, TRow> : ITableLoader<TKey, TRow> where TKey : notnull where TRow : ITableData, new()
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(100);

    public static OrderedDictionary<TKey, TRow>? Run(string path)
    {
        try
        {
            return new NamedColumnReader("{#$}").Read<TKey, TRow>(HttpTransport.GetJsonAsync(path, Timeout).GetAwaiter().GetResult());
        }
        catch (RepeatedKeyException)
        {
            return null;
        }
        catch (Exception error)
        {
            Logger.Error(error.Message);
            return null;
        }
    }
}

/// <summary>
/// The format: a line of column names, where "~" drops a column; a line that is skipped; then rows keyed by their first cell.
/// </summary>
internal sealed class NamedColumnReader(string commaPlaceholder)
{
    public string LastLine { get; private set; } = "";

    public OrderedDictionary<TKey, TRow> Read<TKey, TRow>(string text) where TKey : notnull where TRow : ITableData, new()
    {
        var rows = new OrderedDictionary<TKey, TRow>();
        using var lines = new StringReader(text);
        var header = Split(lines.ReadLine() ?? "");
        var columns = header.Index().Where(column => !column.Item.StartsWith('~')).ToList();
        lines.ReadLine();
        while (lines.ReadLine() is { } line)
        {
            // A dropped column still needs its cell.
            var cells = Split(line);
            if (cells.Length < header.Length)
                throw new FormatException("The row has fewer cells than the table has columns.");

            var row = new TRow();
            row.Serialize(columns.ToDictionary(column => column.Item, column => cells[column.Index]));
            if (!rows.TryAdd((TKey)Convert.ChangeType(cells[columns[0].Index], typeof(TKey), CultureInfo.InvariantCulture), row))
                throw new RepeatedKeyException();
        }

        return rows;
    }

    private string[] Split(string line)
    {
        // The first quoted piece is folded wherever its text stands in the line, and the search starts over.
        for (var open = line.IndexOf('"'); open >= 0; open = line.IndexOf('"'))
        {
            var close = line.IndexOf('"', open + 1);
            if (close < 0)
            {
                LastLine = line;
                throw new FormatException("A quote is never closed.");
            }

            var piece = line[open..(close + 1)];
            line = line.Replace(piece, piece.Replace(",", commaPlaceholder).Replace("\"", ""), StringComparison.Ordinal);
        }

        LastLine = line;
        return line.Split(',');
    }
}

/// <summary>Two rows share a key. It carries no text of its own: the line that follows it in the log names the row.</summary>
internal sealed class RepeatedKeyException() : Exception("");
