/*
 * Keeps the state of the single running world event and announces its start, progress and result.
 * WorldEventEnterReq sets the goal, hooks the room's kill event where kills count and starts the
 * time limit. Kills and escaped animals raise the counter through Advance. Success, failure and
 * timeout all end in Finish, which frees the handler for the next event.
 */
namespace Garnwick.GameRoom.WorldObjects;

/// <summary>Runs one world event at a time: counts its progress and keeps its time limit. The game service pays the reward.</summary>
public sealed class RealTimeWorldEventHandler(GarnwickRoom room)
{
    // Keeps the room's limit just behind the clients' countdown.
    private const int TimeLimitGraceMs = 2;

    private RT_TDataWorldEventData? running;
    private int currValue;
    private int targetValue;
    private ulong timeLimitTimer;

    public void WorldEventEnterReq(int eventId)
    {
        // Ignored without a response while another event runs, or when the event or its type has
        // no table row.
        if (running is not null
            || TableDataCustom_RT.WorldEventData.GetData(eventId) is not { } data
            || TableDataCustom_RT.WorldEventType.GetData(data.WorldEventType) is not { TimeLimit: var timeLimit })
        {
            return;
        }

        var type = (EWorldEventType)data.WorldEventType;
        var countsKills = type is EWorldEventType.TimeAttack
            or EWorldEventType.Arena_Hero or EWorldEventType.Arena_Elite or EWorldEventType.Arena_Boss;
        running = data;
        currValue = 0;
        // The goal is the sum of ClearValue, so [3, 2] asks for 5. Other types get 0, which makes
        // their end check pass whenever it is requested.
        targetValue = countsKills || type == EWorldEventType.Protect ? data.ClearValue?.Sum() ?? 0 : 0;
        if (countsKills)
            room.OnKillWildAnimal += OnKillCountCheck;

        if (timeLimit != Ids.None)
        {
            // Outlasting the clock wins a Survival event and loses the others. A limit of 60
            // seconds fires after 60,002 ms.
            var outcome = type == EWorldEventType.Survival ? ErrorCode.Success : ErrorCode.WorldEventFailed_TimeOver;
            timeLimitTimer = room.Timers.After(timeLimit * 1000 + TimeLimitGraceMs, () => Finish(eventId, outcome));
        }

        room.Send(
            GamePacketId.WorldEventEnterRes,
            new WorldEventEnterResponse { Result = ErrorCode.Success.ToResult(), EventId = eventId, LeftTotalTimeSec = (uint)timeLimit });
    }

    public void WorldEventFailReq(int eventId) => Finish(eventId, ErrorCode.WorldEventFailed_OutRange);

    public void WorldEventEndCheckReq(int eventId)
    {
        // Below the goal nothing is sent and the event goes on. Finish discards an id that is not
        // the running one.
        if (currValue >= targetValue)
            Finish(eventId, ErrorCode.Success);
    }

    /// <summary>An animal escapes. The goal is tested only by the end check that the client sends.</summary>
    public void WorldEventProtectAnimalRequest(WorldEventProtectAnimalRequest request)
    {
        if (running?.Id != request.EventId || room.FindAnimal(request.TargetRvId) is not { } animal)
            return;

        // An animal that is not among the targets still leaves the room, but does not count.
        if (running.TargetId?.Contains(animal.AnimalId) == true)
            Advance(running.Id);
        room.DataController.DeleteAnimal([animal.RvId], DisappearType.Run);
    }

    private void OnKillCountCheck(AnimalStatus animal)
    {
        // Any wild animal with the WorldEvent attribute counts, whatever its species and whoever
        // killed it.
        if (running is null || !animal.ListAttribute.Contains((int)UnitAttribute.WorldEvent))
            return;

        Advance(running.Id);
        // Checked after the counter has risen, so with a goal of 5 the fifth kill ends the event
        // at once.
        WorldEventEndCheckReq(running.Id);
    }

    private void Advance(int eventId) => room.Send(
        GamePacketId.WorldEventUpdateDataRes,
        new WorldEventUpdateData { EventId = eventId, CurrentValue = { ++currValue }, TargetValue = { targetValue } });

    private void Finish(int eventId, ErrorCode outcome)
    {
        // The first outcome wins: with running cleared, a later call for the same event stops
        // here, so one run gives one result.
        if (running?.Id != eventId)
            return;

        running = null;
        room.Timers.Cancel(timeLimitTimer);
        // Harmless for types that never subscribed. Without it, a later event that counts kills
        // would count each one twice.
        room.OnKillWildAnimal -= OnKillCountCheck;
        room.Send(GamePacketId.WorldEventResultRes, new WorldEventResultResponse { Result = outcome.ToResult(), EventId = eventId });
    }
}
