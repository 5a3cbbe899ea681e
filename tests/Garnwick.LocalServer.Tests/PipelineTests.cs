/*
 * Calls TemplateContext.AddItem and DeleteItem directly, along with the spreading of box contents
 * and the charging of resources. A call returns Lines, the changes to show, and QuestInputs, the
 * events offered to quests, while the change itself goes into DataBase.user and faults go to the
 * log. The tests check these apart, because one can be empty while another is not. Kinds, caps and
 * charge rules come from TableDataCustom, so rows are edited before the call that reads them.
 */
using Garnwick.Core.Randomness;
using Garnwick.Core.Timing;
using Garnwick.LocalServer.Storage;
using Garnwick.LocalServer.Template;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

/// <summary>The item pipeline as the handlers call it.</summary>
public sealed class PipelineTests : BackendTest
{
    [Fact]
    public void ARemovalReportsExactlyTheTwoUseEventsEvenForEquipment()
    {
        Give(RareStaff);

        var inputs = TemplateContext.DeleteItem(RareStaff, 1).QuestInputs.Select(input => (input.QuestType, input.EndId, input.Value));

        // The first event carries the item type, 2 for equipment, and the second the item id. Both
        // amounts are positive although the item is taken away.
        Assert.Equal([((int)EQuestCompleteType.UseItemByType, 2, 1L), ((int)EQuestCompleteType.UseItemById, RareStaff, 1L)], inputs);
    }

    [Fact]
    public void TakingMoreOfAnAnimalThatCannotBeHeldTwiceLogsBothFaults()
    {
        TemplateContext.DeleteItem(Druid, 2);

        Assert.Equal(
            ["[ERROR][Server] character duplicate, char_id: 50000", "[ERROR][Server] lack character count. char_id: 50000, value: 1 <-2"],
            Log.Lines);
        // One was held and two were asked for; the count stops at 0 and does not go below.
        Assert.Equal(0, Count(Druid));
    }

    [Fact]
    public void AnUnheldCurrencyWithoutAPartnerSaysItIsNotFoundAndTakesNothing()
    {
        // Diamonds are not held at the start, and no item of the tables pairs with them.
        var lines = TemplateContext.DeleteItem(Diamond, 5).Lines;

        Assert.Empty(lines);
        Assert.Equal(["[ERROR][Server] not found item. item_id: 10003"], Log.Lines);
    }

    [Fact]
    public void AHeldCurrencyWithoutAPartnerPaysWhatItHasAndSaysNoMore()
    {
        Give(Diamond, 3);

        var lines = TemplateContext.DeleteItem(Diamond, 5).Lines;

        // Three of the five are taken. The line says -3, what was really paid, so it is the line
        // and not the log that shows the shortfall.
        Assert.Equal([(Diamond, -3, 0)], Lines(lines));
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// At 30 no charge was running, so spending at 15:00:10 sets the next one to 15:05:00 on the
    /// five-minute grid. At 29 a charge was already under way, and its due time of 15:00:00 is kept
    /// even though it has passed.
    /// </summary>
    [Theory]
    [InlineData(30, "15:05:00")]
    [InlineData(29, "15:00:00")]
    public void SpendingStaminaFromFullRestartsItsChargeOnTheGrid(int held, string due)
    {
        var stamina = DataBase.user.FindItem(Stamina)!;
        (stamina.count, stamina.RemainChargeTime) = (held, GameClock.UtcNow);
        Wait(10);

        TemplateContext.DeleteItem(Stamina, 1);

        Assert.Equal((held - 1, GameClock.UtcNow.Date + TimeSpan.Parse(due)), (stamina.count, stamina.RemainChargeTime));
    }

    /// <summary>
    /// The rows cover the plain case, -1 for every candidate, more kinds than there are candidates,
    /// and a total of 0. That last one counts as 1, which is enough for a single candidate although
    /// two kinds were asked for.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 5, 2)]
    [InlineData(3, -1, 3, 3)]
    [InlineData(2, 3, 2, 2)]
    [InlineData(3, 2, 0, 1)]
    public void AnAmountIsSpreadOverDistinctCandidatesEachGettingOne(int candidates, int kinds, int total, int chosen)
    {
        // The choice is random, so it is tried with twenty fixed seeds, which makes a failing run
        // repeatable.
        for (var seed = 1; seed <= 20; seed++)
        {
            RandomSources.Seed(seed);
            var spread = RewardBoxes.GetRandomSelectItemId([.. Enumerable.Range(1, candidates)], kinds, total);

            Assert.Equal(chosen, spread.Count);
            Assert.All(spread.Values, amount => Assert.InRange(amount, 1, Math.Max(total, 1)));
            Assert.Equal(Math.Max(total, 1), spread.Values.Sum());
        }
    }

    /// <summary>A grant's own events come first (a new hero's upgrades, or its counters), then what was got, by type and by id.</summary>
    [Theory]
    [InlineData(OtherHero, 1, new[] { 121, OtherHero, 1, 70, OtherHero, 1, 112, 11, 1, 111, OtherHero, 1 })]
    [InlineData(KillMark, 2, new[] { 401, 1, 2, 401, 2, 2, 112, 1, 2, 111, KillMark, 2 })]
    [InlineData(HeroMark, 2, new[] { 401, 27, 2, 401, 4, 2, 112, 1, 2, 111, HeroMark, 2 })]
    [InlineData(TameMark, 2, new[] { 401, 6, 2, 401, 7, 2, 112, 1, 2, 111, TameMark, 2 })]
    [InlineData(Relic, 1, new[] { 401, 21, 1, 112, 2, 1, 111, Relic, 1 })]
    [InlineData(Staff, 1, new[] { 112, 2, 1, 111, Staff, 1 })]
    public void AGrantReportsItsOwnEventsThenWhatWasGot(int item, int amount, int[] expected)
    {
        var inputs = TemplateContext.AddItem(item, amount).QuestInputs;

        // The events are laid flat in threes. For KillMark, 401 names counters 1 and 2 with the
        // amount 2, then 112 names item type 1, and 111 the item itself.
        Assert.Equal(expected, Inputs(inputs));
    }

    [Theory]
    [InlineData(12001)]
    [InlineData(13001)]
    [InlineData(5001)]
    [InlineData(5004)]
    [InlineData(11002)]
    public void KindsThatAreNotKeptGrantNothingAndReportNothing(int subType)
    {
        const int id = 88001;
        // The item type is the subtype divided by 1000, so 12001 becomes 12 and 5004 becomes 5.
        TableDataCustom.ItemList.Add(id, new() { Id = id, ItemType = subType / 1000, ItemSubType = subType, MaxValue = 9 });
        // Comparing the whole record as text shows a change anywhere in it, not just among the
        // items.
        var before = SaveFormat.ToJson(DataBase.user);

        var changes = TemplateContext.AddItem(id, 3);

        Assert.Equal((0, 0), (changes.Lines.Count, changes.QuestInputs.Count));
        Assert.Equal(before, SaveFormat.ToJson(DataBase.user));
    }

    [Fact]
    public void SpentVolatilePointsAreReportedWithoutTouchingTheRecord()
    {
        const int points = 88002;
        TableDataCustom.ItemList.Add(points, new() { Id = points, ItemType = 5, ItemSubType = 5004, MaxValue = 9 });

        var spent = TemplateContext.DeleteItem(points, 4, parentItemId: 9, groupIndex: 2);

        var line = spent.Lines.Single();
        // The parent 9 that was passed in is dropped to 0, while group 2 is kept. Value and total
        // are both the spent 4, positive, as there is no held count to report.
        Assert.Equal(
            (0, 2, 0, points, 0, 4L, 4L),
            (line.ParentItemId, line.GroupIndex, line.ItemType, line.ItemId, line.ItemLevel, line.Value, line.TotalValue));
        Assert.Equal([102, 5, 4, 101, points, 4], Inputs(spent.QuestInputs));
        Assert.Null(DataBase.user.FindItem(points));
    }

    [Fact]
    public void ASealedBoxIsKeptAndItsLineCarriesNoParentOrGroup()
    {
        const int sealedBox = 88003;
        // It shares item type 4 with Box, which opens when granted, but this row is kept and
        // counted.
        TableDataCustom.ItemList.Add(sealedBox, new() { Id = sealedBox, ItemType = 4, ItemSubType = 4001, MaxValue = 9 });

        var line = TemplateContext.AddItem(sealedBox, 2, parentItemId: 77, groupIndex: 3).Lines.Single();

        Assert.Equal((0, 0, 4, 2L, 2L), (line.ParentItemId, line.GroupIndex, line.ItemType, line.Value, line.TotalValue));
        Assert.Equal(2, Count(sealedBox));
    }

    [Fact]
    public void ABoxOpenedInsideAnotherNamesTheOuterOneAndTakingABoxOpensNothing()
    {
        var lines = TemplateContext.AddItem(Box, 1, parentItemId: 777, groupIndex: 0).Lines;

        Assert.Equal(Bone, lines[0].ItemId);
        // The outer id 777 takes the place of the box's own id as parent. The group index of 0
        // comes out as 1, the number of the opening.
        Assert.All(lines, line => Assert.Equal((777, 1), (line.ParentItemId, line.GroupIndex)));

        var bones = Count(Bone);
        // The box was opened when granted, so none is held; the use events are still reported, but
        // there is no line and no new content.
        var taken = TemplateContext.DeleteItem(Box, 1);
        Assert.Empty(taken.Lines);
        Assert.Equal([102, 4, 1, 101, Box, 1], Inputs(taken.QuestInputs));
        Assert.Equal(bones, Count(Bone));
    }

    [Fact]
    public void ANewAnimalIsCappedAtItsRowsMaximum()
    {
        TableDataCustom.ItemList[OtherHero].MaxValue = 3;

        var line = TemplateContext.AddItem(OtherHero, 5).Lines.Single();

        // The line keeps the 5 that were granted as its value, while the total and the stored
        // count stop at 3.
        Assert.Equal((11, 1, 5L, 3L), (line.ItemType, line.ItemLevel, line.Value, line.TotalValue));
        Assert.Equal(3, Count(OtherHero));
    }

    [Fact]
    public void OnlyTheFirstOfAnEquipmentOpensItWhileEveryRelicCounts()
    {
        TemplateContext.AddItem(RareStaff, 1);
        TemplateContext.AddItem(RareStaff, 1);
        TemplateContext.AddItem(Relic, 1);
        TemplateContext.AddItem(Relic, 2);
        TemplateContext.AddItem(RareRelic, 1, updateHistory: false);

        // The second staff adds nothing to the 1. Relics count by amount, 1 and 2, and the rare
        // relic stays out because its grant turned the history off; otherwise the result would be
        // 4.
        Assert.Equal((1L, 3L), (History(EPlayHistory.OpenNewEquipment), History(EPlayHistory.AchieveRelic)));
    }

    /// <summary>Known kinds that are not drawn are passed over in silence; the rest of the row is still granted.</summary>
    [Fact]
    public void ARandomPartOfAnUnknownTypeOrWithoutCandidatesIsLoggedAndSkipped()
    {
        // Single relies on the table having exactly one reward row and throws otherwise.
        var reward = TableDataCustom.RewardData.Values.Single();
        // The lists run in parallel: position 3 asks for type 2, subtype 2010 and grade 5. Types
        // 13 and 99 are unknown, 2 and 11 find no candidate at those grades, and 12, 1 and -1 pass
        // without a line.
        reward.RandomItemType = [12, 13, 2, 11, 99, 1, -1];
        reward.RandomItemSubType = [0, 0, 2010, 0, 0, 0, 0];
        reward.RandomItemGrade = [0, 0, 5, 9, 0, 0, 0];
        (reward.RandomItemKind, reward.RandomItemValue, reward.RandomItemProb) = (null, null, null);

        var lines = TemplateContext.AddItem(Box, 1).Lines;

        // With the random parts yielding nothing, the one fixed bone is what remains of the box.
        Assert.Equal([(Bone, 1L, 1L)], Lines(lines));
        Assert.Equal(
            [
                "[ERROR][Server] invalid item type. item_type: 13",
                "[ERROR][Server] failed to add random reward. not exist equipment. user_class: 1, char_grade: 5",
                "[ERROR][Server] failed to add random reward. not exist character. user_class: 1, char_grade: 9",
                "[ERROR][Server] invalid item type. item_type: 99",
            ],
            Log.Lines);
    }

    [Fact]
    public void ChargingWithNothingToGainOrNoRoomLeavesTheDueTime()
    {
        var stamina = DataBase.user.FindItem(Stamina)!;
        var due = stamina.RemainChargeTime;
        // 1,000 seconds go well past the due time, so a charge with something to gain would change
        // the count and move that time.
        Wait(1000);

        // Nothing to gain and no boost: the charge ran, and changed nothing.
        TableDataCustom.ItemResource[Stamina].ChargeValue = 0;
        // The returned flag tells whether a charge ran, not whether the count rose: it is true
        // here with the count still at 10, and false below at 30.
        Assert.Equal((true, 10, due), (ResourceCharging.ChargeItemResource(stamina), stamina.count, stamina.RemainChargeTime));

        // Full: no charge runs.
        (TableDataCustom.ItemResource[Stamina].ChargeValue, stamina.count) = (1, 30);
        Assert.Equal((false, 30, due), (ResourceCharging.ChargeItemResource(stamina), stamina.count, stamina.RemainChargeTime));
    }

    /// <summary>Each quest input as its type, target and amount, one after another.</summary>
    private static int[] Inputs(List<QuestCompleteParam> inputs) =>
        [.. inputs.SelectMany(input => new[] { input.QuestType, input.EndId, (int)input.Value })];
}
