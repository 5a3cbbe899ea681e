/*
 * Carries the notice request, with a language and the last notice's id, and its answer, numbered
 * one higher.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Notice;

public sealed class GetNoticeRequest : BaseRequest
{
    public const int ProtocolId = 130031;

    public string language = "";
    public string lastNoticeId = "";
}

public sealed class GetNoticeResponse : BaseResponse
{
    public const int ProtocolId = 130032;

    public List<NoticeInfo> listNoticeInfo = [];
}
