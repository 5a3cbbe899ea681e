/*
 * Paints a compiled map into one square texture and keeps the finished sprite per map. Of hands
 * the texture a Paint callback, which fills the ground first and then blends scenery dots over it,
 * so the dots need the ground's pixels in place. PaintStrip handles one map row, working through
 * the coats of a tile from the last to the first, while PaintBeneath puts a coat under what the
 * tile already holds and reports when nothing more can show through. Both stages place pixels
 * through IndexOf.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Geometry;

namespace Garnwick.Client.World.Ground;

/// <summary>A world seen from above, painted from its map: x runs to the right and z upward, and the picture spans the whole map.</summary>
public sealed class WorldPicture
{
    private const int LargestSide = 1440;
    private const int MostPixelsPerUnit = 10;

    /// <summary>
    /// Keys are held weakly, so an entry does not keep its map alive, even where the sprite's paint
    /// callback leads back to that map.
    /// </summary>
    private static readonly ConditionalWeakTable<CompiledMap, Sprite> Pictures = [];
    private static readonly Vector4 Ink = Color.Hex(0x3B2417).Premultiplied;

    private readonly CompiledMap map;
    private readonly int scale;
    private readonly int side;

    private WorldPicture(CompiledMap map)
    {
        this.map = map;
        // Whole pixels per map unit: size 200 gives 1440 / 200 = 7 and a side of 1400; size 100
        // gives 14, cut to 10. Above 1440 the division yields 0, raised to 1, so the side then
        // exceeds LargestSide.
        scale = Math.Clamp(LargestSide / map.Size, 1, MostPixelsPerUnit);
        side = map.Size * scale;
    }

    /// <summary>The pixels are painted when the picture is first drawn, and again if it is drawn after a long while.</summary>
    public static Sprite Of(CompiledMap map) => Pictures.GetValue(map, static map =>
    {
        var painter = new WorldPicture(map);
        var picture = new Texture(painter.side, painter.side, painter.Paint) { IsFixed = true, MayLeaveMemory = true };
        return Sprite.Whole(picture, map.Name);
    });

    private byte[] Paint()
    {
        var bytes = new byte[side * side * 4];
        var coats = GroundCoat.Of(map);
        // Strips can share the array without a lock because each writes only the pixel rows of its
        // own z. The cast sits inside the lambda because a span cannot be captured.
        Parallel.For(0, map.Size, z => PaintStrip(MemoryMarshal.Cast<byte, uint>(bytes.AsSpan()), coats, z));
        // Dots with a smaller x + z are painted later and so overlap those with a larger sum.
        foreach (var (kind, position) in map.Scenery.OrderByDescending(placed => placed.Position.X + placed.Position.Y))
        {
            if (kind.MapColor is { } color)
                PaintDot(bytes, position, 0.9f + kind.Footprint.X * 0.35f, color);
        }

        return bytes;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintStrip(Span<uint> pixels, List<GroundCoat> coats, int z)
    {
        // Allocated once, outside the loop, since stack memory is freed only when the method
        // returns. At most 10 * 10 vectors.
        Span<Vector4> tile = stackalloc Vector4[scale * scale];
        for (var x = 0; x < map.Size; x++)
        {
            // PaintBeneath reads the alpha already in the tile, so the last tile's colours must go
            // first.
            tile.Clear();
            for (var index = coats.Count - 1; index >= 0; index--)
            {
                // 0.71 is just over half a unit tile's diagonal (0.707), so the reach from its
                // centre covers the corners.
                if (coats[index].IsNear(new Vector2(x + 0.5f, z + 0.5f), 0.71f) && PaintBeneath(tile, coats[index], x, z))
                    break;
            }

            for (var i = 0; i < tile.Length; i++)
                pixels[IndexOf(x * scale + i % scale, z * scale + i / scale)] = GroundRamps.Pack(tile[i]);
        }
    }

    /// <returns>Whether the tile is opaque now.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool PaintBeneath(Span<Vector4> tile, GroundCoat coat, int x, int z)
    {
        var origin = new Vector2(x, z);
        // Depth is read at the four corners only and blended between them; neighbouring tiles read
        // the same points along their common edge.
        var (nearLeft, nearRight) = (coat.DepthAt(origin), coat.DepthAt(origin + Vector2.UnitX));
        var (farLeft, farRight) = (coat.DepthAt(origin + Vector2.UnitY), coat.DepthAt(origin + Vector2.One));
        var isOpaque = true;
        for (var i = 0; i < tile.Length; i++)
        {
            var share = new Vector2(i % scale + 0.5f, i / scale + 0.5f) / scale;
            var depth = float.Lerp(float.Lerp(nearLeft, nearRight, share.X), float.Lerp(farLeft, farRight, share.X), share.Y);
            var tone = depth > coat.Style.EdgeEnd - 1 ? coat.ToneAt(origin + share) : 0;

            // Edge bands are thinner than a pixel here, so a pixel takes the mean of the depths it spans.
            var color = Vector4.Zero;
            for (var sample = -1.5f; sample < 2; sample++)
                color += GroundRamps.ColorOf(coat, depth + sample * 0.3f / scale, tone).Premultiplied / 4;
            // Premultiplied colours add up: a pixel at alpha 0.75 takes a quarter of this coat.
            tile[i] += color * (1 - tile[i].W);
            isOpaque &= tile[i].W > 0.999f;
        }

        return isOpaque;
    }

    private void PaintDot(byte[] bytes, Vector2 centre, float radius, Color color)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        var (min, max) = ((centre - new Vector2(radius)) * scale, (centre + new Vector2(radius)) * scale);
        for (var z = Math.Max(0, (int)min.Y); z <= Math.Min(side - 1, max.Y); z++)
        {
            for (var x = Math.Max(0, (int)min.X); x <= Math.Min(side - 1, max.X); x++)
            {
                var offset = ViewAxes.ToView(new Vector2(x + 0.5f, z + 0.5f) / scale - centre);
                // Pixels inward from the rim; negative values clamp to 0 below and leave the
                // ground as it was.
                var inside = (radius - offset.Length()) * scale;
                var lit = Color.Lerp(color, Color.White, 0.18f * (offset.Y - offset.X) / radius).Premultiplied;
                // Up to 1.2 pixels inside the rim the paint is 60% ink, and from 1.8 it is all
                // fill.
                var paint = Vector4.Lerp(Ink, lit, Math.Clamp(inside - 0.8f, 0.4f, 1));
                var at = IndexOf(x, z) * 4;
                var under = new Vector4(bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) / 255;
                pixels[IndexOf(x, z)] = GroundRamps.Pack(Vector4.Lerp(under, paint, Maths.Clamp01(inside)));
            }
        }
    }

    /// <summary>
    /// Rows run from the largest z down: with a side of 1000, z = 0 lands in row 999.
    /// </summary>
    private int IndexOf(int x, int z) => (side - 1 - z) * side + x;
}
