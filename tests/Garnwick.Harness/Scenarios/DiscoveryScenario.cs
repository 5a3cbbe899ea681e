/*
 * Drives the play guide from the meadow's trials to a waypoint and on to the Cockatrice's
 * cut-scene, then checks after a restart which cut-scenes still play. Play leaves two facts behind
 * for AfterRestart: the scene at the arch has been watched, while the trial of the peak is won
 * with its scene unseen. So the arch must then stay quiet and the peak must play. Goal and both
 * places are read from the running managers at each use, which need the field to be loaded.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.World;
using Garnwick.Client.World.Guide;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Timelines;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>The guide leads to a waypoint and on to the Cockatrice, whose cut-scene plays once per save.</summary>
public sealed class DiscoveryScenario : Scenario
{
    private const int PeakTrial = 10;

    private static string Goal => TableDataCustom.PlayGuide[Stage.Find<PlayGuideManager>()!.currentGuideIndex].PlayGuideTypeId;

    private static Vector3 Arch => Site(TimelineManager.DiscoveryCockatrice);

    private static Vector3 Peak => Site(TimelineManager.DiscoveryRavezu);

    public override Action<Player>[] Restarts => [AfterRestart];

    public override void Play(Player p)
    {
        p.Step("with the meadow's trials won, the guide points at a waypoint");
        p.StartIn(Travel.Field);
        Win(1);
        Win(2);
        // Win skips the fight and only reports the result, so the guide is told by event to look
        // again before its goal is read.
        EventManager.Raise(eEvent.REFRESH_PLAYGUIDE);
        p.Frames(2);
        var gate = MapManager.Instance.GetFastMoveDictionary()[2].Position;
        p.BringPartyTo(gate, distance: 10);
        p.Wait(2);
        p.ExpectEqual("2", Goal);

        p.Step("the waypoint opens within eight units, and the guide moves on");
        // The party was set down 10 units away, outside the eight; stopping at 7.5 is just inside,
        // so the goal must change within a second.
        p.Walk(Travel.Druid, gate, closeEnough: 7.5f);
        p.WaitUntil(() => Goal == TimelineManager.DiscoveryCockatrice, 1);
        p.Wait(1.5f);

        p.Step("the Cockatrice shows itself");
        p.BringPartyTo(Arch, distance: 9);
        p.Steer(() => Vector2.UnitY, () => Time.Scale == 0);
        p.WatchCutScene(1.65f, 2, 3.5f, 5.95f, 7.9f);
        p.ExpectEqual(3001, p.ReadScript("afterwards"));
        p.WaitUntil(() => Goal == "3");
        p.Wait(1.5f);

        p.Step("the game is left between the last trial and its cut-scene");
        Win(PeakTrial);
        EventManager.Raise(eEvent.GAMESYSTEM_REFRESH_WORLDEVENT);
        p.Frames(2);
        // The trial is won, yet in this session the peak must leave the clock running; the same
        // spot plays its scene after the restart.
        ExpectNothingAt(p, Peak);
    }

    private static Vector3 Site(string key) => TimelineManager.Instance!.GetPlayableDirectorTransform(key)!.Position;

    private static void Win(int trial)
    {
        UserManager.Instance.StartWorldEvent(trial, 1, null);
        UserManager.Instance.EndWorldEvent(trial, 1, isClear: true, null);
    }

    private static void ExpectNothingAt(Player p, Vector3 place)
    {
        p.BringPartyTo(place, distance: 2);
        p.Wait(1);
        p.Expect(Time.Scale == 1 && TimelineManager.Instance!.currPlayingPlayableDirector is null);
    }

    private static void AfterRestart(Player p)
    {
        p.Step("it does not come again");
        p.ReachVillage();
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitForWorld(Travel.Field);
        ExpectNothingAt(p, Arch);

        p.Step("the cut-scene that was missed waits on the peak");
        p.BringPartyTo(Peak, distance: 2);
        p.WatchCutScene(4.8f);
        p.ExpectEqual(3101, p.ReadScript());
    }
}
