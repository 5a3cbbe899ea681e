/*
 * Gives names to the buff numbers that UnitBuffEffects compares, groups and turns into effect
 * names. They are constants because they serve there as switch labels, which C# allows only for
 * compile-time values. Changing a number does more than change a comparison: where no effect is
 * named outright, the digits go into the name itself, so 30202 ends up in "fx_relic_30202_02". A
 * buff with no name here is still looked up by its bare number.
 */
namespace Garnwick.Client.Units;

/// <summary>The buffs and effects that units treat specially, by their id in the buff table.</summary>
internal static class BuffIds
{
    public const int Burning = 114;
    /// <summary>
    /// Keeps a stun up but does not start one. Knockout does the same, and Freezing does so for a
    /// freeze.
    /// </summary>
    public const int Dazing = 130;
    public const int ShrunkAnimals = 137;
    public const int Freezing = 184;
    public const int CarriesWater = 194;
    public const int Knockout = 196;
    public const int Immune = 999;

    public const int AttackUp = 10001;
    /// <summary>
    /// Shown with the effect of PoisonShot, as Rage is shown with that of AttackUp.
    /// </summary>
    public const int PoisonBite = 10009;
    public const int AcornShot = 10010;
    public const int Chirp = 10008;
    public const int FreezingDust = 10011;
    public const int FasterWhenHurt = 10012;
    public const int ShieldWhenUnhurt = 10014;
    public const int Rage = 10015;
    public const int PoisonShot = 10016;
    public const int Regrowth = 10017;
    public const int LightBurst = 10018;
    public const int Reflection = 10020;
    public const int Hiss = 10021;
    public const int PoisonCloud = 10022;
    /// <summary>
    /// Its entries are counted: a second one in the same report brings a different effect.
    /// </summary>
    public const int Hunt = 10023;
    public const int Stomp = 10025;
    public const int FinishingCut = 10026;
    public const int CrushingBite = 10027;
    public const int Charge = 10029;
    public const int Butt = 10030;

    public const int StandingStone = 30001;
    public const int BoarTusk = 30002;
    public const int TwinFeathers = 30003;
    public const int ForkedTwig = 30101;
    public const int WarDrum = 30102;
    public const int HoneyPot = 30104;
    public const int SnowGlobe = 30202;
    public const int FirePepper = 30203;
    public const int CrescentSickle = 30204;
    public const int BerryTonic = 30206;
    public const int Icicle = 30207;
    public const int FlameLantern = 30301;
    public const int WhirlwindShell = 30302;
    public const int ThunderAcorn = 30303;
    public const int MeteorShard = 30304;
    public const int SunDisc = 30305;
    public const int PearlAmulet = 30307;
    public const int CrackedFang = 31001;
    public const int LaurelWreath = 31002;
    public const int SpikedCollar = 31101;
    /// <summary>
    /// Its effect name is shared by the whole group of relics that UnitBuffEffects shows with a
    /// single effect.
    /// </summary>
    public const int BrokenClaw = 31102;
    public const int MeatyBone = 31204;
    public const int WarPaint = 31301;
    public const int SmoulderingCoal = 31303;
    public const int WarBanner = 31304;
    public const int Lotus = 31305;
    public const int HealingFlute = 31306;

    public const int Mount = 40000;
    public const int ChirpAttack = 51008;
    public const int Bound = 90001;
    public const int Slowed = 90002;
    public const int FireJail = 90011;
    public const int BossStun = 90014;
    public const int BossBerserk = 99999;
}
