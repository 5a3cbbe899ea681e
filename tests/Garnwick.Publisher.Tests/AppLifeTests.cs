/*
 * Covers the publisher layer around a running game: counting starts, pausing, focus changes, the
 * event bus, JSON helpers and sharing. MorrelRec is spawned as the start-up object and acts as
 * simulated time passes, with its count kept in the preferences across Restart. Pausing goes
 * through ForgelaneSystem, which sets Time.Scale and tells sounds over GameEventMgr, while
 * GameLoop notifications drive FLAppState and MorrelRec. Effects are read from Trace through Saw,
 * where one check sees only what came after the previous one.
 */
using Garnwick.Engine.Audio;
using Garnwick.Publisher.AppLife;
using Garnwick.Publisher.Basics;
using Garnwick.Publisher.Platform;
using Garnwick.Publisher.Prefs;
using static Garnwick.Publisher.Basics.TEventLayer;

namespace Garnwick.Publisher.Tests;

public sealed class AppLifeTests : PublisherTest
{
    [Fact]
    public void AStartCountsAfterEightSecondsAndTheSixthAndSeventhAskForARating()
    {
        for (var start = 1; start <= 8; start++)
        {
            // Two start-up objects are spawned on purpose: the start must still be counted once,
            // with a single rating reminder.
            Spawn(new MorrelRec());
            Spawn(new MorrelRec());
            Assert.Equal(1, RatingReminder);
            // The checks at 7.9 and 8.1 seconds enclose the eight-second delay.
            Seconds(7.9);
            Assert.Equal(start - 1, XPlayerPrefs.GetInt("APPSTART_TIMES"));
            Seconds(0.2);
            Assert.Equal(start, XPlayerPrefs.GetInt("APPSTART_TIMES"));
            Assert.Equal(start, MorrelRec.app_start_times);
            // The rating request comes in the run whose count becomes 6 or 7, and the other runs
            // leave the trace empty.
            Saw(start is 6 or 7 ? "rate" : "");
            Restart();
        }
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 100)]
    public void AStartIsNotCountedOfflineOrBeyondAHundred(bool online, int stored)
    {
        IsOnline = online;
        XPlayerPrefs.SetInt("APPSTART_TIMES", stored);

        Spawn(new MorrelRec());
        Seconds(9);

        Assert.Equal(stored, XPlayerPrefs.GetInt("APPSTART_TIMES"));
    }

    [Theory]
    [InlineData("\uFEFF{ \"EnableFcm\": true }", true)]
    [InlineData("{ broken", false)]
    public void TheConfigurationKeepsItsDefaults(string text, bool fcm)
    {
        Settings["GameConf"] = text;

        Assert.Equal(new GameConf { EnableFcm = fcm }, FLCoreUtils.GetGameConf());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Base64JsonGivesNothingForWhatCannotBeReadOrWrittenAndTheUserIdIsKept()
    {
        var written = FrameworkUtils.JsonSerializeWithBase64(new GameConf { EnableFcm = true });
        // The byte order mark sits before the Base64 text, so it has to be removed before
        // decoding.
        Assert.True(FrameworkUtils.JsonDeserializeWithBase64<GameConf>("\uFEFF" + written)!.EnableFcm);
        Assert.Null(FrameworkUtils.JsonDeserializeWithBase64<GameConf>("not base64!"));
        // The getter throws while the object is being serialized, and the failure comes back as an
        // empty string.
        Assert.Equal("", FrameworkUtils.JsonSerializeWithBase64(new Unwritable()));

        var id = FrameworkUtils.GetRandomUserId();
        Assert.Matches("^player[0-9a-f]{32}$", id);
        // The first call makes and stores the id, and later calls return it.
        Assert.Equal(id, FrameworkUtils.GetRandomUserId());
    }

    [Fact]
    public void PausingTwiceStillResumesAndAResumeWithoutAPauseLeavesTheClockAlone()
    {
        Time.Scale = 0;
        // Nothing was paused, so there is no earlier scale to restore and the 0 set by hand stays.
        ForgelaneSystem.SetGamePauseActive(false);
        Assert.Equal(0, Time.Scale);
        Time.Scale = 0.5f;

        ForgelaneSystem.SetGamePauseActive(true);
        // The second pause must not save the scale of 0 as the one to return to, or the resume
        // below would leave the game frozen.
        ForgelaneSystem.SetGamePauseActive(true);
        Assert.Equal(0, Time.Scale);
        ForgelaneSystem.SetGamePauseActive(false);

        Assert.Equal(0.5f, Time.Scale);
    }

    [Fact]
    public void SoundsHearOfAPauseBeforeTheClockStopsAndOfTheResumeAfterItRuns()
    {
        var source = Spawn(new AudioSource { Pitch = 1.5f });
        Spawn(new SoundPauseComponents(source, null));
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, (_, _) => Trace.Add($"pause {Time.Scale}"), LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, (_, _) => Trace.Add($"live {Time.Scale}"), LayerEnum.AUDIO_EVT);

        ForgelaneSystem.SetGamePauseActive(true);
        // A pause works by setting the pitch to 0, not by pausing the source.
        Assert.Equal((false, 0f), (source.IsPaused, source.Pitch));
        ForgelaneSystem.SetGamePauseActive(false);

        // The resume sets the pitch to 1; the 1.5 the source began with is not restored.
        Assert.Equal((false, 1f), (source.IsPaused, source.Pitch));
        // Both listeners see a scale of 1: the pause event goes out before the clock stops, the
        // resume event once it runs again.
        Saw("pause 1 live 1");
    }

    [Fact]
    public void FocusChangesCountOnlyWhilePaused()
    {
        FLAppState.Instance.BindEvent_OnGameIsFocused(() => Trace.Add("replaced"), "name");
        // Binding under a name already in use replaces the earlier action, so "replaced" must not
        // appear in the trace.
        FLAppState.Instance.BindEvent_OnGameIsFocused(() => Trace.Add("front"), "name");
        FLAppState.Instance.BindEvent_OnGameInBackgroud(() => Trace.Add("back"), "name");

        // The game is not paused yet, so this loss of focus runs nothing; otherwise "back" would
        // be traced twice.
        GameLoop.NotifyFocus(false);
        GameLoop.NotifyPause(true);
        GameLoop.NotifyFocus(false);
        GameLoop.NotifyFocus(true);

        Saw("back front");
    }

    [Fact]
    public void AnUnboundNameRunsNeitherOnTheWayOutNorOnTheWayBack()
    {
        FLAppState.Instance.BindEvent_OnGameInBackgroud(() => Trace.Add("back"), "gone");
        FLAppState.Instance.BindEvent_OnGameIsFocused(() => Trace.Add("front"), "gone");
        FLAppState.Instance.BindEvent_OnGameIsFocused(() => Trace.Add("kept"), "kept");
        // One call drops both the background and the focus action of that name and leaves other
        // names alone.
        FLAppState.Instance.UnBindEvent("gone");

        GameLoop.NotifyPause(true);
        GameLoop.NotifyFocus(false);
        GameLoop.NotifyFocus(true);

        Saw("kept");
    }

    [Theory]
    [InlineData(true, "app start times1")]
    [InlineData(false, "")]
    public void WithoutItsLogSwitchTheStartUpObjectSilencesTheWholeProgram(bool logOn, string counted)
    {
        using var log = new LogCapture();
        // With LogON off even the test's own Serilog warning is lost, so the switch acts on the
        // shared logger. The start is counted all the same.
        Spawn(new MorrelRec { LogON = logOn });
        Serilog.Log.Warning("later");
        Seconds(9);

        Assert.Equal(logOn, log.Lines.Contains("later"));
        Assert.Equal(counted, string.Join("", log.Lines.Where(line => line.StartsWith("app start times", StringComparison.Ordinal))));
        Assert.Equal(1, XPlayerPrefs.GetInt("APPSTART_TIMES"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheStartUpObjectCountsReturnsToTheGame(int returns, bool shownAd)
    {
        var startUp = Spawn(new MorrelRec());
        // Gaining focus counts as a return only after a pause, and repeated gains within the same
        // pause count again. The second return sets isShownAd.
        GameLoop.NotifyPause(true);
        for (var i = 0; i < returns; i++)
            GameLoop.NotifyFocus(true);

        Assert.Equal(returns, startUp.count);
        Assert.Equal(shownAd, startUp.isShownAd);
    }

    [Fact]
    public void TheBusKeepsLayersApartAndSurvivesChangesDuringASend()
    {
        var bus = GameEventMgr.Instance;
        bus.Subscribe(7, Once, LayerEnum.UI_EVT);
        Assert.False(bus.Subscribe(7, Once, LayerEnum.UI_EVT));
        bus.Subscribe(7, (_, _) => Trace.Add("second"), LayerEnum.UI_EVT);

        Assert.False(bus.Send(7));
        bus.Send(7, LayerEnum.UI_EVT);
        bus.Send(7, LayerEnum.UI_EVT);
        // The first send gives "once second added": a listener that removes itself does not make
        // its neighbour miss the event, and one added during the send is still reached. The second
        // send gives "second added".
        Saw("once second added second added");

        bus.CleanUp(LayerEnum.UI_EVT);
        Assert.False(bus.Send(7, LayerEnum.UI_EVT));
        Assert.False(bus.Subscribe(65537, Once));

        void Once(int key, object?[] param)
        {
            Trace.Add("once");
            // The method group makes a new delegate, which still matches the subscribed one
            // because delegates compare by target and method.
            bus.Unsubscribe(7, Once, LayerEnum.UI_EVT);
            bus.Subscribe(7, (_, _) => Trace.Add("added"), LayerEnum.UI_EVT);
        }
    }

    /// <summary>
    /// An empty and a null title are treated alike: no brackets and no blank line. ABCD is the
    /// picture's two bytes in hex.
    /// </summary>
    [Theory]
    [InlineData("Elk", "【Elk】\nSee it link ABCD")]
    [InlineData("", "See it link ABCD")]
    [InlineData(null, "See it link ABCD")]
    public void ASharedTextPutsTheTitleInBracketsOnALineOfItsOwn(string? title, string shared)
    {
        File.WriteAllBytes(Data["picture"], [0xAB, 0xCD]);

        FLCoreUtils.SocialShare(title, "See it", "link", Data["picture"]);

        Saw(shared);
    }

    [Fact]
    public void JsonIsCompactUnlessIndentedAndAnEmptyTextGivesNothing()
    {
        var values = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };

        Assert.Equal("""{"a":1,"b":2}""", FrameworkUtils.JsonSerialize(values));
        // Indented output may use the platform's line ending, so it is normalized before the
        // comparison.
        Assert.Equal("{\n  \"a\": 1,\n  \"b\": 2\n}", FrameworkUtils.JsonSerialize(values, isIntend: true).ReplaceLineEndings("\n"));
        // Once the byte order mark is removed nothing is left, and that gives null, not an
        // exception.
        Assert.Null(FrameworkUtils.JsonDeserialize<GameConf>("\uFEFF"));
        Assert.Equal(new GameConf(), FLCoreUtils.GetGameConf());
    }

    [Fact]
    public void AScreenshotIsSharedAsAJpeg()
    {
        ForgelaneNativeShare.Instance.ShareScreenShot("", "Look", "link");
        // The picture is not ready within the call, so time has to pass before the share appears.
        Seconds(0.5);

        // FFD8 are the two bytes that open a JPEG stream.
        Saw("Look link FFD8");
    }

    /// <summary>
    /// Forces the serializer to fail, for the Base64 test above.
    /// </summary>
    private sealed class Unwritable
    {
        public int Value => throw new InvalidOperationException("There is no value yet.");
    }
}
