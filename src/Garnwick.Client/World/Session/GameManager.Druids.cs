using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.Session;

// The player's druid and its animals entering the room, and the table of everyone's druids.
public sealed partial class GameManager
{
    private const float RoomPatience = 8;

    private Routine? druidRoutine;
    private bool isAllPlayerLoadSuccess;

    public void CreatePlayerDruid(Action? onSpawnDruid, bool isForceGenerate)
    {
        if (isForceGenerate || isAutoConnectRoom)
            druidRoutine = StartRoutine(GenerateDruid(onSpawnDruid));
        else
            onSpawnDruid?.Invoke();
    }

    private IEnumerator<Wait> GenerateDruid(Action? onSpawnDruid)
    {
        for (var waited = 0f; !RealTimeInfo.IS_IN_ROOM; waited += Time.Delta)
        {
            if (waited > RoomPatience)
            {
                ShowLostSession();
                yield break;
            }

            yield return Wait.Frame;
        }

        if (isAutoConnectRoom && room.GetPlayerCount() > 1)
        {
            RealTimeSceneEventHelper.SendOnChangeSceneLoadedSuccessRequest();
            yield return Wait.Until(() => isAllPlayerLoadSuccess);
        }

        if (!objPlayer.IsAlive())
            room.Instantiate("Player", MapManager.Instance.GetPlayerSpawnPos(), Quaternion.Identity, druid => SetUpDruid(druid, onSpawnDruid));
    }

    private void SetUpDruid(SceneObject druid, Action? onSpawnDruid)
    {
        var identity = druid.Require<RealTimeView>();
        RealTimeUnitEventHelper.SendGenerateDruidRequest(
            identity.RvId,
            identity.OwnerId,
            CharacterManager.Instance.GetCharacter(CharacterManager.DruidId)?.equipItemList,
            ItemManager.Instance.listItemBaseInfos.Where(item => item.ItemType == (int)EItemType.Equipment),
            CharacterManager.Instance.listCharacterInfos);

        onSpawnDruid?.Invoke();
        druid.Position = MapManager.Instance.GetPlayerSpawnPos();
        IsInit = true;
    }

    private void OnAllPlayersLoaded(ChangeSceneAllLoadedSuccessResponse response) => isAllPlayerLoadSuccess = true;

    private void OnOtherGameObjectEvent(List<SceneObject> objects, bool isRejoin) => objects.ForEach(OnInstantiate);

    private void OnInstantiate(SceneObject created) => objPlayer ??= created;

    private void OnGenerateDruidResponseEvent(GenerateDruidResponse response) => RealTimeUserEventHelper.SendUserCustomDataRequest();
}
