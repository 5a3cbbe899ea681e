namespace Garnwick.GameRoom.Buffs;

// Damage that comes in ticks: poison, the damage aura and fire.
public sealed partial class RealTimeRoomBuffHandler
{
    /// <summary>What the clients show at an animal whose aura strikes.</summary>
    private const int AuraStrikeEffectId = 51008;

    private readonly Dictionary<int, ulong> fireJailTimers = [];
    private readonly Dictionary<int, ulong> fireBreathTimers = [];

    /// <summary>Each tick deals the poison's percent of <paramref name="attack"/>, even after the attacker's death.</summary>
    public void DamageOverTimeAttackCheck(
        UnitBaseStatus target, UnitBaseStatus attacker, int attack, RepeatingEffect poison, HitParticleType hitPtcl,
        int overlapCount = 1, bool startDamage = false) => GarnwickRoom.Guard(() =>
    {
        if (!target.IsAlive || target.IsBerserker || !CanStack(target, poison.BuffId, overlapCount))
            return;

        var damage = attack.Percent(poison.Percent);
        var laterTicks = startDamage ? poison.Count - 1 : poison.Count;
        if (laterTicks > 0)
            AddBuffAndRemoveByTimer(target, poison.BuffId, poison.Interval * laterTicks, overlapCount, isForceRemoveBuff: false);
        if (startDamage)
            Tick();
        if (laterTicks > 0)
            room.Timers.Repeat(poison.Interval, laterTicks, Tick);

        // A target that has left play would otherwise die out of it, pay for its kill and leave a removal timer for its id.
        // A tick that breaks sends nothing; the next one comes all the same.
        void Tick() => GarnwickRoom.Guard(() =>
        {
            if (room.IsInPlay(target) && target.IsAlive && !target.IsBerserker && !GarnwickRoom.IsCheckTeam(target, attacker))
                room.SendAttackResults(room.DataController.HitIndirectly(target, attacker, damage, hitPtcl));
        }, GarnwickRoom.InRoomLog("[Poison Attack] Error : ", LogLevel.L, member: "DamageOverTime"));
    }, GarnwickRoom.InRoomLog("", LogLevel.L));

    /// <summary>Strikes the enemies in an animal's skill range at every interval, for as long as the animal is in the room.</summary>
    public void NearTargetAttackRepeat(AnimalStatus attacker, RepeatingEffect aura)
    {
        ulong seed = 0;
        seed = room.Timers.Repeat(aura.Interval, aura.Count, () =>
        {
            if (!room.IsInPlay(attacker))
                room.Timers.Cancel(seed);
            else if (attacker.IsAlive)
                GarnwickRoom.Guard(
                    () => NearTargetAttack(attacker, aura),
                    GarnwickRoom.InRoomLog("[NearTarget Attack] Error : ", LogLevel.L, member: nameof(NearTargetAttack)));
        });
    }

    /// <summary>Burns a unit for as long as it is in the fire jail. A burn that is already running keeps its damage.</summary>
    public void RavezuFireJailDamage(UnitBaseStatus unit, int intervalTime, int damage)
    {
        // Checking for a running burn and entering a new one go together.
        lock (fireJailTimers)
        {
            if (!unit.IsAlive || fireJailTimers.ContainsKey(unit.RvId))
                return;

            fireJailTimers[unit.RvId] = room.Timers.Repeat(intervalTime, RoomTimers.Forever, () =>
            {
                if (unit.IsAlive && unit.HasBuff(RaidBossBuff.FireJail))
                    room.SendAttackResults(room.DataController.Hit(unit, null, damage).Showing(HitParticleType.HitByRavezuDefault));
                else
                    CancelEntry(fireJailTimers, unit);
            });
        }
    }

    /// <summary>Sets a unit alight, unless it burns already. The buff goes with the last hit, so that this hit is never lost.</summary>
    public void RavezuFireBreathDamageOverTime(
        UnitBaseStatus unit, UnitBaseStatus? attacker, int intervalTime, int repeatCount, int damage, int buffId)
    {
        if (!unit.IsAlive || intervalTime < 1 || repeatCount < 1 || fireBreathTimers.ContainsKey(unit.RvId))
            return;

        var hitsLeft = repeatCount;
        fireBreathTimers[unit.RvId] = room.Timers.Repeat(intervalTime, repeatCount, () =>
        {
            var burning = unit.IsAlive && unit.HasBuff(buffId);
            if (burning)
                room.SendAttackResults(room.DataController.Hit(unit, attacker, damage).Showing(HitParticleType.HitByRavezuBreath));
            if (burning && --hitsLeft > 0)
                return;

            CancelEntry(fireBreathTimers, unit);
            SetBuff(unit, buffId, on: false);
        });
        SetBuff(unit, buffId, on: true);
    }

    private void NearTargetAttack(AnimalStatus attacker, RepeatingEffect aura)
    {
        var damage = attacker.AttackValue(room).Percent(aura.Percent);
        if (damage == 0)
            return;

        // A druid comes before an animal that has taken its id.
        var results = attacker.ListSkillRangeTarget.Select(room.FindDruidOrAnimal).OfType<UnitBaseStatus>()
            .Where(target => target.IsAlive && !target.IsBerserker && !GarnwickRoom.IsCheckTeam(attacker, target))
            .UpToTargetLimit(aura.BuffId)
            .Select(target => room.DataController.Hit(target, attacker, damage))
            .ToList();
        results.ForEach(result => result.AttackEffectId = AuraStrikeEffectId);
        room.SendAttackResults(results);
    }
}
