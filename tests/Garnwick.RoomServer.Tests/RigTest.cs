/*
 * Gives tests a running room server whose game can be watched and interfered with. The RigTest
 * constructor clears the static state of NotingRoom, registers two game packets and starts the
 * rig; Dispose runs the test's own clean-up, stops the rig and resets the static settings.
 * NotingRoom notes each hook it overrides, except OnInit, by a short name and then runs AfterHook,
 * through which a test can act or throw inside the game. Because hooks and settings are static,
 * tests that use them must not run side by side.
 */
using Garnwick.RoomServer.Rooms;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Store;
using Garnwick.Transport.Values;

namespace Garnwick.RoomServer.Tests;

public enum TestPacket : ushort { Echo = 1000, Throw = 1002 }

/// <summary>Game logic that notes its hooks and, like the real one, saves a player who leaves and all players at the end.</summary>
public sealed class NotingRoom : CustomRoom
{
    public static List<string> Hooks { get; } = [];
    public static Action<NotingRoom, string>? AfterHook { get; set; }

    /// <summary>Runs when a play's game logic is made, the first ones at the server's start excepted.</summary>
    public static Action? Initialising { get; set; }

    public Dictionary<ulong, RT_SavePlayerData> Saves { get; } = [];

    public override void OnInit() => Initialising?.Invoke();

    public override void OnCreateRoom(RT_C_G_Create_Room info) => Enter("create", info.SessionId, info.LoadPlayerData);

    public override void OnJoinRoom(RT_C_G_Join_Room info) => Enter(info.IsReJoin ? "rejoin" : "join", info.SessionId, info.LoadPlayerData);

    public override void OnOutPlayer(ulong sessionId, bool isRejoin, int rejoinTimeSec)
    {
        // Taking the entry out here means that OnEndRoom saves only the players still present.
        // Enter must have run for this session id before, or the save is null.
        Saves.Remove(sessionId, out var save);
        SavePlayerData(save!);
        Note("out");
    }

    public override void OnEndRoom(List<RT_SavePlayerData> saves)
    {
        saves.AddRange(Saves.Values);
        Note("end");
    }

    public override void OnExpiredReJoin(ulong sessionId) => Note("expired");

    public override void OnChangeMaster(ulong before, ulong after) => Note("master");

    public override void OnBanPlayer(ulong sessionId) => Note("ban");

    public override void OnCloseJoin() => Note("close");

    public override void OnGlobalMessage(string message) => Note(message);

    public override void OnChangeCustomRoomProperty(List<CP_Change> changes) => Note("room properties");

    public override void OnChangePlayerProperty(Dictionary<ulong, List<CP_Change>> changes) => Note("player properties");

    private void Enter(string hook, ulong sessionId, RT_LoadPlayerData brought)
    {
        Saves[sessionId] = new RT_SavePlayerData { SessionId = sessionId, DicItem = brought.DicItem };
        Note(hook);
    }

    private void Note(string hook)
    {
        // The list is shared by all rooms, which may run on different threads. AfterHook is called
        // once the lock is released, so a slow or throwing one does not hold up other rooms.
        lock (Hooks)
            Hooks.Add(hook);
        AfterHook?.Invoke(this, hook);
    }
}

/// <summary>Gives each test a running server and puts the settings back afterwards.</summary>
public abstract class RigTest : IDisposable
{
    protected RigTest()
    {
        // Cleared before the rig starts, because starting makes the first rooms, and their OnInit
        // would run an Initialising left over from an earlier test.
        NotingRoom.Hooks.Clear();
        NotingRoom.AfterHook = null;
        NotingRoom.Initialising = null;
        var handlers = new ServerEventHandler();
        handlers.RegisterNet<Position>(
            (ushort)TestPacket.Echo, (sender, room, message) => room.SendTarget((ushort)TestPacket.Echo, message, sender));
        handlers.RegisterNet<Position>((ushort)TestPacket.Throw, (_, _, _) => throw new InvalidOperationException("broken handler"));
        Rig = RoomServerRig.Start<NotingRoom>(handlers, groups: 4);
    }

    protected RoomServerRig Rig { get; }
    protected RedisServer Store { get; } = new();
    /// <summary>
    /// Group 0, room 0 is where players go in these tests unless a room is named.
    /// </summary>
    protected RoomBase Room => Rig.Server.GetRoom(0, 0);
    protected NotingRoom Game => Rig.Room<NotingRoom>();

    public void Dispose()
    {
        Disposing();
        Rig.Dispose();

        // Rooms outside this class note their hooks too.
        NotingRoom.AfterHook = null;
        NotingRoom.Initialising = null;
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = -1;
        RealTimeConfig.GLOBAL_MESSAGE = GlobalMessageOption.Server;
        RealTimeConfig.GAME_RESULT_SERVER_ADDRESS = "";
        Store.Delete(RK_BACKOFFICE_SERVERSTATUS);
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets a test put back what it changed, before the server stops.</summary>
    protected virtual void Disposing() { }

    protected static C_G_Instantiate_Object OneObject(float x = 0) =>
        new() { ListObject = { new InstantiateObject { PrefabName = "Thing", GameObject = new() { Position = new() { X = x } } } } };

    /// <summary>
    /// The position travels through the player's connection, the Echo handler and the room's reply,
    /// so the check covers both session and room. The player has to be in a room.
    /// </summary>
    protected void AssertStillServes(TestPlayer player)
    {
        player.Send(TestPacket.Echo, new Position { X = 7 });
        Assert.Equal(7, player.Last<Position>(TestPacket.Echo).X);
    }
}
