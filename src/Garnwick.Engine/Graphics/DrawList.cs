using System.Runtime.InteropServices;

namespace Garnwick.Engine.Graphics;

/// <summary>One frame as triangles in window pixels (y down). Neighbours with the same texture, blend and clip share a batch.</summary>
public sealed class DrawList
{
    private readonly List<DrawBatch> batches = [];
    private Vertex[] vertices = new Vertex[4096];
    private int[] indices = new int[6144];
    private int vertexCount;
    private int indexCount;

    /// <summary>What is drawn from now on is cut to this rectangle.</summary>
    public Rect Clip { get; set; } = new(0, 0, short.MaxValue, short.MaxValue);

    public BlendMode Blend { get; set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>Three per triangle, into <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        batches.Clear();
        vertexCount = indexCount = 0;
        Blend = BlendMode.Normal;
    }

    /// <summary>A quad whose corners go round in order. With no texture it shows the vertex colours.</summary>
    public void AddQuad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var corners = AddMesh(texture, 4, [0, 1, 2, 0, 2, 3]);
        (corners[0], corners[1], corners[2], corners[3]) = (a, b, c, d);
    }

    public void AddRect(Texture? texture, Rect area, Rect uv, Vector4 color) => AddQuad(
        texture,
        new Vertex(area.Min, color, uv.Min),
        new Vertex(new Vector2(area.Max.X, area.Y), color, new Vector2(uv.Max.X, uv.Y)),
        new Vertex(area.Max, color, uv.Max),
        new Vertex(new Vector2(area.X, area.Max.Y), color, new Vector2(uv.X, uv.Max.Y)));

    /// <summary>Adds triangles and returns their vertices for the caller to fill, before it adds anything else.</summary>
    /// <param name="triangles">Indices into the returned vertices.</param>
    public Span<Vertex> AddMesh(Texture? texture, int count, scoped ReadOnlySpan<int> triangles)
    {
        if (vertexCount + count > vertices.Length)
            Array.Resize(ref vertices, 2 * (vertexCount + count));
        if (indexCount + triangles.Length > indices.Length)
            Array.Resize(ref indices, 2 * (indexCount + triangles.Length));

        if (CollectionsMarshal.AsSpan(batches) is not [.., var last] || last.Texture != texture || last.Blend != Blend || last.Clip != Clip)
            batches.Add(new DrawBatch(texture, Blend, Clip, indexCount, 0));
        CollectionsMarshal.AsSpan(batches)[^1].IndexCount += triangles.Length;

        // Ground meshes bring hundreds of indices at a time, so they are offset a vector at a time.
        var to = indices.AsSpan(indexCount, triangles.Length);
        var offset = new Vector<int>(vertexCount);
        var done = 0;
        for (; done + Vector<int>.Count <= triangles.Length; done += Vector<int>.Count)
            (new Vector<int>(triangles[done..]) + offset).CopyTo(to[done..]);
        for (; done < triangles.Length; done++)
            to[done] = triangles[done] + vertexCount;
        indexCount += triangles.Length;
        vertexCount += count;
        return vertices.AsSpan(vertexCount - count, count);
    }
}

/// <param name="Color">Premultiplied; see <see cref="Graphics.Color.Premultiplied"/> and <see cref="Graphics.Color.Additive"/>.</param>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector2 Position, Vector4 Color, Vector2 Uv);

/// <summary>One draw call.</summary>
public record struct DrawBatch(Texture? Texture, BlendMode Blend, Rect Clip, int FirstIndex, int IndexCount);

public enum BlendMode
{
    /// <summary>source + destination x (1 - source alpha).</summary>
    Normal,

    /// <summary>source x destination.</summary>
    Multiply,
}
