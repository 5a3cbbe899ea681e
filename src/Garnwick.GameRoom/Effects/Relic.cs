/*
 * Names the effect ids by which the relic look-ups recognise an equipment row. A look-up compares
 * the row's BuffType with one of these numbers, so a number that differs from the table makes its
 * relic go unnoticed, without an error. They have to stay constants, because some look-ups use
 * them in patterns, which accept only compile-time values.
 */
namespace Garnwick.GameRoom.Effects;

/// <summary>The relic effects: the BuffType of an equipment row, which is also the id of the buff it gives.</summary>
public static class Relic
{
    public const int StandStill = 30001;
    public const int AttackRaisesAttack = 30002;
    public const int Flurry = 30003;
    public const int Cleave = 30101;
    public const int Outnumbered = 30102;
    public const int RecoveryGuard = 30103;
    public const int SlowingStrike = 30104;
    public const int Reflect = 30201;
    public const int FrostAura = 30202;
    public const int Breath = 30203;
    public const int RangeAttack = 30204;
    public const int Momentum = 30205;
    public const int LifeSteal = 30206;
    public const int FreezingStrike = 30207;
    public const int FireStorm = 30301;
    public const int Storm = 30302;
    public const int Thunder = 30303;
    public const int DamageArea = 30304;
    public const int AttackAround = 30305;
    public const int Poison = 30306;
    public const int InvincibleWhenHit = 30307;
    public const int Regeneration = 30308;

    /// <summary>
    /// From here on the ids start with 31 and belong to the hero relics; those above start with 30
    /// and act on the druid.
    /// </summary>
    public const int HeroAttackForHealth = 31001;
    public const int HeroHealthyAttack = 31002;
    public const int HeroHealthForAttack = 31003;
    /// <summary>
    /// Read in two places: as a buff that raises hero attack and as the source of the hit damage
    /// factor. A change to its row affects both.
    /// </summary>
    public const int HeroReckless = 31101;
    public const int HeroWoundedAttack = 31102;
    public const int HeroMomentum = 31103;
    public const int HeroRegeneration = 31104;
    public const int HeroHeavyBlow = 31201;
    public const int HeroVengeance = 31202;
    public const int HeroAttackSpeed = 31203;
    public const int HeroHealOnKill = 31204;
    public const int HeroWoundedShield = 31205;
    public const int HeroRestingShield = 31206;
    public const int HeroRevival = 31207;
    public const int HeroLastStand = 31301;
    public const int HeroDeathBurst = 31302;
    public const int HeroDeathArea = 31303;
    public const int HeroAttackArea = 31304;
    public const int HeroRecoveryArea = 31305;
    public const int HeroHealWeakest = 31306;
    public const int HeroShield = 31307;
    public const int HeroQuickRebirth = 31308;
}
