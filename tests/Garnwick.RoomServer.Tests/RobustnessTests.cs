/*
 * Checks that a fault in game code, or garbage from a client, stays where it arose. One test makes
 * a hook throw and looks at where that is reported; the other sends 100,000 spoiled frames from
 * short-lived players and checks that uninvolved rooms still serve. Samples builds valid frames,
 * Mutate spoils a copy of one and RandomFrame fills one with noise. Both write the header last, so
 * the noise lands in the body.
 */
using Garnwick.Testing;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.RoomServer.Tests;

public sealed class RobustnessTests : RigTest
{
    [Fact]
    public void AHookThatThrowsIsReportedToTheOperatorAloneAndTheRoomGoesOn()
    {
        var master = Rig.CreateRoom(new() { MaxPlayers = 2 });
        NotingRoom.AfterHook = (_, hook) => throw new InvalidOperationException("broken " + hook);
        using var gameLog = new LogCapture(Serilog.Events.LogEventLevel.Verbose);

        master.Send(C_G_CLOSE_JOIN);

        Assert.Equal(RoomBaseState.Close, Room.State);
        Assert.Equal(1, master.Count(G_C_CLOSE_JOIN));
        Assert.Single(Rig.Server.ExceptionTexts, text => text.StartsWith("_CloseJoin:custom_room_.OnCloseJoin - ", StringComparison.Ordinal));
        Assert.Empty(gameLog.Lines);
        Rig.TakeFaults();
    }

    [Fact]
    public void RandomAndMutatedFramesEndAtMostTheirSendersSession()
    {
        // The fixed seed gives the same draws on each run.
        var random = new Random(4);
        var bystander = Rig.CreateRoom(new() { RoomId = 19, CreateState = CreateStateType.Close });
        var samples = Samples();
        var host = Rig.CreateRoom();

        // Most frames end their session, so each sender has a short life: as a stranger, as a guest or as the master of its own room.
        for (var sent = 0; sent < 100_000;)
        {
            // Of 20 draws, one makes a master in room 1, one a guest in the host's room and 18 a
            // stranger. Members may send up to 100 frames, strangers two.
            var sender = random.Next(20) switch { 0 => Rig.CreateRoom(new() { RoomId = 1 }), 1 => Rig.JoinRoom(), _ => Rig.Connect() };
            var isMember = sender.ServerSide.IsAuth;
            for (var left = isMember ? 100 : 2; left > 0 && !sender.IsClosed; left--, sent++)
                sender.SendBuffer(
                    random.Next(isMember ? 20 : 2) == 0 ? RandomFrame(random) : Mutate(random.GetItems(samples, 1)[0], random));
            sender.Disconnect();
        }
        AssertStillServes(host);
        host.Leave();

        Assert.Empty(Rig.Faults);
        // The host has left and the senders are disconnected, so only the bystander's room may
        // still run. A room left behind by a sender would raise the count.
        Assert.Equal(1, Rig.Server.RunningRoomCount);
        AssertStillServes(bystander);
        AssertStillServes(Rig.CreateRoom());
    }

    private static byte[][] Samples()
    {
        var request = new RoomRequest { RoomProperties = { ["Kind"] = 3 }, PlayerProperties = { ["Names"] = new[] { "a", "b" } } };
        var saves = new C_G_End_Room { ListSavePlayerData = { new SavePlayerData { SessionId = 3, ListItem = { new ApiItemData() } } } };
        (Enum Id, IMessage Message)[] messages =
        [
            (C_G_CREATE_ROOM, request.ToCreate("mallory")), (C_G_JOIN_ROOM, request.ToJoin("mallory")),
            (C_G_REJOIN_ROOM, new C_G_ReJoin_Room { UserId = "mallory" }), (C_G_END_ROOM, saves), (TestPacket.Echo, new Position { X = 1 }),
            (C_G_INSTANTIATE_OBJECT, OneObject(1)), (C_G_DESTORY_OBJECT, new C_G_Destroy_Object { ListObjectId = { 1, 2 } }),
            (C_G_GAME_OBJECT_SYNC, new C_G_GameObject_Sync { Transfrom = new() { RvId = 1, Position = new() } }),
            (C_G_BAN_PLAYER, new C_G_Ban_Player { BanSessionId = 2 }), (C_G_CHANGE_MASTER, new C_G_Change_Master { TargetSessionId = 2 }),
            (C_G_CHANGE_ROOM_DATA, new C_G_ChangeRoomData { Title = "title" }),
        ];
        return
        [
            .. messages.Select(sample => RTBufferMgr.MakePacketBufer(Convert.ToUInt16(sample.Id), sample.Message)),
            RpcFrame.Write(RpcTarget.Target, 2, 1, 0, "Wave", ["text"]),
            TrunkProperty.SerializeProperty(
                (ushort)C_G_TRUNK_PROPERTY, new() { [0] = new() { ["List"] = new(default, new long[] { 1, 2 }) } }),
        ];
    }

    private static byte[] RandomFrame(Random random)
    {
        // The product of the two draws gives a body of 0 to 38 bytes, empty in more than a third
        // of cases.
        var frame = new byte[VXDefine.SIZE_PACKET_HEADER + random.Next(3) * random.Next(20)];
        random.NextBytes(frame);
        // Nine ids in ten fall within 61000 to 61053, the rest anywhere from 2000 to 65535.
        Frame.WriteHeader(frame, (ushort)(random.Next(10) == 0 ? random.Next(2000, 65536) : random.Next(61000, 61054)));
        return frame;
    }

    /// <summary>
    /// The sample needs at least one byte after its header, as one body byte is overwritten. One
    /// time in four the end is cut off first, so the header is rewritten for the new length with
    /// the id kept. The range expression copies the array, which leaves the sample intact for later
    /// draws.
    /// </summary>
    private static byte[] Mutate(byte[] sample, Random random)
    {
        var frame = sample[..(random.Next(4) == 0 ? random.Next(VXDefine.SIZE_PACKET_HEADER + 1, sample.Length) : sample.Length)];
        frame[random.Next(VXDefine.SIZE_PACKET_HEADER, frame.Length)] = (byte)random.Next(256);
        Frame.WriteHeader(frame, Frame.Id(sample));
        return frame;
    }
}
