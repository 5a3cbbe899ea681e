namespace Garnwick.GameRoom.Buffs;

/// <summary>
/// The room's engine for timed effects. A unit has a buff while its id is in the unit's buff dictionary; this file holds the
/// registry of those stacks, which all the effects in the other files build on. Times are milliseconds.
/// </summary>
public sealed partial class RealTimeRoomBuffHandler(GarnwickRoom room)
{
    /// <summary>As an overlap count: a buff stacks without limit.</summary>
    public const int Unlimited = 0;

    // Kept by unit, so that the cost of a hit does not grow with the number of units in the room.
    private readonly Dictionary<int, BuffLedger> ledgers = [];

    // A busy field brings in new animals all the time; a ledger of one that left serves the next, so that they are not new objects
    // hanging from the room's old table.
    private readonly Stack<BuffLedger> spareLedgers = [];

    /// <summary>Adds one stack, unless the buff already has <paramref name="overlapCount"/> of them.</summary>
    public bool AddBuff(UnitBaseStatus target, int buffId, int overlapCount = 1, UnitBaseStatus? attacker = null)
    {
        var giver = attacker?.RvId ?? 0;
        var records = LedgerOf(target).Buffs;
        if (!records.Exists(buff => buff.BuffId == buffId && buff.AtkerRvId == giver))
            records.Add(new BuffInfo(buffId, giver));

        if (!CanStack(target, buffId, overlapCount))
            return false;

        target.DicBuffDic[buffId] = target.DicBuffDic.GetValueOrDefault(buffId) + 1;
        return true;
    }

    /// <summary>Takes one stack off, or all of them when forced.</summary>
    /// <returns>False when the unit did not have the buff.</returns>
    public bool RemoveBuff(UnitBaseStatus target, int buffId, bool isForceRemove = true)
    {
        LedgerOf(target).Buffs.RemoveAll(buff => buff.BuffId == buffId);
        if (!target.DicBuffDic.TryGetValue(buffId, out var stacks))
            return false;

        if (isForceRemove || stacks <= 1)
            target.DicBuffDic.Remove(buffId);
        else
            target.DicBuffDic[buffId] = stacks - 1;
        return true;
    }

    /// <summary>Puts a marker buff on or off, and tells the clients when that changes anything.</summary>
    public void SetBuff(UnitBaseStatus target, int buffId, bool on)
    {
        if (on ? AddBuff(target, buffId) : RemoveBuff(target, buffId))
            room.SendUnitStatusUpdate(target);
    }

    /// <summary>Removes a buff and sends the unit's status, whether or not the buff was still on.</summary>
    public void EndBuff(UnitBaseStatus target, int buffId, bool isForceRemove)
    {
        RemoveBuff(target, buffId, isForceRemove);
        room.SendUnitStatusUpdate(target);
    }

    /// <summary>Adds a stack with a removal timer of its own; without a duration it stays.</summary>
    public bool AddBuffAndRemoveByTimer(
        UnitBaseStatus target, int buffId, int duration, int overlapCount, bool isForceRemoveBuff, UnitBaseStatus? attacker = null)
    {
        if (!AddBuff(target, buffId, overlapCount, attacker))
            return false;

        if (duration > 0)
        {
            var record = LedgerOf(target).Buffs
                .First(buff => buff.BuffId == buffId && (attacker is null || buff.AtkerRvId == attacker.RvId));
            record.Seed = RemoveBuffByTimer(target, buffId, duration, isForceRemoveBuff);
        }

        room.SendUnitStatusUpdate(target);
        return true;
    }

    public ulong RemoveBuffByTimer(UnitBaseStatus target, int buffId, int delay, bool isForceRemoveBuff) => room.Timers.After(delay, () =>
    {
        EndBuff(target, buffId, isForceRemoveBuff);
        if (buffId == RaidBossBuff.FireJail)
            room.RaidController?.RaidRavezuStatueActive(false);
    });

    /// <summary>How many units carry a buff that this attacker gave them.</summary>
    public int CountBuffsGivenBy(UnitBaseStatus attacker, int buffId) =>
        ledgers.Values.Sum(ledger => ledger.Buffs.Count(buff => buff.BuffId == buffId && buff.AtkerRvId == attacker.RvId));

    /// <summary>Drops every buff. Their stat changes stay until revival or taming sets the stats afresh.</summary>
    public void RemoveAllBuff(UnitBaseStatus target, bool sendPacket)
    {
        target.DicBuffDic.Clear();
        ExpireTimerTarget(target.RvId);
        if (sendPacket)
            room.SendUnitBuffUpdate(target);
    }

    /// <summary>Cancels and forgets everything that is tracked for a unit, its cool times included.</summary>
    public void ExpireTimerTarget(int rvId)
    {
        if (!ledgers.Remove(rvId, out var ledger))
            return;

        foreach (var seed in ledger.TimerSeeds)
            room.Timers.Cancel(seed);
        ledger.Clear();
        spareLedgers.Push(ledger);
    }

    private static bool CanStack(UnitBaseStatus target, int buffId, int overlapCount) =>
        overlapCount <= Unlimited || target.DicBuffDic.GetValueOrDefault(buffId) < overlapCount;

    private BuffLedger LedgerOf(UnitBaseStatus unit)
    {
        if (!ledgers.TryGetValue(unit.RvId, out var ledger))
            ledgers[unit.RvId] = ledger = spareLedgers.TryPop(out var spare) ? spare : new BuffLedger();
        return ledger;
    }

    private void CancelEntry(Dictionary<int, ulong> seeds, UnitBaseStatus unit)
    {
        if (seeds.Remove(unit.RvId, out var seed))
            room.Timers.Cancel(seed);
    }
}
