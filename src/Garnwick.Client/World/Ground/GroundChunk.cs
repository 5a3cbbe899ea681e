using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.World.Ground;

/// <summary>A square of ground, ready to draw: a mesh for each coat that shows in it, and the details strewn over it.</summary>
internal sealed class GroundChunk
{
    public const int Size = 4;
    public const int Cells = 8;
    public const int Side = Cells + 1;
    public const int Points = Side * Side;

    private const float CellSize = (float)Size / Cells;
    private const float HalfDiagonal = Size * 0.71f;
    private const float Blur = 0.05f;
    private const int DetailsAcross = 5;
    private const float DetailCell = (float)Size / DetailsAcross;
    private const float DetailMargin = 0.4f;

    // Where the points fall in the window, kept while the view stands, as it does whenever the druid does.
    private readonly Vector2[] pixels = new Vector2[Points];
    private Matrix4x4? pixelsFor;

    public GroundChunk(int x, int z, IReadOnlyList<GroundCoat> coats, GroundRamps ramps, MapNoise noise)
    {
        Corner = new Vector2(x, z) * Size;
        var centre = Corner + new Vector2(Size / 2f);
        var showing = new List<GroundCoat>();
        var covered = 0UL;
        for (var index = coats.Count - 1; index >= 0 && covered != ulong.MaxValue; index--)
        {
            if (coats[index].IsNear(centre, HalfDiagonal) && Mesh(coats[index], index, ramps, ref covered) is { } mesh)
            {
                Meshes.Insert(0, mesh);
                showing.Add(coats[index]);
            }
        }

        for (var cell = 0; cell < DetailsAcross * DetailsAcross; cell++)
            Strew(x * DetailsAcross + cell % DetailsAcross, z * DetailsAcross + cell / DetailsAcross, showing, noise);
    }

    public Vector2 Corner { get; }

    /// <summary>From the bottom up. All share one grid of points.</summary>
    public List<GroundMesh> Meshes { get; } = [];

    public List<GroundDetail> Details { get; } = [];

    public Vector2 PointAt(int index) => Corner + new Vector2(index % Side, index / Side) * CellSize;

    /// <summary>Every point of the grid in window pixels, by its index.</summary>
    public ReadOnlySpan<Vector2> PixelsIn(DrawContext context)
    {
        if (pixelsFor != context.ToScreen)
        {
            for (var point = 0; point < pixels.Length; point++)
                pixels[point] = context.Project(PointAt(point).ToWorld());
            pixelsFor = context.ToScreen;
        }

        return pixels;
    }

    /// <param name="covered">A bit for each cell that higher coats hide entirely.</param>
    private GroundMesh? Mesh(GroundCoat coat, int index, GroundRamps ramps, ref ulong covered)
    {
        Span<float> depths = stackalloc float[Points];
        for (var point = 0; point < Points; point++)
            depths[point] = coat.DepthAt(PointAt(point));

        Span<int> triangles = stackalloc int[Cells * Cells * 6];
        var count = 0;
        for (var cell = 0; cell < Cells * Cells; cell++)
        {
            var a = cell / Cells * Side + cell % Cells;
            var (b, c, d) = (a + 1, a + Side + 1, a + Side);
            var corners = new Vector4(depths[a], depths[b], depths[c], depths[d]);
            if ((covered >> cell & 1) == 1 || Vector4.LessThanAll(corners, new Vector4(coat.OuterEdge - Blur)))
                continue;

            ReadOnlySpan<int> quad = [a, b, c, a, c, d];
            quad.CopyTo(triangles[count..]);
            count += quad.Length;
            if (Vector4.GreaterThanAll(corners, new Vector4(Blur)))
                covered |= 1UL << cell;
        }

        if (count == 0)
            return null;

        // A coat near its edge covers a few cells, so it keeps only the points that its triangles use, numbered afresh.
        Span<int> renumbered = stackalloc int[Points];
        renumbered.Fill(-1);
        List<int> used = [];
        foreach (ref var corner in triangles[..count])
        {
            if (renumbered[corner] < 0)
            {
                renumbered[corner] = used.Count;
                used.Add(corner);
            }

            corner = renumbered[corner];
        }

        var uvs = new Vector2[used.Count];
        for (var i = 0; i < uvs.Length; i++)
            uvs[i] = ramps.UvOf(index, depths[used[i]], coat.ToneAt(PointAt(used[i])));
        return new GroundMesh([.. used], uvs, triangles[..count].ToArray(), coat.Style.Flows);
    }

    private void Strew(int x, int z, List<GroundCoat> topDown, MapNoise noise)
    {
        var point = new Vector2(x + noise.Fork(1).At(x, z) * 0.7f, z + noise.Fork(2).At(x, z) * 0.7f) * DetailCell;
        foreach (var coat in topDown)
        {
            var depth = coat.DepthAt(point);
            if (depth < -DetailMargin)
                continue;

            var style = coat.Style;
            var clumping = 0.3f + 1.4f * noise.Smooth(point, 3.5f);
            if (depth > DetailMargin && noise.Fork(3).At(x, z) < style.DetailDensity * DetailCell * DetailCell * clumping)
            {
                var scale = 1 + 0.45f * noise.Fork(4).At(x, z);
                var sprite = SceneryArt.Sprite(noise.Fork(5).Pick(style.Details, x, z));
                Details.Add(new GroundDetail(sprite, point.ToWorld(), scale, style.Flows));
            }

            return;
        }
    }
}

/// <param name="Points">The chunk's points that the mesh uses; <paramref name="Uvs"/> and <paramref name="Triangles"/> go by their places here.</param>
internal sealed record GroundMesh(int[] Points, Vector2[] Uvs, int[] Triangles, bool Flows);

internal readonly record struct GroundDetail(Sprite Sprite, Vector3 Position, float Scale, bool Drifts);
