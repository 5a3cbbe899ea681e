/*
 * Follows objects shared through a room from creation to removal, with the remote calls and
 * movements in between. The constructor registers a template with a view, a transform view and a
 * Callee that writes to the trace, then enters a room for two. Own makes an object of this client,
 * while a guest's object comes from an injected packet or from InstantiateLocal. Injected packets
 * wait for Pump, so a test can queue several and see them handled in order. RealTimeInfo is
 * static, and some tests set its state or rejoin option before they inject.
 */
using Garnwick.Client.RealTime;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Values;
using static Garnwick.Transport.Definitions.RTDefine;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.Client.Tests.RealTime;

public sealed class NetworkedObjectTests : RoomClientTest
{
    private const string Thing = "Test/Thing";
    private const ulong Guest = 9;

    public NetworkedObjectTests()
    {
        // The factory builds new components on each call, so objects share nothing but the Trace
        // their Callee writes to.
        Templates.Register(Thing, () =>
        {
            var thing = new SceneObject("Thing");
            thing.Add<RealTimeView>();
            thing.Add<RealTimeTransformView>();
            thing.Add(new Callee(Trace));
            return thing;
        });
        EnterRoom(Party(players: 2));
    }

    [Fact]
    public void EachCallbackGetsItsOwnObjectEvenAfterAMissingTemplate()
    {
        // The missing template comes first, so a callback left waiting would be handed the next
        // object. The x in front of the @ belongs to the callback and the one behind it to the
        // object, so "1@1 2@2" proves the pairing.
        Events.Instantiate("Test/Missing", default, Quaternion.Identity, _ => Trace.Add("missing"));
        foreach (var x in new[] { 1, 2 })
            Events.Instantiate(Thing, new(x, 0, 0), Quaternion.Identity, made => Trace.Add($"{x}@{made.Position.X}"));
        Pump();

        Saw("1@1 2@2");
        Assert.StartsWith("[L] Failed to load prefab : Test/Missing | ", Assert.Single(RoomLog("ERR", "CEL")), StringComparison.Ordinal);
    }

    [Fact]
    public void AnObjectGoesOnlyWhenTheRoomSaysSo()
    {
        var thing = Own();
        // This only asks the room; the object lives on until Pump delivers the answer.
        RealTimeNetwork.Destroy(thing);
        Assert.True(thing.IsAlive());

        Pump();
        Assert.False(thing.IsAlive());
    }

    /// <summary>The room outlives a scene load, and so does its map of views: a later destroy of an object that went with the old scene says so.</summary>
    [Fact]
    public void AnObjectThatWentWithTheOldSceneIsStillKnownToTheRoomsMap()
    {
        // Read before the scene load, as the view goes with the old scene.
        var id = Own().Require<RealTimeView>().RvId;
        Scenes.Register("Next", _ => { });
        Scenes.Load("Next");
        Frames();

        Inject(G_C_DESTORY_OBJECT, new G_C_Destroy_Object { OutPlayer = ulong.MaxValue, ListObjectId = { id } });
        Pump();

        Assert.Contains("No Way : rv == null", Assert.Single(RoomLog("ERR", "CEL")), StringComparison.Ordinal);
    }

    [Fact]
    public void ACallForAViewThatIsGoneOrUnknownIsDroppedWithItsOwnError()
    {
        var view = Own().Require<RealTimeView>();
        // Destroyed directly and not through the room, so the map still has an entry for it. The
        // id 4321 was never in the map, which is why the two calls end in different errors.
        view.Object.Destroy();
        Frames();

        foreach (var id in new[] { view.RvId, 4321 })
            RealTimeInfo.RealTimeConnector.OnRecvComplete_Local(RpcFrame.Write(RpcTarget.All, 0, id, 0, nameof(Callee.Wave), [1, "late"]));
        Pump();

        Assert.Empty(Trace);
        Assert.Equal(["[L] rv == null", "[L] !dic_hierachy_realtime_view_.TryGetValue"], RoomLog("ERR", "CEL").ConvertAll(line => line.Split(" | ")[0]));
    }

    [Fact]
    public void ACallToAllRunsOnceAndAtOnceAndOneToTheMasterComesThroughTheRoom()
    {
        var view = Own().Require<RealTimeView>();

        view.RPC(nameof(Callee.Wave), RpcTarget.MasterClient, 2, "later");
        view.RPC(nameof(Callee.Wave), RpcTarget.All, 1, "now");
        view.RPC(nameof(Callee.Names), RpcTarget.All, new[] { "a", "b" });
        view.RPC(nameof(Callee.Wave), RpcTarget.Others, 3, "never");
        // Before any pumping just the two calls to All have run, the array arriving as the single
        // argument of Names.
        Saw("1now ab");

        Pump();
        // The call to the master arrives now. The calls to All must not come back a second time,
        // and the one to Others must not run here.
        Saw("2later");
    }

    [Fact]
    public void OnlyMarkedMethodsWithFittingArgumentsAreCalled()
    {
        var view = Own().Require<RealTimeView>();
        var call = RpcFrame.Write(RpcTarget.All, 0, view.RvId, 0, nameof(Callee.Wave), [1, "whole"]);
        byte[][] frames =
        [
            .. Enumerable.Range(4, call.Length - 4).Select(length => call[..length]),
            RpcFrame.Write(RpcTarget.All, 0, view.RvId, 0, nameof(Callee.Unmarked), []),
            RpcFrame.Write(RpcTarget.All, 0, 99, 99, nameof(Callee.Wave), [1, "nobody's"]),
            call,
        ];
        foreach (var frame in frames)
            RealTimeInfo.RealTimeConnector.OnRecvComplete_Local(frame);
        Pump();
        Saw("1whole");

        Saw("");
    }

    /// <summary>
    /// Expected errors are separated by a bar and must appear in that order. The float row shows
    /// that 1f is not converted to the int parameter, and a name over 50 characters is refused
    /// without the second message.
    /// </summary>
    [Theory]
    [InlineData(nameof(Callee.Unmarked), "Can't Call Rpc")]
    [InlineData(nameof(Callee.Wave), "_array_parameter.Length != parameters.Length|Can't Call Rpc", 1)]
    [InlineData(nameof(Callee.Wave), "_array_parameter[i].GetType() == parameters[i].ParameterType|Can't Call Rpc", 1f, "a float")]
    [InlineData("WaveWaveWaveWaveWaveWaveWaveWaveWaveWaveWaveWaveWav", "_method_name.Length > 50", 1, "long")]
    public void ACallThatNoMarkedMethodFitsSaysWhyAndSendsNothing(string method, string errors, params object[] arguments)
    {
        var view = Own().Require<RealTimeView>();

        view.RPC(method, RpcTarget.Others, arguments);
        Pump();
        LogMgr.Restart();

        Saw("");
        Assert.Empty(Sent(C_C_RPC));
        var log = Directory.GetFiles(Path.Combine(Folder.Path, "logs"));
        var said = log.SelectMany(File.ReadAllLines).Where(line => line.Contains(" | RPC:"));
        // Cuts out the text between "[L] ", which is four characters long, and the " | RPC:" that
        // follows it.
        Assert.Equal(errors.Split('|'), said.Select(line => line[(line.IndexOf("[L] ") + 4)..line.IndexOf(" | RPC:")]));
    }

    /// <summary>
    /// One more letter adds two bytes, so the frame grows from 65,533 to 65,535. The latter equals
    /// ushort.MaxValue and is already refused.
    /// </summary>
    [Theory]
    [InlineData(32_748, 65_533)]
    [InlineData(32_749, 65_535)]
    public void ACallOfAFullFrameOrMoreIsRefusedBeforeItRuns(int letters, int frameLength)
    {
        var view = Own().Require<RealTimeView>();
        Assert.Equal(frameLength, RpcFrame.Write(RpcTarget.All, 0, view.RvId, 0, nameof(Callee.Wave), [1, new string('a', letters)]).Length);

        view.RPC(nameof(Callee.Wave), RpcTarget.All, 1, new string('a', letters));
        var sent = frameLength < ushort.MaxValue;
        // A refused call must not run locally either, otherwise this client would show something
        // that the others never get.
        Assert.Equal(sent ? 1 : 0, Trace.Count(line => line.StartsWith("1a")));
        Assert.Equal(sent ? 1 : 0, Sent(C_C_RPC).Count);
    }

    [Fact]
    public void ATemplateWithoutAViewIsRefusedInBothDirectionsWithTheirOwnWords()
    {
        Templates.Register("Test/Bare", () => new SceneObject("Bare"));

        // The outgoing call reports failure as false, the incoming one as a null object.
        Assert.False(RealTimeNetwork.Instantiate("Test/Bare", default, Quaternion.Identity));
        Assert.Null(RealTimeNetwork.InstantiateLocal(Guest, 60, "Test/Bare", default));
        Assert.Equal(["[L] InstantiateLocal : null == rv", "[L] null == rv"], RoomLog("ERR", "CEL").ConvertAll(line => line.Split(" | ")[0]));
    }

    [Fact]
    public void TheObjectsAlreadyInTheRoomCompleteTheEntry()
    {
        // The constructor has already completed the entry, so the state is set back for the packet
        // to have a step to complete.
        RealTimeInfo.STATE = SesionState.Complete_Connect_GameServer_Try_Join_Room;
        var entry = new InstantiateObject { PrefabName = Thing, OwnerId = Guest, GameObject = new() { RvId = 70 } };
        Inject(G_C_OTHER_GAME_OBJECT, new G_C_Other_Game_Object { GameObject = { entry } });
        Pump();

        Assert.Equal(SesionState.Complete_Enter_Room, RealTimeInfo.STATE);
        // In this packet the owner is named in the entry itself; G_C_Instantiate_Object below
        // names it once, for its whole list.
        Assert.Equal(Guest, Stage.FindAll<RealTimeView>().Single(view => view.RvId == 70).OwnerId);
    }

    [Fact]
    public void MovesAreSentOnlyInCompanyAndOnlyWhenTheyMatter()
    {
        var thing = Own();
        thing.Position = new(5, 0, 0);
        Pump(30);
        // Alone in the room the object moves by 5 and nothing is sent.
        Assert.Empty(Sent(C_G_GAME_OBJECT_SYNC));

        GuestJoins();
        Pump(30);
        thing.Position += new Vector3(0.02f, 0, 0);
        Pump(30);
        // Sent counts from the start of the test: one packet after the join and a first step of
        // 0.02, two after the second step, which puts the object 0.04 further on.
        Assert.Single(Sent(C_G_GAME_OBJECT_SYNC));

        thing.Position += new Vector3(0.02f, 0, 0);
        Pump(30);
        Assert.Equal(2, Sent(C_G_GAME_OBJECT_SYNC).Count);
    }

    [Fact]
    public void AMoveMarkedInOneFrameGoesOutInTheNext()
    {
        var thing = Own();
        var view = thing.Require<RealTimeTransformView>();
        GuestJoins();
        var sent = new List<(float Sent, float Marked)>();
        var marked = float.NaN;
        // Each round moves the object to X = frame and compares a new packet with the mark noted a
        // round earlier. If the mark shows after frame 6, the packet seen in frame 7 must carry 6,
        // not 7. NaN stands for no mark, so an unannounced packet fails the comparison.
        for (var frame = 1; frame <= 40; frame++)
        {
            var before = Sent(C_G_GAME_OBJECT_SYNC).Count;
            thing.Position = new(frame, 0, 0);
            Pump(1);
            if (Sent(C_G_GAME_OBJECT_SYNC).Count > before)
                sent.Add((C_G_GameObject_Sync.Parser.ParseFrom(Sent(C_G_GAME_OBJECT_SYNC)[^1][4..]).Transfrom.Position.X, marked));
            marked = view.IsChangePos ? frame : float.NaN;
        }

        // Moving in all 40 frames gives five to seven packets, so sending is paced and not done
        // per frame.
        Assert.InRange(sent.Count, 5, 7);
        Assert.All(sent, each => Assert.Equal(each.Marked, each.Sent));
        Pump(10);
        Assert.False(view.IsChangeTrans);
    }

    [Theory]
    [InlineData(OutObjectType.Destory_All)]
    [InlineData(OutObjectType.Keep_Alive)]
    public void AGuestJoinsEasesToAPositionWithinASecondAndLeaves(OutObjectType rule)
    {
        // Has to be set before the guest leaves, as it decides what becomes of the guest's
        // objects.
        RealTimeInfo.REJOIN_OPTION!.OutObjectType = rule;
        SceneObject? guests = null;
        Events.OnInstantiateEvent += made => guests = made;
        GuestJoins();
        var entry = new InstantiateObject { PrefabName = Thing, GameObject = new() { RvId = 50 } };
        Inject(G_C_INSTANTIATE_OBJECT, new G_C_Instantiate_Object { SessionId = Guest, ListObject = { entry } });
        var turn = Rotations.Yaw(90);
        var change = new GameObject { RvId = 50, Position = new() { X = 5 }, Rotation = new() { Y = turn.Y, W = turn.W } };
        Inject(G_C_GAME_OBJECT_SYNC, new G_C_GameObject_Sync { Transfrom = change });

        // After three frames the copy is on its way: at most 1 of 5 in position, but already about
        // half of the 90 degrees in rotation.
        Pump(3);
        Assert.InRange(guests!.Position.X, 0.01f, 1);
        Assert.InRange(guests.EulerAngles.Y, 35, 55);
        // A copy on its way shows it in the same marks that an own object sends by, and has nothing to send.
        var follower = guests.Require<RealTimeTransformView>();
        Assert.Equal((true, true, false), (follower.IsChangePos, follower.IsChangeRot, follower.IsChangeTrans));
        // Together with the first three this makes 60 frames, by which the copy has arrived.
        Pump(57);
        Assert.Equal(5, guests.Position.X, tolerance: 0.001f);
        Assert.Equal(90, guests.EulerAngles.Y, tolerance: 0.2f);
        Assert.Equal((false, false, false), (follower.IsChangePos, follower.IsChangeRot, follower.IsChangeTrans));
        Assert.Equal("Bob", Events.GetPlayerName(Guest));

        Inject(G_C_OUT_PLAYER, new G_C_Out_Player { SessionId = Guest });
        Pump();
        Saw("players:2 players:1");
        // OrNull turns a destroyed object into null, so the view is asked for only if the object
        // was kept.
        Assert.Equal(rule == OutObjectType.Keep_Alive, guests.OrNull()?.Require<RealTimeView>().IsOutOwner ?? false);
        Assert.Equal(rule == OutObjectType.Keep_Alive, guests.IsAlive());
    }

    /// <summary>
    /// A departed owner's object that the room keeps is in the master's care, whoever is master now: a client that becomes the master
    /// only after the owner left still sends its moves, and one that hands the master on stops.
    /// </summary>
    [Fact]
    public void AKeptObjectOfAPlayerWhoLeftIsMovedByWhoeverIsMasterNow()
    {
        const ulong other = 11;
        var me = RealTimeNetwork.SessionId;
        RealTimeInfo.REJOIN_OPTION!.OutObjectType = OutObjectType.Keep_Alive;
        SceneObject? kept = null;
        Events.OnInstantiateEvent += made => kept = made;
        GuestJoins();
        var entry = new InstantiateObject { PrefabName = Thing, GameObject = new() { RvId = 50 } };
        Inject(G_C_INSTANTIATE_OBJECT, new G_C_Instantiate_Object { SessionId = Guest, ListObject = { entry } });
        // Mastership is passed on before the guest leaves, so this client is not the master when
        // the object loses its owner.
        Inject(G_C_CHANGE_MASTER, new G_C_Change_Master { BeforeMasterSessionId = me, AfterMasterSessionId = other });
        Inject(G_C_OUT_PLAYER, new G_C_Out_Player { SessionId = Guest });
        Pump();
        Assert.True(kept!.Require<RealTimeView>().IsOutOwner);

        kept.Position = new(3, 0, 0);
        Pump(30);
        Assert.Empty(Sent(C_G_GAME_OBJECT_SYNC));

        // The object has not moved since, so the single packet comes from the move made while
        // another was master.
        Inject(G_C_CHANGE_MASTER, new G_C_Change_Master { BeforeMasterSessionId = other, AfterMasterSessionId = me });
        Pump(30);
        Assert.Single(Sent(C_G_GAME_OBJECT_SYNC));
    }

    [Fact]
    public void GroundPositionsTravelTenTimesASecondAndAreCoveredInTheTimeBetweenThem()
    {
        GuestJoins();
        var (own, guests) = (Own(), RealTimeNetwork.InstantiateLocal(Guest, 50, Thing, default)!);
        own.Add(new RealTimeTransformSync { isSyncPosition = true });
        guests.Add<RealTimeTransformSync>();
        // An object that stands still sends no calls, even with a guest in the room.
        Pump(30);
        Assert.Empty(Sent(C_C_RPC));

        var step = RpcFrame.Write(RpcTarget.Others, 0, 50, 0, nameof(RealTimeTransformSync.SyncPosition), [4f, 2f]);
        RealTimeInfo.RealTimeConnector.OnRecvComplete_Local(step);
        Pump(15);
        // The step came after 30 frames without one, and 15 frames later the copy is about
        // halfway, near 2 of 4. The pace follows the time between steps.
        Assert.InRange(guests.Position.X, 1.7f, 2.3f);

        for (var frame = 0; frame < 60; frame++)
        {
            own.Position += Vector3.UnitX;
            Pump(1);
        }
        // The two arguments are X and Z; height is not sent and stays 0.
        Assert.Equal(new Vector3(4, 0, 2), guests.Position);
        // Sixty frames of movement give about ten calls, one for every six frames.
        Assert.InRange(Sent(C_C_RPC).Count, 9, 11);
    }

    /// <summary>
    /// Only queues the packet; the guest is in the room after the next Pump.
    /// </summary>
    private static void GuestJoins() =>
        Inject(G_C_NEW_JOIN_PLAYER, new G_C_New_Join_Player { NewPlayer = new Player { SessionId = Guest, Nickname = "Bob" } });

    /// <summary>
    /// Pumps once, so the callback has run before this returns; that also handles packets queued
    /// earlier, such as a guest's join.
    /// </summary>
    private SceneObject Own()
    {
        SceneObject? thing = null;
        Events.Instantiate(Thing, default, Quaternion.Identity, made => thing = made);
        Pump();
        return thing!;
    }

    private sealed class Callee(List<string> trace) : RealTimeBehaviour
    {
        [RealTimeRPC]
        public void Wave(int times, string when) => trace.Add(times + when);

        [RealTimeRPC]
        public void Names(string[] names) => trace.Add(string.Concat(names));

        /// <summary>
        /// Lacks the attribute on purpose: "unmarked" in the trace would mean that a remote call
        /// reached a method not opened to it.
        /// </summary>
        public void Unmarked() => trace.Add("unmarked");
    }
}
