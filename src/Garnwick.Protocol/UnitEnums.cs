namespace Garnwick.Protocol;

/// <summary>Units of one side do not attack each other.</summary>
public enum TeamFlag
{
    Player = 0,
    Enemy = 1,
}

/// <summary>Marks that an animal can carry.</summary>
public enum UnitAttribute
{
    Tame = 0,
    Freeze = 1,
    WorldEvent = 2,
    Stun = 3,
    Berserker = 4,
    RaidBossBerserk = 5,
}

/// <summary>How a removed animal vanishes.</summary>
public enum DisappearType
{
    None = 0,
    Run = 1,
}
