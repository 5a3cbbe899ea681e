namespace Garnwick.GameRoom.Buffs;

/// <summary>Everything that the buff engine tracks for one unit, and forgets together when the unit dies or changes sides.</summary>
internal sealed class BuffLedger
{
    /// <summary>One record per buff and giver.</summary>
    public List<BuffInfo> Buffs { get; } = [];

    /// <summary>In the order they were laid.</summary>
    public List<StatBuff> StatBuffs { get; } = [];

    /// <summary>By buff id. A freeze pushes back only the first.</summary>
    public OrderedDictionary<int, CoolTimeBuffInfo> CoolTimes { get; } = [];

    public OrderedDictionary<int, ShieldByNoDamageInfo> RestingShields { get; } = [];
    public TargetingInfo? Targeting { get; set; }

    public IEnumerable<ulong> TimerSeeds =>
    [
        .. RestingShields.Values.Select(shield => shield.Seed),
        .. Buffs.Select(buff => buff.Seed),
        .. StatBuffs.Select(buff => buff.Seed),
        .. CoolTimes.Values.Select(gate => gate.Seed),
    ];

    public BuffInfo? GetBuffInfo(int buffId) => Buffs.Find(buff => buff.BuffId == buffId);

    public void Clear()
    {
        Buffs.Clear();
        StatBuffs.Clear();
        CoolTimes.Clear();
        RestingShields.Clear();
        Targeting = null;
    }
}

/// <summary>A buff on a unit, who gave it (0 for nobody) and the timer that will take it off.</summary>
internal sealed record BuffInfo(int BuffId, int AtkerRvId)
{
    public ulong Seed { get; set; }
}

/// <summary>A running stat change, so that its end takes back exactly what it gave.</summary>
internal readonly record struct StatBuff(int BuffId, Stats Stats, int Percent, ulong Seed);

// The attack and the attack speed through the unit's own operations, which log what they became; the others are set directly.
[Flags]
internal enum Stats
{
    Attack = 1,
    AttackSpeed = 2,
    AttackSpeedFactor = 4,
    MoveSpeed = 8,
}

/// <summary>The gate of one effect of one unit. Its cool time is fixed when it is created.</summary>
internal sealed record CoolTimeBuffInfo(int BuffId, int CoolTime)
{
    public bool ReadyBuff { get; set; } = true;
    public ulong Seed { get; set; }
}

/// <summary>The countdown to a shield that every hit starts over.</summary>
internal sealed record ShieldByNoDamageInfo(DelayedEffect Effect)
{
    public ulong Seed { get; set; }
}

/// <summary>The prey of a hunter whose attack grows as the prey weakens.</summary>
internal sealed class TargetingInfo
{
    public int TargetingRvId { get; set; }
    public int TargetingIncreaseValue { get; set; }
}
