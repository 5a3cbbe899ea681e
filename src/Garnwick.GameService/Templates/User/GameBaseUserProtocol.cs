/*
 * Ties seven user requests to their responses and offers a typed method for sending each. The
 * constructor must register a pair before its method can work, because Send looks the operation up
 * by request type and throws if it is missing. The methods add no logic: they return the bool that
 * the operation's Send gives, and the callback may be null.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.User;

/// <summary>The player's profile, name, review flag and tutorial progress.</summary>
public sealed class GameBaseUserProtocol : ProtocolBase
{
    public GameBaseUserProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // Register takes two ids per line, here 20001 and 20002. A new request must leave both its
        // own id and the next one free within this template.
        Register<UserInfoRequest, UserInfoResponse>();
        Register<UserNameInitRequest, UserNameInitResponse>();
        Register<UserNameChangeRequest, UserNameChangeResponse>();
        Register<ReviewEndRequest, ReviewEndResponse>();
        Register<TutorialUpdateRequest, TutorialUpdateResponse>();
        Register<ClassRewardGetRequest, ClassRewardGetResponse>();
        Register<CheatUserRequest, CheatUserResponse>();
    }

    public bool UserInfoReq(UserInfoRequest request, Action<UserInfoResponse?>? callback) => Send(request, callback);

    public bool UserNameInitReq(UserNameInitRequest request, Action<UserNameInitResponse?>? callback) => Send(request, callback);

    public bool UserNameChangeReq(UserNameChangeRequest request, Action<UserNameChangeResponse?>? callback) => Send(request, callback);

    public bool ReviewEndReq(ReviewEndRequest request, Action<ReviewEndResponse?>? callback) => Send(request, callback);

    public bool TutorialUpdateReq(TutorialUpdateRequest request, Action<TutorialUpdateResponse?>? callback) => Send(request, callback);

    public bool ClassRewardGetReq(ClassRewardGetRequest request, Action<ClassRewardGetResponse?>? callback) => Send(request, callback);

    public bool CheatUserReq(CheatUserRequest request, Action<CheatUserResponse?>? callback) => Send(request, callback);
}
