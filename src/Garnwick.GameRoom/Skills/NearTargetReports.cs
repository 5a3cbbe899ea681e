/*
 * Copies a client's range report onto the unit it names, then lets that unit's relics or abilities
 * react. Reports that an area accepts stop there. A druid's report drives the storm, the frost
 * checks and an attack bonus that follows the enemy count; an animal's sets its target and may
 * start a missile or a skill.
 */
namespace Garnwick.GameRoom.Skills;

/// <summary>Takes the clients' reports of who is near whom. Each report is the moment at which relics and skills may start.</summary>
public sealed class NearTargetReports(GarnwickRoom room, GarnwickRoomDataBaseController rules)
{
    /// <summary>
    /// The attack percent now granted to each druid, by its id; a missing entry counts as 0. It
    /// must match what was added to the druid, since that amount is taken back later.
    /// </summary>
    private readonly Dictionary<int, int> dicIncreaseDamageAroundToEnemyCount = [];

    public void UpdateNearTargetRequest(UpdateNearTargetRequest report)
    {
        try
        {
            if (!room.Areas.UpdateNearTargetArea(report.RvId, report.ListSkillRangeRvId) && room.FindDruidOrAnimal(report.RvId) is { } unit)
                Update(unit, report);
        }
        catch (Exception error)
        {
            // The rest of the report is dropped, but lists already refilled keep their new
            // content.
            room.LogError($"[UpdateNearTargetRequest] Exception {error.Message} | Rv[{report.RvId}]");
        }
    }

    private void Update(UnitBaseStatus unit, UpdateNearTargetRequest report)
    {
        // Both lists are refilled before the checks below, which read their targets from the unit
        // and not from the report.
        unit.ListNearTarget.Clear();
        unit.ListNearTarget.AddRange(report.ListNearRvId);
        unit.ListSkillRangeTarget.Clear();
        unit.ListSkillRangeTarget.AddRange(report.ListSkillRangeRvId);
        if (unit is DruidStatus druid)
            CheckRelics(druid);
        else if (unit is AnimalStatus animal)
            CheckAbility(animal, report.TargetingRvId);
    }

    private void CheckRelics(DruidStatus druid)
    {
        var worn = druid.ListEquipItem;
        if (druid.ListNearTarget.Count > 0 && Gear.CheckNearTargetToGenerateStorm(worn) is { } storm)
            rules.RelicSkills.GenerateStorm(druid, storm);
        // Runs even with nobody in range, because that is how countdowns on animals that left get
        // cancelled.
        if (Gear.CheckNearTargetToFreeze(worn) is { } frost)
            rules.FreezeChecks.ApplyCheckNearTargetToFreeze(druid, frost);
        if (Gear.CheckEnemyToIncreaseAtk(worn, druid.ListSkillRangeTarget.Count) is { } bonus)
            FollowEnemyCount(druid, bonus);
    }

    private void FollowEnemyCount(DruidStatus druid, Share bonus)
    {
        var granted = dicIncreaseDamageAroundToEnemyCount.GetValueOrDefault(druid.RvId);
        if (granted == bonus.Percent)
            return;

        dicIncreaseDamageAroundToEnemyCount[druid.RvId] = bonus.Percent;
        // The old share is taken back before the new one is added: going from 10 to 15 removes 10
        // and adds 15, so the shares don't pile up to 25.
        if (granted != 0)
            druid.DecreaseAttackPercent(granted);
        if (bonus.Percent != 0)
            druid.IncreaseAttackPercent(bonus.Percent);

        // The clients hear of the bonus's end even when something else took the buff off first.
        if (bonus.Percent > 0)
            room.BuffHandler.SetBuff(druid, bonus.BuffId, on: true);
        else
            room.BuffHandler.EndBuff(druid, bonus.BuffId, isForceRemove: true);
    }

    private void CheckAbility(AnimalStatus animal, int targetingRvId)
    {
        // Read before the target is overwritten, so that losing a target also updates the bonus.
        // Going from none to none skips it.
        var hadTarget = animal.Targeting != Ids.None;
        animal.Targeting = targetingRvId;
        if ((hadTarget || targetingRvId != Ids.None) && Abilities.CheckTargetToIncreaseAtk(animal.AnimalId) is { } bonus)
            room.BuffHandler.UpdateTargetToAtk(animal, targetingRvId, bonus);

        // A dead animal still has its target updated above, but starts no attack.
        if (!animal.IsAlive || Abilities.CheckNearAttackRepeat(animal.AnimalId) is not { } attack)
            return;

        // Both branches test reach and cool time themselves, so frequent reports don't by
        // themselves cause more attacks.
        if (attack.Type == NearAttackType.Missile)
            room.Missiles.GenerateMissile(animal, attack);
        else
            rules.AnimalSkills.TryStart(animal, attack);
    }
}
