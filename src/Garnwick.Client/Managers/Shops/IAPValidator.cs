using Garnwick.Core.Tables;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Managers;

/// <summary>What must hold for a purchase to go on. Each check gives its reason to refuse, or null when there is none.</summary>
public static class IAPValidator
{
    public static IAPFailureReason? ShouldNotBeOnInitializing() =>
        IAPManager.Instance.IsInitializing ? IAPFailureReason.AlreadyOnProcess : null;

    public static IAPFailureReason? ShouldNotBeOnPurchasing() =>
        IAPManager.Instance.IsPurchasing ? IAPFailureReason.AlreadyOnProcess : null;

    public static IAPFailureReason? ShouldBeInitialized() => IAPManager.Instance.IsInitialized ? null : IAPFailureReason.Uninitialized;

    public static IAPFailureReason? ValidateTableDataCustom() =>
        TableDataCustom.ShopProductList?.KeyValues is null ? IAPFailureReason.InvalidTableDataCustom : null;

    public static IAPFailureReason? ValidateProductId(int productId) =>
        TableDataCustom.ShopProductList.ContainsKey(productId) ? null : IAPFailureReason.NotFoundProductId;

    public static IAPFailureReason? ValidateStoreProductId(IStore store, string storeProductId) =>
        store.Products.Any(product => product.Id == storeProductId) ? null : IAPFailureReason.InvalidStoreProductId;

    /// <summary>The reason of a refused answer is its code's name.</summary>
    public static string? ValidateResponseErrorCode(int code) => code == 0 ? null : NameOf(code);

    /// <summary>A shop code by its name, or in digits when it has none.</summary>
    public static string NameOf(int code) => ((GameBaseShopErrorCode)code).ToString();
}
