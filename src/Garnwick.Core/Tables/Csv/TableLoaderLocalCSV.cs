/*
 * Loads a table from a text asset into the caller's dictionary and hands back a task that has
 * already ended. Run fetches the whole text, and ReadLines passes its lines in order through one
 * splitter, then turns each set of cells into a row keyed by PK. Faults go to the log and to the
 * optional report callback.
 */
using Garnwick.Core.Content;
using Serilog;

namespace Garnwick.Core.Tables.Csv;

/// <summary>Reads a shipped table, on the caller's thread. A bad line costs only itself; a repeated key ends the load.</summary>
public sealed class TableLoaderLocalCSV<TKey, TRow>(ITextAssetReader assets, Action<TableFault>? report = null) : ITableLoader<TKey, TRow>
    where TKey : notnull
    where TRow : ITableData<TKey>, new()
{
    public Task<bool> Run(string sourcePath, string fileName, string targetPath, IDictionary<TKey, TRow> outValues)
    {
        try
        {
            var text = assets.Read("Statics/" + fileName) ?? throw new FileNotFoundException("The table's file is missing.");
            return Task.FromResult(ReadLines(fileName, text.Split('\n'), outValues));
        }
        catch (Exception error)
        {
            ReportFatal(fileName, 0, error.Message);
            return Task.FromException<bool>(error);
        }
    }

    private bool ReadLines(string title, string[] lines, IDictionary<TKey, TRow> rows)
    {
        // The splitter remembers the header and counts lines, so each load needs its own.
        var splitter = new CsvLineSplitter();
        for (var number = 1; number <= lines.Length; number++)
        {
            // A line too short to hold a cell is judged before its carriage return goes, so "a\r" is a line and "\r" is not.
            var line = lines[number - 1];
            // Skipped lines still advance the number, so reported lines match the file.
            if (line.Length < 2)
                continue;

            // The try sits inside the loop so that a bad line is reported and the next one is
            // still read.
            try
            {
                if (splitter.Split(line is [.. var start, '\r'] ? start : line) is not { } cells)
                    continue;

                var row = new TRow();
                row.Serialize(cells);
                if (rows.TryAdd(row.PK(), row))
                    continue;

                // The first row with the key stays, as do the rows added before it.
                ReportFatal(title, number, $"The key {row.PK()} is repeated; the rest of the table is not read.");
                return false;
            }
            catch (Exception error)
            {
                Log.Information(error, "Table {Title}, line {Line}: {Reason}", title, number, error.Message);
                Log.Warning("Table data serialize failed. Check table data type");
                report?.Invoke(new TableFault(title, number, error.Message, IsFatal: false));
            }
        }

        return true;
    }

    private void ReportFatal(string title, int line, string message)
    {
        Log.Error("Table {Title}, line {Line}: {Reason}", title, line, message);
        report?.Invoke(new TableFault(title, line, message, IsFatal: true));
    }
}
