namespace Garnwick.GameRoom.Rules;

// The two steps that every source of damage goes through, and the one that every heal does.
public partial class GarnwickRoomDataBaseController
{
    private const int TutorialMinHealth = 10;

    /// <summary>Deals damage and settles the hit. The caller sends the result.</summary>
    /// <param name="reflectDamage">The damage is itself a reflection, which is never reflected again.</param>
    public AttackResult Hit(UnitBaseStatus target, UnitBaseStatus? attacker, int damage, int effectId = 0, bool reflectDamage = false)
    {
        var result = AttackResults.Create(attacker, effectId);
        ApplyDamageForUnit(result, target, damage, reflectDamage);
        AttackResult(result, target, attacker, reflectDamage);
        return result;
    }

    /// <summary>A hit by a missile or by poison: the attacker gets the credit for it, but no equipment-set bonus.</summary>
    public AttackResult HitIndirectly(UnitBaseStatus target, UnitBaseStatus? attacker, int damage, HitParticleType? particle = null)
    {
        var result = AttackResults.Create();
        ApplyDamageForUnit(result, target, damage);
        if (particle is { } shown)
            result.Showing(shown);
        AttackResult(result, target, attacker);
        return result;
    }

    /// <summary>The damage step: defences, damage factor, the set bonus of the result's attacker, shields, health.</summary>
    /// <returns>The damage before shields.</returns>
    public int ApplyDamageForUnit(AttackResult result, UnitBaseStatus target, int damage, bool reflectDamage = false)
    {
        if (CustomRoom.PlayerCount() < 1)
        {
            RealTimeLogMgr.Info("[PlayerCnt == 0]", LogLevel.H);
            return damage;
        }

        if (target.IsInvincible)
        {
            result.AtkData.Damage = 0;
            result.Showing(HitParticleType.Invincible);
            RealTimeLogMgr.Info($"[Attack] Rv[{target.RvId}] Is Invincible", LogLevel.H);
            return damage;
        }

        if (CustomRoom.FindDruid(target.RvId) is { } druid)
            damage = Effects.ApplyBeforeDamageForDruidBuff(druid, damage);
        else if (CustomRoom.FindAnimal(target.RvId) is { } animal)
            damage = Effects.ApplyBeforeDamageForAnimalBuff(animal, result, damage, reflectDamage);

        damage = damage.Percent(target.HitDamageFactor);
        if (target is AnimalStatus prey && CustomRoom.DruidBehind(CustomRoom.FindUnit(result.AttackerRvId)) is { } hunter
            && hunter.GetEquipmentTypeBonusDamage(prey.GetAnimalType()) is not 0 and var bonus)
        {
            RealTimeLogMgr.Info($"[Bonus Damage] Add Type=[{prey.GetAnimalType()}] Additive Damage=[{damage.Percent(bonus)}]", LogLevel.H);
            damage += damage.Percent(bonus);
        }

        result.AtkData.Damage = damage;
        var minHealth = CustomRoom.IsTutorial && target is DruidStatus ? TutorialMinHealth : 0;
        LowerHealth(target, target.DamageShield(CustomRoom, damage), minHealth);
        return damage;
    }

    /// <summary>Settles a hit: decides between life and death, runs the consequences and fills the result. A unit dies once.</summary>
    public void AttackResult(AttackResult result, UnitBaseStatus target, UnitBaseStatus? attacker, bool reflectDamage = false)
    {
        if (CustomRoom.PlayerCount() < 1)
        {
            RealTimeLogMgr.Info("[PlayerCnt == 0]", LogLevel.H);
            return;
        }

        result.TargetState = target.IsAlive ? UnitState.Alive : UnitState.Die;
        if (target.IsAlive || target.UnitState != UnitState.Die)
        {
            target.UnitState = result.TargetState;
            if (target is DruidStatus druid)
                ApplyAttackResultForDruid(druid, attacker, result, reflectDamage);
            else if (target is AnimalStatus animal)
                ApplyAttackResultForAnimal(animal, attacker, result);
        }
        else
        {
            RealTimeLogMgr.Info($"[AttackResult] Already dead Unit RvId[{target.RvId}]", LogLevel.H);
        }

        if (attacker is not null)
            result.AttackerRvId = attacker.RvId;
        result.TargetRvId = target.RvId;
        result.Health = target.ToHealthStatus();
        result.Result = ErrorCode.Success.ToResult();
    }

    /// <summary>Heals a unit, unless it is in its last stand, and lets the effects tied to its health follow.</summary>
    public void RecoveryUnitHealth(UnitBaseStatus target, int amount, int buffId = 0, int sfxId = 0)
    {
        if (target.IsBerserker)
            return;

        target.Recovery(amount);
        RealTimeLogMgr.Info($"RecoveryUnitHealth Rv[{target.RvId}] {amount}, HP({target.Health}/{target.HealthMax})", LogLevel.H);
        CustomRoom.Send(
            GamePacketId.RecoveryUnitRes,
            new RecoveryUnitResponse { RvId = target.RvId, Health = target.ToHealthStatus(), BuffId = buffId, SfxId = sfxId });
        Effects.OnHealed(target);
    }

    private static void LowerHealth(UnitBaseStatus target, int damage, int minHealth = 0)
    {
        // An animal without a species is a practice target.
        if (target is not AnimalStatus { AnimalId: Ids.None })
            target.Damage(damage, minHealth);
    }
}
