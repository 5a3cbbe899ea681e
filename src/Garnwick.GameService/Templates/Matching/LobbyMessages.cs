/*
 * Carries the lobby's side requests, for the room list, user data, regions and a ping address,
 * with each answer's id one above its request's. The regions request is the one without an
 * rtOperator.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Matching;

public sealed class GetJoinAbleRoomListRequest : BaseRequest
{
    public const int ProtocolId = 180050;

    public int from;
    public int to;
    public string sqlQuery = "";
    public string rtOperator = "";
}

public sealed class GetJoinAbleRoomListResponse : BaseResponse
{
    public const int ProtocolId = 180051;

    /// <summary>
    /// Sent apart from the list, so do not take it for listRoomInfo.Count when from and to ask for
    /// a part.
    /// </summary>
    public int maxRoomCount;
    public List<RoomInfo> listRoomInfo = [];
}

public sealed class LoadUserDataRequest : BaseRequest
{
    public const int ProtocolId = 180200;

    public string rtOperator = "";
}

public sealed class LoadUserDataResponse : BaseResponse
{
    public const int ProtocolId = 180201;

    public bool result;
    public int reason;
}

public sealed class GetRTRegionsRequest : BaseRequest
{
    public const int ProtocolId = 180300;
}

public sealed class GetRTRegionsResponse : BaseResponse
{
    public const int ProtocolId = 180301;

    public List<string> regions = [];
}

public sealed class GetPingRequest : BaseRequest
{
    public const int ProtocolId = 180400;

    public string rtOperator = "";
}

public sealed class GetPingResponse : BaseResponse
{
    public const int ProtocolId = 180401;

    /// <summary>
    /// False by default, with ip empty and port 0, so check it before using the address.
    /// </summary>
    public bool result;
    public string ip = "";
    public int port;
}
