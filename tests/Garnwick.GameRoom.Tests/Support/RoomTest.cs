using System.Collections.Concurrent;
using Garnwick.Core.Settings;
using Garnwick.Core.Timing;
using Garnwick.GameRoom.Services;
using Google.Protobuf;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Garnwick.GameRoom.Tests.Support;

/// <summary>A real game server on a stepped clock, and a player who sends it real frames. Any logged error fails the test.</summary>
public abstract partial class RoomTest : IDisposable, ILogEventSink, ICoolDownStore
{
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Dictionary<CoolDownKind, string> coolDowns = [];
    private TestPlayer? ann;

    protected RoomTest()
    {
        Log.Logger = new LoggerConfiguration().MinimumLevel.Error().WriteTo.Sink(this).CreateLogger();
        GameSettings.Current = new GameSettings();
        PlayerServices.CoolDownStore = this;
        Rig = StartServer();
    }

    protected RoomServerRig Rig { get; private set; }
    protected GarnwickRoom Room => Rig.Room<GarnwickRoom>();

    /// <summary>The room's creator. Unless the test has called <see cref="Enter"/>, she comes to a field with empty pockets.</summary>
    protected TestPlayer Ann => ann ?? Enter();

    public void Emit(LogEvent logEvent) => errors.Enqueue(logEvent.RenderMessage());

    public bool TryReadEnd(CoolDownKind kind, out string? ticks)
    {
        ticks = coolDowns.GetValueOrDefault(kind);
        return true;
    }

    public void WriteEnd(CoolDownKind kind, string ticks) => coolDowns[kind] = ticks;

    public void Dispose()
    {
        Rig.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Rig.Faults);
        Assert.Empty(errors);
    }

    protected TestPlayer Enter(RoomKind kind = RoomKind.Game, params (int Id, long Count)[] items) => Enter(new RoomRequest
    {
        MaxPlayers = 4,
        Items = [.. items.Select(item => new Transport.Definitions.RTDefine.RT_ApiItemData(item.Id, item.Count, 0, false))],
        RoomProperties = { ["Room_Kind"] = (int)kind },
    });

    protected TestPlayer Enter(RoomRequest request) => ann = Rig.CreateRoom(request);

    /// <summary>Starts a new server on the same save.</summary>
    protected void Restart()
    {
        Rig.Dispose();
        ann = null;
        Rig = StartServer();
    }

    /// <summary>Takes the errors that the test expects to have been logged.</summary>
    protected List<string> TakeErrors()
    {
        List<string> taken = [.. errors];
        errors.Clear();
        return taken;
    }

    /// <summary>Sends a request, and forgets what came before it.</summary>
    protected void Send(IMessage request, TestPlayer? from = null)
    {
        Ann.Clear();
        (from ?? Ann).Send(IdOf(request.Descriptor, toServer: true), request);
    }

    protected T Ask<T>(IMessage request, TestPlayer? from = null) where T : class, IMessage<T>, new()
    {
        Send(request, from);
        return Seen<T>(from).Last();
    }

    /// <summary>Steps the clock, and forgets what came before.</summary>
    protected void Wait(int milliseconds)
    {
        Ann.Clear();
        Rig.Advance(milliseconds);
    }

    protected List<T> Seen<T>(TestPlayer? by = null) where T : class, IMessage<T>, new() =>
        [.. (by ?? Ann).All<T>(IdOf(new T().Descriptor, toServer: false))];

    protected void AssertSeen(params GamePacketId[] ids) => Assert.Equal(ids, Ann.Ids.Select(id => (GamePacketId)id));

    /// <summary>Nothing of the kind comes before the time is up, and one comes then.</summary>
    protected T ComesAfter<T>(int milliseconds) where T : class, IMessage<T>, new()
    {
        Wait(milliseconds - 1);
        Assert.Empty(Seen<T>());
        Wait(1);
        return Assert.Single(Seen<T>());
    }

    protected long Held(int itemId) => Room.Saves.GetPlayerSaveData(Ann.SessionId)!.DicItem.GetValueOrDefault(itemId).ItemCount;

    protected static void AssertCode(ErrorCode expected, ResponseMessage result) => Assert.Equal(expected, (ErrorCode)result.ErrorCode);

    protected static void AssertItems(IEnumerable<DropItem> actual, params (int, long)[] expected) =>
        Assert.Equal(expected, actual.Select(item => (item.ItemId, item.ItemValue)));

    private static GamePacketId IdOf(Google.Protobuf.Reflection.MessageDescriptor message, bool toServer) =>
        GamePacketCatalog.All.Single(packet => packet.Message == message && packet.IsToServer == toServer).Id;

    private static RoomServerRig StartServer()
    {
        var server = new GameServer();
        var rig = new RoomServerRig(server, server.Init);
        Install();
        return rig;
    }
}
