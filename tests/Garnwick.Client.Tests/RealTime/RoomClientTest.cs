using Garnwick.App;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Core.Tables;
using Garnwick.GameRoom;
using Garnwick.GameRoom.Room;
using Garnwick.LocalServer;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Sessions;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Values;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Tests.RealTime;

/// <summary>A signed-in client with the real room server and the real backend. The room events go into the trace.</summary>
public abstract class RoomClientTest : ManagerTest, ILoopbackServer
{
    private readonly List<byte[]> sent = [];

    protected RoomClientTest()
    {
        Rooms = new RoomLayer(Folder.Path, new LocalBackend());
        Rooms.Server.ShutdownWait = TimeSpan.Zero;
        LoopbackLink.Server = this;
        Connect();
        Client.Title.TitleScene.BindMatching(Me.UserId);

        Events.OnCreatedRoomEvent += _ => Trace.Add("created");
        Events.OnJoinedRoomEvent += _ => Trace.Add("joined");
        Events.OnChangePlayerListEvent += players => Trace.Add($"players:{players.Count}");
        Events.OnCreateRoomFailedEvent += reason => Trace.Add($"create-failed:{reason}");
        Events.OnJoinRoomFailedEvent += reason => Trace.Add($"join-failed:{reason}");
        Events.OnReJoinRoomFailedEvent += () => Trace.Add("rejoin-failed");
        Events.OnDisconnectRoomEvent += () => Trace.Add("disconnected");
        Events.OnGetJoinAbleRoomListEvent += (rooms, total) => Trace.Add($"rooms:{rooms.Count}/{total}");
        Events.OnGetPing += ping => Trace.Add($"ping:{ping}");
    }

    protected static RealTimeEventManager Events => RealTimeEventManager.Instance;
    protected static RT_MatchingInfo Me => UserManager.Instance.GetMatchingInfo();
    protected RoomLayer Rooms { get; }
    protected GarnwickRoom GameRoom => (GarnwickRoom)Rooms.Server.GetRoom(0, 0).CustomRoom;

    public override void Dispose()
    {
        GameLoop.Shutdown();
        Rooms.Dispose();
        LogMgr.Restart();
        GarnwickRealTimeServer.Forget();
        (RealTimeConfig.LOCAL_MATCHING, RealTimeConfig.MATCH_ID) = (false, "m");
        base.Dispose();
    }

    Session ILoopbackServer.AcceptLoopback()
    {
        BeforeAccept?.Invoke();
        return new Tap(Rooms.Server.AcceptLoopback()!, sent);
    }

    /// <summary>Runs while the client's next connection is being made, before the server has taken it.</summary>
    protected Action? BeforeAccept { get; set; }

    protected static RT_CreateRoomOption Party(int players = 1) => new()
    {
        RoomOption = new(RoomType.Pve, players, 0, 0, "Party", CreateStateType.Open, isCreateCode: true),
        CustomRoomProperty = new() { [RoomCustomProperty.ROOM_KIND] = (int)Protocol.RoomKind.Tutorial },
    };

    /// <summary>Hands the client a message as if the room had sent it.</summary>
    protected static void Inject(Enum id, IMessage message) =>
        RealTimeInfo.RealTimeConnector.OnRecvComplete_Local(RTBufferMgr.MakePacketBufer(Convert.ToUInt16(id), message));

    /// <summary>
    /// The lines of one kind ("WRN", "ERR") that one writer of the room log ("CEL" the client, "WRN" or "ERR" the room server) has written, each
    /// without its time, kind and writer.
    /// </summary>
    protected List<string> RoomLog(string kind, string writer)
    {
        var folder = Path.Combine(Folder.Path, "logs");
        return !Directory.Exists(folder) ? [] :
        [
            .. Directory.GetFiles(folder).Order().SelectMany(ReadShared).Select(line => line.Split($" [{kind}] [{writer}] ", 2))
                .Where(parts => parts.Length == 2).Select(parts => parts[1]),
        ];

        // The log is still open for writing.
        static List<string> ReadShared(string path)
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            List<string> lines = [];
            while (reader.ReadLine() is { } line)
                lines.Add(line);
            return lines;
        }
    }

    /// <summary>The frames of one id that the client has sent.</summary>
    protected List<byte[]> Sent(Enum id) => sent.FindAll(frame => Frame.Id(frame) == Convert.ToUInt16(id));

    protected void Pump(int frames = 2)
    {
        for (var i = 0; i < frames; i++)
        {
            Rooms.WaitUntilIdle();
            Frames();
        }
        Rooms.WaitUntilIdle();
    }

    /// <summary>Loads a shipped world through the loader and plays until <paramref name="isReady"/>, then a few frames more.</summary>
    protected void PlayWorld(string world, Func<bool> isReady)
    {
        TableDataCustom.ScriptsData = new();
        ClientCatalogue.Register();
        WorldManager.Instance.LoadWorld(world);
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!WorldManager.Instance.IsLoadDone || !isReady())
        {
            Assert.Empty(Errors);
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(2), $"{world} did not load.");
            Pump();
        }

        Pump(10);
    }

    protected void EnterRoom(RT_CreateRoomOption? option = null)
    {
        RealTimeNetwork.CreateRoom(Me, option ?? Party());
        Pump();
        Saw("players:1 created");
    }

    /// <summary>Stands between the client and its server session and notes what the client sends.</summary>
    private sealed class Tap : Session, IPeerLink
    {
        private readonly Session server;
        private readonly List<byte[]> sent;

        public Tap(Session server, List<byte[]> sent) : base(VXDefine.SessionType.LSession)
        {
            (this.server, this.sent) = (server, sent);
            server.Link = this;
            Init(null, 0);
        }

        void IPeerLink.Send(SendBridgeBuffer frame) => Link?.Send(frame);

        void IPeerLink.Close() => Link?.Close();

        protected override void OnPing() => server.Receive(RTBufferMgr.MakePacketBufer((ushort)VXDefine.VXPacketId.PING, null));

        protected override void OnReleaseSession(ushort id) => server.Disconnect();

        protected override bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame)
        {
            sent.Add(frame.ToArray());
            return server.Receive(frame);
        }
    }
}
