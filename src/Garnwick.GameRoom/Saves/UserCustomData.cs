using System.Text.Json;
using System.Text.Json.Serialization;
using Garnwick.Core.Timing;
using Serilog;

namespace Garnwick.GameRoom.Saves;

/// <summary>A player's named time points, as local-time ticks.</summary>
public sealed class UserCustomData
{
    [JsonPropertyName("dicTickTime")]
    public Dictionary<string, long> DicTickTime { get; init => field = value ?? []; } = [];

    /// <returns>The record; an empty one for absent or invalid text.</returns>
    public static UserCustomData Deserialize(string? text)
    {
        RealTimeLogMgr.Info("customData : " + text);
        try
        {
            return (string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<UserCustomData>(text)) ?? new UserCustomData();
        }
        catch (JsonException error)
        {
            RealTimeLogMgr.Info(error.Message);
            return new UserCustomData();
        }
    }

    /// <summary>Undoes the escaping that the text was given on its way into the store.</summary>
    public static string JsEval(string text) => RTDefine.JsEval(text);

    public string SerializeJsonData() => JsonSerializer.Serialize(this);

    /// <returns>The stored time point, or now when there is none.</returns>
    public DateTime GetDateTime(string key)
    {
        Log.Verbose("[ServerData] GetDateTime {Key:l}", key);
        return DicTickTime.TryGetValue(key, out var ticks) ? new DateTime(ticks) : GameClock.LocalNow;
    }

    public long GetDateTimeTicks(string key) => DicTickTime.GetValueOrDefault(key);

    public void SetDateTime(string key, long ticks)
    {
        Log.Verbose("[ServerData] SetDateTime {Key:l} {Ticks}", key, ticks);
        DicTickTime[key] = ticks;
    }
}

/// <summary>The names of the time points.</summary>
public static class UserCustomDataKey
{
    public const string WellCoolTime = "Well";
    public const string ReturnHomeCoolTime = "ReturnHome";
    public const string SkillResurrectionCoolTime = "SkillResurrection";
    public const string ShowAdsRecoveryHeroUnit = "AdsRecoveryHeroUnit";
}
