/*
 * Runs in two steps around the damage of a druid's attack. OnDruidAttack writes the damage into
 * the blow, may make it critical, and then asks Gear about one relic effect after another; a null
 * answer skips that effect. OnDruidAttackLanded does the follow-up, healing from the blow's damage
 * and slowing or freezing a target that is still alive. The helpers share the blow, whose damage
 * and effect ids they read or change, and the druid's counters and cool times, so the order of the
 * calls matters.
 */
using Garnwick.Core.Randomness;
using static System.FormattableString;

namespace Garnwick.GameRoom.Combat;

// What an attacking druid's relics trigger, before and after the damage lands.
public sealed partial class CombatEffects
{
    private const int CriticalScale = 10000;

    /// <summary>Works out the damage of a druid's attack and fires its relics.</summary>
    /// <param name="doubleAttack">This is one of a flurry's extra attacks, which never starts another flurry.</param>
    public void OnDruidAttack(DruidStatus druid, Blow blow, bool doubleAttack)
    {
        var worn = druid.ListEquipItem;
        // Applied before AttackValue is read, so that the buff is already in place for this
        // attack.
        if (Gear.CheckAttackToIncreaseAtk(worn) is { } raise)
            ApplyIncreaseAtk(druid, raise);

        blow.Damage = druid.AttackValue(room);
        // Has to come before the poison and the cleave, which take their damage from blow.Damage
        // and so include a critical hit. The damage area and the range attack read AttackValue
        // afresh and leave it out.
        CheckCritiacal(druid, blow);
        if (Gear.CheckAttackToFireStorm(worn) is { } fireStorm)
            rules.RelicSkills.GenerateFireStorm(druid, blow.Target, fireStorm);
        if (Gear.CheckAttackToThunder(worn) is { } thunder)
            rules.RelicSkills.GenerateThunder(druid, blow.Target, thunder);
        if (Gear.CheckAttackToBreath(worn) is { } breath)
            rules.RelicSkills.GenerateBreath(druid, blow.Target, breath);
        if (Gear.CheckAttackToDamageAndGenerateDamageArea(worn) is { } area && Gate(druid, area.BuffId, area.CoolTime))
            ApplyDamageAndGenerateDamageArea(druid, blow.Target, area);
        if (Gear.CheckAttackToPoison(worn) is { } poison && Gate(druid, poison.BuffId, poison.CoolTime))
        {
            Buffs.DamageOverTimeAttackCheck(
                blow.Target, druid, blow.Damage, poison, HitParticleType.PoisonGreen, RealTimeRoomBuffHandler.Unlimited);
        }

        if (Gear.CheckAttackToAttackAround(worn) is { } around)
            rules.RelicSkills.CastAttackAround(druid, around);
        // Without the doubleAttack test, the requests made by ApplyAttackToAttackSeveral could
        // come back here and start flurries of their own.
        if (!doubleAttack && Gear.CheckAttackToAttackSeveral(worn) is { } flurry)
            ApplyAttackToAttackSeveral(druid, blow, flurry);
        if (Gear.CheckAttackToRangeAttack(worn) is { } range)
            ApplyAtackToRangeAttack(druid, blow, range);
        if (Gear.CheckAttackToAddAttack(worn) is { } cleave)
            ApplyAttackToAddAttack(druid, blow, cleave);
    }

    public void OnDruidAttackLanded(DruidStatus druid, Blow blow)
    {
        var worn = druid.ListEquipItem;
        if (Gear.CheckAttackToRecovery(blow.Damage, druid, worn) is { } amount)
            rules.RecoveryUnitHealth(druid, amount);
        if (Gear.CheckAttackToIncreaseAtkAndAtkSpeed(worn) is { } momentum)
            ApplyAttackToIncreaseAtkAndAtkSpeed(druid, blow.Target, momentum);

        // Healing and momentum go to the druid and so also follow a killing blow; slow and freeze
        // need a living target.
        if (!blow.Target.IsAlive)
            return;
        if (Gear.CheckAttackToSlowDown(worn) is { } slow)
            ApplyAttackToSlowDown(druid, blow, slow);
        if (Gear.CheckAttackToFreeze(worn) is { } freeze)
            ApplyAttackToFreeze(druid, blow, freeze, sameTarget: true);
    }

    private static void CheckCritiacal(DruidStatus druid, Blow blow)
    {
        // A roll below CriticalPercent is critical, so 2500 gives about one attack in four; zero
        // or less skips the roll.
        if (druid.CriticalPercent <= 0 || Well512.Next(0, CriticalScale) >= druid.CriticalPercent)
            return;

        blow.Damage = blow.Damage.RaisedByPermyriad(druid.CriticalDamagePercent);
        blow.Result.AtkData.Critical = true;
    }

    private void ApplyDamageAndGenerateDamageArea(DruidStatus druid, UnitBaseStatus target, RelicCast area)
    {
        var damage = druid.AttackValue(room).Percent(area.Percent);
        // A target that is not a living animal takes no direct hit: an empty list is sent, and the
        // area is still made.
        room.SendAttackResults(target is AnimalStatus { IsAlive: true } ? [rules.Hit(target, druid, damage)] : []);
        room.Areas.GenerateDamageArea(druid, target, area);
    }

    // The extra attacks are full requests, so the clients see them before the attack that started them.
    private void ApplyAttackToAttackSeveral(DruidStatus druid, Blow blow, Flurry flurry)
    {
        if (!counters.IsNthAttack(druid, flurry.AttackCount))
            return;

        blow.Result.AtkData.EffectId = flurry.BuffId;
        for (var i = 0; i < flurry.ExtraAttacks; i++)
            rules.AttackRequest(blow.Request, doubleAttack: true);
    }

    private void ApplyAtackToRangeAttack(DruidStatus druid, Blow blow, CountedEffect range)
    {
        // Attacks during the cool time stop at the first test and are not counted. Gate comes
        // last, so that the cool time starts only on the n-th sweep.
        if (!Buffs.CheckCoolTimeBuff(druid, range.BuffId)
            || !counters.IsNthSweep(druid, range.AttackCount)
            || !Gate(druid, range.BuffId, range.CoolTime))
        {
            return;
        }

        blow.Result.AttackEffectId = range.BuffId;
        HitFurtherTargets(druid, blow, druid.AttackValue(room).Percent(range.Percent), logged: true);
    }

    private void ApplyAttackToAddAttack(DruidStatus druid, Blow blow, CountedEffect cleave)
    {
        if (!counters.IsNthSweep(druid, cleave.AttackCount))
            return;

        // Replaces the flurry's id when both fire on one attack, as both write the same field.
        blow.Result.AtkData.EffectId = cleave.BuffId;
        HitFurtherTargets(druid, blow, blow.Damage.Percent(cleave.Percent));
    }

    private void HitFurtherTargets(DruidStatus druid, Blow blow, int damage, bool logged = false)
    {
        foreach (var animal in room.FindAnimals(blow.Request.AddTargetsRvId))
        {
            if (!animal.IsAlive || GarnwickRoom.IsCheckTeam(druid, animal))
                continue;

            var result = rules.Hit(animal, druid, damage);
            if (logged)
            {
                RealTimeLogMgr.Info(
                    $"[AttackBySkill] Rv[{druid.RvId}] To Rv[{animal.RvId}] Damage [{result.AtkData.Damage}] left hp [{animal.Health}/{animal.HealthMax}]",
                    LogLevel.D);
            }
            // Joins the response of the running request; nothing is sent from here.
            blow.Response.AttackResults.Add(result);
        }
    }

    // The streak is not reset, so on the same target this fires again each time the gate opens.
    private void ApplyAttackToIncreaseAtkAndAtkSpeed(DruidStatus druid, UnitBaseStatus target, CountedEffect momentum)
    {
        // A count below 1 switches the effect off. Attacks during the cool time also end here,
        // before AttackTarget, so they do not add to the streak.
        if (momentum.AttackCount < 1 || !Buffs.CheckCoolTimeBuff(druid, momentum.BuffId))
            return;

        var streak = counters.AttackTarget(druid, target, momentum.BuffId);
        if (streak < momentum.AttackCount || !Gate(druid, momentum.BuffId, momentum.CoolTime))
            return;

        Buffs.IncreaseAtkAndAtkSpeed(druid, momentum.Duration, momentum.Percent, momentum.BuffId);
        RealTimeLogMgr.Info(
            Invariant($"AttackCount: [{streak}], buffId: [{momentum.BuffId}], increase: [{momentum.Percent}], attack({druid.IncreaseAtkPercent}), attackSpeedFactor ({druid.AttackSpeedFactor})"),
            LogLevel.D);
    }

    private void ApplyAttackToSlowDown(DruidStatus druid, Blow blow, CountedEffect slow)
    {
        // The attack is counted before resistance is asked about, so a resisted one has still been
        // counted.
        if (counters.IsNthOnTarget(druid, blow.Target, slow) && !blow.IsResisted())
            Buffs.SlowDown(blow.Target, slow.Duration, slow.Percent, slow.BuffId);
    }
}
