/*
 * Answers requests for the quest list and for a fresh draw of one periodic group. A list request
 * first updates the saved groups in place: ResetQuest redraws a periodic group past its expiry and
 * matches the permanent one against the tables, and only then are the groups copied into the
 * response. A redraw on request settles the advert or the price before it replaces the quests.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.Quest;
using TimeText = Garnwick.LocalServer.Model.TimeText;

namespace Garnwick.LocalServer.Template;

public static partial class QuestTemplate
{
    private const int MonthlyExpiryDay = 25;
    private const int DaysPerWeek = 7;

    public static QuestInfoResponse QuestInfoRequest(QuestInfoRequest request)
    {
        ResetQuest();
        return new QuestInfoResponse
        {
            questInfo = new QuestInfo
            {
                listQuestGroup = Quests.quest_groups.ConvertAll(GetQuestGroup),
                DailyRewardInfo = new DailyRewardInfo
                {
                    listSlotInfo = [.. Quests.daily_rewards.Select(GetDailyRewardSlot)],
                    ExpireTime = TimeText.GetRemainTimeSecond(Quests.daily_reward_expire_time),
                },
            },
        };
    }

    /// <summary>Draws a group anew for an advert, for free or for a price. Its expiry stays.</summary>
    public static QuestResetResponse QuestResetRequest(QuestResetRequest request)
    {
        var group = GroupOf(request.periodType);
        var period = TableDataCustom.QuestBase.Find(request.periodType)
            ?? throw ServerLog.Stop(QuestGroupNotFound, $"not found quest group. period_type: {request.periodType}");
        // A redraw clears the group's records, which for the permanent group would wipe the
        // position in its chains.
        if (request.periodType == (int)EQuestPeriod.Permanence)
            throw ServerLog.Stop(InvalidParamOrEmpty, $"the permanent quests cannot be reset.");

        var changes = new ItemChanges();
        if (request.isViewAd)
        {
            // The advert way leaves reset_count alone, so it uses up no free reset and does not
            // move the price on.
            AdvertTemplate.ClearLastAdvertInfo(EAdvertType.ResetQuest);
        }
        else
        {
            // With ResetFreeValue 2, counts 0 and 1 are free and count 2 is the first to be paid.
            // Without a price this throws before the count or the quests change.
            if (group.reset_count >= period.ResetFreeValue)
                changes = PayForReset(period, group.reset_count);
            group.reset_count++;
        }

        CreateQuestDataList(group, period);
        return new QuestResetResponse
        {
            listUpdateItem = changes.Lines,
            listUpdateQuest = changes.UpdateQuests(),
            questGroup = GetQuestGroup(group),
        };
    }

    /// <summary>The next midnight, Sunday or 25th, in UTC; never for the permanent group.</summary>
    public static DateTime GetQuestExpireTime(DateTime sourceTime, EQuestPeriod period)
    {
        var today = sourceTime.Date;
        // On Wednesday, day 3, weekly adds 7 - 3 = 4 days; on Sunday, day 0, a full 7. Monthly
        // goes to this month's 25th before adding a month: 10 March gives 25 March, 25 March gives
        // 25 April, and 31 January gives 25 February with no clipping to the shorter month.
        return period switch
        {
            EQuestPeriod.Daily => today.AddDays(1),
            EQuestPeriod.Weekly => today.AddDays(DaysPerWeek - (int)today.DayOfWeek),
            EQuestPeriod.Monthly => today.AddDays(MonthlyExpiryDay - today.Day).AddMonths(today.Day < MonthlyExpiryDay ? 0 : 1),
            _ => DateTime.MinValue,
        };
    }

    public static QuestGroup GetQuestGroup(SavedQuestGroup group) => new()
    {
        PeriodType = group.period_type,
        ExpireTime = TimeText.GetRemainTimeSecond(group.expire_time),
        ResetCount = group.reset_count,
        listQuestData = group.quest_datas.ConvertAll(GetQuestData),
    };

    private static void ResetQuest()
    {
        foreach (var group in Quests.quest_groups)
        {
            // The permanent group's expiry is DateTime.MinValue, so it must be told apart before
            // the expiry test.
            if (group.period_type == (int)EQuestPeriod.Permanence)
                Synchronise(group);
            else if (TimeText.IsElapsedTime(group.expire_time))
                ResetQuestGroup(group);
        }
    }

    private static void ResetQuestGroup(SavedQuestGroup group)
    {
        if (!TableDataCustom.QuestBase.GetData(group.period_type, out var period))
        {
            ServerLog.Error($"not found data table - TDataQuestBase. period_type: {group.period_type}");
            // Nothing has changed yet, so the group keeps its old quests and its past expiry, and
            // the next list request tries again.
            return;
        }

        RenewExpiry(group);
        group.reset_count = 0;
        CreateQuestDataList(group, period);
    }

    /// <summary>Opens locked quests, moves claimed chains on, and issues what is new in the table or newly allowed.</summary>
    private static void Synchronise(SavedQuestGroup group)
    {
        var held = new HashSet<TDataQuestData>();
        foreach (var quest in group.quest_datas)
        {
            if (!TableDataCustom.QuestData.GetData(quest.quest_id, out var row))
            {
                ServerLog.Error($"not found data - TDataQuestList. quest_id: {quest.quest_id}");
                continue;
            }

            held.Add(row);
            if (quest.Status != EQuestStatus.Close)
            {
                if (TableDataCustom.QuestType.GetData(row.QuestType, out var type))
                    quest.quest_type = type.QuestCompleteType;
                else
                    ServerLog.Error($"not found quest type. : {quest.quest_type}");
                // Measures the kept value against the table's present goal, which also opens a
                // locked quest. If the goal drops from 10 to 5, a value of 7 becomes 5 and
                // Complete; if it rises to 15, a Complete 10 opens again.
                SetProgress(quest, row, quest.value);
            }
            else if (NextInChain(row) is { } next)
            {
                // Without its type the next step cannot be counted, so the finished one stays as it is.
                if (TableDataCustom.QuestType.GetData(next.QuestType, out var nextType))
                    Become(quest, next, nextType, EQuestStatus.Open);
                else
                    ServerLog.Error($"not found quest type. quest_type : {quest.quest_type}");
            }
        }

        var (unordered, chainHeads) = GetUnOrderingQuestInfo();
        // Chains are matched by family, because a record at step 3 holds that row and not the
        // head; matched by row, the head would be issued a second time. Closed quests are in held
        // too, so a claimed single quest does not come back.
        var heldChains = held.Select(row => row.QuestGroup).ToHashSet();
        var missing = unordered.Except(held).Concat(chainHeads.Where(head => !heldChains.Contains(head.QuestGroup)));
        // The candidates span all periods; CreateQuestData keeps those of this group's period
        // whose issue condition is met.
        CreateQuestData(group, missing, EQuestSortType.Order);
    }

    // The table gives the item and the amount as neighbours that move on by one with every reset.
    private static ItemChanges PayForReset(TDataQuestBase period, int resetCount)
    {
        var (itemId, amount) = (period.ResetNeedItems.At(resetCount - 1), period.ResetNeedItems.At(resetCount));
        if (amount < 0 || !TableDataCustom.ItemList.ContainsKey(itemId))
            throw ServerLog.Stop(
                QuestResetCountOver, $"no price for this reset. period_type: {period.PeriodType}, reset_count: {resetCount}");
        return TemplateContext.Pay(itemId, amount);
    }

    /// <summary>
    /// Counts from now and not from the old expiry, so a group that ran out days ago is redrawn
    /// once.
    /// </summary>
    private static void RenewExpiry(SavedQuestGroup group) =>
        group.expire_time = TimeText.Write(GetQuestExpireTime(GameClock.UtcNow, (EQuestPeriod)group.period_type));

    private static SavedQuestGroup GroupOf(int periodType) => Quests.FindGroup((EQuestPeriod)periodType)
        ?? throw ServerLog.Stop(QuestGroupNotFound, $"not found quest group. period_type: {periodType}");

    private static DailyRewardSlot GetDailyRewardSlot(Model.QuestInfo.DailyReward reward, int index) =>
        new() { SlotIndex = (byte)index, ItemId = reward.item_id, ItemCount = reward.item_count, IsAcquired = reward.is_acquired };
}
