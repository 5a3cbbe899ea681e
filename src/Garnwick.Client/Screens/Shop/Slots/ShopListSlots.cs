/*
 * Holds the kinds of product card that the shop's list is made of. A static AddTo makes the card
 * and adds the slot to it as a component, while the base constructor lays out the picture and the
 * price button. SetShopId in ShopProductSlot fills those shared parts and calls ShowDetails last,
 * so the overrides here can replace what Picture.Show has set. A chest's countdown raises
 * RESET_SHOP when it ends, and ShopPanel answers by requesting the shop data and listing it anew.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Shop;

/// <summary>Gold, diamonds or another plain item in the list of a shop other than the chests'.</summary>
public sealed class ShopConsumeSlot(Widget card) : ShopProductSlot(ProductParts.OnCard(card, 226))
{
    public static ShopConsumeSlot AddTo(Widget grid)
    {
        var card = grid.Card("Product");
        return card.Add(new ShopConsumeSlot(card));
    }

    protected override void ShowDetails(TDataShopProductList product)
    {
        // The sub type counts only for an item of the Resource type. A missing row or another type
        // gives 0, which falls through to the plain ground below.
        var resource = TableDataCustom.ItemList.Find(product.ItemId01) is { ItemType: (int)EItemType.Resource } row ? row.ItemSubType : 0;
        var (ground, glow) = resource switch
        {
            1001 or 1002 => (Grounds.Gold, Inks.Gold),
            1003 or 1004 => (Grounds.Diamond, Inks.Green),
            _ => (Grounds.Plain, ProductPicture.PlainGlow),
        };
        Parts.Picture.SetGround(ground, glow);
    }
}

/// <summary>
/// A product of the chests' list, whatever it sells. A paid chest counts down to its next free turn, and then has the shops
/// reloaded.
/// </summary>
public sealed class ShopItemBoxSlot : ShopProductSlot
{
    private readonly ShopCountdown countdown;

    private ShopItemBoxSlot(Widget card)
        : base(ProductParts.OnCard(card, 226))
    {
        var timer = Parts.Picture.Counter(Glyphs.Clock, width: 300).Named("Timer").Scaled(0.8f).At(Anchor.BottomLeft, Gap.Medium, Gap.Tiny);
        // The time's text is shown as it comes, and the end of the countdown raises the event for
        // the whole shop rather than refreshing this card alone.
        countdown = card.Add(new ShopCountdown(timer, time => time, () => EventManager.Raise(eEvent.RESET_SHOP)) { IsLogged = true });
    }

    public static ShopItemBoxSlot AddTo(Widget grid)
    {
        var card = grid.Card("Product");
        return card.Add(new ShopItemBoxSlot(card));
    }

    protected override void ShowDetails(TDataShopProductList product)
    {
        // Set to null first, so a card whose new item is missing from the table does not keep the
        // time of the product before.
        countdown.SetDateTime(null);
        Parts.Picture.SetGround(Grounds.Plain, ProductPicture.PlainGlow);
        if (TableDataCustom.ItemList.Find(product.ItemId01) is not { } item)
            return;

        // Only boxes get a coloured ground; other items in this list keep the plain one set above.
        // The glow stays plain for both.
        if (item.ItemType == (int)EItemType.Box)
        {
            Parts.Picture.Color = product.ItemId01 switch
            {
                (int)EItemBox.Rare => Grounds.Rare,
                (int)EItemBox.Epic => Grounds.Legendary,
                _ => Grounds.Plain,
            };
        }

        // Asked for boxes and other items alike, once the item's row is known.
        countdown.SetDateTime(ShopOffers.FreeAgainAt(product));
    }
}

/// <summary>A bundle of up to six items, across the whole list.</summary>
public sealed class ShopPackageSlot(Widget card) : ShopProductSlot(ProductParts.OnCard(card, 320, isTitled: true))
{
    public static ShopPackageSlot AddTo(Widget column)
    {
        var card = column.Card("Product").Tall(880);
        return card.Add(new ShopPackageSlot(card));
    }

    protected override void ShowDetails(TDataShopProductList product)
    {
        // Name is not null here, because the constructor asks OnCard for a titled card. This
        // replaces the first item's name, which SetShopId has just written.
        Parts.Name!.Text = Localized.Text(product.PackageName);
        // The bottom inset grows from OnCard's 156 to 450, which makes room for the details
        // between the picture and the button.
        Parts.Picture.Fill(20, 86, 20, 450).Color = product.PackageBackgoundType switch { 2 => Inks.Gold, 1 => Inks.Blue, _ => Inks.Green };
        var details = card.Box("Details").DockBottom(280, 160, Gap.Large).AsColumn(Gap.Tiny, Anchor.Center, stretch: true);
        PackageNotes.AddTo(details, product);

        (int Id, int Count)[] contents =
        [
            (product.ItemId01, product.ItemValue01), (product.ItemId02, product.ItemValue02), (product.ItemId03, product.ItemValue03),
            (product.ItemId04, product.ItemValue04), (product.ItemId05, product.ItemValue05), (product.ItemId06, product.ItemValue06),
        ];
        var row = details.Row(Gap.Small);
        // Unset places are skipped wherever they stand: with only the first and third filled, the
        // row shows two slots, in that order.
        foreach (var (id, count) in contents.Where(item => item.Id != ShopOffers.Unset))
            row.ItemSlot(140).SetItem(id, count);
    }
}

/// <summary>What a package says of itself: its line of text, and whether it can be bought only once.</summary>
internal static class PackageNotes
{
    public static void AddTo(Widget column, TDataShopProductList product)
    {
        if (product.ProductInfo != "")
            column.Label(Localized.Text(product.ProductInfo), Styles.Body);
        // Both conditions must hold: a unique product with a limit of 0 gets no such line.
        if (product is { IsUnique: true, BuyLimitCnt: > 0 })
            column.Label(Localized.Text("POPUP_SHOP_ONLY_ONCE"), Styles.Small);
    }
}
