namespace Garnwick.GameService.Templates.GarnwickCol;

/// <summary>The slot that a piece of equipment takes.</summary>
public enum EEquipType
{
    Weapon,
    Armor,
    Helmet,
    Relics,
    CostumeWeapon,
    CostumeArmor,
    CostumeHelmet,
}

/// <summary>Off once cleared, On while it can be started, Running in between.</summary>
public enum EWorldEventStatus
{
    Off,
    On,
    Running,
}

/// <summary>How a resource refills.</summary>
public enum EChargeType
{
    None,
    Daily,
    ByTimeValue,
    ByTimeShare,
}

/// <summary>What an entry is paid with.</summary>
public enum EUseTicketType
{
    None,
    UseTicket,
    ViewAd,
}

/// <summary>How long an item lasts.</summary>
public enum EItemLifeType
{
    None = -1,
    Period = 1,
    ChargeDaily,
    ChargeByTime,
    Temporary,
}

/// <summary>Which characters a ranking covers.</summary>
public enum ECharacterRnakType
{
    All,
    Character,
}
