using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>Buttons that say what they do and what it costs in gold on one line.</summary>
public static class InlinePrices
{
    public static Button Priced(this Button button)
    {
        button.Caption!.OneLine().InlineSprites = [Glyphs.Gold];
        return button;
    }

    public static void ShowPrice(this Button button, FormattableString price, string action) =>
        button.Caption!.Text = $"<sprite=0> {FormattableString.Invariant(price)} {action}";

    /// <summary>A button that cannot do its work is faint but still answers, so that the game can say what is missing.</summary>
    public static void ShowReady(this Button button, bool isReady) => button.Opacity = isReady ? 1 : 0.5f;
}
