/*
 * Runs the life of campfires, from a delayed appearance through paid lighting and periodic healing
 * to removal. StartTimer schedules the table rows, and GenerateTimer places a campfire unless its
 * row already has one standing. Lighting charges the player and starts two timers, one for the
 * heal ticks and one for the end. Clients report who is near, and the ticks heal that list.
 * Removal calls StartTimer again, which keeps the cycle going.
 */
namespace Garnwick.GameRoom.WorldObjects;

/// <summary>Campfires: they appear on timers, cost items to light, heal the druids around them and then burn out.</summary>
public sealed class RealTimeCampfireHandler(GarnwickRoom room)
{
    private const int CampfireHealSfx = 1;

    private readonly WorldObjectSet<CampfireInfo> campfires = new(room);

    /// <summary>Gives every row one chance to appear. Each removal does so again.</summary>
    public void StartTimer()
    {
        if (room.RoomKind != RoomKind.Game)
            return;

        // Table times are in seconds and timers in milliseconds, so a CoolTime of 30 waits 30,000
        // ms. Each timer fires once.
        foreach (var row in TableDataCustom_RT.Campfire.Values)
            room.Timers.After(row.CoolTime * 1000, () => GenerateTimer(row));
    }

    public void UpdateCampfireTargetList(CampfireUpdateRequest request)
    {
        // The new list replaces the old one entirely. A malformed GUID or an unknown campfire is
        // ignored without a warning, and the next heal tick uses whatever list is stored then.
        if (Guid.TryParse(request.Guid, out var guid))
            campfires.Find(guid)?.ListRvId = [.. request.ListRvId];
    }

    public void CampfireActiveRequest(ulong sessionId, CampfireActiveRequest request)
    {
        if (!campfires.TryParse("[CampfireActive] ", request.Guid, out var guid))
            return;

        var response = new CampfireUpdateResponse { Guid = guid.ToString() };
        response.Result = room.Attempt("[CampfireActive] ", () => TryActiveCampfire(sessionId, guid, response));
        room.Send(GamePacketId.CampfireUpdateRes, response);
    }

    public void CampfireRemoveRequest(CampfireRemoveRequest request)
    {
        if (campfires.TryParse("[CameFireRemove] ", request.Guid, out var guid))
            RemoveCampfire(guid);
    }

    private void GenerateTimer(RT_TDataCampfire row)
    {
        // Each removal schedules all rows again, so several timers can be pending for one row.
        // This check keeps it to one standing campfire per row.
        if (campfires.All.Any(campfire => campfire.Row == row))
            return;

        var guid = campfires.Add(new CampfireInfo(row));
        room.Send(GamePacketId.CampfireGenerateRes, new CampfireGenerateResponse { Guid = guid.ToString(), CampfireId = row.Id });
    }

    private ErrorCode TryActiveCampfire(ulong sessionId, Guid guid, CampfireUpdateResponse response)
    {
        if (campfires.Find(guid) is not { Row: var row } campfire)
            return ErrorCode.Fatal;

        // A fire that already burns is not charged again; the reply gives the seconds it has left.
        if (campfire.EndTimer is { } burning)
        {
            response.IsActive = true;
            response.RemainTime = (float)(room.Timers.RemainingMs(burning) / 1000);
            return ErrorCode.Success;
        }

        response.RemainTime = row.ActiveTime;
        List<DropItem> price = [];
        // All stops at the first cost that TryUseItem refuses, and the fire then stays unlit. A
        // row without ItemType costs nothing, and ItemValue needs an entry for each ItemType.
        if (!(row.ItemType ?? []).Index().All(cost => room.Saves.TryUseItem(sessionId, cost.Item, row.ItemValue![cost.Index], price)))
            return ErrorCode.NotEnoughItem;

        room.Saves.AddPlayerData(sessionId, price);
        response.ListAddItem.Add(price);
        response.IsActive = true;
        room.Timers.Repeat(row.HealTimeValue * 1000, RoomTimers.TickCount(row.ActiveTime, row.HealTimeValue), () => RecoveryTimer(guid));
        // EndTimer also marks the fire as lit, which the repeat check above and RemoveCampfire
        // rely on.
        campfire.EndTimer = room.Timers.After(row.ActiveTime * 1000, () => RemoveCampfire(guid));
        return ErrorCode.Success;
    }

    private void RecoveryTimer(Guid guid)
    {
        // The heal timer is not cancelled on removal, so a tick that comes after it ends here.
        if (campfires.Find(guid) is not { } campfire)
            return;

        // Reported ids that match no druid in the room, and druids that are dead, are skipped.
        foreach (var druid in campfire.ListRvId.Select(room.FindDruid).OfType<DruidStatus>().Where(druid => druid.IsAlive))
            room.DataController.RecoveryUnitHealth(druid, campfire.Row.HealPointValue, sfxId: CampfireHealSfx);
    }

    private void RemoveCampfire(Guid guid)
    {
        var text = guid.ToString();
        // Only a lit fire gets this extra update, sent before the removal with IsActive left
        // unset.
        if (campfires.Find(guid) is { EndTimer: not null })
            room.Send(GamePacketId.CampfireUpdateRes, new CampfireUpdateResponse { Result = ErrorCode.Success.ToResult(), Guid = text });

        campfires.Remove(guid);
        room.Send(GamePacketId.CampfireRemoveRes, new CampfireRemoveResponse { Guid = text });
        StartTimer();
    }

    private sealed record CampfireInfo(RT_TDataCampfire Row)
    {
        /// <summary>The timer that puts the fire out; null until it is lit.</summary>
        public ulong? EndTimer { get; set; }

        public List<int> ListRvId { get; set; } = [];
    }
}
