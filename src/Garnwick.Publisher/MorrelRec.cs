using Garnwick.Publisher.Adverts;
using Garnwick.Publisher.AppLife;
using Garnwick.Publisher.Compliance;
using Garnwick.Publisher.Platform;
using Garnwick.Publisher.Prefs;
using Serilog;

namespace Garnwick.Publisher;

/// <summary>Starts the publisher's pieces. It belongs in the first scene; a second copy removes itself.</summary>
public sealed class MorrelRec : Component, PlayLimitKit.IPlayLimitCallback
{
    private const float ComplianceDelaySeconds = 6;
    private const float RatingDelaySeconds = 2;
    private const string StartsKey = "APPSTART_TIMES";
    private const int MostStarts = 100;

    private static MorrelRec? instance;

    public static MorrelRec? Instance
    {
        get
        {
            instance = instance.OrNull() ?? Stage.Find<MorrelRec>();
            if (instance is null)
                Log.Error(nameof(MorrelRec) + "is nothing");
            return instance;
        }
    }

    /// <summary>The starts counted so far, this one included once the count has run.</summary>
    public static int app_start_times { get; private set; }

    /// <summary>When off, the whole program logs nothing once this is created.</summary>
    public bool LogON { get; set; } = true;

    /// <summary>How often the game has come back from the background.</summary>
    public int count { get; private set; }

    /// <summary>Set from the second return from the background on; nothing reads it.</summary>
    public bool isShownAd { get; private set; }

    public static void ShowMorrelAd()
    {
    }

    public static void DeleteAllRealName() => PlayLimitKit.DeleteData();

    public void DebugLogStart() => LogON = true;

    public void Login() => PlayLimitKit.login(new SrvListener<LoginResponseData>(_ => StartRating(), _ => Log.Warning("登陆失败")));

    public void onPlayLimitResult(int resultCode, string msg)
    {
    }

    public void onQuitGameProcess() => FLCoreUtils.ExecApplicationQuit();

    public void ShowBanner() => GameAdManager.Instance.ShowBanner();

    /// <summary>Starts the compliance kit when the configuration asks for it, else goes straight to the rating count.</summary>
    public void fcm()
    {
        if (!FLCoreUtils.GetGameConf().EnableFcm)
        {
            StartRating();
            return;
        }

        PlayLimitKit.init(GameConsts.BUNDLE_ID, this);
        Login();
    }

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            Object.Destroy();
            return;
        }

        Object.IsPersistent = true;
        ForgelaneSystem.InitAllSystem();
        XPlayerPrefs.Init();
        ForgelaneAppRate.Init();
        FLAppState.Instance.Initialize();
        FLAppState.Instance.BindEvent_OnGameIsFocused(OnGameRefocused, "MorrelRec->OnGameRefocused");
        GameAdManager.Instance.Init();
        StartRoutine(AfterStartUp());
        if (!LogON)
            Log.CloseAndFlush();
    }

    private void OnGameRefocused()
    {
        count++;
        if (count > 1 && !isShownAd)
            isShownAd = true;
    }

    private IEnumerator<Wait> AfterStartUp()
    {
        yield return Wait.Seconds(ComplianceDelaySeconds);
        fcm();
    }

    private void StartRating() => StartRoutine(CountStart());

    /// <summary>A start without a network is not counted; the sixth and seventh counted starts ask for a rating.</summary>
    private static IEnumerator<Wait> CountStart()
    {
        if (!PublisherHost.Platform.IsOnline)
            yield break;

        yield return Wait.Seconds(RatingDelaySeconds);
        var before = XPlayerPrefs.GetInt(StartsKey);
        app_start_times = before + 1;
        if (before is 5 or 6)
            ForgelaneAppRate.ShowRateApp();
        app_start_times = Math.Min(app_start_times, MostStarts);
        XPlayerPrefs.SetInt(StartsKey, app_start_times);
        XPlayerPrefs.Save();
        Log.Information("app start times{Starts}", app_start_times);
    }
}
