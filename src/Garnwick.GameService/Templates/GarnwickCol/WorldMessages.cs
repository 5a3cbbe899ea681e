/*
 * Holds the messages for a map's fog, for its world events and for the server's clock. Fog and
 * event requests name their map by mapIndex, and starting or ending an event also needs the
 * event's id. Starting and ending both return the event, a play counter and quest data; only
 * ending adds rewards.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Templates.GarnwickCol;

public sealed class WorldMapFogInfoRequest : BaseRequest
{
    public const int ProtocolId = 200031;

    public int mapIndex;
}

public sealed class WorldMapFogInfoResponse : BaseResponse
{
    public const int ProtocolId = 200032;

    public MapFogData? mapFogData;
}

public sealed class SaveWorldMapFogDataRequest : BaseRequest
{
    public const int ProtocolId = 200041;

    public int mapIndex;
    /// <summary>
    /// Starts as an empty string, whereas the stored WorldMapFog starts as null.
    /// </summary>
    public string fogData = "";
}

public sealed class SaveWorldMapFogDataResponse : BaseResponse
{
    public const int ProtocolId = 200042;
}

public sealed class WorldEventInfoRequest : BaseRequest
{
    public const int ProtocolId = 200051;

    public int mapIndex;
}

public sealed class WorldEventInfoResponse : BaseResponse
{
    public const int ProtocolId = 200052;

    public List<WorldEventData> listWorldEvent = [];
}

public sealed class StartWorldEventRequest : BaseRequest
{
    public const int ProtocolId = 200061;

    public int id;
    public int mapIndex;
}

public sealed class StartWorldEventResponse : BaseResponse
{
    public const int ProtocolId = 200062;

    public WorldEventData? worldEvent;
    public PlayHistoryData? playHistoryData;
    public List<QuestData> listQuestData = [];
}

public sealed class EndWorldEventRequest : BaseRequest
{
    public const int ProtocolId = 200071;

    public int id;
    public int mapIndex;
    /// <summary>
    /// False unless set, so an event that was cleared must be marked before sending.
    /// </summary>
    public bool isClear;
}

public sealed class EndWorldEventResponse : BaseResponse
{
    public const int ProtocolId = 200072;

    public WorldEventData? worldEvent;
    public PlayHistoryData? playHistoryData;
    public List<ItemBaseInfo> listRewardData = [];
    public List<QuestData> listQuestData = [];
}

public sealed class GetServerTimeRequest : BaseRequest
{
    public const int ProtocolId = 200101;
}

public sealed class GetServerTimeResponse : BaseResponse
{
    public const int ProtocolId = 200102;

    /// <summary>
    /// Reads 0001-01-01 until filled, so don't take a default response for a real time.
    /// </summary>
    public DateTime serverTime;
}
