/*
 * Keeps a cache of world events and carries event and fog requests to the backend. Each event in a
 * successful answer goes through ChangeWorldEventData, which turns the time that remains into an
 * end time and stores the entry by id. Loading a world empties the cache first, while starting or
 * ending an event touches one entry. Quests and rewards are handed to Forward before the caller's
 * callback runs, so the callback already finds the cache up to date. Fog is not cached and goes
 * straight to the callback.
 */
using System.Buffers.Text;
using Garnwick.Client.Framework;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.Client.Managers;

public sealed partial class UserManager
{
    /// <summary>The events of the world that was asked for last.</summary>
    public List<WorldEventDataLocal> listWorldEventData { get; } = [];

    public WorldEventDataLocal? GetWorldEventInfo(int eventId) => listWorldEventData.Find(worldEvent => worldEvent.id == eventId);

    /// <summary>
    /// Puts a new object in the place of the entry with the same id, so a reference taken earlier
    /// from GetWorldEventInfo keeps the old values.
    /// </summary>
    public WorldEventDataLocal ChangeWorldEventData(WorldEventData data)
    {
        var local = new WorldEventDataLocal
        {
            id = data.id,
            status = data.status,
            isClear = data.isClear,
            lastUpdatedTime = data.lastUpdatedTime,
            remainDateTime = Countdown.End(GameTimeManager.Instance.GetNowTime(), data.remainTime),
        };
        // FindIndex gives -1 for an unknown id; the pattern then fails and the event is appended.
        if (listWorldEventData.FindIndex(worldEvent => worldEvent.id == data.id) is >= 0 and var index)
            listWorldEventData[index] = local;
        else
            listWorldEventData.Add(local);
        return local;
    }

    public void WorldEventInfo(int worldId, Action<int>? onEnded) =>
        Session.GarnwickTemplate!.WorldEventInfoReq(new() { mapIndex = worldId }, response =>
        {
            if (response is { errorCode: 0 })
            {
                // ChangeWorldEventData only adds or replaces, so without this the events of the
                // world loaded before would stay. A failed answer leaves the list as it was.
                listWorldEventData.Clear();
                response.listWorldEvent.ForEach(data => ChangeWorldEventData(data));
            }

            onEnded?.Invoke(CodeOf(response));
        });

    public void StartWorldEvent(int eventId, int worldId, Action<int, WorldEventDataLocal?>? onEnded) =>
        Session.GarnwickTemplate!.StartWorldEventReq(new() { id = eventId, mapIndex = worldId }, response =>
        {
            // The callback gets null on failure, and also with code 0 when the answer holds no
            // event.
            var started = response is { errorCode: 0 } ? Receive(response.worldEvent, response.listQuestData) : null;
            onEnded?.Invoke(CodeOf(response), started);
        });

    /// <summary>Calls back with the event's new state and the rewards of a clear.</summary>
    public void EndWorldEvent(int eventId, int worldId, bool isClear, Action<int, WorldEventDataLocal?, List<ItemBaseInfo>?>? onEnded) =>
        Session.GarnwickTemplate!.EndWorldEventReq(new() { id = eventId, mapIndex = worldId, isClear = isClear }, response =>
        {
            var done = response.IfSuccessful();
            var ended = done is null ? null : Receive(done.worldEvent, done.listQuestData);
            if (done is not null)
                Forward.Rewards(done.listRewardData);
            onEnded?.Invoke(CodeOf(response), ended, done?.listRewardData);
        });

    /// <summary>Calls back with no bytes for a world without stored fog. The very first request for a world reports 16001.</summary>
    public void LoadMapFogData(int index, Action<int, byte[]?>? callback) =>
        Session.GarnwickTemplate!.WorldMapFogInfoReq(new() { mapIndex = index }, response =>
        {
            var text = response.IfSuccessful()?.mapFogData?.fogData;
            // FromBase64String throws on malformed text, which would keep the callback from
            // running. The check turns such text into null, the same as for no fog.
            var fog = text is { Length: > 0 } && Base64.IsValid(text) ? Convert.FromBase64String(text) : null;
            callback?.Invoke(FogCodeOf(response), fog);
        });

    public void SaveMapFogData(int index, string base64Str, Action<int>? callback) =>
        Session.GarnwickTemplate!.SaveWorldMapFogDataReq(
            new() { mapIndex = index, fogData = base64Str },
            response => callback?.Invoke(FogCodeOf(response)));

    // The game's own requests pass their code on as it is, and only a missing fog answer is logged.
    private static int CodeOf(BaseResponse? response) => response?.errorCode ?? NoAnswer;

    /// <summary>
    /// A missing answer becomes 1 here, not NoAnswer as in CodeOf.
    /// </summary>
    private int FogCodeOf(BaseResponse? response)
    {
        if (response is null && isLog)
            Serilog.Log.Information("[MapFogData] response is null");
        return response?.errorCode ?? 1;
    }

    /// <summary>
    /// Caches the event before the quests are passed on; the quests are forwarded even when there
    /// is no event.
    /// </summary>
    private WorldEventDataLocal? Receive(WorldEventData? worldEvent, List<QuestData> quests)
    {
        var local = worldEvent is null ? null : ChangeWorldEventData(worldEvent);
        Forward.Quests(quests);
        return local;
    }
}
