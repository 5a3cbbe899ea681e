/*
 * Exercises two server rules through whole requests: how a play counter takes a change, and how
 * the item command reads and applies its words. A test first bends the shared tables or the stored
 * user, then sends a request and compares the answer, the stored state and the log lines. The
 * counter tests all lean on the one UseWell counter, while the command tests go through a small
 * helper that packs words into a request.
 */
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.LocalServer.Template;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

/// <summary>The play counters' rules and the developers' item command.</summary>
public sealed class CounterAndCheatTests : BackendTest
{
    /// <summary>
    /// The counter's limit is 10 here. Increase stops at it (9 + 5 gives 10), Decrease stops at
    /// zero (3 - 5 gives 0), Maximum and Minimum keep the larger or smaller number, and the cast
    /// value 8 leaves the 7 untouched.
    /// </summary>
    [Theory]
    [InlineData(GameTemplate.EPlayHistoryType.Increase, 9, 5, 10)]
    [InlineData(GameTemplate.EPlayHistoryType.Decrease, 3, 5, 0)]
    [InlineData(GameTemplate.EPlayHistoryType.Maximum, 7, 5, 7)]
    [InlineData(GameTemplate.EPlayHistoryType.Maximum, 7, 9, 9)]
    [InlineData(GameTemplate.EPlayHistoryType.Minimum, 7, 5, 5)]
    [InlineData(GameTemplate.EPlayHistoryType.Minimum, 7, 9, 7)]
    [InlineData((GameTemplate.EPlayHistoryType)8, 7, 9, 7)]
    public void EachKindOfCounterTakesAChangeByItsOwnRule(GameTemplate.EPlayHistoryType type, long value, int change, long after)
    {
        var row = TableDataCustom.PlayHistoryData[(int)EPlayHistory.UseWell];
        (row.HistoryType, row.MaxValue) = ((int)type, 10);
        // Written straight into the stored user, so that the request below makes the only change
        // under test.
        DataBase.user.play_history_info.play_histories.Single(entry => entry.id == (int)EPlayHistory.UseWell).value = value;

        var update = Ask<UpdatePlayHistoryRequest, UpdatePlayHistoryResponse>(new() { id = (int)EPlayHistory.UseWell, value = change });

        Assert.Equal(((int)EPlayHistory.UseWell, after), (update.playHistoryData!.id, update.playHistoryData.value));
        Assert.Equal(after, History(EPlayHistory.UseWell));
    }

    [Fact]
    public void ACounterChangeBelowOneIsLoggedAndAnUnknownCounterRefused()
    {
        // A zero is answered normally and only logged, whereas the unknown id 999 fails the
        // request. The log keeps both in the order sent.
        Ask<UpdatePlayHistoryRequest, UpdatePlayHistoryResponse>(new() { id = (int)EPlayHistory.UseWell, value = 0 });
        Refused(NotFoundActionType, new UpdatePlayHistoryRequest { id = 999, value = 1 });

        Assert.Equal(["[ERROR][Server] invalid history value. value:0", "[ERROR][Server] not found action type : 999"], Log.Lines);
    }

    [Fact]
    public void TheCountersAreListedInTheirStoredOrder()
    {
        var stored = DataBase.user.play_history_info.play_histories;
        // A new player's counters follow the enum, so reversing them and marking the first shows
        // up an answer that is sorted or rebuilt.
        stored.Reverse();
        stored[0].value = 42;

        Assert.Equal(
            stored.Select(entry => (entry.id, entry.value)),
            Ask<PlayHistoryInfoRequest, PlayHistoryInfoResponse>(new()).listPlayHistory.Select(entry => (entry.id, entry.value)));
    }

    [Fact]
    public void TheItemCommandReadsItsWordsInAnyCaseAndGrantsEveryPair()
    {
        var granted = Cheat("ITEM", "Add", "10001", "500", "10003", "20");

        Assert.Equal([(Gold, 500, 600), (Diamond, 20, 20)], Lines(granted.listUpdateItem));
        // The word "update" is accepted but changes no item.
        Assert.Empty(Cheat("item", "update", "10001", "1").listUpdateItem);
        Assert.Equal([(Gold, -600, 0)], Lines(Cheat("item", "delete", "10001", "600").listUpdateItem));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void ACommandForAnotherTemplateIsLoggedAndStillRuns()
    {
        Assert.Equal([(Bone, 2, 2)], Lines(Cheat("thing", "add", "30001", "2").listUpdateItem));
        Assert.Equal(["[ERROR][Server] invalid template. template: thing"], Log.Lines);
    }

    [Fact]
    public void AShortCommandIsRefusedWithItsCount()
    {
        Refused(InvalidParamOrEmpty, new CheatItemRequest { listParam = ["item", "add", "10001"] });
        Assert.Equal(["[ERROR][Server] invalid param count. count: 3"], Log.Lines);
    }

    /// <summary>
    /// The bad pair stands last in both rows: "x" is no number, and no bone is owned. The expected
    /// code is that of the last pair, although an unknown item 999 comes before it.
    /// </summary>
    [Theory]
    [InlineData(InvalidParamOrEmpty, new[] { "item", "add", "999", "5", "x", "1" })]
    [InlineData(NotEnoughNeedItem, new[] { "item", "delete", "999", "0", "30001", "1" })]
    public void EveryPairIsCheckedBeforeAnyIsApplied(EGameBaseErrorCode code, string[] words)
    {
        Refused(code, new CheatItemRequest { listParam = [.. words] });
        Assert.Empty(Log.Lines);
    }

    private static CheatItemResponse Cheat(params string[] words) =>
        Ask<CheatItemRequest, CheatItemResponse>(new() { listParam = [.. words] });
}
