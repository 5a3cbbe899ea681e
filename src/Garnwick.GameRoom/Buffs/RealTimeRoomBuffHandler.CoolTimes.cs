namespace Garnwick.GameRoom.Buffs;

// The cool-time gate: it lets an effect fire, then stays shut for a while.
public sealed partial class RealTimeRoomBuffHandler
{
    private const int Flagged = 1;

    /// <summary>Asks whether an effect may fire now, and if so starts its cool time. A new gate stays open once.</summary>
    /// <param name="startReady">False makes a new gate close at once.</param>
    public bool StartCoolTimeBuff(UnitBaseStatus unit, int buffId, int coolTime, bool reset = false, bool startReady = true)
    {
        if (!unit.IsAlive)
            return false;

        var gates = LedgerOf(unit).CoolTimes;
        if (!gates.TryGetValue(buffId, out var gate))
        {
            gates[buffId] = gate = new CoolTimeBuffInfo(buffId, coolTime);
            if (startReady)
                CheckBuffByCoolTime(unit, gate, firstTime: true);
            else
                Close(unit, gate);
        }
        else if (reset)
        {
            room.Timers.Cancel(gate.Seed);
            Open(unit, gate, firstTime: true);
            return true;
        }
        else if (gate.ReadyBuff)
        {
            Close(unit, gate);
        }
        else
        {
            return false;
        }

        // An effect lost to crowd control has spent its cool time all the same.
        return !CheckCrowdControlState(unit, buffId);
    }

    /// <summary>Whether the gate exists and is open. Asking changes nothing.</summary>
    public bool CheckCoolTimeBuff(UnitBaseStatus unit, int buffId) =>
        unit.IsAlive && LedgerOf(unit).CoolTimes.GetValueOrDefault(buffId) is { ReadyBuff: true } && !CheckCrowdControlState(unit, buffId);

    public bool HasCoolTimeBuff(UnitBaseStatus unit, int buffId) => LedgerOf(unit).CoolTimes.ContainsKey(buffId);

    public bool StopCoolTimBuff(UnitBaseStatus unit, int buffId)
    {
        if (!LedgerOf(unit).CoolTimes.Remove(buffId, out var gate))
            return false;

        room.Timers.Cancel(gate.Seed);
        return true;
    }

    /// <summary>Opens the gate of an animal's ability. Missiles and most skills never start without one.</summary>
    public void StartAbilityCoolTime(AnimalStatus animal)
    {
        if (Abilities.CheckStartCoolTimeBuff(animal) is var (buffId, coolTime))
            StartCoolTimeBuff(animal, buffId, coolTime, reset: true);
    }

    public void StartRelicCoolTimes(DruidStatus druid)
    {
        foreach (var item in druid.ListEquipItem)
        {
            if (Gear.CheckStartCoolTimeBuffRelic(item) is var (buffId, coolTime))
                StartCoolTimeBuff(druid, buffId, coolTime, reset: true);
        }
    }

    /// <summary>Pushes the unit's first cool time back, if it is running.</summary>
    public void AddTimeToCoolTime(UnitBaseStatus unit, int addTime)
    {
        if (LedgerOf(unit).CoolTimes.Values.FirstOrDefault() is { Seed: not 0 } gate)
            room.Timers.Lengthen(gate.Seed, addTime);
    }

    public static bool IsCrowdControlState(UnitBaseStatus unit) =>
        unit.DicBuffDic.Count > 0 && unit.DicBuffDic.Keys.Any(id => TableDataCustom_RT.BuffList.GetData(id) is { CrowdControl: Flagged });

    private static bool CheckCrowdControlState(UnitBaseStatus unit, int buffId)
    {
        try
        {
            return TableDataCustom_RT.BuffList.GetData(buffId) is { AvoidType: Flagged } && IsCrowdControlState(unit);
        }
        catch (Exception error)
        {
            RealTimeLogMgr.Error("[CheckCrowdControlState] Error : " + error.Message);
            return false;
        }
    }

    private void Close(UnitBaseStatus unit, CoolTimeBuffInfo gate)
    {
        gate.ReadyBuff = false;
        gate.Seed = room.Timers.After(gate.CoolTime, () => Open(unit, gate, firstTime: false));
    }

    private void Open(UnitBaseStatus unit, CoolTimeBuffInfo gate, bool firstTime)
    {
        gate.ReadyBuff = true;
        gate.Seed = 0;
        CheckBuffByCoolTime(unit, gate, firstTime);
    }

    // Six relics fire by themselves when their gate opens. They ask the gate again as they act, which starts the next round.
    private void CheckBuffByCoolTime(UnitBaseStatus unit, CoolTimeBuffInfo gate, bool firstTime)
    {
        if (room.FindDruid(unit.RvId) is not { IsAlive: true, ListEquipItem: var worn } druid)
            return;

        var rules = room.DataController;
        switch (gate.BuffId)
        {
            case Relic.HeroWoundedShield when Gear.CheckHealthToShieldAlphaAnimal(worn) is { } shield:
                rules.Effects.ApplyHealthToShieldAlphaAnimal(druid, null, shield);
                break;
            case Relic.HeroRevival when Gear.CheckDeadToResurrectionAlphaAnimal(worn) is { } revival:
                if (rules.GetRecentlyDeadHeroAnimal(druid.RvId) is { } hero)
                    rules.ResurrectionAnimalByRelic(druid, hero, revival with { CoolTime = gate.CoolTime });
                break;
            case Relic.HeroAttackArea when Gear.CheckGenerateToIncreaseAtkAlphaAnimal(worn) is { } area:
                PlaceArea(AreaType.IncreaseAtk, area);
                break;
            case Relic.HeroRecoveryArea when Gear.CheckGenerateToRecoveryArea(worn) is { } area:
                PlaceArea(AreaType.Recovery, area);
                break;
            case Relic.HeroHealWeakest when Gear.CheckHealthToRecoveryWeaklyAlphaAnimal(worn) is { } heal:
                rules.Effects.ApplyHealthToRecoveryWeaklyAlphaAnimal(druid, null, heal);
                break;
            case Relic.HeroShield when Gear.CheckShieldToAlphaAnimal(worn) is { } shield:
                rules.Effects.ApplyShieldToAlphaAnimal(druid, shield);
                break;
        }

        // The first area comes only after one full cool time.
        void PlaceArea(AreaType type, RelicCast area)
        {
            if (firstTime)
                StartCoolTimeBuff(druid, gate.BuffId, gate.CoolTime);
            else
                room.Areas.GenreateArea(druid, type, area);
        }
    }
}
