using System.Globalization;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.Client.Screens.Shop;

/// <summary>The widgets that every display of a product has.</summary>
/// <param name="Name">Where the product is named: a popup's title or a package's; a card of the list has none.</param>
public sealed record ProductParts(Label? Name, ProductPicture Picture, PriceButton Button)
{
    // A price in gold, diamonds or money gives the button a colour of its own; something free keeps the one it is built with.
    private const Tone FreeTone = Tone.Green;

    /// <summary>Lays out a card of the shop's list. Only its button takes a press.</summary>
    public static ProductParts OnCard(Widget card, float iconSize, bool isTitled = false)
    {
        var name = isTitled ? card.Label("", Styles.Body).Named("Name").DockTop(64, Gap.Small, Gap.Medium).OneLine() : null;
        var picture = card.AddChild(new ProductPicture(iconSize)).Fill(20, isTitled ? 86 : 20, 20, 156);
        var button = card.PriceButton("Buy", tone: FreeTone).DockBottom(132, Gap.Small, 20);
        return new ProductParts(name, picture, button);
    }

    /// <summary>The picture over a popup's further content. The caller puts the button in its place at the end.</summary>
    public static ProductParts InPopup(ScreenWindow window, float pictureHeight)
    {
        var picture = window.Body.AddChild(new ProductPicture(pictureHeight * 0.9f)).Tall(pictureHeight);
        var button = window.Body.Row().PriceButton("Buy", Localized.Text("Common_Shop_Purchase_shot"), tone: FreeTone).Wide(520);
        return new ProductParts(window.Frame.Title, picture, button);
    }
}

/// <summary>Shows a product and its price, and reports a press on the price.</summary>
public abstract class ShopProductSlot : Component
{
    protected ShopProductSlot(ProductParts parts)
    {
        Parts = parts;
        parts.Button.Clicked += OnClickPurchase;
    }

    public Action<int>? onShopPurchase { get; set; }

    public int ShopProductId { get; private set; }

    protected ProductParts Parts { get; }

    public void SetShopId(int shopProductId)
    {
        ShopProductId = shopProductId;
        if (TableDataCustom.ShopProductList.Find(shopProductId) is not { } product)
            return;

        Parts.Name?.Text = Items.Name(product.ItemId01);
        Parts.Picture.Show(product);
        SetProductBuyType(product);
        ShowDetails(product);
    }

    public void OnClickPurchase() => onShopPurchase?.Invoke(ShopProductId);

    /// <summary>What this kind of slot shows beside the picture and the price.</summary>
    protected virtual void ShowDetails(TDataShopProductList product)
    {
    }

    private void SetProductBuyType(TDataShopProductList product)
    {
        var (button, store, buyType) = (Parts.Button, IAPManager.Instance, (EShopBuyType)product.BuyType);
        button.Interactable = buyType != EShopBuyType.Cash || store.IsInitialized;
        switch (buyType)
        {
            case EShopBuyType.Gold or EShopBuyType.Diamond:
                var currency = buyType == EShopBuyType.Gold ? ItemManager.Gold : ItemManager.Diamond;
                var price = product.BuyPrice.ToString("N0", CultureInfo.CurrentCulture);
                button.Show(Items.Icon(currency), price).Sprite = Skin.Button(Tone.Gold);
                break;
            case EShopBuyType.Cash:
                var storePrice = $"<size=45>{store.GetPriceLocalizedText(product)}</size> {store.GetPriceOnly(product)}";
                button.Show(null, store.IsInitialized ? storePrice : "N/A").Sprite = Skin.Button(Tone.Blue);
                break;
            default:
                var needsAdvert = buyType == EShopBuyType.AdFree && !UserDataHelper.HaveNoAds();
                button.Show(needsAdvert ? Glyphs.Video : null, Localized.Text("Common_Free"));
                break;
        }
    }
}
