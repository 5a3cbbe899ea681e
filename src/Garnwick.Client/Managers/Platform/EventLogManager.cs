using System.Globalization;
using Garnwick.Core.Settings;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.Event;

namespace Garnwick.Client.Managers;

/// <summary>Where analytics events would go.</summary>
public enum LogPlatform
{
    Firebase,
    Taliq,
}

/// <summary>The analytics facade. Parameters alternate between key and value. Events go no further than the local log.</summary>
public sealed class EventLogManager() : ContentManager<EventLogManager>("EventLog")
{
    public LogPlatform logPlatform { get; private set; } = LogPlatform.Taliq;

    /// <summary>Sees each well-formed event as it would be sent, since nothing else does.</summary>
    internal static Action<string, object?[]>? eventWatch;

    /// <summary>Checks that the parameters pair up; nothing is sent or written beyond that.</summary>
    public void Event(string eventName, params object?[] parameters)
    {
        if (parameters.Length % 2 == 0)
            eventWatch?.Invoke(eventName, parameters);
        else
            Serilog.Log.Error(
                "Taliq [EventLog] Invalid parameters value. The value must be an even number consisting of two KEY and VALUE.");
    }

    public void SendEventToTaliqServer(string eventName, params object?[] parameters) =>
        Session.EventTemplate!.WriteEventReq(Describe(eventName, parameters), EventReceiveLog);

    public void EventReceiveLog(WriteEventResponse? response)
    {
        if ((EGamebaseEventErrorCode?)response?.errorCode is { } code && Enum.IsDefined(code))
            Log($"{(code == EGamebaseEventErrorCode.Success ? "Successed" : code)}");
    }

    public LogPlatform SetPlatform(LogPlatform target) => logPlatform = target;

    /// <summary>The cloud event log needs no set-up.</summary>
    public void InitFCFModule()
    {
    }

    internal static WriteEventRequest Describe(string eventName, object?[] parameters) => new()
    {
        event_name = eventName,
        event_type = "2",
        game_id = TaliqSettings.GameID,
        user_id = UserManager.Instance.userData?.userInfo.userId ?? "",
        time = GameClock.UtcNow,
        version = TaliqSettings.VersionName ?? "",
        os = ApplicationUtil.IsRuntimeAndroid ? "Android" : ApplicationUtil.IsRuntimeIOS ? "iOS" : "Editor",
        country = DeviceLocale.Region,
        param = [.. parameters.Chunk(2).Where(pair => pair.Length == 2).Select(ToParameter)],
    };

    private static MsgEventParam ToParameter(object?[] pair) =>
        new() { name = pair[0] as string, value = Convert.ToString(pair[1], CultureInfo.InvariantCulture) };
}

/// <summary>An analytics event in the form of the cloud event log.</summary>
public sealed class FirebaseEventRequest(string eventName, params object?[] parameters)
{
    private readonly WriteEventRequest facts = EventLogManager.Describe(eventName, parameters);

    public OrderedDictionary<string, object> GetRequestData() => new()
    {
        ["country"] = facts.country,
        ["env"] = "prod",
        ["event_name"] = facts.event_name,
        ["event_type"] = facts.event_type,
        ["game_id"] = facts.game_id.ToString(CultureInfo.InvariantCulture),
        ["log_api_ver"] = "0.0.1",
        ["message"] = "",
        ["os"] = facts.os,
        ["user_id"] = facts.user_id,
        ["version"] = facts.version,
        ["params"] = facts.param.ConvertAll(pair => new Dictionary<string, string?> { ["name"] = pair.name, ["value"] = pair.value }),
    };
}
