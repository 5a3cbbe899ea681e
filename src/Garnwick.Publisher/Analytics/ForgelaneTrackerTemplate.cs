/*
 * Sets out what a tracker can be told. Every hook has a default, so a tracker overrides only what
 * it reports and AddonBroadcast can call any hook on any tracker.
 */
namespace Garnwick.Publisher.Analytics;

/// <summary>
/// ForgelaneTrackerTD builds event keys from the lower-case names, so renaming a member changes
/// what is reported.
/// </summary>
public enum ADAnalyticsType
{
    BANNER = 0,
    INST = 1,
    VIDEO = 2,
}

/// <summary>
/// OrderId must be the same in the request and the success, since the tracker pairs them by it.
/// </summary>
public sealed record Purchase(string OrderId, string ProductId, float Price, string CurrencyType, string PaymentMethod);

/// <summary>An analytics tracker. It overrides what it reports.</summary>
public abstract class ForgelaneTrackerTemplate
{
    public virtual string? GetChannelID() => "morrel8";

    public virtual void Init() { }

    public virtual void SetChargeRecordEnabled(bool value) { }

    public virtual void RecordUser() { }

    public virtual void RecordServer(string serverName) { }

    public virtual void OnRecordPurchaseRequest(Purchase purchase) { }

    public virtual void OnRecordPurchaseSuccess(Purchase purchase) { }

    public virtual void OnRecordPurchaseSuccessOnly(Purchase purchase) { }

    public virtual void OnRecordPurchaseFail(string orderId, string productId) { }

    public virtual void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) { }

    public virtual void OnRecordEvent(string eventName) { }
}
