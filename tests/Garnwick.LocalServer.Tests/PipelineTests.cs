using Garnwick.Core.Randomness;
using Garnwick.Core.Timing;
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

        Assert.Equal([((int)EQuestCompleteType.UseItemByType, 2, 1L), ((int)EQuestCompleteType.UseItemById, RareStaff, 1L)], inputs);
    }

    [Fact]
    public void TakingMoreOfAnAnimalThatCannotBeHeldTwiceLogsBothFaults()
    {
        TemplateContext.DeleteItem(Druid, 2);

        Assert.Equal(
            ["[ERROR][Server] character duplicate, char_id: 50000", "[ERROR][Server] lack character count. char_id: 50000, value: 1 <-2"],
            Log.Lines);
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

        Assert.Equal([(Diamond, -3, 0)], Lines(lines));
        Assert.Empty(Log.Lines);
    }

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

    [Theory]
    [InlineData(4, 2, 5, 2)]
    [InlineData(3, -1, 3, 3)]
    [InlineData(2, 3, 2, 2)]
    [InlineData(3, 2, 0, 1)]
    public void AnAmountIsSpreadOverDistinctCandidatesEachGettingOne(int candidates, int kinds, int total, int chosen)
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            RandomSources.Seed(seed);
            var spread = RewardBoxes.GetRandomSelectItemId([.. Enumerable.Range(1, candidates)], kinds, total);

            Assert.Equal(chosen, spread.Count);
            Assert.All(spread.Values, amount => Assert.InRange(amount, 1, Math.Max(total, 1)));
            Assert.Equal(Math.Max(total, 1), spread.Values.Sum());
        }
    }
}
