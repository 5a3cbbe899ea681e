/*
 * Turns a box id into items granted at once to the player. Open finds the reward row for the box
 * and the player's highest class, then for each opening grants the fixed items and lets
 * UpdateRandomItem roll the random slots. A slot that hits gets its candidate ids from Candidates,
 * and GetRandomSelectItemId divides the slot's amount among them. Grants go through
 * TemplateContext.AddItem, and their changes are merged into one result for the caller.
 */
using Garnwick.Core.Randomness;

namespace Garnwick.LocalServer.Template;

/// <summary>Opens the boxes that are never stored: fixed contents, then random equipment and animals.</summary>
internal static class RewardBoxes
{
    private const int ProbabilityScale = 10_000;

    private static int UserClass => DataBase.user.user_info.highest_class_id;

    public static ItemChanges Open(int boxId, long openings, int parentItemId)
    {
        var changes = new ItemChanges();
        // Without a matching reward the box yields an empty result; FindReward has already logged
        // why.
        if (FindReward(boxId) is not { } reward)
            return changes;

        // The id list ends at the first -1, and Zip drops ids that have no amount beside them.
        var fixedItems = (reward.FixItemId ?? []).TakeWhile(id => id != -1).Zip(reward.FixItemValue ?? []).ToList();
        // Openings count from 1 and are passed on as the group index, which tells the lines of one
        // opening from those of the next.
        for (var opening = 1; opening <= openings; opening++)
        {
            foreach (var (itemId, amount) in fixedItems)
                changes.Add(TemplateContext.AddItem(itemId, amount, parentItemId, opening));
            changes.Add(UpdateRandomItem(reward, parentItemId, opening));
        }

        return changes;
    }

    /// <summary>Spreads an amount over some of the candidates, at least one to each; -1 kinds means all of them.</summary>
    public static OrderedDictionary<int, int> GetRandomSelectItemId(List<int> candidates, int kindCount, int totalCount)
    {
        // Both checks just log; the clamp below then brings the number of kinds into range.
        if (candidates.Count < kindCount)
            ServerLog.Error($"candidate count must over then kind count {candidates.Count} < {kindCount}");
        if (totalCount < kindCount)
            ServerLog.Error($"random item kind count over then total count");

        var random = RandomSources.Create();
        // Candidates must not be empty, since Clamp throws when its upper bound is 0, and must
        // hold enough different ids for the loop below to end. A total below 1 still yields one
        // kind with an amount of 1.
        var kinds = Math.Clamp(Math.Min(totalCount, kindCount == -1 ? candidates.Count : kindCount), 1, candidates.Count);
        var chosen = new OrderedDictionary<int, int>();
        while (chosen.Count < kinds)
            chosen.TryAdd(candidates[random.Next(candidates.Count)], 1);
        // What is left goes out one unit at a time: 7 over 2 kinds starts as 1 and 1, then 5 draws
        // each raise one of them.
        for (var left = totalCount - kinds; left > 0; left--)
            chosen[chosen.GetAt(random.Next(kinds)).Key]++;
        return chosen;
    }

    private static TDataRewardData? FindReward(int boxId)
    {
        if (!TableDataCustom.ItemBox.GetData(boxId, out var box))
        {
            ServerLog.Error($"not found item data. item_id: {boxId}");
            return null;
        }

        // The class range lets one reward id have several rows; the first that is in use and spans
        // the player's class wins.
        var reward = TableDataCustom.RewardData.Values
            .Find(row => row.IsUse && row.RewardDataId == box.RewardDataId && row.ClassMinMax.Spans(UserClass));
        if (reward is null)
            ServerLog.Error($"not found reward data. item_id: {box.RewardDataId}");
        return reward;
    }

    private static ItemChanges UpdateRandomItem(TDataRewardData reward, int parentItemId, int groupIndex)
    {
        var (changes, random) = (new ItemChanges(), RandomSources.Create());
        foreach (var (i, type) in (reward.RandomItemType ?? []).Index())
        {
            // The slot's columns are parallel lists, and At reads a missing cell as -1. Here that
            // means the slot always hits; otherwise 2500 hits for draws 0 to 2499, a quarter of
            // the time.
            var probability = reward.RandomItemProb.At(i);
            if (type == -1 || (probability != -1 && random.Next(ProbabilityScale) >= probability))
                continue;

            var candidates = Candidates((EItemType)type, reward.RandomItemGrade.At(i), reward.RandomItemSubType.At(i));
            // This also protects GetRandomSelectItemId, which cannot take an empty list.
            if (candidates.Count == 0)
                continue;

            foreach (var (itemId, amount) in GetRandomSelectItemId(candidates, reward.RandomItemKind.At(i), reward.RandomItemValue.At(i)))
                changes.Add(TemplateContext.AddItem(itemId, amount, parentItemId, groupIndex));
        }

        return changes;
    }

    private static List<int> Candidates(EItemType type, int grade, int subType)
    {
        // Other types have no random pool and give nothing; of these, Period and undefined values
        // are logged as well.
        if (type is not (EItemType.Equipment or EItemType.Character))
        {
            if (type == EItemType.Period || !Enum.IsDefined(type))
                ServerLog.Error($"invalid item type. item_type: {(int)type}");
            return [];
        }

        // Equipment must match grade and subtype. Characters match on grade alone but must be
        // enabled.
        List<int> ids = type == EItemType.Equipment
            ? [.. TableDataCustom.ItemEquipment.Values.Where(row => row.Grade == grade && row.ItemSubType == subType).Select(row => row.Id)]
            : [.. TableDataCustom.CharacterInfo.Values.Where(row => row.Grade == grade && row.Enable).Select(row => row.Id)];
        if (ids.Count == 0)
        {
            var kind = type == EItemType.Equipment ? "equipment" : "character";
            ServerLog.Error($"failed to add random reward. not exist {kind}. user_class: {UserClass}, char_grade: {grade}");
        }

        return ids;
    }
}
