/*
 * Sends world event requests to the local server, moves the clock with Wait, and checks both the
 * answer and the user's stored record. Start, End and List wrap the three requests, and Stored
 * reads the record they leave behind. A start sets a cool-down of 600 seconds, which the figures
 * in the tests come from. The log is compared too, since some requests out of turn are carried out
 * and only logged, while others are refused.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.GarnwickCol;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

/// <summary>How an event's cool-down runs against the clock, and what the event requests say when they are sent out of turn.</summary>
public sealed class WorldClockTests : BackendTest
{
    /// <summary>
    /// Looks the event up anew on each use, so it shows what the last request left; before the
    /// first Start the event is not in the record and this throws.
    /// </summary>
    private static Model.WorldMapInfo.WorldMap.WorldEvent Stored => DataBase.user.world_map_info.FindMap(0)!.FindEvent(Event)!;

    /// <summary>
    /// Of 600 seconds 300.6 have passed, and 300 are stored, not 299.4. The refused start still
    /// updates the record, but adds no second history entry.
    /// </summary>
    [Fact]
    public void AnEarlyStartBringsTheCoolDownUpToDate()
    {
        Start();
        Wait(300.6);

        Assert.Equal((int)NotReadyToStartWorldEvent, Send(new StartWorldEventRequest { id = Event }).errorCode);
        Assert.Equal((300, GameClock.UtcNow), (Stored.remain_time, Stored.LastUpdatedTime));
        Assert.Equal(1, History(EPlayHistory.InvokeWorldEvent));
    }

    /// <summary>
    /// After 450 seconds the list still shows the full 600, though it moves LastUpdatedTime to now.
    /// </summary>
    [Fact]
    public void AClearedEventDoesNotRunDownYetFollowsEachList()
    {
        Start();
        End(isClear: true);
        Wait(450);

        var listed = List();

        Assert.Equal(((int)EWorldEventStatus.Off, 600, true), (listed.status, listed.remainTime, listed.isClear));
        Assert.Equal(GameClock.UtcNow, Stored.LastUpdatedTime);
    }

    [Fact]
    public void AClockThatWentBackMakesTheCoolDownLonger()
    {
        Start();
        // A last update 100 seconds ahead makes the elapsed time -100, and 600 - (-100) gives 700:
        // nothing caps it at 600.
        Stored.LastUpdatedTime = GameClock.UtcNow.AddSeconds(100);

        Assert.Equal(700, List().remainTime);
    }

    /// <summary>
    /// The cleared event is still Off (0) when it is started; that is logged, not refused.
    /// </summary>
    [Fact]
    public void AClearedEventStartsAgainOnceCooledDownAndSaysItWasOff()
    {
        Start();
        End(isClear: true);
        Wait(600);

        var again = Start();

        Assert.Equal(((int)EWorldEventStatus.Running, false, 600), (again.worldEvent!.status, again.worldEvent.isClear, again.worldEvent.remainTime));
        Assert.Equal(["[ERROR][Server] invalid world event status. status:0"], Log.Lines);
    }

    [Fact]
    public void FailingAnEventThatIsNotRunningIsLoggedAndFailsItAgain()
    {
        Start();
        End(isClear: false);
        // Without the second failure 500 seconds would be left; it is logged with status 1 (On),
        // yet answered, and sets 600 again.
        Wait(100);

        var again = End(isClear: false);

        Assert.Equal(((int)EWorldEventStatus.On, 600), (again.worldEvent!.status, again.worldEvent.remainTime));
        Assert.Equal(["[ERROR][Server] invalid world event status. status:1"], Log.Lines);
    }

    /// <summary>
    /// The first case stops at the map; the second gets past map 0 and stops at the user's record.
    /// </summary>
    [Theory]
    [InlineData(-1, Event, NotFoundWorldMapIndex,
        new[] { "request map index or event id is invalid. map index : -1, id : 1", "not found world map with index. index : -1" })]
    [InlineData(0, 9, NotFoundWorldEventData, new[] { "not found world event data in user db. event id : 9" })]
    public void AnEndOutOfPlaceSaysWhy(int mapIndex, int id, EGameBaseErrorCode code, string[] lines)
    {
        Start();

        Refused(code, new EndWorldEventRequest { id = id, mapIndex = mapIndex, isClear = true });
        Assert.Equal(lines.Select(line => "[ERROR][Server] " + line), Log.Lines);
    }

    /// <summary>
    /// A start stops at the data table for id 9, where an end stops at the user's record.
    /// </summary>
    [Fact]
    public void AStartOfAnUnknownEventSaysSo()
    {
        Refused(NotFoundTableWorldEventData, new StartWorldEventRequest { id = 9 });
        Assert.Equal(["[ERROR][Server] not found event data in data table. event id : 9"], Log.Lines);
    }

    private static StartWorldEventResponse Start() => Ask<StartWorldEventRequest, StartWorldEventResponse>(new() { id = Event });

    private static EndWorldEventResponse End(bool isClear) =>
        Ask<EndWorldEventRequest, EndWorldEventResponse>(new() { id = Event, isClear = isClear });

    /// <summary>
    /// Single also fails the test when the list holds no event or several.
    /// </summary>
    private static WorldEventData List() => Ask<WorldEventInfoRequest, WorldEventInfoResponse>(new()).listWorldEvent.Single();
}
