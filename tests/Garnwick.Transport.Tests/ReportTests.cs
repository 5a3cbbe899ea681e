/*
 * Checks which log line the transport writes for a failure or a traced send, and what becomes of
 * the session involved. Cases about references and releases use a loopback session alone, while
 * the socket cases join a session to a real TCP connection through SocketPair and drive a Sender
 * or Receiver on it. CapturedLog is opened before the action so that the line is caught, and
 * Eventually waits for work that ends on another thread.
 */
using System.Net;
using System.Net.Sockets;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Sockets;

namespace Garnwick.Transport.Tests;

/// <summary>What the transport reports, and where: its warnings and errors read "[WRN] [WRN] [level] text | member:line" and "[ERR] [ERR] …".</summary>
public sealed class ReportTests : PeerTest
{
    /// <summary>
    /// This is the start of an error line at level L, ready for use in a pattern. The session's
    /// name or the message text follows it.
    /// </summary>
    private const string Error = @"^\[ERR\] \[ERR\] \[L\] ";

    [Fact]
    public void AReadyFrameWhoseLengthFieldDisagreesIsCopiedAsItStandsAndReported()
    {
        using var log = new CapturedLog();
        // The length field says 9, low byte first, but only 6 bytes are present. The frame still
        // comes out unchanged, and the mismatch is only logged.
        var frame = Hex("09 00 E8 03 01 02");

        // With no body the length is the 4 header bytes alone, and id 65001 is FDE9, written as E9
        // FD.
        Assert.Equal(Hex("04 00 E9 FD"), new SendBridgeBuffer((ushort)VXDefine.VXPacketId.SEND_HEARTBEAT, null).ToArray());
        Assert.Equal(frame, new SendBridgeBuffer(frame).ToArray());
        Assert.Matches(Error + @"invalid send buffer length!!\. expected:9, actual: 6 \| FillBuffer:\d+$", log.Line("invalid send"));
    }

    [Fact]
    public void ADamagedBodyIsReportedOnceUnderTheRegistration()
    {
        using var log = new CapturedLog();
        var table = new PacketEventHandler();
        table.RegistDeserializer(7, Position.Parser);

        // After the 4-byte header, tag 0D announces field 1 as a 32-bit value, but one byte is
        // left where four are needed. The 2 in the report is the body's length, and the line names
        // RegistDeserializer although Parse was called.
        Assert.Null(table.Parse(7, Hex("06 00 07 00 0D 01")));
        Assert.Matches(Error + @"Proto Parse Fail:7\. 2, .+ \| RegistDeserializer:\d+$", log.Line("Proto Parse Fail"));
    }

    [Fact]
    public void AConnectionCompletesWithItsErrorLineAndNoAddress()
    {
        using var log = new CapturedLog();
        new ClientPeer().Connect("10.1.2.3", 4567);

        // A successful connection is logged at error level too. The pattern is anchored at both
        // ends, so an address anywhere in the line would fail it.
        Assert.Matches(Error + @"\[Connector\] - OnConnectComplete \| Connect:\d+$", log.Line("OnConnectComplete"));
    }

    [Fact]
    public void AForcedReleaseLeavesTheEndFlagSoALaterDisconnectOnlyReportsTheSecondRelease()
    {
        using var log = new CapturedLog();
        var session = (ServerPeer)Server.AcceptLoopback();

        // The forced release already hands the id to the listener. Disconnect then clears
        // IsConnected, but its own release is only reported, so Releases still holds one id.
        session.ReleaseResourceForce();
        session.Disconnect();

        Assert.False(session.IsConnected);
        Assert.False(session.IsEndIO());
        Assert.Equal([65002], Server.Releases.Select(id => (int)id));
        Assert.Matches(Error + Regex(session.DisplayName) + @"\] Call ReleaseResource Twice \|", log.Line("Twice"));
    }

    [Fact]
    public void GivingBackTheLastReferenceReleasesASessionThatStillCountsAsConnected()
    {
        using var log = new CapturedLog();
        var session = (ServerPeer)Server.AcceptLoopback();
        // A new session starts with one reference, so this makes two. The first ReleaseReference
        // leaves one and releases nothing; the second reaches zero and releases the session while
        // IsConnected is still true.
        Assert.True(session.AddReference());

        session.ReleaseReference();
        Assert.Empty(Server.Releases);
        session.ReleaseReference();
        Assert.Equal((true, 0, 1), (session.IsConnected, session.ReferenceCount, Server.Releases.Count));

        session.Disconnect();
        Assert.False(session.IsConnected);
        Assert.Equal([65002], Server.Releases.Select(id => (int)id));
        Assert.Matches(Error + Regex(session.DisplayName) + @"\] Call ReleaseResource Twice \|", log.Line("Twice"));
    }

    [Fact]
    public void ASessionThatNeverEntersARoomFailsItsSecondCheckAsAnError()
    {
        using var log = new CapturedLog();
        var session = (ServerPeer)Server.AcceptLoopback();

        // IsZombie changes state: the first check lets the session pass, and the second reports
        // it. The elements are evaluated from left to right, so the order of the expected values
        // matters.
        Assert.Equal([false, true], [session.IsZombie(), session.IsZombie()]);
        Assert.Matches(Error + @"\[" + Regex(session.DisplayName) + @"\] Auth Fail \| IsZombie:\d+$", log.Line("Auth Fail"));
    }

    [Fact]
    public async Task AFrameLargerThanTheSendBufferEndsTheConnection()
    {
        using var log = new CapturedLog();
        using var pair = await SocketPair();
        var (session, socket) = (pair.Session, pair.Socket);

        // The frame takes 4 header bytes and 16 body bytes, 20 in all, against a buffer of 16. The
        // size in the report is the frame's, not the buffer's.
        new Sender(session, socket, bufferSize: 16).PushMessage(new SendBridgeBuffer(Frame.Build(1000, body => body.Write(new byte[16]))));

        Assert.False(session.IsConnected);
        Assert.Matches(
            Error + Regex(session.DisplayName) + @"\] send failed!\. too big message!\. buffer size:20 \|", log.Line("too big message"));
    }

    [Fact]
    public async Task AFrameThatCannotBeWrittenIsReportedAndEndsTheConnection()
    {
        using var log = new CapturedLog();
        using var pair = await SocketPair();
        var (session, socket) = (pair.Session, pair.Socket);
        var message = new C_G_ChangeRoomData { Title = "a" };
        var frame = new SendBridgeBuffer(1000, message);
        // The frame was measured with a title of one letter. The new title has 34 characters and
        // would fit a 64-byte buffer, so it is the outdated measurement that makes the write fail.
        message.Title = "grown after the frame was measured";

        new Sender(session, socket, bufferSize: 64).PushMessage(frame);

        Assert.False(session.IsConnected);
        Assert.Matches(Error + Regex(session.DisplayName) + @"\] buffer stack exception!\. ", log.Line("buffer stack"));
        Assert.Contains("] send failed!. too big message!. buffer size:", log.Line("too big message"), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AReceiveOrSendThatCannotStartIsReportedAndEndsTheConnection()
    {
        using var log = new CapturedLog();
        // A socket that was never connected makes both operations fail at once. Two sessions are
        // used so that each failure ends its own connection and can be told apart by name.
        using var unconnected = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var (reading, writing) = ((ServerPeer)Server.AcceptLoopback(), (ServerPeer)Server.AcceptLoopback());

        new Receiver(reading, unconnected, bufferSize: 64).Start();
        new Sender(writing, unconnected, bufferSize: 64).PushMessage(new SendBridgeBuffer(Hex("04 00 E8 03")));
        await Eventually(() => !reading.IsConnected && !writing.IsConnected);

        Assert.Matches(Error + Regex(reading.DisplayName) + @"\] RecvProcess Exception\. .+ \|", log.Line("RecvProcess Exception"));
        // A failed send is logged as a warning, a failed receive as an error.
        Assert.Matches(@"^\[WRN\] \[WRN\] \[L\] " + Regex(writing.DisplayName) + @"\] send failed .+ \|", log.Line("send failed"));
    }

    [Fact]
    public async Task AHandlerThatThrowsEndsTheConnectionWithTheReceiversReport()
    {
        using var log = new CapturedLog();
        using var pair = await SocketPair();
        var (session, socket, client) = (pair.Session, pair.Socket, pair.Client);
        session.Fault = new InvalidOperationException("broken handler");

        new Receiver(session, socket, bufferSize: 64).Start();
        // Four bytes form a complete frame with an empty body, which is enough to reach the
        // handler and its Fault.
        await client.GetStream().WriteAsync(Hex("04 00 E8 03"));
        await Eventually(() => Server.Releases.Count > 0);

        // The pattern allows a line break after the message, because more exception text may
        // follow it.
        Assert.Matches(
            Error + Regex(session.DisplayName) + @"\] OnRecvComplete exception:broken handler(\r?\n|$)", log.Line("OnRecvComplete"));
    }

    [Fact]
    public async Task AFrameTheSessionRefusesIsReportedByItsLengthAloneAndEndsTheConnection()
    {
        using var log = new CapturedLog();
        using var pair = await SocketPair();
        pair.Session.Refuses = true;

        new Receiver(pair.Session, pair.Socket, bufferSize: 64).Start();
        await pair.Client.GetStream().WriteAsync(Hex("06 00 E8 03 01 02"));
        await Eventually(() => Server.Releases.Count > 0);

        // The frame has 4 header bytes and 2 body bytes, and the report's whole text is that
        // length, 6.
        Assert.Matches(Error + @"6 \| OnReceived:\d+$", log.Line("[L] 6 |"));
    }

    [Fact]
    public async Task ASendTracesTheBytesItStartsAndTheirEnd()
    {
        using var log = new CapturedLog();
        using var pair = await SocketPair();
        var session = pair.Session;
        session.Trace = new TraceLogger(session);

        new Sender(session, pair.Socket, bufferSize: 64).PushMessage(new SendBridgeBuffer(1000, null));
        // An idle session counts one reference, so the test waits for that value before it reads
        // the traces.
        await Eventually(() => session.ReferenceCount == 1);

        // Each trace line names the session, the point reached and the place that wrote it, at level H whatever the log's level.
        var traces = log.Lines().Where(line => line.Contains("@@@ ", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list; the Contains check at the end is what proves that
        // traces were written.
        Assert.All(traces, line => Assert.Matches(@"^\[INF\] \[SYS\] \[H\] @@@ " + Regex(session.DisplayName) + @"\] .+ \(Sender\.cs\.\d+\) \| WriteLine:\d+$", line));
        // Cuts out the text between the session's name and the source position, such as "send
        // trace 4 4".
        var points = traces.Select(line => line[(line.IndexOf("] send", StringComparison.Ordinal) + 2)..line.LastIndexOf(" (", StringComparison.Ordinal)]).ToList();
        // The end must come directly after the start, with no other trace between them.
        Assert.Equal(points.IndexOf("send trace 4 4") + 1, points.IndexOf("send trace 4 - end"));
        Assert.Contains("send trace 6 4, 4 / Success", points);
    }

    [Fact]
    public void ShuttingDownWithoutAPatrolClosesTheListeningSocket()
    {
        Assert.True(Server.Listen());
        // Listen asks for 10 sessions, and the listener's limit is expected to be 200 higher.
        Assert.Equal(10 + 200, Server.MaxSessionCount);
        // Port 0 lets the system choose, so the real port has to be read while the listener is
        // still open.
        var port = Server.Port;

        Server.Shutdown();

        using var client = new TcpClient();
        Assert.ThrowsAny<SocketException>(() => client.Connect(IPAddress.Loopback, port));
    }

    /// <summary>
    /// Inside this class the name Regex means this method, so the framework's class needs its full
    /// name. Escaping makes brackets and dots in a session's name match literally.
    /// </summary>
    private static string Regex(string text) => System.Text.RegularExpressions.Regex.Escape(text);

    /// <summary>
    /// Checks the condition before the first delay, then about every 10 ms of real time. Only the
    /// delays are added up, so the limit of 30 seconds is approximate.
    /// </summary>
    private static async Task Eventually(Func<bool> condition)
    {
        for (var waited = 0; !condition(); waited += 10)
        {
            Assert.True(waited < 30_000, "the condition never held");
            await Task.Delay(10);
        }
    }

    /// <summary>A connected session whose socket's far end is a client of the test's.</summary>
    private async Task<SocketSession> SocketPair()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var client = new TcpClient();
        // The connection completes in the listener's backlog, so the client can connect before the
        // accept below is called.
        await client.ConnectAsync(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        // Closing the listener on return does not affect the accepted socket.
        return new SocketSession((ServerPeer)Server.AcceptLoopback(), await listener.AcceptSocketAsync(), client);
    }

    /// <summary>
    /// Disposes both ends of the connection but not the session, which belongs to the listener that
    /// PeerTest shuts down.
    /// </summary>
    private sealed record SocketSession(ServerPeer Session, Socket Socket, TcpClient Client) : IDisposable
    {
        public void Dispose()
        {
            Socket.Dispose();
            Client.Dispose();
        }
    }
}
