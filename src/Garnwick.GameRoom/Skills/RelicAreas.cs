/*
 * Runs relic areas from the order to the removal. GenreateArea and GenerateDamageArea only send an
 * order; the area exists in the room once ApplyGenerateArea has registered it in dicArea and
 * started the timers that its relic calls for. UpdateNearTargetArea then replaces the list of who
 * is inside, and each tick works on the list as it stands at that moment. RemoveAreaByTimer
 * empties the list, forgets the area and tells the clients.
 */
namespace Garnwick.GameRoom.Skills;

/// <summary>Areas that hurt, heal or strengthen. The room orders one, its owner's client places it and reports who stands inside.</summary>
public sealed class RelicAreas(GarnwickRoom room)
{
    // An area outlasts its last tick by a moment, so that this tick is never lost.
    private const int LingerMs = 500;

    private readonly Dictionary<int, AreaBase> dicArea = [];

    /// <summary>Orders an area at the druid's feet, if the relic's gate is open.</summary>
    public void GenreateArea(DruidStatus owner, AreaType type, RelicCast relic)
    {
        if (room.BuffHandler.StartCoolTimeBuff(owner, relic.BuffId, relic.CoolTime))
            SendGenerateArea(owner, owner, type, relic);
    }

    /// <summary>
    /// Neither checks nor starts a cool time, unlike GenreateArea, so the caller decides how often
    /// such an area may appear.
    /// </summary>
    public void GenerateDamageArea(UnitBaseStatus owner, UnitBaseStatus at, RelicCast relic) =>
        SendGenerateArea(owner, at, AreaType.Damage, relic);

    public void SendGenerateArea(UnitBaseStatus owner, UnitBaseStatus at, AreaType type, RelicCast relic) =>
        room.Send(GamePacketId.GenerateAreaRes, new GenerateAreaResponse
        {
            OwnerRvId = owner.RvId,
            TargetRvId = at.RvId,
            AreaType = (int)type,
            PrefabName = $"Area/Area_Relic_{relic.BuffId}",
            EquipmentId = relic.EquipmentId,
        });

    public void ApplyGenerateArea(GenerateAreaRequest request) => GarnwickRoom.Guard(() =>
    {
        // Equipment without an effect row is dropped here, before anything is registered.
        if (EffectRow.OfEquipment(request.EquipmentId) is not { } relic)
            return;

        var area = new AreaBase(request.RvId, request.OwnerRvId, relic);
        // An id already in use is ignored, so the first area keeps its state and its timers are
        // not started twice. The inner guard reports a failure in Start together with the area's
        // id.
        if (dicArea.TryAdd(area.RvId, area))
            GarnwickRoom.Guard(() => Start(area), error => LogFailure(area, error.Message));
    }, GarnwickRoom.InRoomLog("ApplyGenerateArea Error ", LogLevel.M));

    // A row that fails leaves its area registered, without timers.
    private void Start(AreaBase area)
    {
        var relic = area.Relic;
        switch (relic.BuffId)
        {
            case Relic.DamageArea:
                // Given no life, the druid's area has no ticks either, and it stays for as long as the room.
                var life = relic.Ms(3);
                StartDamage(area, room.FindDruid(area.OwnerRvId), life, HitParticleType.PoisonRed, removed: life > 0);
                break;
            case Relic.HeroDeathArea:
                // The hero areas keep their duration in column 0, while the druid's damage area
                // keeps it in column 3.
                StartDamage(area, room.FindAnimal(area.OwnerRvId), relic.Ms(0), HitParticleType.Poison);
                break;
            // This area has no ticks. Its effect comes and goes in UpdateNearTargetArea, and the
            // timer only ends it.
            case Relic.HeroAttackArea:
                room.Timers.After(relic.Ms(0), () => RemoveAreaByTimer(area));
                break;
            case Relic.HeroRecoveryArea:
                // The first heal comes before any report of who is inside, so it finds nobody.
                RecoveryOnAreaByTimer(area);
                Run(area, relic.Ms(0), removed: true, () => RecoveryOnAreaByTimer(area));
                break;
        }
    }

    /// <returns>False when the id names no area.</returns>
    public bool UpdateNearTargetArea(int areaRvId, IEnumerable<int> inside)
    {
        if (!dicArea.TryGetValue(areaRvId, out var area))
            return false;

        var before = area.TargetList;
        // The former list is replaced, not changed, because the comparison below needs both. With
        // 1 and 2 inside before and 2 and 3 now, 1 loses the bonus, 3 gains it and 2 is left
        // alone.
        area.TargetList = [.. inside];
        if (area.Relic.BuffId != Relic.HeroAttackArea)
            return true;

        foreach (var hero in Heroes(before.Except(area.TargetList)))
            room.BuffHandler.EndStatBuff(hero, area.Relic.BuffId);
        // The bonus is given with duration 0 and taken back by the loop above, when the hero
        // leaves or the area is removed.
        foreach (var hero in Heroes(area.TargetList.Except(before)))
            room.BuffHandler.IncreaseAtk(hero, duration: 0, area.Relic[1], area.Relic.BuffId);
        return true;
    }

    private IEnumerable<AnimalStatus> Heroes(IEnumerable<int> rvIds) => room.FindAnimals(rvIds).Where(animal => animal.IsAboveNormalTier);

    private void StartDamage(AreaBase area, UnitBaseStatus? owner, int duration, HitParticleType particle, bool removed = true)
    {
        if (owner is null)
        {
            LogFailure(area, $"OwnerRvId: [{area.OwnerRvId}] is NULL");
            // An area whose owner is gone gets no ticks and is removed at once, which also tells
            // the clients.
            RemoveAreaByTimer(area);
            return;
        }

        // The damage is fixed when the area starts, so later changes to the owner's attack do not
        // reach it. An attack of 200 with 150 in column 2 gives 300 for each tick.
        var damage = owner.AttackValue(room).Percent(area.Relic[2]);
        Run(area, duration, removed, () =>
        {
            var attacker = room.FindDruidOrAnimal(area.OwnerRvId);
            var victims = room.FindAnimals(area.TargetList).Where(animal => animal.IsAlive);
            // ToList carries out the hits here, once. Passed on as a lazy sequence, they would be
            // repeated each time it was read.
            room.SendAttackResults(victims.Select(animal => room.DataController.Hit(animal, attacker, damage).Showing(particle)).ToList());
        });
    }

    /// <summary>
    /// Column 1 holds the interval for ticking areas of either kind. With removal wanted, a
    /// duration of 5000 ms ends the area at 5500 ms; without it, no timer here takes the area away.
    /// </summary>
    private void Run(AreaBase area, int duration, bool removed, Action tick)
    {
        var interval = area.Relic.Ms(1);
        room.Timers.Repeat(interval, RoomTimers.TickCount(duration, interval), tick);
        if (removed)
            room.Timers.After(duration + LingerMs, () => RemoveAreaByTimer(area));
    }

    private static void LogFailure(AreaBase area, string message) =>
        RealTimeLogMgr.Error($"[ApplyGenerateArea] Error : {message}, areaRvId: {area.RvId}", memberName: nameof(ApplyGenerateArea));

    private void RecoveryOnAreaByTimer(AreaBase area)
    {
        foreach (var animal in room.FindAnimals(area.TargetList))
        {
            // Heals living heroes that share the area's owner, each by a share of its own full
            // health: 1000 with 5 in column 2 gives 50.
            if (animal is { IsHero: true, IsAlive: true } && animal.OwnerRvId == area.OwnerRvId)
                room.DataController.RecoveryUnitHealth(animal, animal.HealthMax.Percent(area.Relic[2]));
        }
    }

    private void RemoveAreaByTimer(AreaBase area)
    {
        // Must come before the area leaves dicArea. Reporting nobody inside takes the attack bonus
        // from the heroes still there, and after the removal this call would find no area and do
        // nothing.
        UpdateNearTargetArea(area.RvId, []);
        dicArea.Remove(area.RvId);
        room.Send(GamePacketId.RemoveAreaRes, new RemoveAreaResponse { RvId = area.RvId });
    }

    private sealed record AreaBase(int RvId, int OwnerRvId, EffectRow Relic)
    {
        /// <summary>
        /// Empty until the first report, so a tick before it touches nobody.
        /// </summary>
        public List<int> TargetList { get; set; } = [];
    }
}
