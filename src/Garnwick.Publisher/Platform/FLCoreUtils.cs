using System.Buffers.Text;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Garnwick.Publisher.Basics;
using Serilog;

namespace Garnwick.Publisher.Platform;

/// <summary>The publisher framework's way to the device and to its own configuration.</summary>
public static class FLCoreUtils
{
    private const string Unknown = "unknown";

    private static IPublisherPlatform Platform => PublisherHost.Platform;

    private static Assembly Program => typeof(FLCoreUtils).Assembly;

    /// <summary>Reads "GameConf.json" afresh. A broken file quietly gives the defaults, so that it never stops a start.</summary>
    public static GameConf GetGameConf() => ReadConfig<GameConf>("GameConf.json", tellsBreak: false) ?? new GameConf();

    /// <returns>The empty text when the file cannot be read, for whatever reason.</returns>
    public static string ReadTextFileFromAssets(string fileName)
    {
        try
        {
            return Platform.ReadAsset(fileName) ?? "";
        }
        catch (Exception)
        {
            return "";
        }
    }

    public static byte[] GetDataFromAPK(string fileName) =>
        Encoding.UTF8.GetBytes(Platform.ReadAsset(fileName) ?? throw new FileNotFoundException("There is no such asset.", fileName));

    public static string EncodeBase64(string value) => Convert.ToBase64String(Encoding.UTF8.GetBytes(value));

    public static string DecodeBase64(string value) =>
        Base64.IsValid(value) ? Encoding.UTF8.GetString(Convert.FromBase64String(value)) : "";

    public static string GetDeviceCRC() => Platform.DeviceChecksum;

    public static string GetAppName() => Program.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? Unknown;

    public static string GetAppVersion() => Program.GetName().Version?.ToString(3) ?? Unknown;

    public static bool IsDebugVersion() => Program.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration == "Debug";

    public static bool IsAppOnDevice(string packageName) => Platform.IsAppInstalled(packageName);

    public static void SocialShare(string? title, string desc, string url, string imagePath) =>
        Platform.Share(string.IsNullOrEmpty(title) ? $"{desc} {url}" : $"【{title}】\n{desc} {url}", imagePath);

    public static void BroadcastCommand(int code, string command = "") => Platform.BroadcastCommand(code, command);

    public static void UnlockAchievement(string achievementId)
    {
        Log.Information("UnlockAchievement: {Id:l}", achievementId);
        BroadcastCommand(GameConsts.UnlockAchievement, achievementId);
    }

    public static void ShowAchievement() => BroadcastCommand(GameConsts.ShowAchievement);

    public static void ShowAlertDialog(string title, string desc) => Platform.ShowAlert(title, desc);

    public static void ExecApplicationQuit() => GameLoop.RequestQuit();

    public static bool JoinQQGroup() => Platform.JoinCommunity();

    public static bool isChineseUser() => CultureInfo.CurrentUICulture is { Name: "zh-Hans" } or { Parent.Name: "zh-Hans" };

    /// <returns>Null when the file is missing, or is broken, which is logged when <paramref name="tellsBreak"/>.</returns>
    internal static T? ReadConfig<T>(string fileName, bool tellsBreak = true) where T : class =>
        ReadConfig<T>(fileName, tellsBreak ? message => Log.Error("{File:l}: {Reason:l}", fileName, message) : null);

    /// <param name="onBreak">Told the parser's message when the file is not what it should be.</param>
    internal static T? ReadConfig<T>(string fileName, Action<string>? onBreak) where T : class
    {
        try
        {
            return FrameworkUtils.JsonDeserialize<T>(ReadTextFileFromAssets(fileName));
        }
        catch (JsonException error)
        {
            onBreak?.Invoke(error.Message);
            return null;
        }
    }
}
