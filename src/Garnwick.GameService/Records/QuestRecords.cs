using Garnwick.GameService.Net;

namespace Garnwick.GameService.Records;

/// <summary>All of the player's quests.</summary>
public sealed class QuestInfo : IDataRecord
{
    public List<QuestGroup>? listQuestGroup;
    public DailyRewardInfo? DailyRewardInfo;
}

/// <summary>The quests of one period.</summary>
public sealed class QuestGroup : IDataRecord
{
    public int PeriodType;

    /// <summary>Seconds until the group is drawn anew; -1 when it never is.</summary>
    public int ExpireTime;

    public int ResetCount;
    public List<QuestData>? listQuestData;
}

/// <summary>The progress of one quest.</summary>
public sealed class QuestData : IDataRecord
{
    public int QuestId;
    public long Value;
    public byte Status;
}

/// <summary>Something that happened and that quests may count.</summary>
public sealed class QuestCompleteParam : IDataRecord
{
    /// <summary>An <see cref="EQuestCompleteType"/>.</summary>
    public int QuestType;

    /// <summary>What it happened to; -1 for nothing in particular.</summary>
    public int EndId;

    public long Value;
}

/// <summary>The slots of the daily reward.</summary>
public sealed class DailyRewardInfo : IDataRecord
{
    public List<DailyRewardSlot>? listSlotInfo;
    public int ExpireTime;
}

/// <summary>One slot of the daily reward.</summary>
public sealed class DailyRewardSlot : IDataRecord
{
    public byte SlotIndex;
    public int ItemId;
    public int ItemCount;
    public bool IsAcquired;
}
