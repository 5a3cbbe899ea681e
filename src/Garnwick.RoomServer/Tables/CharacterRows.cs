/*
 * Holds the rows of four tables: characters, attacks, buffs and animal growth. RowBinder, reached
 * through ITableData.Serialize, sets the properties by reflection, finding each cell by the
 * property's name and choosing its reader by the property's type. A renamed property therefore
 * misses its column and keeps its default without an error, while a property type that RowBinder
 * has no reader for fails once its cell is read. Callers that look up a row share the same object,
 * so treat it as read-only.
 */
namespace Garnwick.RoomServer.Tables;

/// <summary>An animal or a druid.</summary>
public sealed class RT_TDataCharacterInfo : ITableData
{
    public int Id { get; init; }
    public string? Name { get; init; }
    public int SubType { get; init; }
    public int Tier { get; init; }
    public int Type { get; init; }
    public int Grade { get; init; }
    public int Area { get; init; }
    public int Atk { get; init; }
    public int Hp { get; init; }
    public int UpgradeType { get; init; }
    public int DefaultLevel { get; init; }
    public int MaxLevel { get; init; }
    public int DefaultRank { get; init; }
    public int OpenClass { get; init; }
    public int BuffType { get; init; }
    /// <summary>
    /// A cell of 10|20 gives two elements, while -1 alone gives null, as does a missing column, so
    /// check for null before indexing. An empty cell is an error, not an empty list.
    /// </summary>
    public int[]? BuffValue { get; init; }
    public int UnlockId { get; init; }
    public int[]? HuntItemType { get; init; }
    public int[]? HuntItemMin { get; init; }
    public int[]? HuntItemMax { get; init; }
    public int DropGoldMin { get; init; }
    public int DropGoldMax { get; init; }
    public int[]? DropItemType { get; init; }
    public int[]? DropItemPer { get; init; }
    public int[]? DropItemMin { get; init; }
    public int[]? DropItemMax { get; init; }
    public int SellItemId { get; init; }
    public int SellPrice { get; init; }
    /// <summary>
    /// Read with a dot as the decimal sign whatever the server's culture; infinity and NaN are
    /// refused.
    /// </summary>
    public float AtkCoolTime { get; init; }
    public float MovingSpeed { get; init; }
    public float AtkSyncNormalizeTime { get; init; }
    public int Sort { get; init; }
    /// <summary>
    /// The cell must read true or false, in any letter case; 1 or 0 is refused.
    /// </summary>
    public bool IsDuplicate { get; init; }
    public bool Enable { get; init; }
    public int TamingItemId { get; init; }
}

/// <summary>One attack and the effect that its hit applies.</summary>
public sealed class RT_TDataCharacterAttackInfo : ITableData
{
    public int Id { get; init; }
    public int AttackPer { get; init; }
    public int BuffId { get; init; }
    public int[]? BuffValue { get; init; }
    public float BuffTime { get; init; }
    public int CoolTime { get; init; }
    public float AfterDelay { get; init; }
    public float RestTime { get; init; }
    public int RangeType { get; init; }
    public float AttackRange { get; init; }
    public float AttackAngle { get; init; }
    public float AttackDelay { get; init; }
    public int CustomValue01 { get; init; }
    public int[]? CustomValue02 { get; init; }
    public int HitEffectId { get; init; }
}

/// <summary>An ability or a buff.</summary>
public sealed class RT_TDataBuffList : ITableData
{
    public int Id { get; init; }
    public int[]? ValueType { get; init; }
    public int AvoidType { get; init; }
    public int CrowdControl { get; init; }
    public int CoolTime { get; init; }
    public int[]? NearAttackRepeat { get; init; }
    public int TargetLimit { get; init; }
}

/// <summary>An animal's growth at one level, in percent of its base values (10 makes a hundred health 110).</summary>
public sealed class RT_TDataAnimalUpgrade : ITableData
{
    public int Level { get; init; }
    public int ConsumeItemId { get; init; }
    public int ConsumeItemValue { get; init; }
    public int AtkIncreasePer { get; init; }
    public int HpIncreasePer { get; init; }
}
