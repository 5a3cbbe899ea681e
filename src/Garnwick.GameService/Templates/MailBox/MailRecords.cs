using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.MailBox;

/// <summary>One mail in a player's mailbox.</summary>
public sealed class MailInfo : IDataRecord
{
    public string? mailId;
    public int mailTableId;
    public List<ItemBaseInfo>? mailItems;
    public MailText? customText;

    /// <summary>Seconds until the mail expires.</summary>
    public int expireRemainTime;

    public string? password;
    public string? url;
}

/// <summary>A mail sent to every player who meets a condition.</summary>
public sealed class SystemMailInfo : IDataRecord
{
    public string? mailId;
    public int mailTableId;
    public List<ItemBaseInfo>? mailItems;
    public string? customText;
    public string? password;
    public DateTime sendTime;
    public DateTime endTime;
    public int mailKeepTime;

    /// <summary>An <see cref="ESystemMailType"/>, compared with <see cref="checkData"/>.</summary>
    public int sytemMailType;

    public string? checkData;
    public string? url;
}

/// <summary>Which players receive a system mail.</summary>
public enum ESystemMailType
{
    None,
    AppVersion,
    EqualCreateUser,
    LessThanCreateUser,
    GreateThanCreateUser,
    EqualClassId,
    LessThanClassId,
    GreaterThanClassId,
}

/// <summary>The store names of the mailbox: none of its own, as the shared mail models describe its layout.</summary>
public sealed class GameBaseMailBoxDatabase;
