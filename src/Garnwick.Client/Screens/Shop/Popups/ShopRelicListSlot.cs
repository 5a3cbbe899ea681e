/*
 * Builds one row of the relic list from an item id, with the icon first and the name and effect
 * text stacked beside it.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Shop;

/// <summary>A relic that a chest can hold, and what it does.</summary>
public sealed class ShopRelicListSlot : Image
{
    public ShopRelicListSlot(int itemId)
        : base(Skin.Card)
    {
        // Width is left out of the fitting, so the row adapts its height to the text.
        this.Named($"Relic {itemId}").AsRow(Gap.Medium).Padded(Gap.Medium, Gap.Medium).Fitted(width: false);
        this.ItemSlot(160).WithBadges().SetItem(itemId, 0).CountText("");
        var words = this.Column(4, stretch: true).Wide(704);
        words.Label(Items.Name(itemId), Styles.Body).Aligned(Anchor.Left);
        words.Label(EquipmentDataHelper.GetEquipmentInfoString(itemId, 1), Styles.Small).Aligned(Anchor.Left);
    }
}
