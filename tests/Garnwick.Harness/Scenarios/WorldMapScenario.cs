/*
 * Plays the world map as one journey: opened in the village, opened again in the field after a
 * walk through the fog, then zoomed, dragged and used for a fast move. Play makes the save and the
 * first steps, then hands over to DragAndZoom and MoveFast, whose order is fixed: the former needs
 * the map that Play left open and closes it, the latter needs the world running again. The gold of
 * the save ties the steps together, for the first fast move spends it and the last step relies on
 * the empty purse.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Screens.WorldMap;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Guide;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.RoomServer.Tables;

namespace Garnwick.Harness.Scenarios;

/// <summary>The world map in the village and in the field, and a fast move between two waypoints.</summary>
public sealed class WorldMapScenario : Scenario
{
    /// <summary>
    /// Read from the panel at each use, so it needs a map that is open.
    /// </summary>
    private static MapViewport View => WorldMapPanel.Instance!.View;

    public override void Play(Player p)
    {
        p.Step("the village map");
        p.StartInVillage(save => save.SetCount(ItemManager.Gold, 300).Hero(51001).Give(50002, 2));
        p.Press("Minimap");
        p.WaitUntil(() => p.Sees(Localized.Text("WORLDMAP_LEGEND_HEROES")));
        p.Wait(0.6f);
        p.Shot("open");
        var picture = p.WaitFor("WorldMapPanel/Map/Picture");
        p.Expect(picture.Width == View.PictureSide && MathF.Abs(picture.LocalScale.X - 0.45f) < 1e-4f,
            $"the picture to open at its own side and scale 0.45, not {picture.Width} at {picture.LocalScale.X}");
        ExpectLegendOnScreen(p);
        p.Press("LegendToggle");
        p.Press("WorldMapPanel/Close");

        p.Step("fog clears where the druid walks");
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitForWorld(Travel.Field);
        Stage.Find<AnimalSpawnManager>()?.Object.Destroy();
        var trial = Trials.Site(1).Position;
        // Checked before the walk, so that the later reveal can be put down to it. The walk ends a
        // little beside the site, which must therefore clear from a distance.
        p.Expect(!FogOfWarEffect.IsVisibleInMap(trial));
        p.Walk(Travel.Druid, MapManager.Instance.GetPlayerSpawnPos() + ViewAxes.Offset(-4, 20));
        p.Walk(Travel.Druid, trial + ViewAxes.Offset(5, -2));
        p.Expect(FogOfWarEffect.IsVisibleInMap(trial));

        p.Step("the guide opens the map on its goal");
        p.Press("PlayGuide");
        p.Wait(0.5f);
        p.Expect(Time.Scale == 0 && p.Sees("GuideIcon") && p.Sees("DruidIcon"));
        // Its shift of (160, 0) is taken at the scale at which it was placed, the opening 0.45.
        var (guide, goal) = (p.WaitFor("GuideIcon"), Stage.Find<PlayGuideManager>()!.Target!.Position);
        // 160 times 0.45 gives the 72 that is added to the goal's place on the picture.
        p.Expect(Vector2.Distance(guide.Offset, View.ToPicture(goal) + new Vector2(72, 0)) < 0.5f, $"the guide's mark at {guide.Offset}");
        p.Expect(!p.CanPress("Waypoint 1"), "no fast move away from a waypoint");
        // The legend was toggled shut in the village; the 0 shows that the choice outlived the
        // closed map and the change of world. The next press opens it again.
        p.ExpectEqual(0, Preferences.GetInt(WorldMapLegend.Preference));
        p.Press("LegendToggle");
        p.Wait(0.5f);
        ExpectLegendOnScreen(p);

        DragAndZoom(p);
        MoveFast(p);
    }

    /// <summary>
    /// Compares the left and right edges alone, and lets the right one overrun by half a unit.
    /// </summary>
    private static void ExpectLegendOnScreen(Player p)
    {
        var (card, screen) = (p.WaitFor("LegendCard").CanvasBounds, Overlay.Area);
        p.Expect(card.X >= screen.X && card.Max.X <= screen.Max.X + 0.5f, $"the open legend to lie whole on the screen, not to reach {card.Max.X} of {screen.Max.X}");
    }

    /// <summary>
    /// The price stands in two tables, the shared one and the room server's, and both get the same
    /// level so that the two sides reckon alike. The room's row is set by reflection.
    /// </summary>
    private static void SetPriceLevel(int key, int level)
    {
        TableDataCustom.FastMoveInfo[key].PriceItemValue = level;
        var roomRow = TableDataCustom_RT.FastMoveInfo.GetData(key)!;
        roomRow.GetType().GetProperty(nameof(roomRow.PriceItemValue))!.SetValue(roomRow, level);
    }

    private static void DragAndZoom(Player p)
    {
        p.Step("the wheel and the buttons zoom");
        var opening = View.Scale;
        p.TurnWheel(Overlay.Area.Center, 2);
        p.Frames(2);
        // Real time is used because the open map holds Time.Scale at 0. One frame's worth of zoom
        // is expected: a frame of 0.02 s takes 0.08 off the scale.
        p.Expect(MathF.Abs(opening - (4 * Time.RealDelta) - View.Scale) < 0.001f, "a turn away to zoom out by four a second");
        // The button itself ends the loop, by refusing presses once the closest level is reached.
        while (p.CanPress("ZoomIn"))
        {
            p.Press("ZoomIn");
            p.Wait(0.4f);
        }

        p.ExpectEqual(MapViewport.TopLevel, View.Level);

        p.Step("the map follows the finger");
        var icon = p.WaitFor("DruidIcon");
        var (before, pull) = (icon.Position.AsVector2(), new Vector2(200, -400));
        p.Drag(Overlay.Area.Center, Overlay.Area.Center + pull);
        p.Frames(2);
        p.Expect(Vector2.Distance(before + pull, icon.Position.AsVector2()) < 5, "the icon to move with the finger");
        p.Shot("dragged");
        p.Back();
        // Closing the map sets time going again, which the walk in MoveFast depends on.
        p.WaitUntil(() => Time.Scale == 1);
    }

    private static void MoveFast(Player p)
    {
        p.Step("a second waypoint is found");
        // Levels 100 and 400 make the way between the two waypoints cost 400 - 100 = 300, the
        // whole gold of the save.
        SetPriceLevel(1, 100);
        SetPriceLevel(2, 400);
        p.BringPartyTo(Travel.Waypoint(2));
        p.Walk(Travel.Druid, Travel.Waypoint(2), closeEnough: 2);
        p.Press("Interact");
        var here = p.WaitFor("YouAreHere");
        p.Wait(0.5f);
        // The height is checked as a range, since the sway may be at any point when it is read.
        p.Expect(here.X == -32 && here.Y is >= 152 and <= 175, $"the marker to sway between 152 and 175 at -32, not to stand at {here.Offset}");
        p.Expect(!p.CanPress("Waypoint 3"), "a waypoint under the fog to be out of reach");
        var purses = WorldMapPanel.Instance!.Object.GetAllInChildren<Client.Screens.Common.MoneyResourceIndicator>();
        p.Expect(purses.Count == 0 && !p.Sees("WaypointStrip"), "the map on a waypoint to show the map, its title and its legend, nothing more");

        p.Step("the way back costs the difference");
        p.Press("Waypoint 1");
        p.WaitFor("300");
        p.Wait(0.5f);
        // Active labels are joined in tree order, so one word too many in the popup fails the
        // check as well.
        var question = p.WaitFor("FastMovePopup").SelfAndDescendants().OfType<Label>().Where(label => label.IsActive).Select(label => label.Text);
        p.ExpectEqual($"{Localized.Text("WORLDMAP_FASTMOVE_GO")}|300", string.Join('|', question), "the words of the question");
        p.Inventory?.Write("world map on a waypoint", WorldMapPanel.Instance!.Object);

        p.Step("the party travels too, even if the back key is struck before the room has answered");
        // The centre is read first, so that press and lift hit the same point although the back
        // key is struck between them.
        var travel = p.WaitFor("Travel").CanvasBounds.Center;
        p.Finger(InputKind.PointerDown, travel);
        InputQueue.Post(new InputEvent(InputKind.KeyDown) { Key = Key.Escape });
        InputQueue.Post(new InputEvent(InputKind.KeyUp) { Key = Key.Escape });
        p.Finger(InputKind.PointerUp, travel);
        var dim = (Widget)p.WaitFor("Busy").Children[0];
        var darkest = 0f;
        // The comparison with 0 holds at each poll; it is there to let the condition record the
        // highest opacity on the way. What ends the wait is the loading screen. A dim that is
        // inactive counts as 0.
        p.WaitUntil(() => (darkest = MathF.Max(darkest, dim.IsActive ? dim.Opacity : 0)) >= 0 && LoadingScreenManager.Instance.IsProgressShown);
        p.Expect(darkest == 0, "the spinner to start afresh on the way, so that the dim never comes up");
        p.WaitUntil(() => !LoadingScreenManager.Instance.IsProgressShown);
        p.ExpectEqual(0, ItemManager.Instance.GetTotalGold());
        p.Expect(Vector3.Distance(Travel.Druid.Position, Travel.Waypoint(1)) < 6);
        // The animals may stand further off than the druid, within 14 against 6.
        p.Expect(Fights.Herd.Count == 3 && Fights.Herd.All(animal => Vector3.Distance(animal.Position, Travel.Waypoint(1)) < 14));

        p.Step("without the gold there is no way");
        p.Walk(Travel.Druid, Travel.Waypoint(1), closeEnough: 2);
        p.Press("Interact");
        p.Press("Waypoint 2");
        p.Expect(p.WaitFor<PriceButton>().Amount.Color == Inks.Cream, "the price in the button's own colour, whatever the purse holds");
        p.Press("Travel");
        p.WaitUntil(() => p.Sees(Localized.Text("ALERT_SYSTEM_NO_GOLD")));
        // Gives a map or popup that is closing the time to go, so that the two checks below mean
        // that both stayed.
        p.Wait(0.4f);
        p.Expect(WorldMapPanel.Instance is not null);
        p.Expect(p.Sees("FastMovePopup"), "the question to stay open after a refusal, as the map does");
    }
}
