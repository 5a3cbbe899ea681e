/*
 * Holds the one set of colours that the recipes and looks draw on, so changing a value here
 * recolours each effect that uses it. Transparency is chosen at the point of use through
 * WithAlpha.
 */
namespace Garnwick.Client.Units.Effects;

/// <summary>The colours of effects, from the art's palette. One colour means one thing: red strength, yellow speed, green health.</summary>
public static class Tints
{
    public static readonly Color White = Color.White;
    /// <summary>
    /// The hex digits run red, green, blue: 0xfff3d6 is 255, 243, 214.
    /// </summary>
    public static readonly Color Cream = Color.Hex(0xfff3d6);
    public static readonly Color Yellow = Color.Hex(0xffe45c);
    public static readonly Color Gold = Color.Hex(0xf7c440);
    public static readonly Color Amber = Color.Hex(0xf5ac3a);
    public static readonly Color Fire = Color.Hex(0xff7a2e);
    public static readonly Color Red = Color.Hex(0xf0503e);
    public static readonly Color Wine = Color.Hex(0xc0304e);
    public static readonly Color Pink = Color.Hex(0xff9dbd);
    public static readonly Color Violet = Color.Hex(0xc9a2ff);
    public static readonly Color Purple = Color.Hex(0xa562e0);
    public static readonly Color Water = Color.Hex(0x57b4f0);
    public static readonly Color Ice = Color.Hex(0xc4ecf7);
    public static readonly Color Mint = Color.Hex(0x9cffc0);
    public static readonly Color Leaf = Color.Hex(0x6cc04a);
    public static readonly Color Poison = Color.Hex(0xb4e62e);
    public static readonly Color Dust = Color.Hex(0xf0dcb0);
    public static readonly Color Wood = Color.Hex(0xc98b4b);
    public static readonly Color Iron = Color.Hex(0xb4c0d2);
    /// <summary>
    /// The darkest tint, which Thunder uses at half alpha for the cracks it leaves on the ground.
    /// </summary>
    public static readonly Color Soot = Color.Hex(0x3b2a2a);
}
