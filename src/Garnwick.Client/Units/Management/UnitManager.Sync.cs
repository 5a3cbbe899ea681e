/*
 * Brings units made by the room's clients into line with what the room reports, and creates the
 * player's ghost after death. Announcements and sync records go through OnceThere, which waits
 * some seconds for the unit to be registered and then applies the data. Sync records also go
 * through Sync, which keeps one routine per view id so that a newer record replaces one still
 * waiting. The ghost takes its own path: a delayed instantiation, then WelcomeGhost, which moves
 * the camera, dresses the ghost and announces it.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units;

// What the room says about units that other clients made, which may come before the units themselves; and the player's ghost.
public sealed partial class UnitManager
{
    private const float ArrivalPatienceSeconds = 5;
    private const float GhostDelaySeconds = 1;

    private static readonly Vector3 GhostOffset = new(-0.2f, 0, -0.2f);

    /// <summary>
    /// Keyed by view id. A finished routine stays here until the next record for that id replaces
    /// it.
    /// </summary>
    private readonly Dictionary<int, Routine> dicSyncCoroutine = [];

    public void GenerateGhostDruid(Vector3 position) => TaliqUtility.WaitCallEvent(GhostDelaySeconds, () =>
    {
        // Checked after the delay, since the manager may be gone or the room left within that
        // second.
        if (!IsDestroyed && RealTimeInfo.IS_IN_ROOM)
            RealTimeEventManager.Instance.Instantiate(DruidTemplates.Ghost, position + GhostOffset, Quaternion.Identity, WelcomeGhost);
    });

    private static void WelcomeGhost(SceneObject? made)
    {
        if (made?.Get<DruidView>() is not { } ghost)
            return;

        // The camera lets go of the fallen druid first, so that it does not follow both.
        if (GameManager.Instance?.Player is { } fallen)
            CameraController.Instance?.RemoveTarget(fallen);
        CameraController.Instance?.AddTarget(made);
        EventManager.Raise(eEvent.GAMESYSTEM_GENERATE_PLAYER_GHOST);

        var worn = CharacterManager.Instance.GetCharacter(CharacterManager.DruidId)?.equipItemList ?? [];
        ghost.SetPlayerName(UserManager.Instance.userData?.userInfo.userName ?? "");
        ghost.Wear(worn.ConvertAll(item => item.equipItemId));
        // Tells the room the ghost's view id and worn items, so that it can be announced to
        // others.
        RealTimeUnitEventHelper.SendGenerateGhostDruidRequest(ghost.RvId, worn);
    }

    private static void SyncDruid(DruidView druid, DruidSyncData record)
    {
        var items = DruidView.IdsOf(record.ListEquip);
        druid.SetDruidObject(DruidView.LastMountAmong(items));
        druid.Wear(items);
        druid.SetPlayerName(record.DruidName);
        EventManager.Raise(eEvent.GAMESYSTEM_ADD_PLAYER, record.RvId, record.DruidName);
    }

    /// <summary>
    /// A unit already registered is acted on without waiting a frame. One that is still missing
    /// after 5 seconds, or is not a T, is passed over silently.
    /// </summary>
    private IEnumerator<Wait> OnceThere<T>(int rvId, Action<T> act) where T : UnitBaseView
    {
        for (var waited = 0f; GetUnitBaseView(rvId) is null && waited < ArrivalPatienceSeconds; waited += Time.Delta)
            yield return Wait.Frame;
        if (GetUnitBaseView(rvId) is T unit)
            act(unit);
    }

    private void OnGenerateAnimal(GenerateAnimalResponse response) => StartRoutine(OnceThere<AnimalView>(response.RvId, animal =>
    {
        // The room tells every client, this one too: its own animals are put back where they were announced.
        animal.Position = new Vector3(response.SpawnPos?.PosX ?? 0, 0, response.SpawnPos?.PosZ ?? 0);
        animal.SetAnimalId(response.AnimalId);
        var attributes = response.ListAttribute.Select(each => (UnitAttribute)each);
        // The owner is looked up once the animal is there and is not waited for. If it is unknown,
        // Enlist gets null and treats the animal as wild.
        Enlist(animal, GetUnitBaseView(response.OwnerRvId), response.IsCanTame, attributes);
    }));

    private void OnRoomDataSync(RoomDataSyncResponse response)
    {
        foreach (var record in response.ListDruidSyncData)
            Sync<DruidView>(record.RvId, druid => SyncDruid(druid, record));
        foreach (var record in response.ListAnimalSyncData)
            Sync<AnimalView>(record.RvId, animal => SyncAnimal(animal, record));
    }

    private void Sync<T>(int rvId, Action<T> act) where T : UnitBaseView
    {
        // Stops an earlier wait for the same unit, which could otherwise apply its older record as
        // well.
        dicSyncCoroutine.GetValueOrDefault(rvId)?.Stop();
        dicSyncCoroutine[rvId] = StartRoutine(OnceThere(rvId, act));
    }

    private void SyncAnimal(AnimalView animal, AnimalSyncData record)
    {
        // A record without health counts as dead, because comparing null with 0 gives false.
        var (owner, isAlive) = (GetUnitBaseView(record.OwnerRvId), record.Health?.HealthCurr > 0);
        animal.SetAnimalId(record.AnimalId);
        animal.SetHealth(record.Health);
        if (owner is not null && isAlive)
            animal.Behaviour.ChangeOwner(owner.Behaviour);
        // With no owner registered here the animal goes to the enemy side, whatever team the
        // record names.
        animal.SetLayerType(owner is null ? UnitLayerType.Enemy : (UnitLayerType)record.TeamFlag);
        AddUnit(animal, wild: animal.TeamFlag == UnitLayerType.Enemy);
        if (record.IsCanTame)
            animal.Behaviour.SetAttribute(UnitAttribute.Tame);

        if (!isAlive)
        {
            // A body that can be tamed, a druid's hero awaiting its rebirth, or one of a kind the tables do not know stays.
            var wasDead = animal.State == UnitBaseView.UnitState.Dead;
            // A dead animal disappears if its kind is known, it cannot be tamed, and it has tier 0
            // or no owner here. An owned one of tier 2 stays, while the same one without an owner
            // goes.
            if (TableDataCustom.CharacterInfo.Find(record.AnimalId) is { } row && !record.IsCanTame && (row.Tier == 0 || owner is null))
                DisappearAnimal(record.RvId, DisappearType.None);
            // Uses the state read before the removal above, so a repeated record does not make a
            // dead animal die again.
            if (!wasDead)
                animal.ApplyDeath();
        }
        else if (animal.State == UnitBaseView.UnitState.Dead)
        {
            // The record says it lives while it lies dead here, so it is revived.
            animal.Behaviour.SetResurrection();
        }

        EventManager.Raise(eEvent.REFRESH_ALPHA_HEALTH);
    }
}
