using System.Runtime.CompilerServices;

namespace Garnwick.Client.World.Maps.Geometry;

/// <summary>
/// How far inside a shape each whole-numbered point of a square map lies (negative: outside), up to <see cref="Reach"/> either way.
/// Ground edges, walls, tiles and scenery margins are all read from such fields.
/// Its loops are optimised from their first run, because that run is the one a player waits for.
/// </summary>
public sealed class DepthField
{
    public const float Reach = 6;

    private readonly float[] depths;
    private readonly int side;

    public DepthField(int size)
    {
        side = size + 1;
        depths = new float[side * side];
        Array.Fill(depths, -Reach);
    }

    public int Size => side - 1;

    /// <summary>Points beyond the map read as the nearest point on its border.</summary>
    public float this[int x, int z] => depths[Math.Clamp(z, 0, side - 1) * side + Math.Clamp(x, 0, side - 1)];

    public void Add(Outline shape) => Combine(shape, subtract: false);

    public void Subtract(Outline shape) => Combine(shape, subtract: true);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(DepthField other)
    {
        for (var i = 0; i < depths.Length; i++)
            depths[i] = float.MaxNative(depths[i], other.depths[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Subtract(DepthField other)
    {
        for (var i = 0; i < depths.Length; i++)
            depths[i] = float.MinNative(depths[i], -other.depths[i]);
    }

    /// <summary>Lets the outline stray by up to <paramref name="amount"/> units.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Wobble(MapNoise noise, float amount)
    {
        for (var i = 0; i < depths.Length; i++)
        {
            var room = Reach - MathF.Abs(depths[i]);
            if (room > 0)
                depths[i] += (noise.Layered(new Vector2(i % side, i / side), 6) * 2 - 1) * MathF.Min(amount, room);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(Vector2 point)
    {
        var (x, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var near = float.Lerp(this[x, z], this[x + 1, z], point.X - x);
        return float.Lerp(near, float.Lerp(this[x, z + 1], this[x + 1, z + 1], point.X - x), point.Y - z);
    }

    /// <summary>Like <see cref="At"/>, but outlines read this way have no corners.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SmoothAt(Vector2 point)
    {
        var (x, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        float Row(int row) => Outline.Spline(this[x - 1, row], this[x, row], this[x + 1, row], this[x + 2, row], point.X - x);

        return Outline.Spline(Row(z - 1), Row(z), Row(z + 1), Row(z + 2), point.Y - z);
    }

    // Distances are measured only near the line, and a scan of each row finds the inside: a map has to compile while a screen fades.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Combine(Outline shape, bool subtract)
    {
        var reach = Reach + MathF.Abs(shape.Margin);
        var (left, near, right, far) = shape.IsInverted
            ? (0, 0, Size, Size)
            : Bounds(shape.Points.Aggregate(Vector2.Min), shape.Points.Aggregate(Vector2.Max), reach);
        var width = right - left + 1;
        var squared = new float[width * (far - near + 1)];
        var crossings = new bool[squared.Length];
        Array.Fill(squared, reach * reach);

        foreach (var (from, to) in shape.Segments())
        {
            var box = Bounds(Vector2.Min(from, to), Vector2.Max(from, to), reach);
            for (var z = box.Near; z <= box.Far; z++)
            {
                var row = (z - near) * width - left;
                for (var x = box.Left; x <= box.Right; x++)
                    squared[row + x] = float.MinNative(squared[row + x], Outline.DistanceSquared(new Vector2(x, z), from, to));

                if (shape.IsClosed && from.Y <= z != to.Y <= z)
                {
                    var crossing = (int)MathF.Ceiling(float.Lerp(from.X, to.X, (z - from.Y) / (to.Y - from.Y)));
                    if (crossing <= right)
                        crossings[row + Math.Max(crossing, left)] ^= true;
                }
            }
        }

        for (var z = near; z <= far; z++)
        {
            var inside = false;
            for (var x = left; x <= right; x++)
            {
                var local = (z - near) * width + x - left;
                inside ^= crossings[local];
                var depth = Math.Clamp(MathF.Sqrt(squared[local]) * (inside ? 1 : -1) + shape.Margin, -Reach, Reach);
                if (shape.IsInverted)
                    depth = -depth;
                ref var target = ref depths[z * side + x];
                target = subtract ? MathF.Min(target, -depth) : MathF.Max(target, depth);
            }
        }
    }

    private (int Left, int Near, int Right, int Far) Bounds(Vector2 min, Vector2 max, float reach) => (
        Math.Clamp((int)(min.X - reach), 0, Size),
        Math.Clamp((int)(min.Y - reach), 0, Size),
        Math.Clamp((int)(max.X + reach) + 1, 0, Size),
        Math.Clamp((int)(max.Y + reach) + 1, 0, Size));
}
