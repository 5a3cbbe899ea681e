/*
 * Keeps the scene's campfires in step with the room. A generated campfire is placed and told its
 * guid, and a removed one is forgotten; burning and fading are left to each CampfireObject, which
 * listens to the same helper. The interaction event sets the target campfire, and the active event
 * asks the room to light it.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Loading;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.World.FieldObjects;

/// <summary>The scene's campfires, and the one that the druid stands at.</summary>
public sealed class CampfireManager : RoomObjectManager<CampfireManager, CampfireObject>
{
    private readonly RealTimeCampfireHelper room = RealTimeEventManager.Instance.campfireHelper;

    public string targetGuid { get; private set; } = "";

    /// <summary>
    /// Keeps its last value after the druid leaves, so only targetGuid tells whether there is a
    /// target.
    /// </summary>
    public int targetCampfireId { get; private set; }

    public void TryCampfireActive()
    {
        if (targetGuid.Length > 0)
            GameStaticUtil.CheckHealth(() => RealTimeCampfireHelper.SendActiveCampfire(targetGuid));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Listen(this, eEvent.CAMPFIRE_INTERACTION_ICON, OnVisit);
        EventManager.Listen(this, eEvent.CAMPFIRE_ACTIVE, _ => TryCampfireActive());
        room.OnCampfireGenerateResponseEvent += OnGenerated;
        room.OnCampfireUpdateResponseEvent += OnUpdated;
        room.OnCampfireRemoveResponseEvent += OnRemoved;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        room.OnCampfireGenerateResponseEvent -= OnGenerated;
        room.OnCampfireUpdateResponseEvent -= OnUpdated;
        room.OnCampfireRemoveResponseEvent -= OnRemoved;
    }

    protected override void AskToRemove(IEnumerable<CampfireObject> far)
    {
        // Burning campfires are left out, so distance alone does not get them removed. This only
        // asks; a campfire is forgotten when the answer reaches OnRemoved.
        foreach (var campfire in far.Where(each => !each.IsActive))
            RealTimeCampfireHelper.SendRemoveCampfire(campfire.Guid);
    }

    private void OnVisit(object?[] args)
    {
        // After the flag come the guid and the id, in the order in which
        // CampfireObjectInteractionUIHelper passes them to AddEvents.
        if (args is [true, string guid, int id, ..])
            (targetGuid, targetCampfireId) = (guid, id);
        else if (args is [false, _, _, ..])
            targetGuid = "";
    }

    private void OnGenerated(CampfireGenerateResponse answer)
    {
        // A guid that is already placed is logged and dropped, while a campfire id without a
        // template is passed over silently.
        if (Placed.ContainsKey(answer.Guid))
            TaliqDebug.LogError($"Campfire[{answer.Guid}] is overlap");
        else if (WorldObjectPrefabsManager.Instance.TryGetCampfire(answer.CampfireId, out var template))
            Place(answer.Guid, template).SetInfo(answer.Guid, answer.CampfireId);
    }

    private void OnUpdated(CampfireUpdateResponse answer)
    {
        if (answer.Result?.ErrorCode == (int)ErrorCode.NotEnoughItem)
            AlertManager.Instance.GenerateTextMessage(Localized.Text("ALERT_SYSTEM_NO_GOLD"));
    }

    private void OnRemoved(CampfireRemoveResponse answer) => Forget(answer.Guid);
}
