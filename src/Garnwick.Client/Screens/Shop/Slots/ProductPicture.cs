/*
 * Draws a product as a picture: a coloured ground, a glow and rays behind the icon, an amount
 * below and a tag in the corner. The constructor lays out the widgets once, and Show refills them
 * from a product's row. Show picks the ground from the item sold, so a list card that wants
 * another colour calls SetGround after Show. Grounds holds the colours that both ways draw on.
 */
using System.Globalization;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Screens.Shop;

/// <summary>A product on a ground of its colour, with its amount and its tag.</summary>
public sealed class ProductPicture : Image
{
    private readonly Image icon;
    private readonly Image rays;
    private readonly Label amount;
    private readonly Captioned tag;

    public ProductPicture(float iconSize)
        : base(Skin.Rounded)
    {
        Name = "Picture";
        var light = this.Box("Light").Fill(Gap.Tiny).Clipped();
        // Glow and rays scale with the icon: at 226 the glow is 361.6 wide and the rays are built
        // at 497.2. The clipped box cuts off what reaches past it.
        Glow = light.Image(Skin.Glow).Named("Glow").Sized(iconSize * 1.6f).Tinted(PlainGlow);
        rays = light.Rays(iconSize * 2.2f, Inks.Cream.WithAlpha(0.6f));
        icon = this.Icon(null, iconSize);
        // The text is 0.16 of the icon's size but at least 52, so icons of 226 and 320 both get
        // 52, and only those above 325 get more.
        amount = this.Label("", Styles.Outlined(MathF.Max(iconSize * 0.16f, 52))).Named("Amount").Aligned(Anchor.Right).OneLine();
        amount.DockBottom(amount.FontSize * 1.3f, Gap.Tiny, Gap.Medium);
        tag = AddChild(new Captioned("Tag", null, "", Styles.LightSmall) { BorderScale = 0.55f })
            .Sized(150, 78).At(Anchor.TopLeft, -10, 12);
        tag.Caption.Fill(Gap.Tiny, 0, Gap.Tiny, 14).OneLine();
    }

    /// <summary>
    /// The glow a picture starts with. Slots pass it to SetGround to go back from a coloured one.
    /// </summary>
    public static Color PlainGlow { get; } = Inks.Cream.WithAlpha(0.7f);

    /// <summary>The light behind the product.</summary>
    public Image Glow { get; }

    public void Show(TDataShopProductList product)
    {
        icon.Sprite = SpriteAtlasManager.Find(Atlases.Shop, product.ShopImage);
        // A product with no first item shows no amount; a count of 500 reads "x500" in any
        // culture.
        amount.Text = product.ItemId01 == ShopOffers.Unset ? "" : "x" + product.ItemValue01.ToString(CultureInfo.InvariantCulture);
        Color = GroundOf(product.ItemId01);
        rays.SetActive(product.IsUnique || product.ItemId01 is (int)EItemBox.Epic or (int)EItemBox.Legendary);
        SetTapInfo(product.TapInfo, product.TapValue);
    }

    /// <summary>A list card's own ground, by its kind of slot.</summary>
    public void SetGround(Color ground, Color glow)
    {
        // Replaces the ground that Show chose. Show leaves the glow alone, so a glow set here
        // lasts until the next call.
        Color = ground;
        Glow.Color = glow;
    }

    /// <summary>A popup's ground: the colour of what it sells.</summary>
    private static Color GroundOf(int itemId) => Items.Merged(itemId) switch
    {
        ItemManager.Gold => Grounds.Gold,
        ItemManager.Diamond => Grounds.Diamond,
        (int)EItemBox.Rare => Grounds.Rare,
        (int)EItemBox.Epic => Grounds.Epic,
        (int)EItemBox.Legendary => Grounds.Legendary,
        _ => Grounds.Plain,
    };

    private void SetTapInfo(int tapType, int value)
    {
        // A type without a row hides the tag and leaves its text empty. With a row, a label such
        // as "+{0}%" and a value of 20 reads "+20%".
        var row = TableDataCustom.TapInfo.Find(tapType);
        tag.Hidden(row is null).Sprite = Skin.Button(tapType switch { 1 => Tone.Green, 2 => Tone.Red, _ => Tone.Blue });
        // Only "{0}" is a placeholder: a label may hold other braces, which it shows as they stand.
        tag.Text = (row?.taptext ?? "").Replace("{0}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}

/// <summary>The colours that a product stands on.</summary>
public static class Grounds
{
    /// <summary>
    /// Also the fallback for items that have no colour of their own.
    /// </summary>
    public static readonly Color Plain = Color.Hex(0xA9C97Bu);
    public static readonly Color Gold = Color.Hex(0xF2C35Bu);
    public static readonly Color Diamond = Color.Hex(0x7CCBB0u);
    public static readonly Color Rare = Color.Hex(0x7FB4DEu);
    public static readonly Color Epic = Color.Hex(0xE88A7Au);
    public static readonly Color Legendary = Color.Hex(0xB08AD6u);
}
