/*
 * Carries an equipment id through the homing flight and reports the hit under that id.
 * SetMissileEquipment stores the id, and the base method then calls back into SetMissile here,
 * which only aims.
 */
using Garnwick.Client.RealTime;
using Garnwick.Protocol;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Units.Missiles;

/// <summary>A relic's homing missile. Its template comes armed, and its hit is reported as the relic's skill.</summary>
public sealed class MissileEquipmentSkillView : MissileBaseView
{
    private const float RandomSpread = 4;

    private int equipmentId;

    public override void SetMissile(UnitBaseView atker, UnitBaseView? target, int type, float damageRadius, int addTargetCount) =>
        Aim(atker, target, type, damageRadius);

    public override void SetMissileEquipment(UnitBaseView atker, UnitBaseView target, int type, float damageRadius, int equipmentId)
    {
        this.equipmentId = equipmentId;
        base.SetMissileEquipment(atker, target, type, damageRadius, equipmentId);
    }

    protected override void HitTarget(UnitBaseView target)
    {
        realtimeView.RPC(nameof(RPC_Hitted), RpcTarget.Others);
        RPC_Hitted();

        // RandomTargetAround searches with 4 where the other type that hits around uses the
        // missile's own hit radius.
        var spread = damageTargetType == SkillTargetType.RandomTargetAround ? RandomSpread : radius;
        var around =
            HitsAround ? UnitManager.Instance!.GetNearWildAnimalList(target.Position, spread, damageRadius, TargetLimitOf(equipmentId)) : [];
        // The struck target comes first and is sent even when the search around it finds nobody.
        RealTimeUnitEventHelper.SendEquipmentSkillRequest(OwnerRvId, [target.RvId, .. around], equipmentId);
    }
}
