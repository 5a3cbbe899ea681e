namespace Garnwick.GameRoom.Combat;

/// <summary>The counters behind the effects that fire on every n-th attack.</summary>
internal sealed class AttackCounters
{
    private readonly Dictionary<int, int> dicAttackCount = [];
    private readonly Dictionary<int, int> dicAdditionalAtkDamage = [];
    private readonly Dictionary<(int AttackerRvId, int BuffId), (int TargetRvId, int Hits)> streaks = [];

    /// <summary>Counts an attack on any target. All such effects of one unit share the counter.</summary>
    public bool IsNthAttack(UnitBaseStatus attacker, int n) => IsMultiple(Raise(dicAttackCount, attacker), n);

    /// <summary>The same, on the counter of the two relics that hit further targets.</summary>
    public bool IsNthSweep(UnitBaseStatus attacker, int n) => IsMultiple(Raise(dicAdditionalAtkDamage, attacker), n);

    public bool IsNthOnTarget(UnitBaseStatus attacker, UnitBaseStatus target, CountedEffect effect) =>
        IsMultiple(AttackTarget(attacker, target, effect.BuffId), effect.AttackCount);

    /// <summary>Counts one effect's hits in a row on one target; without a target, on any.</summary>
    public int AttackTarget(UnitBaseStatus attacker, UnitBaseStatus? target, int buffId)
    {
        var targetRvId = target?.RvId ?? 0;
        var streak = streaks.GetValueOrDefault((attacker.RvId, buffId));
        var hits = streak.TargetRvId == targetRvId ? streak.Hits + 1 : 1;
        streaks[(attacker.RvId, buffId)] = (targetRvId, hits);
        return hits;
    }

    public void ResetStreak(UnitBaseStatus attacker, int buffId) => streaks.Remove((attacker.RvId, buffId));

    private static int Raise(Dictionary<int, int> counters, UnitBaseStatus unit) =>
        counters[unit.RvId] = counters.GetValueOrDefault(unit.RvId) + 1;

    private static bool IsMultiple(int count, int n) => n != 0 && count % n == 0;
}
