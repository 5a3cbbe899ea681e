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
        scene.Add(new GameManager(isAutoConnectRoom: !isVillage, roomKind)
        {
            tempPlayer = isVillage ? scene.Root.AddChild(DruidTemplates.BuildPlayer()) : null,
        });
        if (isVillage)
            scene.Add(new VillageManager());
    }
}
