namespace Garnwick.GameRoom.Raid;

// Ravezu's fire jail: while a druid is in it the statues give water, which another druid carries over to set it free.
public sealed partial class GarnwickRoomDataRaidController
{
    private const int WaterDurationMs = 20000;

    private readonly RavezuRaidData? ravezuRaidData = targetRaidId == Characters.Ravezu ? new RavezuRaidData() : null;

    /// <summary>Opens or closes the statues. Closing them also dries every druid.</summary>
    public void RaidRavezuStatueActive(bool active)
    {
        CustomRoom.Send(GamePacketId.RaidRavezuStatueRes, new RaidRavezuStatueResponse { Active = active });
        if (active)
            return;

        // The removal sends the druid's status, and the switch sends it again.
        foreach (var druid in CustomRoom.DicDruidStatus.Values.Where(druid => druid.HasBuff(RaidBossBuff.Water)))
        {
            Buffs.RemoveRaidWaterBuff(druid);
            CustomRoom.SendUnitStatusUpdate(druid);
        }
    }

    public void RaidRavezuUseStatueRequest(ulong sessionId, RaidRavezuUseStatueRequest request)
    {
        var (code, remainTime) = UseStatue(request.StatueId, CustomRoom.FindOwnDruid(sessionId, request.DruidRvId));
        CustomRoom.Send(
            GamePacketId.RaidRavezuUseStatueRes,
            new RaidRavezuUseStatueResponse { Result = code.ToResult(), StatueId = request.StatueId, RemainTime = remainTime });
    }

    /// <summary>A rescue uses the water up and takes one stack off the jail.</summary>
    public void RaidRavezuRemoveFireJailRequest(ulong sessionId, RaidRavezuRemoveFireJailRequest request)
    {
        if (CustomRoom.FindOwnDruid(sessionId, request.UserRvId) is not { } rescuer
            || CustomRoom.FindDruid(request.TargetRvId) is not { } jailed
            || !jailed.HasBuff(RaidBossBuff.FireJail)
            || !rescuer.DicBuffDic.Remove(RaidBossBuff.Water))
        {
            return;
        }

        Buffs.RemoveBuff(jailed, RaidBossBuff.FireJail, isForceRemove: false);
        CustomRoom.SendUnitsBuffUpdate([rescuer, jailed]);
        if (!jailed.HasBuff(RaidBossBuff.FireJail))
            RaidRavezuStatueActive(false);
    }

    private (ErrorCode Code, int RemainTime) UseStatue(int statueId, DruidStatus? druid)
    {
        if (ravezuRaidData is null)
            return (ErrorCode.CantFindData, 0);
        if (ravezuRaidData.CheckStatueCoolDown(statueId) is >= 0 and var secondsLeft)
            return (ErrorCode.HaveCoolDown, secondsLeft);
        if (druid is null)
            return (ErrorCode.CantFindDruidStatusData, 0);
        if (!druid.IsAlive)
            return (ErrorCode.PlayerDead, 0);
        if (druid.HasBuff(RaidBossBuff.Water))
            return (ErrorCode.AlreadyWaterBuff, 0);

        ravezuRaidData.UseStatue(statueId);
        Buffs.RaidWaterBuff(druid, WaterDurationMs);
        CustomRoom.SendUnitBuffUpdate(druid);
        return (ErrorCode.Success, RavezuRaidData.CoolDownSeconds);
    }
}
