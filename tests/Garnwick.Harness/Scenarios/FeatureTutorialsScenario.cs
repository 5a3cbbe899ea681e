/*
 * Takes one prepared save through the first lessons on heroes, equipment, raids, a waypoint, a
 * well and releasing, in a single run. Each lesson is set off by its feature, and Learn then
 * follows it to the end and checks that its play-history counter stands at 1. For the village
 * panels ExpectNoRepeat opens the same panel again, where Lessons.Row must stay 0. The save has to
 * be built before the village is reached, and the last steps count on the animals that it gave.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.Screens.WorldMap;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A player fresh from the basic tutorial meets each feature for the first time.</summary>
public sealed class FeatureTutorialsScenario : Scenario
{
    private const int Rabbit = 50001;
    private const int Hedgehog = 50002;
    private const int HeroRabbit = 51001;
    private const int Relic = 23005;

    public override void Play(Player p)
    {
        p.Step("heroes");
        new PreparedSave().AfterBasicTutorial().Give(62001).Give(Relic).Give(Rabbit).Give(Hedgehog, 4).KeysTo(RaidBosses.Cockatrice);
        p.ReachVillage();
        PressAt(p, Travel.PadPosition("heroes"));
        Learn(p, EPlayHistory.TutorialAlphaAnimal);
        // Single also fails on an empty party or one with a second hero, so this checks the size
        // as well as the animal.
        p.ExpectEqual(HeroRabbit, Hero.Party.Single());
        ExpectNoRepeat<AnimalHeroManagementPanel>(p);

        p.Step("equipment");
        PressAt(p, Travel.PadPosition("equipment"));
        Learn(p, EPlayHistory.TutorialEquipment);
        p.Expect(Outfit.IsWorn(Relic));
        ExpectNoRepeat<EquipmentManagementPanel>(p);

        p.Step("raids");
        PressAt(p, Travel.PadPosition("raid"));
        // The lesson must be running before the elders are counted; Learn's own wait for it then
        // passes at once.
        p.WaitUntil(() => Lessons.Row != 0, 30);
        p.Wait(1);
        p.ExpectEqual(1, EldersShown(), "elders on the screen while he explains the empty lobby");
        Learn(p, EPlayHistory.TutorialRaid);
        p.ExpectEqual(0, EldersShown(), "elders on the screen in the empty lobby after the lesson, which says so in words");
        ExpectNoRepeat<SearchRoomPanel>(p);

        p.Step("a waypoint");
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitUntil(() => Scenes.CurrentName == Travel.Field);
        // Waiting for the scene's name alone gives the chance to destroy the spawner before the
        // world is ready, so that its animals do not disturb the lessons that follow.
        Stage.Find<AnimalSpawnManager>()!.Object.Destroy();
        p.WaitForWorld(Travel.Field);
        PressAt(p, MapManager.Instance.Map!.FindSite(SiteKind.Waypoint)!.Position);
        Learn(p, EPlayHistory.TutorialPortal, pauses: true);
        p.Press("Interact");
        p.WaitFor<WorldMapPanel>();
        p.Wait(1);
        p.Back();

        p.Step("a well");
        PressAt(p, MapManager.Instance.Map.FindSite(SiteKind.Well)!.Position + ViewAxes.Offset(0, -1.5f));
        Learn(p, EPlayHistory.TutorialWell, pauses: true);
        p.Press("Interact");
        p.WaitUntil(() => UserDataHelper.PlayHistory(EPlayHistory.UseWell) == 1);

        p.Step("releasing");
        p.Press("AnimalList");
        p.CallPack(Hedgehog, 1, new Vector2(0, -3), tameable: 1);
        // Read slowly, past the time that the room keeps a dazed animal: the lesson's pause holds the room's timers too.
        Learn(p, EPlayHistory.TutorialReleaseAnimal, pauses: true, reading: 35);
        p.Expect(Fights.Herd.All(animal => animal.AnimalId != Rabbit), "the animal that was shown to have gone");
        p.Press("Tame");
        // Four hedgehogs came with the save, and the one tamed here makes five.
        p.WaitUntil(() => Fights.Herd.Count(animal => animal.AnimalId == Hedgehog) == 5);
        // A second tameable pack repeats what set the lesson off; the Tame button must come up
        // with no lesson beside it.
        p.CallPack(Hedgehog, 1, new Vector2(0, -3), tameable: 1);
        p.Wait(1);
        p.WaitFor("Tame");
        p.Wait(1);
        p.ExpectEqual(0, Lessons.Row);
    }

    private static void PressAt(Player p, Vector3 place)
    {
        p.Teleport(place);
        p.Wait(1);
        p.Press("Interact");
    }

    /// <summary>
    /// Expects the lesson to start within 30 seconds, then tries to break out of it: Back must
    /// close no screen, and half a second of W must move the druid less than 0.2 units. The clock
    /// must stand at 0 for a lesson that pauses and at 1 for one that does not, and must be back at
    /// 1 once the lesson is over.
    /// </summary>
    private static void Learn(Player p, EPlayHistory counter, bool pauses = false, float reading = 0)
    {
        p.WaitUntil(() => Lessons.Row != 0, 30);
        var (place, screens) = (Travel.Druid.Position, UIManager.Instance.listOpenUI.Count);
        p.Back();
        p.PressKey(Key.W, 0.5f);
        p.Expect(Vector3.Distance(place, Travel.Druid.Position) < 0.2f, "the keys not to walk");
        p.ExpectEqual(screens, UIManager.Instance.listOpenUI.Count);
        p.ExpectEqual(pauses ? 0 : 1, Time.Scale);
        p.Expect(
            !Stage.FindAll<AlarmCheck>().Where(alarm => alarm is not (AlarmCheck_Raid or AlarmCheck_WorldAnimal))
                .SelectMany(alarm => alarm.Dots).Any(dot => dot.IsActive),
            "no red dots");

        p.Wait(reading);
        p.FollowTutorial(shots: true);
        p.ExpectEqual(1, UserDataHelper.PlayHistory(counter));
        p.ExpectEqual(1, Time.Scale);
    }

    /// <summary>
    /// Counts each visible image with the elder's portrait, whichever screen it belongs to, so a
    /// lesson and a lobby that both show him give 2.
    /// </summary>
    private static int EldersShown() =>
        Stage.FindAll<Image>().Count(image => image is { IsActive: true, Alpha: > 0 } && image.Sprite == Skin.Get("portrait_olddruid"));

    /// <summary>
    /// The druid still stands where the lesson began, so closing the panel and pressing Interact
    /// opens it again. The half second leaves a wrongly repeated lesson time to start before the
    /// row is read.
    /// </summary>
    private static void ExpectNoRepeat<T>(Player p) where T : Component
    {
        p.Back();
        p.Press("Interact");
        p.WaitFor<T>();
        p.Wait(0.5f);
        p.ExpectEqual(0, Lessons.Row);
        p.Back();
    }
}
