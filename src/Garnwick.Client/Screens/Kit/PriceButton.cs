using System.Globalization;

namespace Garnwick.Client.Screens.Kit;

/// <summary>A button that shows what it costs, under a caption when it has one.</summary>
public sealed class PriceButton : Button
{
    private readonly Captioned price;

    public PriceButton(string name, string caption, Tone tone)
        : base(name, Skin.Button(tone))
    {
        DisabledSprite = Skin.Button(Tone.Grey);
        this.Clicking();
        this.Sized(KitControls.ButtonWidth, caption == "" ? KitControls.ButtonHeight : 190);
        var lines = this.Box("Lines").Fill(Gap.Medium, Gap.Tiny, Gap.Medium, KitControls.ButtonLip)
            .AsColumn(-4, Anchor.Center, stretch: true);
        Caption = lines.Label(caption, Styles.Outlined(42)).Named("Caption").Tall(56).OneLine().Hidden(caption == "");
        price = lines.IconText(null, "", Styles.Outlined(48)).Named("Price");
    }

    public Label Amount => price.Caption;

    public Image Currency => price.Picture!;

    /// <summary>A price that cannot be met is written in red; the button stays usable, so that the game can say what is missing.</summary>
    public PriceButton Show(Sprite? currency, long amount, bool affordable = true) =>
        Show(currency, amount.ToString("N0", CultureInfo.CurrentCulture), affordable);

    public PriceButton Show(Sprite? currency, string amount, bool affordable = true)
    {
        Currency.Hidden(currency is null).Sprite = currency;
        (Amount.Text, Amount.Color) = (amount, affordable ? Inks.Cream : Inks.Red);
        return this;
    }
}
