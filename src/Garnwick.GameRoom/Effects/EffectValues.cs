namespace Garnwick.GameRoom.Effects;

// The shapes that the parameters of abilities and relics come in. Times are milliseconds, percents whole numbers.

/// <summary>An effect that is only a share of something.</summary>
public readonly record struct Share(int BuffId, int Percent);

/// <summary>An effect that holds for a while and then, if it has a cool time, rests.</summary>
public readonly record struct TimedEffect(int BuffId, int Duration, int Percent, int CoolTime = 0);

/// <summary>An effect that takes hold once a unit has kept still, or unhurt, for a while.</summary>
public readonly record struct DelayedEffect(int BuffId, int Delay, int Percent);

/// <summary>An effect that depends on a share of health.</summary>
public readonly record struct HealthEffect(int BuffId, int HealthPercent, int Percent, int Duration = 0, int CoolTime = 0);

/// <summary>A heal that repeats while health is at or below a share.</summary>
public readonly record struct Regeneration(int BuffId, int HealthPercent, int Interval, int Percent);

/// <summary>Damage or healing that comes in ticks.</summary>
public readonly record struct RepeatingEffect(int BuffId, int Interval, int Percent, int Count, int CoolTime = 0);

/// <summary>An effect that fires on every n-th attack.</summary>
public readonly record struct CountedEffect(int BuffId, int AttackCount, int Percent = 0, int Duration = 0, int CoolTime = 0);

/// <summary>Extra attacks on every n-th attack.</summary>
public readonly record struct Flurry(int BuffId, int AttackCount, int ExtraAttacks);

/// <summary>A relic effect that the clients play out, for which they need the item's id.</summary>
public readonly record struct RelicCast(int BuffId, int EquipmentId, int CoolTime, int Percent = 0, int TargetCount = 0);

/// <summary>The wandering storm. Its two times stay in seconds, as the clients take them.</summary>
public readonly record struct StormCast(RelicCast Cast, int LifeSeconds, int IntervalSeconds);

/// <summary>Damage and a freeze for whatever stays near for long enough.</summary>
public readonly record struct FrostAura(int BuffId, int CheckTime, int Percent, int Duration, int TargetLimit);

/// <summary>An ability that starts by itself when enemies are near.</summary>
public readonly record struct NearAttack(int BuffId, int CoolTime, NearAttackType Type, int TargetType, float Radius, int TargetLimit);

public enum NearAttackType
{
    Missile = 1,
    RangedSkill = 2,
    Skill = 3,
}
