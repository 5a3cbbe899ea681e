using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Matching;

/// <summary>What a room is made with.</summary>
public sealed class RoomOption : IDataRecord
{
    /// <summary>A <see cref="CoreDefine.RoomType"/>.</summary>
    public int roomType;

    public int maxPlayerCount;
    public int maxBlueTeamCount;
    public int maxRedTeamCount;
    public string? title;
}

/// <summary>Where a room runs and who may join it.</summary>
public sealed class RoomInfo : IDataRecord
{
    public string? ip;
    public int port;
    public int roomGroupId;
    public int roomId;
    public int curPlayerCount;
    public RoomOption? roomOption;
    public List<MatchingProperty>? listMatchingProperty;
    public List<CustomRoomProperty>? listCustomRoomProperty;
}

/// <summary>One of the five numbers that queries select rooms by.</summary>
public sealed class MatchingProperty : IDataRecord
{
    public int type;
    public int value;
}

/// <summary>A named room property with its value as text.</summary>
public sealed class CustomRoomProperty : IDataRecord
{
    public int dataType;
    public string? key;
    public string? value;
}

/// <summary>A player whose room data is ready to be applied.</summary>
public sealed class PlayerResult : IDataRecord
{
    public string? userId;
}

/// <summary>A numeric room property.</summary>
public sealed class RoomPropertyInfo : IDataRecord
{
    public int type;
    public int value;
}

/// <summary>Result codes of the matching requests.</summary>
public enum EGameBaseRealTimeMatchingErrorCode
{
    Success,
    Fatal,
}

/// <summary>The store names of matching: it keeps none.</summary>
public sealed class GameBaseRealTimeMatchingDatabase;
