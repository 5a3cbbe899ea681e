using System.Text.Json;

namespace Garnwick.Client.Foundation.Rules;

public static partial class GameStaticUtil
{
    private const string EventLogKey = nameof(LocalSaveData_EventLog);

    /// <summary>The stored event, or null when there is none or it is damaged.</summary>
    public static LocalSaveData_EventLog? GetLocalSaveData_EventLog
    {
        get
        {
            try
            {
                var stored = JsonSerializer.Deserialize<LocalSaveData_EventLog>(Preferences.GetString(EventLogKey));
                return stored?.eventName is null ? null : stored with { parameters = stored.parameters?.Select(Unwrap).ToArray() };
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <summary>Keeps one event for the next start, in place of any earlier one.</summary>
    public static void SetLocalSaveData_EventLog(string eventName, params object?[] parameters)
    {
        Preferences.SetString(EventLogKey, JsonSerializer.Serialize(new LocalSaveData_EventLog(eventName, parameters)));
        Preferences.Save();
    }

    public static void ClearLocalSaveData_EventLog()
    {
        Preferences.Delete(EventLogKey);
        Preferences.Save();
    }

    private static object? Unwrap(object? value) =>
        value is JsonElement { ValueKind: JsonValueKind.Number } json && json.TryGetInt32(out var number) ? number : value?.ToString();

    /// <summary>An analytics event that could not be trusted to go out while the game was ending.</summary>
    public sealed record LocalSaveData_EventLog(string eventName, object?[]? parameters);
}
