namespace Garnwick.GameRoom.Buffs;

// Healing that comes in ticks.
public sealed partial class RealTimeRoomBuffHandler
{
    // One per unit, whichever ability or relic feeds it.
    private readonly Dictionary<int, ulong> regenerationTimers = [];

    /// <summary>Starts or stops a unit's regeneration to match its health. Every heal runs this again, so it stops by itself.</summary>
    public void RecoveryByHealth(UnitBaseStatus target, Regeneration regeneration) =>
        GarnwickRoom.Guard(() => FollowHealth(target, regeneration), GarnwickRoom.InRoomLog("", LogLevel.L));

    private void FollowHealth(UnitBaseStatus target, Regeneration regeneration)
    {
        if (target.IsBerserker)
            return;

        var needed = target.IsAlive && target.HealthShare <= regeneration.HealthPercent;
        if (needed == regenerationTimers.ContainsKey(target.RvId))
            return;

        if (!needed)
        {
            EndBuff(target, regeneration.BuffId, isForceRemove: true);
            CancelEntry(regenerationTimers, target);
            return;
        }

        AddBuff(target, regeneration.BuffId);
        room.SendUnitStatusUpdate(target);
        regenerationTimers[target.RvId] = room.Timers.Repeat(regeneration.Interval, RoomTimers.Forever, () =>
        {
            if (target.IsAlive)
                room.DataController.RecoveryUnitHealth(target, target.HealthMax.Percent(regeneration.Percent), regeneration.BuffId);
            else
                CancelEntry(regenerationTimers, target);
        });
    }

    /// <summary>Heals a share of the maximum health at once, and then the effect's count of times more.</summary>
    public void RecoveryRepeat(UnitBaseStatus unit, RepeatingEffect heal)
    {
        var amount = unit.HealthMax.Percent(heal.Percent);
        if (heal.Count != 0)
            AddBuffAndRemoveByTimer(unit, heal.BuffId, heal.Interval * heal.Count, overlapCount: 1, isForceRemoveBuff: true);

        room.DataController.RecoveryUnitHealth(unit, amount, heal.BuffId);
        room.Timers.Repeat(heal.Interval, heal.Count, () =>
        {
            if (unit.IsAlive)
                room.DataController.RecoveryUnitHealth(unit, amount, heal.BuffId);
        });
    }
}
