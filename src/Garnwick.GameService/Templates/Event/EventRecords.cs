using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Event;

/// <summary>One parameter of an analytics event.</summary>
public sealed class MsgEventParam : IDataRecord
{
    public string? name;
    public string? value;
}

/// <summary>Result codes of the event server.</summary>
public enum EGamebaseEventErrorCode
{
    Success = 0,
    Fatal = 120001,
    ErrorInvalidParams,
}

/// <summary>The store names of the event log: it keeps nothing of its own.</summary>
public sealed class GameBaseEventDatabase;
