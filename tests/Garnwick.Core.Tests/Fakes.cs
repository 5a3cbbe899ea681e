/*
 * Gives the tests text assets held in memory, a host whose delayed work runs when the test steps
 * it, and a small HTTP server. The host and the server meet in tests that fetch: RunToEnd runs the
 * queued actions and pauses after each, which lets requests to the server go on in the background.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Garnwick.Core.Content;
using Garnwick.Core.Tables;

namespace Garnwick.Core.Tests;

internal sealed class MemoryAssets : Dictionary<string, string>, ITextAssetReader
{
    public string? Read(string name) => this.GetValueOrDefault(name);
}

internal sealed class SteppedHost(string dataFolder = "") : ILoadHost
{
    /// <summary>
    /// Waits and next-frame calls share this one queue, so the seconds are ignored and actions run
    /// in the order in which they were queued.
    /// </summary>
    private readonly Queue<Action> waiting = new();

    public string DataFolder => dataFolder;
    public Dictionary<string, string> Preferences { get; } = [];
    public int Waits { get; private set; }

    public void WaitCall(float seconds, Action action) => waiting.Enqueue(action);

    public void NextFrame(Action action) => waiting.Enqueue(action);

    public void SetPreference(string key, string value) => Preferences[key] = value;

    /// <param name="afterEach">Runs after every step.</param>
    public async Task RunToEnd(Action? afterEach = null)
    {
        // An action may queue another, which lengthens the loop, so a retry shows as one more in
        // Waits.
        for (; waiting.TryDequeue(out var action); Waits++)
        {
            action();
            afterEach?.Invoke();
            await Task.Delay(1);
        }
    }
}

/// <summary>A web server on the loopback address that serves the files it is given.</summary>
internal sealed class LoopbackFiles : Dictionary<string, byte[]>, IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackFiles()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public void Put(string path, string text) => this[path] = Encoding.UTF8.GetBytes(text);

    public void Dispose() => listener.Dispose();

    /// <summary>
    /// Handles one connection at a time: the path is the second word of the request line, and the
    /// headers are read up to the blank line and dropped. Disposing the listener makes the accept
    /// throw, which ends the loop.
    /// </summary>
    private async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var reader = new StreamReader(stream);
            var path = (await reader.ReadLineAsync())!.Split(' ')[1];
            while (await reader.ReadLineAsync() is { Length: > 0 })
                continue;

            var (status, body) = TryGetValue(path, out var file) ? ("200 OK", file) : ("404 Not Found", []);
            var head = $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
        }
    }
}
