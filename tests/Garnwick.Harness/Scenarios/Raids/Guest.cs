/*
 * Plays a second party member without a second client. Most methods build a room message and send
 * it through Receive, which hands the frame to the client's own connector and lets three frames
 * pass, so that a caller can check the outcome at once; ReportReady sets the property directly
 * instead. Join makes the member known, Appear gives it a unit, and Leave takes both away.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Playing;
using Garnwick.Protocol.Game;
using Garnwick.Transport.Values;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine;
using Rooms = Garnwick.Protocol.Rooms;

namespace Garnwick.Harness.Scenarios;

/// <summary>Another member of the party, played by handing the client the frames that a room would send about one.</summary>
public sealed class Guest(Player p, ulong sessionId, string name)
{
    public ulong SessionId => sessionId;

    /// <summary>
    /// The session id cut to an int, so the two agree only for ids that fit one, such as 900.
    /// </summary>
    public int RvId => (int)sessionId;

    public UnitBaseView? Druid => UnitManager.Instance!.GetUnitBaseView(RvId);

    public void Join() => Inject(
        SystemPacketId.G_C_NEW_JOIN_PLAYER, new Rooms.G_C_New_Join_Player { NewPlayer = new() { SessionId = sessionId, Nickname = name } });

    public void ReportReady(bool isReady) => RealTimeNetwork.SetOtherPlayerProperty_Master(
        sessionId, new() { [PlayerProperty.RAID_READY] = new(CP_JobType.Update_Or_Create, isReady) });

    public void Appear(Vector3 place)
    {
        // The object comes first, since the sync data that follows refers to it by the same RvId.
        Instantiate("Player", RvId, place);
        var druid = new DruidSyncData { RvId = RvId, DruidName = name };
        Inject(GamePacketId.RoomDataSyncRes, new RoomDataSyncResponse { ListDruidSyncData = { druid } });
    }

    public void Instantiate(string template, int rvId, Vector3 place) => Inject(
        SystemPacketId.G_C_INSTANTIATE_OBJECT,
        new Rooms.G_C_Instantiate_Object
        {
            SessionId = sessionId,
            ListObject = { new Rooms.InstantiateObject { PrefabName = template, GameObject = Placed(rvId, place) } },
        });

    public void Say(string text) => Inject(
        GamePacketId.ChatMessageBroadCast, new ChatMessageData { Base = new() { Name = name, SessionId = sessionId }, Content = { text } });

    /// <summary>
    /// Health is out of 100, so 30 stands for 30 percent; zero or less also reports the unit as
    /// dead.
    /// </summary>
    public void BeHit(int health) => Inject(GamePacketId.AttackRes, new AttackResponse
    {
        AttackResults =
        {
            new AttackResult
            {
                TargetRvId = RvId,
                Health = new() { HealthCurr = health, HealthMax = 100 },
                TargetState = health > 0 ? UnitState.Alive : UnitState.Die,
                AtkData = new(),
            },
        },
    });

    /// <summary>
    /// RpcFrame.Write gives a finished frame, so it goes straight to Receive and not through
    /// Inject, which would wrap a message under a packet id.
    /// </summary>
    public void Call(int rvId, string method, params object[] arguments) =>
        Receive(RpcFrame.Write(RpcTarget.All, 0, rvId, 0, method, arguments));

    public void Leave()
    {
        // The room names the master to those who remain after every leave.
        Inject(
            SystemPacketId.G_C_OUT_PLAYER,
            new Rooms.G_C_Out_Player { SessionId = sessionId, IsChangeMaster = true, MasterSessionId = RealTimeNetwork.SessionId });
        // Checked between the two frames, so the leave frame alone must remove the member; the
        // unit goes with the next one.
        p.Expect(!GameManager.Instance!.DictPlayerObject.ContainsKey(sessionId), "the session to forget the member");
        Inject(SystemPacketId.G_C_DESTORY_OBJECT, new Rooms.G_C_Destroy_Object { OutPlayer = ulong.MaxValue, ListObjectId = { RvId } });
    }

    public void Inject(Enum id, IMessage message) => Receive(RTBufferMgr.MakePacketBufer(Convert.ToUInt16(id), message));

    private static Rooms.GameObject Placed(int rvId, Vector3 place) =>
        new() { RvId = rvId, Position = new() { X = place.X, Z = place.Z }, Rotation = new() };

    private void Receive(byte[] frame)
    {
        RealTimeInfo.RealTimeConnector.OnRecvComplete_Local(frame);
        p.Frames(3);
    }
}
