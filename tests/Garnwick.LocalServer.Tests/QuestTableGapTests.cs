/*
 * Checks how quest requests cope when the player's record holds quests whose table rows are
 * missing or have an unknown type. Most tests call List first, so that the quests enter the
 * record, then break the rows and let Give, Claim or a request meet the gap. The order matters,
 * because a quest must be recorded before it can outlive its row. Exact log lines are compared,
 * since their wording shows which step met the gap.
 */
using Garnwick.GameService.Templates.Quest;
using Garnwick.LocalServer.Template;
using static Garnwick.GameService.Templates.Quest.EQuestStatus;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

/// <summary>Quests whose rows have left the tables, or were never in them: each gap is reported and the request goes on.</summary>
public sealed class QuestTableGapTests : BackendTest
{
    private const int Permanent = 4;
    /// <summary>
    /// This must stay absent from the quest type table, or the rows given this type would be sound
    /// and nothing would be reported.
    /// </summary>
    private const int NoSuchType = 99;

    [Fact]
    public void AnOpenQuestWhoseRowsAreGoneIsReportedAtEveryOfferAndPassedOver()
    {
        Add(Quest(20, 1000, 1, type: 2, -1, goal: 9));
        List();
        // A new row joins the record locked, so a second listing gives the quest the chance to
        // open.
        List();
        var rows = TableDataCustom.QuestData;
        // Two kinds of gap are made: this row stays but points to an unknown type, while the next
        // two rows disappear altogether.
        rows[PieceQuest].QuestType = NoSuchType;
        rows.KeyValues.Remove(LevelQuest);
        rows.KeyValues.Remove(20);

        // None of these listens for items, yet each is reported: the rows are looked up before the events are sorted.
        Assert.Equal([(BoneQuest, 10, Complete)], States(Give(Bone, 10).listQuestData));
        // The filter keeps the lines with these two wordings, in the order they were logged; other
        // errors from the same requests are left out of the comparison.
        Assert.Equal(
            [
                "[ERROR][Server] not found quest type in table data. quest_type: 114",
                "[ERROR][Server] not found quest data in table data. quest_Id: 5100151",
                "[ERROR][Server] not found quest data in table data. quest_Id: 20",
                "[ERROR][Server] not found TDataQuestData. questId: 20",
            ],
            Log.Errors.Where(line => line.Contains("in table data") || line.Contains("TDataQuestData")));
    }

    [Fact]
    public void AQuestListGoesOnPastTypeRowsThatAreGone()
    {
        List();
        Give(Bone, 10);
        Claim(BoneQuest);
        // Quest 2 is a second step and quest 3 starts a group of its own; both have the unknown
        // type, so the gap is met both when moving on and when joining.
        Add(Quest(2, 1, 2, type: NoSuchType, Bone, goal: 20), Quest(3, 2, 1, type: NoSuchType, Gold, goal: 5));
        Add(Quest(4, 3, 1, type: 1, Gold, goal: 5));
        TableDataCustom.QuestData[HistoryQuest].QuestType = NoSuchType;

        var listed = States(List().listQuestData!);

        // The claimed quest cannot move on to a step without a type, the history quest still opens, and only the sound new row joins.
        Assert.Contains((BoneQuest, 10, Close), listed);
        Assert.Contains((HistoryQuest, 0, Open), listed);
        Assert.Contains((4, 0, EQuestStatus.Lock), listed);
        Assert.DoesNotContain(listed, quest => quest.Id == 3);
        Assert.Equal(
            [
                "[ERROR][Server] not found quest type. quest_type : 111",
                "[ERROR][Server] not found quest type. : 401",
                $"[ERROR][Server] not found quest type. quest_type: {NoSuchType}",
            ],
            Log.Errors);
    }

    [Fact]
    public void RewardAllLooksAtEveryQuestOfTheGroupAndPassesOverOnesWithoutARow()
    {
        TableDataCustom.QuestType.Add(401, new() { Id = 401, QuestCompleteType = 111, QuestCheckType = 1 });
        // A goal of 50 keeps this quest short after the ten bones given below, so it has nothing
        // to pay out either.
        Add(Quest(7, 50001, 1, type: 401, Bone, goal: 50));
        List();
        List();
        // Ten bones complete the bone quest, so a reward is waiting at the moment its row is
        // removed.
        Give(Bone, 10);
        TableDataCustom.QuestData.KeyValues.Remove(BoneQuest);

        var all = Ask<QuestRewardAllRequest, QuestRewardAllResponse>(new() { periodType = Permanent });

        // The request itself succeeds; quests that cannot be paid are logged one by one and left
        // out of the answer.
        Assert.Empty(all.listUpdateQuest);
        Assert.Equal(
            [
                "[ERROR][Server] not found database item.",
                "[ERROR][Server] This is invalid quest. quest group id : 51001, quest group : 51001",
                "[ERROR][Server] This is invalid quest. quest group id : 70001, quest group : 70001",
                "[ERROR][Server] This is invalid quest. quest group id : 50001, quest group : 50001",
                "[ERROR][Server] This is invalid quest. quest group id : 50001, quest group : 50001",
            ],
            Log.Errors);
    }

    // The gap is reported first, then whatever else is wrong with the claim, and the claim stops where the row is needed.
    [Theory]
    [InlineData(true, Complete, NotFoundTableQuestList, "not found quest. quest_id: 5100101")]
    [InlineData(false, Open, NotFoundTableQuestList, "parameter 'isUpgradable' and 'quest_id' is not matched. quest_id : 5100101, isUpgradable : False")]
    [InlineData(true, Open, QuestStatusInvalid, "invalid quest status. status: 1")]
    public void AClaimOfAQuestWhoseRowIsGoneSaysWhatElseIsWrongAndStops(
        bool isUpgradable, EQuestStatus status, EGameBaseErrorCode code, string second)
    {
        List();
        // The status is written straight into the record, so the same quest can be claimed as
        // Complete or as Open without earning it.
        DataBase.user.quest_info.FindGroup(EQuestPeriod.Permanence)!.FindQuest(PieceQuest)!.Status = status;
        TableDataCustom.QuestData.KeyValues.Remove(PieceQuest);

        Refused(code, new QuestRewardRequest { periodType = Permanent, questId = PieceQuest, isUpgradable = isUpgradable });

        // The missing row is logged first in all three cases, even where the code returned is
        // about the status.
        Assert.Equal(["[ERROR][Server] not found data - TDataQuestData. quest_id: 5100101", $"[ERROR][Server] {second}"], Log.Errors);
    }

    /// <summary>
    /// Type 4 follows a character's level. Hero is at level 1, so a goal of 1 is met at once and a
    /// goal of 2 starts Open with the value 1. OtherHero is not held: its value is 0, and even a
    /// goal of 0 leaves the quest Open. The other types start locked, with 0 for the id.
    /// </summary>
    [Theory]
    [InlineData(1, Bone, 5, false, 0, EQuestStatus.Lock)]
    [InlineData(NoSuchType, Bone, 5, false, 0, EQuestStatus.Lock)]
    [InlineData(4, Hero, 2, true, 1, Open)]
    [InlineData(4, Hero, 1, true, 1, Complete)]
    [InlineData(4, OtherHero, 0, true, 0, Open)]
    public void AQuestStartsLockedWithoutItsIdUnlessItFollowsALevel(
        int type, int target, int goal, bool hasItsId, long value, EQuestStatus status)
    {
        // The row is handed over directly and not added to the table, so the result depends on its
        // type, target and goal and on the characters held.
        var start = QuestTemplate.GetQuestCompleteStatus(Quest(9, 9, 1, type, target, goal));

        Assert.Equal((hasItsId ? 9 : 0, value, status), (start.QuestId, start.Value, (EQuestStatus)start.Status));
        Assert.Equal(type == NoSuchType ? [$"[ERROR][Server] not found quest type. quest_type: {NoSuchType}"] : [], Log.Errors);
    }

    private static void Add(params TDataQuestData[] rows) => Array.ForEach(rows, row => TableDataCustom.QuestData.Add(row.Id, row));

    /// <summary>
    /// Single makes the test fail if the answer has no group of this period, or more than one.
    /// </summary>
    private static QuestGroup List() =>
        Ask<QuestInfoRequest, QuestInfoResponse>(new()).questInfo!.listQuestGroup!.Single(group => group.PeriodType == Permanent);

    private static QuestRewardResponse Claim(int id) =>
        Ask<QuestRewardRequest, QuestRewardResponse>(new() { periodType = Permanent, questId = id });

    /// <summary>
    /// Tuples compare by value, and casting the status byte to the enum makes a failed comparison
    /// show names instead of numbers.
    /// </summary>
    private static (int Id, long Value, EQuestStatus Status)[] States(List<QuestData> quests) =>
        [.. quests.Select(quest => (quest.QuestId, quest.Value, (EQuestStatus)quest.Status))];
}
