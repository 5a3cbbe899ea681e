using Garnwick.Core.Settings;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Logging;
using static Garnwick.Transport.Settings.RealTimeConfig;

namespace Garnwick.Transport.Settings;

/// <summary>A development scene sets <see cref="Instance"/> before start-up to run on the test settings.</summary>
public sealed class RealTimeConfigTestSetting
{
    public static RealTimeConfigTestSetting? Instance { get; set; }

    public bool useTestAddress { get; set; }
}

/// <summary>Puts the real-time settings in place, once per process.</summary>
public static class RealTimeConfigLoader
{
    private static bool isLoaded;

    /// <summary>The start-up steps that client and room server both run.</summary>
    public static void Prepare()
    {
        Load();
        ReLoad();
        AfterJenkinBuild();
        LogMgr.SysInfo($"LOG_LEVEL:{LOG_LEVEL}, BUILD_LOG_LEVEL:{BUILD_LOG_LEVEL}");
    }

    public static void Load()
    {
        if (isLoaded)
            return;

        if (RealTimeConfigTestSetting.Instance is { useTestAddress: true })
            TestLoad();
        else
            Apply(Configured(), localMatching: false, keepRoomSeconds: 300);
    }

    /// <summary>
    /// Plays against this machine, but keeps the deployment's back office and webhook. Only the client's plain log, which writes
    /// nothing, would mention it.
    /// </summary>
    public static void TestLoad()
    {
        var configured = Configured();
        Apply(
            new RealTimeAddresses { BackOfficeHost = configured.BackOfficeHost, WebhookUrl = configured.WebhookUrl },
            localMatching: true, keepRoomSeconds: 100);
    }

    /// <summary>Hands the heartbeat times to the transport.</summary>
    public static void ReLoad()
    {
        VXDefine.SEND_HEARTBEAT_SEC = SEND_HEARTBEAT_SEC;
        VXDefine.CHECK_ZOMBIE_TIME_SEC = CHECK_HEARTBEAT_TIMER_SEC;
        VXDefine.LIMIT_PAUSE_HEARTBEAT_TIME_SEC = LIMIT_PAUSE_HEARTBEAT_TIME_SEC;
        isLoaded = true;
    }

    private static RealTimeAddresses Configured() => SettingsFiles.Current.Load<RealTimeAddresses>("realtime");

    private static void Apply(RealTimeAddresses addresses, bool localMatching, int keepRoomSeconds)
    {
        GAME_SERVER_IP = addresses.GameServerHost;
        GAME_SERVER_PORT = addresses.GameServerPort;
        BIND_ADDRESS = addresses.BindAddress;
        REDIS_IP = addresses.StoreHost;
        REDIS_PORT = addresses.StorePort;
        GAME_RESULT_SERVER_ADDRESS = addresses.ResultServerAddress;
        BACK_OFFICE_IP = addresses.BackOfficeHost;
        SLACK_URL = addresses.WebhookUrl;
        PUBLIC_ADDRESS_SERVICE = addresses.PublicAddressService;

        LOCAL_MATCHING = localMatching;
        KEEP_ROOM_TIME_BEFORE_DESTORY_SEC = keepRoomSeconds;
        REDIS_GAME_ID = "10029";
        LOG_LEVEL = LogLevel.L;
        CHECK_HEARTBEAT_TIMER_SEC = 23;
        isLoaded = true;
    }
}
