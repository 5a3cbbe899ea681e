// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>Any item of the game, whatever its kind.</summary>
public sealed class TDataItemList : TableRow<int>
{
    public int Id { get; set; }
    public int ItemType { get; set; }
    public int ItemSubType { get; set; }
    public string ItemName_langId { get; set; }
    public string ItemIcon { get; set; }
    public bool IsUse { get; set; }
    public long MaxValue { get; set; }
    public int PeriodType { get; set; }
    public int PeriodSeconds { get; set; }

    public override int PK() => Id;
}

/// <summary>A resource and its recharge.</summary>
public sealed class TDataItemResource : TableRow<int>
{
    public int Id { get; set; }
    public string Name { get; set; }
    public int SubType { get; set; }
    public string SpriteName { get; set; }
    public string BackgroundName { get; set; }
    public int ChargeType { get; set; } // -1 none, 1 daily, 2 an amount per interval, 3 a share of the maximum per interval
    public int ChargeTime { get; set; }
    public int ChargeValue { get; set; }

    public override int PK() => Id;
}

/// <summary>A consumable item.</summary>
public sealed class TDataItemConsume : TableRow<int>
{
    public int Id { get; set; }
    public string Name { get; set; }
    public int SubType { get; set; }
    public string SpriteName { get; set; }
    public string BackgroundName { get; set; }
    public int PriceItemId { get; set; }
    public int PriceItemValue { get; set; }
    public int[]? RewardItemId { get; set; }
    public int[]? RewardItemValue { get; set; }

    public override int PK() => Id;
}

/// <summary>A box, which pays out a reward group.</summary>
public sealed class TDataItemBox : TableRow<int>
{
    public int Id { get; set; }
    public int SubType { get; set; }
    public string ItemName_langId { get; set; }
    public int RewardDataId { get; set; }

    public override int PK() => Id;
}

/// <summary>What a reward group pays to one band of user classes.</summary>
public sealed class TDataRewardData : TableRow<int>
{
    public int Id { get; set; }
    public int RewardDataId { get; set; }
    public int[]? ClassMinMax { get; set; }
    public int[]? FixItemId { get; set; }
    public int[]? FixItemValue { get; set; }
    public int[]? RandomItemType { get; set; }
    public int[]? RandomItemSubType { get; set; }
    public int[]? RandomItemGrade { get; set; }
    public int[]? RandomItemKind { get; set; }
    public int[]? RandomItemValue { get; set; }
    public int[]? RandomItemProb { get; set; } // out of 10000; -1 always
    public bool IsUse { get; set; }

    public override int PK() => Id;
}
