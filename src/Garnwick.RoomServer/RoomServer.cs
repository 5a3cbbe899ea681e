using Garnwick.RoomServer.Groups;
using Garnwick.RoomServer.Housekeeping;
using Garnwick.RoomServer.Results;
using Garnwick.RoomServer.Rooms;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Sessions;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Store;

namespace Garnwick.RoomServer;

/// <summary>
/// Hosts all rooms. They are split into groups with one thread each, and everything reaches a room through its group's queues, so room
/// code takes no locks.
/// </summary>
public abstract partial class RoomServer : Listener, ILoopbackServer
{
    private readonly BackOfficeConnector backOffice = new();
    private RoomGroup[] groups = [];
    private Housekeeper? housekeeper;
    private IMessageQueueClient? globalChannel;
    private string globalChannelName = "";
    private ulong loopbackSessionId;
    private RoomSession? roomSession;
    private volatile bool isRunning;

    /// <summary>Set it before the start to have other than one group for each processor.</summary>
    public int CountRoomGroup { get; set; } = Environment.ProcessorCount;
    public int CountRoomPerGroup { get; internal set; } = DEFAULT_COUNT_ROOM_PER_GROUP;
    public string ProjectName { get; private set; } = "Empty";

    /// <summary>How long the shutdown waits, once the listener is shut, for its connections to close.</summary>
    public TimeSpan ShutdownWait { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Between a successful start and the shutdown.</summary>
    public bool IsRunning => isRunning;
    public EServerStatus ServerStatus { get; set; } = EServerStatus.Operating;
    public RT_ClientAuthority ClientAuthority { get; private set; } = new();

    /// <summary>Where the rooms report their players' results.</summary>
    public IGameResultSink? ResultSink { get; set; }

    /// <summary>Who hears that a room ended or was refused.</summary>
    public IRoomFailureSink? FailureSink { get; set; }

    internal ServerEventHandler EventHandler { get; private set; } = new();

    /// <summary>A room belongs to its group's thread: look at it only while the server is idle.</summary>
    public RoomBase GetRoom(int roomGroupId, int roomId) => groups[roomGroupId].Rooms[roomId];

    /// <summary>Makes a connected session; its frames go wherever its link is pointed.</summary>
    public RoomSession CreateSession() => CreateSession(GenerateSessionId());

    /// <summary>There is one loopback connection at a time, always under the same id. A new one ends the old.</summary>
    public Session? AcceptLoopback()
    {
        roomSession?.Disconnect();
        return roomSession = isRunning ? CreateSession(loopbackSessionId) : null;
    }

    public override void Shutdown()
    {
        if (!isRunning)
            return;

        isRunning = false;
        try
        {
            roomSession?.Disconnect();

            // The player's gains are saved by the leave that is now in the queue.
            if (!WaitUntilIdle())
                LogMgr.SysError("RoomServer Shutdown:the rooms did not finish their work");

            roomSession = null;
            backOffice.Clear();
            foreach (var group in groups)
                group.Dispose();
            housekeeper?.Dispose();
            globalChannel?.Dispose();
            base.Shutdown();
            // A timed wait may end a tick early, so it is repeated until the whole time has passed.
            using var pause = new ManualResetEventSlim();
            var waited = System.Diagnostics.Stopwatch.StartNew();
            for (var left = ShutdownWait; left > TimeSpan.Zero; left = ShutdownWait - waited.Elapsed)
                pause.Wait(left);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The game is quitting: what could not be let go of is only written down.
            LogMgr.SysError("RoomServer Shutdown:" + error.Message);
        }
    }

    protected bool Start(string projectName, Type customRoomType, ServerEventHandler eventHandler, RT_ClientAuthority clientAuthority)
    {
        SetRedisPrefix();
        ProjectName = projectName;
        ClientAuthority = clientAuthority;
        EventHandler = eventHandler;
        eventHandler.RegisterSystem();
        loopbackSessionId = GenerateSessionId();

        groups = [.. Enumerable.Range(0, CountRoomGroup).Select(id => new RoomGroup(id, customRoomType, this))];
        foreach (var group in groups)
            group.Start();
        LogMgr.SysInfo($"Room Group Thread Count:{groups.Length}");
        housekeeper = new Housekeeper(this);
        isRunning = true;
        SettingsListing.Write(this);

        // Play runs over the loopback alone, so the listener makes no sessions and the server can do without it.
        var sessions = CountRoomGroup * CountRoomPerGroup * RealTimeConfig.MAX_PLAYER_PER_ROOM;
        if (!Init(RealTimeConfig.GAME_SERVER_PORT, () => null, Math.Min(VXDefine.MAX_COUNT_LSESSION, sessions), accepterCount: 1))
            LogMgr.SysWarn($"{ListenFailure}. Another program, such as a second copy of the game, may hold the port; play goes on over the loopback link, which needs none.");
        else if (RealTimeConfig.OpenPortWarning is { } warning)
            LogMgr.SysWarn(warning);
        foreach (var group in groups)
            group.InitRedisData();
        if (!SubscribeToGlobalMessages())
        {
            LogMgr.SysError("global_msg_client_.Subscribe Fail");
            LogMgr.SysError("InitFinal fail");
            return false;
        }

        const string Running = "Game Server Is Running";
        LogMgr.SysInfo(Running);
        PushExceMsg(Running);
        return true;
    }

    private RoomSession CreateSession(ulong id)
    {
        var session = new RoomSession(this);
        session.Init(null, id);
        return session;
    }

    /// <returns>False when the store host cannot be reached: the client library's failure ends the start, not the game.</returns>
    private bool SubscribeToGlobalMessages()
    {
        globalChannelName = $"{RealTimeConfig.REDIS_GAME_ID}:{RealTimeConfig.REDIS_ENV}:{RealTimeConfig.MATCH_ID}:RT_Global";
        globalChannel = RealTimeConfig.REDIS_IP.Length == 0
            ? new InProcessPubsubClient()
            : new RedisPubsubClient(RealTimeConfig.REDIS_IP, RealTimeConfig.REDIS_PORT);
        try
        {
            return globalChannel.Subscribe(globalChannelName, OnGlobalMessage);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return false;
        }
    }
}
