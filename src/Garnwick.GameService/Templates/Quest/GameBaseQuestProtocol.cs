/*
 * Ties eight quest requests to their responses and gives each a typed method for sending it. The
 * constructor fills the operation and controller tables of ProtocolBase; each sending method then
 * calls Send, which looks up the operation by request type and hands it the request and the
 * callback. A request type must therefore be registered here, with the same response type that its
 * sending method uses.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Quest;

/// <summary>Reading, claiming and resetting quests.</summary>
public sealed class GameBaseQuestProtocol : ProtocolBase
{
    public GameBaseQuestProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // Files the request handler under 80001 and the response handler under 80002, as Register
        // adds one to the request id. Dictionary.Add throws if a request type or an id comes up
        // twice.
        Register<QuestInfoRequest, QuestInfoResponse>();
        Register<QuestRewardRequest, QuestRewardResponse>();
        Register<QuestDailyRewardRequest, QuestDailyRewardResponse>();
        Register<QuestRewardAllRequest, QuestRewardAllResponse>();
        Register<QuestResetRequest, QuestResetResponse>();
        // The other registrations take the default Route.LocalFirst; without this argument the
        // request would silently do the same.
        Register<SetQuestDataTestRequest, SetQuestDataTestResponse>(Route.RemoteOnly);
        Register<UpdateUpgradableQuestRequest, UpdateUpgradableQuestResponse>();
        Register<UpdateUpgradableQuestAllRequest, UpdateUpgradableQuestAllResponse>();
    }

    public bool QuestInfoReq(QuestInfoRequest request, Action<QuestInfoResponse?>? callback) => Send(request, callback);

    public bool QuestRewardReq(QuestRewardRequest request, Action<QuestRewardResponse?>? callback) => Send(request, callback);

    public bool QuestDailyRewardReq(QuestDailyRewardRequest request, Action<QuestDailyRewardResponse?>? callback) =>
        Send(request, callback);

    public bool QuestRewardAllReq(QuestRewardAllRequest request, Action<QuestRewardAllResponse?>? callback) => Send(request, callback);

    public bool QuestResetReq(QuestResetRequest request, Action<QuestResetResponse?>? callback) => Send(request, callback);

    public bool SetQuestDataTestReq(SetQuestDataTestRequest request, Action<SetQuestDataTestResponse?>? callback) =>
        Send(request, callback);

    public bool UpdateUpgradableQuestReq(UpdateUpgradableQuestRequest request, Action<UpdateUpgradableQuestResponse?>? callback) =>
        Send(request, callback);

    public bool UpdateUpgradableQuestAllReq(UpdateUpgradableQuestAllRequest request, Action<UpdateUpgradableQuestAllResponse?>? callback) =>
        Send(request, callback);
}
