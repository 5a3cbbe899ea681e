/*
 * Checks the abilities against the table rows that ship with the game. The theory takes the
 * constants of Ability, finds a species that carries the ability, sets up a druid, its hero and a
 * foe in shared fields, and offers the ability to ShowAttack, ShowDefence and ShowSkill in turn.
 * Expected numbers are worked out from the row's own values, so a change of balance in the table
 * needs no change here. A separate fact covers rows that are too short.
 */
namespace Garnwick.GameRoom.Tests;

public sealed class AbilityTests : ShippedEffectTest
{
    /// <summary>
    /// The cases come from the constants themselves, so a new ability without a case below fails
    /// the theory instead of going unnoticed.
    /// </summary>
    public static TheoryData<string, int> All => Constants(typeof(Ability));

    [Theory]
    [MemberData(nameof(All))]
    public void EachAbilityHasItsEffect(string name, int ability)
    {
        var species = TableDataCustom_RT.CharacterInfo.GetData(row => row.BuffType == ability);
        Assert.True(species is not null, $"No shipped species has {name}.");
        // The cases read their percentages, times and counts from v, so it must be set before one
        // of them runs.
        v = species.BuffValue!;
        druid = Druid();
        // The druid has to exist first, because the hero is spawned as its animal.
        hero = Spawn(species.Id, druid);
        foe = Spawn(Sandbag);
        // A Show method returns false just from its default branch, so the chain stops at the one
        // that knows the ability, and its asserts have run by then.
        Assert.True(ShowAttack(ability) || ShowDefence(ability) || ShowSkill(ability), $"{name} has no case.");
    }

    // The weakening skill reads two values, but its kind needs three: a shorter row is a table fault, which the request logs with
    // the fault's message and acts on nobody. A report that meets a short relic row is logged the same way.
    [Fact]
    public void AShortSkillOrRelicRowIsLoggedWithItsMessageAndActsOnNobody()
    {
        foe = Spawn(Sandbag);
        UseSkill(Spawn(HeroWith(Ability.WeakeningSkill, 5, 20), Druid()), foe);
        var storm = DruidOf(Rig.JoinRoom(), [ItemWith(Relic.Storm, 5)]);
        Send(new UpdateNearTargetRequest { RvId = storm.RvId, ListNearRvId = { foe.RvId } });

        Assert.Equal(0, AttackBonus(foe));
        // Takes both errors in the order of the requests: the skill's first, then the relic
        // report's.
        var errors = TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.EndsWith($"[SkillRequest] Effect {Ability.WeakeningSkill} needs at least 3 BuffValues.", errors[0]);
        Assert.Matches($@"\[UpdateNearTargetRequest\] Exception Effect {Relic.Storm} needs at least \d BuffValues\. \| Rv\[{storm.RvId}\]$", errors[1]);
    }

    /// <summary>
    /// Whole-number division drops the fraction: 1 % of an attack of 150 is 1.
    /// </summary>
    private int OfAttack(int percent) => hero.Attack * percent / 100;

    private int OfHealth(int percent) => hero.HealthMax * percent / 100;

    private bool ShowAttack(int ability)
    {
        switch (ability)
        {
            case Ability.AttackRaisesAttack:
                // The first blow already carries the raise. Once Lasts has seen the bonus out, the
                // same blow is back at the plain attack.
                Assert.Equal(Raised(hero.Attack, v[1]), Damage(hero));
                Lasts(v[0], v[1], () => AttackBonus(hero));
                Assert.Equal(hero.Attack, Damage(hero));
                break;
            case Ability.AttackRaisesSpeed:
                Damage(hero);
                Lasts(v[0], v[1], () => SpeedBonus(hero));
                break;
            case Ability.DoubleStrike:
                // The tuple is evaluated from left to right, so the series of v[0] attacks that
                // ends in the double blow comes before the plain one.
                Assert.Equal((hero.Attack * 2, hero.Attack), (Damage(hero, times: v[0]), Damage(hero)));
                break;
            case Ability.PoisonBite:
                Damage(hero);
                Ticks(v[2], v[0], OfAttack(v[1]));
                break;
            case Ability.FreezingStrike:
                FreezesOnNthAttack(hero);
                break;
            case Ability.LifeSteal:
                // At 1 health the healing has room below the maximum, so the whole stolen share
                // shows in the sum.
                hero.Health = 1;
                Damage(hero);
                Assert.Equal(1 + OfAttack(v[0]), hero.Health);
                break;
            case Ability.PreyOnTheWeak:
                Near(hero.RvId, [], targeting: foe.RvId);
                Wound(foe, 100 - v[0]);
                Assert.Equal(v[1], AttackBonus(hero));
                // A report with no target takes the bonus away, and the buff with it.
                Near(hero.RvId, []);
                Assert.Equal((0, false), (AttackBonus(hero), hero.HasBuff(ability)));
                break;
            case Ability.Execute:
                Assert.Equal(hero.Attack, Damage(hero));
                Wound(foe, v[0]);
                // The killing blow also heals by a share of the maximum health, which shows in
                // full from 1.
                hero.Health = 1;
                Assert.Equal((UnitState.Die, 1 + OfHealth(v[1])), (Attack(hero, foe).TargetState, hero.Health));
                break;
            case Ability.CrushingBlow:
                Assert.Equal(hero.Attack + OfAttack(v[0]), Damage(hero));
                Lasts(v[1], -v[2], () => SpeedBonus(foe));
                break;
            default:
                return false;
        }

        return true;
    }

    private bool ShowDefence(int ability)
    {
        switch (ability)
        {
            case Ability.Regeneration:
                Regenerates(hero);
                break;
            case Ability.Dodge:
                // Many blows of 1 are dealt so that both outcomes turn up; Distinct then leaves
                // one dodged pair and one plain pair, and a third kind of result would fail.
                var hits = Enumerable.Range(0, 200).Select(_ => Hurt(hero, 1).AtkData).Select(hit => (hit.Damage, hit.EffectId));
                Assert.Equal([(0, (int)HitParticleType.Avoid), (1, 0)], hits.Distinct().Order());
                break;
            case Ability.InvincibleWhenHit:
                TurnsInvincibleWhenHit(hero);
                break;
            case Ability.ThickSkin:
                Assert.Equal(100 - v[0], Hurt(hero, 100).AtkData.Damage);
                break;
            case Ability.Frenzy:
                Wound(hero, v[0]);
                Assert.Equal(v[1], SpeedBonus(hero));
                Send(new WellRecoveryRequest { DruidRvId = druid.RvId });
                Assert.Equal(0, SpeedBonus(hero));
                break;
            case Ability.Brace:
                // A blow of 100 makes the missing damage read directly as the percentage held
                // back.
                Lasts(v[0], v[1], () => 100 - Hurt(hero, 100).AtkData.Damage);
                break;
            case Ability.RestingShield:
                ShieldsAtRest();
                break;
            case Ability.HitRaisesAttack:
                Hurt(hero, 1);
                Assert.Equal([ability], ShownEffects);
                Lasts(v[0], v[1], () => AttackBonus(hero));
                break;
            case Ability.HealWhenHit:
                Hurt(hero, hero.HealthMax - 1);
                // Waits one interval more than the v[2] healings need, so the buff's removal is
                // covered too. With values 2, 5 and 3 that is 2 * 4 * 1000 = 8000 ms for three
                // healings of 5 %.
                Wait(v[0] * (v[2] + 1) * 1000);
                Assert.Equal((1 + OfHealth(v[1]) * v[2], false), (hero.Health, hero.HasBuff(ability)));
                break;
            case Ability.Thorns:
                Near(hero, foe);
                Hurt(hero, 100);
                // The damage thrown back is listed before the blow that caused it.
                Assert.Equal([v[0], 100], Damages);
                break;
            case Ability.ToughWhenHurt:
                // Two steps of lost health must give two steps of protection: with values 10 and 5
                // the hero is wounded with 80, and a blow of 100 deals 90.
                Wound(hero, 100 - v[0] * 2);
                Assert.Equal(100 - v[1] * 2, Hurt(hero, 100).AtkData.Damage);
                break;
            case Ability.ShieldWhenHit:
                Hurt(hero, 1);
                Lasts(v[0], OfHealth(v[1]), hero.ShieldValue);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool ShowSkill(int ability)
    {
        switch (ability)
        {
            case Ability.DamageAura:
                Near(hero, druid, foe);
                // Two intervals pass, so exactly two strikes are expected.
                Wait(v[0] * 2000);
                Assert.Equal([OfAttack(v[1]), OfAttack(v[1])], Damages);
                break;
            case Ability.SlowingMissile or Ability.SlowingBurstMissile:
                Shoot(hero, foe);
                Assert.Equal([OfAttack(v[0])], Damages);
                Lasts(v[1], -v[2], () => SpeedBonus(foe));
                break;
            // Both poisons have the same effect and differ in how they are launched. The cast
            // gives the conditional a delegate type to hold either method.
            case Ability.PoisonMissile or Ability.PoisonSkill:
                (ability == Ability.PoisonMissile ? (Action<AnimalStatus, UnitBaseStatus>)Shoot : UseSkill)(hero, foe);
                Assert.Equal([OfAttack(v[1])], Damages);
                // The strike seen above is the first of the v[2], so one fewer is left to tick.
                Ticks(v[2] - 1, v[0], OfAttack(v[1]));
                break;
            case Ability.WeakeningSkill:
                UseSkill(hero, foe);
                Lasts(v[0], -v[1], () => AttackBonus(foe));
                break;
            case Ability.StunSkill or Ability.StompSkill:
                UseSkill(hero, foe);
                Assert.Equal([OfAttack(v[0])], Damages);
                Lasts(v[1], true, () => foe.IsStun);
                break;
            case Ability.ChargeSkill:
                UseSkill(hero, foe);
                Assert.Equal([OfAttack(v[0])], Damages);
                // Coming near the foe after the charge must send nothing: the charge has already
                // dealt its one blow.
                Near(hero, foe);
                AssertSeen();
                break;
            default:
                return false;
        }

        return true;
    }
}
