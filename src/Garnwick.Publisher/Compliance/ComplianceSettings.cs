using System.Globalization;
using Garnwick.Publisher.Platform;

namespace Garnwick.Publisher.Compliance;

/// <summary>The kit's settings ("compliance.json").</summary>
public sealed record ComplianceSettings
{
    public static ComplianceSettings Current => FLCoreUtils.ReadConfig<ComplianceSettings>("compliance.json") ?? new();

    /// <summary>A region code such as "CN"; empty for the device's own.</summary>
    public string Region { get; init; } = "";

    /// <summary>Scheme and host of the service. There is none unless one is set.</summary>
    public string Service { get; init; } = "";

    /// <summary>Scrambles the kit's store; an empty one keeps the built-in word, so the store is never kept in the clear.</summary>
    public string Codeword { get; init => field = value is { Length: > 0 } ? value : BuiltInCodeword; } = BuiltInCodeword;

    private const string BuiltInCodeword = "gw.plk-store/7Hq2Vd9Xm4Rt8Lp3Ns6";

    /// <summary>Null when unset, or when it would carry a legal name over a plain connection to another machine.</summary>
    public Uri? Endpoint =>
        Uri.TryCreate(Service.Replace("\n", "").Trim(), UriKind.Absolute, out var host)
        && host is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? new Uri(host, "/api/fcm/")
            : null;
}

public static class RegionDection
{
    public static string GetCurrentLocale() =>
        ComplianceSettings.Current.Region is { Length: > 0 } set ? set : RegionInfo.CurrentRegion.Name;
}
