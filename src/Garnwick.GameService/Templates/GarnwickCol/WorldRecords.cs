using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.GarnwickCol;

/// <summary>The uncovered area of one world map.</summary>
public sealed class MapFogData : IDataRecord
{
    public int mapIndex;

    /// <summary>Opaque to the service: stored and returned as the client gave it.</summary>
    public string? fogData;
}

/// <summary>The state of one world event.</summary>
public sealed class WorldEventData : IDataRecord
{
    public int id;

    /// <summary>Seconds of cool-down left at <see cref="lastUpdatedTime"/>.</summary>
    public int remainTime;

    /// <summary>An <see cref="EWorldEventStatus"/>.</summary>
    public int status;

    public bool isClear;
    public DateTime lastUpdatedTime;
}
