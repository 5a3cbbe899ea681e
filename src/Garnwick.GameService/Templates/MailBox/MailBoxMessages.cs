/*
 * Carries the mailbox requests and their answers, each answer numbered one above its request, such
 * as 60021 and 60022. Reading the mailbox and refreshing it both answer with mails, while taking
 * one mail or all of them answers with items and quests. The remote path follows the request's
 * class name, so a rename changes it.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.MailBox;

public sealed class MailBoxInfoRequest : BaseRequest
{
    public const int ProtocolId = 60001;
}

public sealed class MailBoxInfoResponse : BaseResponse
{
    public const int ProtocolId = 60002;

    public List<MailInfo> listMailInfo = [];
}

public sealed class MailBoxRefreshRequest : BaseRequest
{
    public const int ProtocolId = 60011;
}

public sealed class MailBoxRefreshResponse : BaseResponse
{
    public const int ProtocolId = 60012;

    public List<MailInfo> listMailInfo = [];
}

public sealed class MailReceiveRequest : BaseRequest
{
    public const int ProtocolId = 60021;

    /// <summary>
    /// Starts as empty text, while MailInfo.mailId may be null and has to be checked before it is
    /// copied here.
    /// </summary>
    public string mailId = "";
    public string password = "";
}

public sealed class MailReceiveResponse : BaseResponse
{
    public const int ProtocolId = 60022;

    public List<ItemBaseInfo> listMailItemInfo = [];
    public List<QuestData> listUpdateQuest = [];
}

public sealed class MailReceiveAllRequest : BaseRequest
{
    public const int ProtocolId = 60031;
}

public sealed class MailReceiveAllResponse : BaseResponse
{
    public const int ProtocolId = 60032;

    public List<ItemBaseInfo> listMailItemInfo = [];
    public List<QuestData> listUpdateQuest = [];
}

public sealed class CheatMailBoxRequest : BaseRequest
{
    public const int ProtocolId = 69999;

    public List<string> listParam = [];
}

public sealed class CheatMailBoxResponse : BaseResponse
{
    public const int ProtocolId = 70000;

    public List<MailInfo> listMailInfo = [];
}
