using Garnwick.Core.Tables.Csv;

// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>The rules of one quest period.</summary>
public sealed class TDataQuestBase : TableRow<int>
{
    public int PeriodType { get; set; }
    public int PeriodValue { get; set; }
    public int SortType { get; set; }
    public int NormalCount { get; set; }
    public int VipCount { get; set; }
    public int ResetFreeValue { get; set; }
    public int[]? ResetNeedItems { get; set; }

    public override int PK() => PeriodType;
}

/// <summary>A quest.</summary>
public sealed class TDataQuestData : TableRow<int>
{
    public int Id { get; set; }
    public string Name { get; set; }
    public int QuestGroup { get; set; }
    public int SortIndex { get; set; }
    public int QuestPeriod { get; set; }
    public int[]? UserClass { get; set; } // least and greatest, inclusive; null for every class
    public int QuestType { get; set; }
    public int QuestEndId { get; set; } // -1 counts any id
    public int QuestEndValue { get; set; }
    public int[]? RewardItems { get; set; } // item id, amount
    public bool IsUse { get; set; }

    public override int PK() => Id;
}

/// <summary>A kind of quest goal.</summary>
public sealed class TDataQuestType : TableRow<int>
{
    public int Id { get; set; }
    public string QuestDescId { get; set; }
    public string QuestTipStringId { get; set; }
    public int QuestIssueType { get; set; }
    public int QuestMoveType { get; set; }
    public int QuestCompleteType { get; set; }
    public int QuestCheckType { get; set; }
    public int CheckSide { get; set; }

    public override int PK() => Id;
}

/// <summary>A play-history counter.</summary>
public sealed class TDataPlayHistoryData : TableRow<int>
{
    public int Id { get; set; }
    public int HistoryType { get; set; } // 1 add, 2 subtract, 3 keep the larger, 4 keep the smaller
    public int DefaultValue { get; set; }
    public long MaxValue { get; set; }

    public override int PK() => Id;
}

/// <summary>A kind of mail.</summary>
public sealed class TDataMailInfo : TableRow<int>
{
    public int Id { get; set; }
    public string MailType { get; set; }
    public string Name { get; set; }
    public string MailSenderStringId { get; set; }
    public string MailTitleStringId { get; set; }
    public string MailTextStringId { get; set; }
    public int MailKeepTime { get; set; }

    public override int PK() => Id;
}

/// <summary>A daily reward. No table is registered for it.</summary>
public sealed class TDataDayRewardData : TableRow<int>
{
    public int id { get; set; }
    [Cell(CellRule.Plain)] public string name { get; set; }
    public int userClass { get; set; }
    public int rewardItem01 { get; set; }
    public int rewardItemValue01 { get; set; }
    public int rewardItem02 { get; set; }
    public int rewardItemValue02 { get; set; }
    public int[]? rewardItem03 { get; set; }
    public int rewardItemValue03 { get; set; }

    public override int PK() => id;
}
