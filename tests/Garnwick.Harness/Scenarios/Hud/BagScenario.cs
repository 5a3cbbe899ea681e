/*
 * Fills the bag with three of each consumable in the table, then checks the list as it opens and
 * after the wheel has turned it to the end.
 */
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A full bag: every material held, more than the window shows at once.</summary>
public sealed class BagScenario : Scenario
{
    public override void Play(Player p)
    {
        p.Step("a full bag");
        p.StartInVillage(save =>
        {
            foreach (var row in TableDataCustom.ItemConsume.Values)
                save.Give(row.Id, 3);
        });
        p.Press("Bag");
        p.WaitFor("MaterialListPanel");
        p.Wait(0.6f);
        p.Shot("open");
        var list = p.WaitFor("MaterialListPanel").GetInChildren<ScrollView>()!;
        var edge = list.CanvasBounds;
        // A name is cut when it overlaps the list's box but the shared part is smaller than the
        // name; names wholly inside or wholly outside pass.
        var cut = Names(list).Where(name => name.CanvasBounds.Overlaps(edge) && name.CanvasBounds.Intersect(edge) != name.CanvasBounds).ToList();
        p.Expect(cut.Count == 0, $"no name half shown at the list's edge, but {string.Join(", ", cut.Select(name => name.Text))}");
        // Without room to scroll, the wheel check below would pass at 0 == 0 with nothing moved.
        p.Expect(list.MaxScrolled > 0, "more than the window shows at once");

        p.Step("the wheel reaches the end of the list");
        p.TurnWheel(edge.Center, -20);
        p.Wait(1);
        p.Shot("end");
        p.Expect(list.Scrolled == list.MaxScrolled, "the list at its end");
    }

    private static IEnumerable<Label> Names(ScrollView list) =>
        list.Content.SelfAndDescendants().OfType<Label>().Where(label => label is { IsActive: true, Text.Length: > 0 } && label.Parent?.Name == "Material");
}
