/*
 * Carries out a relic's skill order in two halves. On the owner's client, OnEquipmentSkillAction
 * works out a direction and the units hit, then sends an RPC to all clients and a request listing
 * the hits. On each receiving client, RPC_ApplyEquipmentSkill only shows the effect and decides no
 * hits.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Protocol;
using Garnwick.Transport.Definitions;

namespace Garnwick.Client.Units;

public sealed partial class DruidView
{
    private const float RelicLineHalfWidth = 2;

    /// <summary>Shows a relic going off, on every client.</summary>
    [RealTimeRPC]
    public void RPC_ApplyEquipmentSkill(int equipmentId, int targetRvId, float dirX, float dirY, float dirZ)
    {
        // The target is looked up before the effect, so an id that finds no unit returns without
        // asking for one.
        if (TableDataCustom.ItemEquipment.Find(equipmentId) is not { BuffType: (BuffIds.FirePepper or BuffIds.FlameLantern) and var buff }
            || UnitManager.Instance?.GetUnitBaseView(targetRvId) is not { } target
            || EffectSource.Relic(EffectSource.RelicKey(buff)).Sounding(buff) is not { } effect)
        {
            return;
        }

        effect.PlaceOn(this, attached: buff == BuffIds.FlameLantern);
        effect.Rotation = Rotations.Look(target.Position - Position);
    }

    protected override void OnEquipmentSkillAction(EquipmentSkillOrder order)
    {
        if (!IsMine)
            return;

        // Stays zero unless the order aims along a line; there a target's position wins over the
        // order's own direction.
        var direction = order.TargetType != SkillTargetType.DirectionTargets ? Vector3.Zero
            : order.Target is { } aim ? (aim.Position - Position).Normalized()
            : order.Direction;
        var targets = TargetsOf(order, direction);
        if (order.BuffId == BuffIds.WhirlwindShell)
        {
            // For this buff order.Direction is no direction: X holds the life time and Y the
            // interval. The branch below likewise reads X as a count.
            var (lifeTime, interval) = (order.Direction.X, order.Direction.Y);
            GameManager.Instance?.InstantiateRTMissile(
                this, "Missile/Missile_Storm", Position, (int)order.TargetType, order.Radius, lifeTime, interval, order.EquipmentId);
        }
        else if (order.BuffId == BuffIds.ThunderAcorn)
        {
            KeepBolts(targets, order.Target, (int)order.Direction.X);
        }

        realtimeView.RPC(
            nameof(RPC_ApplyEquipmentSkill), RTDefine.RpcTarget.All, order.EquipmentId, order.Target?.RvId ?? UnitManager.NoUnit,
            direction.X, direction.Y, direction.Z);
        if (targets.Count > 0)
            RealTimeUnitEventHelper.SendEquipmentSkillRequest(RvId, targets, order.EquipmentId);
    }

    /// <summary>Lightning strikes its target and at most <paramref name="others"/> more.</summary>
    private static void KeepBolts(List<int> targets, UnitBaseView? target, int others)
    {
        // Taking the target out first keeps ThinOut from dropping or counting it. With hits 4, 7
        // and 9, target 7 and one other allowed, 4 and 9 are thinned to one and 7 is added back,
        // making two.
        targets.RemoveAll(id => id == target?.RvId);
        UnitManager.ThinOut(targets, others);
        if (target is not null)
            targets.Add(target.RvId);
    }

    private List<int> TargetsOf(EquipmentSkillOrder order, Vector3 direction)
    {
        // A NearTargetAround order that does not target enemies falls through to the empty list,
        // so no request is sent for it.
        var (units, centre) = (UnitManager.Instance!, order.Target ?? this);
        return order.TargetType switch
        {
            SkillTargetType.NearTargetAround when order.TargetsEnemies =>
                units.GetNearWildAnimalList(centre, centre.Radius, order.Radius, order.TargetLimit),
            SkillTargetType.DirectionTargets => units.InLine(
                units.GetNearWildAnimalList(this, 0, order.Radius, order.TargetLimit), Position, direction, RelicLineHalfWidth),
            SkillTargetType.AroundTargets => order.UnitsAround(this),
            _ => [],
        };
    }
}
