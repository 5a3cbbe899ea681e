using System.Collections.Concurrent;
using Garnwick.Core.Timing;
using Garnwick.Protocol.Rooms;
using Garnwick.RoomServer;
using Garnwick.RoomServer.Results;
using Garnwick.RoomServer.Rooms;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Store;
using Microsoft.Extensions.Time.Testing;

namespace Garnwick.RoomRig;

/// <summary>
/// A real room server on a stepped clock, with test players and in place of the game service. The store, the settings and the clock are
/// process-wide, so there can be only one rig at a time.
/// </summary>
public sealed class RoomServerRig : IGameResultSink, IRoomFailureSink, IDisposable
{
    private readonly TimeProvider clockBefore = GameClock.Provider;
    private readonly RedisServer store = new();
    private readonly ConcurrentQueue<string> faults = new();
    private readonly ConcurrentQueue<RealTimeGameResultRequest> reports = new();
    private readonly ConcurrentQueue<(FailReasonType Reason, int Reports)> roomFailures = new();
    private int players;

    /// <param name="start">Initialises <paramref name="server"/> and says whether that worked.</param>
    /// <param name="realTime">Runs on the system's clock instead, for benchmarks.</param>
    public RoomServerRig(RealTimeServer server, Func<bool> start, int groups = 1, bool realTime = false)
    {
        Server = server;
        GameClock.Provider = realTime ? TimeProvider.System : Clock;
        RealTimeConfigLoader.Load();
        RealTimeConfig.GAME_SERVER_PORT = 0;
        server.CountRoomGroup = groups;
        server.ShutdownWait = TimeSpan.Zero;
        server.ResultSink = this;
        server.FailureSink = this;
        server.Faulted += (where, error) => faults.Enqueue($"{where} - {error}");
        if (!start())
            throw new InvalidOperationException("The room server did not start.");
    }

    public RealTimeServer Server { get; }
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 6, 3, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The exceptions that hooks, handlers and timers let escape.</summary>
    public IReadOnlyCollection<string> Faults => faults;

    /// <summary>Takes the escaped exceptions that the test expects.</summary>
    public List<string> TakeFaults()
    {
        List<string> taken = [];
        while (faults.TryDequeue(out var fault))
            taken.Add(fault);
        return taken;
    }
    public IReadOnlyCollection<RealTimeGameResultRequest> Reports => reports;

    /// <summary>Each time a room told the client that it failed: the reason, and how many results had been reported by then.</summary>
    public IReadOnlyCollection<(FailReasonType Reason, int Reports)> RoomFailures => roomFailures;

    /// <summary>Runs on the room's thread as each result is reported.</summary>
    public Action? Reporting { get; set; }

    /// <summary>The stored record, which holds the last save as changes against what the player brought.</summary>
    public RT_Cache_User PlayerRecord => RT_Cache_User.JsonDeserialize(store.GetString(RedisServer.PLAYER_DATA));

    /// <summary>Starts a server for a room type that needs no data.</summary>
    public static RoomServerRig Start<TRoom>(ServerEventHandler? handlers = null, int groups = 1, bool realTime = false)
        where TRoom : CustomRoom, new()
    {
        var server = new RealTimeServer();
        return new RoomServerRig(server, () => server.Init("Rig", typeof(TRoom), handlers), groups, realTime);
    }

    /// <summary>The room's present game logic. Use it only between the rig's calls, when the room's thread is idle.</summary>
    public TRoom Room<TRoom>(int roomId = 0) where TRoom : CustomRoom => (TRoom)Server.GetRoom(0, roomId).CustomRoom;

    /// <summary>A connected player who has asked for nothing yet.</summary>
    /// <param name="overLoopback">Connects as the game's own client does, which ends any earlier such connection.</param>
    public TestPlayer Connect(bool overLoopback = false) => new(this, overLoopback ? Server.AcceptLoopback()! : Server.CreateSession());

    public TestPlayer CreateRoom(RoomRequest? request = null, bool overLoopback = false)
    {
        request ??= new RoomRequest();
        var player = Connect(overLoopback);
        player.Send(SystemPacketId.C_G_CREATE_ROOM, request.ToCreate(Prepare(request)));
        return player;
    }

    /// <param name="askForObjects">Completes the join as a real client does.</param>
    /// <param name="overLoopback">As for <see cref="Connect"/>.</param>
    public TestPlayer JoinRoom(RoomRequest? request = null, bool askForObjects = true, bool overLoopback = false)
    {
        request ??= new RoomRequest();
        var player = Connect(overLoopback);
        player.Send(SystemPacketId.C_G_JOIN_ROOM, request.ToJoin(Prepare(request)));
        if (askForObjects)
            player.Send(SystemPacketId.C_G_OTHER_GAME_OBJECT, new C_G_Other_Game_Object());
        return player;
    }

    /// <summary>Stores the player's record, as the game service does before every create and join.</summary>
    /// <returns>The player's user id.</returns>
    public string Prepare(RoomRequest request)
    {
        var record = new RT_Cache_User { State = RealTimeUserState.Ready_Join };
        record.LoadPlayerData.DicItem = request.Items.ToDictionary(item => item.ItemId);
        store.SetString(RedisServer.PLAYER_DATA, record.JsonSerialize());
        return request.UserId ?? $"user{++players}";
    }

    /// <summary>Lets time pass, stopping at every timer on the way, so that repeats fire as they would in real time.</summary>
    public void Advance(double milliseconds)
    {
        var left = TimeSpan.FromMilliseconds(milliseconds);
        while (left > TimeSpan.Zero)
        {
            Settle();
            var step = TimeSpan.FromTicks(Math.Clamp(Server.TimeUntilNextTimer.Ticks, 1, left.Ticks));
            Clock.Advance(step);
            left -= step;
        }
        Settle();
    }

    /// <summary>Waits until the rooms are idle, and until their schedules know of timers that a test has started directly.</summary>
    public void Settle()
    {
        Server.WakeGroups();
        if (!Server.WaitUntilIdle())
            throw new TimeoutException("The rooms did not go idle.");
    }

    public void Dispose()
    {
        Server.Shutdown();
        GameClock.Provider = clockBefore;
    }

    bool IGameResultSink.Request(int protocolId, string requestJson, out string? answerJson)
    {
        Reporting?.Invoke();
        reports.Enqueue(RealTimeGameResultRequest.JsonDeserialize(requestJson));
        answerJson = "{}";
        return true;
    }

    void IRoomFailureSink.RoomFailProcess(FailReasonType reason) => roomFailures.Enqueue((reason, reports.Count));
}
