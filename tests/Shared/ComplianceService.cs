/*
 * Stands in for an HTTP service with a hand-written exchange over a TcpListener. The constructor
 * starts a background thread that runs Serve, which takes one client at a time from Accept and
 * hands its stream to Answer. Answer records the decoded request and sends back Reply as it stands
 * at that moment, so a test sets Reply before the call. Disposing the listener ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Garnwick.Testing;

/// <summary>A compliance service on loopback that answers whatever it was last told to.</summary>
public sealed class ComplianceService : IDisposable
{
    public const string Token = "0123456789abcdef0123456789abcdef";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public ComplianceService()
    {
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    /// <summary>The kit's settings for a device in the region that uses this service.</summary>
    public string Settings =>
        $$"""{"region":"CN","service":"http://{{listener.LocalEndpoint}}","codeword":"0123456789-abcdefghij-0123456789"}""";

    /// <summary>The JSON of each request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Null for a service that accepts the call and then says nothing.</summary>
    public string? Reply { get; set; }

    public static string User(int accountType, int age, int restrictType = 0, long time = 0) =>
        $$"""{"isok":true,"token":"{{Token}}","accountType":{{accountType}},"age":{{age}},"""
        + $$""" "restrictType":{{restrictType}},"saveTimeStamp":{{time}}}""";

    public void Dispose() => listener.Dispose();

    private void Serve()
    {
        while (Accept() is { } client)
        {
            try
            {
                using (client)
                    Answer(client.GetStream());
            }
            catch (IOException)
            {
                // The caller gave up waiting.
            }
        }
    }

    /// <summary>
    /// Null once the listener is closed, whether that interrupts a waiting accept or comes before
    /// the next one.
    /// </summary>
    private TcpClient? Accept()
    {
        try
        {
            return listener.AcceptTcpClient();
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            return null;
        }
    }

    private void Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream);
        var length = 0;
        // The request line passes through this loop too and leaves length alone; the blank line
        // ends it.
        while (reader.ReadLine() is { Length: > 0 } header)
            length = header.Split(": ") is ["Content-Length", var value] ? int.Parse(value) : length;
        var form = new char[length];
        reader.ReadBlock(form);
        // Base64 padding must arrive escaped, since a bare "=" would give a third part and the
        // request would be dropped without an answer.
        if (new string(form).Split('=') is not ["params", var encoded])
            return;

        // Recorded before answering, so a caller that has its reply also finds its request here.
        Requests.Enqueue(Encoding.UTF8.GetString(Convert.FromBase64String(Uri.UnescapeDataString(encoded))));
        if (Reply is null)
        {
            // Blocks until the caller closes the connection, which also holds up later clients.
            reader.Read();
            return;
        }

        var body = Convert.ToBase64String(Encoding.UTF8.GetBytes(Reply));
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
    }
}
