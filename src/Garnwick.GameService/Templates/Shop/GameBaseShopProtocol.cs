/*
 * Ties six shop requests to their responses and offers one typed sending method for each. The
 * constructor registers the pairs in the tables of ProtocolBase, and the sending methods rely on
 * that: Send finds the operation by request type and passes on the request and the callback. A new
 * request needs both a registration and a sending method that names the same two types.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Shop;

/// <summary>Reading and resetting shops and buying their products.</summary>
public sealed class GameBaseShopProtocol : ProtocolBase
{
    public GameBaseShopProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // No route is given for these six, so they use Route.LocalFirst. Their order is free,
        // because GetOperation looks them up by type.
        Register<ShopInfoRequest, ShopInfoResponse>();
        Register<ShopBuyRequest, ShopBuyResponse>();
        Register<ShopPurchaseRequest, ShopPurchaseResponse>();
        Register<ShopResetRequest, ShopResetResponse>();
        Register<ShopPurchaseRecoveryRequest, ShopPurchaseRecoveryResponse>();
        Register<CheatShopRequest, CheatShopResponse>();
    }

    public bool ShopInfoReq(ShopInfoRequest request, Action<ShopInfoResponse?>? callback) => Send(request, callback);

    public bool ShopBuyReq(ShopBuyRequest request, Action<ShopBuyResponse?>? callback) => Send(request, callback);

    /// <summary>
    /// Send infers the response type from the callback parameter, even when the callback is null.
    /// If it differed from the registered type, the cast in GetOperation would throw
    /// InvalidCastException.
    /// </summary>
    public bool ShopPurchaseReq(ShopPurchaseRequest request, Action<ShopPurchaseResponse?>? callback) => Send(request, callback);

    public bool ShopResetReq(ShopResetRequest request, Action<ShopResetResponse?>? callback) => Send(request, callback);

    public bool ShopPurchaseRecoveryReq(ShopPurchaseRecoveryRequest request, Action<ShopPurchaseRecoveryResponse?>? callback) =>
        Send(request, callback);

    public bool CheatShopReq(CheatShopRequest request, Action<CheatShopResponse?>? callback) => Send(request, callback);
}
