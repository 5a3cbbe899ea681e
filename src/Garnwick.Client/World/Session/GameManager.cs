using Garnwick.Client.Foundation;
using Garnwick.Client.World.Loading;
using Garnwick.Protocol;

namespace Garnwick.Client.World.Session;

/// <summary>The session of a play scene: its room, the player's druid and the other players.</summary>
/// <param name="isAutoConnectRoom">False in the village, which is played without a room until a party is made.</param>
public sealed partial class GameManager(bool isAutoConnectRoom, RoomKind roomKind) : InGameSingleton<GameManager>, IWorldSession
{
    private SceneObject? objPlayer;

    /// <summary>The druid that stands in while there is no room to make the real one.</summary>
    public SceneObject? tempPlayer { get; init; }

    public SceneObject? Player => objPlayer.OrNull() ?? tempPlayer;

    public RoomKind RoomKind => roomKind;

    public bool IsTutorialRoom => roomKind == RoomKind.Tutorial;

    /// <summary>The player's networked druid has been set up.</summary>
    public bool IsInit { get; private set; }

    public bool IsGamePause { get; set; }

    public void InitVillage()
    {
        objPlayer = null;
        tempPlayer?.Position = MapManager.Instance.GetPlayerSpawnPos();
    }

    public void CreatePlayerDruid(Action? onSpawnDruid, bool isForceGenerate)
    {
        IsInit = isAutoConnectRoom;
        onSpawnDruid?.Invoke();
    }
}
