namespace Garnwick.GameRoom.Skills;

/// <summary>The relic that raises a druid's attack once it has stood still for a while, until it moves again.</summary>
public sealed class StandStillCheck(GarnwickRoom room)
{
    // The druids that stand still, each with the timer that grants, or has granted, its bonus.
    private readonly Dictionary<int, ulong> dicMovementCheck = [];

    public void ApplyMovementCheck(int rvId, bool isStop) => room.Guard("ApplyMovementCheck Error ", () =>
    {
        if (room.FindDruid(rvId) is not { } druid)
            return;

        if (isStop)
            Stop(druid);
        else if (dicMovementCheck.Remove(rvId, out var seed))
            Move(druid, seed);
    });

    private void Stop(DruidStatus druid)
    {
        if (dicMovementCheck.ContainsKey(druid.RvId) || Gear.CheckMovementToIncreaseAtk(druid.ListEquipItem) is not { } relic)
            return;

        dicMovementCheck[druid.RvId] =
            room.Timers.After(relic.Delay, () => room.BuffHandler.IncreaseAtk(druid, duration: 0, relic.Percent, relic.BuffId));
    }

    private void Move(DruidStatus druid, ulong seed)
    {
        room.Timers.Cancel(seed);
        room.BuffHandler.EndStatBuff(druid, Relic.StandStill);
    }
}
