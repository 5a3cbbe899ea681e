namespace Garnwick.Engine.Collision;

/// <summary>A circle or a rotated box on the ground, in x and z.</summary>
internal readonly struct Shape
{
    private Shape(Vector2 centre, Vector2 half, Vector2 axis, float radius)
    {
        (Centre, Half, Axis, Radius) = (centre, half, axis, radius);
        Extent = (Vector2.Abs(axis) * half.X) + (Vector2.Abs(Normal) * half.Y) + new Vector2(radius);
    }

    public Vector2 Centre { get; }

    /// <summary>Half a box's size along <see cref="Axis"/> and across it; zero for a circle.</summary>
    public Vector2 Half { get; }

    public Vector2 Axis { get; }

    /// <summary>Zero for a box.</summary>
    public float Radius { get; }

    /// <summary>Half the size of the bounds.</summary>
    public Vector2 Extent { get; }

    public Vector2 Min => Centre - Extent;

    public Vector2 Max => Centre + Extent;

    public bool IsCircle => Half == Vector2.Zero;

    private Vector2 Normal => new(-Axis.Y, Axis.X);

    public static Shape Circle(Vector2 centre, float radius) => new(centre, Vector2.Zero, Vector2.UnitX, radius);

    public static Shape Box(Vector2 centre, Vector2 size, Vector2 axis) => new(centre, size / 2, axis, 0);

    public bool Overlaps(in Shape other)
    {
        if (Vector2.GreaterThanAny(Min, other.Max) || Vector2.GreaterThanAny(other.Min, Max))
            return false;
        if (!IsCircle && !other.IsCircle)
            return !SeparatesFrom(other) && !other.SeparatesFrom(this);

        var gap = IsCircle ? Centre - other.NearestCore(Centre) : other.Centre - NearestCore(other.Centre);
        return gap.LengthSquared() <= (Radius + other.Radius) * (Radius + other.Radius);
    }

    /// <summary>The shortest move that takes a circle out of this shape; zero when it is outside.</summary>
    public Vector2 PushOut(Vector2 centre, float radius)
    {
        var gap = centre - NearestCore(centre);
        var (distance, reach) = (gap.Length(), radius + Radius);
        if (distance >= reach)
            return Vector2.Zero;
        if (distance > 1e-3f)
            return gap * ((reach - distance) / distance);

        // The centre is inside: leave by the nearest side.
        var local = ToLocal(centre - Centre);
        var room = Half - Vector2.Abs(local) + new Vector2(reach);
        return room.X <= room.Y ? Axis * MathF.CopySign(room.X, local.X) : Normal * MathF.CopySign(room.Y, local.Y);
    }

    /// <summary>The distance along a unit direction at which a ray enters; null when it misses or starts inside.</summary>
    public float? Raycast(Vector2 origin, Vector2 direction)
    {
        var from = origin - Centre;
        if (IsCircle)
        {
            var along = -Vector2.Dot(from, direction);
            var entry = along - MathF.Sqrt((Radius * Radius) - from.LengthSquared() + (along * along));
            return entry >= 0 ? entry : null;
        }

        var (start, step) = (ToLocal(from), ToLocal(direction));
        var (a, b) = ((-Half - start) / step, (Half - start) / step);
        var (near, far) = (Vector2.MinNumber(a, b), Vector2.MaxNumber(a, b));
        var enter = MathF.Max(near.X, near.Y);
        return enter >= 0 && enter <= MathF.Min(far.X, far.Y) ? enter : null;
    }

    // A circle's core is its centre, a box's is the box.
    private Vector2 NearestCore(Vector2 point)
    {
        if (IsCircle)
            return Centre;
        var local = Vector2.Clamp(ToLocal(point - Centre), -Half, Half);
        return Centre + (Axis * local.X) + (Normal * local.Y);
    }

    private Vector2 ToLocal(Vector2 offset) => new(Vector2.Dot(offset, Axis), Vector2.Dot(offset, Normal));

    private bool SeparatesFrom(in Shape box)
    {
        var extent = (Vector2.Abs(ToLocal(box.Axis)) * box.Half.X) + (Vector2.Abs(ToLocal(box.Normal)) * box.Half.Y);
        return Vector2.GreaterThanAny(Vector2.Abs(ToLocal(box.Centre - Centre)), Half + extent);
    }
}
