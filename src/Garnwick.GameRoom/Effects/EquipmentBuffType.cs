namespace Garnwick.GameRoom.Effects;

/// <summary>Stat bonuses that count for every item a player owns, in hundredths of a percent by the item's level.</summary>
public enum EquipmentBuffType
{
    BuffDruidHealth = 20001,
    BuffDruidAttack = 20002,
    BuffDruidCritical = 20003,
    BuffDruidCriticalDamage = 20004,
    BuffDruidRaidBossDamage = 20005,
    BuffHeroHealth = 20101,
    BuffHeroAttack = 20102,
    BuffHeroRaidBossDamage = 20103,
    BuffNormalHealth = 20201,
    BuffNormalAttack = 20202,
}

/// <summary>Plain bonuses that count only while the item is worn, in percent.</summary>
public static class WornBonus
{
    public const int AnimalHealth = 102;
    public const int Type0Health = 103;
    public const int Type1Health = 104;
    public const int Type2Health = 105;
    public const int AttackRange = 108;
    public const int MoveSpeed = 116;
    public const int PartyHealth = 133;
    public const int PairedAnimalHealth = 137;
}
