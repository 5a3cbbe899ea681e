/*
 * Follows the buttons over fallen animals and the list of followers through one long stay in a
 * field. The steps hang together by the count of followers, which runs from 2/5 to 5/5, then 5/6,
 * 6/6, 5/6 and 6/6 again; StillFolded expects that last count after the restart, so a step added
 * or moved shifts those behind it. Fell supplies the fallen rabbits, and PressedAt tells which
 * button a point would press. Handlers on UnitManager record what the client asks of the room.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Units;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>The buttons over fallen animals, the slots, and the list of followers.</summary>
public sealed class TamingScenario : Scenario
{
    private const int Rabbit = 50001;
    private const int Fox = 50008;

    public override Action<Player>[] Restarts => [StillFolded];

    public override void Play(Player p)
    {
        p.Step("fallen rabbits get buttons");
        p.StartIn(Travel.Field, save => save.Give(Fox, 2).Hero(51014, level: 5).Hero(51001));
        var list = p.WaitFor<WorldAnimalManagementPanel>();
        Fell(p, 3);
        p.Wait(0.6f);
        p.ExpectEqual(3, AnimalButtonActionManager.Instance!.GetUICount);

        p.Step("where the pairs lie over one another, a press goes to the button drawn there");
        p.Shot("heap");
        var misses = Misses();
        p.Expect(misses.Count == 0, $"every point to press the button drawn on it, but {misses.Count} did not, first {misses.FirstOrDefault()}");

        p.Step("three tames fill the slots");
        p.Press(TopTameButton());
        // Two foxes came with the save, so the first rabbit makes three.
        p.WaitUntil(() => list.Count.Text == "3/5");
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "4/5");
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "5/5" && list.GetListAnimalSlot.Count == 5);

        p.Step("with full slots the counter shakes and nothing is sent");
        Fell(p, 3);
        var sent = 0;
        // Counts the requests from here on; with the slots full, neither the nearest-animal press
        // nor the button over a corpse may send one.
        UnitManager.Instance!.onTameRequestEvent += _ => sent++;
        p.Wait(0.5f);
        p.Press("TameNearest");
        p.Press(TopTameButton());
        p.WaitUntil(() => Stage.FindAll<TameAnimalIndicator>().Any(counter => counter.IsShaking));
        p.Expect(sent == 0 && p.Sees(Localized.Text("COMMON_TAMING_ERROR_01")));

        p.Step("the taming has earned a slot");
        p.Wait(2.5f);
        p.Press("Locked slot");
        p.Wait(0.4f);
        // Seen but not pressable means that something lies over it, here the bubble of the locked
        // slot.
        p.Expect(p.Sees("PlayGuide") && !p.CanPress("PlayGuide"), "the bubble to lie over the guide's note");

        p.Step("the unlocked slot can be filled");
        p.Press("Unlock");
        // Unlocking raises the limit from 5 to 6 and leaves the count alone.
        p.WaitUntil(() => list.Count.Text == "5/6");
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "6/6");

        p.Step("a corpse whose tame the room refused can still be looted");
        var refused = Stage.Find<MainActionButton>()!.Selected!;
        // The slots are full again, and sending the packet directly passes by the client's own
        // check, so the room is the one to refuse. The corpse must stay selected afterwards, or it
        // could not be looted.
        UnitManager.Instance!.SendTameAnimalPacket(refused.RvId, Fights.Druid.RvId);
        p.Wait(0.5f);
        p.ExpectEqual(refused, Stage.Find<MainActionButton>()!.Selected);
        p.Press("LootNearest");
        p.WaitUntil(() => !refused.Object.IsActive);

        p.Step("pressing a follower lets one go, and its cell with it");
        // A copy, because the list itself changes when the follower goes and the two are compared
        // below.
        var shown = list.GetListAnimalSlot.ToList();
        var pressed = list.GetListAnimalSlot.First(cell => cell.AnimalId == Fox);
        p.Press(pressed.Frame);
        p.WaitUntil(() => list.Count.Text == "5/6" && list.GetListAnimalSlot.Count(cell => cell.AnimalId == Fox) == 1);
        // Single demands that exactly one cell has gone. It need not be the one pressed: the two
        // foxes are alike, so either cell may be dropped, and a pressed cell that stays must keep
        // its selection.
        var freed = shown.Except(list.GetListAnimalSlot).Single();
        p.Expect(freed.Frame.IsDestroyed, "the cell of the one let go to be gone");
        p.Expect(pressed.Frame.IsDestroyed || pressed.Frame.Focus.IsActiveSelf, "the pressed cell, where it stays, to stay selected");

        p.Step("the next tame gets a cell");
        Fell(p, 1);
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "6/6");
        // Three rabbits tamed at first, one into the unlocked slot and one now make five; the
        // remaining fox is the sixth cell.
        p.Expect(list.GetListAnimalSlot.Count(cell => cell is { AnimalId: Rabbit, Frame.IsActive: true }) == 5, "it to show the rabbit");
        p.ExpectEqual(6, list.GetListAnimalSlot.Count);

        p.Step("a pair by the screen's left edge hangs over its own animal, whole");
        var edge = Fell(p, 1, new Vector2(-4.7f, 0.3f)).Single();
        p.Wait(0.6f);
        var pair = AnimalButtonActionManager.Instance!.GetUISlot(edge.RvId)!;
        p.Shot("by the edge");
        // The pair belongs at the animal's projected point plus the fixed lift. A pair pushed
        // inwards to fit the screen, or shrunk from its scale of 1.8, would fail.
        var point = WorldFollower.Project(edge.Position)!.Value + AnimalButtonActionUI.Lift;
        p.Expect(pair.LocalScale == new Vector3(1.8f) && Vector2.Distance(point, new Vector2(pair.Position.X, pair.Position.Y)) < 0.01f,
            "the pair at full size over the animal's point");

        p.Step("clicks on a heap while the druid walks take the buttons clicked");
        var heap = Fell(p, 3);
        p.Wait(0.6f);
        var looted = new List<int>();
        UnitManager.Instance!.onRootRequestEvent += looted.Add;
        // The key stays down until the matching KeyUp after the loop, so the druid walks through
        // all the clicks.
        InputQueue.Post(new InputEvent(InputKind.KeyDown) { Key = Key.D });
        p.Frames(20);
        var clicked = new List<int>();
        for (var round = 0; round < heap.Count; round++)
        {
            // Looked up afresh each round, since a looted pair closes or is gone; the pattern
            // passes over both null and closing ones. The highest sibling index is the pair drawn
            // on top.
            var top = heap.Select(animal => AnimalButtonActionManager.Instance!.GetUISlot(animal.RvId))
                .Where(pair => pair is { IsClosing: false }).MaxBy(pair => pair!.SiblingIndex)!;
            // The pairs slide left as the camera follows the druid: a click on a button's right side outlasts it there.
            var spot = top.LootButton.CanvasBounds.Center + new Vector2(top.LootButton.CanvasBounds.Width * 0.35f, 0);
            // Makes sure of the aim first, so that a wrong id below can only come from how the
            // click was handled.
            p.Expect(PressedAt(spot) == top.LootButton, "the spot to be on the top pair's loot button");
            clicked.Add(heap.Single(animal => AnimalButtonActionManager.Instance!.GetUISlot(animal.RvId) == top).RvId);
            p.Finger(InputKind.PointerDown, spot);
            p.Frames(5);
            p.Finger(InputKind.PointerUp, spot);
        }

        InputQueue.Post(new InputEvent(InputKind.KeyUp) { Key = Key.D });
        // Joined in order, so the same animals looted in another order would fail too.
        p.ExpectEqual(string.Join(' ', clicked), string.Join(' ', looted));

        p.Step("walking away takes the buttons off; fold the list");
        p.Teleport(Fights.Beside(new Vector2(0, 9)));
        p.ExpectEqual(0, AnimalButtonActionManager.Instance!.GetUICount);
        p.Press("AnimalList");
        p.Expect(!list.IsOpen);

        p.Step("opened again, the list draws out from a short strip to its full height");
        p.Press("AnimalList");
        p.Frames(6);
        p.Shot("opening");
        // 264 is the short strip and 953 the full height; six frames in, the height must lie
        // strictly between them, which a list that jumps open would not show.
        p.Expect(list.List.Height is > 264 and < 953, "the list to be on its way out");
        p.Wait(0.5f);
        p.Shot("open");
        p.ExpectEqual(953f, list.List.Height);
        p.Expect(!list.Tab.IsActive && p.CanPress("AnimalList"), "the list's own toggle in the folded tab's place");
        p.Press("AnimalList");
        p.Expect(!list.IsOpen && list.Tab.IsActive);
    }

    /// <summary>
    /// Calls rabbits that can all be tamed and returns once the whole pack is down, within 30
    /// seconds. Without a given spot they come close to the druid and fall in a heap.
    /// </summary>
    private static List<AnimalView> Fell(Player p, int count, Vector2? onScreen = null)
    {
        var pack = p.CallPack(Rabbit, count, onScreen ?? new Vector2(0.5f, 2.5f), tameable: count);
        p.WaitUntil(() => pack.TrueForAll(animal => animal.IsDown), 30);
        return pack;
    }

    /// <summary>
    /// Relies on Play having ended with the list folded and six followers. The list is opened first
    /// so that a follower can be pressed, and the count must not move.
    /// </summary>
    private static void StillFolded(Player p)
    {
        p.Step("the list is still folded, and releases nothing in the village");
        p.ReachVillage();
        var list = p.WaitFor<WorldAnimalManagementPanel>();
        p.Expect(!list.IsOpen);
        p.Press("AnimalList");
        p.Press("Follower");
        p.Wait(0.5f);
        p.ExpectEqual("6/6", list.Count.Text);
    }

    /// <summary>
    /// The points over the pairs, every few canvas units, that a press takes to another button than the one drawn there,
    /// or to none where one is drawn. A button is drawn as its wooden disc and the badges on its rim.
    /// </summary>
    private static List<string> Misses()
    {
        // Topmost pair first, so that the first button found at a point is the one seen there;
        // within a pair the order is protect, loot, tame.
        var pairs = AnimalButtonActionManager.Instance!.Buttons.Where(pair => !pair.IsClosing).OrderByDescending(pair => pair.SiblingIndex).ToList();
        var buttons = pairs.SelectMany(pair => new[] { pair.ProtectButton, pair.LootButton, pair.TameButton }.Where(button => button.IsActive)).ToList();
        // The smallest box around all the buttons. Aggregate has no seed and throws on an empty
        // list, so at least one pair must be up.
        var area = buttons.Select(button => button.CanvasBounds).Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        var misses = new List<string>();
        // Steps of 4 keep the count of hit tests bearable: an area of 400 by 200 takes 100 × 50 =
        // 5000 points.
        for (var x = area.X; x < area.Max.X; x += 4)
        {
            for (var y = area.Y; y < area.Max.Y; y += 4)
            {
                var point = new Vector2(x, y);
                var drawn = buttons.FirstOrDefault(button => IsDrawnAt(button, point));
                var pressed = PressedAt(point);
                // Two nulls agree as well, so a gap between buttons must press nothing.
                if (pressed != drawn)
                    misses.Add($"{point}: drawn {Describe(drawn)}, pressed {Describe(pressed)}");
            }
        }

        return misses;

        // Pairs are numbered from the top, so pair 0 is the one drawn over the others.
        string Describe(ActionButton? button) => button is null ? "nothing" : $"{button.Name} of pair {pairs.FindIndex(pair => button.IsWithin(pair))}";
    }

    // The art's disc: a circle of 90 in a box of 200 by 208, with its dark rim 8 lower.
    private static bool IsDrawnAt(ActionButton button, Vector2 point)
    {
        var box = button.CanvasBounds;
        // Scales the art to the button's size: a box of 200 by 208 gives a radius of 90 and a lift
        // of 4, one of 100 by 104 gives 45 and 2. The disc and its rim are then two circles, one
        // lifted and one lowered by that much, and a point in either counts as drawn.
        var (radius, lift) = (box.Width * 0.45f, box.Height * 4 / 208);
        return Vector2.Distance(point, box.Center + new Vector2(0, lift)) <= radius
            || Vector2.Distance(point, box.Center - new Vector2(0, lift)) <= radius
            || button.Children.OfType<Widget>().Any(badge => badge is { IsActive: true, Visible: true } && badge.CanvasBounds.Contains(point));
    }

    /// <summary>
    /// The hit may land on a child such as a badge, so the search climbs the parents to the nearest
    /// button. It gives null when nothing is hit or no button encloses the hit.
    /// </summary>
    private static ActionButton? PressedAt(Vector2 point)
    {
        for (SceneObject? node = Overlay.HitTest(point); node is not null; node = node.Parent)
        {
            if (node is ActionButton button)
                return button;
        }

        return null;
    }

    // The buttons of a heap lie over one another, each over its own animal; the player presses the one on top.
    private static ActionButton TopTameButton() =>
        AnimalButtonActionManager.Instance!.Buttons.Where(buttons => !buttons.IsClosing).MaxBy(buttons => buttons.SiblingIndex)!.TameButton;
}
