/*
 * Enters a room of a given kind, pauses and resumes the game loop, then reads the packets sent.
 * The kind goes both into the room's properties, before entering, and into the GameManager.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using Garnwick.Transport.Frames;

namespace Garnwick.Client.Tests.World;

public sealed class AwayTests : RoomClientTest
{
    [Theory]
    [InlineData("IngameWorld_001", RoomKind.Game, true, 0)]
    [InlineData("IngameWorld_001", RoomKind.Tutorial, false, 0)]
    [InlineData("IngameWorld_Raid_Cockatrice", RoomKind.Raid, true, 1)]
    public void LeavingTheGameAndComingBackIsToldToAFieldAndToARaid(string world, RoomKind kind, bool told, int masterHandOvers)
    {
        var option = Party();
        option.CustomRoomProperty![RoomCustomProperty.ROOM_KIND] = (int)kind;
        EnterRoom(option);
        Spawn(new MapManager(world));
        Spawn(new GameManager(isAutoConnectRoom: true, kind));
        Pump();

        GameLoop.NotifyPause(true);
        Pump();
        GameLoop.NotifyPause(false);
        Pump();

        // The payload starts after the packet header, so those bytes are cut off before parsing.
        var sent = Sent(GamePacketId.PlayerStatusReq).ConvertAll(frame => PlayerStatusRequest.Parser.ParseFrom(frame.AsSpan(VXDefine.SIZE_PACKET_HEADER)).PauseStatus);
        // Order counts too: true for leaving, then false for returning, with no repeats.
        Assert.Equal(told ? [true, false] : [], sent);
        Assert.Equal(masterHandOvers, Sent(GamePacketId.ChangeMasterInRaidReq).Count);
    }
}
