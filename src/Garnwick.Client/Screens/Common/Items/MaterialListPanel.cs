/*
 * Builds the bag dialog from the amounts held at that moment: HeldIds picks the item ids, and
 * Build gives each a cell with its icon, count and name.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Common;

/// <summary>The bag: diamonds, gold and every material held.</summary>
public static class MaterialListPanel
{
    private const int NotSold = -1;

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog("MaterialListPanel", Localized.Text("HUD_BAG"), height: 1416);
        window.Root.Add<FieldPause>();
        var grid = window.Body.ScrollWell().Content.AsGrid(274, 310, Gap.Small).Padded(Gap.Tiny, Gap.Medium);
        grid.Add(new ScreenSizeGridHelper(isEndOfFrame: true));
        foreach (var itemId in HeldIds())
        {
            var cell = grid.Box("Material");
            var slot = cell.ItemSlot(210).At(Anchor.Top);
            // SetItem writes the name through NameLabel, so the label must be assigned before that
            // call.
            slot.NameLabel = cell.Label("", Styles.Small with { Color = Inks.Text }).DockBottom(98);
            slot.NameLabel.Alignment = Anchor.Top;
            slot.SetItem(itemId, Items.Held(itemId));
        }

        return window.Root;
    }

    /// <summary>
    /// The later Prepend wins the front, so the order is diamonds, gold, then materials. Both
    /// currencies join after the filters and therefore show even at a count of zero.
    /// </summary>
    private static IEnumerable<int> HeldIds() => TableDataCustom.ItemConsume.Values
        .Where(row => row.PriceItemId != NotSold && TableDataCustom.ItemList.Find(row.Id)?.IsUse == true)
        .Select(row => row.Id)
        .Where(id => ItemManager.Instance.GetItemInfo(id) is not null)
        .Prepend(ItemManager.Gold)
        .Prepend(ItemManager.Diamond);
}
