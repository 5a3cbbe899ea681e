using Garnwick.GameService.Net;

namespace Garnwick.GameService.Records;

/// <summary>One play-history counter.</summary>
public sealed class PlayHistoryData : IDataRecord
{
    /// <summary>An <see cref="EPlayHistory"/>.</summary>
    public int id;

    public long value;
}

/// <summary>Every play-history counter.</summary>
public sealed class PlayHistoryInfo : IDataRecord
{
    public List<PlayHistoryData>? playHistories;
}

/// <summary>A character and its level.</summary>
public sealed class CharacterProfile : IDataRecord
{
    public int charId;
    public int level;
}

/// <summary>One entry of a ranking.</summary>
public sealed class RankerInfo : IDataRecord
{
    public long rank;
    public string? userName;
    public int classId;
    public long score;
    public Dictionary<int, string>? linkedPlatformInfo;
    public List<CharacterProfile>? listCharacterProfile;
}

/// <summary>The season as one player sees it.</summary>
public sealed class SeasonInfo : IDataRecord
{
    public int SeasonId;
    public int SeasonState;
    public int EndRemainTime;
    public int PrepareRemainTime;
    public int SeasonPoint;
    public bool HasSeasonPass;
    public List<int>? SeasonRewardIds;
    public int OpenRewardId;
}

/// <summary>A building that a player owns.</summary>
public sealed class UserBuilding : IDataRecord
{
    public int id;
    public int buildingDataId;
    public int level;
    public DateTime lastReceiveDateTime;
    public DateTime constructEndTime;
    public bool isConstructComplete;
}
