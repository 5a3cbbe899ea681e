/*
 * Carries one attack request from the lookup of its units to the broadcast of its result.
 * AttackRequest owns the response and catches failures, while Attack fills it by passing a Blow
 * from step to step. Effects come first, then the raid boss bonus and the table row scale the
 * damage, Land takes the health and AttackResult settles life or death. The order matters, because
 * Land works with the final damage and AttackResult judges the target as Land has left it.
 */
namespace Garnwick.GameRoom.Rules;

// The attack request.
public partial class GarnwickRoomDataBaseController
{
    /// <summary>Answers with exactly one broadcast, which holds no result when the attack is refused.</summary>
    public void AttackRequest(AttackRequest request, bool doubleAttack = false)
    {
        // An empty room is the exception: it gets no broadcast at all.
        if (CustomRoom.PlayerCount() < 1)
        {
            RealTimeLogMgr.Info("[PlayerCnt == 0]", LogLevel.H);
            return;
        }

        // The busiest request of all, so it does without the closure of the room's guard.
        var response = new AttackResponse();
        try
        {
            // Adding the result is the last step of Attack, so a failure before it leaves the
            // response empty, and the clients still get their answer.
            Attack(request, response, doubleAttack);
        }
        catch (Exception error)
        {
            CustomRoom.LogError("[Attack] " + error);
        }

        CustomRoom.Send(GamePacketId.AttackRes, response);
    }

    private void Attack(AttackRequest request, AttackResponse response, bool doubleAttack)
    {
        var attacker = CustomRoom.FindUnit(request.AttackerRvId);
        if (CustomRoom.FindUnit(request.TargetRvId) is not { } target)
        {
            CustomRoom.LogWarn($"[Attack] Cant Found Unit Rvid : [{request.TargetRvId}]");
            RealTimeLogMgr.Info($"[Attack] Cant Found Target has DeadUnit = {CustomRoom.DeadAnimals.Contains(request.TargetRvId)}", LogLevel.H);
            RealTimeLogMgr.Info($"TargetStatus= {null}, AttackStatus= {attacker}", LogLevel.H);
            DeleteAnimal([request.TargetRvId]);
            return;
        }

        if (!MayAttack(attacker, target))
            return;

        var blow = new Blow(request, target, response, AttackResults.Create(attacker));
        // An attacker that is gone matches neither branch, so its blow gets no attack effects.
        if (attacker is AnimalStatus animal)
            Effects.OnAnimalAttack(animal, blow);
        else if (attacker is DruidStatus druid)
            Effects.OnDruidAttack(druid, blow, doubleAttack);

        if (attacker is { RaidBossDamagePercent: > 0 } && target is AnimalStatus { IsRaidBoss: true })
            blow.Damage = blow.Damage.RaisedByPermyriad(attacker.RaidBossDamagePercent);
        ApplyAttackTableData(blow, attacker);
        Land(blow, attacker);

        if (attacker is DruidStatus striker)
            Effects.OnDruidAttackLanded(striker, blow);
        // Goes out ahead of the attack's own broadcast, which AttackRequest sends after this
        // method returns.
        if (blow.Immune)
            CustomRoom.SendUnitActiveBuff(target, GarnwickRoom.ImmuneMark);
        AttackResult(blow.Result, target, attacker);
        response.AttackResults.Add(blow.Result);
    }

    // An attacker that has left the room still lands its blow, for no damage. Only animals spare their own team.
    private static bool MayAttack(UnitBaseStatus? attacker, UnitBaseStatus target) =>
        target is { IsAlive: true, IsBerserker: false }
        && attacker is not { CanAct: false }
        && !(attacker is AnimalStatus && GarnwickRoom.IsCheckTeam(attacker, target));

    /// <summary>A raid boss's attacks name a table row that scales the damage and may carry an effect.</summary>
    private void ApplyAttackTableData(Blow blow, UnitBaseStatus? attacker)
    {
        var tableId = blow.Request.AttackTableId;
        if (tableId == Ids.None || blow.Target.IsBerserker || TableDataCustom_RT.CharacterAttackInfo.GetData(tableId) is not { } row)
            return;

        blow.Damage = blow.Damage.Percent(row.AttackPer);
        // Fire breath takes precedence: its row's HitEffectId is not used.
        if (row.BuffId == RaidBossBuff.FireBreath)
            blow.Result.Showing(HitParticleType.HitByRavezuBreath);
        else if (row.HitEffectId != Ids.None)
            blow.Result.AtkData.EffectId = row.HitEffectId;
        // Gets the scaled damage, before the target's defences and shields have touched it.
        Buffs.ApplyBossAttackEffect(row, blow.Target, attacker, blow.Damage);
    }

    private void Land(Blow blow, UnitBaseStatus? attacker)
    {
        var target = blow.Target;
        if (!blow.KillsInstantly)
        {
            blow.Damage = ApplyDamageForUnit(blow.Result, target, blow.Damage);
            RealTimeLogMgr.Info(
                $"[Attack] Rv[{attacker?.RvId}] To Rv[{target.RvId}] Damage [{blow.Damage}] hp [{target.Health}/{target.HealthMax}] shield [{target.ShieldValue()}]",
                LogLevel.H);
            // ApplyDamageForUnit returns the damage before shields, and for an invincible target
            // the damage as it came in. A blow of 80 that a shield swallows whole is therefore
            // still 80 here and does not count as no damage.
            if (blow.Damage == 0)
                LogNoDamage(target, attacker);
            return;
        }

        // An instant kill takes exactly the health that is left, 340 from a unit with 340, and
        // goes past defences, shields and the tutorial's minimum health. The figure has to be read
        // before LowerHealth changes it. A practice target reports the damage but keeps its
        // health.
        blow.Result.AtkData.Damage = blow.Damage = target.Health;
        LowerHealth(target, blow.Damage);
        RealTimeLogMgr.Info(
            $"[Attack] KilledInstantly Rv[{attacker?.RvId}] To Rv[{target.RvId}] Damage [{blow.Damage}] hp [{target.Health}/{target.HealthMax}]",
            LogLevel.H);
    }

    // Diagnostics only: why a blow that landed did nothing.
    private void LogNoDamage(UnitBaseStatus target, UnitBaseStatus? attacker)
    {
        RealTimeLogMgr.Info($"[Attack Damage == 0] attackerStatus={attacker}, targetStatus={target}", LogLevel.H);
        if (attacker is null)
            return;

        RealTimeLogMgr.Info($"[Attack Damage == 0] atk[{attacker.Attack}], dmg[{attacker.AttackValue(CustomRoom)}]]", LogLevel.H);
        if (attacker is AnimalStatus animal)
        {
            RealTimeLogMgr.Info(
                $"[Damage == 0 Animal] AnimalId={animal.AnimalId} attackerStatus's Owner={animal.RvId}, OwnerStatus={CustomRoom.FindDruid(animal.RvId) is not null}",
                LogLevel.H);
        }
    }
}
