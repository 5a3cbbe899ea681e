/*
 * Downloads a table, saves a copy if asked, and parses it, all in a pool task. Run turns a fault
 * at any step into a logged false, so awaiting callers must check the result rather than catch.
 * Rows added before the fault remain in the dictionary.
 */
using Garnwick.Core.Tables.Csv;
using Serilog;

namespace Garnwick.Core.Tables.Remote;

/// <summary>Reads a table from a web server, on a worker. Any fault ends the load. Do not read the table until it has ended.</summary>
public sealed class TableLoaderRemoteCSV<TKey, TRow> : ITableLoader<TKey, TRow>
    where TKey : notnull
    where TRow : ITableData<TKey>, new()
{
    public Task<bool> Run(string sourcePath, string fileName, string targetPath, IDictionary<TKey, TRow> outValues) => Task.Run(async () =>
    {
        try
        {
            var answer = await ContentServer.Get($"{sourcePath}/{fileName}").ConfigureAwait(false);
            // An empty target path skips the copy. Saving comes before parsing, so a table that
            // fails to parse is still on disk.
            if (targetPath.Length > 0)
            {
                Directory.CreateDirectory(targetPath);
                await File.WriteAllBytesAsync(Path.Combine(targetPath, fileName), answer).ConfigureAwait(false);
            }

            ReadRows(answer, outValues);
            return true;
        }
        catch (Exception error)
        {
            Log.Error("{Table:l} 시트 데이터 파싱 에러 발생", fileName);
            Console.WriteLine("Error: " + error.Message);
            return false;
        }
    });

    private static void ReadRows(byte[] text, IDictionary<TKey, TRow> rows)
    {
        using var reader = new StreamReader(new MemoryStream(text));
        var splitter = new CsvLineSplitter();
        // ReadLine drops the line ending, carriage return included. Blank lines also reach the
        // splitter and count towards the two before the data.
        while (reader.ReadLine() is { } line)
        {
            if (splitter.Split(line) is not { } cells)
                continue;

            var row = new TRow();
            row.Serialize(cells);
            if (!rows.TryAdd(row.PK(), row))
                throw new FormatException($"The key {row.PK()} is repeated.");
        }
    }
}
