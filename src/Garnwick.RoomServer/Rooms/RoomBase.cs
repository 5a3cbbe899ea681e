using Garnwick.Core.Timing;
using Garnwick.RoomServer.Timers;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Store;

namespace Garnwick.RoomServer.Rooms;

/// <summary>
/// One room of a group. It sleeps, is created by a player, is played (open, private or closed to joiners), ends, and sleeps again.
/// Only its group's thread touches it.
/// </summary>
public sealed partial class RoomBase
{
    // Not from RandomSources: the number of rooms follows the machine's processors, and a seeded run must not.
    private readonly Random random = new((int)new RedisServer().GetInc(RK_INC));
    private readonly Type customRoomType;
    private readonly MsgTrafficInfo recvTraffic = new();
    private readonly MsgTrafficInfo sendTraffic = new();
    private readonly RT_ReJoinOption rejoinOption = new();
    private readonly NetworkedObjects objects;
    private long startedAt;

    internal RoomBase(int id, int groupId, Type customRoomType, RoomServer server, TimerSchedule schedule)
    {
        Id = id;
        GroupId = groupId;
        MatchKey = $"{RealTimeConfig.GAME_SERVER_IP}:{RealTimeConfig.GAME_SERVER_PORT}:{groupId}:{id}";
        Server = server;
        this.customRoomType = customRoomType;
        Timers = new TimerTable(schedule);
        Listing = new RoomListing(this);
        Properties = new RoomProperties(this);
        Records = new PlayerRecords(this);
        objects = new NetworkedObjects(this);
        ResetCustomRoom();
    }

    public int Id { get; }
    public int GroupId { get; }

    /// <summary>The room's name in the key-value store.</summary>
    public string MatchKey { get; }
    public RoomBaseState State { get; private set; }

    /// <summary>The state that the room shows to matching: the one it is about to take on, or has.</summary>
    internal RoomBaseState PublishedState { get; private set; }
    public bool IsPlaying => State is RoomBaseState.Open or RoomBaseState.Private or RoomBaseState.Close;

    /// <summary>Names the present play; 0 between plays.</summary>
    public long RoomPlayId { get; private set; }

    /// <summary>No room draws a code: nobody else can reach this server to enter one.</summary>
    public long PrivateCode => 0;
    public RT_RoomOption Option { get; } = new();

    /// <summary>The game logic of the present or the next play.</summary>
    public CustomRoom CustomRoom { get; private set; } = null!;

    internal RoomServer Server { get; }
    internal RoomMembers Members { get; } = new();
    internal TimerTable Timers { get; }
    internal RoomListing Listing { get; }
    internal RoomProperties Properties { get; }
    internal PlayerRecords Records { get; }
    internal List<RT_MatchingProperty> MatchingProperties { get; } = [];

    private bool IsFull => Members.PlayerCount >= Option.MaxPlayerCount;

    /// <summary>A diagnostic: logs each member whose connection has ended, and changes nothing.</summary>
    public void CheckZombieRoom()
    {
        foreach (var dead in Members.Sessions.Where(session => !session.IsConnected))
        {
            LogMgr.SysError($"[Zombie] KeyId:{dead.SessionId}, SessinId:{dead.SessionId}, Room:{GroupId}:{Id}, "
                + $"SessionRoom:{dead.RoomGroupId}:{dead.RoomId}");
        }
    }

    /// <summary>Starts a timer whatever the room's state. Like the others, it ends when the room is reset.</summary>
    public void PushSystemTimer(double delayMs, int repeatCount, Action<object[]> callback, params object[] args) =>
        Timers.Push(delayMs, repeatCount, callback, args);

    /// <summary>Calls a hook of the game logic. Afterwards the room may have ended, if the hook asked for that.</summary>
    internal void CallHook(string caller, string hook, Action<CustomRoom> call, bool queue = true) =>
        Server.Guard($"{caller}:custom_room_.{hook}", () => call(CustomRoom), queue);

    private void ResetCustomRoom()
    {
        CustomRoom = (CustomRoom)Activator.CreateInstance(customRoomType)!;
        CustomRoom.Bind(this);
        CallHook(nameof(CustomRoom), nameof(CustomRoom.OnInit), game => game.OnInit(), queue: false);
    }

    private void Reset()
    {
        Publish(RoomBaseState.Sleep);
        var seconds = (int)GameClock.Provider.GetElapsedTime(startedAt).TotalSeconds;
        Server.BackOfficeData.Update(Option.MaxPlayerCount, seconds, recvTraffic, sendTraffic);
        recvTraffic.Clear();
        sendTraffic.Clear();

        Timers.Clear();
        Members.Clear();
        objects.Clear();
        Records.Clear();
        Properties.Clear();
        MatchingProperties.Clear();
        Option.Reset();
        rejoinOption.Reset();
        RoomPlayId = 0;
        lastPlaceNumber = 0;
        isClosedOnRequest = isEnding = false;

        // The next play's game logic is made while the room is still in the state of the play that ended.
        ResetCustomRoom();
        TakeOn(RoomBaseState.Sleep);
        Listing.Publish();
        Server.RemoveRRC();
    }
}
