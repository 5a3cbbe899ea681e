/*
 * Lets callers treat several trackers as one. Each report loops over the addons in the order of
 * their registration and on the calling thread, so an exception from one stops the report before
 * it reaches the rest. Queries cannot be merged, so the first addon answers for the channel.
 */
namespace Garnwick.Publisher.Analytics;

/// <summary>Passes every report on to each registered tracker.</summary>
public sealed class AddonBroadcast : ForgelaneTrackerTemplate
{
    private readonly List<ForgelaneTrackerTemplate> addons = [];

    /// <summary>
    /// Allows one instance per exact type; a second registration of the same type is ignored. The
    /// new addon is not initialised here, so register it before Init runs.
    /// </summary>
    public void RegisterAddon<T>() where T : ForgelaneTrackerTemplate, new()
    {
        if (!addons.Exists(addon => addon.GetType() == typeof(T)))
            addons.Add(new T());
    }

    /// <summary>
    /// With no addons this falls back to the template's default channel.
    /// </summary>
    public override string? GetChannelID() => addons is [var first, ..] ? first.GetChannelID() : base.GetChannelID();

    public override void Init() => addons.ForEach(addon => addon.Init());

    public override void SetChargeRecordEnabled(bool value) => addons.ForEach(addon => addon.SetChargeRecordEnabled(value));

    public override void RecordUser() => addons.ForEach(addon => addon.RecordUser());

    public override void RecordServer(string serverName) => addons.ForEach(addon => addon.RecordServer(serverName));

    public override void OnRecordPurchaseRequest(Purchase purchase) => addons.ForEach(addon => addon.OnRecordPurchaseRequest(purchase));

    public override void OnRecordPurchaseSuccess(Purchase purchase) => addons.ForEach(addon => addon.OnRecordPurchaseSuccess(purchase));

    public override void OnRecordPurchaseSuccessOnly(Purchase purchase) =>
        addons.ForEach(addon => addon.OnRecordPurchaseSuccessOnly(purchase));

    public override void OnRecordPurchaseFail(string orderId, string productId) =>
        addons.ForEach(addon => addon.OnRecordPurchaseFail(orderId, productId));

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) =>
        addons.ForEach(addon => addon.OnRecordAdEvent(adType, isSuccess));

    public override void OnRecordEvent(string eventName) => addons.ForEach(addon => addon.OnRecordEvent(eventName));
}
