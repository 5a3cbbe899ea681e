/*
 * Receives what the room reports about units and hands it on as typed events. Init registers one
 * relay per event with the client's handler, and from then on each arriving message is optionally
 * logged and then given to that event's subscribers. Until Init has run, nothing here is raised,
 * whoever has subscribed. The other parts of the class hold the static senders, which work without
 * an instance or a call of Init.
 */
using Garnwick.Protocol.Game;

namespace Garnwick.Client.RealTime;

/// <summary>Druids, animals, missiles, areas, buffs and healing.</summary>
public sealed partial class RealTimeUnitEventHelper : RealTimeEventHelper
{
    /// <summary>
    /// An event can be raised only from inside its own class, so each one here depends on its line
    /// in Init. A new event without such a line would compile and take subscribers, but stay
    /// silent.
    /// </summary>
    public event Action<AttackResponse>? OnAttackResponseEvent;
    public event Action<SkillResponse>? OnSkillResponseEvent;
    public event Action<EquipmentSkillResponse>? OnEquipmentSkillResponseEvent;
    public event Action<UpdateUnitStatusResponse>? OnUpdateUnitStatusResponseEvent;
    public event Action<UpdateUnitBuffResponse>? OnUpdateUnitBuffResponseEvent;
    public event Action<UnitActiveBuffResponse>? OnUnitActiveBuffResponseEvent;
    public event Action<TameAnimalResponse>? OnTameAnimalResponseEvent;
    public event Action<GenerateAnimalResponse>? OnGenerateAnimalResponseEvent;
    public event Action<GenerateDruidResponse>? OnGenerateDruidResponseEvent;
    public event Action<GenerateGhostDruidResponse>? OnGenerateGhostDruidResponseEvent;
    public event Action<UpdateDruidDataResponse>? OnUpdateDruidDataResponseEvent;
    public event Action<DeleteAnimalResponse>? OnDeleteAnimalResponseEvent;
    public event Action<RemoveAnimalResponse>? OnRemoveAnimalResponseEvent;
    public event Action<DeleteAnimalAllResponse>? OnDeleteAnimalAllResponseEvent;
    public event Action<DruidResurrectionResponse>? OnDruidResurrectionResponseEvent;
    public event Action<DeleteDruidResponse>? OnDeleteDruidResponseEvent;
    public event Action<RecoveryUnitResponse>? OnRecoveryUnitResponseEvent;
    public event Action<RoomDataSyncResponse>? OnRoomDataSyncResponseEvent;
    public event Action<GenerateMissileResponse>? OnGenerateMissileResponseEvent;
    public event Action<GenerateAreaResponse>? OnGenerateAreaResponseEvent;
    public event Action<RemoveAreaResponse>? OnRemoveAreaResponseEvent;
    public event Action<WellRecoveryResponse>? OnWellRecoveryResponseEvent;
    public event Action<ShowAdsRecoveryHeroUnitResponse>? OnShowAdsRecoveryHeroUnitResponseEvent;
    public event Action<ResurrectionResponse>? OnResurrectionResponseEvent;

    /// <summary>
    /// Each relay gets a lambda and not the delegate itself. Subscribing replaces the delegate in
    /// the event's field, so a value passed now would stay as it is, often null, and miss everyone
    /// who subscribes later.
    /// </summary>
    public override void Init(ClientEventHandler handler)
    {
        // DescribeHits takes the place of the default line that prints the whole message, and it
        // runs only while isLog is on.
        Relay(handler, GamePacketId.AttackRes, () => OnAttackResponseEvent, DescribeHits);
        Relay(handler, GamePacketId.SkillRes, () => OnSkillResponseEvent);
        Relay(handler, GamePacketId.EquipmentSkillRes, () => OnEquipmentSkillResponseEvent);
        Relay(handler, GamePacketId.TameAnimalRes, () => OnTameAnimalResponseEvent);
        // An empty description keeps this message out of the debug log even while isLog is on; the
        // event is still raised. Passing null instead would bring the default line back.
        Relay(handler, GamePacketId.GenerateAnimalRes, () => OnGenerateAnimalResponseEvent, _ => []);
        Relay(handler, GamePacketId.GenerateDruidRes, () => OnGenerateDruidResponseEvent);
        Relay(handler, GamePacketId.GenerateGhostDruidRes, () => OnGenerateGhostDruidResponseEvent);
        Relay(handler, GamePacketId.UpdateDruidDataRes, () => OnUpdateDruidDataResponseEvent);
        Relay(handler, GamePacketId.DeleteAnimalRes, () => OnDeleteAnimalResponseEvent);
        Relay(handler, GamePacketId.RemoveAnimalRes, () => OnRemoveAnimalResponseEvent);
        Relay(handler, GamePacketId.DeleteAnimalAllRes, () => OnDeleteAnimalAllResponseEvent);
        Relay(handler, GamePacketId.DruidResurrectionRes, () => OnDruidResurrectionResponseEvent);
        Relay(handler, GamePacketId.DeleteDruidRes, () => OnDeleteDruidResponseEvent);
        Relay(handler, GamePacketId.RecoveryUnitRes, () => OnRecoveryUnitResponseEvent);
        Relay(handler, GamePacketId.UpdateUnitStatusRes, () => OnUpdateUnitStatusResponseEvent);
        Relay(handler, GamePacketId.UpdateUnitBuffRes, () => OnUpdateUnitBuffResponseEvent);
        Relay(handler, GamePacketId.UnitActiveBuffRes, () => OnUnitActiveBuffResponseEvent);
        Relay(handler, GamePacketId.RoomDataSyncRes, () => OnRoomDataSyncResponseEvent);
        Relay(handler, GamePacketId.GenerateMissileRes, () => OnGenerateMissileResponseEvent);
        Relay(handler, GamePacketId.GenerateAreaRes, () => OnGenerateAreaResponseEvent);
        Relay(handler, GamePacketId.RemoveAreaRes, () => OnRemoveAreaResponseEvent);
        Relay(handler, GamePacketId.WellRecoveryRes, () => OnWellRecoveryResponseEvent);
        Relay(handler, GamePacketId.ShowAdsRecoveryHeroUnitRes, () => OnShowAdsRecoveryHeroUnitResponseEvent);
        Relay(handler, GamePacketId.ResurrectionRes, () => OnResurrectionResponseEvent);
    }

    // What each hit did to its target; a hit that failed does not name it.
    private static IEnumerable<string> DescribeHits(AttackResponse response)
    {
        // The lines are made lazily as Relay walks them. A successful hit on unit 12 that leaves
        // 30 of 100 health gives "target 12", "health 30/100" and a state line; an answer without
        // hits gives no lines.
        foreach (var hit in response.AttackResults)
        {
            // True when there is no result at all or its error code is 0, so both count as
            // success. Only a result with a nonzero code suppresses the target line.
            if (hit.Result is not { ErrorCode: not 0 })
                yield return $"target {hit.TargetRvId}";
            // A hit without health data prints "health 0/0", which in the log can therefore mean
            // missing data and not a dead target. This line and the next are written for failed
            // hits too.
            yield return $"health {hit.Health?.HealthCurr ?? 0}/{hit.Health?.HealthMax ?? 0}";
            yield return $"state {hit.TargetState}";
        }
    }
}
