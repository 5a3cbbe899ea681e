/*
 * Checks what the server passes on between the players of a room: remote calls, objects,
 * properties and global messages. A test sends through one player and reads what the others
 * received, often beside the state in Game or the hooks noted by NotingRoom. Properties travel as
 * a trunk, a table by owner in which 0 stands for the room and any other key for a player's
 * session id. Trunk builds such a packet and Read takes one apart.
 */
using Garnwick.Transport.Settings;
using Garnwick.Transport.Values;

namespace Garnwick.RoomServer.Tests;

public sealed class MessagingTests : RigTest
{
    // Player 0 is the master; player 2 has not asked for the room's objects.
    [Theory]
    [InlineData(0, RpcTarget.All, 0, "1")]
    [InlineData(1, RpcTarget.Others, 0, "0")]
    [InlineData(0, RpcTarget.MasterClient, 0, "0")]
    [InlineData(1, RpcTarget.Target, 2, "2")]
    [InlineData(1, (RpcTarget)9, 0, "")]
    public void ARemoteCallReachesItsTargetsUnchanged(int sender, RpcTarget target, int receiver, string reached)
    {
        TestPlayer[] players = [Rig.CreateRoom(), Rig.JoinRoom(), Rig.JoinRoom(askForObjects: false)];
        var call = RpcFrame.Write(target, players[receiver].SessionId, 1, 0, "Wave", [3]);

        players[sender].Send(call);

        // Joins the indexes of the players who got the call exactly once, so a second copy would
        // remove its receiver. With All from player 0 the result is "1": the sender is left out,
        // and player 2 has not asked for objects. Named as Target, player 2 is reached all the
        // same.
        Assert.Equal(reached, string.Concat(players.Index().Where(p => p.Item.Count(C_C_RPC) == 1).Select(p => p.Index)));
        Assert.All(players.SelectMany(player => player.FramesOf(C_C_RPC)), frame => Assert.Equal(call, frame));
    }

    [Fact]
    public void AJoinerFindsObjectsWhereTheyWereLastMovedAndMayDestroyOnlyItsOwn()
    {
        var master = Rig.CreateRoom(new() { OutObjectType = OutObjectType.Destory_All });
        master.Send(C_G_INSTANTIATE_OBJECT, OneObject(x: 1));
        master.Send(C_G_GAME_OBJECT_SYNC, new C_G_GameObject_Sync { Transfrom = new() { RvId = 1, Position = new() { X = 5 } } });
        // Carries only a rotation. The position of 5 from the sync before must survive, so a part
        // that is missing leaves the stored one alone.
        master.Send(C_G_GAME_OBJECT_SYNC, new C_G_GameObject_Sync { Transfrom = new() { RvId = 1, Rotation = new() { Y = 1 } } });

        var guest = Rig.JoinRoom();
        var found = guest.Last<G_C_Other_Game_Object>(G_C_OTHER_GAME_OBJECT).GameObject.Single();
        Assert.Equal((master.SessionId, 5f, 1f), (found.OwnerId, found.GameObject.Position.X, found.GameObject.Rotation.Y));
        Assert.Equal(0, master.Count(G_C_GAME_OBJECT_SYNC));

        guest.Send(C_G_INSTANTIATE_OBJECT, OneObject());
        guest.Send(C_G_INSTANTIATE_OBJECT, OneObject());
        // Object 1 is the master's, 2 and 3 are the guest's and 99 does not exist. Only 2 goes,
        // and the others are passed over without ending the session.
        guest.Send(C_G_DESTORY_OBJECT, new C_G_Destroy_Object { ListObjectId = { 1, 2, 99 } });
        Assert.Equal([2], master.Last<G_C_Destroy_Object>(G_C_DESTORY_OBJECT).ListObjectId);

        guest.Leave();
        master.Send(C_G_DESTORY_OBJECT, new C_G_Destroy_Object { DestroyAll = true });
        // The guest's object 3 is not in the list, though it was never destroyed by request.
        Assert.Equal([1], master.Last<G_C_Destroy_Object>(G_C_DESTORY_OBJECT).ListObjectId);
    }

    [Fact]
    public void AJoinerIsToldOfTheObjectsInTheOrderTheyWereMade()
    {
        var master = Rig.CreateRoom();
        for (var x = 1; x <= 3; x++)
            master.Send(C_G_INSTANTIATE_OBJECT, OneObject(x));
        master.Send(C_G_DESTORY_OBJECT, new C_G_Destroy_Object { ListObjectId = { 2 } });
        // Gets number 4, not the 2 that has become free. Each x equals its object's number, so a
        // mix-up would show in the pairs below.
        master.Send(C_G_INSTANTIATE_OBJECT, OneObject(x: 4));
        var made = master.Last<G_C_Instantiate_Object>(G_C_INSTANTIATE_OBJECT).ListObject.Single().GameObject;
        Assert.Equal((4, null), (made.RvId, made.Rotation));

        var found = Rig.JoinRoom().Last<G_C_Other_Game_Object>(G_C_OTHER_GAME_OBJECT).GameObject;

        Assert.Equal([(1, 1f), (3, 3f), (4, 4f)], found.Select(each => (each.GameObject.RvId, each.GameObject.Position.X)));
        // No rotation was sent and the notice of the making has none, yet a joiner is given one
        // with W at 1.
        Assert.All(found, each => Assert.Equal(("Thing", 1f), (each.PrefabName, each.GameObject.Rotation.W)));
    }

    [Fact]
    public void TheLoopbackPlayersOwnPropertyComesBackAsAPlayerProperty()
    {
        var player = Rig.CreateRoom(overLoopback: true);
        var id = player.Last<G_C_Create_Room>(G_C_CREATE_ROOM).Me.SessionId;

        player.Send(Trunk(id, "Raid_Ready"));

        // Comes back to the sender, filed under its own session id. The two lines below check that
        // the game holds it for the player and not for the room.
        Assert.Equal(true, Read(player.FramesOf(G_C_TRUNK_PROPERTY).Single())[id]["Raid_Ready"].Data);
        Assert.Equal(true, Game.PLAYER_PROPERTY[id, "Raid_Ready"]);
        Assert.Null(Game.CUSTOM_ROOM_PROPERTY["Raid_Ready"]);
    }

    [Fact]
    public void AGuestBringsOnlyItsOwnPropertiesAndMayChangeNoOthers()
    {
        var master = Rig.CreateRoom(new() { RoomProperties = { ["Kind"] = 3 } });
        // The guest asks for a Kind of 9, but the room keeps the master's 3. Only the guest's
        // Level is taken over.
        var guest = Rig.JoinRoom(new() { RoomProperties = { ["Kind"] = 9 }, PlayerProperties = { ["Level"] = 2 } });

        var known = Read(guest.Last<G_C_Join_Room>(G_C_JOIN_ROOM).TrunkProperty.ToByteArray());
        Assert.Equal((3, 2), (known[0]["Kind"].Data, known[guest.SessionId]["Level"].Data));
        // Those already present are sent the newcomer's properties alone, without the room's.
        Assert.Equal([guest.SessionId], Read(master.Last<G_C_New_Join_Player>(G_C_NEW_JOIN_PLAYER).TrunkProperty.ToByteArray()).Keys);

        // The room's own properties are the master's to change, and asking ends the session; another player's are only refused.
        foreach (var (owner, closes) in new[] { (TrunkProperty.RoomOwner, true), (master.SessionId, false) })
        {
            var meddler = Rig.JoinRoom();
            meddler.Send(Trunk(owner, "Kind"));
            Assert.Equal(closes, meddler.IsClosed);
        }
        Assert.Equal(0, master.Count(G_C_TRUNK_PROPERTY));
    }

    [Fact]
    public void TheGameHearsOfAPlayersChangeEvenWhenTheRoomsChangeHasEndedThePlay()
    {
        var master = Rig.CreateRoom();
        NotingRoom.AfterHook = (game, hook) =>
        {
            if (hook == "room properties")
                game.EndRoom(null);
        };
        // One packet changes the room and a player. The room's part is handled first, and its hook
        // ends the play before the player's part is reached.
        var both = new Dictionary<ulong, Dictionary<string, CP_Value>>
        {
            [0] = new() { ["Weather"] = new(default, 1) },
            [master.SessionId] = new() { ["Ready"] = new(default, true) },
        };

        master.Send(TrunkProperty.SerializeProperty((ushort)C_G_TRUNK_PROPERTY, both));

        // "end" stands before "player properties", so the rest of the packet is still handed to
        // the game.
        Assert.Equal(["create", "room properties", "end", "player properties"], NotingRoom.Hooks);
    }

    [Fact]
    public void AGlobalMessageReachesEveryRoomInPlay()
    {
        var (here, there) = (Rig.CreateRoom(), Rig.CreateRoom(new() { RoomId = 3 }));
        RealTimeConfig.GLOBAL_MESSAGE = GlobalMessageOption.ServerToClient;
        Rig.Server.GetRoom(0, 0).CustomRoom.PushGlobalMessage("hello");
        Rig.Settle();

        // Sent from room 0, the message is also heard in room 3. Two hooks in all means that rooms
        // without a play are passed over.
        Assert.Equal(2, NotingRoom.Hooks.Count(hook => hook == "hello"));
        Assert.All([here, there], player => Assert.Equal("hello", player.Last<G_C_Global_Message>(G_C_GLOBAL_MESSAGE).Message));
    }

    /// <summary>
    /// Covers the options that name a client as sender as well, and the sender loses its session
    /// under each of them.
    /// </summary>
    [Theory]
    [InlineData(GlobalMessageOption.Server)]
    [InlineData(GlobalMessageOption.ClientToServer)]
    [InlineData(GlobalMessageOption.ClientToSeverToClient)]
    public void AClientMaySendNoGlobalMessageWhateverTheSettings(GlobalMessageOption option)
    {
        var (here, there) = (Rig.CreateRoom(), Rig.CreateRoom(new() { RoomId = 3 }));
        RealTimeConfig.GLOBAL_MESSAGE = option;
        here.Send(C_G_GLOBAL_MESSAGE, new C_G_Global_Message { Message = "hello" });

        Assert.True(here.IsClosed);
        Assert.DoesNotContain("hello", NotingRoom.Hooks);
        Assert.Equal(0, there.Count(G_C_GLOBAL_MESSAGE));
    }

    /// <summary>
    /// A client's packet that sets one property to true for the given owner.
    /// </summary>
    private static byte[] Trunk(ulong owner, string flag) =>
        TrunkProperty.SerializeProperty((ushort)C_G_TRUNK_PROPERTY, new() { [owner] = new() { [flag] = new(default, true) } });

    private static Dictionary<ulong, Dictionary<string, CP_Value>> Read(byte[] trunk)
    {
        Dictionary<ulong, Dictionary<string, CP_Value>> properties = [];
        // Fails here when the trunk cannot be read, rather than later over a missing key.
        Assert.True(TrunkProperty.DeserializeProperty(trunk, properties));
        return properties;
    }
}
