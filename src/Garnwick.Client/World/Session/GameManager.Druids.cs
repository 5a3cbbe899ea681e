/*
 * Brings the player's druid into the room in steps that hand over to each other. CreatePlayerDruid
 * starts GenerateDruid, which waits for the room and for the other players, has the master create
 * the raid manager in a raid world, and then instantiates the druid. SetUpDruid asks the server to
 * generate it, and the response brings in the animals. OnInstantiate registers units as they
 * appear and fills the table of druids by owner, from which RemovePlayer takes them.
 */
using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Raids;
using Garnwick.GameService.Records;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.Session;

// The player's druid and its animals entering the room, and the table of everyone's druids.
public sealed partial class GameManager
{
    private const float RoomPatience = 8;

    private readonly Dictionary<ulong, DruidView> dicPlayerGameObject = [];
    private Routine? druidRoutine;
    private bool isAllPlayerLoadSuccess;

    /// <summary>
    /// The world table's number is cast straight to this enum, so the order is part of the data: 0
    /// is None, 1 All, 2 NormalAnimalOnly and 3 HeroAnimalOnly.
    /// </summary>
    private enum AnimalSpawnType
    {
        None,
        All,
        NormalAnimalOnly,
        HeroAnimalOnly,
    }

    /// <summary>The druids by session id. Without a room, the stand-in is there under 0.</summary>
    public Dictionary<ulong, DruidView> DictPlayerObject =>
        dicPlayerGameObject.Count == 0 && Player?.Get<DruidView>() is { } alone ? new() { [0] = alone } : dicPlayerGameObject;

    public bool TryGetPlayerObject(ulong sessionId, [NotNullWhen(true)] out DruidView? druid) =>
        dicPlayerGameObject.TryGetValue(sessionId, out druid);

    public void RemovePlayer(ulong sessionId) => dicPlayerGameObject.Remove(sessionId);

    public void CreatePlayerDruid(Action? onSpawnDruid, bool isForceGenerate)
    {
        // When neither flag is set no druid is made here, yet the callback still runs so that its
        // caller can go on.
        if (isForceGenerate || isAutoConnectRoom)
            druidRoutine = StartRoutine(GenerateDruid(onSpawnDruid));
        else
            onSpawnDruid?.Invoke();
    }

    private IEnumerator<Wait> GenerateDruid(Action? onSpawnDruid)
    {
        for (var waited = 0f; !RealTimeInfo.IS_IN_ROOM; waited += Time.Delta)
        {
            // After more than 8 seconds without a room the routine gives up, and onSpawnDruid is
            // not called.
            if (waited > RoomPatience)
            {
                ShowLostSession();
                yield break;
            }

            yield return Wait.Frame;
        }

        // With others in the room, the client reports its scene as loaded and waits until
        // OnAllPlayersLoaded sets the flag; a lone player would have nobody to wait for.
        if (isAutoConnectRoom && room.GetPlayerCount() > 1)
        {
            RealTimeSceneEventHelper.SendOnChangeSceneLoadedSuccessRequest();
            yield return Wait.Until(() => isAllPlayerLoadSuccess);
        }

        if (MapManager.Instance.WorldData is { RaidBossCharacterId: not -1 })
        {
            // The master's instance appears for everyone, so a second client doing the same would
            // add a second raid manager.
            if (RealTimeNetwork.IsMasterClient)
                room.Instantiate(RaidGameManager.TemplateName, Vector3.Zero, Quaternion.Identity);
            RemoveBaseDisconnectEvent();
        }

        // OnInstantiate may have set objPlayer already; a living druid is kept, and SetUpDruid is
        // not run for it here.
        if (!objPlayer.IsAlive())
            room.Instantiate("Player", MapManager.Instance.GetPlayerSpawnPos(), Quaternion.Identity, own => SetUpDruid(own, onSpawnDruid));
    }

    private void SetUpDruid(SceneObject druid, Action? onSpawnDruid)
    {
        var identity = druid.Require<RealTimeView>();
        // The answer to this request arrives in OnGenerateDruidResponseEvent, which matches it by
        // RvId.
        RealTimeUnitEventHelper.SendGenerateDruidRequest(
            identity.RvId,
            identity.OwnerId,
            CharacterManager.Instance.GetCharacter(CharacterManager.DruidId)?.equipItemList,
            (ItemManager.Instance.listItemBaseInfos ?? []).Where(item => item.ItemType == (int)EItemType.Equipment),
            CharacterManager.Instance.listCharacterInfos ?? []);

        var view = druid.Require<DruidView>();
        view.SetLayerType(UnitLayerType.Player);
        view.LinkHpbar(HpBarManager.Instance!.DruidMainHpBar);
        onSpawnDruid?.Invoke();
        // Set after the callback, so the druid ends at the spawn position even if the callback
        // moved it.
        druid.Position = MapManager.Instance.GetPlayerSpawnPos();
        // Comes last, so that IsInit is not raised before the view, health bar and position are
        // set.
        IsInit = true;
    }

    private void OnAllPlayersLoaded(ChangeSceneAllLoadedSuccessResponse response) => isAllPlayerLoadSuccess = true;

    private void OnOtherGameObjectEvent(List<SceneObject> objects, bool isRejoin) => objects.ForEach(OnInstantiate);

    private void OnInstantiate(SceneObject created)
    {
        if (created.Get<UnitBaseView>() is not { } unit)
            return;
        UnitManager.Instance!.AddUnit(unit, false);
        // Every unit is registered above, but only one with both a druid's view and its behaviour
        // goes into the table.
        if (unit is not DruidView druid || created.Get<DruidBehaviour>() is null)
            return;

        if (druid.realtimeView.IsMine)
            objPlayer = created;
        tempPlayer?.SetActive(false);
        // A druid already listed for this owner keeps its place until RemovePlayer takes it out.
        dicPlayerGameObject.TryAdd(druid.realtimeView.OwnerId, druid);
    }

    private void OnGenerateDruidResponseEvent(GenerateDruidResponse response)
    {
        // Only the answer for the player's own druid may pass; acting on another's would bring
        // this player's animals in a second time.
        if (Player is not { } player || player.Get<RealTimeView>() is not { IsMine: true } identity || identity.RvId != response.RvId)
            return;

        player.Add(new AnimalButtonActionHelper());
        // Without world data all animals come; a value of None fails both tests below and brings
        // none.
        var spawnType = (AnimalSpawnType?)MapManager.Instance.WorldData?.PlayerAnimalSpawnType ?? AnimalSpawnType.All;
        if (spawnType is AnimalSpawnType.All or AnimalSpawnType.NormalAnimalOnly)
        {
            foreach (var animal in UserDataHelper.NormalAnimals.Where(animal => animal.Count > 0))
                Bring(animal.CharId, animal.Count, () => EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER));
        }

        if (spawnType is AnimalSpawnType.All or AnimalSpawnType.HeroAnimalOnly)
        {
            foreach (var hero in UserDataHelper.PartyHeroes)
                Bring(hero.petId, 1, null);
        }

        RealTimeUserEventHelper.SendUserCustomDataRequest();

        void Bring(int animalId, int count, Action? onEach) =>
            UnitManager.Instance!.GenerateGroup(animalId, count, 0, response.RvId, -1, 0, _ => onEach?.Invoke());
    }
}
