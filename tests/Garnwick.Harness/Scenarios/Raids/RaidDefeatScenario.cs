/*
 * Takes a lone druid through a lost raid, one boss attack at a time. Restrict rewrites the boss's
 * phase table so that the attack under test is the only one it has, and the steps then wait for
 * its effects. They build on one another: the druid must outlive jail, fireballs and leap to see
 * the boss go berserk and fall to its breath. Tickets are counted before the raid to prove at the
 * end that none was spent.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A druid who stands still is jailed and burnt, sees the boss go berserk, and falls.</summary>
public sealed class RaidDefeatScenario : Scenario
{
    private const int Ticket = 10005;
    private const int Rabbit = 50001;
    private const int FireBallAttack = 13;
    private const int JailAttack = 14;
    private const int BreathAttack = 15;
    private const int LeapAttack = 16;

    public override void Play(Player p)
    {
        p.Step("face Ravezu without heroes");
        p.StartInVillage(save => save.KeysTo(RaidBosses.Ravezu).Wear(25005, 20).Wear(26005, 20).Wear(27005, 20));
        var tickets = ItemManager.Instance.GetCount(Ticket);
        p.FormParty(RaidBosses.Ravezu);
        p.EnterRaid(RaidBosses.Ravezu);
        p.CrossToBoss();
        var (boss, druid) = (RaidJourneys.Boss, Fights.Druid);
        Restrict(boss, JailAttack);

        p.Step("the jail catches a druid who does not run");
        p.Approach(() => boss.Position, () => Vector3.Distance(boss.Position, druid.Position) < 8);
        p.WaitFor<RavezuFireJail>(40);
        // The druid stands still for a second inside the jail, so the four seconds allowed below
        // start after that.
        p.Wait(1);
        p.Expect(druid.Behaviour.IsHeld);

        p.Step("the timer frees a lone druid");
        p.WaitUntil(() => !druid.Behaviour.IsHeld, 4);
        p.Wait(0.7f);
        p.Expect(!druid.IsDown && druid.HealthRatio < 1 && Stage.Find<RavezuFireJail>() is null);

        p.Step("an animal that falls beside the boss is offered over its body and in the corner");
        var pack = p.CallPack(Rabbit, 1, new Vector2(0, -1.5f), tameable: 1);
        p.WaitUntil(() => pack[0].IsDown, 30);
        p.WaitFor("TameNearest");
        // The bodies in reach are listed again a step after the fall, so the pair over the body may come a frame after the corner's.
        p.WaitUntil(() => AnimalButtonActionManager.Instance is { GetUICount: 1 }, 1, "a button over the fallen animal while the boss stands");

        p.Step("of three fireballs, only the one that hits leaves fire");
        Restrict(boss, FireBallAttack);
        p.WaitUntil(() => Stage.FindAll<Projectile_RavezuFireBall>().Count == 3, 30);
        var headings = Stage.FindAll<Projectile_RavezuFireBall>().ConvertAll(ball => ball.Object.Rotation.Rotate(Vector3.UnitZ));
        // Pairing the list with itself shifted by one gives two gaps for three balls: headings of
        // -20, 0 and 20 give 20 and 20.
        p.Expect(headings.Zip(headings.Skip(1), BossGeometry.AngleBetween).All(gap => MathF.Abs(gap - 20) < 0.1f), "a fan of 20 degrees");
        p.Wait(0.35f);
        p.Shot("in flight");
        p.WaitUntil(() => Stage.Find<Projectile>() is null, 2);
        p.Wait(0.2f);
        p.ExpectEqual(1, Stage.FindAll<RavezuFireGround>().Count);

        p.Step("a leap that outlasts its warning strikes only when it lands");
        // Set before the leap becomes the boss's one attack, so that the leap waited for already
        // has the longer delay.
        TableDataCustom.CharacterAttackInfo[LeapAttack].AfterDelay = 1.5f;
        Restrict(boss, LeapAttack);
        // The flag is up while the boss is in the air. Once the druid is held it must be down
        // again; a strike during the warning would find it still up.
        p.WaitUntil(() => boss.UnitBaseView.IsIgnoreTargetFinder, 20);
        p.WaitUntil(() => druid.Behaviour.IsHeld, 2);
        p.Expect(!boss.UnitBaseView.IsIgnoreTargetFinder, "the boss to be on the ground");

        p.Step("berserk at the limit");
        // Skips the whole limit, and the time already fought puts the clock past it.
        p.SkipTime(TimeSpan.FromSeconds(TableDataCustom.RaidInfo[RaidBosses.Ravezu].LimitTime));
        p.WaitUntil(() => p.Read("TimeLeft") == Localized.Text("POPUP_RAIDBOSS_HPBAR_BERSERK"));
        p.Expect(boss.UnitBaseView.AttackSpeedFactor > 1);
        p.Wait(1);

        p.Step("the druid falls");
        Restrict(boss, BreathAttack);
        p.WaitUntil(() => druid.IsDown, 120);
        p.Wait(0.8f);
        // No ghost may stand after 0.8 seconds, and one must within the next 0.5, which places it
        // between 0.8 and about 1.3 seconds after the fall.
        p.Expect(p.Sees("Failed") && p.Sees("has fallen") && Stage.FindByName("Player_Ghost") is null);

        p.Step("a ghost after one second");
        p.WaitUntil(() => Stage.FindByName("Player_Ghost") is not null, 0.5f);
        p.WaitUntil(() => !p.Sees("Failed"), 3);

        p.Step("nothing is won or lost");
        p.LeaveRaid();
        // Read after leaving, so that anything the way out might book would show here.
        p.ExpectEqual(0, UserDataHelper.PlayHistory(EPlayHistory.ClearRaid));
        p.ExpectEqual(tickets, ItemManager.Instance.GetCount(Ticket));
    }

    /// <summary>Leaves the boss one attack. It reads its list again when its phase changes.</summary>
    private static void Restrict(RaidBossBaseBehaviour boss, int attack)
    {
        var phases = TableDataCustom.CharacterPhaseInfo[RaidBosses.Ravezu];
        phases.Phase01Attack = phases.Phase02Attack = [attack];
        // The argument is chosen against the current phase, 0 in phase 0 and 1 otherwise, to force
        // a change and with it a fresh read. Both phases hold the same attack, so either will do.
        boss.Repertoire.CheckPhase(boss.Repertoire.Phase == 0 ? 0 : 1);
    }
}
