namespace Garnwick.GameService.Records;

/// <summary>The kinds of possession.</summary>
public enum EItemType
{
    Resource = 1,
    Equipment = 2,
    Consume = 3,
    Box = 4,
    Point = 5,
    Pass = 6,
    Character = 11,
    Emoticon = 12,
    Period = 13,
    Unconsume = 14,
}

/// <summary>The finer kinds; the thousands give the <see cref="EItemType"/>.</summary>
public enum EItemSubType
{
    ResourceGold = 1001,
    ResourceCashGold = 1002,
    ResourceDiamond = 1003,
    ResourceCashDiamond = 1004,
    ResourceStamina = 1005,
    ResourceKillAnimal = 1006,
    ResourceTamingAnimal = 1007,
    ResourceCashStamina = 1008,
    EquipmentWeapon = 2001,
    EquipmentArmor = 2002,
    EquipmentAccessory = 2010,
    EquipmentMask = 2100,
    EquipmentHead = 2101,
    EquipmentTop = 2102,
    EquipmentBottom = 2103,
    EquipmentBackpack = 2104,
    EquipmentSkinColor = 2108,
    EquipmentHairColor = 2109,
    ConsumeMaterial = 3001,
    ConsumePotion = 3002,
    ConsumeTicket = 3003,
    BoxSealedBox = 4001,
    BoxUnsealedBox = 4002,
    BoxInfinity = 4003,
    PointUserTrophy = 5001,
    PointSeasonTrophy = 5002,
    PointRankTrophy = 5003,
    PointVolatility = 5004,
    PointCharacterTrophy = 5005,
    PassVip = 6001,
    PassSeason = 6002,
    CharacterHero = 11001,
    CharacterGuardian = 11002,
    CharacterDice = 11003,
    CharacterPet = 11004,
    EmoticonEmotion = 12001,
    EmoteMotion = 12101,
    ItemPiece = 13001,
}

/// <summary>What a grant does to a use period: Replace extends it, Add restarts it.</summary>
public enum EItemPeriodType
{
    None = 0,
    Replace = 1,
    Add = 2,
}

/// <summary>What pieces combine into.</summary>
public enum EItemPieceType
{
    Item = 1,
    Character = 2,
}

/// <summary>The tier of an animal.</summary>
public enum EPetType
{
    Normal = 0,
    Hero = 1,
}
