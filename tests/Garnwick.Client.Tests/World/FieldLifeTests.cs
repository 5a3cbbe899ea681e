/*
 * Plays a real field up to the point where the GameManager is initialised, then lets each test
 * push it from outside. Tests raise client events, move the druid or inject packets as the room's
 * answers, and Pump runs the frames in which these take effect; 60 frames make one second. Results
 * are read from scene objects, managers and the packets sent. World events are started in two
 * ways: through the trigger and start request, which the room answers itself, or through
 * AskToStart followed by an injected answer.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.Events;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Guide;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using Garnwick.Testing;
using Serilog.Events;

namespace Garnwick.Client.Tests.World;

/// <summary>Events, campfires and ores in a real field, with answers that the shipped room and tables never give.</summary>
public sealed class FieldLifeTests : RoomClientTest
{
    /// <summary>
    /// A fixed id for the injected campfires and ore, so that a test can look the object up in
    /// Placed and match the packets sent for it.
    /// </summary>
    private static readonly string Id = new Guid(1, 0, 0, new byte[8]).ToString();

    public FieldLifeTests()
    {
        // Row 2 becomes an advert ore before the world is played; the advert ore test generates
        // OreId 2 and relies on this.
        TableDataCustom.DiamondOre[2].RewardType = DiamondOreObject.AdvertReward;
        PlayWorld("IngameWorld_001", () => GameManager.Instance is { IsInit: true });
    }

    /// <summary>
    /// Read from the GameManager at each use, so it needs a world in play.
    /// </summary>
    private static SceneObject Druid => GameManager.Instance!.Player!;

    [Fact]
    public void AnEventRunsOnlyOnItsOwnConsentCountsEachKindAndFailsOnceOutOfRange()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary()[1];
        Druid.Position = trial.Position;

        // A wave of two kinds shows a counter for each from the start.
        var row = TableDataCustom.WorldEventData[1];
        // The table is static and shared, so the row's own value is kept and put back in the
        // finally block, even when an assertion fails halfway.
        var kinds = row.TargetValue;
        row.TargetValue = [1, 1];
        try
        {
            PlayOnConsentAndLeave(trial);
        }
        finally
        {
            row.TargetValue = kinds;
        }
    }

    /// <summary>
    /// Takes one run through asking, refusal, consent and leaving. It asks only once: the consent
    /// that follows the refusal must still find the run waiting.
    /// </summary>
    private void PlayOnConsentAndLeave(WorldEventObject trial)
    {
        // A room that is busy with another event leaves the answers to the test.
        RealTimeWorldEventHelper.SendWorldEventEnter(3);
        AskToStart(trial);
        Assert.False(trial.IsStarted);
        Answer(trial, ErrorCode.Fatal);
        Assert.False(trial.IsStarted);

        // A refusal changes nothing: the run still waits for the room's consent.
        Answer(trial, ErrorCode.Success);
        Assert.True(trial.IsStarted);
        // One line for each kind of target, hence two lines after the row was given two kinds.
        Assert.Equal("0/6\n0/6", trial.textGoalIndicator.Text);
        Assert.Empty(Sent(GamePacketId.WorldEventFailReq));
        // A step of 13 takes the druid out of the event's range. Half a second then gives the
        // watch many frames in which to repeat itself, and Single proves that it reports only
        // once.
        Druid.Position += new Vector3(13, 0, 0);
        Pump(30);
        Assert.Single(Sent(GamePacketId.WorldEventFailReq));
    }

    [Fact]
    public void AnEventThatIsNoLongerThePlayingOneStopsWatchingTheRange()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary()[1];
        Druid.Position = trial.Position;
        AskToStart(trial);
        Answer(trial, ErrorCode.Success);
        // A successful entry into event 3 makes that the playing event, while the trial has
        // already been started and not ended.
        Inject(GamePacketId.WorldEventEnterRes, new WorldEventEnterResponse { EventId = 3, Result = new() });
        Pump();

        // The same step fails a run that is still the playing one, so silence here shows that the
        // watch has stopped.
        Druid.Position += new Vector3(13, 0, 0);
        Pump(30);
        Assert.Empty(Sent(GamePacketId.WorldEventFailReq));

        // Nor does it put its clock on the druid once the count-down is over.
        Pump(200);
        Assert.Null(Stage.Find<WorldEventTimeLimitUI>());
    }

    [Fact]
    public void TheClockComesAfterTheCountDownAndItsHandsTurnAnticlockwise()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary()[1];
        Druid.Position = trial.Position;
        // Keeps the room busy with event 3, so that the time left comes from the injected answer
        // and not from one of the room's own.
        RealTimeWorldEventHelper.SendWorldEventEnter(3);
        AskToStart(trial);
        Inject(GamePacketId.WorldEventEnterRes, new WorldEventEnterResponse { EventId = trial.WorldEventId, Result = new(), LeftTotalTimeSec = 63 });
        // At 2.5 s the count-down is still running, so there must be no clock yet.
        Pump(150);
        Assert.Null(Stage.Find<WorldEventTimeLimitUI>());

        Pump(60 * 17);
        var clock = Assert.Single(Stage.FindAll<WorldEventTimeLimitUI>());
        // About 19.5 s of the 63 have passed by now. Counted from the answer that is 19.5 / 63 of
        // a turn, about 111 degrees, and less if counted from the clock's appearance; the range
        // allows for both. The angle is positive because the hands turn anticlockwise.
        Assert.InRange(clock.Hands.Angle, 60, 120);
    }

    // A screen that stops the field stops the room's limit but not the clock, and the room's word on resuming moves the end back.
    [Fact]
    public void TheClockGoesOnBehindAPauseAndIsGivenThePauseBackWhenTheRoomResumes()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary()[1];
        Druid.Position = trial.Position;
        AskToStart(trial);
        Inject(GamePacketId.WorldEventEnterRes, new WorldEventEnterResponse { EventId = trial.WorldEventId, Result = new(), LeftTotalTimeSec = 63 });
        Pump(60 * 20);
        var clock = Assert.Single(Stage.FindAll<WorldEventTimeLimitUI>());
        var before = clock.SecondsLeft;

        // Scaled time stands still, but 600 frames still take about 10 s off the clock, which
        // shows that it runs on unscaled time.
        Time.Scale = 0;
        Pump(60 * 10);
        Assert.InRange(clock.SecondsLeft, before - 10.2f, before - 9.8f);
        Time.Scale = 1;
        Inject(GamePacketId.PlayerStatusResumeOffsetTimeRes, new PlayerStatusResumeOffsetTimeResponse { PauseOffsetTime = 10 });
        Pump();

        // The 10 s given back cancel the 10 s lost. The reading may fall slightly short because of
        // the frames pumped in between, but it must not exceed the earlier one.
        Assert.InRange(clock.SecondsLeft, before - 0.2f, before);
    }

    [Fact]
    public void AStartAskedWithNoEventChosenIsStillAskedAndItsRefusalShown()
    {
        // Makes sure of the precondition: with an event selected, the request below would name it
        // and test something else.
        Assert.Equal(MapManager.None, MapManager.Instance.SelectWorldEventId);
        EventManager.Raise(eEvent.WORLD_EVENT_START_REQ);
        Pump();

        var alert = Assert.Single(Stage.FindAll<Alert>());
        // The code is looked for in the label named Message alone, so the same digits elsewhere in
        // the alert would not pass the test.
        Assert.Contains(
            alert.Object.GetAllInChildren<Label>().Where(label => label.Name == "Message"),
            label => label.Text.Contains("110000"));

        // The backend notes the unknown event as it refuses it.
        Assert.Contains(Errors, line => line.Contains("not found event data"));
        Errors.Clear();
    }

    [Fact]
    public void ALostRunFoldsItsRangeAwayAtOnce()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary()[1];
        Druid.Position = trial.Position;
        // The trigger selects the event for the start request that follows, so it must be raised
        // and pumped first. No answer is injected: the room gives its own within the 80 frames.
        EventManager.Raise(eEvent.UI_WORLD_EVENT_TRIGGER, true, trial.WorldEventId);
        Pump();
        EventManager.Raise(eEvent.WORLD_EVENT_START_REQ);
        Pump(80);
        Assert.True(trial.IsStarted);
        // A scale of (0, 0, 1) is the folded disc. Without this check that the disc had unfolded,
        // the last assertion could pass on one that never opened.
        Assert.NotEqual(new Vector3(0, 0, 1), trial.Range.Disc.Object.LocalScale);

        Druid.Position += new Vector3(13, 0, 0);
        Pump(30);
        Assert.False(trial.IsStarted);
        Assert.Equal(new Vector3(0, 0, 1), trial.Range.Disc.Object.LocalScale);
    }

    // A retry's faint disc fills in from the clear one that the lost run faded to, not from a paler one of its own.
    [Fact]
    public void ARetrysRangeFillsInFromTheClearDiscThatTheLostRunLeft()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary()[1];
        Druid.Position = trial.Position;
        EventManager.Raise(eEvent.UI_WORLD_EVENT_TRIGGER, true, trial.WorldEventId);
        Pump();
        EventManager.Raise(eEvent.WORLD_EVENT_START_REQ);
        Pump(80);
        Druid.Position += new Vector3(13, 0, 0);
        Pump(30);
        Assert.False(trial.IsStarted);
        // Lets the fade of the lost run finish, since the retry has to begin from a fully clear
        // disc.
        Pump(40);
        Assert.Equal(0, trial.Range.Disc.Color.A, 0.01f);

        Druid.Position = trial.Position;
        AskToStart(trial);
        // Stops on the very frame in which the run starts, as the disc grows more opaque with each
        // later frame and the upper bound of 30 / 255, about 0.12, holds only near the beginning.
        for (var frame = 0; frame < 30 && !trial.IsStarted; frame++)
            Pump(1);
        Assert.True(trial.IsStarted);
        Assert.InRange(trial.Range.Disc.Color.A, 0, 30 / 255f);
    }

    // The counter comes for 1.7 s after each change and fades over 0.8 s; above the goal it reads the goal and points home.
    // A run lost on time ends on the defeat panel, with the widget gone and the start circle back.
    [Fact]
    public void AProtectCounterShowsAWhileAfterEachChangeAndALostRunEndsOnItsDefeat()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary().Values
            .First(each => TableDataCustom.WorldEventData[each.WorldEventId].WorldEventType == (int)EWorldEventType.Protect);
        var goal = TableDataCustom.WorldEventData[trial.WorldEventId].ClearValue![0];
        Druid.Position = trial.Position;
        EventManager.Raise(eEvent.UI_WORLD_EVENT_TRIGGER, true, trial.WorldEventId);
        Pump();
        EventManager.Raise(eEvent.WORLD_EVENT_START_REQ);
        // Pumps singly so that the counter's timing below is measured from the start itself and
        // not from some later frame.
        for (var frame = 0; frame < 80 && !trial.IsStarted; frame++)
            Pump(1);
        var widget = Assert.Single(Stage.FindAll<WorldEventProtectUI>());
        Assert.Equal($"0/{goal}", widget.Counter.Text);
        Assert.False(widget.IsArrowShown);
        // One second in, the counter is still within its 1.7 s and fully opaque.
        Pump(60);
        Assert.Equal(1, widget.Counter.Opacity, 0.01f);
        // Brings the total to 162 frames, or 2.7 s, just past the 1.7 + 0.8 = 2.5 s after which
        // the counter is gone.
        Pump(102);
        Assert.Equal(0, widget.Counter.Opacity, 0.01f);

        Inject(GamePacketId.WorldEventUpdateDataRes, new WorldEventUpdateData { EventId = trial.WorldEventId, CurrentValue = { 5 }, TargetValue = { 4 } });
        // Ten frames are enough for full opacity, so a change brings the faded counter back almost
        // at once.
        Pump(10);
        Assert.Equal("4/4", widget.Counter.Text);
        Assert.Equal(1, widget.Counter.Opacity, 0.01f);
        Assert.True(widget.IsArrowShown);

        Inject(GamePacketId.WorldEventResultRes, new WorldEventResultResponse
        {
            EventId = trial.WorldEventId, Result = new() { ErrorCode = (int)ErrorCode.WorldEventFailed_TimeOver },
        });
        Pump();
        Assert.NotNull(Stage.Find<WorldEventResultPanel>());
        Assert.Empty(Stage.FindAll<WorldEventProtectUI>());
        Assert.True(trial.objTrigger.IsActiveSelf);
        // An event with no stored record counts as not cleared, just as one with a record that
        // says so.
        Assert.False(UserManager.Instance.GetWorldEventInfo(trial.WorldEventId)?.isClear ?? false);
    }

    [Fact]
    public void AnEventStillHearsOfItsProgressAfterItsVerdict()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary().Values
            .First(each => TableDataCustom.WorldEventData[each.WorldEventId].WorldEventType != (int)EWorldEventType.Survival);
        Druid.Position = trial.Position;
        EventManager.Raise(eEvent.UI_WORLD_EVENT_TRIGGER, true, trial.WorldEventId);
        Pump();
        EventManager.Raise(eEvent.WORLD_EVENT_START_REQ);
        Pump(80);
        Assert.True(trial.IsStarted);

        Inject(GamePacketId.WorldEventResultRes, new WorldEventResultResponse { EventId = trial.WorldEventId, Result = new() { ErrorCode = 1 } });
        Pump();
        // Sent after the verdict on purpose: the event must keep listening for progress once its
        // result is in, or the label would not reach 3/5.
        Inject(GamePacketId.WorldEventUpdateDataRes, new WorldEventUpdateData { EventId = trial.WorldEventId, CurrentValue = { 3 }, TargetValue = { 5 } });
        Pump();

        Assert.Equal("3/5", trial.textGoalIndicator.Text);
    }

    [Fact]
    public void AStonePedestalLooksAgainAfterAnyEventsVerdict()
    {
        var stoneId = TableDataCustom.RaidInfo[59001].NeedItem![0];
        var pedestal = new SceneObject("Pedestal");
        var stone = pedestal.AddChild("Stone");
        // Objects in this list show while the stone is missing from the bag and hide once it is
        // held.
        pedestal.Add(new WorldEventStoneObject(stoneId) { arrIsClearInactiveObject = [stone] });
        Stage.Add(pedestal);
        Pump();
        Assert.True(stone.IsActiveSelf);

        ItemManager.Instance.ReplaceData(new ItemBaseInfo { ItemId = stoneId, Value = 1 });
        // The verdict belongs to event 3, which has nothing to do with this pedestal, so it serves
        // purely as the signal to look at the bag again. The stone has to be in the bag before it
        // arrives.
        Inject(GamePacketId.WorldEventResultRes, new WorldEventResultResponse { EventId = 3, Result = new() });
        Pump();
        Assert.False(stone.IsActiveSelf);
    }

    [Fact]
    public void AStalkersMarkShowsOnlyWhereTheFogIsLifted()
    {
        var fog = FogOfWarEffect.Instance!;
        // Lies 0.45 of the map's size from the centre on both axes, close to a corner and far from
        // what the druid has uncovered.
        var far = fog.centerPosition + new Vector3(fog.xSize * 0.45f, 0, fog.zSize * 0.45f);
        var stalker = new SceneObject("Stalker") { Position = far };
        var mark = stalker.AddChild("Mark");
        stalker.Add<FogOfWarStalker>();
        Stage.Add(stalker);
        // Checks the ground first: the fog is ready, covers the far point and is lifted at the
        // druid. Otherwise the mark could be right for the wrong reason.
        Assert.True(fog.IsInitialized && !FogOfWarEffect.IsVisibleInMap(far) && FogOfWarEffect.IsVisibleInMap(Druid.Position));

        Pump(25);
        Assert.False(mark.IsActive);
        stalker.Position = Druid.Position;
        Pump(25);
        Assert.True(mark.IsActive);
    }

    [Fact]
    public void AFogThatDoesNotReadIsIgnoredWithoutAWord()
    {
        var fog = FogOfWarEffect.Instance!;
        // Valid Base64 around bytes that are no image, so the reading fails at the picture and not
        // at the decoding of the text. The next line breaks the local save in its own way, with
        // JSON that is cut off.
        UserManager.Instance.SaveMapFogData(MapManager.Instance.WorldData!.Index, Convert.ToBase64String("not a picture"u8), null);
        Preferences.SetString(LocalFogSaves.LocalSaveKey, "[{");
        using var log = new LogCapture(LogEventLevel.Verbose);
        var refreshed = 0;
        EventManager.Listen(fog, eEvent.REFRESH_MAP_DATA_FOG, _ => refreshed++);

        fog.CallLoadFog(null);
        Pump();

        Assert.Empty(LocalFogSaves.Read());
        // The map is refreshed exactly once despite both bad saves, and no warning is logged.
        Assert.Equal((1, 0), (refreshed, log.Warnings.Count));
    }

    [Fact]
    public void ALoadedFogCallsBackBeforeItsPictureIsLaidOnTheMap()
    {
        var fog = FogOfWarEffect.Instance!;
        var far = fog.centerPosition + new Vector3(fog.xSize * 0.45f, 0, fog.zSize * 0.45f);
        using var explored = new Texture(fog.texWidth, fog.texHeight);
        // Every pixel at its maximum makes a map explored throughout, so the far point becomes
        // visible once this picture is applied.
        Array.Fill(explored.Pixels, byte.MaxValue);
        UserManager.Instance.SaveMapFogData(MapManager.Instance.WorldData!.Index, Convert.ToBase64String(Png.EncodeGrey(explored)), null);
        // Starts as null so that a callback that never ran is told apart from one that saw fog;
        // Assert.False fails on null.
        bool? seenFirst = null;

        fog.CallLoadFog(() => seenFirst = FogOfWarEffect.IsVisibleInMap(far));
        Pump();

        Assert.False(seenFirst);
        Assert.True(FogOfWarEffect.IsVisibleInMap(far));
    }

    [Fact]
    public void TheGuidesNoteSlidesAsideAndBackWhenItsGoalChanges()
    {
        var note = (Widget)Stage.Find<PlayGuideManager>()!.Object.Find("PlayGuide")!;
        var farthest = float.MinValue;
        // Two seconds are stepped frame by frame, because the farthest point of the slide lasts
        // only briefly and a single long Pump would miss it. The end position must then be exactly
        // 0.
        for (var frame = 0; frame < 120; frame++)
        {
            Pump(1);
            farthest = MathF.Max(farthest, note.X);
        }

        Assert.Equal((360, 0), (MathF.Round(farthest), note.X));
    }

    [Fact]
    public void TheGuideKeepsPointingDuringAnEventAndWhileTimeStands()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary()[1];
        Pump(60);
        var guide = Stage.Find<PlayGuideManager>()!;
        Assert.Equal(trial.TriggerTrans, guide.Target);

        Druid.Position = trial.Position;
        AskToStart(trial);
        Answer(trial, ErrorCode.Success);
        Pump();
        Assert.Equal(trial.WorldEventId, MapManager.Instance.CurrentPlayingWorldEventId);
        // Stops scaled time while the event plays, the two conditions under which the ping and the
        // arrow must both remain.
        Time.Scale = 0;
        Pump();

        Assert.NotNull(Stage.FindByName("GuidePing"));
        Assert.Contains(Stage.FindAll<GuideArrowCanvasUI>(), arrow => arrow.GetTarget() == guide.Target);
    }

    [Fact]
    public void AStoneEventOpensWithTheLinesOfThePlayersNextStone()
    {
        var (plain, stone) = (TableDataCustom.WorldEventData[1], TableDataCustom.WorldEventData[7]);
        var stones = RaidUnlockCheckManager.Instance;
        // Fills the cached count from the bag as it stands, so that the first script read in the
        // loop has a known starting point.
        stones.RefreshRaidUnlockCacheData();
        foreach (var held in TableDataCustom.RaidInfo[59001].NeedItem!)
        {
            Trace.Add($"{WorldEventObject.OpeningScript(stone)}");

            // The stones are those the raid's count last found, not what the bag holds this moment.
            ItemManager.Instance.ReplaceData(new ItemBaseInfo { ItemId = held, Value = 1 });
            Trace.Add($"{WorldEventObject.OpeningScript(stone)}");
            stones.RefreshRaidUnlockCacheData();
        }

        // Two entries for each of three stones. The pairs are equal because putting a stone in the
        // bag changes nothing until the next refresh, which then moves the script on from 2001 to
        // 2101 and from there to 2201.
        Assert.Equal(["2001", "2001", "2101", "2101", "2201", "2201"], Trace.TakeLast(6));
        // With every stone held there is no next one and the stone event gives -1, while a plain
        // event keeps its own script.
        Assert.Equal((101, -1), (WorldEventObject.OpeningScript(plain), WorldEventObject.OpeningScript(stone)));
    }

    [Fact]
    public void ABurningFireShowsAllItsSecondsAndReportsTheDruidEveryTwo()
    {
        Inject(GamePacketId.CampfireGenerateRes, new CampfireGenerateResponse { Guid = Id, CampfireId = 1 });
        Pump();
        Inject(GamePacketId.CampfireUpdateRes, new CampfireUpdateResponse { Guid = Id, IsActive = true, RemainTime = 75.5f });
        Pump();
        var fire = CampfireManager.Instance!.Placed[Id];
        // The 75.5 s left are cut down, not rounded up to 76.
        Assert.Equal("75s", fire.textLeftTime.Text);

        fire.Position = Druid.Position + new Vector3(2, 0, 0);
        // 250 frames are about 4.2 s, time for reports at 2 s and 4 s but not for a third at 6 s.
        Pump(250);
        var reports = Sent(GamePacketId.CampfireUpdateReq);
        Assert.Equal(2, reports.Count);
        // The slice skips the four header bytes. The druid, standing 2 away from the fire, is the
        // only one listed.
        Assert.Equal([Druid.Require<RealTimeView>().RvId], CampfireUpdateRequest.Parser.ParseFrom(reports[1][4..]).ListRvId);
    }

    [Fact]
    public void AFireThatIsFadingStillHearsTheLastWordMeantForItAndOnlyThat()
    {
        Inject(GamePacketId.CampfireGenerateRes, new CampfireGenerateResponse { Guid = Id, CampfireId = 1 });
        Pump();
        Inject(GamePacketId.CampfireUpdateRes, new CampfireUpdateResponse { Guid = Id, IsActive = true, RemainTime = 10 });
        Pump();
        // The reference is taken now because the removal below drops the fire from Placed while
        // its object lives on.
        var fire = CampfireManager.Instance!.Placed[Id];

        Inject(GamePacketId.CampfireRemoveRes, new CampfireRemoveResponse { Guid = Id });
        // An update for another id must not put out the fading fire, although that fire is no
        // longer in Placed.
        Inject(GamePacketId.CampfireUpdateRes, new CampfireUpdateResponse { Guid = "another", IsActive = false });
        Pump();
        Assert.True(fire.IsActive);
        Assert.False(CampfireManager.Instance.Placed.ContainsKey(Id));

        Inject(GamePacketId.CampfireUpdateRes, new CampfireUpdateResponse { Guid = Id, IsActive = false });
        Pump();
        Assert.False(fire.IsActive);
        Assert.All(fire.arrLightObjects, light => Assert.False(light.IsActiveSelf));
    }

    [Fact]
    public void AnAdvertOreIsMinedByItsButtonAndLosesPiecesWithItsHealth()
    {
        // With this item held, the button sends the hit without an advert being shown first.
        ItemManager.Instance.ReplaceData(new ItemBaseInfo { ItemId = GameStaticUtil.NoAdsItemId, Value = 1 });
        Inject(GamePacketId.DiamondOreGenerateRes, new DiamondOreGenerateResponse { Guid = Id, OreId = 2 });
        Pump();
        var ore = DiamondOreManager.Instance!.Placed[Id];
        ore.Position = Druid.Position + new Vector3(1.5f, 0, 0);
        // A second spent 1.5 away from the ore sends no hit, so standing near is not enough to
        // mine an advert ore.
        Pump(60);
        Assert.Empty(Sent(GamePacketId.DiamondOreHitReq));

        EventManager.Raise(eEvent.DIAMOND_ORE_SHOWADS);
        Pump();
        Assert.Equal(Id, DiamondOreHitRequest.Parser.ParseFrom(Assert.Single(Sent(GamePacketId.DiamondOreHitReq))[4..]).Guid);

        Inject(GamePacketId.DiamondOreHitRes, new DiamondOreHitResponse { Guid = Id, Health = 2, HealthMax = 5 });
        Pump();
        // Health of 2 out of 5 leaves the first two of the five pieces showing.
        Assert.Equal([true, true, false, false, false], ore.arrDiamondObject.Select(piece => piece.IsActiveSelf));

        // Any word of leaving lets go of the ore, whatever else it carries.
        Assert.Equal(Id, DiamondOreManager.Instance!.DiamondOreGuid);
        EventManager.Raise(eEvent.DIAMOND_ORE_INTERACTION_ICON, false);
        Pump();
        Assert.Equal("", DiamondOreManager.Instance!.DiamondOreGuid);
    }

    [Theory]
    [InlineData(false, false, "SendEventAppFlyer_RewardAdShow:0|sent")]
    [InlineData(false, true, "sent")]
    [InlineData(true, false, "")]
    public void TheWellTellsOfItsAdvertBeforeShowingIt(bool cooling, bool noAds, string expected)
    {
        if (noAds)
            ItemManager.Instance.ReplaceData(new ItemBaseInfo { ItemId = GameStaticUtil.NoAdsItemId, Value = 1 });
        var now = GameTimeManager.Instance.GetNowTime();
        // The stored time is when the well is ready again: 60 s ahead means it is still cooling,
        // 60 s back that it can be used.
        UserDataHelper.Instance!.SetDateTime(UserDataHelper.Well, now.AddSeconds(cooling ? 60 : -60));
        Trace.Clear();
        // Each hook is noted with the number of requests sent so far. The 0 in the expected text
        // therefore proves that the hook ran before the request, which is added to the trace only
        // afterwards.
        GameStaticUtil.attributionHookWatch = hook => Trace.Add($"{hook}:{Sent(GamePacketId.WellRecoveryReq).Count}");
        try
        {
            EventManager.Raise(eEvent.UI_WELL_SHOWADS);
            Pump();
        }
        finally
        {
            // The watch is static and would go on writing to this test's trace if it were left
            // set.
            GameStaticUtil.attributionHookWatch = null;
        }

        Trace.AddRange(Sent(GamePacketId.WellRecoveryReq).Select(_ => "sent"));
        Assert.Equal(expected, string.Join('|', Trace));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OnlyAWellAnswerThatSaysSoIsASuccess(bool hasResult, bool cools)
    {
        var before = UserDataHelper.Instance!.GetDateTime(UserDataHelper.Well);
        // RemainTime is 120 in both cases, so only the presence of a Result can decide whether the
        // cooldown moves. An empty Result counts as success, a missing one does not.
        Inject(GamePacketId.WellRecoveryRes, new WellRecoveryResponse { Result = hasResult ? new() : null, RemainTime = 120 });
        Pump();

        Assert.Equal(cools, UserDataHelper.Instance.GetDateTime(UserDataHelper.Well) > before);
    }

    [Fact]
    public void AnEventsButtonNeitherComesNorGoesWhileAnEventIsPlayedAndEachWordOfItsZoneIsLogged()
    {
        var trial = MapManager.Instance.GetWorldEventDictionary()[1];
        using var log = new LogCapture(LogEventLevel.Information);
        Zone(true);
        Assert.Single(Buttons());

        // From here event 3 is being played, so leaving the trial's zone must keep the button that
        // entering it brought up.
        Inject(GamePacketId.WorldEventEnterRes, new WorldEventEnterResponse { EventId = 3, Result = new() });
        Pump();
        Zone(false);
        Assert.Single(Buttons());
        // Every event's helper hears the word of every zone, and says what it made of it.
        var ownEvent = $"{trial.WorldEventId}, {trial.WorldEventId}, ";
        Assert.Equal([ownEvent + "True", ownEvent + "False"], log.Lines.Where(line => line.StartsWith(ownEvent, StringComparison.Ordinal)));
        // The first number is the zone spoken of and the second the helper that heard it: here the
        // helper of event 2 answers for the trial's zone.
        Assert.Contains($"{trial.WorldEventId}, 2, False", log.Lines);

        void Zone(bool isInside)
        {
            EventManager.Instance!.EventImmediatelyCall(eEvent.UI_WORLD_EVENT_TRIGGER, isInside, trial.WorldEventId);
            Pump();
        }

        // Buttons that are already closing are left out, as they can still be among the children
        // while they go.
        static IEnumerable<ObjectInteractionButtonUI> Buttons() =>
            ObjectInteractionUIManager.Instance!.Object.Children.OfType<ObjectInteractionButtonUI>().Where(button => !button.IsClosing);
    }

    /// <summary>
    /// Raises the start event directly for the given trial, with no trigger or selection needed.
    /// This only asks: the run starts when a successful entry answer arrives, from the room or
    /// through Answer.
    /// </summary>
    private void AskToStart(WorldEventObject trial)
    {
        EventManager.Instance!.EventImmediatelyCall(eEvent.WORLD_EVENT_START_RES, trial.WorldEventId);
        Pump();
    }

    /// <summary>
    /// Plays the room's part by injecting an entry answer for this event with the given code; the
    /// Pump delivers it, so the caller can check the outcome straight away.
    /// </summary>
    private void Answer(WorldEventObject trial, ErrorCode code)
    {
        var answer = new WorldEventEnterResponse { EventId = trial.WorldEventId, Result = new() { ErrorCode = (int)code } };
        Inject(GamePacketId.WorldEventEnterRes, answer);
        Pump();
    }
}
