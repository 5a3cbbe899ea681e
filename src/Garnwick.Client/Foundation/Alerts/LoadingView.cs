/*
 * Builds two canvases under a given object, both hidden at first: the constructor makes the
 * progress screen, and AddBusyOverlay makes the separate busy overlay. Show sets the tip and
 * reveals the progress screen, while ShowProgress changes only the bar, shown or not. Hiding
 * either canvas is left to the caller.
 */
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Foundation.Alerts;

/// <summary>The progress screen: a forest at dusk, a tip, and the bar.</summary>
internal sealed class LoadingView
{
    private const float BarWidth = 960;
    private const float BarHeight = 76;
    private const int SpinnerDots = 8;

    public LoadingView(SceneObject parent)
    {
        Root = parent.Canvas("LoadingScreen", CanvasOrders.Loading).Hidden();
        Root.Image(SpriteLibrary.Shipped.Get(Atlases.Pictures, "loading_forest")).Fill().Blocking();
        Tip = Root.Plate().Sized(1060, 250).At(Anchor.Bottom, 0, 110).Label("", Styles.Light).Named("Tip").Fill(Gap.Large, Gap.Medium);
        Bar = Root.Bar(Inks.Green, BarWidth, BarHeight).At(Anchor.Bottom, 0, 400);
    }

    public Canvas Root { get; }

    public Label Tip { get; }

    public Bar Bar { get; }

    /// <summary>Stops the pointer at once, and shows a ring of pulsing dots once the wait has lasted a second.</summary>
    public static Canvas AddBusyOverlay(SceneObject parent)
    {
        var canvas = parent.Canvas("Busy", CanvasOrders.Busy).Hidden();
        var overlay = canvas.Solid(Inks.Dim.WithAlpha(0.35f)).Fill().Blocking();
        var plate = overlay.Plate().Sized(260);
        canvas.Add(new LoadingScreen(overlay, [.. Enumerable.Range(0, SpinnerDots).Select(AddDot)]));
        return canvas;

        Widget AddDot(int index)
        {
            // Spaces the dots evenly on a circle of radius 72 around the plate's centre: index 0
            // lies at (0, 72) and index 2, a quarter turn on, at (72, 0).
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / SpinnerDots);
            return plate.Image(Skin.Circle).Sized(44).At(72 * sin, 72 * cos).Tinted(Inks.Gold);
        }
    }

    public void Show(string tip)
    {
        Tip.Text = tip;
        Root.SetActive(true);
    }

    public void ShowProgress(float percent)
    {
        // The bar takes a share and the text a whole percentage. The cast drops the fraction, so
        // 42.9 fills 0.429 and reads "42%", and "100%" does not appear before 100 is reached.
        Bar.Value = percent / 100;
        Bar.Text = $"{(int)percent}%";
    }
}
