using Garnwick.Core.Randomness;

namespace Garnwick.GameRoom.Skills;

/// <summary>The skills of animals: the room announces one, the owner's client plays it and reports whom it hit.</summary>
public sealed class AnimalSkills(GarnwickRoom room, GarnwickRoomDataBaseController rules)
{
    // The animals whose skill is announced and has not ended: one skill at a time, and no reports without one.
    private readonly HashSet<int> dicSendSkill = [];

    private RealTimeRoomBuffHandler Buffs => room.BuffHandler;

    public void TryStart(AnimalStatus animal, NearAttack skill)
    {
        var charges = skill is { Type: NearAttackType.Skill, BuffId: Ability.ChargeSkill };
        var inReach = charges ? animal.ListNearTarget : animal.ListSkillRangeTarget;
        if (inReach.Count == 0)
            return;

        // Ranged skills start their cool time as they are announced; the stomp and the others do when they end.
        switch (skill.Type)
        {
            case NearAttackType.RangedSkill when skill.BuffId == Ability.StompSkill:
                if (Buffs.CheckCoolTimeBuff(animal, skill.BuffId))
                    SendSkill(animal, skill with { Radius = 0 }, targetList: null);
                break;
            case NearAttackType.RangedSkill when Buffs.StartCoolTimeBuff(animal, skill.BuffId, skill.CoolTime):
            case NearAttackType.Skill when Buffs.CheckCoolTimeBuff(animal, skill.BuffId):
                SendSkill(animal, skill, inReach);
                break;
        }
    }

    public void SkillRequest(SkillRequest request)
    {
        var announced = request.EndSkill ? dicSendSkill.Remove(request.AttackerRvId) : dicSendSkill.Contains(request.AttackerRvId);
        // An id that names a druid is no animal's, even if an animal has taken it too.
        if (announced && room.FindDruid(request.AttackerRvId) is null
            && room.FindAnimal(request.AttackerRvId) is { IsAlive: true, CanAct: true } attacker)
            room.Guard("[SkillRequest] ", () => Settle(attacker, request));
    }

    private void SendSkill(AnimalStatus attacker, NearAttack skill, List<int>? targetList)
    {
        if (dicSendSkill.Contains(attacker.RvId) || (targetList is null ? Ids.None : PickTarget(attacker, targetList)) is not { } target)
            return;

        dicSendSkill.Add(attacker.RvId);
        room.Send(GamePacketId.SkillRes, new SkillResponse
        {
            AttackerRvId = attacker.RvId,
            TargetRvId = target,
            DamageTargetType = skill.TargetType,
            DamageRadius = skill.Radius,
            AddTargetCount = skill.TargetLimit,
            NeedRequest = true,
        });
    }

    private int? PickTarget(AnimalStatus attacker, List<int> targetList)
    {
        if (attacker.Targeting != Ids.None)
            return attacker.Targeting;

        // Where an animal of an id is down or a team-mate, a druid of the same id may still be a target.
        var enemies = targetList.Where(rvId => IsEnemy(room.FindAnimal(rvId)) || IsEnemy(room.FindDruid(rvId))).ToList();
        return enemies.Count == 0 ? null : enemies[(int)Well512.Next(0, enemies.Count)];

        bool IsEnemy(UnitBaseStatus? unit) => unit is { IsAlive: true } && !GarnwickRoom.IsCheckTeam(attacker, unit);
    }

    private void Settle(AnimalStatus attacker, SkillRequest request)
    {
        if (EffectRow.OfSpecies(attacker.AnimalId) is not { } skill)
            return;

        // A living druid comes before a living animal of the same id.
        var hit = request.TargetRvIdList
            .Select(rvId => room.FindDruid(rvId) is { IsAlive: true } druid ? druid : (UnitBaseStatus?)room.FindAnimal(rvId))
            .OfType<UnitBaseStatus>().Where(unit => unit.IsAlive).ToList();
        var attack = attacker.AttackValue(room);
        int? coolTime = null;
        switch (skill.BuffId)
        {
            case Ability.WeakeningSkill:
                // Its kind's row holds three values, of which this skill reads two.
                _ = skill[2];
                hit.ForEach(unit => Buffs.IncreaseAtk(unit, skill.Ms(0), -skill[1], skill.BuffId));
                break;
            case Ability.PoisonSkill:
                var poison = new RepeatingEffect(skill.BuffId, Interval: skill.Ms(0), Percent: skill[1], Count: skill[2]);
                foreach (var unit in hit)
                    Buffs.DamageOverTimeAttackCheck(unit, attacker, attack, poison, HitParticleType.PoisonGreen, startDamage: true);
                break;
            case Ability.StunSkill or Ability.StompSkill:
                DamageAndStun(attacker, hit, attack.Percent(skill[0]), skill.Ms(1), skill.BuffId);
                coolTime = skill.Ms(2);
                break;
            case Ability.ChargeSkill:
                room.SendAttackResults(hit.ConvertAll(unit => rules.Hit(unit, attacker, attack.Percent(skill[0]))));
                coolTime = skill.Ms(1);
                break;
        }

        if (request.EndSkill && coolTime is { } rest)
            Buffs.StartCoolTimeBuff(attacker, skill.BuffId, rest);
    }

    private void DamageAndStun(AnimalStatus attacker, List<UnitBaseStatus> hit, int damage, int stunDuration, int buffId)
    {
        if (hit.Count == 0)
            return;

        List<AttackResult> results = [];
        foreach (var unit in hit)
        {
            results.Add(rules.Hit(unit, attacker, damage));
            if (unit.IsAlive && !room.ResistsCrowdControl(unit))
                Buffs.Stun(unit, stunDuration, buffId);
        }

        room.SendAttackResults(results);
        room.SendUnitsStatusUpdate(hit.Where(unit => unit.IsAlive));
    }
}
