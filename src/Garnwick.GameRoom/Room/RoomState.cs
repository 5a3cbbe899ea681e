namespace Garnwick.GameRoom.Room;

/// <summary>How far a room has come on its way into a raid.</summary>
public enum RaidState
{
    None,

    /// <summary>The party is still gathering; abilities and relics rest.</summary>
    Cave,

    Ready,
    Battle,
}

/// <summary>What the room knows of a player apart from the save record.</summary>
public sealed class PlayerStatus
{
    public bool IsPauseStatus { get; set; }
    public bool IsDie { get; set; }
    public bool IsLoadingComplete { get; set; }
}

internal static class ResultCodes
{
    public static ResponseMessage ToResult(this ErrorCode code) => new() { ErrorCode = (int)code };
}
