/*
 * Checks adverts and tracking from the game-facing manager down to the calls that reach the
 * platform. Settings supplies the configuration texts, and the PublisherHost hooks stand where the
 * platform would be: advert calls land in Trace, analytics in Reports. A test usually sets its
 * configuration, calls Init, shows an advert and then plays the network's part by calling the
 * FLADSDK callbacks. Configuration decides whether a format uses that bridge or a stub that
 * rewards by itself, so it has to be in place before Init.
 */
using Garnwick.Publisher.Adverts;
using Garnwick.Publisher.Analytics;
using Garnwick.Publisher.AppLife;
using Garnwick.Publisher.Platform;
using Garnwick.Publisher.Prefs;

namespace Garnwick.Publisher.Tests;

public sealed class AdvertTests : PublisherTest
{
    /// <summary>
    /// Records just the method name of a bridge call; a test that cares about the arguments
    /// installs its own hook.
    /// </summary>
    public AdvertTests() => PublisherHost.Adverts = (_, method, _) => Trace.Add(method);

    [Fact]
    public void AsShippedAVideoRewardsAtOnceWithoutTheNetwork()
    {
        // Uses the configuration file from the build output, so a change to the shipped file can
        // fail this test.
        Settings["FLAdConfigData"] = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "FLAdConfigData.json"));
        using (var log = new LogCapture())
        {
            GameAdManager.Instance.Init();
            Assert.Equal(Enumerable.Repeat("[ForgelaneAdPCStub::Init] Init ForgelaneAdPCStub", 3), log.Warnings);
        }

        Seconds(1);
        Assert.InRange(GameAdManager.Instance.m_time, 0.9f, 1.1f);
        ShowVideo();

        // The reward is the whole trace: the stub answered and no bridge method was called.
        Saw("reward");
        Assert.Equal(["adevent ad_type=video ad_video_show_success=1"], Reports);
        // The second that had passed is gone, so a rewarded video restarts the count.
        Assert.Equal(0, GameAdManager.Instance.m_time);
    }

    [Fact]
    public void TheTimeSinceAnAdvertStartsAgainAfterFiveMinutes()
    {
        var last = GameAdManager.Instance.m_time;
        // The clock grows frame by frame and the loop ends at the first drop, leaving its highest
        // value in last. The comparison also holds for equal values, so a clock that stood still
        // would keep this loop running.
        while (GameAdManager.Instance.m_time >= last)
        {
            last = GameAdManager.Instance.m_time;
            Frames();
        }

        // The upper bound leaves room for the frame that steps past 300 seconds.
        Assert.InRange(last, 300, 300.05f);
        Assert.Equal(0, GameAdManager.Instance.m_time);
    }

    [Fact]
    public void ASecondBridgeRemovesItself()
    {
        var bridge = FLADSDK.Instance;
        var second = Spawn(new FLADSDK());
        // The check comes a frame after the spawn, giving the second bridge time to take itself
        // off the stage.
        Frames();

        Assert.False(second.Object.IsAlive());
        Assert.Same(bridge, FLADSDK.Instance);
        Assert.True(FLADSDK.Initialized);
    }

    [Fact]
    public void WithANetworkTheRewardComesWhenTheVideoIsClosed()
    {
        // An empty object is a valid configuration, and its defaults pick the network bridge; a
        // missing configuration would give the stub.
        Settings["FLAdConfigData"] = "{}";
        GameAdManager.Instance.Init();
        Saw("initialize setBannerLayoutGravity");

        ShowVideo();
        // Completion alone must not reward: the trace still holds only the show call, and the
        // reward appears after the close callback.
        FLADSDK.Instance.onADCompleteCallback("");
        Saw("showVideoAd");
        FLADSDK.Instance.onADCloseCallback("");
        Saw("reward");

        ShowVideo();
        FLADSDK.Instance.onShowFailedCallback("");
        Saw("showVideoAd failed");
    }

    [Fact]
    public void RemovedAdvertsStayRemovedAndStillReward()
    {
        Settings["FLAdConfigData"] = "{}";
        GameAdManager.Instance.SetAdRemove(true);
        // The restart shows that the removal is read back from the saved preferences and not just
        // held in memory.
        Restart();

        GameAdManager.Instance.Init();
        GameAdManager.Instance.ShowInterstitial();
        GameAdManager.Instance.ShowBanner();
        ShowVideo();
        GameAdManager.Instance.RemoveBanner();

        // With adverts removed, Init and both show calls leave no trace and the video rewards
        // without being shown. Hiding a banner still goes through to the bridge.
        Saw("reward hideBannerAd");
    }

    [Fact]
    public void ABannerHiddenForSomeSecondsReturnsASecondLater()
    {
        Settings["FLAdConfigData"] = "{}";
        XPlayerPrefs.SetInt("fl_ad_remove", 2);
        GameAdManager.Instance.Init();
        // Drops the calls made by Init, so the checks below see only the hiding and the return.
        Trace.Clear();

        GameAdManager.Instance.HideBannerForSeconds(5);
        // Nothing happens within the call itself; the hide goes out on the next frame.
        Saw("");
        Frames();
        Saw("hideBannerAd");
        // The banner is back at 5 + 1 seconds: still hidden after 5.9, shown by 6.1.
        Seconds(5.9);
        Saw("");
        Seconds(0.2);
        Saw("showBannerAd");
    }

    [Fact]
    public void InterstitialsAreAMinuteApart()
    {
        // A check passes only when more than 60 seconds have gone by since the last one that
        // passed. 59 is refused, and 2 more make 61, because a refusal does not restart the count.
        // After that pass 60 is refused and 61 passes.
        var answers = new[] { 59, 2, 60, 1 }.Select(seconds =>
        {
            Frames(1, seconds);
            return GameAdManager.Instance.CheckInterstitialTime();
        });

        // The query is lazy, so the frames and checks run here, once and in order.
        Assert.Equal([false, true, false, true], answers.ToList());
    }

    [Fact]
    public void ABrokenAdvertConfigurationIsQuietAndBrokenPlacementIdsLogOnlyTheParsersWords()
    {
        Settings["FLAdConfigData"] = "{ broken";
        using (var log = new LogCapture())
        {
            Assert.Null(ForgelaneAdMgr.GetConfig());
            Assert.Empty(log.Errors);
        }

        // GetConfig gave null for the broken text and gives an object now, so a failed read is not
        // remembered.
        Settings["FLAdConfigData"] = "{}";
        Settings["FLADLocalData"] = "{ \"video\": ";
        using (var log = new LogCapture())
        {
            Assert.Null(ForgelaneAdMgr.GetConfig()!.GetAdConfigureID("video"));
            // The error must not name the setting, and there must be exactly one.
            Assert.DoesNotContain("FLADLocalData", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(9.99f, "0~10")]
    [InlineData(10, "10~30")]
    [InlineData(999.99f, "500~1000")]
    [InlineData(1000, "1000以上")]
    public void APurchaseIsReportedOnceInItsPriceBand(float price, string band)
    {
        var (tracker, purchase) = (ForgelaneTrackerMgr.Instance.GetPlugin(), new Purchase("order", "elk", price, "EUR", "card"));
        using var log = new LogCapture();
        var report = PublisherHost.Analytics;
        // Wraps the hook so that every report is followed by the number of warnings logged up to
        // then, which fixes the order of reporting and logging.
        PublisherHost.Analytics = (name, values) =>
        {
            report(name, values);
            Reports.Add($"after {log.Warnings.Count} warnings");
        };

        tracker.OnRecordPurchaseRequest(purchase);
        tracker.OnRecordPurchaseSuccess(purchase);
        tracker.OnRecordPurchaseSuccess(purchase);

        // Each warning follows what its call did.
        Assert.StartsWith($"iapevent 价格(元)={band} ", Reports[0]);
        // The single entry shows that the purchase was reported once, although its success was
        // recorded twice. At that moment only the request had logged its warning.
        Assert.Equal(["after 1 warnings"], Reports[1..]);
        Assert.Equal(["TD::OnRecordPurchaseRequest()", "TD::OnRecordPurchaseSuccsee()", "TD::OnRecordPurchaseSuccsee()"], log.Warnings);
    }

    /// <summary>
    /// A failed video has a field of its own, while a failed interstitial sends its success field
    /// as 0. A value outside the enum sends nothing.
    /// </summary>
    [Theory]
    [InlineData(ADAnalyticsType.VIDEO, false, "adevent ad_type=video ad_video_show_fail=1")]
    [InlineData(ADAnalyticsType.INST, false, "adevent ad_type=inst ad_inst_show_success=0")]
    [InlineData(ADAnalyticsType.BANNER, true, "adevent ad_type=banner ad_banner_show_success=1")]
    [InlineData((ADAnalyticsType)3, true, null)]
    public void AnAdvertIsReportedByItsKind(ADAnalyticsType type, bool isSuccess, string? report)
    {
        ForgelaneTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(type, isSuccess);

        Assert.Equal(report is null ? [] : [report], Reports);
    }

    [Fact]
    public void ABrokenTrackerConfigurationDoesNotStopTheStart()
    {
        Settings["TDConf"] = "{ broken";
        using var log = new LogCapture();

        ForgelaneSystem.InitAllSystem();

        // The failure is written to the log below error level, and the start goes on without a
        // channel.
        Assert.Contains("Load QConfigFile... failed", log.Lines);
        Assert.Empty(log.Errors);
        Assert.Null(ForgelaneTrackerMgr.Instance.GetChannelID());
    }

    [Fact]
    public void EachFormatFollowsItsOwnNetworkAndTheBridgePassesItsArgumentsOn()
    {
        // Platform 0 gives video the stub, while banner and interstitial keep the default network
        // and share one plugin; hence the single initialize.
        Settings["FLAdConfigData"] = """{"AndroidVideoPlatform": 0}""";
        Settings["FLADLocalData"] = """{"Video.AppId": "v1"}""";
        PublisherHost.Adverts = (_, method, arguments) => Trace.Add($"{method}({string.Join('|', arguments)})");
        var adverts = ForgelaneAdMgr.Instance;

        adverts.Init();
        Saw("initialize()");
        Assert.IsType<ForgelaneAdPCStub>(adverts.GetRewardPlugin());
        Assert.Same(adverts.GetBannerPlugin(), adverts.GetInstPlugin());
        // Placement ids are found regardless of case, but only by the whole key, so "video" alone
        // finds nothing.
        Assert.Equal(("v1", null), (ForgelaneAdMgr.GetConfig()!.GetAdConfigureID("video.appid"), ForgelaneAdMgr.GetConfig()!.GetAdConfigureID("video")));

        var banner = adverts.GetBannerPlugin();
        banner.SetBannerLayout(ForgelaneAdBannerGravity.TOP, 320, 50);
        banner.SetBannerLayout(ForgelaneAdBannerGravity.BOTTOM, 320, 50);
        // 17 is neither TOP nor BOTTOM and is sent as 80, the value for BOTTOM. The width and
        // height do not reach the bridge in these calls.
        banner.SetBannerLayout((ForgelaneAdBannerGravity)17, 320, 50);
        banner.ReportCustomEvent("e");
        banner.ReportCustomEvent("e", new() { ["k"] = "v w" });
        adverts.GetRewardPlugin().ShowRewardAd(() => Trace.Add("reward"), null);

        Saw("setBannerLayoutGravity(48) setBannerLayoutGravity(80) setBannerLayoutGravity(80) reportCustomEvent(e|) "
            + "reportCustomEvent(e|{\"k\":\"v w\"}) reward");
    }

    [Fact]
    public void WithoutAConfigurationEveryChoiceWarnsAndTakesTheStub()
    {
        using var log = new LogCapture();
        var adverts = ForgelaneAdMgr.Instance;

        Assert.IsType<ForgelaneAdPCStub>(adverts.GetBannerPlugin());
        Assert.IsType<ForgelaneAdPCStub>(adverts.GetRewardPlugin());
        // One warning per lookup, so the missing configuration is looked for again on the second
        // call.
        Assert.Equal(Enumerable.Repeat("Ad config ScriptableFLADConfig not found", 2), log.Warnings);
    }

    [Fact]
    public void ACloseOrFailureWithoutItsActionOnlyLogsAndTheStoredActionsServeAgain()
    {
        var bridge = FLADSDK.Instance;
        using (var log = new LogCapture())
        {
            bridge.onShowFailedCallback("");
            bridge.onADCloseCallback("");
            // Only the failure callback mentions its missing action; a close without one logs just
            // its own name.
            Assert.Equal(["onShowFailedCallback", "onShowFailedCallback - failAction is null", "onADCloseCallback"], log.Lines);
        }

        bridge.ShowVideoAd(() => Trace.Add("watched"), () => Trace.Add("failed"));
        bridge.onADCloseCallback("");
        // The bridge keeps its actions after running them, so a second close runs the first action
        // again.
        bridge.onADCloseCallback("");
        bridge.onShowFailedCallback("");

        Saw("showVideoAd watched watched failed");
    }

    [Fact]
    public void BeforeItsStartTheManagerShowsNoInterstitialAndAfterItOneIsReportedWhenClosed()
    {
        Settings["FLAdConfigData"] = "{}";
        using (var log = new LogCapture())
        {
            GameAdManager.Instance.RequestAds();
            GameAdManager.Instance.ShowInterstitial();
            // Both early calls log the same words, but only one of them as an error.
            Assert.Equal(["GameAdManager is not init, return"], log.Errors);
            Assert.Equal(["GameAdManager is not init, return", "GameAdManager is not init, return"], log.Lines);
        }

        Saw("");
        GameAdManager.Instance.Init();
        // Lets the clock leave zero, so that the zero at the end proves a reset. It also shows
        // that ShowInterstitial itself does not wait for the minute that CheckInterstitialTime
        // asks for.
        Seconds(1);
        Trace.Clear();
        GameAdManager.Instance.ShowInterstitial();
        FLADSDK.Instance.onADCloseCallback("");

        Saw("showInterstitialAd");
        Assert.Equal(["adevent ad_type=inst ad_inst_show_success=1"], Reports);
        Assert.Equal(0, GameAdManager.Instance.m_time);
    }

    [Fact]
    public void TheSwitchIsReadBeforeTheStartIsLogged()
    {
        // The save has a valid wrapper around text that is not JSON, so the first preference read
        // logs an error. Its place in the log marks when the switch was read.
        File.WriteAllBytes(Data[XPlayerPrefs.SaveFileName], PrefsImage.Wrap("{ not json"u8));
        Settings["FLAdConfigData"] = "{}";
        using var log = new LogCapture();

        GameAdManager.Instance.Init();

        Assert.Equal(log.Errors[0], log.Lines[0]);
        Assert.Equal("GameAdManager init", log.Lines[1]);
    }

    [Fact]
    public void TheBroadcastRegistersATrackerOnceAndTakesTheFirstOnesChannel()
    {
        var broadcast = new AddonBroadcast();
        Assert.Equal("morrel8", broadcast.GetChannelID());

        broadcast.RegisterAddon<ForgelaneTrackerAttribution>();
        broadcast.RegisterAddon<ForgelaneTrackerTD>();
        // A repeated type is ignored: the reports below hold one connect, and the event arrives
        // twice, once per distinct tracker.
        broadcast.RegisterAddon<ForgelaneTrackerAttribution>();
        broadcast.OnRecordEvent("e");

        Assert.Equal("googleplay", broadcast.GetChannelID());
        Assert.Equal(["connect has_key=False", "e ", "e "], Reports);
    }

    [Fact]
    public void TheTrackerStartsItsServiceWithItsAccountThenRegistersTheUser()
    {
        Settings["TDConf"] = """{"AnalyticsAppID": "a1", "AnalyticsChannelID": "c9"}""";
        // Before the start the default channel is returned, even though TDConf already names
        // another.
        Assert.Equal("morrel8", ForgelaneTrackerMgr.Instance.GetChannelID());

        ForgelaneSystem.InitAllSystem();

        Assert.Equal("c9", ForgelaneTrackerMgr.Instance.GetChannelID());
        // The service has to be initialized before the user is registered. The report tells
        // whether there is an app id, not what it is.
        Assert.Equal(["init has_app_id=True channel=c9", "register user=android" + FLCoreUtils.GetDeviceCRC() + " type=anonymous"], Reports);
    }

    private void ShowVideo() => GameAdManager.Instance.ShowVideo(() => Trace.Add("reward"), () => Trace.Add("failed"));
}
