/*
 * Takes plain HTTP requests over a TCP listener that starts with the object. Code under test
 * connects to Address; the test then calls Receive to read one request and Answer to reply. The
 * accepted connection is kept in a field between the two, so Answer needs a Receive before it, and
 * each answer closes its connection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Garnwick.GameService.Tests;

/// <summary>A web server on the loopback address that the test answers by hand, one request at a time.</summary>
internal sealed class LoopbackService : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Address reads back.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private TcpClient? client;

    public LoopbackService() => listener.Start();

    public string Address => $"http://{listener.LocalEndpoint}/";

    public bool HasCaller => listener.Pending();

    /// <summary>The headers of the last request received.</summary>
    public List<string> Headers { get; } = [];

    public async Task<(string Path, string Body)> Receive()
    {
        client = await listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(60));
        var reader = new StreamReader(client.GetStream());
        // "GET /a HTTP/1.1" splits into three words, and the second, "/a", is the path.
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        char[] body = [];
        Headers.Clear();
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            Headers.Add(header);
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }

        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return (path, new string(body));
    }

    public void Answer(string body, int status = 200)
    {
        client!.GetStream().Write(
            Encoding.UTF8.GetBytes($"HTTP/1.1 {status} -\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        client.Dispose();
    }

    public void Dispose()
    {
        client?.Dispose();
        listener.Dispose();
    }
}
