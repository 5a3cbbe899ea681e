// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>A piece of equipment, a relic or a mount.</summary>
public sealed class TDataItemEquipment : TableRow<int>
{
    public int Id { get; set; }
    public string Name { get; set; }
    public int ItemSubType { get; set; }
    public int EquipmentType { get; set; } // 0 weapon, 1 hood, 2 mask, 3 relic, 4 mount
    public int Grade { get; set; }
    public string SpriteName { get; set; }
    public int BuffType { get; set; }
    public int[]? BuffValue { get; set; }
    public int UnlockId { get; set; } // a quest id
    public int UpgradeType { get; set; } // index into an upgrade step's material lists
    public int MaxLevel { get; set; }
    public string ItemInfo_langId { get; set; }
    public int Sort { get; set; }
    public int RaidInfo { get; set; } // the linked boss's character id, or -1

    public override int PK() => Id;
}

/// <summary>The step that brings one piece of equipment to one level.</summary>
public sealed class TDataEquipmentUpgrade : TableRow<int>
{
    public int Id { get; set; }
    public int EquipId { get; set; }
    public int Level { get; set; }
    public int BuffId { get; set; }
    public int SuccessPer { get; set; }
    public int CorrectionPer { get; set; } // points gained by a failure; at 100 the next try succeeds
    public int StatusValue { get; set; }
    public int ConsumeResourceType { get; set; }
    public int ConsumeResourceValue { get; set; }
    public int[]? ConsumeType1 { get; set; }
    public int ConsumeValue1 { get; set; }
    public int[]? ConsumeType2 { get; set; }
    public int ConsumeValue2 { get; set; }
    public int[]? ConsumeType3 { get; set; }
    public int ConsumeValue3 { get; set; }
    public int[]? ConsumeType4 { get; set; }
    public int ConsumeValue4 { get; set; }
    public int[]? RaidConsumeType1 { get; set; }
    public int RaidConsumeValue1 { get; set; }

    public override int PK() => Id;
}

/// <summary>A synthesis recipe.</summary>
public sealed class TDataEquipmentSynthesis : TableRow<int>
{
    public int Id { get; set; }
    public int Per { get; set; }
    public int[]? ItemList { get; set; }
    public int[]? SuccessPer { get; set; }
    public int[]? PriceItemId { get; set; }
    public int PriceItemValue { get; set; }

    public override int PK() => Id;
}

/// <summary>A skin: a set of equipment that belongs together.</summary>
public sealed class TDataEquipmentSkinList : TableRow<int>
{
    public int Id { get; set; }
    public int[]? EquipmentId { get; set; }
    public string SkinLangId { get; set; }
    public int RaidInfo { get; set; }

    public override int PK() => Id;
}

/// <summary>Combining relics of one grade into a single relic.</summary>
public sealed class TDataItemRelicCombine : TableRow<int>
{
    public int Id { get; set; }
    public int RequireGrade { get; set; }
    public int ConsumeItemCount { get; set; }
    public int SuccessPer { get; set; }
    public int SuccessGrade { get; set; }
    public int FailGrade { get; set; }
    public int PriceItemId { get; set; }
    public int PriceItemValue { get; set; }

    public override int PK() => Id;
}
