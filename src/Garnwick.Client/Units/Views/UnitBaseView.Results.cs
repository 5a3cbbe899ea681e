/*
 * Applies the room's reports to the unit: attack results, skill and relic orders, status updates
 * and recoveries. The Apply methods are the way in; they store the numbers through SetHealth and
 * SetBaseFactor, pass the visuals to the effect helpers, and leave the response to virtual hooks
 * that subclasses can override. Health events and hit reactions both hang on Differs, so a report
 * that repeats the known values causes neither.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using LifeState = Garnwick.Protocol.Game.UnitState;

namespace Garnwick.Client.Units;

public partial class UnitBaseView
{
    public void ApplyAttackPacket(AttackResult result)
    {
        if (this is DruidView)
            GameSoundManager.Instance.PlayHitDruid();

        // Must be asked before SetHealth, which overwrites the very values being compared;
        // afterwards the answer would be false.
        var changed = Differs(result.Health);
        SetHealth(result.Health);
        if (result.AtkData is { } attack)
            HitParticle(attack);

        if (result.TargetState == LifeState.Resurrection)
        {
            // Takes the unit down and plays its fall, but skips Die, so onDeadAction is not
            // raised.
            State = UnitState.Resurrection;
            OnDeadButResurrection();
        }
        else if (result.TargetState == LifeState.Die)
        {
            Die();
        }
        else if (changed)
        {
            // A hit that changes neither health nor shield still shows its particle, but brings no
            // reaction.
            OnHitAction();
        }
    }

    /// <summary>The attacker's side of an attack result.</summary>
    public void ApplyAttackEffect(int effectId, UnitBaseView target) => effects.ShowAttack(effectId, target);

    public void ApplySkillPacket(
        bool needRequest, UnitBaseView? targetUnit, int damageTarget, float damageRadius, bool isMissile, int addTargetCount) =>
        OnSkillAction(new SkillOrder(needRequest, targetUnit, (SkillTargetType)damageTarget, damageRadius, isMissile, addTargetCount));

    public void ApplyEquipmentSkillPacket(
        int equipmentId, int damageTarget, bool targetEnemy, float radius, UnitBaseView? targetUnit, ProtoVector3? direction)
    {
        var vector = direction is null ? Vector3.Zero : new Vector3(direction.PosX, direction.PosY, direction.PosZ);
        // The tables supply the buff and the target limit, the packet the rest. If the item or its
        // buff has no row, the order is dropped.
        if (EquipmentSkillOrder.Find(equipmentId) is { } order)
        {
            OnEquipmentSkillAction(order with
            {
                TargetType = (SkillTargetType)damageTarget,
                TargetsEnemies = targetEnemy,
                Radius = radius,
                Target = targetUnit,
                Direction = vector,
            });
        }
    }

    public void ApplyUpdateUnitStatus(UpdateUnitStatusData status)
    {
        SetHealth(status.Health);
        SetBaseFactor(status.BaseFactor);
        ApplyUpdateUnitBuff(status.ListBuff, status.MapBuffValue);
        // Only a unit that is down gets up, so repeated "alive" reports do nothing to one already
        // standing.
        if (IsDown && status.TargetState == LifeState.Alive)
            Behaviour.OnResurrection();
    }

    /// <param name="buffList">One entry per stack.</param>
    /// <param name="buffValueDic">The strength of those buffs that have one.</param>
    public void ApplyUpdateUnitBuff(IList<int> buffList, IDictionary<int, int>? buffValueDic = null) =>
        buffEffects.Show(buffList, buffValueDic);

    /// <summary>Whether the effect of that buff is on the unit.</summary>
    public bool IsCurrentHaveBuff(int buffId) => buffEffects.Shows(buffId);

    public void ApplyRecoveryPacket(RecoveryUnitResponse res)
    {
        SetHealth(res.Health);
        effects.ShowRecovery(res.BuffId, res.SfxId);
    }

    public virtual void ActiveBuffParticle(int buffId) => effects.ShowActiveBuff(buffId);

    public virtual void SetHealth(UnitHealthStatus? health)
    {
        // Without this check listeners would be called for reports that change nothing.
        if (health is null || !Differs(health))
            return;

        (HealthCurrent, HealthMax, Shield) = (health.HealthCurr, health.HealthMax, health.Shield);
        onValueChangedHealth?.Invoke();
    }

    public virtual void SetBaseFactor(UnitBaseFactor? factor)
    {
        // No factors in the report means that the present ones stay in force.
        if (factor is null)
            return;

        (MoveSpeedFactor, AttackRangeFactor, AttackSpeedFactor) = (factor.MoveSpeed, factor.BonusAttackRange, factor.AttackSpeed);
        // The animator needs to be told, whereas the movement factor is read whenever GetMoveSpeed
        // is called.
        Animator.SetFloat(AttackSpeedParameter, AttackSpeedFactor);
    }

    protected virtual void HitParticle(AttackData atk) => effects.ShowHit(atk);

    protected virtual void OnHitAction()
    {
        // A body that is already dead does not flash.
        if (State != UnitState.Dead)
            Tint.Flash();
    }

    /// <summary>
    /// Does nothing here; a unit kind that has skills overrides it.
    /// </summary>
    protected virtual void OnSkillAction(SkillOrder order)
    {
    }

    protected virtual void OnEquipmentSkillAction(EquipmentSkillOrder order)
    {
    }

    /// <summary>
    /// The shield counts too: from 80 of 100 with no shield to 80 of 100 with a shield of 20 is a
    /// change. A missing report is none.
    /// </summary>
    private bool Differs(UnitHealthStatus? health) =>
        health is not null && (health.HealthCurr, health.HealthMax, health.Shield) != (HealthCurrent, HealthMax, Shield);
}
