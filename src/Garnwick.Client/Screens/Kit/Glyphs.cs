/*
 * Loads the shared sign sprites once into static fields, so that the window frames and controls of
 * the kit can use them by field instead of by sprite name.
 */
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Screens.Kit;

/// <summary>The small signs that every screen needs. They are outlined, so they show on any ground.</summary>
public static class Glyphs
{
    /// <summary>
    /// The fields are filled together, no later than the first read of one of them, so the sprite
    /// sources must be ready by then. An exception in one lookup would make the whole class
    /// unusable.
    /// </summary>
    public static readonly Sprite Close = Skin.Get("glyph_close");
    public static readonly Sprite Back = Skin.Get("glyph_back");
    public static readonly Sprite Check = Skin.Get("glyph_check");
    public static readonly Sprite Plus = Skin.Get("glyph_plus");
    public static readonly Sprite Minus = Skin.Get("glyph_minus");
    public static readonly Sprite Lock = Skin.Get("glyph_lock");
    public static readonly Sprite Left = Skin.Get("glyph_left");
    public static readonly Sprite Right = Skin.Get("glyph_right");
    public static readonly Sprite Up = Skin.Get("glyph_up");
    public static readonly Sprite Down = Skin.Get("glyph_down");
    public static readonly Sprite Info = Skin.Get("glyph_info");
    public static readonly Sprite Star = Skin.Get("glyph_star");
    public static readonly Sprite Heart = Skin.Get("glyph_heart");
    public static readonly Sprite Sword = Skin.Get("glyph_sword");
    public static readonly Sprite Clock = Skin.Get("glyph_clock");
    public static readonly Sprite Search = Skin.Get("glyph_search");
    public static readonly Sprite Edit = Skin.Get("glyph_edit");
    public static readonly Sprite Refresh = Skin.Get("glyph_refresh");
    public static readonly Sprite Video = Skin.Get("glyph_video");
    public static readonly Sprite Gear = Skin.Get("glyph_gear");
    /// <summary>
    /// Gold and Diamond come from the icon atlas of the shipped sprite library, not through
    /// Skin.Get like the signs above.
    /// </summary>
    public static readonly Sprite Gold = SpriteLibrary.Shipped.Get(Atlases.Icons, "gold");
    public static readonly Sprite Diamond = SpriteLibrary.Shipped.Get(Atlases.Icons, "diamond");
}
