using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Menus;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Foundation.Rules;

/// <summary>Small rules and names that screens, units and managers share.</summary>
public static partial class GameStaticUtil
{
    public const string Str_Review_Count = "Review_Count";
    public const string Str_Tutorial_Hero = "Tutorial_Hero";
    public const string Str_Tutorial_Equipment = "Tutorial_Equipment";
    public const string Str_Tutorial_Raid = "Tutorial_Raid";
    public const string Str_Tutorial_Well = "Tutorial_Well";
    public const string Str_Tutorial_Portal = "Tutorial_Portal";
    public const string Prefs_RAID_NOTI = "IsHaveRaidPopupOpen";
    public const string Prefs_IDFA_CHECK = "IDFA_CHECK";
    public const string Str_Animation_MoveDelta = "MoveDelta";
    public const string Str_RaidMonsterMinimapIcon = "RaidMonsterMiniMapIcon";
    public const string TitleSceneName = "TitleScene";

    public const int DruidId = CharacterManager.DruidId;
    public const int GoatMountId = 24001;
    public const int TutorialEndId = 99999;
    public const int NoAdsItemId = 10007;

    /// <summary>Quest groups whose completion shows no toast.</summary>
    public static IReadOnlySet<int> HashSetIgnoreNoticeQuestGroupIds { get; } = new HashSet<int> { QuestBook.MilestoneGroup };

    public static string GetGameVersion(bool local)
    {
        var tables = !local && NetworkManager.Instance is { IsStarted: true } network
            ? network.session!.AppSettingController!.GetTableVersion()
            : null;
        return string.IsNullOrEmpty(tables)
            ? "Ver " + typeof(GameStaticUtil).Assembly.GetName().Version?.ToString(3)
            : $"Ver {TaliqSettings.IngameVersion} ({tables.Replace(".", "")})";
    }

    /// <summary>A text that is there even when the tables are not.</summary>
    public static string GetBaseLocalizedValue(string id) => BaseLocalizationManager.Load().GetText(id);

    /// <summary>Does nothing unless a store page is configured.</summary>
    public static void OpenStoreURL() => WebPages.Open(GameSettings.Current.StorePage);

    public static void CheckHealth(Action? action) => action?.Invoke();

    /// <summary>Without a connection, tells the player and goes back to the title instead of running the action.</summary>
    public static void CheckInternet(Action? action) => NetworkManager.Instance.InternetCheck(isOnline =>
    {
        if (isOnline)
        {
            action?.Invoke();
            return;
        }

        LoadingScreenManager.Instance.SetActiveLoading(false);
        AlertManager.Instance.GenerateTextMessage(
            Localized.Text("Common_NetworkError"), () => Scenes.Load(TitleSceneName), isConfirmOnly: true, isDontDestory: true,
            disableBackKey: true);
    });

    /// <summary>False, with a toast, when the player lacks the gold or the diamonds.</summary>
    public static bool CheckCanBuyProduct(int shopProductId)
    {
        if (!TableDataCustom.ShopProductList.GetData(shopProductId, out var product))
            return true;

        var (held, toast) = (EShopBuyType)product.BuyType switch
        {
            EShopBuyType.Gold => (ItemManager.Instance.GetTotalGold(), "Common_NotGold"),
            EShopBuyType.Diamond => (ItemManager.Instance.GetTotalDiamond(), "Common_NotDia"),
            _ => (long.MaxValue, ""),
        };
        if (held < 0 || product.BuyPrice <= held)
            return true;

        UIManager.Instance.OnToast(Localized.Text(toast));
        return false;
    }

    /// <summary>Whether a point lies near a ray. <paramref name="direction"/> must be of length 1.</summary>
    public static bool IsNearDistanceSqr(Vector3 targetPoint, Vector3 startPoint, Vector3 direction, float distanceSqr)
    {
        var along = Vector3.Dot(targetPoint - startPoint, direction);
        return along >= 0 && Vector3.DistanceSquared(targetPoint, startPoint + (direction * along)) < distanceSqr;
    }

    /// <summary>
    /// Replaces the contents of each opened box by one line for the box. The contents go to <paramref name="dicRewardItems"/>, by box id.
    /// </summary>
    public static List<ItemBaseInfo> GetSplitRewardBoxItemList(
        IEnumerable<ItemBaseInfo> listOriginal, Dictionary<int, List<ItemBaseInfo>>? dicRewardItems = null)
    {
        var lines = new List<ItemBaseInfo>();
        var boxes = new HashSet<int>();
        foreach (var item in listOriginal)
        {
            if (item.GroupIndex == 0)
            {
                lines.Add(item);
                continue;
            }

            if (boxes.Add(item.GroupIndex))
                lines.Add(new ItemBaseInfo { ItemId = item.ParentItemId, Value = 1 });
            dicRewardItems?.TryAdd(item.ParentItemId, []);
            dicRewardItems?[item.ParentItemId].Add(item);
        }

        return lines;
    }

    // The hooks of the attribution tracker, which this edition does without: each builds its event's empty parameters and sends nothing.
    public static void SendEventAppFlyer_RewardAdShow() => AttributionHook(nameof(SendEventAppFlyer_RewardAdShow));

    public static void SendEventAppFlyer_RewardAdComplete() => AttributionHook(nameof(SendEventAppFlyer_RewardAdComplete));

    /// <summary>Sees each attribution hook as it is reached, since nothing else does.</summary>
    internal static Action<string>? attributionHookWatch;

    private static void AttributionHook(string hook)
    {
        _ = new Dictionary<string, string>();
        attributionHookWatch?.Invoke(hook);
    }

    public static class ShopProduct
    {
        public const int MountId = 22001;
        public const int NoAdsId = 12001;
    }
}
