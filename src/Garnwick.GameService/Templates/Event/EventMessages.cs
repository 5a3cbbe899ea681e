/*
 * Defines the two messages that report to the event server, an analytics event and an API call,
 * each with its answer. Each answer's id is its request's id plus one, as in 120011 and 120012.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Event;

public sealed class WriteEventRequest : BaseRequest
{
    /// <summary>
    /// EGamebaseEventErrorCode.Fatal is also 120001, so the bare number doesn't tell a message id
    /// from a result code.
    /// </summary>
    public const int ProtocolId = 120001;

    public string event_name = "";
    public string event_type = "";
    public int game_id;
    public string user_id = "";
    public string os = "";
    public string country = "";
    /// <summary>
    /// Stays at DateTime.MinValue, 0001-01-01, unless the caller sets it.
    /// </summary>
    public DateTime time;
    public string version = "";
    public List<MsgEventParam> param = [];
}

public sealed class WriteEventResponse : BaseResponse
{
    public const int ProtocolId = 120002;
}

public sealed class WriteApiRequest : BaseRequest
{
    public const int ProtocolId = 120011;

    public string event_name = "";
    public string event_type = "";
    public int game_id;
    public string user_id = "";
    public string os = "";
    public string country = "";
    public DateTime time;
    public string version = "";
    public string request = "";
    public string response = "";
    public string error_code = "";
    public string stack_trace = "";
}

public sealed class WriteApiResponse : BaseResponse
{
    public const int ProtocolId = 120012;
}
