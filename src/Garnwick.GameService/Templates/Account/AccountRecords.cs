using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Account;

/// <summary>An account as the service knows it.</summary>
public sealed class AccountInfo : IDataRecord
{
    public string? accessToken;
    public string? platformId;
    public int platformType;

    /// <summary>An <see cref="EAccountStatus"/>.</summary>
    public int status;

    public int statusRemainTime;
    public List<ClauseState>? listClauseState;
    public long createdTime;
}

/// <summary>The answer to one term of the agreement.</summary>
public sealed class ClauseState : IDataRecord
{
    public int clauseId;
    public bool isAgree;
}

/// <summary>A login platform of an account.</summary>
public sealed class PlatformInfo : IDataRecord
{
    public int platformType;
    public string? platformId;
    public bool isLinked;
}

/// <summary>The credentials of a guest or platform login.</summary>
public sealed class LoginAuths : IDataRecord
{
    public string? guestPlatformId;
    public string? googleLoginToken;
    public string? playerId;
    public string? bundleId;
    public string? publicKeyUrl;
    public string? signature;
    public string? salt;
    public ulong createdTime;
}

/// <summary>What keeps an account from logging in.</summary>
public enum EAccountStatus
{
    None,
    Block,
    Withdrawal,
}
