/*
 * Listens on a free loopback port, answers one HTTP request with a given body and status, and
 * hands back what the client posted. The constructor starts the listener before it queues the
 * answering task, so Url can be used at once. A test awaits RequestBody to read the posted text.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Garnwick.RoomServer.Tests;

/// <summary>A web server on this machine that answers one request.</summary>
public sealed class OneAnswerServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public OneAnswerServer(string body, int status = 200)
    {
        listener.Start();
        RequestBody = Task.Run(() => Serve(body, status));
    }

    public string Url => $"http://{listener.LocalEndpoint}/";
    public Task<string> RequestBody { get; }

    public void Dispose() => listener.Dispose();

    private async Task<string> Serve(string body, int status)
    {
        const string LengthHeader = "Content-Length: ";
        using var client = await listener.AcceptTcpClientAsync();
        var reader = new StreamReader(client.GetStream());
        char[] request = [];
        // The empty line after the headers ends the loop. The buffer gets its size from the length
        // header, so a request without one yields an empty string.
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
            request = header.StartsWith(LengthHeader) ? new char[int.Parse(header[LengthHeader.Length..])] : request;
        if (request.Length > 0)
            await reader.ReadBlockAsync(request);

        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} -\r\n{LengthHeader}{body.Length}\r\n\r\n{body}"));
        return new string(request);
    }
}
