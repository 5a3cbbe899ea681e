/*
 * Runs the quest rules through requests to the local server and, where a rule is a plain function,
 * straight through QuestTemplate. A typical test adds rows to the quest table, moves the clock
 * with Wait, asks for the quest list, earns items with Give and then claims, comparing the answers
 * as id, value and status. Order matters: listing is itself a step that issues and unlocks quests,
 * so it must come before the progress a test wants counted. Several tests also change the tables
 * or the loaded save directly, and the server's next answer is built from those changes.
 */
using Garnwick.Core.Randomness;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;
using Garnwick.LocalServer.Template;
using static Garnwick.GameService.Templates.Quest.EQuestStatus;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class QuestTests : BackendTest
{
    /// <summary>
    /// Requests and table rows carry the period as a plain number, so these two must agree with the
    /// values of EQuestPeriod.
    /// </summary>
    private const int Daily = 1;
    private const int Permanent = 4;

    [Fact]
    public void AQuestOpensWithTheFirstListCompletesAtItsGoalAndPaysOnce()
    {
        // Nothing has been listed yet, so this bone moves no quest. The 8 given after the list
        // therefore bring the value to 8, not 9.
        Assert.Empty(Give(Bone).listQuestData);
        Assert.Equal(-1, List(Permanent).ExpireTime);

        Assert.Equal([(BoneQuest, 8, Open)], States(Give(Bone, 8).listQuestData));
        // 8 + 5 = 13 is cut to the goal of 10.
        Assert.Equal([(BoneQuest, 10, Complete)], States(Give(Bone, 5).listQuestData));
        Assert.Equal([(Diamond, 5, 5)], Lines(Claim(BoneQuest).listRewardInfo));
        // The first claim closed the quest, so a second is refused for its status. PieceQuest + 1
        // is a later step of its chain and has not been issued, so it is not found at all.
        Refused(QuestStatusInvalid, ClaimRequest(BoneQuest));
        Refused(QuestDataNotFound, ClaimRequest(PieceQuest + 1));
    }

    [Fact]
    public void AChainMovesOnInPlaceAndNewRowsJoinAtTheNextList()
    {
        List(Permanent);
        // Row 2 is the second step of the chain that BoneQuest starts, and row 3 starts a group of
        // its own. Both arrive after the first list, so neither has been issued yet.
        Add(Quest(2, 1, 2, type: 1, Bone, goal: 20), Quest(3, 2, 1, type: 1, Gold, goal: 5));
        Give(Bone, 10);

        // A claim puts the next step in at once, but locked. The following list opens it, and the
        // same list brings in row 3, locked in its turn.
        Assert.Equal([(BoneQuest, 10, Close), (2, 0, EQuestStatus.Lock)], States(Claim(BoneQuest).listQuestData));
        Assert.Equal(
            [(2, 0, Open), (3, 0, EQuestStatus.Lock)], States(List(Permanent).listQuestData!).Where(quest => quest.Id < HistoryQuest));
    }

    [Fact]
    public void AHistoryQuestFollowsItsCounterAndCanBeClaimedWhileOpen()
    {
        List(Permanent);
        Add(Quest(11, 6000, 2, type: 5, (int)EPlayHistory.UseWell, goal: 6));

        var moved = Ask<UpdatePlayHistoryRequest, UpdatePlayHistoryResponse>(new() { id = (int)EPlayHistory.UseWell, value = 2 });

        Assert.Equal([(HistoryQuest, 2, Open)], States(moved.listQuestData));
        // A history quest pays although it is still Open, unlike the piece and level quests. What
        // the server finds amiss goes to the log and not into the answer, which is why the log is
        // compared line by line below.
        Assert.Single(Claim(HistoryQuest).listRewardInfo);
        Assert.Equal(1, History(EPlayHistory.World1ClearQuest));
        Assert.Equal(
            [
                "[ERROR][Server] play history quest not found. quest id : 11",
                "[ERROR][Server] invalid quest status. status: 1",
                $"[ERROR][Server] not enough questEndItem in user db. item id : {(int)EPlayHistory.UseWell}, count : 2",
            ],
            Log.Errors);
    }

    [Fact]
    public void AQuestThatAsksForPiecesOrALevelIsClaimedOnlyOnceComplete()
    {
        // The pieces are held, but no refresh has counted them yet; the hero is still at level 1 of 2.
        Give(KillMark, 3);
        Refused(QuestStatusInvalid, ClaimRequest(PieceQuest));
        Refused(QuestStatusInvalid, ClaimRequest(LevelQuest));
        Assert.Equal(
            ["[ERROR][Server] invalid quest status. status: 0", "[ERROR][Server] invalid quest status. status: 1"], Log.Errors);

        // A refresh answers with the quests it changed. The level quest still stands at 1 and is
        // therefore missing here.
        Assert.Equal([(PieceQuest, 3, Complete)], States(Refresh()));
        // The closed quest comes first in the answer, so the index leaves out whatever the claim
        // issued after it. The three marks are spent by the claim, not by the refresh.
        Assert.Equal((PieceQuest, 3, Close), States(Claim(PieceQuest).listQuestData)[0]);
        Assert.Equal(0, Count(KillMark));
    }

    [Fact]
    public void TwoPieceQuestsInOneSittingEachTakeTheirPieces()
    {
        Give(KillMark, 8);
        // A refreshed piece quest shows the number held, 8, and is not cut to the 3 it needs.
        Assert.Equal([(PieceQuest, 8, Complete)], States(Refresh()));

        var first = Claim(PieceQuest);
        var second = Claim(PieceQuest + 1);

        Assert.Equal([(PieceQuest, 8, Close), (PieceQuest + 1, 5, Complete)], States(first.listQuestData));
        // The first claim leaves 8 - 3 = 5, so the next step arrives already Complete without
        // another refresh. It then takes 4 and leaves 1.
        Assert.Equal([(KillMark, -3, 5), (KillMark, -4, 1)], Lines([.. first.listRemovedInfo, .. second.listRemovedInfo]));
        Assert.Equal(1, History(EPlayHistory.OpenNewHeroPet));
    }

    [Fact]
    public void LevelRewardsKeepTheirProgressThroughARefreshAndPayInTurn()
    {
        Refresh();
        Assert.Contains((LevelQuest, 1, Open), States(List(Permanent).listQuestData!));
        // No refresh follows the two upgrades, so both claims must find the new level without one.
        // The answers to Send are not checked; an upgrade that failed would show up in the claims.
        Send(new PetUpgradeRequest { petId = Hero });
        Send(new PetUpgradeRequest { petId = Hero });

        Claim(LevelQuest);
        Claim(LevelQuest + 1);

        Assert.Equal(30, Count(Diamond));
    }

    [Fact]
    public void ACompletionIsCreditedToItsOwnGroup()
    {
        // Rows 20 and 21 both count completed quests and differ only in id and period, so just the
        // period can decide which one is credited.
        Add(Quest(20, 1000, 1, type: 2, -1, goal: 9), Quest(21, 1000, 1, type: 2, -1, goal: 9, Daily));
        Add(Quest(22, 3, 1, type: 1, Gold, 1, Daily));
        // After a day the daily group has run out, and the next list draws it from the rows added
        // above.
        Wait(86400);
        List(Permanent);
        List(Permanent);
        // A locked quest takes no progress, so the drawn quests are opened directly in the save.
        DataBase.user.quest_info.FindGroup(EQuestPeriod.Daily)!.quest_datas.ForEach(quest => quest.Status = Open);

        // One gold completes quest 22, and that completion adds 1 to quest 21 in the same daily
        // group. Quest 20 watches the permanent group and must stay out of the answer.
        Assert.Equal([(22, 1, Complete), (21, 1, Open)], States(Give(Gold).listQuestData));
        Assert.Equal(
            [(22, 1, Close)], States(Ask<QuestRewardAllRequest, QuestRewardAllResponse>(new() { periodType = Daily }).listUpdateQuest));
    }

    [Fact]
    public void ACompletionQuestCountsByTheFirstTypeRowOfItsKind()
    {
        TableDataCustom.QuestType.Add(6, new() { Id = 6, QuestCompleteType = 1000, QuestCheckType = (int)EQuestCheckType.Achievement });
        Add(Quest(20, 1000, 1, type: 6, -1, goal: 9), Quest(23, 2, 1, type: 1, Gold, goal: 1));
        List(Permanent);
        List(Permanent);

        Assert.Equal([(BoneQuest, 10, Complete), (20, 1, Open)], States(Give(Bone, 10).listQuestData));
        // The second completion takes quest 20 from 1 to 2, so completions are added up, although
        // its own type row, 6, names the Achievement check.
        Assert.Equal([(23, 1, Complete), (20, 2, Open)], States(Give(Gold).listQuestData));
    }

    [Fact]
    public void ADrawShufflesTheWholePoolAndWalksItUntilItHasEnough()
    {
        Add([.. Enumerable.Range(30, 5).Select(id => Quest(id, group: id, 1, type: 1, Gold, 1, Daily))]);
        Wait(86400);

        // The ordinary pool holds the rows of every period; only the daily ones can be issued, the first two after shuffling.
        List<TDataQuestData> pool = [.. TableDataCustom.QuestData.Values.Where(row => row.QuestGroup < 99)];
        // The same seed is set twice, first for the expected order and then for the server's own
        // draw. Nothing that takes a random number may come between the second call and the list.
        RandomSources.Seed(5);
        Helpers.ShuffleList(pool);
        RandomSources.Seed(5);

        var drawn = List(Daily).listQuestData!.Select(quest => quest.QuestId);

        Assert.Equal(pool.Where(row => row.QuestPeriod == Daily).Take(2).Select(row => row.Id), drawn);
    }

    [Fact]
    public void AnExpiredGroupIsDrawnAnewWithOneQuestAFamily()
    {
        // Ids 30 to 35 fall into group 10 when even and group 11 when odd, so the id modulo 2
        // tells the family.
        Add([.. Enumerable.Range(30, 6).Select(id => Quest(id, group: 10 + id % 2, 1, type: 1, Gold, 1, Daily))]);
        // The current daily group has not expired, so the new rows do not show yet.
        Assert.Empty(List(Daily).listQuestData!);
        Wait(10 * 3600);

        var drawn = List(Daily);

        // The test clock starts at 15:00. Ten hours later it is 01:00, which leaves 23 hours until
        // midnight.
        Assert.Equal(23 * 3600, drawn.ExpireTime);
        Assert.Equal([0, 1], drawn.listQuestData!.Select(quest => quest.QuestId % 2).Order());
    }

    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 1, 1)]
    public void APassTradesAnOrdinaryQuestForOneOfItsOwn(bool hasPass, int ordinary, int vip)
    {
        Add([.. new[] { 40, 41, 99 }.Select(id => Quest(id, group: id, 1, type: 1, Gold, 1, Daily))]);
        (TableDataCustom.QuestBase[Daily].VipCount, DataBase.user.user_info.has_vip_pass) = (1, hasPass);
        Wait(86400);

        var drawn = List(Daily).listQuestData!;

        // The group holds two quests either way. With the pass, VipCount gives one of the two
        // places to group 99; without it, VipCount has no effect and row 99 is not drawn.
        Assert.Equal((ordinary, vip), (drawn.Count(quest => quest.QuestId < 99), drawn.Count(quest => quest.QuestId == 99)));
    }

    [Fact]
    public void AGroupDrawnAtMidnightRunsAWholeDay()
    {
        // Nine hours after 15:00 is midnight exactly. The new group must get the full 86400
        // seconds and not 0, and a second list at the same moment must not find it expired.
        Wait(9 * 3600);

        Assert.Equal(86400, List(Daily).ExpireTime);
        Assert.Equal(86400, List(Daily).ExpireTime);
    }

    /// <summary>
    /// Days turn at midnight, weeks on Sunday and months on the 25th. A time exactly on a boundary
    /// already belongs to the new period, so the expiry is strictly later than now.
    /// </summary>
    [Theory]
    [InlineData(EQuestPeriod.Daily, "2026-01-31 23:00", "2026-02-01")]
    [InlineData(EQuestPeriod.Daily, "2026-02-01 00:00", "2026-02-02")]
    [InlineData(EQuestPeriod.Weekly, "2026-01-04 00:00", "2026-01-11")]
    [InlineData(EQuestPeriod.Monthly, "2026-01-24 00:00", "2026-01-25")]
    [InlineData(EQuestPeriod.Weekly, "2026-01-04 10:00", "2026-01-11")]
    [InlineData(EQuestPeriod.Weekly, "2026-01-10 23:00", "2026-01-11")]
    [InlineData(EQuestPeriod.Monthly, "2026-01-24 23:00", "2026-01-25")]
    [InlineData(EQuestPeriod.Monthly, "2026-01-25 00:00", "2026-02-25")]
    [InlineData(EQuestPeriod.Monthly, "2026-12-31 12:00", "2027-01-25")]
    public void GroupsExpireAtTheNextBoundary(EQuestPeriod period, string now, string expiry) =>
        Assert.Equal(DateTime.Parse(expiry), QuestTemplate.GetQuestExpireTime(DateTime.Parse(now), period));

    [Fact]
    public void AResetIsFreeThenPaidThenRefused()
    {
        var reset = new QuestResetRequest { periodType = Daily };
        var period = TableDataCustom.QuestBase[Daily];
        // The first entry is the item that pays, and the next is the price of the first paid
        // reset: 100 - 30 = 70.
        period.ResetNeedItems = [Gold, 30, 60];
        Refused(QuestResetCountOver, reset);
        period.ResetFreeValue = 1;

        Assert.Empty(Ask<QuestResetRequest, QuestResetResponse>(reset).listUpdateItem);
        Assert.Equal([(Gold, -30, 70)], Lines(Ask<QuestResetRequest, QuestResetResponse>(reset).listUpdateItem));
        // This refusal is about the count and not the price, since 70 gold are still held.
        Refused(QuestResetCountOver, reset);
        Refused(InvalidParamOrEmpty, new QuestResetRequest { periodType = Permanent, isViewAd = true });
    }

    [Fact]
    public void ADailyRewardPaysOnce()
    {
        Refused(DailyRewardInvalidSlotIndex, new QuestDailyRewardRequest());
        // A request that names no slot asks for slot 0, which exists from here on.
        DataBase.user.quest_info.daily_rewards.Add(new() { item_id = Bone, item_count = 2 });

        Assert.Equal([(Bone, 2, 2)], Lines(Ask<QuestDailyRewardRequest, QuestDailyRewardResponse>(new()).listRewardInfo));
        Refused(DailyRewardAlreadyAcquired, new QuestDailyRewardRequest());
    }

    // One amount offered to one quest at 8 or 7 of 10: added or put in place, never past the goal; a quest that watches
    // another target, or is not open, is left alone; an unknown way of counting keeps the value but still completes.
    [Theory]
    [InlineData(1, -1, 5, Open, 8, 5, true, 10, Complete)]
    [InlineData(2, -1, 5, Open, 7, 3, true, 3, Open)]
    [InlineData(1, -1, -1, Open, 0, 4, true, 4, Open)]
    [InlineData(1, 5, -1, Open, 0, 4, false, 0, Open)]
    [InlineData(1, 5, 6, Open, 0, 4, false, 0, Open)]
    [InlineData(1, -1, 5, EQuestStatus.Lock, 8, 5, false, 8, EQuestStatus.Lock)]
    [InlineData(2, -1, 5, Complete, 10, 3, false, 10, Complete)]
    [InlineData(7, -1, 5, Open, 10, 3, true, 10, Complete)]
    [InlineData(7, -1, 5, Open, 4, 3, true, 4, Open)]
    public void AnAmountIsAddedOrPutInPlaceUpToTheGoal(
        int check, int questTarget, int eventTarget, EQuestStatus status, int value, int amount, bool reached, int after, EQuestStatus then)
    {
        var quest = new Model.QuestInfo.QuestGroup.QuestData { quest_id = 30, value = value, Status = status };

        var answer = QuestTemplate.UpdateQuestDataValue(
            quest, Quest(30, 1, 1, type: 1, questTarget, goal: 10), eventTarget, amount, (EQuestCheckType)check);

        // The answer tells whether the quest took the amount, not whether it completed: with check
        // 2, 7 is replaced by 3 and the answer is true while the quest stays Open. With check 1, 8
        // + 5 = 13 stops at 10. A questTarget of -1 accepts whatever target the event names.
        Assert.Equal((reached, after, then), (answer, quest.value, quest.Status));
        Assert.Equal(check == 7 && reached ? ["[ERROR][Server] invalid quest check type. check_type: 7"] : [], Log.Errors);
    }

    [Fact]
    public void AnEventThatCompletesAQuestIsTheLastItSeesAndItIsListedOnce()
    {
        List(Permanent);

        var moved = QuestTemplate.UpdateQuest([
            new() { QuestType = 111, EndId = Bone, Value = 10 },
            new() { QuestType = 111, EndId = Bone, Value = 10 },
            new() { QuestType = 111, EndId = Gold, Value = 3 },
        ]);

        // The first event fills the quest, so the second finds it no longer Open, and no listed
        // quest moves for the gold. An empty list and null both give an empty answer.
        Assert.Equal([(BoneQuest, 10, Complete)], States(moved));
        Assert.Empty(QuestTemplate.UpdateQuest([]));
        Assert.Empty(QuestTemplate.UpdateQuest(null));
    }

    [Fact]
    public void ARefreshOfAllLeavesAQuestWhoseCountIsUnchangedAsItIs()
    {
        List(Permanent);
        Give(KillMark, 3);
        // Puts the quest in a state where the count is already right but the status is not
        // Complete, so a refresh that looked at the goal alone would change it.
        var pieces = DataBase.user.quest_info.FindGroup(EQuestPeriod.Permanence)!.FindQuest(PieceQuest)!;
        (pieces.value, pieces.Status) = (3, Open);

        Assert.Empty(Refresh());
        Assert.Equal((3, Open), (pieces.value, pieces.Status));

        // One more mark makes the count 4 against the stored 3, and that difference is what lets
        // the refresh complete the quest.
        Give(KillMark);
        Assert.Equal([(PieceQuest, 4, Complete)], States(Refresh()));
    }

    /// <summary>
    /// Rows are stored under their id, so a test must pick ids that the table does not hold yet.
    /// </summary>
    private static void Add(params TDataQuestData[] rows) => Array.ForEach(rows, row => TableDataCustom.QuestData.Add(row.Id, row));

    /// <summary>
    /// Not a mere read: the request also draws expired groups and opens locked quests. Single makes
    /// the test fail if the period has no group or more than one.
    /// </summary>
    private static QuestGroup List(int period) =>
        Ask<QuestInfoRequest, QuestInfoResponse>(new()).questInfo!.listQuestGroup!.Single(group => group.PeriodType == period);

    private static List<QuestData> Refresh() => Ask<UpdateUpgradableQuestAllRequest, UpdateUpgradableQuestAllResponse>(new()).listQuestData;

    /// <summary>
    /// The id decides which kind of claim is sent, so the id chosen for a new row matters here too.
    /// </summary>
    private static QuestRewardRequest ClaimRequest(int id) =>
        new() { periodType = Permanent, questId = id, isUpgradable = id >= PieceQuest };

    private static QuestRewardResponse Claim(int id) => Ask<QuestRewardRequest, QuestRewardResponse>(ClaimRequest(id));

    /// <summary>
    /// Keeps the server's order, so comparisons check the order of the quests as well as their
    /// content.
    /// </summary>
    private static (int Id, long Value, EQuestStatus Status)[] States(List<QuestData> quests) =>
        [.. quests.Select(quest => (quest.QuestId, quest.Value, (EQuestStatus)quest.Status))];
}
