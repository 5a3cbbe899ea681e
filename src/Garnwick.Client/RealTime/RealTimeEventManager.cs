using Garnwick.Client.DevAids;
using Garnwick.Protocol.Game;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>
/// The client's one receiver of room happenings, for the life of the process. It keeps the last room's players and data and raises
/// everything as events; the game's own messages are the events of its helpers.
/// </summary>
public sealed partial class RealTimeEventManager : RealTimeCallback
{
    private static RealTimeEventManager? inst;

    private readonly Queue<Action<SceneObject>?> queueInstantiates = new();
    private readonly List<RT_Player> listPlayers = [];
    private bool isRejoinState;

    private RealTimeEventManager() { }

    /// <summary>The manager; one already in the scenes is taken before a new one is made.</summary>
    public static RealTimeEventManager Instance =>
        Existing ?? (inst = Stage.Find<RealTimeEventManager>().OrNull()) ?? Stage.AddComponent(inst = new RealTimeEventManager(), persistent: true);

    /// <summary>The instance if there is one. Teardown code uses this, so that it does not bring the manager back.</summary>
    public static RealTimeEventManager? Existing => inst.OrNull();

    public RealTimeUnitEventHelper unitEventHelper { get; } = new();
    public RealTimeUserEventHelper userEventHelper { get; } = new();
    public RealTimeSceneEventHelper sceneEventHelper { get; } = new();
    public RealTimeChatEventHelper chatEventHelper { get; } = new();
    public RealTimeRaidEventHelper raidEventHelper { get; } = new();
    public RealTimeWorldEventHelper worldEventqHelper { get; } = new();
    public RealTimeDiamondOreHelper diamondOreHelper { get; } = new();
    public RealTimeCampfireHelper campfireHelper { get; } = new();
    public RealTimeCheatHelper cheatEventHelper { get; } = new();

    /// <summary>Of the last room entered; null before the first and after a failed attempt.</summary>
    public RT_RoomData? RoomData { get; private set; }

    /// <summary>The master first, then by session id. It is the manager's own list.</summary>
    public List<RT_Player> GetPlayerList
    {
        get
        {
            listPlayers.Sort((a, b) => (!a.IsMaster, a.SessionId).CompareTo((!b.IsMaster, b.SessionId)));
            return listPlayers;
        }
    }

    /// <summary>Whether anybody else is in the room to see what this client does.</summary>
    internal static bool HasCompany => inst?.listPlayers.Count > 1;

    public int GetPlayerCount() => listPlayers.Count;

    public string GetPlayerName(ulong sessionId) => FindPlayer(sessionId)?.NickName ?? "";

    public void ChangePlayerName(ulong sessionId, string name) => FindPlayer(sessionId)?.NickName = name;

    public void SetReJoinState(bool state) => isRejoinState = state;

    public bool GetReJoinState() => isRejoinState;

    /// <summary>Asks the room for an object of this client's. The room answers in order, which is how each callback gets its own.</summary>
    public void Instantiate(string prefabName, Vector3 position, Quaternion rotation, Action<SceneObject>? created = null)
    {
        if (RealTimeNetwork.Instantiate(prefabName, position, rotation))
            queueInstantiates.Enqueue(created);
    }

    protected override void OnCreate()
    {
        var handler = new ClientEventHandler();
        RealTimeEventHelper[] helpers =
        [
            unitEventHelper, userEventHelper, sceneEventHelper, chatEventHelper,
            raidEventHelper, worldEventqHelper, diamondOreHelper, campfireHelper, cheatEventHelper,
        ];
        foreach (var helper in helpers)
            helper.Init(handler);
        Init(handler);
    }

    private RT_Player? FindPlayer(ulong sessionId) => listPlayers.Find(player => player.SessionId == sessionId);

    private void EnterRoom(RT_RoomData room, IEnumerable<RT_Player> players)
    {
        queueInstantiates.Clear();
        listPlayers.Clear();
        foreach (var player in players)
            AddNewPlayer(player);
        RoomData = room;
    }

    // The very record listed already is not listed twice; another record of the same session is.
    private void AddNewPlayer(RT_Player player)
    {
        if (listPlayers.Contains(player))
            return;

        listPlayers.Add(player);
        Faults.Guard(OnChangePlayerListEvent, listPlayers);
    }
}
