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

    // The points lie in square blocks, and a block wholly outside or wholly inside a shape is one block shared by every field.
    // Most of a map is far from any one ground's edges: the big world's twenty-odd fields, kept for as long as it is played,
    // took 12 MB as whole arrays and hold a tenth of their blocks now.
    private const int BlockShift = 4;
    private const int BlockSide = 1 << BlockShift;
    private const int BlockMask = BlockSide - 1;

    private static readonly float[] Outside = Filled(-Reach);
    private static readonly float[] Inside = Filled(Reach);

    private readonly float[][] blocks;
    private readonly int side;
    private readonly int across;

    public DepthField(int size)
    {
        side = size + 1;
        across = (side + BlockMask) >> BlockShift;
        blocks = new float[across * across][];
        Array.Fill(blocks, Outside);
    }

    public int Size => side - 1;

    /// <summary>Points beyond the map read as the nearest point on its border.</summary>
    public float this[int x, int z] => Read(Math.Clamp(x, 0, side - 1), Math.Clamp(z, 0, side - 1));

    public void Add(Outline shape) => Combine(shape, subtract: false);

    public void Subtract(Outline shape) => Combine(shape, subtract: true);

    // No depth lies beyond the reach, so a shared block of the other field either leaves a block as it is or sets it whole.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(DepthField other)
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            var theirs = other.blocks[i];
            if (ReferenceEquals(theirs, Outside) || ReferenceEquals(blocks[i], Inside))
                continue;
            if (ReferenceEquals(theirs, Inside))
            {
                blocks[i] = Inside;
                continue;
            }

            var mine = Own(i);
            for (var k = 0; k < mine.Length; k++)
                mine[k] = float.MaxNative(mine[k], theirs[k]);
        }

        ShareBlocks(0, 0, Size, Size);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Subtract(DepthField other)
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            var theirs = other.blocks[i];
            if (ReferenceEquals(theirs, Inside))
            {
                blocks[i] = Outside;
                continue;
            }

            if (ReferenceEquals(theirs, Outside) || ReferenceEquals(blocks[i], Outside))
                continue;

            var mine = Own(i);
            for (var k = 0; k < mine.Length; k++)
                mine[k] = float.MinNative(mine[k], -theirs[k]);
        }

        ShareBlocks(0, 0, Size, Size);
    }

    /// <summary>Lets the outline stray by up to <paramref name="amount"/> units.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Wobble(MapNoise noise, float amount)
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            // A shared block lies at the reach, where there is no room to stray.
            var block = blocks[i];
            if (IsShared(block))
                continue;

            var (left, near) = ((i % across) << BlockShift, (i / across) << BlockShift);
            for (var z = near; z < Math.Min(near + BlockSide, side); z++)
            {
                for (var x = left; x < Math.Min(left + BlockSide, side); x++)
                {
                    ref var depth = ref block[((z & BlockMask) << BlockShift) | (x & BlockMask)];
                    var room = Reach - MathF.Abs(depth);
                    if (room > 0)
                        depth += (noise.Layered(new Vector2(x, z), 6) * 2 - 1) * MathF.Min(amount, room);
                }
            }
        }

        ShareBlocks(0, 0, Size, Size);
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
                var target = Read(x, z);
                Write(x, z, subtract ? MathF.Min(target, -depth) : MathF.Max(target, depth));
            }
        }

        ShareBlocks(left, near, right, far);
    }

    private static float[] Filled(float depth)
    {
        var block = new float[BlockSide * BlockSide];
        Array.Fill(block, depth);
        return block;
    }

    private float[] Own(int index) => IsShared(blocks[index]) ? blocks[index] = (float[])blocks[index].Clone() : blocks[index];

    private static bool IsShared(float[] block) => ReferenceEquals(block, Outside) || ReferenceEquals(block, Inside);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref float[] BlockOf(int x, int z) => ref blocks[(z >> BlockShift) * across + (x >> BlockShift)];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Read(int x, int z) => BlockOf(x, z)[((z & BlockMask) << BlockShift) | (x & BlockMask)];

    // A point that keeps its value, to the bit, leaves a shared block shared.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Write(int x, int z, float depth)
    {
        ref var block = ref BlockOf(x, z);
        ref var point = ref block[((z & BlockMask) << BlockShift) | (x & BlockMask)];
        if (BitConverter.SingleToInt32Bits(point) == BitConverter.SingleToInt32Bits(depth))
            return;
        if (IsShared(block))
        {
            block = (float[])block.Clone();
            point = ref block[((z & BlockMask) << BlockShift) | (x & BlockMask)];
        }

        point = depth;
    }

    // Blocks of the area that have come to lie wholly at the reach give way to the shared ones.
    private void ShareBlocks(int left, int near, int right, int far)
    {
        for (var z = near & ~BlockMask; z <= far; z += BlockSide)
        {
            for (var x = left & ~BlockMask; x <= right; x += BlockSide)
            {
                ref var block = ref BlockOf(x, z);
                if (IsShared(block))
                    continue;
                if (IsAll(x, z, -Reach))
                    block = Outside;
                else if (IsAll(x, z, Reach))
                    block = Inside;
            }
        }
    }

    // Only the points on the map count: the rest of a block at its far edges is never read.
    private bool IsAll(int left, int near, float depth)
    {
        for (var z = near; z < Math.Min(near + BlockSide, side); z++)
        {
            for (var x = left; x < Math.Min(left + BlockSide, side); x++)
            {
                if (BitConverter.SingleToInt32Bits(Read(x, z)) != BitConverter.SingleToInt32Bits(depth))
                    return false;
            }
        }

        return true;
    }

    private (int Left, int Near, int Right, int Far) Bounds(Vector2 min, Vector2 max, float reach) => (
        Math.Clamp((int)(min.X - reach), 0, Size),
        Math.Clamp((int)(min.Y - reach), 0, Size),
        Math.Clamp((int)(max.X + reach) + 1, 0, Size),
        Math.Clamp((int)(max.Y + reach) + 1, 0, Size));
}
