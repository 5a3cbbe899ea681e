/*
 * Turns game reports into named events with value tables and hands them to
 * PublisherHost.Analytics. Init loads the account, announces the connection and then registers the
 * user. A purchase takes two steps: the request opens an order, and the matching success closes it
 * and sends the event. SetChargeRecordEnabled switches the purchase reports on or off and leaves
 * the others alone.
 */
using Garnwick.Publisher.Platform;
using Serilog;
using Values = System.Collections.Generic.Dictionary<string, object>;

namespace Garnwick.Publisher.Analytics;

/// <summary>Reports the user, adverts and purchases to the analytics sink.</summary>
public sealed class ForgelaneTrackerTD : ForgelaneTrackerTemplate
{
    /// <summary>
    /// Lower bounds of the price bands in whole currency units. They must stay ascending and begin
    /// with the lowest band, because PriceBand takes the first larger bound as the upper end.
    /// </summary>
    private static readonly int[] PriceBandStarts = [0, 10, 30, 50, 100, 300, 500, 1000];

    /// <summary>
    /// Ids of requested orders whose success has not been reported yet.
    /// </summary>
    private readonly HashSet<string> openOrders = [];
    /// <summary>
    /// Null until Init has run; this doubles as the guard against a second start.
    /// </summary>
    private QConfigFile? config;
    private bool enableChargeRecord = true;

    public override void Init()
    {
        if (config is not null)
            return;
        config = QConfigFile.Load("TDConf.json");
        Connect(config);
        RecordUser();
    }

    /// <summary>
    /// Gives the default channel before Init. Afterwards it gives the loaded value, which is null
    /// when the account has none.
    /// </summary>
    public override string? GetChannelID() => config is null ? base.GetChannelID() : config.AnalyticsChannelID;

    public override void SetChargeRecordEnabled(bool value) => enableChargeRecord = value;

    public override void RecordUser() =>
        PublisherHost.Analytics("register", new Values { ["user"] = "android" + FLCoreUtils.GetDeviceCRC(), ["type"] = "anonymous" });

    public override void OnRecordEvent(string eventName) => PublisherHost.Analytics(eventName, new Values());

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess)
    {
        // A number cast to the enum without a name would otherwise end up in the event keys.
        if (!Enum.IsDefined(adType))
            return;

        var type = adType.ToString().ToLowerInvariant();
        // A failed video has its own key, while other failures are a success count of 0. So VIDEO
        // gives ad_video_show_success = 1 or ad_video_show_fail = 1, and a failed INST gives
        // ad_inst_show_success = 0.
        var (outcome, value) = isSuccess ? ("success", 1) : adType == ADAnalyticsType.VIDEO ? ("fail", 1) : ("success", 0);
        PublisherHost.Analytics("adevent", new Values { ["ad_type"] = type, [$"ad_{type}_show_{outcome}"] = value });
    }

    public override void OnRecordPurchaseRequest(Purchase purchase)
    {
        if (!enableChargeRecord)
            return;

        openOrders.Add(purchase.OrderId);
        Log.Warning("TD::OnRecordPurchaseRequest()");
    }

    public override void OnRecordPurchaseSuccess(Purchase purchase)
    {
        if (!enableChargeRecord)
            return;

        // Remove is true only for an order that was requested while recording was on, and only the
        // first time, so a repeated success sends no second event.
        if (openOrders.Remove(purchase.OrderId))
        {
            PublisherHost.Analytics("iapevent", new Values
            {
                ["价格(元)"] = PriceBand(purchase.Price),
                ["货币单位"] = purchase.CurrencyType,
                ["支付方式"] = purchase.PaymentMethod,
                ["商品ID"] = purchase.ProductId,
            });
        }
        Log.Warning("TD::OnRecordPurchaseSuccsee()");
    }

    public override void OnRecordPurchaseFail(string orderId, string productId) => NoteCharge("TD::OnRecordPurchaseFail()");

    public override void OnRecordPurchaseSuccessOnly(Purchase purchase) => NoteCharge("TD::OnRecordPurchaseSuccessOnly()");

    // The sink is a log, so it learns only whether there is an application id, not the id itself.
    private static void Connect(QConfigFile account) => PublisherHost.Analytics("init", new Values
    {
        ["has_app_id"] = !string.IsNullOrEmpty(account.AnalyticsAppID),
        ["channel"] = account.AnalyticsChannelID ?? "",
    });

    private static string PriceBand(float price)
    {
        // Compares in rounded hundredths so that float noise cannot move a price across a bound.
        // 9.99 becomes 999, below 1000, and gives "0~10"; 10 becomes 1000 and gives "10~30"; 1000
        // finds no larger bound and gives "1000以上".
        var hundredths = MathF.Round(price * 100, MidpointRounding.ToEven);
        var next = Array.FindIndex(PriceBandStarts, 1, start => hundredths < start * 100);
        return next < 0 ? $"{PriceBandStarts[^1]}以上" : $"{PriceBandStarts[next - 1]}~{PriceBandStarts[next]}";
    }

    /// <returns>Whether charges are being recorded.</returns>
    private bool NoteCharge(string line)
    {
        if (enableChargeRecord)
            Log.Warning(line);
        return enableChargeRecord;
    }
}
