using System.Text.Json;
using System.Text.Json.Nodes;

namespace Garnwick.Client.Managers;

/// <summary>How the consent popup ended.</summary>
public enum PermissionState
{
    PermissionSuccessed,
    PermissionJsonNotFound,
    PermissionLoadError,
    PermissionEnded,
}

/// <summary>One term. Its id is also the page that its link opens.</summary>
public sealed record PermissionData(int pageIndex, string text, bool compulsory);

/// <summary>The popup's texts for one region. "Agree" and "Disagree" take the term's text as "{0}".</summary>
public sealed record PermissionTexts(
    string Title = "",
    string AllAgree = "",
    string Start = "",
    string Agree = "",
    string Disagree = "",
    string AgainSetting = "",
    string TimeFormat = "");

/// <summary>The terms that apply to one region.</summary>
public sealed record PermissionDocument(string RegionKey, PermissionTexts Texts, List<PermissionData> Terms, int GdprIndex)
{
    public const string Europe = "EU";
    public const string Fallback = "US";

    private static readonly string[] EU_CODES =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE",
        "IT", "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];

    /// <summary>Takes the region's own terms, else the European ones for a European region, else the fallback's.</summary>
    /// <returns>Null when the document has none of them.</returns>
    public static PermissionDocument? For(string region, JsonObject json)
    {
        string[] candidates = EU_CODES.Contains(region) ? [region, Europe, Fallback] : [region, Fallback];
        if (candidates.FirstOrDefault(candidate => json[candidate] is JsonArray) is not { } key)
            return null;

        var terms = json[key]!.AsArray().OfType<JsonObject>()
            .Select(term => new PermissionData((int?)term["Page"] ?? 0, (string?)term["Text"] ?? "", (bool?)term["compulsory"] ?? false));
        return new(key, json[key + "_Text"].Deserialize<PermissionTexts>() ?? new(), [.. terms], (int?)json["EU_GDPR"] ?? -1);
    }
}
