/*
 * Checks client and server sessions joined in memory, without a socket. Connect links a ClientPeer
 * to the test's Server, whose newest session is Server.Last; tests then read the frames received,
 * the client's Events and the server's Releases. Putting a SilentLink in place of a peer's link
 * cuts the other side off and records the ids sent. Time passes only through Clock, which
 * RunMainLoop moves second by second. Frames start with two bytes of length and two of id, both
 * low byte first.
 */
using System.Globalization;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.Transport.Tests;

public sealed class LoopbackTests : PeerTest
{
    [Fact]
    public async Task AFrameCrossesBothWaysUnchangedFromTheFirstRequestOn()
    {
        // Nine bytes in all, the id 61050 (EE7A), then field 1 with the three letters abc. The
        // server sends the same title back, so both ends must see identical bytes.
        var frame = Hex("09 00 7A EE 0A 03 61 62 63");
        var client = Connect(new ClientPeer { FirstRequest = frame });
        Server.Last.SendMessage(SystemPacketId.C_G_CHANGE_ROOM_DATA, new C_G_ChangeRoomData { Title = "abc" });

        Assert.Equal(frame, await Soon(Server.Last.Received.Reader.ReadAsync()));
        Assert.Equal(frame, client.Received.Single());
    }

    /// <summary>
    /// Protobuf leaves out fields at their default, so an empty message is only its four header
    /// bytes.
    /// </summary>
    public static TheoryData<SystemPacketId, IMessage, string> RoomFrames => new()
    {
        { SystemPacketId.C_G_OPEN_JOIN, new C_G_Open_Join(), "04 00 5A EE" },
        { SystemPacketId.G_C_END_ROOM, new G_C_End_Room(), "04 00 61 EE" },
        { SystemPacketId.C_G_DESTORY_OBJECT, new C_G_Destroy_Object { DestroyAll = true }, "06 00 67 EE 08 01" },
        { SystemPacketId.C_G_RECEIVED_BAN_PLAYER, new C_G_Received_Ban_Player(), "04 00 6F EE" },
        { SystemPacketId.C_G_OUT_PLAYER, new C_G_Out_Player(), "04 00 70 EE" },
        { SystemPacketId.C_G_BAN_PLAYER, new C_G_Ban_Player { BanSessionId = 3, IsRejoin = true }, "08 00 6D EE 08 03 10 01" },
    };

    [Theory]
    [MemberData(nameof(RoomFrames), DisableDiscoveryEnumeration = true)]
    public void RoomMessagesFrameUnderTheirIds(SystemPacketId id, IMessage message, string frame) =>
        Assert.Equal(Hex(frame), RTBufferMgr.MakePacketBufer((ushort)id, message));

    [Fact]
    public void APingIsEchoedAndNeverReachesThePacketHandler()
    {
        var client = Connect(new ClientPeer());
        // A frame of only a header, with the id 65005. The client gets it back as a ping, and the
        // server's reader stays empty.
        client.SendBuffer(Hex("04 00 ED FD"));

        Assert.Equal(["ping"], client.Events);
        Assert.Equal(0, Server.Last.Received.Reader.Count);
    }

    [Fact]
    public void AMessageTooLargeForItsLengthFieldIsRefused()
    {
        // The 8 bytes beside the title are the header's four, one for the field's tag and three
        // for a text length of this size. A frame of 65535 bytes is the largest that the two
        // length bytes can state.
        static C_G_ChangeRoomData OfSize(int frameBytes) => new() { Title = new string('x', frameBytes - 8) };

        Assert.Equal(65535, Frame.Length(RTBufferMgr.MakePacketBufer(1, OfSize(65535))));
        Assert.Throws<ArgumentOutOfRangeException>(() => RTBufferMgr.MakePacketBufer(1, OfSize(65536)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Connect(new ClientPeer()).SendMessage(1, OfSize(70_000)));
    }

    [Fact]
    public void RacingDisconnectsFromBothEndsReleaseEachSessionOnce()
    {
        for (var round = 1; round <= 300; round++)
        {
            var client = Connect(new ClientPeer());
            // The server's side is ended twice and the client's once, at the same time. Many
            // rounds give the race a chance to show; each may add just one release and one closed
            // event.
            Parallel.Invoke(Server.Last.Disconnect, client.Disconnect, Server.Last.Disconnect);

            Assert.Equal(["closed"], client.Events);
            Assert.Equal((round, 65002), (Server.Releases.Count, Server.Releases[^1]));
        }
    }

    [Fact]
    public void WithoutAServerTheConnectionFails()
    {
        LoopbackLink.Server = null;
        var client = Connect(new ClientPeer());

        Assert.Equal(["failed"], client.Events);
        Assert.True(client.IsEndIO());
    }

    [Fact]
    public void APausedConnectorChecksNothingAndAnnouncesItsReturn()
    {
        var client = Connect(new ClientPeer());
        var link = new SilentLink();
        // Nothing answers on this link, so without the pause the connector would have been ended
        // long before the 1000 seconds are over.
        client.Link = link;

        client.PauseHeartbeat();
        RunMainLoop(client, seconds: 1000);
        client.ResumeHeartbeat();

        Assert.Equal([65003, 65004, 65001], link.Ids);
        Assert.True(client.IsConnected);
    }

    [Theory]
    [InlineData(ConnectorTimerType.ClientMainLoop)]
    [InlineData(ConnectorTimerType.SystemTimer)]
    public void AConnectorLivesWhileItsHeartbeatsAreAnswered(ConnectorTimerType timerType)
    {
        var client = Connect(new ClientPeer(timerType));
        client.StartTimers();
        RunMainLoop(client, seconds: 200);
        Assert.True(client.IsConnected);

        client.Link = new SilentLink();
        // A check looks at what was heard since the one before, so the first check after the
        // silence begins can still pass. Twice the interval makes sure that a second one follows.
        RunMainLoop(client, seconds: 2 * VXDefine.CHECK_ZOMBIE_TIME_SEC);
        Assert.Equal(["closed"], client.Events);
    }

    [Fact]
    public void APausedServerSessionIsSparedForFiveMinutes()
    {
        Connect(new ClientPeer()).PauseHeartbeat();
        Server.Last.SuccessAuth();
        Assert.False(Server.Last.IsZombie());

        Clock.Advance(TimeSpan.FromSeconds(300));
        // The limit is inclusive: at 300 seconds the session is still spared, at 301 it is not.
        Assert.False(Server.Last.IsZombie());
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Server.Last.IsZombie());
    }

    [Fact]
    public void TheParserTableRefusesDuplicatesAndGivesNothingForWhatItCannotRead()
    {
        var table = new PacketEventHandler();
        table.RegistDeserializer(7, Position.Parser);

        Assert.Equal(
            "duplicated deserializer id. 7", Assert.Throws<ArgumentException>(() => table.RegistDeserializer(7, Player.Parser)).Message);
        Assert.Equal(new Position(), table.Parse(7, Hex("04 00 07 00")));
        // 0D announces a four-byte number for field 1, but only one byte follows. The parser's
        // failure comes back as null, like an id without a parser.
        Assert.Null(table.Parse(7, Hex("06 00 07 00 0D 01")));
        Assert.Null(table.Parse(8, Hex("04 00 08 00")));
    }

    [Fact]
    public void ASessionIsNamedByItsClassItsPlaceAmongAllSessionsAndItsId()
    {
        var first = new ServerPeer(Server);
        var second = new ClientPeer();
        first.Init(null, 7);

        // The number counts sessions across the whole process and depends on the tests run before,
        // so it is read from the first name and only the step to the second is checked.
        var number = long.Parse(first.DisplayName.Split('.')[1], CultureInfo.InvariantCulture);
        Assert.Equal($"ServerPeer.{number}.7", first.DisplayName);
        Assert.Equal($"ClientPeer.{number + 1}", second.DisplayName);
    }

    [Fact]
    public void AReturnOfASessionTheListenerNeverAcceptedIsCountedAsLost()
    {
        using var log = new CapturedLog();
        var session = (ServerPeer)Server.AcceptLoopback();

        session.Disconnect();

        Assert.Equal([65002], Server.Releases.Select(id => (int)id));
        // The source line number is cut off, so that the test does not depend on where the log
        // call stands.
        Assert.EndsWith($"[{session.DisplayName}] Lose ReturnSession | ReturnSession", StripLine(log.Line("ReturnSession")));
    }

    [Fact]
    public void AFrameIsWrittenAtItsOffsetAndOnlyWhereItFits()
    {
        // Title "ab" is field 1 with two bytes: 0A 02 61 62, after the length 8 and the id 61050 (EE7A).
        var frame = new SendBridgeBuffer((ushort)SystemPacketId.C_G_CHANGE_ROOM_DATA, new C_G_ChangeRoomData { Title = "ab" });
        var buffer = new byte[10];

        frame.FillBuffer(buffer, 1);

        Assert.Equal(8, frame.Length);
        Assert.Equal(Hex("00 08 00 7A EE 0A 02 61 62 00"), buffer);
        // Eight bytes from offset 3 would need eleven, and the buffer has ten. At offset 1 they
        // fit, with the byte on either side untouched.
        Assert.Throws<ArgumentOutOfRangeException>(() => frame.FillBuffer(buffer, 3));
        Assert.ThrowsAny<ArgumentException>(() => new SendBridgeBuffer(Hex("04 00 E9")));
    }

    [Fact]
    public void AHeartbeatIsAnsweredOnceAndAReleasedSessionCanBeArmedAgain()
    {
        var client = Connect(new ClientPeer());
        var server = Server.Last;
        var toClient = new SilentLink();
        // The answer is caught here and does not reach the client, so the single id shows that one
        // heartbeat brings one answer.
        server.Link = toClient;

        client.SendHeartbeat();
        Assert.Equal([65001], toClient.Ids);
        Assert.Equal(0, server.Received.Reader.Count);

        server.Disconnect();
        server.ResetConnected();
        // Arming gives the session a fresh single reference, which is why the next Disconnect can
        // release it a second time.
        Assert.Equal((true, 1), (server.IsConnected, server.ReferenceCount));
        server.Disconnect();
        Assert.Equal([65002, 65002], Server.Releases.Select(id => (int)id));
    }

    [Fact]
    public void AConnectorUnheardSinceItsLastCheckIsEndedWithAWarning()
    {
        using var log = new CapturedLog();
        var client = Connect(new ClientPeer());
        client.Link = new SilentLink();

        // Asking has an effect. The first check passes because connecting counts as being heard;
        // the second finds silence and ends the connection; the third only confirms it, without
        // another event or warning.
        Assert.Equal([false, true, true], [client.IsZombie(), client.IsZombie(), client.IsZombie()]);
        Assert.Equal(["closed"], client.Events);
        Assert.Matches(@"^\[WRN\] \[WRN\] \[L\] \[Connector\] Expire Heartbeat \| \w+:\d+$", log.Line("Expire Heartbeat"));
    }

    [Fact]
    public void AConnectorMarkedFailedButStillConnectedIsEndedWhenAskedWhetherItHasEnded()
    {
        using var log = new CapturedLog();
        var client = new ClientPeer();
        // Init without Connect gives the contradictory state this test needs: connected, but still
        // marked as failed.
        client.Init(null, 0);

        Assert.Equal(ConnectorState.Fail_Connect, client.State);
        // The first question finds the contradiction, logs it and disconnects, but still answers
        // false; only the next one gives true.
        Assert.False(client.IsEndIO());
        Assert.False(client.IsConnected);
        Assert.True(client.IsEndIO());
        Assert.Contains("[ERR] [ERR] [L] No Way : Connector IsConnected |", log.Line("No Way"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The loopback connects before Connect returns, so a caller may use Server.Last at once.
    /// Without a server the client comes back failed.
    /// </summary>
    private static ClientPeer Connect(ClientPeer client)
    {
        client.Connect("", 0);
        return client;
    }

    private static string StripLine(string line) => line[..line.LastIndexOf(':')];

    private void RunMainLoop(ClientPeer client, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            // Steps of one second give the client a check in each of them; a single jump would
            // give it only one.
            Clock.Advance(TimeSpan.FromSeconds(1));
            client.ProcessClientMainLoopHeartbeat();
        }
    }
}
