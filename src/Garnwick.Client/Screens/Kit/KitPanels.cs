namespace Garnwick.Client.Screens.Kit;

/// <summary>Surfaces and decoration. Each call adds a child and returns it.</summary>
public static class KitPanels
{
    /// <summary>How far a bubble's tail reaches into the bubble.</summary>
    public const float BubbleTailOverlap = 18;

    /// <summary>From the edge of a <see cref="Panel"/> or <see cref="Board"/> to where its content may start.</summary>
    public const float FrameInset = 76;

    /// <summary>Parchment in a wooden frame.</summary>
    public static Image Panel(this SceneObject parent, string name = "Panel") => parent.Image(Skin.Frame).Named(name).Blocking();

    /// <summary>Dark wood in a wooden frame, for light text.</summary>
    public static Image Board(this SceneObject parent, string name = "Board") => parent.Image(Skin.Board).Named(name).Blocking();

    /// <summary>A raised, paler sheet: one entry of a list.</summary>
    public static Image Card(this SceneObject parent, string name = "Card") => parent.Image(Skin.Card).Named(name);

    /// <summary>A sunken, darker area: the ground of a list or of some figures.</summary>
    public static Image Well(this SceneObject parent, string name = "Well") => parent.Image(Skin.Well).Named(name);

    /// <summary>A dark, half-clear plate for text over the world.</summary>
    public static Image Plate(this SceneObject parent, string name = "Plate") => parent.Image(Skin.Dark).Named(name);

    public static Image Divider(this SceneObject parent, float width = 800) => parent.Image(Skin.Divider).Wide(width);

    /// <summary>A title on a ribbon.</summary>
    public static Captioned Ribbon(this SceneObject parent, string title, float width = 820)
    {
        var ribbon = parent.AddChild(new Captioned("Ribbon", Skin.Ribbon, title, Styles.Title)).Wide(width);
        ribbon.Caption.Named("Title").Fill(100, 20, 100, 58).OneLine();
        return ribbon;
    }

    /// <summary>A speech bubble that grows with its text. Its pivot is the foot of the bubble, just above the tail.</summary>
    /// <param name="parent">Where it goes.</param>
    /// <param name="text">What it says.</param>
    /// <param name="width">The width to wrap the text to; with none it stays on one line.</param>
    public static Captioned Tooltip(this SceneObject parent, string text = "", float? width = null)
    {
        var bubble = parent.AddChild(new Captioned("Tooltip", Skin.Bubble, text, Styles.Body)).Pin(Anchor.Center, Anchor.Bottom);
        bubble.AsColumn(Gap.Tiny).Padded(new Insets(Gap.Large, Gap.Medium, Gap.Large, Gap.Medium + Gap.Tiny)).Fitted();
        bubble.Image(Skin.BubbleTail).Floating().Pin(Anchor.Bottom, Anchor.Top, 0, BubbleTailOverlap);
        if (width is { } wrapped)
            bubble.Caption.Wide(wrapped);
        return bubble;
    }

    /// <summary>An icon and its number on a dark pill, as for the gold that the player holds.</summary>
    public static Captioned Counter(this SceneObject parent, Sprite? icon, string amount = "", float width = 300)
    {
        var pill = parent.AddChild(new Captioned("Counter", Skin.Pill, amount, Styles.Light)).Sized(width, 80);
        pill.Caption.Fill(84, 0, Gap.Medium + Gap.Tiny, 0).Aligned(Anchor.Right).OneLine();
        pill.Picture = pill.Icon(icon, 104).Named("Icon").At(Anchor.Left, -20);
        return pill;
    }

    /// <summary>An icon with a text after it, as wide as the two.</summary>
    public static Captioned IconText(this SceneObject parent, Sprite? icon, string text, TextStyle? style = null)
    {
        var pair = parent.AddChild(new Captioned("IconText", null, text, style ?? Styles.Body)).AsRow(Gap.Tiny).Fitted();
        pair.Picture = pair.Icon(icon, pair.Caption.FontSize * 1.4f).Named("Icon");
        pair.Picture.MoveToFirstSibling();
        return pair;
    }

    /// <summary>A red dot on the parent's top right corner; with a text, a red tag that grows with it.</summary>
    public static Captioned Badge(this SceneObject parent, string text = "")
    {
        var badge = parent.AddChild(new Captioned("Badge", Skin.Badge, text, Styles.Outlined(32))).Floating();
        return badge.CenteredOn(Anchor.TopRight, -Gap.Small, -Gap.Small).AsRow().Padded(text == "" ? 26 : 20, text == "" ? 5.5f : 10)
            .Fitted();
    }

    /// <summary>Slowly turning light, for behind a prize.</summary>
    public static Image Rays(this SceneObject parent, float size, Color? color = null)
    {
        var rays = parent.Image(Skin.Rays).Sized(size).Tinted(color ?? Inks.Gold);
        rays.Add<Turning>();
        return rays;
    }

    private sealed class Turning : Component
    {
        private const float DegreesPerSecond = -14;

        protected override void OnUpdate() => Object.LocalRotation = Rotations.Roll(Time.RealNow * DegreesPerSecond);
    }
}
