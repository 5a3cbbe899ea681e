// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>A world map, keyed by its name.</summary>
public sealed class TDataWorldData : TableRow<string>
{
    public string Id { get; set; }
    public int PlayerAnimalSpawnType { get; set; } // who comes along: 0 none, 1 all, 2 normal animals, 3 heroes
    public int RaidBossCharacterId { get; set; }
    public bool IsShowPlayerName { get; set; }
    public int MapSize { get; set; }
    public int Index { get; set; }
    public int[]? FieldBossCharacterId { get; set; }
    public int DayAndNight { get; set; } // 1 cycle, 2 always day, 3 always night
    public float CameraSize { get; set; }
    public float MinimapCameraSize { get; set; }
    public string NightColor { get; set; } // hex digits without "#"
    public string NightPlayerLightColor { get; set; }

    public override string PK() => Id;
}

/// <summary>A world event placed on a map.</summary>
public sealed class TDataWorldEventData : TableRow<int>
{
    public int Id { get; set; }
    public int WorldEventType { get; set; }
    public int[]? TargetId { get; set; }
    public int[]? TargetValue { get; set; }
    public int RegenerationTime { get; set; }
    public int[]? ClearValue { get; set; }
    public int[]? RewardId { get; set; }
    public int[]? RewardValue { get; set; }
    public int[]? ScriptsId { get; set; } // at the start, then at the end
    public string PlayableTimelineName { get; set; }
    public string Info_LangId { get; set; }

    public override int PK() => Id;
}

/// <summary>What all world events of one kind share.</summary>
public sealed class TDataWorldEventType : TableRow<int>
{
    public int Id { get; set; }
    public float StartRange { get; set; }
    public float EventRange { get; set; }
    public int TimeLimit { get; set; }
    public int CoolTime { get; set; }
    public string SpriteName { get; set; }

    public override int PK() => Id;
}

/// <summary>A diamond ore in the field.</summary>
public sealed class TDataDiamondOre : TableRow<int>
{
    public int Id { get; set; }
    public int RewardType { get; set; }
    public int Health { get; set; }
    public int[]? ItemType { get; set; }
    public int[]? ItemValueMin { get; set; }
    public int[]? ItemValueMax { get; set; }
    public int CoolTime { get; set; }

    public override int PK() => Id;
}

/// <summary>A campfire in the field.</summary>
public sealed class TDataCampfire : TableRow<int>
{
    public int Id { get; set; }
    public int[]? ItemType { get; set; }
    public int[]? ItemValue { get; set; }
    public int HealTimeValue { get; set; }
    public int HealPointValue { get; set; }
    public int ActiveTime { get; set; }
    public int CoolTime { get; set; }

    public override int PK() => Id;
}

/// <summary>A waypoint. A move costs the difference between the price values of its two ends.</summary>
public sealed class TDataFastMoveInfo : TableRow<int>
{
    public int Id { get; set; }
    public int PriceItemType { get; set; }
    public int PriceItemValue { get; set; }

    public override int PK() => Id;
}
