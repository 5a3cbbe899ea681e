using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Screens.Shop;

/// <summary>The steps of a purchase that the shop screen and the package popup share.</summary>
internal static class ShopCheckout
{
    /// <summary>The seller cannot be closed during the purchase. After a success it stays so until it unblocks itself.</summary>
    public static void Buy(int productId, PopupAction seller, Action<ShopPurchaseResponse> onBought)
    {
        if (!GameStaticUtil.CheckCanBuyProduct(productId))
            return;

        seller.SetBlocked(true);
        RealTimeInRoomHelper.CallWebAPI(() => IAPManager.Instance.BuyProduct(productId, response =>
        {
            if (response.errorCode != 0)
            {
                TellFailed(response.errorCode);
                seller.SetBlocked(false);
                return;
            }

            ShopManager.Instance.ChangeData(response.shopId, response.shopProductInfo);
            ShopManager.Instance.ChangeShopInfo(response.shopId, response.shopProductInfo, response.changeProductInfo);
            onBought(response);
        }));
    }

    /// <summary>A save that cannot be written is the one failure that the player can mend, so it names the folder.</summary>
    public static void TellFailed(int errorCode) => AlertManager.Instance.GenerateTextMessage(
        Localized.Text("Common_Shop_PurchaseFailed"), AlertManager.CauseOf(errorCode), null);

    public static void SetBlocked(this PopupAction seller, bool isBlocked) => seller.disableBackKey = seller.IsBlockClose = isBlocked;
}
