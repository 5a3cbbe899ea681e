namespace Garnwick.GameService.Records;

/// <summary>The login platforms.</summary>
public enum EPlatformType
{
    None = 0,
    Guest = 1,
    Google = 2,
    IOS = 3,
    Facebook = 4,
    Instagram = 5,
    Line = 6,
    Max = 7,
}

/// <summary>What an account may do.</summary>
public enum EAccountLevel
{
    None = 0,
    User = 1,
    Operator = 2,
    Developer = 3,
    Administrator = 4,
}

/// <summary>Who may send a request.</summary>
public enum EProtocolType
{
    Anonymous = 0,
    User = 1,
    Operator = 2,
    Administrator = 3,
    RealTime = 4,
}

/// <summary>Whether the service is open.</summary>
public enum EServerStatus
{
    None = 0,
    Operating = 1,
    Repairing = 2,
    RepairingConfirm = 3,
    Reloading = 4,
}

/// <summary>The kinds of server notification.</summary>
public enum EServerNotificationType
{
    None = 0,
    NewNotice = 1,
    NewMailBox = 2,
}

/// <summary>Which devices a notice is for.</summary>
public enum ENoticePlatform
{
    All = 0,
    AOS = 1,
    IOS = 2,
}

/// <summary>Whether a banned term matches a whole text or any piece of it.</summary>
public enum EBannedTermType
{
    Entire = 1,
    Part = 2,
}
