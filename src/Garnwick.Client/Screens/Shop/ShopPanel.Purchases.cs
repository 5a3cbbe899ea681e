/*
 * Takes a product from the click to its purchase. Cash and free products are bought at once, while
 * others open a popup to confirm, which puts an advert before an AdFree purchase. After a success
 * the rewards are shown, and the popup in panelPurchasePopup, if still there, moves on to the
 * product's successor.
 */
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Screens.Shop;

public sealed partial class ShopPanel
{
    private ShpoPurchasePopupPanel? panelPurchasePopup;

    public static void OnShowAds(Action onAdsSuccessCallback, int itemId)
    {
        var place = itemId == (int)EItemBox.Normal ? GameEventManager.AdPlace.RelicA : GameEventManager.AdPlace.RelicB;

        // Here an advert that was bought off counts as watched.
        if (UserDataHelper.HaveNoAds())
            GameEventManager.Instance.SendEventAdComplete(place);
        GameManager.AfterAdvert(place, onAdsSuccessCallback);
    }

    public void OnSelectItem(int shopProductId)
    {
        // Cleared before anything else, so that a direct purchase does not move an older popup on
        // to its successor.
        panelPurchasePopup = null;
        if (TableDataCustom.ShopProductList.Find(shopProductId) is not { } product)
            return;

        if ((EShopBuyType)product.BuyType is EShopBuyType.Cash or EShopBuyType.Free)
        {
            OnPurchase(shopProductId);
        }
        else if (TableDataCustom.ItemList.ContainsKey(product.ItemId01))
        {
            // A product whose first item is not in the item table opens nothing.
            panelPurchasePopup = ShpoPurchasePopupPanel.Build(shopProductId, OnConfirm);
            Object.AddChild(panelPurchasePopup.Object);
        }
    }

    public void OnPurchase(int shopProductId) => ShopCheckout.Buy(shopProductId, popup, response =>
    {
        GetRewardPanel.Show(response.listRewardInfo, TableDataCustom.ShopProductList[shopProductId].ItemId01, () =>
        {
            EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
            // Buy lifts the block itself just on a failure; after a success the shop stays blocked
            // until the reward panel runs this callback.
            popup.SetBlocked(false);
        });
        OnChangeTab(currecntTab);
        // The popup last opened moves on to the product that took the bought one's place, which is bought without an advert.
        if (panelPurchasePopup.OrNull() is { } open && response.changeProductInfo is { } successor
            && TableDataCustom.ShopProductList.ContainsKey(shopProductId))
        {
            open.onShopPurchase = OnPurchase;
            open.SetShopId(successor.shopProductId);
        }
    });

    private void OnConfirm(int shopProductId)
    {
        // For an AdFree product the purchase is the advert's success callback, so it is not sent
        // before that runs.
        if (TableDataCustom.ShopProductList.Find(shopProductId) is { BuyType: (int)EShopBuyType.AdFree } product)
            OnShowAds(() => OnPurchase(shopProductId), product.ItemId01);
        else
            OnPurchase(shopProductId);
    }

    /// <summary>
    /// Turns the open popup back to the free twin if the event tab is shown and the twin is on
    /// offer: a popup on 21001 moves to 21005 when the event shop has it. Otherwise the popup
    /// closes.
    /// </summary>
    private void ResetPurchasePopup()
    {
        if (panelPurchasePopup.OrNull() is not { } open)
            return;

        // The free chest that came back is again had for an advert, whatever the popup bought before.
        if (currecntTab == EventTab && ShopOffers.StandingPredecessor(EventShop, open.ShopProductId) is { } free
            && TableDataCustom.ShopProductList.Find(free) is { } row)
        {
            // Replaces the callback along with the product, because after an earlier purchase it
            // is plain OnPurchase, which would skip the advert.
            open.onShopPurchase = _ => OnShowAds(() => OnPurchase(free), row.ItemId01);
            open.SetShopId(free);
        }
        else
            open.Close();
    }
}
