/*
 * Tries out every Relic constant on an item from the shipped tables. EachRelicHasItsEffect looks
 * up the item, keeps its values in v, sets up a druid, a hero and a foe, and offers the relic to
 * four Show methods in turn. Each of them plays the cases it knows and returns true, or returns
 * false without touching the room, so a relic without a case fails. Expected numbers are worked
 * out from v, whose positions mean something different for each relic. The druid, hero, foe and
 * most helpers are inherited.
 */
namespace Garnwick.GameRoom.Tests;

public sealed class RelicTests : ShippedEffectTest
{
    // The druid's attack is 100 and the hero's 200; both have 1000 health.
    public static TheoryData<string, int> All => Constants(typeof(Relic));

    [Theory]
    [MemberData(nameof(All))]
    public void EachRelicHasItsEffect(string name, int relic)
    {
        var item = TableDataCustom_RT.ItemEquipment.GetData(row => row.BuffType == relic);
        Assert.True(item is not null, $"No shipped item has {name}.");
        v = item.BuffValue!;
        druid = Druid(item.Id);
        hero = Spawn(PlainHero, druid);
        foe = Spawn(Sandbag);
        // Lets the relics begin to work before anything is measured. The shield relic, for one, is
        // expected to stand already when its case starts.
        Wait(RelicsStartMs);
        Assert.True(ShowDruid(relic) || ShowCast(relic) || ShowHero(relic) || ShowHeroFate(relic), $"{name} has no case.");
    }

    [Fact]
    public void TheOutnumberedBonusFollowsTheCountAndItsEndIsAlwaysShown()
    {
        // Opened before the druid is made, so the check at the end also covers whatever is logged
        // while the item takes effect.
        using var log = new RoomLogFile();
        // These locals hide the inherited druid and foe. The values mean 5 per foe and 20 at most,
        // so 2 foes give 10 and 6 give 20 instead of 30. A crowd that leaves the bonus unchanged
        // sends nothing.
        var druid = Druid(ItemWith(Relic.Outnumbered, 5, 20));
        var foe = Spawn(Sandbag);
        (int Count, int Bonus, bool Shown)[] crowds = [(2, 10, true), (6, 20, false), (6, 20, false), (0, 0, true)];
        foreach (var (count, bonus, shown) in crowds)
        {
            // The same foe is listed several times, and each entry counts.
            Near(druid, [.. Enumerable.Repeat(foe, count)]);
            Assert.Equal((bonus, bonus > 0), (AttackBonus(druid), druid.HasBuff(Relic.Outnumbered)));
            Assert.Equal(shown, Ann.Ids.Any());
        }

        // The buff may be gone before the bonus is; the bonus's end is told all the same.
        Near(druid, foe);
        Send(new RemoveUnitBuffRequest { TargetRvId = druid.RvId, RemoveBuffId = Relic.Outnumbered });
        Near(druid);
        Assert.Equal(0, AttackBonus(druid));
        AssertSeen(UpdateUnitStatusRes);

        // Only a bonus there is is taken back, and only one there will be is granted.
        Assert.DoesNotContain("AtkPercent[0%]", log.Text());
    }

    /// <summary>Plays the client's part of the strike that the room has just announced.</summary>
    private void AssertCastDeals(int damage)
    {
        // The room announces a strike but deals no damage until the client names the targets. The
        // request therefore repeats the attacker and equipment ids of the one announcement.
        var cast = Assert.Single(Seen<EquipmentSkillResponse>());
        Send(new EquipmentSkillRequest { AttackerRvId = cast.AttackerRvId, EquipmentId = cast.EquipmentId, TargetRvIdList = { foe.RvId } });
        Assert.Equal([damage], Damages);
    }

    private bool ShowDruid(int relic)
    {
        switch (relic)
        {
            case Relic.StandStill:
                Send(new MovementCheckRequest { RvId = druid.RvId, IsStop = true });
                Wait(v[0] * 1000);
                Assert.Equal(v[1], AttackBonus(druid));
                // A second stop while already standing must not leave a countdown behind that
                // would still grant the bonus after the druid has moved off.
                Send(new MovementCheckRequest { RvId = druid.RvId, IsStop = true });
                Send(new MovementCheckRequest { RvId = druid.RvId, IsStop = false });
                Wait(v[0] * 1000);
                Assert.Equal(0, AttackBonus(druid));
                break;
            case Relic.AttackRaisesAttack:
                // The blow that sets off the bonus already profits from it.
                Assert.Equal(Raised(100, v[1]), Damage(druid));
                Lasts(v[0], v[1], () => AttackBonus(druid));
                break;
            case Relic.Flurry:
                Damage(druid, times: v[0]);
                Assert.Equal([.. Enumerable.Repeat(0, v[1]), relic], Hits.Select(hit => hit.AtkData.EffectId));
                break;
            case Relic.Cleave or Relic.RangeAttack:
                // The extra hit on the second sandbag is listed before the blow's own 100. The
                // reflected hit and the area relic's first hit come in the same order.
                Attack(druid, foe, times: v[0], further: Spawn(Sandbag));
                Assert.Equal([v[1], 100], Damages);
                break;
            case Relic.Outnumbered:
                Near(druid, foe, foe);
                Assert.Equal(v[0] * 2, AttackBonus(druid));
                Near(druid, [.. Enumerable.Repeat(foe, 100)]);
                Assert.Equal(v[1], AttackBonus(druid));
                Near(druid);
                Assert.Equal((0, false), (AttackBonus(druid), druid.HasBuff(relic)));
                break;
            case Relic.RecoveryGuard:
                // A hit at high health finds the guard ready and spends its cool time for nothing.
                Hurt(druid, 100);
                Wound(druid, v[0]);
                // Arguments are evaluated from left to right, so druid.Health is read before the
                // hit. The full 100 goes through because the guard is still cooling down; after
                // v[3] seconds the same hit heals v[2] instead and hurts nothing.
                Assert.Equal(druid.Health - 100, Hurt(druid, 100).Health.HealthCurr);
                Wait(v[3] * 1000);
                Assert.Equal(druid.Health + v[2], Hurt(druid, 100).Health.HealthCurr);
                Lasts(v[1], true, () => Hurt(druid, 1).AtkData.Damage == 0);
                break;
            case Relic.SlowingStrike:
                Damage(druid, times: v[0]);
                // The attack speed falls in whole per cent and the movement speed as a fraction: a
                // value of 20 would read as -20 and -0.2.
                Lasts(v[1], (-v[2], -v[2] / 100f), () => (SpeedBonus(foe), foe.MoveSpeedAdditional));
                break;
            case Relic.Reflect:
                Hurt(druid, 100);
                Assert.Equal([v[0], 100], Damages);
                break;
            case Relic.FrostAura:
                Near(druid, foe);
                Wait(v[0] * 1000);
                Assert.Equal([v[1]], Damages);
                Lasts(v[2], true, () => foe.HasBuff(relic));
                break;
            case Relic.Momentum:
                Damage(druid, times: v[0]);
                Lasts(v[1], (v[2], v[2]), () => (AttackBonus(druid), SpeedBonus(druid)));
                break;
            case Relic.LifeSteal:
                // Sets the health to exactly v[0] per cent of 1000, so the limit itself still
                // counts as low. The two blows together heal v[1] only once.
                druid.Health = v[0] * 10;
                Damage(druid, times: 2);
                Assert.Equal(v[0] * 10 + v[1], druid.Health);
                break;
            case Relic.FreezingStrike:
                FreezesOnNthAttack(druid);
                break;
            case Relic.Poison:
                Damage(druid);
                // The order is count, seconds between ticks, damage.
                Ticks(v[2], v[0], v[1]);
                break;
            case Relic.InvincibleWhenHit:
                TurnsInvincibleWhenHit(druid);
                break;
            case Relic.Regeneration:
                Regenerates(druid);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool ShowCast(int relic)
    {
        switch (relic)
        {
            case Relic.Breath:
                Damage(druid);
                AssertCastDeals(v[1]);
                Ticks(v[2], v[0], v[1]);
                break;
            case Relic.FireStorm or Relic.Thunder:
                Damage(druid);
                // The two relics keep their damage in different places. The blow straight after
                // brings only its own answer and no second cast.
                AssertCastDeals(relic == Relic.FireStorm ? v[0] : v[1]);
                Damage(druid);
                AssertSeen(AttackRes);
                break;
            case Relic.Storm:
                Near(druid, foe);
                // The first two values travel to the client in the direction's X and Y, and the
                // damage is the third.
                Assert.Equal(new ProtoVector3 { PosX = v[0], PosY = v[1] }, Seen<EquipmentSkillResponse>()[0].Direction);
                AssertCastDeals(v[2]);
                break;
            case Relic.DamageArea:
                Damage(druid);
                Assert.Equal([v[0], 100], Damages);
                PlaceArea(foe);
                // The number of ticks is the area's length divided by its interval: 6 and 2 would
                // give 3.
                Ticks(v[3] / v[1], v[1], v[2]);
                break;
            case Relic.AttackAround:
                Damage(druid);
                // This strike is announced half a second after the blow, not together with it.
                ComesAfter<EquipmentSkillResponse>(500);
                AssertCastDeals(v[0]);
                break;
            default:
                return false;
        }

        return true;
    }

    private bool ShowHero(int relic)
    {
        switch (relic)
        {
            case Relic.HeroAttackForHealth:
                // One per cent is 10 of the hero's 1000 health and 2 of its 200 attack, which is
                // where the factors in these cases come from.
                Assert.Equal((1000 - v[0] * 10, 200 + v[1] * 2), (hero.HealthMax, Damage(hero)));
                break;
            case Relic.HeroHealthForAttack:
                Assert.Equal((200 - v[0] * 2, 1000 + v[1] * 10), (Damage(hero), hero.HealthMax));
                break;
            case Relic.HeroReckless:
                Assert.Equal((100 + v[0], 200 + v[1] * 2), (Hurt(hero, 100).AtkData.Damage, Damage(hero)));
                break;
            case Relic.HeroHealthyAttack or Relic.HeroWoundedAttack:
                // Both relics go through the same steps. The healthy values must be taken first,
                // because the hero is wounded next and not healed again; each relic then has to
                // show its bonus on one side and plain 200 on the other.
                var healthy = (hero.HasBuff(relic), Damage(hero));
                Wound(hero, v[0]);
                var wounded = (hero.HasBuff(relic), Damage(hero));
                Assert.Equal((true, Raised(200, v[1])), relic == Relic.HeroHealthyAttack ? healthy : wounded);
                Assert.Equal((false, 200), relic == Relic.HeroHealthyAttack ? wounded : healthy);
                break;
            case Relic.HeroMomentum:
                Damage(hero, times: v[0]);
                Lasts(v[1], v[2], () => SpeedBonus(hero));
                break;
            case Relic.HeroRegeneration:
                Regenerates(hero);
                break;
            case Relic.HeroHeavyBlow:
                // The blow with number v[0] is the heavy one, and the next is back to 200.
                Assert.Equal((200 + v[1] * 2, 200), (Damage(hero, times: v[0]), Damage(hero)));
                break;
            case Relic.HeroAttackSpeed:
                // The druid's rabbit gets nothing, since the relic reaches heroes only.
                Assert.Equal((v[0], 0), (SpeedBonus(hero), SpeedBonus(Spawn(Rabbit, druid))));
                break;
            case Relic.HeroWoundedShield:
                Wound(hero, v[0]);
                Lasts(v[1], v[2] * 10, hero.ShieldValue);
                break;
            case Relic.HeroRestingShield:
                ShieldsAtRest();
                break;
            case Relic.HeroAttackArea:
                ComesAfter<GenerateAreaResponse>(TableDataCustom_RT.GetCoolTime(relic));
                PlaceArea(hero, druid);
                // The druid stands in the area as well and must stay at 0.
                Lasts(v[0], (v[1], 0), () => (AttackBonus(hero), AttackBonus(druid)));
                break;
            case Relic.HeroRecoveryArea:
                hero.Health = 1;
                ComesAfter<GenerateAreaResponse>(TableDataCustom_RT.GetCoolTime(relic));
                PlaceArea(hero);
                Assert.Equal(v[2] * 10, Healed(hero, v[1]));
                break;
            case Relic.HeroHealWeakest:
                Hurt(hero, 999);
                // Brought down to 1 health, the hero is healed once every v[2] seconds. The
                // whole-number division gives how often that happens within v[0] seconds.
                Assert.Equal(v[1] * 10 * (v[0] / v[2]), Healed(hero, v[0]));
                break;
            case Relic.HeroShield:
                Lasts(v[0], v[1] * 10, hero.ShieldValue);
                // Lasts has already used up v[0] of the v[2] seconds between two shields, so only
                // the rest is waited for.
                Wait((v[2] - v[0]) * 1000);
                Assert.Equal(v[1] * 10, hero.ShieldValue());
                break;
            default:
                return false;
        }

        return true;
    }

    private bool ShowHeroFate(int relic)
    {
        switch (relic)
        {
            case Relic.HeroVengeance:
                // The death of any companion will do; here it is a rabbit, not a hero.
                Kill(Spawn(Rabbit, druid));
                Lasts(v[0], v[1], () => AttackBonus(hero));
                break;
            case Relic.HeroHealOnKill:
                hero.Health = 1;
                // Five blows of 200 kill a hero of 1000 health, and the single kill heals v[0] per
                // cent.
                Attack(hero, Spawn(PlainHero), times: 5);
                Assert.Equal(1 + v[0] * 10, hero.Health);
                break;
            case Relic.HeroRevival:
                Kill(hero);
                Assert.Equal(v[0] * 10, Healed(hero, 1));
                Kill(hero);
                // The revival works once: after the second death nothing is healed in two seconds.
                Assert.Equal(0, Healed(hero, 2));
                break;
            case Relic.HeroLastStand:
                // The killing blow leaves the hero alive with 1 health, and it cannot be attacked
                // while the stand lasts. After v[1] seconds it dies by itself, then comes back the
                // ordinary way within 60 seconds, with full health and without the bonus.
                Assert.Equal(UnitState.Alive, Kill(hero).TargetState);
                Assert.Null(TryAttack(foe, hero));
                Lasts(v[1], (1, v[0], v[0]), () => (hero.Health, AttackBonus(hero), SpeedBonus(hero)));
                Assert.Equal(UnitState.Die, Assert.Single(Hits).TargetState);
                Assert.Equal((1000, 200), (Healed(hero, 60), Damage(hero)));
                break;
            case Relic.HeroDeathBurst:
                Kill(hero);
                AssertCastDeals(v[0] * 2);
                break;
            case Relic.HeroDeathArea:
                Kill(hero);
                PlaceArea(foe);
                Ticks(v[0] / v[1], v[1], v[2] * 2);
                break;
            case Relic.HeroQuickRebirth:
                Kill(hero);
                // The ordinary rebirth takes 60 seconds and the relic shortens it by v[0]. With a
                // value of 20, nothing would happen for 39 seconds and full health would return in
                // the 40th.
                Assert.Equal((0, 1000), (Healed(hero, 59 - v[0]), Healed(hero, 1)));
                break;
            default:
                return false;
        }

        return true;
    }
}
