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
        light.Image(Skin.Glow).Sized(iconSize * 1.6f).Tinted(Inks.Cream.WithAlpha(0.7f));
        rays = light.Rays(iconSize * 2.2f, Inks.Cream.WithAlpha(0.6f));
        icon = this.Icon(null, iconSize);
        amount = this.Label("", Styles.Outlined(MathF.Max(iconSize * 0.16f, 52))).Named("Amount").Aligned(Anchor.Right).OneLine();
        amount.DockBottom(amount.FontSize * 1.3f, Gap.Tiny, Gap.Medium);
        tag = AddChild(new Captioned("Tag", null, "", Styles.LightSmall) { BorderScale = 0.55f })
            .Sized(150, 78).At(Anchor.TopLeft, -10, 12);
        tag.Caption.Fill(Gap.Tiny, 0, Gap.Tiny, 14).OneLine();
    }

    public void Show(TDataShopProductList product)
    {
        icon.Sprite = SpriteAtlasManager.Find(Atlases.Shop, product.ShopImage);
        amount.Text = product.ItemId01 == ShopOffers.Unset ? "" : "x" + product.ItemValue01.ToString(CultureInfo.InvariantCulture);
        Color = GroundOf(product.ItemId01);
        rays.SetActive(product.IsUnique || product.ItemId01 is (int)EItemBox.Epic or (int)EItemBox.Legendary);
        SetTapInfo(product.TapInfo, product.TapValue);
    }

    private static Color GroundOf(int itemId) => Color.Hex(Items.Merged(itemId) switch
    {
        ItemManager.Gold => 0xF2C35Bu,
        ItemManager.Diamond => 0x7CCBB0u,
        (int)EItemBox.Rare => 0x7FB4DEu,
        (int)EItemBox.Epic => 0xE88A7Au,
        (int)EItemBox.Legendary => 0xB08AD6u,
        _ => 0xA9C97Bu,
    });

    private void SetTapInfo(int tapType, int value)
    {
        var row = TableDataCustom.TapInfo.Find(tapType);
        tag.Hidden(row is null).Sprite = Skin.Button(tapType switch { 1 => Tone.Green, 2 => Tone.Red, _ => Tone.Blue });
        // Only "{0}" is a placeholder: a label may hold other braces, which it shows as they stand.
        tag.Text = (row?.taptext ?? "").Replace("{0}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
