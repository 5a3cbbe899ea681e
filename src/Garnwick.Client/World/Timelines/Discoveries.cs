/*
 * Sets up the raid bosses' two cut-scenes on maps that have a site for them. AddTo builds each
 * one, with its trigger volume, and registers its director with the TimelineManager under the
 * site's key. The trigger carries the same key, so walking in leads through PlayTimeline to that
 * director. All cue times are seconds on the director's timeline.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Sites;
using Garnwick.Engine.Rigs;
using Garnwick.GameService.Records;

namespace Garnwick.Client.World.Timelines;

/// <summary>The two cut-scenes in which the druid first sees the raid bosses.</summary>
internal static class Discoveries
{
    private const float TriggerReach = 6;

    /// <summary>Adds those that have a site on the map.</summary>
    public static void AddTo(SceneObject scene, TimelineManager timelines, CompiledMap? map)
    {
        // Without a map or a matching site, nothing is built or registered. The druid walks to the
        // arch itself, so the scene plays where it stands; for the peak, the player is first moved
        // there behind the loading screen.
        if (map?.FindSite(SiteKind.Timeline, TimelineManager.DiscoveryCockatrice) is { } arch)
            timelines.dicPlayableData[arch.Key] = new(PlayablePlayType.None, CockatriceAtTheArch(scene, arch));
        if (map?.FindSite(SiteKind.Timeline, TimelineManager.DiscoveryRavezu) is { } peak)
            timelines.dicPlayableData[peak.Key] = new(PlayablePlayType.PlayerToTimelinePosition, RavezuOnThePeak(scene, peak));
    }

    /// <summary>
    /// The volume hangs on the scene and not on the cut-scene's stage, which is switched on and off
    /// around the playing.
    /// </summary>
    private static TimelineHelper AddTrigger(SceneObject scene, MapSite site, EPlayHistory counter)
    {
        var trigger = new TimelineHelper { timelineKey = site.Key, isCheckPlayerHistory = true, playerHistoryId = (int)counter };
        scene.AddTrigger(trigger, TriggerReach).Position = site.Position;
        return trigger;
    }

    private static Timeline CockatriceAtTheArch(SceneObject scene, MapSite site)
    {
        AddTrigger(scene, site, EPlayHistory.DiscoveryCockatrice);

        // Film's end must be Leave's time plus 2.6: the boss is gone 1.4 seconds after it
        // crouches, and the camera's way back takes 1.2. Here 6.8 + 2.6 = 9.4, and for Ravezu 11.4
        // + 2.6 = 14.
        var cut = new CutScene(scene, site.Key, site.Position, RaidBosses.Cockatrice, ViewAxes.Offset(0.3f, -0.3f));
        cut.Film(end: 9.4f, pullBack: 6, ViewAxes.Offset(-0.3f, 0.5f));
        cut.Land(1.8f);
        cut.Act(2.6f, "Summon");
        cut.Roar(3);
        cut.Act(4.4f, "AttackPush");
        cut.Burst(5.8f, Recipes.Blast(Tints.Ice, Tints.White, 5) + Recipes.Scatter("snowflake", Tints.White, 24, 5, 0.7f));
        cut.Sound(5.8f, "sfx_alpha_10011_01");
        cut.Leave(6.8f);
        cut.Director.Object.Add(new TimelineDiscoveryCockatrice(cut.Director));
        return cut.Director;
    }

    private static Timeline RavezuOnThePeak(SceneObject scene, MapSite site)
    {
        var trigger = AddTrigger(scene, site, EPlayHistory.DiscoveryRavezu);
        // Starts switched off, and OwedCutScene turns it on only if the trial is already won at
        // the first world event refresh.
        trigger.Object.SetActive(false);
        scene.Add(new OwedCutScene(trigger));

        var cut = new CutScene(scene, site.Key, site.Position, RaidBosses.Ravezu, ViewAxes.Offset(1, 6));
        cut.Film(end: 14, pullBack: 14, ViewAxes.Offset(-1, -1));
        cut.Director.At(1.2f, () => CameraController.Instance!.OnSiginalShake01());
        cut.Burst(1.3f, Recipes.Stain("cracks", Tints.Fire, 4, 2));
        cut.Land(3);
        cut.Act(3.9f, "Summon");
        cut.Roar(4.3f);
        cut.Act(5.8f, "Breath");
        cut.Director.At(7.3f, () => CameraController.Instance!.OnSiginalRavezuBreath());
        // Starts 1.5 seconds into the "Breath" action and lasts until 11.1, just before the boss
        // leaves at 11.4.
        cut.Burst(7.3f, RaidLooks.Breath(7, seconds: 3.8f), aim: ViewAxes.Offset(-1, -0.5f));
        cut.Sound(7.3f, "sfx_relic_30301_01");
        cut.Leave(11.4f);

        var stage = cut.Director.Object;
        // TimelineDiscoveryRavezu hides him at first, and takes him off the stage when the scene
        // stops, since the stage is then switched off.
        var elder = stage.AddChild(new SceneObject("OldDruid") { LocalPosition = ViewAxes.Offset(2, 1), LocalRotation = ViewAxes.Facing });
        elder.AddChild(Rig.Build("OldDruid").Object);
        stage.Add(new TimelineDiscoveryRavezu(cut.Director, elder));
        return cut.Director;
    }
}
