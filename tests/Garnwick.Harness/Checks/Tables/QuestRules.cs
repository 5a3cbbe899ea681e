/*
 * Reports quest types and quests that break a rule, one message for each broken rule. Apply goes
 * through the types first and then the quests, where a hero's quest also goes to CheckHeroGroup
 * and each quest to CheckOrder. CheckGoal runs last and only for a quest whose end value and type
 * passed, because it looks the type up without testing it again. Quests are told apart by number:
 * an id above LastOrdinaryId is a hero's id times 100 plus a step.
 */
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Quest;
using static Garnwick.Core.Tables.TableDataCustom;
using EPlayHistory = Garnwick.GameService.Records.EPlayHistory;
using EQuestCompleteType = Garnwick.GameService.Records.EQuestCompleteType;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Quests that could not be counted, shown or claimed.</summary>
public static class QuestRules
{
    private const int Milestones = 6001;
    private const int LastOrdinaryGroup = 50000;
    /// <summary>
    /// Added to a hero's id to get the group of the quests past its last level, so hero 51001 has
    /// the groups 51001 and 70001.
    /// </summary>
    private const int HeroRewardOffset = 19000;
    private const int LastOrdinaryId = 5100100;
    private const EQuestCompleteType TameById = (EQuestCompleteType)250;

    public static void Apply(Audit audit)
    {
        audit.Needs(QuestBase, (int)EQuestPeriod.Permanence);
        foreach (var (row, check) in audit.Rows(QuestType))
        {
            var kind = (EQuestCompleteType)row.QuestCompleteType;
            var isHistory = kind == EQuestCompleteType.UpdatePlayHistory;
            check.Text(row.QuestDescId);
            check.That(isHistory == (row.Id == (int)EQuestType.PlayHistory), "Play history is the quest type 5, and no other.");
            if (isHistory || kind is EQuestCompleteType.UpgradeCharacterById or EQuestCompleteType.UpgradeItemById)
                check.That(row.QuestCheckType == (int)EQuestCheckType.Achievement, "This kind reports totals, so needs QuestCheckType 2.");
        }

        foreach (var (row, check) in audit.Rows(QuestData))
        {
            check.Text(row.Name);
            check.That(row.QuestPeriod == (int)EQuestPeriod.Permanence, "The screens claim permanent quests only.");
            // Compares two truths, so it fails when only one number is above its limit: id 5100101
            // in group 6001 is reported.
            check.That(row.Id > LastOrdinaryId == row.QuestGroup > LastOrdinaryGroup, "Hero quests need both a hero's id and its group.");
            if (row.Id > LastOrdinaryId)
                CheckHeroGroup(row, check);
            CheckOrder(row, check);
            // The first failure ends the test, so a quest with an end value of 0 gets no message
            // about its type.
            if (check.Within(row.QuestEndValue, 1, int.MaxValue) && check.Refers(row.QuestType, QuestType))
                CheckGoal(row, check);
            // No reward passes too: the slice of null is null, which MayRefer takes as an empty
            // list. Only the first number is an item id.
            if (check.That(row.RewardItems is null or { Length: 2 }, "RewardItems must be one item and its amount."))
                check.MayRefer(row.RewardItems?[..1], ItemList, nameof(row.RewardItems));
        }
    }

    private static void CheckHeroGroup(TDataQuestData row, RowAudit check)
    {
        var hero = row.Id / 100;
        // Quest 5100106 belongs to hero 51001. If that hero's MaxLevel is 5, it lies past 5100105
        // and so must be in group 70001, while 5100105 must be in 51001. An unknown hero counts as
        // level 0 here, but its group is not judged, since the next test fails first.
        var group = row.Id <= KnownIds.HeroQuest(hero, CharacterInfo.Find(hero)?.MaxLevel ?? 0) ? hero : hero + HeroRewardOffset;
        if (check.Refers(hero, CharacterInfo, "Its id"))
            check.That(row.QuestGroup == group, $"The hero screen looks for it in the group {group}.");
    }

    private static void CheckOrder(TDataQuestData row, RowAudit check)
    {
        // The quest list is fetched at the title only, so the next link of an ordinary chain would stay locked until a restart.
        if (row.Id <= LastOrdinaryId)
        {
            check.That(row.SortIndex == 1, "Only a hero's quests may form a chain; use SortIndex 1.");
        }
        else if (row.SortIndex != 1)
        {
            // With the indexes 1, 2 and 4 in a group, the quest at 4 is reported because none has
            // 3.
            var follows = QuestData.Values.Any(other => other.QuestGroup == row.QuestGroup && other.SortIndex == row.SortIndex - 1);
            check.That(follows, "No quest of its group comes before it.");
        }
    }

    private static void CheckGoal(TDataQuestData row, RowAudit check)
    {
        var kind = (EQuestCompleteType)QuestType[row.QuestType].QuestCompleteType;
        if (row.QuestGroup is (int)EQuestGroup.PlayHistory or Milestones)
            check.That(kind == EQuestCompleteType.UpdatePlayHistory && row.RewardItems is not null, "It needs a counter and a reward.");

        switch (kind)
        {
            case EQuestCompleteType.KillEnemyById or TameById or EQuestCompleteType.UpgradeCharacterById:
                check.Refers(row.QuestEndId, CharacterInfo);
                break;
            case EQuestCompleteType.AcheiveItemCountById or EQuestCompleteType.GetItemById:
                check.Refers(row.QuestEndId, ItemResource);
                break;
            // The guard itself reports a missing counter. The case is then passed over, so the row
            // is not looked up below.
            case EQuestCompleteType.UpdatePlayHistory when check.Refers(row.QuestEndId, PlayHistoryData):
                // This one counter can reach no more than the number of quests in the play history
                // group; the others stop at their own MaxValue.
                var most = row.QuestEndId == (int)EPlayHistory.World1ClearQuest
                    ? QuestData.Values.Count(quest => quest.QuestGroup == (int)EQuestGroup.PlayHistory)
                    : PlayHistoryData[row.QuestEndId].MaxValue;
                check.Within(row.QuestEndValue, 1, most);
                break;
        }
    }
}
