/*
 * Drives a listening server through real loopback sockets and checks framing, send order and the
 * ending of sessions. A test first calls Connect, which gives it the server's side of the
 * connection, then writes raw bytes or sends messages through that session. What the server
 * received is read from session.Received, and what it sent is read back from the client's stream.
 * The patrol tests step Clock instead of waiting.
 */
using System.Net;
using System.Net.Sockets;
using Garnwick.Protocol.Rooms;

namespace Garnwick.Transport.Tests;

public sealed class SocketTests : PeerTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(1000)]
    [InlineData(int.MaxValue)]
    public async Task SplitAndJoinedFramesArriveOnceAndInOrder(int bytesPerWrite)
    {
        // A frame is 4 header bytes plus its body, so 65531 gives 65535, the most a two-byte
        // length can state. Tiny writes get short frames, 68 bytes in all, to keep the number of
        // writes low.
        int[] sizes = bytesPerWrite < 10 ? [0, 1, 40, 0, 7] : [0, 1, 65531, 0, 40_000, 40_000, 7];
        var frames = sizes.Select((size, i) => Frame.Build((ushort)(1000 + i), body => body.Write(new byte[size]))).ToList();
        using var client = new TcpClient { NoDelay = true };
        var session = await Connect(client);

        foreach (var piece in frames.SelectMany(frame => frame).Chunk(bytesPerWrite))
            await client.GetStream().WriteAsync(piece);
        // Length 4 and id 65005, sent last. The same bytes come back to the client and never show
        // up in Received, which is why the count ends at 0.
        await client.GetStream().WriteAsync(Hex("04 00 ED FD"));

        Assert.Equal(Hex("04 00 ED FD"), await Read(client, 4));
        foreach (var frame in frames)
            Assert.Equal(frame, await Soon(session.Received.Reader.ReadAsync()));
        Assert.Equal(0, session.Received.Reader.Count);
    }

    [Fact]
    public async Task FramesFromSeveralThreadsAllArriveEachThreadsInOrder()
    {
        // 9 is the 4 header bytes plus 5 of body. Every frame must have this size, since the
        // stream is cut by it below.
        const int Threads = 4, Each = 2000, FrameBytes = 9;
        using var client = new TcpClient();
        var session = await Connect(client);

        Parallel.For(0, Threads, thread =>
        {
            for (var i = 1; i <= Each; i++)
                session.SendMessage((ushort)thread, new Position { X = i });
        });

        // GroupBy keeps the order within each group, so threads may interleave freely while each
        // one's numbers must still run from 1 to 2000.
        var byThread = (await Read(client, Threads * Each * FrameBytes)).Chunk(FrameBytes).GroupBy(frame => Frame.Id(frame));
        Assert.All(byThread, frames =>
            Assert.Equal(Enumerable.Range(1, Each), frames.Select(f => (int)Position.Parser.ParseFrom(f[4..]).X)));
    }

    [Fact]
    public async Task ALengthBelowFourClosesTheConnection()
    {
        using var client = new TcpClient();
        var session = await Connect(client);

        await client.GetStream().WriteAsync(Hex("03 00 E8 03"));

        await AssertClosed(client);
        Assert.Equal([65002], Server.Releases.Select(id => (int)id));
        Assert.Equal(0, session.Received.Reader.Count);
    }

    [Fact]
    public async Task ASessionThatNeverEntersARoomIsEndedAtItsSecondCheck()
    {
        using var client = new TcpClient();
        var session = await Connect(client, patrols: true);
        var check = TimeSpan.FromMilliseconds(1002 * VXDefine.CHECK_ZOMBIE_TIME_SEC);

        Clock.Advance(check);
        Assert.True(session.IsConnected);
        Clock.Advance(check);

        await AssertClosed(client);
        Assert.Equal(0, Server.SessionCount);
    }

    [Fact]
    public async Task ACheckThatBreaksIsWrittenDownAndTheNextCheckStillComes()
    {
        using var log = new CapturedLog();
        using var client = new TcpClient();
        var session = await Connect(client, patrols: true);
        var check = TimeSpan.FromMilliseconds(1002 * VXDefine.CHECK_ZOMBIE_TIME_SEC);

        session.CheckFault = new InvalidOperationException("broken check");
        Clock.Advance(check);
        // Only the first check throws. The session must still be closed after the second advance.
        session.CheckFault = null;
        Clock.Advance(check);

        await AssertClosed(client);
        Assert.Matches(@"^\[ERR\] \[EXC\] \[L\] ListenerThread:broken check \| \w+:\d+$", log.Line("ListenerThread"));
    }

    private static async Task AssertClosed(TcpClient client)
    {
        try
        {
            Assert.Equal(0, await Soon(client.GetStream().ReadAsync(new byte[1])));
        }
        catch (IOException)
        {
            // A socket that is closed with a read in flight resets its peer.
        }
    }

    /// <summary>
    /// Returns exactly count bytes however TCP splits them; a stream that ends sooner throws.
    /// </summary>
    private static async Task<byte[]> Read(TcpClient client, int count)
    {
        var bytes = new byte[count];
        await Soon(client.GetStream().ReadAtLeastAsync(bytes, count));
        return bytes;
    }

    /// <summary>
    /// Listening comes first, because the client needs Server.Port.
    /// </summary>
    private async Task<ServerPeer> Connect(TcpClient client, bool patrols = false)
    {
        Assert.True(Server.Listen(patrols));
        await client.ConnectAsync(IPAddress.Loopback, Server.Port);
        return await Soon(Server.Accepted.Reader.ReadAsync());
    }
}
