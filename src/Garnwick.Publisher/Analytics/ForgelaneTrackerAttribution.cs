using Garnwick.Publisher.AppLife;
using Garnwick.Publisher.Platform;

namespace Garnwick.Publisher.Analytics;

/// <summary>Reports named events for install attribution. This edition does not register it.</summary>
public sealed class ForgelaneTrackerAttribution : ForgelaneTrackerTemplate
{
    private string? apiKey;

    public override string GetChannelID() => "googleplay";

    public override void Init()
    {
        apiKey = QConfigFile.Load("AttributionConf.json").AnalyticsApiKey;
        FLAppState.Instance.BindEvent_OnGameIsFocused(() => { }, "ForgelaneTrackerAttribution->OnGameRefocused");
        ConnectAttributionAPI();
    }

    public override void OnRecordEvent(string eventName)
    {
        ConnectAttributionAPI();
        PublisherHost.Analytics(eventName, new Dictionary<string, object>());
    }

    // The sink is a log, so it learns only whether there is a key.
    private void ConnectAttributionAPI() =>
        PublisherHost.Analytics("connect", new Dictionary<string, object> { ["has_key"] = !string.IsNullOrEmpty(apiKey) });
}
