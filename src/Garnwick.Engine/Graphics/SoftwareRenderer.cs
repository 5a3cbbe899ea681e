/*
 * Rasterises a draw list on the processor. Render blackens the target, then cuts it into bands of
 * rows that run in parallel; each band goes through all the batches in order, so later triangles
 * blend over earlier ones. Fill tests pixel centres against a triangle's three edges in
 * whole-number arithmetic, then mixes the vertex colours, samples the texture and blends. Bands
 * share no rows, so they write to the one pixel array without locks, but the frame must stay
 * unchanged until Render returns.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Garnwick.Engine.Graphics;

/// <summary>Draws a frame into a texture by the same rules as a graphics card, for screenshots without a display.</summary>
public sealed class SoftwareRenderer(int width, int height)
{
    private const int BandHeight = 64;
    private const int Subpixels = 256;
    private const uint OpaqueBlack = 0xFF000000;

    /// <summary>
    /// Each Render overwrites this same texture, so a caller that wants to keep a frame must copy
    /// it first.
    /// </summary>
    public Texture Target { get; } = new(width, height);

    /// <summary>The stage as it stands, at the screen's size.</summary>
    public static Texture Capture()
    {
        var frame = new DrawList();
        GameLoop.Draw(frame);
        var renderer = new SoftwareRenderer(Screen.Width, Screen.Height);
        renderer.Render(frame);
        return renderer.Target;
    }

    public void Render(DrawList frame)
    {
        MemoryMarshal.Cast<byte, uint>(Target.Pixels.AsSpan()).Fill(OpaqueBlack);
        Parallel.For(0, (height + BandHeight - 1) / BandHeight, band =>
        {
            // The last band may be short: at a height of 100 there are two, covering rows 0 to 64
            // and 64 to 100.
            var rows = new Rect(0, band * BandHeight, width, BandHeight).Intersect(new Rect(0, 0, width, height));
            var vertices = frame.Vertices;
            foreach (var batch in frame.Batches)
            {
                var clip = batch.Clip.Intersect(rows);
                // A batch that misses this band gets an empty slice, so none of its triangles are
                // set up.
                var indices = frame.Indices.Slice(batch.FirstIndex, clip.IsEmpty ? 0 : batch.IndexCount);
                for (var i = 0; i < indices.Length; i += 3)
                    Fill(batch, clip, vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            }
        });
        Target.MarkChanged();
    }

    private static Vector4 Sample(Texture texture, ReadOnlySpan<uint> texels, Vector2 uv)
    {
        // Texel centres lie at halves, hence the shift. With a width of 4, a u of 0.5 gives 1.5,
        // an equal mix of texels 1 and 2.
        var (x, y) = ((uv.X * texture.Width) - 0.5f, (uv.Y * texture.Height) - 0.5f);
        var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (x0, x1) = (Address(left, texture.Width), Address(left + 1, texture.Width));
        var (row0, row1) = (Address(top, texture.Height) * texture.Width, Address(top + 1, texture.Height) * texture.Width);
        var upper = Vector4.Lerp(Unpack(texels[row0 + x0]), Unpack(texels[row0 + x1]), x - left);
        var lower = Vector4.Lerp(Unpack(texels[row1 + x0]), Unpack(texels[row1 + x1]), x - left);
        return Vector4.Lerp(upper, lower, y - top);

        // The second remainder brings negatives into range: at size 4, -1 wraps to 3 when the
        // texture repeats, and otherwise clamps to 0.
        int Address(int at, int size) => texture.Repeats ? ((at % size) + size) % size : Math.Clamp(at, 0, size - 1);
    }

    private static Vector4 Unpack(uint pixel) =>
        Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte())).AsInt32())
            .AsVector4() / 255;

    private static uint Pack(Vector4 color)
    {
        // The cast in the next line cuts off fractions, so adding a half rounds to the nearest:
        // 0.5 becomes 127.5, then 128.
        var bytes = (Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255) + new Vector4(0.5f);
        return (uint)bytes.X | ((uint)bytes.Y << 8) | ((uint)bytes.Z << 16) | OpaqueBlack;
    }

    private void Fill(in DrawBatch batch, Rect clip, Vertex a, Vertex b, Vertex c)
    {
        // The box is cut to the clip, which already lies within the band and the target, so the
        // loops need no bounds checks of their own.
        var min = Vector2.Max(Vector2.Truncate(Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position))), Vector2.Round(clip.Min));
        var max = Vector2.Min(Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)), Vector2.Round(clip.Max));
        if (!(min.X < max.X && min.Y < max.Y))
            return;

        // Twice the triangle's area, signed by its winding. Swapping two corners when it is
        // negative makes all three edge values positive inside, whichever way round the corners
        // came. Zero skips the loop, and so the division by it.
        var area = new Edge(a, b).At(Edge.Snap(c.Position.X), Edge.Snap(c.Position.Y));
        if (area < 0)
            (b, c, area) = (c, b, -area);
        // Each edge is named for the corner opposite: its value grows towards that corner and
        // reaches the full area there.
        var (edgeA, edgeB, edgeC) = (new Edge(b, c), new Edge(c, a), new Edge(a, b));
        var pixels = MemoryMarshal.Cast<byte, uint>(Target.Pixels.AsSpan());
        var texels = MemoryMarshal.Cast<byte, uint>((batch.Texture?.Pixels).AsSpan());
        for (var y = (int)min.Y; y < max.Y && area > 0; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                // The pixel's centre in subpixels: column 3 gives 3 x 256 + 128 = 896.
                var (px, py) = ((x * Subpixels) + (Subpixels / 2), (y * Subpixels) + (Subpixels / 2));
                var (wa, wb, wc) = (edgeA.At(px, py), edgeB.At(px, py), edgeC.At(px, py));
                if (wa < edgeA.Least || wb < edgeB.Least || wc < edgeC.Least)
                    continue;

                // The three values add up to the area, so the shares add up to one.
                var share = new Vector3(wa, wb, wc) / area;
                var source = (a.Color * share.X) + (b.Color * share.Y) + (c.Color * share.Z);
                if (batch.Texture is { } texture)
                    source *= Sample(texture, texels, (a.Uv * share.X) + (b.Uv * share.Y) + (c.Uv * share.Z));
                ref var pixel = ref pixels[(y * width) + x];
                // Colours are premultiplied, so a source with zero alpha leaves the pixel below
                // whole and only adds light.
                pixel = Pack(batch.Blend == BlendMode.Multiply ? source * Unpack(pixel) : source + (Unpack(pixel) * (1 - source.W)));
            }
        }
    }

    // Whole numbers and a tie rule, so that two triangles sharing an edge neither both draw it nor both skip it.
    private readonly struct Edge(Vertex from, Vertex to)
    {
        private readonly long x = Snap(from.Position.X);
        private readonly long y = Snap(from.Position.Y);
        private readonly long dx = Snap(to.Position.X) - Snap(from.Position.X);
        private readonly long dy = Snap(to.Position.Y) - Snap(from.Position.Y);

        /// <summary>
        /// A centre exactly on an edge has the value 0, which passes only for left edges (dy &lt;
        /// 0) and top ones. Two triangles run along a shared edge in opposite directions, so just
        /// one of them takes it.
        /// </summary>
        public long Least => dy < 0 || (dy == 0 && dx > 0) ? 0 : 1;

        public static long Snap(float value) => (long)MathF.Round(value * Subpixels);

        /// <summary>
        /// Positive on the inner side, zero on the line. The products need long: 4000 pixels are
        /// 1,024,000 subpixels, whose square is far beyond an int.
        /// </summary>
        public long At(long px, long py) => (dx * (py - y)) - (dy * (px - x));
    }
}
