/*
 * Takes a druid without gold through campfires, ore and a well in one field, where each step sets
 * up the next. The refused fire sends the druid mining, the gold mined pays for a fire, and that
 * fire then shows that a lit one outlasts distance. Campfire and Ore search the placed objects at
 * each call and give null until one has appeared, so the steps wait for them and then keep the
 * object in a local. Both healing checks first lose health through GetHurt.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A penniless druid is refused a fire, mines for the price, warms itself, and drinks at a well.</summary>
public sealed class FieldObjectsScenario : Scenario
{
    private const int DiamondOre = 1;
    private const int GoldOre = 2;
    private const int Fox = 50008;

    private static CampfireObject? Campfire => CampfireManager.Instance!.Placed.Values.FirstOrDefault();

    public override void Play(Player p)
    {
        p.Step("a campfire appears");
        p.StartIn(Travel.Field, save => save.SetCount(ItemManager.Gold, 0));
        p.WaitUntil(() => Campfire is not null, 50);
        var fire = Campfire!;
        WalkUpTo(p, fire.Position);
        p.WaitFor("Interact");
        p.Wait(0.7f);
        p.Inventory?.Write("prompt campfire", ObjectInteractionUIManager.Instance!.Object);

        p.Step("it is not lit without gold");
        p.Press("Interact");
        p.WaitFor(Localized.Text("ALERT_SYSTEM_NO_GOLD"));
        p.Wait(0.6f);
        p.Shot("refused");
        p.Press("OK");
        p.Expect(!fire.IsActive);

        p.Step("diamond ore pays on its last hit");
        Mine(p, DiamondOre, ItemManager.Instance.GetTotalDiamond);
        p.Step("gold ore too");
        Mine(p, GoldOre, () => Wallet.Gold);

        p.Step("a fire costs its gold and heals");
        // The fire refused earlier may have gone while the druid mined, so the one standing now is
        // taken instead.
        p.WaitUntil(() => Campfire is not null, 50);
        fire = Campfire!;
        GetHurt(p);
        var (gold, health) = (Wallet.Gold, Fights.Druid.HealthCurrent);
        WalkUpTo(p, fire.Position);
        p.Press("Interact");
        p.WaitUntil(() => fire.IsActive);
        p.ExpectEqual(gold - TableDataCustom.Campfire[fire.CampfireId].ItemValue![0], Wallet.Gold);
        p.Wait(1.5f);
        // Healing comes in pulses: 1.5 seconds after lighting the health must be just what it was
        // before, and within two seconds more it must have risen. The exact comparison holds only
        // because GetHurt has removed the foxes.
        p.ExpectEqual(health, Fights.Druid.HealthCurrent);
        p.WaitUntil(() => Fights.Druid.HealthCurrent > health, 2);
        p.Expect(p.Sees("BurnTime"));

        UseWell(p, fire);
        LeaveBehind(p);
    }

    private static DiamondOreObject? Ore(int id) => DiamondOreManager.Instance!.Placed.Values.FirstOrDefault(ore => ore.OreId == id);

    private static Vector3 Well(int index) => MapManager.Instance.Map!.SitesOf(SiteKind.Well).ElementAt(index).Position;

    /// <summary>
    /// The party is set down 3.6 units off and the druid walks the rest, ending within 1.9 units,
    /// where the place can be used.
    /// </summary>
    private static void WalkUpTo(Player p, Vector3 place)
    {
        p.BringPartyTo(place, distance: 3.6f);
        p.Walk(Travel.Druid, place, closeEnough: 1.9f);
    }

    /// <summary>
    /// Presses nothing: standing beside the ore is enough for the blows to fall. What is held is
    /// read through the delegate before the first blow, again at health 1, where it must be
    /// unchanged, and at health 0, where the gain must lie between the row's minimum and maximum,
    /// both included. The ore must then vanish within five seconds.
    /// </summary>
    private static void Mine(Player p, int id, Func<long> held)
    {
        p.WaitUntil(() => Ore(id) is not null, 120);
        var (ore, row, before) = (Ore(id)!, TableDataCustom.DiamondOre[id], held());
        WalkUpTo(p, ore.Position);
        p.WaitUntil(() => ore.health < row.Health);
        p.Frames(4);
        p.Shot("first blow");
        p.WaitUntil(() => ore.health == 1);
        p.ExpectEqual(before, held());
        p.WaitUntil(() => ore.health == 0);
        p.Expect(held() - before >= row.ItemValueMin![0] && held() - before <= row.ItemValueMax![0], "the ore's reward");
        p.WaitUntil(() => !ore.IsAlive(), 5);
    }

    /// <summary>
    /// Lets two foxes bite until health is below nine tenths, then has the room delete them, so
    /// that nothing changes the health but the healing under test. The last second lets blows
    /// already under way land.
    /// </summary>
    private static void GetHurt(Player p)
    {
        var foxes = p.CallPack(Fox, 2, new Vector2(1, 1));
        p.WaitUntil(() => Fights.Druid.HealthCurrent < Fights.Druid.HealthMax * 0.9f, 20);
        RealTimeUnitEventHelper.SendDeleteAnimalRequest(foxes.Select(fox => fox.RvId));
        p.Wait(1);
    }

    private static void UseWell(Player p, CampfireObject fire)
    {
        p.Step("a burning fire stays however far the druid goes, until it burns out");
        p.BringPartyTo(Well(1));
        // Seven seconds at a distance, close to the eight that LeaveBehind allows for an unlit
        // fire to vanish.
        p.Wait(7);
        p.Expect(fire.IsActive);
        p.WaitUntil(() => !fire.IsAlive(), 25);

        p.Step("the well heals");
        GetHurt(p);
        WalkUpTo(p, Well(1));
        p.Press("Interact");
        p.WaitUntil(() => Fights.Druid.HealthCurrent == Fights.Druid.HealthMax);
        p.Wait(0.5f);

        p.Step("and refuses while it refills, greyed under its count-down");
        // Walking 4.5 units off and back to within 1.9 brings the druid up to the well afresh
        // while it is still refilling.
        p.Walk(Travel.Druid, Well(1) + ViewAxes.Offset(0, -4.5f));
        p.Walk(Travel.Druid, Well(1), closeEnough: 1.9f);
        p.Wait(0.6f);
        p.Shot("cooling down");
        p.Inventory?.Write("prompt well", ObjectInteractionUIManager.Instance!.Object);
        var well = (ActionButton)p.WaitFor("Interact");
        p.Expect(well.Picture.Color == new Color(0.5f, 0.5f, 0.5f, 1) && p.Read("Interact/CoolDown") != "", "a grey icon under a running count-down");
        p.Press("Interact");
        p.WaitFor(Localized.Text("POPUP_RETURN_VILLAGE_COOLTIME_ERROR"));
        p.Wait(0.6f);
        p.Shot("refused");
        p.Press("OK");
    }

    private static void LeaveBehind(Player p)
    {
        p.Step("what is left far behind goes");
        p.WaitUntil(() => Campfire is not null && Ore(DiamondOre) is not null, 80);
        // Both are held in locals, because a later lookup could return another fire or ore placed
        // near the new spot.
        var (fire, ore) = (Campfire!, Ore(DiamondOre)!);
        p.BringPartyTo(Well(0));
        p.WaitUntil(() => !fire.IsAlive() && !ore.IsAlive(), 8);
    }
}
