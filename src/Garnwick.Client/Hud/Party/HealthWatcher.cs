using Garnwick.Client.RealTime;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>Passes on what the room reports of one unit's health.</summary>
public sealed class HealthWatcher(int rvId, Action<UnitState, UnitHealthStatus> onReport) : Component
{
    private readonly RealTimeUnitEventHelper units = RealTimeEventManager.Instance.unitEventHelper;

    public static float Share(UnitHealthStatus? health) => health is { HealthMax: > 0 } ? (float)health.HealthCurr / health.HealthMax : 0;

    protected override void OnCreate()
    {
        units.OnUpdateUnitStatusResponseEvent += OnStatus;
        units.OnAttackResponseEvent += OnAttack;
    }

    protected override void OnDestroy()
    {
        units.OnUpdateUnitStatusResponseEvent -= OnStatus;
        units.OnAttackResponseEvent -= OnAttack;
    }

    // Counted loops: these run for every blow of a fight, once for each watcher. A status report counts its first entry
    // of the unit only.
    private void OnStatus(UpdateUnitStatusResponse response)
    {
        for (var i = 0; i < response.UnitStatusList.Count; i++)
        {
            if (response.UnitStatusList[i].RvId == rvId)
            {
                Report(rvId, response.UnitStatusList[i].TargetState, response.UnitStatusList[i].Health);
                return;
            }
        }
    }

    private void OnAttack(AttackResponse response)
    {
        for (var i = 0; i < response.AttackResults.Count; i++)
            Report(response.AttackResults[i].TargetRvId, response.AttackResults[i].TargetState, response.AttackResults[i].Health);
    }

    private void Report(int unitId, UnitState state, UnitHealthStatus? health)
    {
        if (unitId == rvId && health is not null)
            onReport(state, health);
    }
}
