/*
 * Shows a single product in its own dialog and sells it through ShopCheckout. Build hands over the
 * completion callback before it sets the product id. A success refreshes the resources, closes the
 * window and runs the callback last; after a failed purchase the window stays open.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Screens.Shop;

/// <summary>Sells one product on its own, such as the mount.</summary>
public sealed class ShopPackagePopup : ShopProductSlot
{
    private readonly ScreenWindow window;

    private ShopPackagePopup(ScreenWindow window)
        : base(ProductParts.InPopup(window, 560))
    {
        (this.window, onShopPurchase) = (window, PackagePurchase);
    }

    public Action? onPurchaseComplete { get; set; }

    public static SceneObject Build(int productId, Action onPurchaseComplete)
    {
        var window = ScreenWindow.Dialog(nameof(ShopPackagePopup), "");
        window.Root.Add(new ShopPackagePopup(window) { onPurchaseComplete = onPurchaseComplete }).SetShopId(productId);
        return window.Root;
    }

    public void PackagePurchase(int shopProductId) => ShopCheckout.Buy(shopProductId, window.Popup, _ =>
    {
        EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        // Buy leaves the popup blocked after a success, so the block has to go before Close.
        window.Popup.SetBlocked(false);
        window.Close();
        onPurchaseComplete?.Invoke();
    });
}
