/*
 * Answers the login with an account made from the fixed FirstUser.UserId and the platform type
 * that the request names, lists that platform as the one linked, and sends the server's time as
 * ticks of UTC.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.Account;

namespace Garnwick.LocalServer.Template;

/// <summary>The login of the one local player.</summary>
public static class AccountTemplate
{
    public static AccountLoginResponse AccountLoginRequest(AccountLoginRequest request) => new()
    {
        accountInfo = GetAccountInfo(FirstUser.UserId, request.platformType),
        platformList = [new PlatformInfo { platformType = request.platformType, isLinked = true, platformId = "0" }],
        serverTime = GameClock.UtcNow.Ticks,
    };

    public static AccountInfo GetAccountInfo(string platformId, int platformType) =>
        new() { platformId = platformId, platformType = platformType, listClauseState = [] };
}
