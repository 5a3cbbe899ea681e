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

    /// <summary>When off, the whole program logs nothing once this is created.</summary>
    public bool LogON { get; set; } = true;

    /// <summary>How often the game has come back from the background.</summary>
    public int RefocusCount { get; private set; }

    public static void DeleteAllRealName() => PlayLimitKit.DeleteData();

    public void Login() => PlayLimitKit.login(new SrvListener<LoginResponseData>(_ => CountStart(), _ => Log.Warning("登陆失败")));

    public void onPlayLimitResult(int resultCode, string msg) => Log.Debug("Play limit result {Code}", resultCode);

    public void onQuitGameProcess() => FLCoreUtils.ExecApplicationQuit();

    public void ShowBanner() => GameAdManager.Instance.ShowBanner();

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
        FLAppState.Instance.BindEvent_OnGameIsFocused(() => RefocusCount++, "MorrelRec->OnGameRefocused");
        GameAdManager.Instance.Init();
        StartRoutine(AfterStartUp());
        if (!LogON)
            Log.CloseAndFlush();
    }

    private void CountStart() => StartRoutine(ForgelaneAppRate.CountStart());

    private IEnumerator<Wait> AfterStartUp()
    {
        yield return Wait.Seconds(ComplianceDelaySeconds);
        if (!FLCoreUtils.GetGameConf().EnableFcm)
        {
            CountStart();
            yield break;
        }

        PlayLimitKit.init(GameConsts.BUNDLE_ID, this);
        Login();
    }
}
