using Garnwick.Client.Managers;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A druid who stands still is jailed, sees the boss go berserk, and falls.</summary>
public sealed class RaidDefeatScenario : Scenario
{
    private const int Ticket = 10005;
    private const int JailAttack = 14;

    public override void Play(Player p)
    {
        p.Step("face Ravezu without heroes");
        p.StartInVillage(save => save.KeysTo(RaidBosses.Ravezu).Wear(25005, 20).Wear(26005, 20).Wear(27005, 20));
        var tickets = ItemManager.Instance.GetCount(Ticket);
        var phases = TableDataCustom.CharacterPhaseInfo[RaidBosses.Ravezu];
        var everyAttack = phases.Phase01Attack;
        phases.Phase01Attack = [JailAttack];
        p.FormParty(RaidBosses.Ravezu);
        p.EnterRaid(RaidBosses.Ravezu);
        p.CrossToBoss();
        var (boss, druid) = (RaidJourneys.Boss, Fights.Druid);

        p.Step("the jail catches a druid who does not run");
        p.Approach(() => boss.Position, () => Vector3.Distance(boss.Position, druid.Position) < 8);
        p.WaitFor<RavezuFireJail>(40);
        p.Wait(1);
        p.Expect(druid.Behaviour.IsHeld);

        p.Step("the timer frees a lone druid");
        p.WaitUntil(() => !druid.Behaviour.IsHeld, 4);
        p.Wait(0.7f);
        p.Expect(!druid.IsDown && druid.HealthRatio < 1 && Stage.Find<RavezuFireJail>() is null);

        p.Step("berserk at the limit");
        p.SkipTime(TimeSpan.FromSeconds(TableDataCustom.RaidInfo[RaidBosses.Ravezu].LimitTime));
        p.WaitUntil(() => p.Read("TimeLeft") == Localized.Text("POPUP_RAIDBOSS_HPBAR_BERSERK"));
        p.Expect(boss.UnitBaseView.AttackSpeedFactor > 1);
        p.Wait(1);

        p.Step("the druid falls");
        phases.Phase01Attack = everyAttack;
        boss.Repertoire.CheckPhase(0);
        p.WaitUntil(() => druid.IsDown, 120);
        p.Wait(0.8f);
        p.Expect(p.Sees("Failed") && p.Sees("has fallen") && Stage.FindByName("Player_Ghost") is null);

        p.Step("a ghost after one second");
        p.WaitUntil(() => Stage.FindByName("Player_Ghost") is not null, 0.5f);
        p.WaitUntil(() => !p.Sees("Failed"), 3);

        p.Step("nothing is won or lost");
        p.LeaveRaid();
        p.ExpectEqual(0, UserDataHelper.PlayHistory(EPlayHistory.ClearRaid));
        p.ExpectEqual(tickets, ItemManager.Instance.GetCount(Ticket));
    }
}
