using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>The game's way into the kit that checks who is playing and limits the hours and payments of minors.</summary>
public static class PlayLimitKit
{
    public const int USER_TYPE_UNKNOWN = 0;
    public const int USER_TYPE_CHILD = 1;
    public const int USER_TYPE_TEEN = 2;
    public const int USER_TYPE_YOUNG = 3;
    public const int USER_TYPE_ADULT = 4;

    public const int CALLBACK_CODE_LOGIN_SUCCESS = 500;
    public const int CALLBACK_CODE_SWITCH_ACCOUNT = 1000;
    public const int CALLBACK_CODE_TIME_LIMIT = 1030;
    public const int CALLBACK_CODE_USER_TYPE_CHANGED = 1500;
    public const int CALLBACK_CODE_PLK_WINDOW_SHOWN = 2000;
    public const int CALLBACK_CODE_PLK_WINDOW_DISMISS = 2500;

    public const int USER_RESTRICT_TYPE_NO_LIMIT = 0;
    public const int USER_RESTRICT_TYPE_DENY = 1;
    public const int USER_RESTRICT_TYPE_LIMIT = 2;

    public const int PAYMENT_RESTRICT_TYPE_NO_LIMIT = 0;
    public const int PAYMENT_RESTRICT_TYPE_SINGLE = 1;
    public const int PAYMENT_RESTRICT_TYPE_MONTH = 2;
    public const int PAYMENT_RESTRICT_TYPE_LIMIT = 3;

    public const string DEBUG_LOG_TAG = "PlayLimitKit";


    public interface IPlayLimitCallback
    {
        void onPlayLimitResult(int resultCode, string msg);

        /// <summary>The game must quit now.</summary>
        void onQuitGameProcess();
    }

    /// <summary>Set by the first <see cref="init"/>; a later one only changes the bundle id.</summary>
    public static bool isinitialized { get; private set; }

    public static void init(string bundleId, IPlayLimitCallback? protectCallBack)
    {
        CommonConfig.bundleId = bundleId;
        if (protectCallBack is null)
            Log.Warning("[PlayLimitKit]PlayLimitKit init fail, protectCallBack null");
        if (isinitialized)
            return;

        Stage.AddComponent(new PLKLifecycle(), persistent: true);
        PlayLimitCore.Instance.init(protectCallBack);
        isinitialized = true;
    }

    public static void login(ISrvListener<LoginResponseData>? loginListener) => PlayLimitCore.Instance.login(loginListener);

    public static void checkPayLimit(int num, ISrvListener<PayLimitResponseData>? listener) =>
        PlayLimitCore.Instance.checkPayLimit(num, listener);

    public static void setForeign(bool isForeign) => PlayLimitCore.Instance.setForeign(isForeign);

    public static UserData? getCurrentUser() => PlayLimitCore.Instance.currentUser;

    public static void DeleteData() => UserService.clearLocalUsers();

    /// <summary>Only a started kit counts play time, so the background means nothing before <see cref="init"/>.</summary>
    public static void onResume()
    {
        if (isinitialized)
            CountTimeService.onResume();
    }

    public static void onPause()
    {
        if (isinitialized)
            CountTimeService.onPause();
    }

    /// <summary>The kit ends with its object, which lives as long as the game does.</summary>
    internal static void Ended() => isinitialized = false;
}

/// <summary>Tells the play-time counter when the game goes to the background and comes back.</summary>
public sealed class PLKLifecycle : Component
{
    private bool isPause;
    private bool isFocus = true;

    protected override void OnPause(bool paused)
    {
        isPause = paused;
        LogFlags();
    }

    // Only a change of focus moves the count: on while paused it resumes, off while paused it pauses.
    protected override void OnFocus(bool focused)
    {
        isFocus = focused;
        LogFlags();
        if (isFocus && isPause)
            PlayLimitKit.onResume();
        else if (isPause && !isFocus)
            PlayLimitKit.onPause();
    }

    private void LogFlags() => Log.Information("PLKLifecycle isPause:{IsPause} isFocus:{IsFocus}", isPause, isFocus);

    protected override void OnDestroy()
    {
        CountTimeService.stop();
        PlayLimitCore.Instance.Dispose();
        PlayLimitKit.Ended();
    }
}
