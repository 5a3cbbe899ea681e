/*
 * Rectangle arithmetic for hit tests and clipping, in which the least edges belong to the
 * rectangle, the greatest do not, and a side of zero or less makes it empty.
 */
namespace Garnwick.Engine;

/// <summary>An axis-aligned rectangle from its least corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // A gap on an axis would give a negative size, so it is cut to zero: x from 0 to 2 against
        // 5 to 7 gives 2 - 5 = -3, hence width 0. Rectangles that merely touch therefore do not
        // overlap.
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + (2 * margin), Height + (2 * margin));

    /// <summary>The point at a share of the width and height.</summary>
    public Vector2 At(Vector2 share) => Min + (Size * share);
}
