/*
 * Announces relic strikes and settles their damage in two separate steps. A cast passes the
 * druid's cool time gate, builds an announcement and sends it to the room. Later
 * EquipmentSkillRequest brings the ids of the units reached, and Settle picks the damage rule from
 * the kind of attacker and the relic's id. No state is kept here between the two steps: the
 * equipment id in the request leads back to the effect row.
 */
namespace Garnwick.GameRoom.Skills;

/// <summary>The strikes of relics: the room announces one, the caster's client plays it and reports whom it reached.</summary>
public sealed class RelicSkills(GarnwickRoom room, GarnwickRoomDataBaseController rules)
{
    /// <summary>
    /// Reach and radius alike travel in the announcement's TargetRadius; no distance is measured
    /// with them here.
    /// </summary>
    private const float FireStormReach = 12;
    private const float BreathReach = 5;
    private const float StormRadius = 3;
    private const float ThunderRadius = 2;
    private const float AttackAroundRadius = 3;
    private const float DeathBurstRadius = 2;
    private const int AttackAroundDelayMs = 500;

    public void GenerateFireStorm(DruidStatus druid, UnitBaseStatus target, RelicCast fireStorm) =>
        CastTowards(druid, target, fireStorm, FireStormReach);

    public void GenerateBreath(DruidStatus druid, UnitBaseStatus target, RelicCast breath) =>
        CastTowards(druid, target, breath, BreathReach);

    public void GenerateThunder(DruidStatus druid, UnitBaseStatus target, RelicCast thunder)
    {
        if (!Gate(druid, thunder))
            return;

        var message = Announcement(druid, thunder, SkillTargetType.NearTargetAround, ThunderRadius, target);
        // Direction carries no direction for this relic: PosX holds the target limit from the buff
        // table. AddTargetCount, which Announcement filled with that same limit, is then replaced
        // by the relic's own count.
        message.Direction = new ProtoVector3 { PosX = TableDataCustom_RT.GetTargetLimit(thunder.BuffId) };
        message.AddTargetCount = thunder.TargetCount;
        SendEquipmentSkill(message);
    }

    public void CastAttackAround(DruidStatus druid, RelicCast around)
    {
        if (!Gate(druid, around))
            return;

        // The buff shows at once and the strike is announced half a second later. The gate was
        // passed before the wait, so a second cast meets it during the delay too.
        room.SendUnitActiveBuff(druid, around.BuffId);
        var message = Announcement(druid, around, SkillTargetType.AroundTargets, AttackAroundRadius);
        room.Timers.After(AttackAroundDelayMs, () => SendEquipmentSkill(message));
    }

    /// <summary>
    /// Passes no gate, since the gate is for druids and the caster here is an animal.
    /// </summary>
    public void ApplyDeadToAttack(AnimalStatus hero, RelicCast burst) =>
        SendEquipmentSkill(Announcement(hero, burst, SkillTargetType.AroundTargets, DeathBurstRadius));

    public void GenerateStorm(DruidStatus druid, StormCast storm)
    {
        if (!Gate(druid, storm.Cast))
            return;

        var message = Announcement(druid, storm.Cast, SkillTargetType.AroundTargets, StormRadius);
        // Direction again carries other values, here life and interval in seconds. No timer runs
        // in the room for a storm; its damage is settled for each request that comes in.
        message.Direction = new ProtoVector3 { PosX = storm.LifeSeconds, PosY = storm.IntervalSeconds };
        SendEquipmentSkill(message);
    }

    public void EquipmentSkillRequest(EquipmentSkillRequest request)
    {
        // Unlike a blow, a relic strike belongs to the druid when an animal shares its id.
        var attacker = room.FindDruid(request.AttackerRvId) ?? (UnitBaseStatus?)room.FindAnimal(request.AttackerRvId);
        // An unknown attacker or equipment without an effect row ends the request without an
        // answer.
        if (attacker is not null && EffectRow.OfEquipment(request.EquipmentId) is { } relic)
            room.Guard("[EquipmentSkillRequest] ", () => Settle(attacker, relic, request));
    }

    private void Settle(UnitBaseStatus attacker, EffectRow relic, EquipmentSkillRequest request)
    {
        // Animals stay among the targets even when dead, while other units must be alive.
        var targets = room.FindUnits(request.TargetRvIdList).Where(unit => unit is AnimalStatus || unit.IsAlive).ToList();
        // Attacker and relic must fit together. A pair that matches no case, such as an animal
        // with a druid's relic, does nothing. The column that holds the damage percentage differs
        // from relic to relic.
        switch (attacker, relic.BuffId)
        {
            case (DruidStatus, Relic.FireStorm) or (AnimalStatus, Relic.HeroDeathBurst):
                Strike(attacker, targets, relic[0]);
                break;
            case (DruidStatus, Relic.Storm):
                Strike(attacker, targets, relic[2]);
                break;
            case (DruidStatus, Relic.Thunder):
                Strike(attacker, targets, relic[1], effectId: relic.BuffId);
                break;
            case (DruidStatus, Relic.Breath):
                // The burn and the direct hit use the same percentage. The burn leaves out units
                // for which IsCheckTeam holds, whereas the strike below passes on the whole list.
                var burn = attacker.AttackValue(room).Percent(relic[1]);
                foreach (var enemy in targets.Where(unit => !GarnwickRoom.IsCheckTeam(attacker, unit)))
                    room.BuffHandler.RavezuFireBreathDamageOverTime(enemy, attacker, relic.Ms(0), relic[2], burn, relic.BuffId);
                Strike(attacker, targets, relic[1]);
                break;
            case (DruidStatus, Relic.AttackAround):
                // Differs from Strike in two ways: the attack value is asked for anew for each
                // target, and zero damage is still sent.
                var results = targets.ConvertAll(unit => rules.Hit(unit, attacker, attacker.AttackValue(room).Percent(relic[0])));
                // Only the first result carries the effect id. With no targets there is no first
                // result, and the assignment is skipped.
                results.FirstOrDefault()?.AttackEffectId = relic.BuffId;
                room.SendAttackResults(results);
                break;
        }
    }

    private void Strike(UnitBaseStatus attacker, List<UnitBaseStatus> targets, int percent, int effectId = 0)
    {
        var damage = attacker.AttackValue(room).Percent(percent);
        // The percentage truncates, so a weak attack can come to nothing: 30 at 3 percent gives 0,
        // and then neither hits nor a message follow.
        if (damage > 0)
            room.SendAttackResults(targets.ConvertAll(unit => rules.Hit(unit, attacker, damage, effectId)));
    }

    private void CastTowards(DruidStatus druid, UnitBaseStatus target, RelicCast cast, float reach)
    {
        if (Gate(druid, cast))
            SendEquipmentSkill(Announcement(druid, cast, SkillTargetType.DirectionTargets, reach, target));
    }

    private bool Gate(DruidStatus druid, RelicCast cast) => room.BuffHandler.StartCoolTimeBuff(druid, cast.BuffId, cast.CoolTime);

    private void SendEquipmentSkill(EquipmentSkillResponse announcement) => room.Send(GamePacketId.EquipmentSkillRes, announcement);

    /// <summary>
    /// Without a target the id is Ids.None. AddTargetCount starts as the limit from the buff table,
    /// where 0 means no limit.
    /// </summary>
    private static EquipmentSkillResponse Announcement(
        UnitBaseStatus caster, RelicCast cast, SkillTargetType targetType, float radius, UnitBaseStatus? target = null) => new()
        {
            AttackerRvId = caster.RvId,
            EquipmentId = cast.EquipmentId,
            TargetRvId = target?.RvId ?? Ids.None,
            DamageTargetType = (int)targetType,
            TargetEnemy = true,
            TargetRadius = radius,
            AddTargetCount = TableDataCustom_RT.GetTargetLimit(cast.BuffId),
        };
}
