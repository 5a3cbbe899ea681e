namespace Garnwick.Core.Settings;

/// <summary>
/// Which platform's rules apply. The game follows the Android rules (store ids, app settings) without running on that system.
/// </summary>
public static class ApplicationUtil
{
    public static bool IsEditor { get; }
    public static bool IsAndroid { get; } = true;
    public static bool IsIOS { get; }
    public static bool IsRuntimeAndroid { get; } = OperatingSystem.IsAndroid();
    public static bool IsRuntimeIOS { get; } = OperatingSystem.IsIOS();
}
