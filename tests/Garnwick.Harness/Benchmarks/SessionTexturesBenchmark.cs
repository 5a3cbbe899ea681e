using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Raids;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Benchmarks;

/// <summary>
/// The most texture memory that a renderer holds over a session: every frame is drawn, and pages are let go by the same
/// rule as in the window, while the druid and a herd from several regions go out to every region and the cave, look at the
/// screens, and end in a raid.
/// </summary>
public sealed class SessionTexturesBenchmark : IBenchmark
{
    private static readonly string[] Worlds = [Travel.Field, "IngameWorld_Cave", Travel.Field];
    private static readonly string[] Screens = ["Minimap", "Bag"];
    private static readonly string[] VillageScreens = ["Shop", "Quests"];

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var residency = new TextureResidency();
        game.Presenter = frame =>
        {
            residency.Seen(frame);
            residency.EndFrame();
        };
        var p = new Player(game, new Diary(), null);
        Scenes.Load(GameStaticUtil.TitleSceneName);
        p.StartInVillage(save => save.KeysTo(RaidBosses.Cockatrice)
            .Hero(51019, 5).Hero(51014, 5).Hero(51016, 5).Hero(51021, 5).Hero(51018, 5).Wear(26005, level: 20));
        foreach (var world in Worlds)
        {
            WorldManager.Instance.LoadWorld(world);
            p.WaitForWorld(world);
            foreach (var site in MapManager.Instance.Map!.SitesOf(SiteKind.Event))
            {
                p.Teleport(site.Position + new Vector3(5, 0, 0));
                p.Wait(4);
            }

            LookAround(p, Screens);
            ReturnToVillageButton.ReturnHomeUnCheckCooldown();
            p.WaitForWorld(WorldManager.Village);
            LookAround(p, VillageScreens);
        }

        p.FormParty(RaidBosses.Cockatrice);
        p.EnterRaid(RaidBosses.Cockatrice);
        p.CrossToBoss();
        p.Wait(5);
        game.Presenter = null;
        yield return new Measurement("session-textures", residency.MostBytes >> 20, "MB", 200);
    }

    private static void LookAround(Player p, string[] screens)
    {
        p.Wait(2);
        foreach (var screen in screens)
        {
            p.Press(screen);
            p.Wait(1);
            p.Back();
            p.Wait(1);
        }
    }
}
