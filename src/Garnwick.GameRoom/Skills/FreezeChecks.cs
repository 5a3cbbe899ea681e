/*
 * Runs a countdown for each pair of druid and animal in its frost range. Range reports start and
 * cancel the countdowns, a repeating timer sends the warnings meanwhile, and a one-shot timer
 * finally tries the hit and the freeze. The list of pending checks ties these together, as it
 * holds the handles of both timers.
 */
namespace Garnwick.GameRoom.Skills;

/// <summary>The frost relic: an animal that stays in the druid's range is warned each second, then hurt and frozen.</summary>
public sealed class FreezeChecks(GarnwickRoom room, GarnwickRoomDataBaseController rules)
{
    private const int WarningIntervalMs = 1000;

    /// <summary>
    /// Holds at most one entry per druid and animal, though several druids may each have one on the
    /// same animal. Entries leave through Cancel, which stops their timers too.
    /// </summary>
    private readonly List<CheckFreezeInfo> listCheckFreeze = [];

    /// <summary>
    /// Reads the druid's range list, so that list must be refreshed before the call.
    /// </summary>
    public void ApplyCheckNearTargetToFreeze(DruidStatus druid, FrostAura frost)
    {
        var inRange = druid.ListSkillRangeTarget;
        foreach (var animal in room.FindAnimals(inRange).Where(animal => !animal.HasBuff(frost.BuffId)))
        {
            if (!druid.IsAlive || !animal.IsAlive)
                Cancel(check => check.Joins(druid, animal));
            else if (!listCheckFreeze.Exists(check => check.Joins(druid, animal)))
                Start(druid, animal, frost);
        }

        // The loop above never meets an animal that has left the range. With checks on 7 and 8 and
        // a new list of [8], this drops the one on 7.
        Cancel(check => check.AtkerRvId == druid.RvId && !inRange.Contains(check.TargetRvId));
    }

    /// <summary>Ends every pending check on a unit, whichever druid runs it.</summary>
    public void CancelChecksOn(UnitBaseStatus target) => Cancel(check => check.TargetRvId == target.RvId);

    private void Start(DruidStatus druid, AnimalStatus animal, FrostAura frost)
    {
        var seed = room.Timers.After(frost.CheckTime, () => EnemyToFreezeByTimer(druid, animal, frost));
        var warningSeed = room.Timers.Repeat(WarningIntervalMs, RoomTimers.Forever, () =>
        {
            // Tested again at each tick, since either unit may have died, or the animal been
            // frozen, since the last report.
            if (CanFreeze(druid, animal, frost))
                room.SendUnitActiveBuff(animal, frost.BuffId);
        });
        listCheckFreeze.Add(new CheckFreezeInfo(druid.RvId, animal.RvId, seed, warningSeed));
    }

    private void EnemyToFreezeByTimer(DruidStatus druid, AnimalStatus animal, FrostAura frost)
    {
        var buffs = room.BuffHandler;
        // Comes before any return, because the warning timer would otherwise repeat forever and
        // the leftover entry would block a new check on this pair.
        Cancel(check => check.Joins(druid, animal));
        // A limit of zero or less means no limit. With a limit of 2, a druid whose frost already
        // holds two gets neither damage nor freeze here.
        var atLimit = frost.TargetLimit > 0 && buffs.CountBuffsGivenBy(druid, frost.BuffId) >= frost.TargetLimit;
        if (atLimit || !CanFreeze(druid, animal, frost))
            return;

        room.SendAttackResults(rules.Hit(animal, druid, druid.AttackValue(room).Percent(frost.Percent), frost.BuffId));
        if (!animal.IsAlive)
            return;

        // A resisting animal takes the damage but no buff, so a later report can start a new
        // countdown on it.
        if (!room.ResistsCrowdControl(animal))
        {
            buffs.AddBuffAndRemoveByTimer(animal, frost.BuffId, frost.Duration, overlapCount: 1, isForceRemoveBuff: false, druid);
            buffs.AddTimeToCoolTime(animal, frost.Duration);
        }

        CancelChecksOn(animal);
    }

    private static bool CanFreeze(DruidStatus druid, AnimalStatus animal, FrostAura frost) =>
        druid.IsAlive && animal.IsAlive && !animal.HasBuff(frost.BuffId);

    private void Cancel(Predicate<CheckFreezeInfo> match)
    {
        // FindAll returns a separate list, which lets the loop remove entries from the original.
        foreach (var check in listCheckFreeze.FindAll(match))
        {
            room.Timers.Cancel(check.Seed);
            room.Timers.Cancel(check.WarningSeed);
            listCheckFreeze.Remove(check);
        }
    }

    private sealed record CheckFreezeInfo(int AtkerRvId, int TargetRvId, ulong Seed, ulong WarningSeed)
    {
        public bool Joins(DruidStatus druid, AnimalStatus animal) => AtkerRvId == druid.RvId && TargetRvId == animal.RvId;
    }
}
