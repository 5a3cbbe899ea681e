/*
 * Plays world events and map fog through the local server and checks error codes, rewards, history
 * and log lines. An event goes from its start to a clear, which pays, or to a failure, which pays
 * nothing and leaves it cooling down. Start and End wrap those two requests, while refusals are
 * checked by their code. The tests work on the user record in DataBase, on Log and, in one case,
 * on a static data table that has to be put back.
 */
using Garnwick.Core.Tables;
using Garnwick.GameService.Templates.GarnwickCol;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class WorldTests : BackendTest
{
    /// <summary>
    /// In seconds: start at 0, refused at 300, accepted at 600. The second start and its failure
    /// both fall at 600, so 360 later 600 - 360 = 240 are left.
    /// </summary>
    [Fact]
    public void AnEventCoolsDownFromItsStartAndAgainFromAFailure()
    {
        Start();
        Wait(300);
        Assert.Equal((int)NotReadyToStartWorldEvent, Send(new StartWorldEventRequest { id = Event }).errorCode);
        Wait(300);
        Start();

        Assert.Empty(End(isClear: false).listRewardData);
        Wait(360);

        var listed = Ask<WorldEventInfoRequest, WorldEventInfoResponse>(new()).listWorldEvent.Single();
        Assert.Equal(((int)EWorldEventStatus.On, 240), (listed.status, listed.remainTime));
    }

    [Fact]
    public void AClearPaysOnce()
    {
        // Before its first start the event is not in the user's record, so the code differs from
        // that of an event already cleared.
        Refused(NotFoundWorldEventData, new EndWorldEventRequest { id = Event, isClear = true });
        Start();

        Assert.Equal([(Diamond, 5, 5), (Bone, 2, 2)], Lines(End(isClear: true).listRewardData));
        // After a clear both kinds of end are refused, and neither adds to the history, which
        // keeps its one entry.
        Refused(InvalidWorldEventState, new EndWorldEventRequest { id = Event, isClear = true });
        Refused(InvalidWorldEventState, new EndWorldEventRequest { id = Event, isClear = false });
        Assert.Equal(1, History(EPlayHistory.ClearWorldEvent));
    }

    [Fact]
    public void AnEndWithoutItsEventTypeStopsBeforeItLooksAtTheStatus()
    {
        Start();
        // The event has already ended, so its status is wrong for another end as well. The single
        // log line below shows that the missing type is noticed first.
        End(isClear: false);
        var types = TableDataCustom.WorldEventType;
        TableDataCustom.WorldEventType = new();
        // The table is static, so it goes back even when an assertion fails; otherwise later tests
        // would find no event types.
        try
        {
            // Counted just before the request, so that the slice below holds only the lines this
            // request adds.
            var before = Log.Lines.Count;
            Refused(NotFoundTableWorldEventType, new EndWorldEventRequest { id = Event, isClear = false });
            Assert.StartsWith("[ERROR][Server] not found event type data in data table.", Assert.Single(Log.Lines[before..]));
        }
        finally
        {
            TableDataCustom.WorldEventType = types;
        }
    }

    [Fact]
    public void ARecordWithoutWorldMapsStopsTheFogAndEventRequests()
    {
        // A refusal puts the record back as it was saved, maps and all.
        DataBase.user.world_map_info = null!;
        Assert.Equal((int)NotFoundWorldMapData, Send(new WorldMapFogInfoRequest()).errorCode);
        DataBase.user.world_map_info = null!;
        Assert.Equal((int)NotFoundWorldMapData, Send(new StartWorldEventRequest { id = Event }).errorCode);
        Assert.Equal(["[ERROR][Server] not found world map data in user db.", "[ERROR][Server] not found world map data in user db."], Log.Lines);
    }

    [Fact]
    public void TheFirstFogRequestFailsButCreatesTheMap()
    {
        Refused(NotFoundWorldMapIndex, new StartWorldEventRequest { id = Event, mapIndex = 3 });
        // The refused start did not create map 3, as this request still misses it. This one does,
        // and the map outlasts the refusal, so the next Fog call gets an answer.
        Assert.Equal((int)NotFoundWorldMapIndex, Send(new WorldMapFogInfoRequest { mapIndex = 3 }).errorCode);
        Assert.Equal("", Fog());

        // The new map's fog is empty, and each read of it says so, until the first save.
        Assert.Equal(["[ERROR][Server] Invalid Map data. map index : 3", "[ERROR][Server] Invalid Map data. map index : 3"], Log.Lines[1..]);
        Ask<SaveWorldMapFogDataRequest, SaveWorldMapFogDataResponse>(new() { mapIndex = 3, fogData = "AQ+/" });
        // Reading after the restart shows that the saved fog outlives it.
        Restart();

        Assert.Equal("AQ+/", Fog());
        // Still three lines: neither the save nor reading fog that has data logs anything.
        Assert.Equal(3, Log.Lines.Count);

        static string? Fog() => Ask<WorldMapFogInfoRequest, WorldMapFogInfoResponse>(new() { mapIndex = 3 }).mapFogData!.fogData;
    }

    /// <summary>
    /// The first two lines come from the save, the last two from the read. Both requests get an
    /// answer in spite of the index -1, and only the read names the index in its second line.
    /// </summary>
    [Fact]
    public void FogOfABadIndexOrWithoutDataIsLoggedInOrderAndKept()
    {
        Ask<SaveWorldMapFogDataRequest, SaveWorldMapFogDataResponse>(new() { mapIndex = -1, fogData = "" });
        Ask<WorldMapFogInfoRequest, WorldMapFogInfoResponse>(new() { mapIndex = -1 });

        Assert.Equal(
            [
                "[ERROR][Server] requested map index not valid. map index : -1",
                "[ERROR][Server] Invalid Map data.",
                "[ERROR][Server] requested map index not valid. map index : -1",
                "[ERROR][Server] Invalid Map data. map index : -1",
            ],
            Log.Lines);
    }

    private static void Start() => Ask<StartWorldEventRequest, StartWorldEventResponse>(new() { id = Event });

    private static EndWorldEventResponse End(bool isClear) =>
        Ask<EndWorldEventRequest, EndWorldEventResponse>(new() { id = Event, isClear = isClear });
}
