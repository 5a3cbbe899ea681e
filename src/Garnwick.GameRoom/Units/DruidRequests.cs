/*
 * Handles the client requests about a player's avatar, each building a response and sending it
 * through the room. Creation must come first: it builds a DruidStatus, derives its stats from the
 * equipment and registers it in room.DicDruidStatus. Update, delete and revive then go through
 * FindOwnDruid, so a player can change only a druid of their own. Ghosts are the exception, as
 * they are announced without being registered.
 */
namespace Garnwick.GameRoom.Units;

/// <summary>The requests that bring a druid into the room, refresh it, revive it and take it out.</summary>
public sealed class DruidRequests(GarnwickRoom room)
{
    private const int RelicStartDelayMs = 3000;

    public void GenerateDruidRequest(ulong sessionId, GenerateDruidRequest request)
    {
        var response = new GenerateDruidResponse();
        response.Result = GarnwickRoom.Attempt(() =>
        {
            // A repeated request for a registered id changes nothing: it answers Success with the
            // other response fields left at their defaults, and the existing druid keeps its
            // health and loadout.
            if (room.FindDruid(request.RvId) is not null)
                return ErrorCode.Success;

            var druid = new DruidStatus(request.RvId, room.GetPlayerUserId(sessionId)) { BonusSlotCount = request.BonusAnimalSlotCount };
            // The loadout must be set before ApplyEquipmentStats, which reads the worn and owned
            // lists to work out health, attack and speed.
            druid.SetLoadout(request.ListEquipItem, request.ListAllEquipItem, request.ListAnimal);
            response.ListEquipItem.Add(druid.ListEquipItem);
            room.Saves.AddPartyEntries(sessionId, druid.ListAnimal);
            druid.ApplyEquipmentStats();
            // Registered only once the stats are complete. If ApplyEquipmentStats throws because
            // the druid's table row is missing, no half-built druid is left in the room.
            room.DicDruidStatus.Add(druid.RvId, druid);

            response.RvId = druid.RvId;
            response.Health = druid.ToPlainHealth();
            response.DruidBaseFactor = druid.ToBaseFactor();
            response.DruidName = room.GetPlayerName(sessionId) ?? "";
            // Relic cool times begin 3 seconds after creation, except during the Cave raid state,
            // where this method schedules nothing. The state is read now, not when the timer
            // fires.
            if (room.RaidState != RaidState.Cave)
                room.Timers.After(RelicStartDelayMs, () => room.BuffHandler.StartRelicCoolTimes(druid));
            return ErrorCode.Success;
        }, GarnwickRoom.InRoomLog("[GenerateDruid] ", LogLevel.L, closing: "]"));
        room.Send(GamePacketId.GenerateDruidRes, response);
    }

    public void UpdateDruidDataRequest(ulong sessionId, UpdateDruidDataRequest request)
    {
        var response = new UpdateDruidDataResponse();
        response.Result = GarnwickRoom.Attempt(() =>
        {
            // An id that is unknown or belongs to another player changes nothing, yet still
            // answers Success with the remaining fields unset.
            if (room.FindOwnDruid(sessionId, request.RvId) is not { } druid)
                return ErrorCode.Success;

            // The stored party goes through AsOnArrival because GetAnimalPrevCount reads it as the
            // counts held on entering the room. The response below echoes the request's own list
            // instead.
            druid.SetLoadout(request.ListEquipItem, request.ListAllEquipItem, room.Saves.AsOnArrival(sessionId, request.ListAnimal));
            response.ListEquipItem.Add(druid.ListEquipItem);
            room.Saves.AddPartyEntries(sessionId, druid.ListAnimal);
            // ApplyEquipmentStats also refills health, so with IsWorld set the druid keeps its
            // current health and stats. The set bonuses against animal types are renewed either
            // way, since SetLoadout computes them.
            if (!request.IsWorld)
                druid.ApplyEquipmentStats();
            druid.BonusSlotCount = request.BonusAnimalSlotCount;
            room.RenamePlayer(sessionId, request.DruidName);

            response.SessionId = sessionId;
            response.RvId = druid.RvId;
            response.ListAnimal.Add(request.ListAnimal);
            response.Health = druid.ToPlainHealth();
            response.DruidBaseFactor = druid.ToBaseFactor();
            response.DruidName = request.DruidName;
            return ErrorCode.Success;
        }, GarnwickRoom.InRoomLog("[UpdateDruidData] ", LogLevel.L, closing: "]"));
        room.Send(GamePacketId.UpdateDruidDataRes, response);
    }

    /// <summary>A ghost is only shown by the clients; the room keeps no record of it.</summary>
    public void GenerateGhostDruidRequest(ulong sessionId, GenerateGhostDruidRequest request)
    {
        var response = new GenerateGhostDruidResponse();
        response.Result = GarnwickRoom.Attempt(() =>
        {
            // An id already used by a real druid gets no ghost; the reply is then Success without
            // an id or equipment.
            if (room.FindDruid(request.RvId) is not null)
                return ErrorCode.Success;

            response.ListEquipItem.Add(request.ListEquipItem);
            response.SessionId = sessionId;
            response.RvId = request.RvId;
            return ErrorCode.Success;
        }, GarnwickRoom.InRoomLog("[GenerateGhost] ", LogLevel.L, closing: "]"));
        room.Send(GamePacketId.GenerateGhostDruidRes, response);
    }

    public void DeleteDruidRequest(ulong sessionId, DeleteDruidRequest request)
    {
        var result = GarnwickRoom.Attempt(() =>
        {
            if (room.FindOwnDruid(sessionId, request.RvId) is not null)
            {
                room.DicDruidStatus.Remove(request.RvId);
                // Remembered among the units that left play, so that a later joiner is told not to
                // show this druid.
                room.DeadAnimals.Add(request.RvId);
            }
            else if (room.FindDruid(request.RvId) is null)
            {
                // Deleting an absent druid counts as Success, so a repeated request does no harm;
                // only a druid that exists but is not the sender's yields Fatal.
                room.LogWarn($"[DeleteDruid] Already deleted RvID[{request.RvId}]");
            }
            else
            {
                return ErrorCode.Fatal;
            }
            return ErrorCode.Success;
        }, GarnwickRoom.InRoomLog("[DeleteDruid] ", LogLevel.L));
        room.Send(GamePacketId.DeleteDruidRes, new DeleteDruidResponse { Result = result });
    }

    /// <summary>Restores the sender's own druid to full health; a player may not revive through another's druid.</summary>
    public void DruidResurrectionRequest(ulong sessionId, DruidResurrectionRequest request)
    {
        // Starts as Fatal, and becomes Success only when the sender's own druid is found.
        var response = new DruidResurrectionResponse { Result = ErrorCode.Fatal.ToResult() };
        if (room.FindOwnDruid(sessionId, request.RvId) is { } druid)
        {
            // Set directly rather than through Recovery, so ActionHealthChange is not invoked.
            druid.Health = druid.HealthMax;
            response.Health = druid.ToPlainHealth();
            response.Result = ErrorCode.Success.ToResult();
        }
        else
        {
            room.LogError($"[DruidResurrectionRequest] Exception Cant Find Druid Rv[{request.RvId}]");
        }

        room.Send(GamePacketId.DruidResurrectionRes, response);
    }
}
