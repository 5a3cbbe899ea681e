/*
 * Holds the session that the login and payment parts work on: the current user, the foreign flag,
 * the game's callback and the last known service time. init comes first, since logout does nothing
 * before it. A user becomes current through setUser, is stored by saveUserInfo and is dropped by
 * logout, which also stops the play-time countdown.
 */
using Garnwick.Publisher.Basics;
using Serilog;
using static Garnwick.Publisher.Compliance.PlayLimitKit;

namespace Garnwick.Publisher.Compliance;

/// <summary>Who is logged in, and whether the kit applies to them.</summary>
public sealed partial class PlayLimitCore : Singleton<PlayLimitCore>
{
    private IPlayLimitCallback? protectCallBack;
    private bool inited;
    /// <summary>
    /// Unix seconds; a value below 1 means that no time is known yet.
    /// </summary>
    private long m_SrvTime;

    private PlayLimitCore()
    {
    }

    public UserData? currentUser { get; private set; }

    /// <summary>Outside the publishing region nothing is checked.</summary>
    public bool isForeign { get; private set; }

    private static CommonConfig Texts => CommonConfig.Instance;

    public static bool isChineseUser() => RegionDection.GetCurrentLocale() == "CN";

    public void init(IPlayLimitCallback? callback)
    {
        Log.Information("[PlayLimitKit]PlayLimitCore initialized");
        (protectCallBack, inited) = (callback, true);
        // Only ever turns the flag on. A region of CN leaves an earlier setForeign(true) in force.
        if (!isChineseUser())
            setForeign(true);
    }

    public void setPlayLimitCallback(IPlayLimitCallback? callback) => protectCallBack = callback;

    public void setForeign(bool foreign)
    {
        isForeign = foreign;
        // Foreign players have no play-time limit, so a running countdown must not go on to deny
        // them.
        if (foreign)
            CountTimeService.stop();
    }

    public void logout()
    {
        if (!inited)
            return;
        CountTimeService.stop();
        // Saved before the user is cleared, because saveUserInfo does nothing without one. A
        // foreign session is not saved.
        if (!isForeign)
            saveUserInfo();
        currentUser = null;
    }

    public void setUser(string? userToken, int userType)
    {
        // Accepts types 0 to 4 only. Anything else, or an invalid token, also drops the user who
        // was current until now.
        if (userType is < USER_TYPE_UNKNOWN or > USER_TYPE_ADULT || !UserService.validateToken(userToken))
        {
            Log.Information("PlayLimitKit用户类型非法");
            currentUser = null;
            return;
        }

        // Starts from the stored record where there is one, so its other fields are kept and only
        // the type is overwritten.
        currentUser = UserService.getUserData(userToken) ?? new UserData(userToken);
        currentUser.accountType = userType;
    }

    /// <summary>Makes this user current and stores them. An impossible token or type leaves nobody logged in.</summary>
    public void resetUserInfo(string? userToken, int accountType, int age)
    {
        setUser(userToken, accountType);
        // Skipped together with its effect on the store when setUser has left nobody current.
        currentUser?.age = age;
        saveUserInfo();
    }

    public void saveUserInfo()
    {
        if (currentUser is null)
            return;
        UserService.setCurrentToken(currentUser.token);
        UserService.saveUser(currentUser);
    }

    /// <summary>
    /// Falls back to the device's clock for 0 or a negative time.
    /// </summary>
    public void syncServerTime(long srvTime) => m_SrvTime = srvTime < 1 ? GameLoop.Clock.GetUtcNow().ToUnixTimeSeconds() : srvTime;

    /// <summary>The service's clock at the last login, in Unix seconds. It does not run.</summary>
    public long getServerTime()
    {
        // Feeds the stored value back in: a positive one stays as it is, and an unset one is
        // replaced by the device's time and kept from then on.
        syncServerTime(m_SrvTime);
        return m_SrvTime;
    }

    public void handleExit() => protectCallBack?.onQuitGameProcess();

    public void handleMessage(int type, string msg)
    {
        // Other codes are dropped here and do not reach the game.
        if (type == CALLBACK_CODE_LOGIN_SUCCESS)
            protectCallBack?.onPlayLimitResult(type, msg);
    }
}
