/*
 * Places diamond ores on repeating timers and resolves the hits on them. GenerateTimer adds an ore
 * when the standing ones allow it, and HitDiamond lowers the health held in the shared set. The
 * last hit rolls the reward, saves it for the player who struck it and removes the ore. Clients
 * can also ask for removal, which pays nothing.
 */
namespace Garnwick.GameRoom.WorldObjects;

/// <summary>Diamond ores: they appear on timers, lose one point of health per hit and pay the player who breaks them.</summary>
public sealed class RealTimeDiamondOreHandler(GarnwickRoom room)
{
    /// <summary>While an ore of this reward type stands, no other appears.</summary>
    private const int ExclusiveRewardType = 2;

    private readonly WorldObjectSet<DiamondOreInfo> ores = new(room);

    public void StartTimer()
    {
        // The timer repeats forever, so a row refused in GenerateTimer gets another try after its
        // next CoolTime.
        foreach (var row in TableDataCustom_RT.DiamondOre.Values)
            room.Timers.Repeat(row.CoolTime * 1000, RoomTimers.Forever, () => GenerateTimer(row));
    }

    public void DiamondOreHitRequest(ulong sessionId, DiamondOreHitRequest request)
    {
        if (!ores.TryParse("[DiamondOreHit] ", request.Guid, out var guid))
            return;

        var response = new DiamondOreHitResponse();
        response.Result = room.Attempt("[DiamondOreHit] ", () => HitDiamond(sessionId, guid, response));
        room.Send(GamePacketId.DiamondOreHitRes, response);
    }

    public void DiamondOreRemoveRequest(DiamondOreRemoveRequest request)
    {
        foreach (var text in request.ListGuid)
        {
            if (ores.TryParse("[DiamondOreRemove] ", text, out var guid))
                RemoveDiamondOre(guid);
        }
    }

    private void GenerateTimer(RT_TDataDiamondOre row)
    {
        // Only standing ores are tested. An ore of type 2 may therefore appear beside others, but
        // once it stands it blocks all rows until it is gone.
        if (ores.All.Any(ore => ore.Row == row || ore.Row.RewardType == ExclusiveRewardType))
            return;

        var guid = ores.Add(new DiamondOreInfo(row));
        room.Send(GamePacketId.DiamondOreGenerateRes, new DiamondOreGenerateResponse { Guid = guid.ToString(), OreId = row.Id });
    }

    private ErrorCode HitDiamond(ulong sessionId, Guid guid, DiamondOreHitResponse response)
    {
        // A hit on an ore that is already gone answers Success with an empty response and pays
        // nothing.
        if (ores.Find(guid) is not { Row: var row } ore)
            return ErrorCode.Success;

        response.Guid = guid.ToString();
        // With a row health of 3, hits report 2, 1 and 0, and only the third goes on to the
        // reward.
        response.Health = --ore.Health;
        response.HealthMax = row.Health;
        if (ore.Health > 0)
            return ErrorCode.Success;

        // ItemValueMin and ItemValueMax run parallel to ItemType. The rolled amounts go into the
        // response, and that same list is saved, so the client sees what was paid.
        foreach (var (i, itemId) in (row.ItemType ?? []).Index())
            response.ListAddItem.AddDelta(itemId, ItemTableManager.Roll(row.ItemValueMin![i], row.ItemValueMax![i]));
        room.Saves.AddPlayerData(sessionId, response.ListAddItem);
        RemoveDiamondOre(guid);
        return ErrorCode.Success;
    }

    private void RemoveDiamondOre(Guid guid)
    {
        // Announced only when the ore was really there, so a removal request for a broken ore
        // sends nothing.
        if (ores.Remove(guid))
            room.Send(GamePacketId.DiamondOreRemoveRes, new DiamondOreRemoveResponse { Guid = guid.ToString() });
    }

    private sealed record DiamondOreInfo(RT_TDataDiamondOre Row)
    {
        public int Health { get; set; } = Row.Health;
    }
}
