/*
 * Reads one version's record into plain values as it is constructed, turning missing members into
 * defaults so that readers need no null checks.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Garnwick.Core.Settings;

/// <summary>What the remote app settings say about one version of the game.</summary>
public sealed class AppSettingVersionData(JsonObject json)
{
    public string appVersion { get; } = Text(json, "app_version");
    public string tableVersion { get; } = Text(json, "table_version");
    public string serverMode { get; } = Text(json, "server_mode");
    public string apiAddress { get; } = Text(json, "address");
    public string eventApiAddress { get; } = Text(json, "event_address");
    /// <summary>
    /// Only a readable "false" turns this off; a missing or unreadable text counts as true.
    /// </summary>
    public bool eventStatus { get; } = !bool.TryParse(Text(json, "event_status"), out var on) || on;
    public int serverStatus { get; } = int.TryParse(Text(json, "server_status"), CultureInfo.InvariantCulture, out var status) ? status : 0;
    public string desc { get; } = Text(json, "desc");

    /// <summary>
    /// ToString gives a JSON string without its quotes, so a status of 3 and one of "3" read alike.
    /// </summary>
    private static string Text(JsonObject json, string member) => json[member]?.ToString() ?? "";
}
