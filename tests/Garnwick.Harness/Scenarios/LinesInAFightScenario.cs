using Garnwick.Client.RealTime;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Timelines;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// A druid that a hero with a damage aura is fighting sits through a cut-scene and then starts a trial. Both the cut-scene and
/// the old druid's lines stop the field, and the aura, which strikes on the room's clock, must wait for them as well.
/// </summary>
public sealed class LinesInAFightScenario : Scenario
{
    private const int Chameleon = 50006;
    private const int AuraStrike = 51008;
    private const int Trial = 3;

    public override void Play(Player p)
    {
        p.Step("a hero's aura strikes the druid");
        p.StartIn(Travel.Field);
        var druid = Fights.Druid;
        var strikes = 0;
        RealTimeEventManager.Instance.unitEventHelper.OnAttackResponseEvent += response =>
            strikes += response.AttackResults.Count(result => result.TargetRvId == druid.RvId && result.AttackEffectId == AuraStrike);
        var site = Trials.Site(Trial);
        p.BringPartyTo(site.Position, 3);
        var pack = p.CallPack(Chameleon, 3, new Vector2(1.5f, 0), heroes: 1);
        p.Walk(Travel.Druid, site.Position, closeEnough: 1.2f);
        p.WaitUntil(() => strikes > 0, 10);

        p.Step("a cut-scene plays, and the aura waits");
        var timelines = TimelineManager.Instance!;
        timelines.PlayTimeline(TimelineManager.DiscoveryCockatrice);
        var health = druid.HealthCurrent;
        p.WaitUntil(() => timelines.currPlayingPlayableDirector is { Elapsed: > 6 }, 10);
        p.Shot("the cut-scene");
        p.ExpectEqual(health, druid.HealthCurrent, "the druid's health while the cut-scene plays");
        p.WatchCutScene();
        p.ReadScript();
        p.ExpectEqual(health, druid.HealthCurrent, "the druid's health through the cut-scene's closing lines");

        p.Step("after it the fight goes on");
        strikes = 0;
        p.WaitUntil(() => strikes > 0, 10);

        p.Step("the old druid speaks, and the aura waits");
        p.Press("Interact");
        p.WaitUntil(() => MessageManager.Instance!.currentScriptsId != 0);
        health = druid.HealthCurrent;
        p.Wait(10);
        p.Shot("the lines");
        p.ExpectEqual(health, druid.HealthCurrent, "the druid's health while the old druid speaks");

        p.Step("after the lines the fight goes on");
        p.ReadScript();
        strikes = 0;
        p.WaitUntil(() => strikes > 0 || pack.TrueForAll(animal => animal.IsDown), 10);
    }
}
