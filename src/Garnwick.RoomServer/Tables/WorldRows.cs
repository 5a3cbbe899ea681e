namespace Garnwick.RoomServer.Tables;

/// <summary>A world, by its scene name.</summary>
public sealed class RT_TDataWorldData : ITableData
{
    public string? Id { get; init; }
    public int PlayerAnimalSpawnType { get; init; }
    public int RaidBossCharacterId { get; init; }
    public bool IsShowPlayerName { get; init; }
}

/// <summary>A kind of world event.</summary>
public sealed class RT_TDataWorldEventType : ITableData
{
    public int Id { get; init; }
    public float StartRange { get; init; }
    public float EventRange { get; init; }
    public int TimeLimit { get; init; }
    public int CoolTime { get; init; }
    public string? SpriteName { get; init; }
}

/// <summary>One world event.</summary>
public sealed class RT_TDataWorldEventData : ITableData
{
    public int Id { get; init; }
    public int WorldEventType { get; init; }
    public int[]? TargetId { get; init; }
    public int[]? TargetValue { get; init; }
    public int RegenerationTime { get; init; }
    public int[]? ClearValue { get; init; }
    public int[]? RewardId { get; init; }
    public int[]? RewardValue { get; init; }
}

/// <summary>A fast-move point. A move costs the difference between the prices of its two ends.</summary>
public sealed class RT_TDataFastMoveInfo : ITableData
{
    public int Id { get; init; }
    public int PriceItemType { get; init; }
    public int PriceItemValue { get; init; }
}

/// <summary>A raid, by its boss's character id.</summary>
public sealed class RT_TDataRaidInfo : ITableData
{
    public int Id { get; init; }
    public int[]? NeedItem { get; init; }
    public int TicketItem { get; init; }
    public string? WorldName { get; init; }
    public int LimitTime { get; init; }
}

/// <summary>A diamond ore and what its hits yield.</summary>
public sealed class RT_TDataDiamondOre : ITableData
{
    public int Id { get; init; }
    public int RewardType { get; init; }
    public int Health { get; init; }
    public int[]? ItemType { get; init; }
    public int[]? ItemValueMin { get; init; }
    public int[]? ItemValueMax { get; init; }
    public int CoolTime { get; init; }
}

/// <summary>A campfire: its price and its healing.</summary>
public sealed class RT_TDataCampfire : ITableData
{
    public int Id { get; init; }
    public int[]? ItemType { get; init; }
    public int[]? ItemValue { get; init; }
    public int HealTimeValue { get; init; }
    public int HealPointValue { get; init; }
    public int ActiveTime { get; init; }
    public int CoolTime { get; init; }
}
