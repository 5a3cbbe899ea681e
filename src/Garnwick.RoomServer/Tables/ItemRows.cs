/*
 * Describes items in four row types: the general entry, the refill of a resource, a piece of
 * equipment, and that equipment at one level. The types carry only data: RowBinder sets their
 * properties from one line's cells, and the tables of TableDataCustom_RT serve the finished rows.
 * Nothing here checks an id against another table, so code that follows one has to handle a miss.
 */
namespace Garnwick.RoomServer.Tables;

/// <summary>Any item that a player can hold.</summary>
public sealed class RT_TDataItemList : ITableData
{
    public int Id { get; init; }
    public int ItemType { get; init; }
    public int ItemSubType { get; init; }
    public string? ItemName_langId { get; init; }
    public string? ItemIcon { get; init; }
    public bool IsUse { get; init; }
    /// <summary>
    /// A long, so a cell of 3000000000 fits; read as an int it would overflow and be reported as a
    /// FormatException.
    /// </summary>
    public long MaxValue { get; init; }
    public int PeriodType { get; init; }
    public int PeriodSeconds { get; init; }
}

/// <summary>A resource item and how it refills.</summary>
public sealed class RT_TDataItemResource : ITableData
{
    public int Id { get; init; }
    public string? Name { get; init; }
    public int SubType { get; init; }
    public string? SpriteName { get; init; }
    public string? BackgroundName { get; init; }
    public int ChargeType { get; init; }
    public int ChargeTime { get; init; }
    public int ChargeValue { get; init; }
}

/// <summary>A piece of equipment and its effect.</summary>
public sealed class RT_TDataItemEquipment : ITableData
{
    public int Id { get; init; }
    public string? Name { get; init; }
    public int ItemSubType { get; init; }
    public int EquipmentType { get; init; }
    public int Grade { get; init; }
    public string? SpriteName { get; init; }
    public int BuffType { get; init; }
    public int[]? BuffValue { get; init; }
    public int UnlockId { get; init; }
    public int UpgradeType { get; init; }
    public int MaxLevel { get; init; }
}

/// <summary>A piece of equipment at one level.</summary>
public sealed class RT_TDataEquipmentUpgrade : ITableData
{
    public int Id { get; init; }
    public int EquipId { get; init; }
    public int Level { get; init; }
    public int SuccessPer { get; init; }
    public int CorrectionPer { get; init; }
    public int StatusValue { get; init; }
    public int AtkIncreasePer { get; init; }
    public int HpIncreasePer { get; init; }
    public int ConsumeResourceType { get; init; }

    /// <summary>
    /// RowBinder looks the cell up under exactly this text, leading space included. Without the
    /// attribute it would ask for the bare property name, miss the column, and leave the value at 0
    /// with no error.
    /// </summary>
    [Column(" ConsumeResourceValue")]
    public int ConsumeResourceValue { get; init; }
    /// <summary>
    /// A list beside a single amount: 3|4 gives two types for the one ConsumeValue1, and -1 gives
    /// null.
    /// </summary>
    public int[]? ConsumeType1 { get; init; }
    public int ConsumeValue1 { get; init; }
    public int[]? ConsumeType2 { get; init; }
    public int ConsumeValue2 { get; init; }
    public int[]? ConsumeType3 { get; init; }
    public int ConsumeValue3 { get; init; }
    public int[]? ConsumeType4 { get; init; }
    public int ConsumeValue4 { get; init; }
}
