/*
 * Lists the shop's offers on one scrolling sheet and rebuilds that list when a tab is chosen or
 * the shop resets. OnStart hooks the tabs to OnChangeTab, which starts RefreshTab as a routine
 * that spans a frame. A RESET_SHOP event leads to RefreshShopInfoReset, which requests new shop
 * data and then goes through OnChangeTab again. Three flags keep these paths apart: isChangeTab
 * marks a rebuild under way, isShopResetProgress a request under way, and isReloadWaiting a reload
 * put off until the current rebuild ends.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Title;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Screens.Shop;

/// <summary>The shop screen: chests, gold and diamonds on one scrolling sheet.</summary>
public sealed partial class ShopPanel : Component
{
    private const int EventShop = (int)EShopInfoKey.event_shop;
    private const int DiamondShop = (int)EShopInfoKey.dia_shop;
    private const int EventTab = 1;

    private readonly PopupAction popup;
    private readonly ScrollView scrollRect;
    private readonly Widget shelves;
    private readonly UITab uiTab;
    private readonly Widget[] arrTabNotiObj;
    /// <summary>
    /// The last tab that OnChangeTab accepted, which a reload passes back to it.
    /// </summary>
    private int currecntTab;
    /// <summary>
    /// True from an accepted tab change until RefreshTab has waited its frame. OnChangeTab drops
    /// calls made in between.
    /// </summary>
    private bool isChangeTab;
    private bool isShopResetProgress;
    private bool isReloadWaiting;

    private ShopPanel(ScreenWindow window)
    {
        popup = window.Popup;
        uiTab = new UITab(window.Frame.Tabs);
        // Badges stand in tab order, so a tab's number is also its badge's index.
        arrTabNotiObj = [.. window.Frame.Tabs.Select(tab => tab.Badge().Hidden())];
        scrollRect = window.Body.ScrollWell();
        shelves = scrollRect.Content.Column(Gap.Large, stretch: true);
        // The row hangs from the scrolled content and not from shelves, so it stays when
        // RefreshTab removes the shelves' rows.
        var restore = scrollRect.Content.Row().Tall(150).TextButton("Restore", "", OnClickRestore, Tone.Wood).Compact(520);

        // The store's own word for it, by platform.
        restore.Caption!.Add(new LocalizedTextByOS("POPUP_SHOP_CONFIRM_RESTORE_TITLE"));
    }

    public static SceneObject Build()
    {
        var window = ScreenWindow.FullScreen(
            nameof(ShopPanel), Localized.Text("POPUP_SHOP_TITLE"), Localized.Text("SHOP_TITLE_7"), Localized.Text("SHOP_TITLE_1"));
        window.Root.Add<FieldPause>().IsResumingOnClose = true;
        window.Root.Add(new ShopPanel(window));
        return window.Root;
    }

    public static void OnClickRestore() => AlertManager.Instance
        .GenerateTextDialogue(Localized.Text("POPUP_SHOP_CONFIRM_RESTORE_TEXT"), Restore)
        .SetTitleText(Localized.Text("POPUP_SHOP_CONFIRM_RESTORE_TITLE"));

    /// <summary>Both tabs list the same two shops; the second is the one the screen opens on.</summary>
    public void OnChangeTab(int tab)
    {
        if (isChangeTab || tab is not (0 or EventTab))
            return;

        (isChangeTab, currecntTab) = (true, tab);
        // The routine starts only after isChangeTab is set, since its last steps clear that flag.
        StartRoutine(RefreshTab([EventShop, DiamondShop]));
    }

    public IEnumerator<Wait> RefreshTab(int[] shopIds)
    {
        // Hides the sheet while its rows are replaced; it shows again, scrolled to 0, after the
        // frame's wait.
        scrollRect.Content.Opacity = 0;
        shelves.RemoveRows();
        // Diamond offers take the event shop's key, so offers of both shops share one
        // ShopContentPanel. An offer of another shop would keep its own key and get a panel of its
        // own.
        foreach (var offers in ShopOffers.Listed(shopIds).GroupBy(offer => offer.ShopId == DiamondShop ? EventShop : offer.ShopId))
            shelves.AddChild(new ShopContentPanel(offers.Key, offers.Select(offer => offer.ProductId), OnSelectItem));
        yield return Wait.Frame;

        (scrollRect.Scrolled, scrollRect.Content.Opacity, isChangeTab) = (0, 1, false);
        CheckTabNotiIcon();
        if (isReloadWaiting)
        {
            // Cleared before the call so that the reload runs once. isChangeTab is already false
            // here, or OnChangeTab would return without doing anything.
            isReloadWaiting = false;
            OnChangeTab(currecntTab);
        }
    }

    /// <summary>The opening tab carries the dot while something can be had for nothing or for an advert.</summary>
    public void CheckTabNotiIcon()
    {
        foreach (var badge in arrTabNotiObj)
            badge.SetActive(false);
        arrTabNotiObj[EventTab].SetActive(ShopOffers.HasFreeProduct);
    }

    public void RefreshShopInfoReset(object?[] args)
    {
        // Several chest countdowns can end close together and each raises RESET_SHOP; while one
        // request is open, the others are dropped.
        if (isShopResetProgress)
            return;

        isShopResetProgress = true;
        LoadingScreenManager.Instance.SetActiveLoading(true);
        ShopManager.Instance.ShopInfoReq((_, _) =>
        {
            isShopResetProgress = false;
            LoadingScreenManager.Instance.SetActiveLoading(false);

            // A shop opened after its reset time reloads while it builds its first list, which would keep the old goods.
            if (isChangeTab)
                isReloadWaiting = true;
            else
                OnChangeTab(currecntTab);
            ResetPurchasePopup();
        });
    }

    protected override void OnCreate()
    {
        GameEventManager.Instance.SendEventShop(enter: true);
        EventManager.Listen(this, eEvent.RESET_SHOP, RefreshShopInfoReset);
    }

    protected override void OnStart()
    {
        // The callback is set before Init, so a selection made by Init can reach OnChangeTab.
        uiTab.onSelectTabCallback = OnChangeTab;
        uiTab.Init(EventTab);
    }

    protected override void OnDestroy()
    {
        GameEventManager.Instance.SendEventShop(enter: false);
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    // The store hands back unfinished purchases as it starts, and the title grants them.
    private static void Restore()
    {
        IAPManager.Instance.Initialize();
        LoadingScreenManager.Instance.SetActiveProgressLoadingScreen(true, () =>
        {
            if (RealTimeNetwork.IsInRoom)
            {
                // The disconnect event is removed before the room is ended, so that leaving on
                // purpose is not handled as a lost connection.
                GameManager.Instance?.RemoveBaseDisconnectEvent();
                RealTimeNetwork.EndRoom_Master();
            }

            TitleScene.Reload();
        });
    }
}
