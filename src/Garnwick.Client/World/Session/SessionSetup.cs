/*
 * Builds the session objects of a play scene by its kind: first the user data helper, whose
 * Instance the session's handlers read, then the session itself, and a VillageManager only in the
 * village.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Protocol;

namespace Garnwick.Client.World.Session;

public static class SessionSetup
{
    public static void AddTo(PlayScene scene)
    {
        var isVillage = scene.Kind == PlayKind.Village;
        var roomKind = scene.Kind switch
        {
            PlayKind.Tutorial => RoomKind.Tutorial,
            PlayKind.Raid => RoomKind.Raid,
            PlayKind.Test => RoomKind.Test,
            _ => RoomKind.Game,
        };

        scene.Add(new UserDataHelper());
        var session = scene.Add(new GameManager(isAutoConnectRoom: !isVillage, roomKind)
        {
            tempPlayer = isVillage ? scene.Root.AddChild(DruidTemplates.BuildPlayer()) : null,
        });
        // GameManagerRPC sends through the RealTimeView on its own object, so both go on one
        // child, where the session's GetInChildren finds it.
        session.Object.AddChild(nameof(GameManagerRPC)).Add(new RealTimeView()).Object.Add(new GameManagerRPC());
        if (isVillage)
            scene.Add(new VillageManager());
    }
}
