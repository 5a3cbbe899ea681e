/*
 * Flies a missile toward a living target frame by frame and turns its arrival into a hit request
 * to the room. SetMissile stores the attacker, the target and the damage shape through Aim and
 * arms the flight. OnUpdate then moves every copy, but only the one whose realtimeView.IsMine is
 * true tests the distance and calls HitTarget. Other copies end through RPC_Hitted, or by
 * themselves when the target is gone. The hitted flag, set in Remove and reset in OnEnable, stops
 * further updates.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Core.Tables;
using Garnwick.Protocol;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Units.Missiles;

/// <summary>A homing missile. Every client flies its own copy; the owning client decides when it hits, and whom.</summary>
public class MissileBaseView : RealTimeBehaviour
{
    private bool hitted;
    private int addTargetCount;

    public float speed { get; init; } = 10;

    /// <summary>It hits from this distance.</summary>
    public float radius { get; init; } = 0.5f;

    public string hitEffectName { get; init; } = "fx_monster_dungbeetle_hit_01";

    /// <summary>Armed: it flies.</summary>
    public bool setting { get; set; }

    protected UnitBaseView? ownerView { get; private set; }

    protected UnitBaseView? targetView { get; private set; }

    /// <summary>Kept apart, because a pooled owner may be another animal by the time the missile lands.</summary>
    protected int OwnerRvId { get; private set; }

    protected SkillTargetType damageTargetType { get; private set; } = SkillTargetType.NearTarget;

    protected float damageRadius { get; private set; } = 1;

    protected bool HitsAround => damageTargetType is SkillTargetType.NearTargetAround or SkillTargetType.RandomTargetAround;

    protected bool HitsWildAnimals { get; private set; }

    public virtual void SetMissile(UnitBaseView atker, UnitBaseView? target, int type, float damageRadius, int addTargetCount)
    {
        Aim(atker, target, type, damageRadius);
        (setting, this.addTargetCount) = (true, addTargetCount);
        // The look is mirrored by a negative X scale when the target lies to the right in view
        // axes; without a target it keeps its normal side.
        var fliesRight = target is not null && ViewAxes.ToView((target.Position - Position).OnGround()).X > 0;
        Object.LocalScale = new Vector3(fliesRight ? -1 : 1, 1, 1);
    }

    public virtual void SetMissileLifeTime(
        UnitBaseView atker, int type, float damageRadius, float lifeTime, float intervalDamage, int equipmentId) =>
        Aim(atker, null, type, damageRadius);

    public virtual void SetMissileEquipment(UnitBaseView atker, UnitBaseView target, int type, float damageRadius, int equipmentId) =>
        SetMissile(atker, target, type, damageRadius, 0);

    [RealTimeRPC]
    public void RPC_Hitted()
    {
        if (ParticleManager.Instance.GenerateAnimalSkill(hitEffectName, out var effect))
            effect.Position = Position;
        Remove();
    }

    protected static int TargetLimitOf(int equipmentId) => TableDataCustom.BuffList.Find(equipmentId)?.TargetLimit ?? 0;

    /// <summary>
    /// Leaves setting alone, so an override that only aims depends on its template or its own
    /// routine to get going.
    /// </summary>
    protected void Aim(UnitBaseView atker, UnitBaseView? target, int type, float reach)
    {
        (ownerView, targetView, damageTargetType, damageRadius) = (atker, target, (SkillTargetType)type, reach);
        (OwnerRvId, HitsWildAnimals) = (atker.RvId, atker.IsOnPlayerSide);
    }

    /// <summary>
    /// A copy that is enabled again must fly again; a flag left set would stop it at the first test
    /// in OnUpdate.
    /// </summary>
    protected override void OnEnable() => hitted = false;

    protected override void OnStart() => Object.Name += $" Rv : [{realtimeView.RvId}]";

    protected override void OnUpdate()
    {
        if (!setting || hitted)
            return;

        // A target that has gone back to its pool is gone too.
        if (!targetView.IsAlive() || !targetView.Object.IsActive)
        {
            // The empty list reports an end with nobody struck.
            if (realtimeView.IsMine)
                RealTimeUnitEventHelper.SendHitMissileRequest(realtimeView.RvId, []);
            Remove();
            return;
        }

        // Squares are compared to spare the root: with a radius of 0.5 the squared distance must
        // be under 0.25.
        if (realtimeView.IsMine && Vector3.DistanceSquared(Position, targetView.Position) < radius * radius)
            HitTarget(targetView);
        Position = Maths.MoveTowards(Position, targetView.Position, speed * Time.Delta);
    }

    protected virtual void HitTarget(UnitBaseView target)
    {
        // Called directly as well, because RpcTarget.Others leaves this client out.
        RPC_Hitted();
        realtimeView.RPC(nameof(RPC_Hitted), RpcTarget.Others);
        // The list is gathered around the target's position, not the missile's; the other target
        // types report the target alone.
        RealTimeUnitEventHelper.SendHitMissileRequest(realtimeView.RvId, HitsAround
            ? UnitManager.Instance!.GetNearUnitRvIdList(HitsWildAnimals, target.Position, damageRadius, addTargetCount)
            : [target.RvId]);
    }

    // The owner's copy stays until the room answers, and must do nothing more meanwhile.
    protected void Remove()
    {
        hitted = true;
        if (realtimeView.IsMine)
            RealTimeNetwork.Destroy(Object);
        else
            Object.Destroy();
    }
}
