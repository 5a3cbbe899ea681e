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
        p.ExpectEqual(3, AnimalButtonActionManager.Required.GetUICount);

        p.Step("three tames fill the slots");
        p.Press(TopTameButton());
        p.WaitUntil(() => list.Count.Text == "3/5");
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "4/5");
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "5/5" && list.GetListAnimalSlot.Count == 5);

        p.Step("with full slots the counter shakes and nothing is sent");
        Fell(p, 3);
        var sent = 0;
        UnitManager.Required.onTameRequestEvent += _ => sent++;
        p.Wait(0.5f);
        p.Press("TameNearest");
        p.Press(TopTameButton());
        p.WaitUntil(() => Stage.FindAll<TameAnimalIndicator>().Any(counter => counter.IsShaking));
        p.Expect(sent == 0 && p.Sees(Localized.Text("COMMON_TAMING_ERROR_01")));

        p.Step("the taming has earned a slot");
        p.Wait(2.5f);
        p.Press("Locked slot");
        p.Wait(0.4f);
        p.Expect(p.Sees("PlayGuide") && !p.CanPress("PlayGuide"), "the bubble to lie over the guide's note");

        p.Step("the unlocked slot can be filled");
        p.Press("Unlock");
        p.WaitUntil(() => list.Count.Text == "5/6");
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "6/6");

        p.Step("a corpse whose tame the room refused can still be looted");
        var refused = Stage.Find<MainActionButton>()!.Selected!;
        UnitManager.Required.SendTameAnimalPacket(refused.RvId, Fights.Druid.RvId);
        p.Wait(0.5f);
        p.ExpectEqual(refused, Stage.Find<MainActionButton>()!.Selected);
        p.Press("LootNearest");
        p.WaitUntil(() => !refused.Object.IsActive);

        p.Step("pressing a follower lets one go, and its cell with it");
        var shown = list.GetListAnimalSlot.ToList();
        var pressed = list.GetListAnimalSlot.First(cell => cell.AnimalId == Fox);
        p.Press(pressed.Frame);
        p.WaitUntil(() => list.Count.Text == "5/6" && list.GetListAnimalSlot.Count(cell => cell.AnimalId == Fox) == 1);
        var freed = shown.Except(list.GetListAnimalSlot).Single();
        p.Expect(freed.Frame.IsDestroyed, "the cell of the one let go to be gone");
        p.Expect(pressed.Frame.IsDestroyed || pressed.Frame.Focus.IsActiveSelf, "the pressed cell, where it stays, to stay selected");

        p.Step("the next tame gets a cell");
        Fell(p, 1);
        p.Press("TameNearest");
        p.WaitUntil(() => list.Count.Text == "6/6");
        p.Expect(list.GetListAnimalSlot.Count(cell => cell is { AnimalId: Rabbit, Frame.IsActive: true }) == 5, "it to show the rabbit");
        p.ExpectEqual(6, list.GetListAnimalSlot.Count);

        p.Step("a pair by the screen's left edge hangs over its own animal, whole");
        var edge = Fell(p, 1, new Vector2(-4.7f, 0.3f)).Single();
        p.Wait(0.6f);
        var pair = AnimalButtonActionManager.Required.GetUISlot(edge.RvId)!;
        p.Shot("by the edge");
        var point = WorldFollower.Project(edge.Position)!.Value + AnimalButtonActionUI.Lift;
        p.Expect(pair.LocalScale == new Vector3(1.8f) && Vector2.Distance(point, new Vector2(pair.Position.X, pair.Position.Y)) < 0.01f,
            "the pair at full size over the animal's point");

        p.Step("walking away takes the buttons off; fold the list");
        p.Teleport(Fights.Beside(new Vector2(0, 9)));
        p.ExpectEqual(0, AnimalButtonActionManager.Required.GetUICount);
        p.Press("AnimalList");
        p.Expect(!list.IsOpen);

        p.Step("opened again, the list draws out from a short strip to its full height");
        p.Press("AnimalList");
        p.Frames(6);
        p.Shot("opening");
        p.Expect(list.List.Height is > 264 and < 953, "the list to be on its way out");
        p.Wait(0.5f);
        p.Shot("open");
        p.ExpectEqual(953f, list.List.Height);
        p.Expect(!list.Tab.IsActive && p.CanPress("AnimalList"), "the list's own toggle in the folded tab's place");
        p.Press("AnimalList");
        p.Expect(!list.IsOpen && list.Tab.IsActive);
    }

    private static List<AnimalView> Fell(Player p, int count, Vector2? onScreen = null)
    {
        var pack = p.CallPack(Rabbit, count, onScreen ?? new Vector2(0.5f, 2.5f), tameable: count);
        p.WaitUntil(() => pack.TrueForAll(animal => animal.IsDown), 30);
        return pack;
    }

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

    // The buttons of a heap lie over one another, each over its own animal; the player presses the one on top.
    private static ActionButton TopTameButton() =>
        AnimalButtonActionManager.Required.Buttons.Where(buttons => !buttons.IsClosing).MaxBy(buttons => buttons.SiblingIndex)!.TameButton;
}
