/*
 * Lists, starts and ends the world events of a map, with a cool time between starts. A start puts
 * an event in Running; an end takes it to Off when cleared, which also pays the table's rewards,
 * or to On when not. No timer ticks the remaining time: it is stored with a time stamp, and
 * RunDown subtracts the seconds since that stamp when a request needs it. Enter sets status, clear
 * flag, time and stamp together, so that they always match after a change of status.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

public static partial class GameTemplate
{
    public static WorldEventInfoResponse WorldEventInfoRequest(WorldEventInfoRequest request)
    {
        // A map without an entry in the save answers with an empty list, whereas starting or
        // ending an event there stops the request.
        var events = DataBase.user.world_map_info.FindMap(request.mapIndex)?.world_events ?? [];
        foreach (var worldEvent in events)
        {
            // A cleared event stays as it ended.
            if (worldEvent.status != (int)EWorldEventStatus.Off && worldEvent.remain_time > 0)
                RunDown(worldEvent);
            worldEvent.LastUpdatedTime = GameClock.UtcNow;
        }

        return new WorldEventInfoResponse { listWorldEvent = events.ConvertAll(ParseWorldEventData) };
    }

    public static StartWorldEventResponse StartWorldEventRequest(StartWorldEventRequest request)
    {
        var map = VisitedMap(request.mapIndex);
        // Looked up before the save is touched, so a missing table row stops the request with
        // nothing changed.
        var coolTime = CoolTimeOf(EventRow(request.id));
        var worldEvent = map.FindEvent(request.id);
        if (worldEvent is null)
        {
            map.world_events.Add(worldEvent = new SavedWorldEvent { id = request.id });
        }
        else
        {
            if (worldEvent.status == (int)EWorldEventStatus.Off)
                ServerLog.Error($"invalid world event status. status:{worldEvent.status}");
            // The stored time dates from the last stamp and must be brought up to now before it is
            // compared: 60 stored 90 seconds ago gives 0 and may start.
            RunDown(worldEvent);
            if (worldEvent.remain_time > 0)
                return new StartWorldEventResponse { errorCode = (int)NotReadyToStartWorldEvent };
        }

        Enter(worldEvent, EWorldEventStatus.Running, coolTime);
        var (counter, quests) = UpdatePlayActionHistory((int)EPlayHistory.InvokeWorldEvent, 1, questUpdate: true);
        return new StartWorldEventResponse
        {
            worldEvent = ParseWorldEventData(worldEvent),
            playHistoryData = counter,
            listQuestData = quests,
        };
    }

    public static EndWorldEventResponse EndWorldEventRequest(EndWorldEventRequest request)
    {
        if (request.mapIndex < 0 || request.id < 0)
            ServerLog.Error($"request map index or event id is invalid. map index : {request.mapIndex}, id : {request.id}");
        var worldEvent = VisitedMap(request.mapIndex).FindEvent(request.id)
            ?? throw ServerLog.Stop(NotFoundWorldEventData, $"not found world event data in user db. event id : {request.id}");
        var row = EventRow(request.id);
        var coolTime = CoolTimeOf(row);

        // Neither paying again nor reopening a cleared event, which would let it pay again.
        if (worldEvent.status != (int)EWorldEventStatus.Running)
        {
            var wrongStatus = ServerLog.Stop(InvalidWorldEventState, $"invalid world event status. status:{worldEvent.status}");
            // Clearing an event that is not running, or ending a cleared one, stops here. What is
            // left, an uncleared end of an event that was neither running nor cleared, is only
            // logged and starts the cool time again.
            if (request.isClear || worldEvent.is_clear)
                throw wrongStatus;
            ServerLog.Error(wrongStatus);
        }

        Enter(worldEvent, request.isClear ? EWorldEventStatus.Off : EWorldEventStatus.On, coolTime);
        var response = new EndWorldEventResponse { worldEvent = ParseWorldEventData(worldEvent) };
        if (request.isClear)
            PayClear(row, response);
        return response;
    }

    public static WorldEventData ParseWorldEventData(SavedWorldEvent entry) => new()
    {
        id = entry.id,
        remainTime = entry.remain_time,
        status = entry.status,
        isClear = entry.is_clear,
        lastUpdatedTime = entry.LastUpdatedTime,
    };

    private static void PayClear(TDataWorldEventData row, EndWorldEventResponse response)
    {
        var (ids, amounts) = (row.RewardId ?? [], row.RewardValue ?? []);
        // Zip drops ids that have no amount, so three ids with two amounts would lose the third
        // reward. The check stands before the counter and the items, so that nothing is paid in
        // part; surplus amounts are ignored.
        if (amounts.Length < ids.Length)
            throw ServerLog.Stop(InvalidTableData);

        (response.playHistoryData, response.listQuestData) = UpdatePlayActionHistory(
            (int)EPlayHistory.ClearWorldEvent, 1, questUpdate: true);
        // Item quests are appended to the list that the counter's result has just set; the other
        // way round, that assignment would discard them.
        foreach (var (id, amount) in ids.Zip(amounts))
        {
            var changes = TemplateContext.AddItem(id, amount);
            response.listRewardData.AddRange(changes.Lines);
            response.listQuestData.AddRange(changes.UpdateQuests());
        }
    }

    private static void RunDown(SavedWorldEvent worldEvent)
    {
        var now = GameClock.UtcNow;
        // Whole seconds only: 30 left after 12.7 seconds becomes 18, and after 40 seconds 0. The
        // stamp moves along, or the same seconds would be taken off again next time.
        worldEvent.remain_time = Math.Max(0, worldEvent.remain_time - (int)(now - worldEvent.LastUpdatedTime).TotalSeconds);
        worldEvent.LastUpdatedTime = now;
    }

    private static void Enter(SavedWorldEvent worldEvent, EWorldEventStatus status, int coolTime)
    {
        worldEvent.status = (int)status;
        worldEvent.is_clear = status == EWorldEventStatus.Off;
        worldEvent.remain_time = coolTime;
        worldEvent.LastUpdatedTime = GameClock.UtcNow;
    }

    /// <summary>The record's world maps; a save read back without them stops the request.</summary>
    private static Model.WorldMapInfo WorldMaps => DataBase.user.world_map_info
        ?? throw ServerLog.Stop(NotFoundWorldMapData, $"not found world map data in user db.");

    private static SavedWorldMap VisitedMap(int mapIndex) => WorldMaps.FindMap(mapIndex)
        ?? throw ServerLog.Stop(NotFoundWorldMapIndex, $"not found world map with index. index : {mapIndex}");

    private static TDataWorldEventData EventRow(int id) => TableDataCustom.WorldEventData.Find(id)
        ?? throw ServerLog.Stop(NotFoundTableWorldEventData, $"not found event data in data table. event id : {id}");

    private static int CoolTimeOf(TDataWorldEventData row) => TableDataCustom.WorldEventType.Find(row.WorldEventType)?.CoolTime
        ?? throw ServerLog.Stop(NotFoundTableWorldEventType, $"not found event type data in data table. event type : {row.WorldEventType}");
}
