using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>How the cards of heroes and equipment show what is in use, chosen or not yet won.</summary>
public static class CardLooks
{
    public static readonly Color Silhouette = new(0, 0, 0, 0.59f);

    private static readonly Color InUse = Color.Hex(0xDDF7BE);
    private static readonly Color Parchment = Color.Hex(0xFFE9A8);
    private static readonly Color NotOwned = Color.Hex(0xEBDFCB);

    public static Color Tint(bool isInUse, bool isOwned) => isInUse ? InUse : isOwned ? Color.White : NotOwned;

    /// <summary>The ring around a chosen card; hidden at first.</summary>
    public static Image FocusRing(this Widget card) => card.Image(Skin.SlotFocus).Named("Focus").Fill(-10, -10, -10, -4).Hidden();

    /// <summary>An empty slot is half clear; over a picture it needs this behind it. Add the slot afterwards.</summary>
    public static Image SocketBacking(this Widget parent) => parent.Image(Skin.Rounded).Tinted(Parchment).Fill(6, 6, 6, 10);

    /// <summary>A small round sign on the bottom right corner of a slot.</summary>
    public static Image Mark(this Widget slot, Sprite glyph, Tone tone, float size = 68) =>
        slot.Image(Skin.RoundButton(tone)).Named("Mark").Sized(size).At(Anchor.BottomRight, 6, -2)
            .With(mark => mark.Icon(glyph, size * 0.64f));
}
