namespace Garnwick.Engine.Graphics;

/// <summary>A named part of a texture.</summary>
/// <param name="Uv">The part, in texture coordinates (0 to 1, y down).</param>
/// <param name="Size">In design pixels, whatever the texture's resolution.</param>
/// <param name="Pivot">The origin as a share of the size, y up; it may lie outside the sprite.</param>
public sealed record Sprite(string Name, Texture Texture, Rect Uv, Vector2 Size, Vector2 Pivot)
{
    /// <summary>Design pixels in one world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>The nine-slice margins in design pixels; zero for a plain sprite.</summary>
    public Insets Border { get; init; }

    /// <summary>The extent around the pivot in world units, y up.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    public static Sprite Whole(Texture texture, string name = "") =>
        new(name, texture, new Rect(0, 0, 1, 1), new Vector2(texture.Width, texture.Height), new Vector2(0.5f));

    /// <summary>The texture coordinate at a share of the size, y up.</summary>
    public Vector2 UvAt(Vector2 share) => Uv.At(new Vector2(share.X, 1 - share.Y));
}

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }
}
