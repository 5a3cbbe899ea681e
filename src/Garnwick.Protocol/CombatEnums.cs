namespace Garnwick.Protocol;

/// <summary>How a skill gathers its targets.</summary>
public enum SkillTargetType
{
    None = 0,
    NearTarget = 1,
    RandomTarget = 2,
    HealthiestAroundTarget = 3,
    NearTargetAround = 11,
    RandomTargetAround = 12,
    AroundTargets = 13,
    DirectionTargets = 14,
    RushNearTarget = 21,
    RushPenetrateTargets = 22,
}

/// <summary>What an area effect does to those inside it.</summary>
public enum AreaType
{
    Recovery = 0,
    Damage = 1,
    IncreaseAtk = 2,
}

/// <summary>The look of a hit. A larger effect id is the id of the buff that struck.</summary>
public enum HitParticleType
{
    Default = 0,
    DoubleAttack = 1,
    Poison = 2,
    PoisonGreen = 3,
    PoisonRed = 4,
    Avoid = 5,
    Invincible = 6,
    HitByRavezuDefault = 7,
    HitByRavezuPush = 8,
    HitByRavezuBreath = 9,
    HitCockatrice = 10,
    HitCockatriceTriple = 11,
    None = 12,
}
