using Garnwick.Publisher.Platform;
using Serilog;

namespace Garnwick.Publisher.Analytics;

/// <summary>A tracker's account with its service.</summary>
public sealed record QConfigFile(string? AnalyticsAppID = null, string? AnalyticsChannelID = null, string? AnalyticsApiKey = null)
{
    /// <returns>Empty ids when the file is missing or broken.</returns>
    public static QConfigFile Load(string fileName)
    {
        // Its own line says how the load went.
        var config = FLCoreUtils.ReadConfig<QConfigFile>(fileName, tellsBreak: false);
        Log.Information(config is null ? "Load QConfigFile... failed" : "Load QConfigFile... ok");
        return config ?? new QConfigFile();
    }
}
