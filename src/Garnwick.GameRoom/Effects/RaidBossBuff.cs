namespace Garnwick.GameRoom.Effects;

/// <summary>The effects that a raid boss's attacks carry, and the other buffs of a raid.</summary>
public static class RaidBossBuff
{
    public const int Bind = 90001;
    public const int Slow = 90002;
    public const int FireJail = 90011;
    public const int FireBreath = 90013;
    public const int Stun = 90014;
    public const int Berserk = 99999;

    /// <summary>Taken from a statue; frees another druid from the fire jail.</summary>
    public const int Water = 194;
}
