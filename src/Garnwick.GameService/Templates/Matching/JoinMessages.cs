/*
 * Carries the requests that create, find or re-enter a room, and their answers, whose ids are one
 * above the request's. Each request names an rtOperator, and each answer reports a result, with
 * the room in roomInfo where it has that field. A fresh answer has result false, so read result
 * first: a reason of 0 is also the default and does not show success by itself.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Matching;

public sealed class CreateRoomRequest : BaseRequest
{
    public const int ProtocolId = 180000;

    public RoomOption? roomOption;
    public string rtOperator = "";
}

public sealed class CreateRoomResponse : BaseResponse
{
    public const int ProtocolId = 180001;

    public bool result;
    public int reason;
    public RoomInfo? roomInfo;
}

public sealed class JoinRandomRoomRequest : BaseRequest
{
    public const int ProtocolId = 180010;

    /// <summary>
    /// A number like RoomOption.roomType: by CoreDefine.RoomType, 1 is Pvp, 2 is Pve and 3 is Team.
    /// Left unset it is 0, which is None.
    /// </summary>
    public int roomType;
    public string rtOperator = "";
}

public sealed class JoinRandomRoomResponse : BaseResponse
{
    public const int ProtocolId = 180011;

    public bool result;
    public int reason;
    public RoomInfo? roomInfo;
}

public sealed class OpJoinRandomRoomRequest : BaseRequest
{
    public const int ProtocolId = 180020;

    /// <summary>
    /// Built from the words that CoreDefine parses: a slot P1 to P5, an operator, a number and a
    /// joiner, for example P2, &gt;=, 10 and END. AND and OR may also be lower case, END may not.
    /// </summary>
    public string query = "";
    public string rtOperator = "";
}

public sealed class OpJoinRandomRoomResponse : BaseResponse
{
    public const int ProtocolId = 180021;

    public bool result;
    public int reason;
    public RoomInfo? roomInfo;
}

public sealed class JoinRandomOrCreateRoomRequest : BaseRequest
{
    public const int ProtocolId = 180030;

    public RoomOption? roomOption;
    public string rtOperator = "";
}

public sealed class JoinRandomOrCreateRoomResponse : BaseResponse
{
    public const int ProtocolId = 180031;

    public bool result;
    public int reason;
    public RoomInfo? roomInfo;
}

public sealed class OpJoinRandomOrCreateRoomRequest : BaseRequest
{
    public const int ProtocolId = 180040;

    public string query = "";
    public RoomOption? roomOption;
    public string rtOperator = "";
}

public sealed class OpJoinRandomOrCreateRoomResponse : BaseResponse
{
    public const int ProtocolId = 180041;

    public bool result;
    public int reason;
    public RoomInfo? roomInfo;
}

public sealed class JoinPrivateRoomRequest : BaseRequest
{
    public const int ProtocolId = 180070;

    /// <summary>
    /// As a number, the code keeps no leading zeros: 0042 becomes 42.
    /// </summary>
    public int privateCode;
    public string rtOperator = "";
}

public sealed class JoinPrivateRoomResponse : BaseResponse
{
    public const int ProtocolId = 180071;

    public bool result;
    public int reason;
    public RoomInfo? roomInfo;
}

public sealed class ReJoinRoomRequest : BaseRequest
{
    public const int ProtocolId = 180080;

    public string UserId = "";
    public string rtOperator = "";
}

/// <summary>
/// Has no reason, unlike the other answers here, so a refusal shows only as a false result.
/// </summary>
public sealed class ReJoinRoomResponse : BaseResponse
{
    public const int ProtocolId = 180081;

    public bool result;
    public RoomInfo? roomInfo;
    public int teamType;
}

public sealed class JoinRoomRequest : BaseRequest
{
    public const int ProtocolId = 180100;

    public string rtOperator = "";
}

/// <summary>
/// Reports the outcome without a roomInfo, so it cannot tell the caller where the room runs.
/// </summary>
public sealed class JoinRoomResponse : BaseResponse
{
    public const int ProtocolId = 180101;

    public bool result;
    public int reason;
}
