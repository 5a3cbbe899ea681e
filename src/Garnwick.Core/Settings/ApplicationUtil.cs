namespace Garnwick.Core.Settings;

/// <summary>Which platform's rules apply. The game follows the Android rules (store ids, app settings) without running on that system.</summary>
public static class ApplicationUtil
{
    public static bool IsEditor { get; set; }
    public static bool IsAndroid { get; set; } = true;
    public static bool IsIOS { get; set; }
    public static bool IsRuntimeAndroid { get; set; }
    public static bool IsRuntimeIOS { get; set; }
}
