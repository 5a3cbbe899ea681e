/*
 * Builds a dialog that walks the given grades backwards and lists the equipment table's relics of
 * each under a heading.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Screens.Shop;

/// <summary>The relics that a chest can hold, from its last grade to its first.</summary>
public static class ShopRelicListPanel
{
    public static SceneObject Build(string title, int[] grades)
    {
        // One canvas order above other popups, because the purchase popup opens it on top of
        // itself.
        var window = ScreenWindow.Dialog(nameof(ShopRelicListPanel), title, 1900, 1160, CanvasOrders.Popup + 1);
        var list = window.Body.ScrollWell().Content;
        foreach (var grade in grades.Reverse())
        {
            var relics = TableDataCustom.ItemEquipment.Values.Where(row => Items.RelicGrade(row.Id) == grade).ToList();
            // A grade without relics gets no heading. Neither does an unknown one, whose letter
            // lookup would be out of range.
            if (relics.Count > 0 && RelicGrades.IsKnown(grade))
                RelicGrades.AddHeading(list, grade);
            foreach (var relic in relics)
                list.AddChild(new ShopRelicListSlot(relic.Id));
        }

        return window.Root;
    }
}
