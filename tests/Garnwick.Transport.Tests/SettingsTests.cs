/*
 * Checks how RealTimeConfigLoader fills the static settings from a configuration folder and a test
 * switch, and how Prepare passes them on. The constructor saves the current values, points
 * SettingsFiles at a temporary folder and makes the loader look unused; Dispose restores the saved
 * values. A test therefore sets its switch first and calls the loader afterwards.
 */
using System.Reflection;
using Garnwick.Core.Settings;
using Garnwick.Testing;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Settings;

namespace Garnwick.Transport.Tests;

/// <summary>The settings are the process's own, so these tests put back what they found.</summary>
public sealed class SettingsTests : IDisposable
{
    private const string Webhook = "https://hooks.example/T01234567/B0123456789/abcdefghijklmnopqrstuvwx";

    private static readonly PropertyInfo[] Settings = typeof(RealTimeConfig).GetProperties(BindingFlags.Public | BindingFlags.Static);
    /// <summary>
    /// The field is found by its name, so renaming it in the loader makes this null and breaks the
    /// tests at run time, not at compile time.
    /// </summary>
    private static readonly FieldInfo IsLoaded =
        typeof(RealTimeConfigLoader).GetField("isLoaded", BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the values from before the
    /// test changes anything.
    /// </summary>
    private readonly object?[] saved = [.. Settings.Select(setting => setting.GetValue(null))];
    private readonly bool wasLoaded = (bool)IsLoaded.GetValue(null)!;
    private readonly (int, int, int) savedHeartbeat =
        (VXDefine.SEND_HEARTBEAT_SEC, VXDefine.CHECK_ZOMBIE_TIME_SEC, VXDefine.LIMIT_PAUSE_HEARTBEAT_TIME_SEC);
    private readonly SettingsFiles savedFiles = SettingsFiles.Current;
    private readonly TempFolder config = new();

    public SettingsTests()
    {
        // With two dollar signs only double braces insert a value, so the JSON's single braces
        // stay as text.
        File.WriteAllText(Path.Combine(config.Path, "realtime.json"), $$"""
            {"gameServerHost":"play.example","storeHost":"store.example","backOfficeHost":"office.example","webhookUrl":"{{Webhook}}"}
            """);
        SettingsFiles.Current = new SettingsFiles(config.Path);

        // As a new process finds them.
        IsLoaded.SetValue(null, false);
        RealTimeConfigTestSetting.Instance = null;
        // These differ from the values expected later, such as 30 against 23, so a passing
        // assertion shows that Load really wrote them.
        RealTimeConfig.CHECK_HEARTBEAT_TIMER_SEC = 30;
        RealTimeConfig.KEEP_ROOM_TIME_BEFORE_DESTORY_SEC = 0;
        RealTimeConfig.BUILD_LOG_LEVEL = -1;
        RealTimeConfig.BACK_OFFICE_IP = RealTimeConfig.SLACK_URL = "";
    }

    public static TheoryData<bool?, bool, int, string> Columns => new()
    {
        { null, false, 300, "play.example" },
        { false, false, 300, "play.example" },
        { true, true, 100, RealTimeConfig.LocalMachine },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void TheTestSettingChoosesTheColumnAndBothKeepTheDeploymentsOwnServices(
        bool? useTestAddress, bool localMatching, int keepRoomSeconds, string gameServer)
    {
        // Null means that no setting object exists at all, which must give the same column as an
        // explicit false.
        if (useTestAddress is { } useTest)
            RealTimeConfigTestSetting.Instance = new() { useTestAddress = useTest };

        RealTimeConfigLoader.Load();

        Assert.Equal(
            (localMatching, keepRoomSeconds, gameServer, "10029", LogLevel.L, 23, 7, 300),
            (RealTimeConfig.LOCAL_MATCHING, RealTimeConfig.KEEP_ROOM_TIME_BEFORE_DESTORY_SEC, RealTimeConfig.GAME_SERVER_IP,
                RealTimeConfig.REDIS_GAME_ID, RealTimeConfig.LOG_LEVEL, RealTimeConfig.CHECK_HEARTBEAT_TIMER_SEC,
                RealTimeConfig.SEND_HEARTBEAT_SEC, RealTimeConfig.LIMIT_PAUSE_HEARTBEAT_TIME_SEC));
        Assert.Equal(("office.example", Webhook), (RealTimeConfig.BACK_OFFICE_IP, RealTimeConfig.SLACK_URL));
    }

    [Fact]
    public void TheFirstLoadHoldsForTheProcess()
    {
        RealTimeConfigLoader.Load();
        // The switch comes after the first load, so the second call must change nothing; otherwise
        // the values would be true and 100.
        RealTimeConfigTestSetting.Instance = new() { useTestAddress = true };
        RealTimeConfigLoader.Load();

        Assert.Equal((false, 300), (RealTimeConfig.LOCAL_MATCHING, RealTimeConfig.KEEP_ROOM_TIME_BEFORE_DESTORY_SEC));
    }

    /// <summary>
    /// A build level of -1 leaves the configured level L in force, while 3 replaces it with D.
    /// </summary>
    [Theory]
    [InlineData(-1, LogLevel.L)]
    [InlineData(3, LogLevel.D)]
    public void StartUpHandsOnTheHeartbeatAndLogsTheLevels(int buildLogLevel, LogLevel level)
    {
        RealTimeConfig.BUILD_LOG_LEVEL = buildLogLevel;
        using var log = new CapturedLog();

        RealTimeConfigLoader.Prepare();

        // Prepare copies the heartbeat values into VXDefine, so they are checked there and not in
        // RealTimeConfig.
        Assert.Equal((7, 23, 300), (VXDefine.SEND_HEARTBEAT_SEC, VXDefine.CHECK_ZOMBIE_TIME_SEC, VXDefine.LIMIT_PAUSE_HEARTBEAT_TIME_SEC));
        Assert.Equal(level, RealTimeConfig.LOG_LEVEL);
        Assert.StartsWith($"[INF] [SYS] [L] LOG_LEVEL:{level}, BUILD_LOG_LEVEL:{buildLogLevel} | ", log.Line("LOG_LEVEL:"));
    }

    public void Dispose()
    {
        // Values are paired by position, which works because saving and restoring walk the same
        // array. Properties without a setter are skipped, as SetValue would throw on them.
        foreach (var (setting, value) in Settings.Zip(saved))
        {
            if (setting.SetMethod is not null)
                setting.SetValue(null, value);
        }
        IsLoaded.SetValue(null, wasLoaded);
        (VXDefine.SEND_HEARTBEAT_SEC, VXDefine.CHECK_ZOMBIE_TIME_SEC, VXDefine.LIMIT_PAUSE_HEARTBEAT_TIME_SEC) = savedHeartbeat;
        RealTimeConfigTestSetting.Instance = null;
        // The earlier files are put back before the temporary folder is disposed, so Current no
        // longer refers to it.
        SettingsFiles.Current = savedFiles;
        config.Dispose();
    }
}
