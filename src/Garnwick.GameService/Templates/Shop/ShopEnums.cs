namespace Garnwick.GameService.Templates.Shop;

/// <summary>What a product or a reset is paid with.</summary>
public enum EShopBuyType
{
    None,
    Gold,
    Diamond,
    Cash,
    Free,
    AdFree,
}

/// <summary>The kinds of product status.</summary>
public enum EShopStatusType
{
    None,
    ProductChange,
    ProductSale,
}

/// <summary>Whether a shop shuffles its ungrouped products.</summary>
public enum EShopChooseType
{
    None,
    Fixed,
    Random,
}

/// <summary>Codes that the client's purchase layer sets. The numbers overlap with those of the service.</summary>
public enum GameBaseShopErrorCode
{
    Success = 0,

    Fatal = 100001,
    ErrorNotFoundShopInfo,
    ErrorIgnorePurchaseRecovery,
    ErrorNotFoundDailyShopInfo,
    ErrorShopResetTime,
    ErrorShopResetProduct,
    ErrorShopNotFoundProduct,
    ErrorShopBuyItemLack,
    ErrorShopConfirmBilling,
    ErrorShopResetNotAllow,
    ErrorNotFoundEventShopInfo,

    PurchaseSuccessed = 100012,
    PurchaseNotFound,
    PurchaseInitError,
    PurchaseException,
    PurchaseNotSupportOS,
    PurchaseFailed,
    PurchaseAlreadyBuyProcess,
}
