/*
 * Turns the room's broadcast answers into changes on this druid. OnCreate calls Subscribe and
 * OnDestroy calls Unsubscribe; in between, each handler first checks that the answer carries this
 * druid's view id. Full data goes through Become, which builds a new body, while a single item or
 * a ghost's outfit goes onto the body already there.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units;

public sealed partial class DruidView
{
    private RealTimeEventManager? room;

    private void Subscribe()
    {
        // Kept so that Unsubscribe removes the handlers from the same manager they were added to,
        // and does nothing if none were added.
        room = RealTimeEventManager.Instance;
        room.userEventHelper.OnEquipmentResponseEvent += OnEquipment;
        room.unitEventHelper.OnGenerateDruidResponseEvent += OnGenerateDruid;
        room.unitEventHelper.OnGenerateGhostDruidResponseEvent += OnGenerateGhostDruid;
        room.unitEventHelper.OnUpdateDruidDataResponseEvent += OnUpdateDruidData;
    }

    private void Unsubscribe()
    {
        room?.userEventHelper.OnEquipmentResponseEvent -= OnEquipment;
        room?.unitEventHelper.OnGenerateDruidResponseEvent -= OnGenerateDruid;
        room?.unitEventHelper.OnGenerateGhostDruidResponseEvent -= OnGenerateGhostDruid;
        room?.unitEventHelper.OnUpdateDruidDataResponseEvent -= OnUpdateDruidData;
    }

    /// <summary>The own druid hears of its equipment from the helper as well; it has already put it on in <see cref="OnEquipment"/>.</summary>
    public void ApplyedEquipment(EquipmentResponse response)
    {
    }

    /// <summary>
    /// View id 0 means offline, so an answer carrying 0 matches no druid.
    /// </summary>
    private bool IsCalled(int rvId) => !IsOffline && rvId == RvId;

    private void OnEquipment(EquipmentResponse response)
    {
        // Changes sprites or adds a relic only. A mount id has no effect here, because riding
        // needs a new body from SetDruidObject.
        if (IsCalled(response.RvId))
            EquipItem(response.EquipmentId);
    }

    private void OnGenerateDruid(GenerateDruidResponse response)
    {
        if (!IsCalled(response.RvId))
            return;

        SetLayerType(UnitLayerType.Player);
        Become(response.ListEquipItem, response.DruidBaseFactor, response.Health, response.DruidName);
    }

    private void OnUpdateDruidData(UpdateDruidDataResponse response)
    {
        // A druid with no place in a room never hears of its data again.
        if (IsOffline)
        {
            // Unsubscribe later removes this handler again, which does nothing once it is gone.
            room?.unitEventHelper.OnUpdateDruidDataResponseEvent -= OnUpdateDruidData;
            return;
        }

        if (response.RvId == RvId)
            Become(response.ListEquipItem, response.DruidBaseFactor, response.Health, response.DruidName);
    }

    private void OnGenerateGhostDruid(GenerateGhostDruidResponse response)
    {
        if (!IsCalled(response.RvId))
            return;

        // Dressed before the name lookup, so a ghost whose player name is unknown still gets its
        // outfit.
        Wear(IdsOf(response.ListEquipItem));
        if (GameManager.Instance is not { } game || !game.TryGetPlayerName(response.SessionId, out var name))
            return;

        SetPlayerName(name);
        if (game.DictPlayerObject.TryGetValue(response.SessionId, out var fallen))
            fallen.OrNull()?.SetPlayerNameActive(false);
    }

    private void Become(IEnumerable<EquipItem> items, UnitBaseFactor? factors, UnitHealthStatus? health, string name)
    {
        // Replaces the body even when the items are unchanged, so anything worn that is not in the
        // list is gone afterwards.
        Rebuild(IdsOf(items));
        SetBaseFactor(factors);
        SetHealth(health);
        SetPlayerName(name);
    }
}
