using Garnwick.Client.Foundation.Widgets;

namespace Garnwick.Client.Screens.Kit;

/// <summary>The pieces of a standard popup or full screen.</summary>
/// <param name="Backdrop">Behind the panel, over the whole canvas. It stops the pointer; listen to it to close on a press outside.</param>
/// <param name="Panel">Everything but the backdrop: what an opening animation scales.</param>
/// <param name="Body">Where the content goes.</param>
public sealed record WindowFrame(Button Backdrop, Widget Panel, Widget Body, Captioned Ribbon, Button Close)
{
    public Label Title => Ribbon.Caption;

    /// <summary>A full screen's row for counters, under its title.</summary>
    public Widget? Header { get; init; }

    /// <summary>A full screen's tabs, when it has any.</summary>
    public Button[] Tabs { get; init; } = [];
}

/// <summary>The two standard windows. The root they are built in should cover the canvas.</summary>
public static class Frames
{
    private const float TitleRoom = 136;
    private const float BeamHeight = 190;
    private const float HeaderHeight = 112;

    /// <summary>Tiles per second: the planks behind a full screen drift slowly along their grain.</summary>
    private static readonly Vector2 PlanksDrift = new(0.03f, 0);

    /// <summary>
    /// A panel in the middle of a dimmed screen. With no height, the body is a stretched column and the panel grows with it.
    /// </summary>
    public static WindowFrame Popup(this Widget root, string title, Action? onClose = null, float width = 1080, float? height = null)
    {
        var backdrop = root.Backdrop(Image.White).Tinted(Inks.Dim);
        backdrop.Add(new SharedDim(backdrop));
        var panel = root.Panel().Wide(width);
        var margins = new Insets(
            KitPanels.FrameInset + Gap.Tiny, TitleRoom, KitPanels.FrameInset + Gap.Tiny, KitPanels.FrameInset + Gap.Medium);
        var body = panel.Box("Body").Wide(width - margins.Left - margins.Right);
        if (height is { } set)
        {
            panel.Tall(set);
            body.Fill(margins.Left, margins.Top, margins.Right, margins.Bottom);
        }
        else
        {
            panel.AsColumn(stretch: true).Padded(margins).Fitted(width: false);
            body.AsColumn(Gap.Large, stretch: true).Fitted(width: false);
        }

        panel.Image(Skin.Sprig).Floating().CenteredOn(Anchor.TopLeft, 22, -14);
        var ribbon = panel.Ribbon(title, MathF.Min(width - 240, 820)).Floating().CenteredOn(Anchor.Top, 0, -32);
        var close = panel.RoundButton("Close", Glyphs.Close, onClose, Tone.Red).Backing().Floating().CenteredOn(Anchor.TopRight, -36, -32);
        return new WindowFrame(backdrop, panel, body, ribbon, close);
    }

    /// <summary>A whole screen: a beam with the title, a row for counters, tabs if any, and one great sheet of parchment.</summary>
    public static WindowFrame FullScreen(this Widget root, string title, Action? onClose = null, params string[] tabs)
    {
        var backdrop = root.Backdrop(null);
        var tile = Skin.Planks.Size;
        backdrop.Image(Skin.Planks).Named("Planks").Fill(-tile.X, -tile.Y).With(planks => (planks.IsTiled, planks.IgnoresPointer) = (true, true))
            .Add(new PatternMaterialMoveHelper(PlanksDrift));
        var panel = root.Box("Panel").Fill();
        var top = BeamHeight + HeaderHeight + Gap.Tiny;
        var tabButtons = tabs.Length == 0 ? [] : panel.Box("Tabs").DockTop(KitControls.TabHeight, top, KitPanels.FrameInset).Tabs(tabs);
        top += tabs.Length == 0 ? 0 : KitControls.TabHeight - 11;
        var body = panel.Panel("Sheet").Fill(Gap.Tiny, top, Gap.Tiny, Gap.Tiny)
            .Box("Body").Fill(
                KitPanels.FrameInset, KitPanels.FrameInset + Gap.Tiny, KitPanels.FrameInset, KitPanels.FrameInset + Gap.Small);

        panel.Image(Skin.Beam).DockTop(BeamHeight + Gap.Tiny, -Gap.Tiny, -Gap.Tiny);
        var header = panel.Box("Header").DockTop(HeaderHeight, BeamHeight, Gap.Large).AsRow(Gap.Large + Gap.Tiny, Anchor.Right);
        panel.Image(Skin.Sprig).CenteredOn(Anchor.TopLeft, 112, -86);
        var ribbon = panel.Ribbon(title).At(Anchor.Top, 0, -Gap.Small);
        var close = panel.RoundButton("Close", Glyphs.Close, onClose, Tone.Red).Backing().At(Anchor.TopRight, -Gap.Medium, -Gap.Small);
        return new WindowFrame(backdrop, panel, body, ribbon, close) { Header = header, Tabs = tabButtons };
    }

    private static Button Backdrop(this Widget root, Sprite? sprite) => root.Area("Backdrop").Fill().With(area => area.Sprite = sprite);
}
