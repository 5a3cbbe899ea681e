/*
 * Sends the generic item requests: each public method passes its typed request to Send, and the
 * constructor registers the message pair for it. Five kinds are registered as remote only, and the
 * cheat without a route. The constructor clears the message controllers last, after the
 * registrations, so that remote answers with these ids are left to another template.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Item;

/// <summary>The framework's generic item requests. The game uses those of its own template.</summary>
public sealed class GameBaseItemProtocol : ProtocolBase
{
    public GameBaseItemProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // RemoteOnly makes Operation.Send skip LocalDispatch, so without a session this kind
        // returns false and its callback stays uncalled.
        Register<ItemInfoRequest, ItemInfoResponse>(Route.RemoteOnly);
        Register<ItemUpgradeRequest, ItemUpgradeResponse>(Route.RemoteOnly);
        Register<ItemBoxOpenRequest, ItemBoxOpenResponse>(Route.RemoteOnly);
        Register<SetEmoticonDeckRequest, SetEmoticonDeckResponse>(Route.RemoteOnly);
        Register<ItemPieceCombineRequest, ItemPieceCombineResponse>(Route.RemoteOnly);
        // The cheat names no route and takes Register's default.
        Register<CheatItemRequest, CheatItemResponse>();

        // The game's own template uses the same ids and receives every remote answer.
        MessageControllers?.Clear();
    }

    public bool ItemInfoReq(ItemInfoRequest request, Action<ItemInfoResponse?>? callback) => Send(request, callback);

    public bool ItemUpgradeReq(ItemUpgradeRequest request, Action<ItemUpgradeResponse?>? callback) => Send(request, callback);

    public bool ItemBoxOpenReq(ItemBoxOpenRequest request, Action<ItemBoxOpenResponse?>? callback) => Send(request, callback);

    public bool SetEmoticonDeckReq(SetEmoticonDeckRequest request, Action<SetEmoticonDeckResponse?>? callback) => Send(request, callback);

    public bool ItemPieceCombineReq(ItemPieceCombineRequest request, Action<ItemPieceCombineResponse?>? callback) =>
        Send(request, callback);

    public bool CheatItemReq(CheatItemRequest request, Action<CheatItemResponse?>? callback) => Send(request, callback);
}
