using Garnwick.Core.Content;

namespace Garnwick.RoomServer.Tables;

/// <summary>Loads a room table from the game's content.</summary>
public static class DataTableLocalLoader<K, V> where K : notnull where V : ITableData, new()
{
    /// <exception cref="InvalidDataException">The table is missing or malformed.</exception>
    public static Dictionary<K, V> Run(string path, ITextAssetReader? assets = null)
    {
        try
        {
            var text = (assets ?? ContentFolder.Shipped).Read(path) ?? throw new InvalidDataException($"{path} is missing");
            var rows = TableText.Parse<K, V>(path, text.Split('\n'), RowBinder.CommaMark);
            LogMgr.SysInfo("Load data file. path: " + path);
            return rows;
        }
        catch (InvalidDataException error)
        {
            LogMgr.SysError(error.Message);
            LogMgr.SysError($"filePath: {path}, line: {error.Data["line"]}");
            throw;
        }
    }
}

/// <summary>Loads a room table from a web address.</summary>
public static class DataTableRemoteLoader<K, V> where K : notnull where V : ITableData, new()
{
    private const string CommaMark = "{#$}";

    /// <returns>The rows, or null after any failure.</returns>
    public static Dictionary<K, V>? Run(string sourcePath)
    {
        try
        {
            using var http = new HttpClient();
            using var request = new HttpRequestMessage(HttpMethod.Get, sourcePath);
            request.Content = new ByteArrayContent([]) { Headers = { ContentType = new("application/json") } };
            using var response = http.Send(request).EnsureSuccessStatusCode();
            using var body = new StreamReader(response.Content.ReadAsStream());
            return TableText.Parse<K, V>(sourcePath, Lines(body), CommaMark);
        }
        catch (InvalidDataException error) when (error.InnerException is RepeatedKeyException)
        {
            return null;
        }
        catch (Exception error)
        {
            LogMgr.SysError((error is HttpRequestException ? "Web Exception:" : "Exception:") + error.Message);
            return null;
        }
    }

    // A line ends at a line feed, a carriage return or both; the body's last line end closes its last line.
    private static IEnumerable<string> Lines(StreamReader body)
    {
        while (body.ReadLine() is { } line)
            yield return line;
    }
}
