/*
 * Holds the messages that list a user's play counters and update one of them; the update returns
 * the counter together with quest data.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.GarnwickCol;

public sealed class PlayHistoryInfoRequest : BaseRequest
{
    public const int ProtocolId = 200081;
}

public sealed class PlayHistoryInfoResponse : BaseResponse
{
    public const int ProtocolId = 200082;

    public List<PlayHistoryData> listPlayHistory = [];
}

public sealed class UpdatePlayHistoryRequest : BaseRequest
{
    public const int ProtocolId = 200091;

    public int id;
    /// <summary>
    /// Narrower than DBModelPlayHistory.Value, which is a long, so a stored counter can grow past
    /// what fits here.
    /// </summary>
    public int value;
}

public sealed class UpdatePlayHistoryResponse : BaseResponse
{
    public const int ProtocolId = 200092;

    public PlayHistoryData? playHistoryData;
    public List<QuestData> listQuestData = [];
}
