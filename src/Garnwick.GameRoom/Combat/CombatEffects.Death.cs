/*
 * Runs the relic effects that follow an animal's death, reading them from the druid's worn items.
 * ApplyDeadToBerserker can call the death off; OnOwnAnimalDied and ApplyKillToRecoveryAlphaAnimal
 * serve the owner and the killer. Effects with a cool time pass Gate with the druid as the unit,
 * so the druid's animals share it.
 */
namespace Garnwick.GameRoom.Combat;

// What the death of an animal triggers in a living druid's relics.
public sealed partial class CombatEffects
{
    /// <returns>True when the hero does not die yet, but makes its last stand at 1 health.</returns>
    public bool ApplyDeadToBerserker(DruidStatus owner, AnimalStatus animal, AttackResult result)
    {
        // BerserkerEnd clears IsBerserker only after its final blow, so that blow cannot earn a
        // second last stand.
        if (!animal.IsHero || animal.IsBerserker || Gear.CheckDeadToBerserker(owner.ListEquipItem) is not { } stand)
            return false;

        // From here freezes, stuns, shields and stat buffs refuse the hero; Buffs.Berserker does
        // not test the flag and still starts.
        animal.IsBerserker = true;
        animal.Health = 1;
        animal.UnitState = result.TargetState = UnitState.Alive;
        Buffs.Berserker(animal, stand);
        return true;
    }

    public void OnOwnAnimalDied(DruidStatus owner, AnimalStatus animal)
    {
        var worn = owner.ListEquipItem;
        if (animal.IsNormalAnimal() && Gear.CheckDeadToIncreaseAtkAlphaAnimal(worn) is { } vengeance)
            ApplyDeadToIncreaseAtk(owner, vengeance);

        // The relics below are tested independently, so one hero's death can set off all three.
        if (!animal.IsHero)
            return;
        if (Gear.CheckDeadToAttack(worn) is { } burst)
            rules.RelicSkills.ApplyDeadToAttack(animal, burst);
        if (Gear.CheckDeadToGenerateArea(worn) is { } area)
            ApplyDeadToGenerateArea(owner, animal, area);
        if (Gear.CheckDeadToResurrectionAlphaAnimal(worn) is { } revival)
            rules.ResurrectionAnimalByRelic(owner, animal, revival);
    }

    /// <summary>Killing a wild hero heals the killer's own heroes.</summary>
    public void ApplyKillToRecoveryAlphaAnimal(DruidStatus killer, AnimalStatus animal, AttackResult result)
    {
        if (!animal.IsHero || Gear.CheckKillToRecoveryAlphaAnimal(killer.ListEquipItem) is not { } heal)
            return;

        foreach (var hero in room.GetAlphaAnimal(killer))
        {
            rules.RecoveryUnitHealth(hero, hero.HealthMax.Percent(heal.Percent), heal.BuffId);
            // Set inside the loop, so a killer without heroes leaves the result's effect as it
            // was.
            result.AtkData.EffectId = heal.BuffId;
        }
    }

    private void ApplyDeadToIncreaseAtk(DruidStatus owner, TimedEffect vengeance)
    {
        var heroes = room.GetAlphaAnimal(owner);
        // Heroes are counted before the gate is asked, so a death with nobody to strengthen does
        // not spend the cool time.
        if (heroes.Count == 0 || !Gate(owner, vengeance.BuffId, vengeance.CoolTime))
            return;

        foreach (var hero in heroes)
            Buffs.IncreaseAtk(hero, vengeance.Duration, vengeance.Percent, vengeance.BuffId);
    }

    private void ApplyDeadToGenerateArea(DruidStatus owner, AnimalStatus hero, RelicCast area)
    {
        if (Gate(owner, area.BuffId, area.CoolTime))
            room.Areas.GenerateDamageArea(hero, hero, area);
    }
}
