/*
 * Keeps animal cells under three type tabs, and switches tabs by showing and hiding cells rather
 * than rebuilding them. The owner puts its cells into Content, then passes its own collection of
 * them to ShowType when a tab is chosen and to ShowBadges when notices change. A tab's position is
 * compared directly with the type in the CharacterInfo table, so the order of the captions must
 * follow those type numbers.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Animals;

/// <summary>A scrolling list of animal cells with one tab for each type of animal.</summary>
public sealed class AnimalTabs : Widget
{
    private const float TabOverlap = 6;

    private readonly (Widget Plain, Widget Diamond)[] badges;
    private readonly ScrollView list;

    public AnimalTabs()
        : base("AnimalTabs")
    {
        Buttons = this.Box("Tabs").DockTop(KitControls.TabHeight, 0, Gap.Medium)
            .Tabs(Localized.Text("Common_Mammal"), Localized.Text("Common_Reptile"), Localized.Text("Common_Insect"));
        badges = [.. Buttons.Select(tab => ((Widget)tab.Badge().Hidden(), AnimalSlot.DiamondBadge(tab)))];
        list = this.Box("List").Fill(0, KitControls.TabHeight - TabOverlap, 0, 0).ScrollWell();
    }

    public Button[] Buttons { get; }

    public Widget Content => list.Content;

    public void ShowType(int type, IEnumerable<AnimalSlot> cells)
    {
        foreach (var cell in cells)
            cell.Object.SetActive(TypeOf(cell) == type);
    }

    /// <summary>Each tab wears the badge of its cells; a diamond wins over a plain dot.</summary>
    public void ShowBadges(IEnumerable<AnimalSlot> cells)
    {
        var byType = cells.ToLookup(TypeOf);
        foreach (var (type, (plain, diamond)) in badges.Index())
        {
            diamond.SetActive(byType[type].Any(cell => cell.IsActiveDiaNotiIcon));
            // Reads the diamond's state set on the line before, so these two steps cannot be
            // swapped.
            plain.SetActive(!diamond.IsActiveSelf && byType[type].Any(cell => cell.IsActiveNotiIcon));
        }
    }

    /// <summary>
    /// Null, for an animal without a table row, equals no tab number: such a cell is hidden under
    /// all tabs and lights no badge.
    /// </summary>
    private static int? TypeOf(AnimalSlot cell) => TableDataCustom.CharacterInfo.Find(cell.AnimalId)?.Type;
}
