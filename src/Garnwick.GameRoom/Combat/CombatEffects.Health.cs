/*
 * Starts, refreshes or ends effects when a unit's health has changed. OnDruidSurvived and
 * OnHeroSurvived react to a hit, OnHealed to a heal, and the paths share helpers such as
 * Regenerate, FollowHealthByAbility and MarkHeroHealthBonuses, so that both directions of change
 * are followed. For an animal the abilities of its species come first, then the relics worn by its
 * owner. Effects with a cool time pass through Gate, which is asked once it is known that someone
 * can receive the effect.
 */
namespace Garnwick.GameRoom.Combat;

// What a unit triggers after it survives a hit or is healed, so that effects tied to its health follow it.
public sealed partial class CombatEffects
{
    public void OnDruidSurvived(DruidStatus druid, UnitBaseStatus? attacker, int damage, bool reflectDamage)
    {
        // Damage that was itself reflected is not reflected again, which keeps two reflecting
        // units from answering each other without end. A hit without an attacker or without damage
        // has nothing to send back.
        if (attacker is not null && !reflectDamage && damage > 0 && Gear.CheckHitToReflectDamage(druid.ListEquipItem) is { } reflect)
            ApplyReflectDamage(druid, attacker, reflect, damage);

        Regenerate(druid, Gear.CheckHitToRecoveryByHealth(druid.ListEquipItem));
    }

    public void OnHeroSurvived(AnimalStatus hero)
    {
        var id = hero.AnimalId;
        FollowHealthByAbility(hero);
        // ApplyIncreaseAtk returns false while its cool time runs, and then the clients are not
        // told of a buff.
        if (Abilities.CheckHitToIncreaseAtk(id) is { } raise && ApplyIncreaseAtk(hero, raise))
            room.SendUnitActiveBuff(hero, raise.BuffId);
        if (Abilities.CheckHitToShield(id) is { } shield)
            ApplyHitToShield(hero, shield);
        if (Abilities.CheckHitToRecoveryRepeat(id) is { } heal)
            ApplyRecoveryRepeat(hero, heal);

        // An animal without an owner has no relics to consult; its ability effects above have
        // already run.
        if (room.OwnerOf(hero) is not { ListEquipItem: var worn } owner)
            return;

        Regenerate(hero, Gear.CheckHealthToRecoveryAlphaAnimal(worn));
        if (Gear.CheckHealthToShieldAlphaAnimal(worn) is { } woundedShield)
            ApplyHealthToShieldAlphaAnimal(owner, hero, woundedShield);
        if (Gear.CheckHealthToRecoveryWeaklyAlphaAnimal(worn) is { } healWeakest)
            ApplyHealthToRecoveryWeaklyAlphaAnimal(owner, hero, healWeakest);
        MarkHeroHealthBonuses(hero, worn);
    }

    public void OnHealed(UnitBaseStatus unit)
    {
        if (unit is DruidStatus druid)
            Regenerate(druid, Gear.CheckHitToRecoveryByHealth(druid.ListEquipItem));
        if (unit is not AnimalStatus animal)
            return;

        FollowHealthByAbility(animal);
        if (Abilities.CheckHitToDecreaseDamageByHealth(animal.AnimalId) is { } toughness)
            ApplyCheckToDecreaseDamageByHealth(animal, toughness);
        if (room.OwnerOf(animal)?.ListEquipItem is not { } worn)
            return;

        Regenerate(animal, Gear.CheckHealthToRecoveryAlphaAnimal(worn));
        MarkHeroHealthBonuses(animal, worn);
    }

    /// <summary>Shows whether the relics for a healthy and a wounded hero apply. The bonus itself is added attack by attack.</summary>
    public void MarkHeroHealthBonuses(AnimalStatus animal, List<EquipItem> worn)
    {
        // The buff is set to the result of the test, so a call after each change of health also
        // takes it off again.
        if (Gear.CheckAttackToIncreaseAtkAlphaAnimalByHealth(worn) is { } healthy)
            Buffs.SetBuff(animal, healthy.BuffId, IsHealthyHero(animal, healthy));
        if (Gear.CheckHealthLessToIncreaseAtkAlphaAnimal(worn) is { } wounded)
            Buffs.SetBuff(animal, wounded.BuffId, IsWoundedHero(animal, wounded));
    }

    /// <summary>Shields the hero that was hit, or else all the druid's heroes, if their health is low.</summary>
    public void ApplyHealthToShieldAlphaAnimal(DruidStatus owner, AnimalStatus? target, HealthEffect shield)
    {
        if (!Buffs.CheckCoolTimeBuff(owner, shield.BuffId))
            return;

        var heroes = target is { IsHero: true } ? [target] : room.GetAlphaAnimal(owner);
        // A hero exactly at the limit stays: with a HealthPercent of 30, a share of 30 is shielded
        // and 31 is not. RemoveAll edits the list in place, so GetAlphaAnimal has to return one
        // that may be changed.
        heroes.RemoveAll(hero => hero.IsBerserker || hero.HealthShare > shield.HealthPercent);
        // An empty list returns before Gate, so the cool time is not spent when nobody needs the
        // shield.
        if (heroes.Count == 0 || !Gate(owner, shield.BuffId, shield.CoolTime))
            return;

        foreach (var hero in heroes)
            Buffs.ShieldForTime(hero, shield.Duration, shield.Percent, shield.BuffId);
    }

    /// <summary>Heals the hero that was hit, or else the druid's weakest.</summary>
    public void ApplyHealthToRecoveryWeaklyAlphaAnimal(DruidStatus owner, AnimalStatus? target, RepeatingEffect heal)
    {
        if (!Buffs.CheckCoolTimeBuff(owner, heal.BuffId))
            return;

        // A dead or unhurt target falls back to the druid's heroes. The cast drops fractions, so a
        // share of 99.6 counts as 99 and still qualifies, while 100 does not. MinBy gives null
        // when no hero is left, and then no cool time starts.
        var patient = target is { IsAlive: true } && target.Health < target.HealthMax
            ? target
            : room.GetAlphaAnimal(owner).Where(hero => (int)hero.HealthShare < 100).MinBy(hero => (int)hero.HealthShare);
        if (patient is not null && Gate(owner, heal.BuffId, heal.CoolTime))
            Buffs.RecoveryRepeat(patient, heal);
    }

    public void ApplyShieldToAlphaAnimal(DruidStatus druid, TimedEffect shield)
    {
        var heroes = room.GetAlphaAnimal(druid);
        if (heroes.Count == 0 || !Gate(druid, shield.BuffId, shield.CoolTime))
            return;

        // The single packets are held back because one status update for the whole list follows
        // the loop.
        foreach (var hero in heroes)
            Buffs.ShieldForTime(hero, shield.Duration, shield.Percent, shield.BuffId, sendPacket: false);
        room.SendUnitsStatusUpdate(heroes);
    }

    private void ApplyReflectDamage(DruidStatus druid, UnitBaseStatus attacker, Share reflect, int damage)
    {
        // Of 200 damage, a Percent of 30 sends back 60. The hit carries the reflectDamage flag
        // that OnDruidSurvived tests.
        var result = rules.Hit(attacker, druid, damage.Percent(reflect.Percent), reflectDamage: true);
        RealTimeLogMgr.Info($"[AttackReflect] Rv[{attacker.RvId}] Damage [{result.AtkData.Damage}] left hp [{attacker.Health}]", LogLevel.H);
        room.SendAttackResults(result);
        room.SendUnitActiveBuff(druid, reflect.BuffId);
    }

    private void ApplyHitToShield(AnimalStatus hero, TimedEffect shield)
    {
        if (Gate(hero, shield.BuffId, shield.CoolTime))
            Buffs.ShieldForTime(hero, shield.Duration, shield.Percent, shield.BuffId);
    }

    // The ability's count includes the heal that comes at once.
    private void ApplyRecoveryRepeat(AnimalStatus hero, RepeatingEffect heal)
    {
        // A Count of 5 is passed on as 4. The relic heal in ApplyHealthToRecoveryWeaklyAlphaAnimal
        // passes its count unchanged.
        if (Gate(hero, heal.BuffId, heal.CoolTime))
            Buffs.RecoveryRepeat(hero, heal with { Count = heal.Count - 1 });
    }

    private void ApplyCheckToDecreaseDamageByHealth(AnimalStatus animal, HealthEffect toughness)
    {
        // Healing can only end this buff here, once not even one step of health is missing;
        // nothing in this method switches it on.
        if (LostHealthSteps(animal, toughness) < 1)
            Buffs.SetBuff(animal, toughness.BuffId, on: false);
    }

    private void FollowHealthByAbility(AnimalStatus animal)
    {
        Regenerate(animal, Abilities.CheckHealthToRecovery(animal.AnimalId));
        if (Abilities.CheckHealthToIncreaseAtkSpeed(animal.AnimalId) is { } frenzy)
            ApplyHealthToIncreaseAtkSpeed(animal, frenzy);
    }

    private void ApplyHealthToIncreaseAtkSpeed(AnimalStatus animal, HealthEffect frenzy)
    {
        // The limit itself is outside: with a HealthPercent of 50, a share of 49 starts the frenzy
        // and 50 ends it. Death ends it too.
        if (animal.IsAlive && animal.HealthShare < frenzy.HealthPercent)
            Buffs.IncreaseAtkSpeed(animal, duration: 0, frenzy.Percent, frenzy.BuffId);
        else
            Buffs.EndStatBuff(animal, frenzy.BuffId);
    }

    private void Regenerate(UnitBaseStatus unit, Regeneration? effect)
    {
        if (effect is { } regeneration)
            Buffs.RecoveryByHealth(unit, regeneration);
    }
}
