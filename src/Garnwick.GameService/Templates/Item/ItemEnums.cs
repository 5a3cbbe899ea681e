namespace Garnwick.GameService.Templates.Item;

// The generic item area's own enumerations; the game's template has its own of the same names and values.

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

/// <summary>How long an item lasts. No member is 0.</summary>
public enum EItemLifeType
{
    None = -1,
    Period = 1,
    ChargeDaily,
    ChargeByTime,
    Temporary,
}
