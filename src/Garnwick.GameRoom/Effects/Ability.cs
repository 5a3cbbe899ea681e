/*
 * Names the numbers that tie a species to its ability: EffectRow.OfSpecies takes the BuffType of
 * the species' table row as its BuffId, and these constants give that number a name in code. They
 * must therefore agree with the table data.
 */
namespace Garnwick.GameRoom.Effects;

/// <summary>The animal abilities: the BuffType of a species, which is also the id of the buff it gives.</summary>
public static class Ability
{
    /// <summary>
    /// The ids here are unique and lie apart from those of the equipment bonuses and raid buffs.
    /// Cool times are started by unit and buff id, so two effects with one id would share a cool
    /// time.
    /// </summary>
    public const int AttackRaisesAttack = 10001;
    public const int AttackRaisesSpeed = 10002;
    public const int Regeneration = 10003;
    public const int Dodge = 10004;
    public const int InvincibleWhenHit = 10005;
    public const int DoubleStrike = 10006;
    public const int ThickSkin = 10007;
    public const int DamageAura = 10008;
    public const int PoisonBite = 10009;
    public const int SlowingMissile = 10010;
    public const int FreezingStrike = 10011;
    public const int Frenzy = 10012;
    public const int Brace = 10013;
    public const int RestingShield = 10014;
    public const int HitRaisesAttack = 10015;
    public const int PoisonMissile = 10016;
    public const int HealWhenHit = 10017;
    public const int SlowingBurstMissile = 10018;
    public const int LifeSteal = 10019;
    public const int Thorns = 10020;
    public const int WeakeningSkill = 10021;
    public const int PoisonSkill = 10022;
    public const int PreyOnTheWeak = 10023;
    public const int ToughWhenHurt = 10024;
    public const int StunSkill = 10025;
    public const int Execute = 10026;
    public const int CrushingBlow = 10027;
    public const int ShieldWhenHit = 10028;
    public const int ChargeSkill = 10029;
    public const int StompSkill = 10030;
}
