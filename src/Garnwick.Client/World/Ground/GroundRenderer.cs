/*
 * Draws the ground from square chunks that are built when first in view and cached by grid
 * position. Draw takes the visible ground from the camera, FindChunksInView fills inView from it,
 * and DrawCoats and DrawDetails walk that list. The chunks' texture coordinates point into the one
 * ramps texture, which lives as long as the renderer.
 */
using Garnwick.Client.World.Maps;

namespace Garnwick.Client.World.Ground;

/// <summary>Draws the part of a map's ground that is in view, in two batches: the coats, and the details on them.</summary>
public sealed class GroundRenderer : Drawable
{
    private const int MostChunksKept = 600;
    private const float DetailReach = 0.5f;
    /// <summary>
    /// The most that flowing coats rise, in units of depth. It equals the blur margin by which a
    /// cell must lie outside a coat before GroundChunk omits it; a greater rise could carry the
    /// coat's edge into omitted cells.
    /// </summary>
    private const float Lapping = 0.05f;
    private const float Drift = 0.07f;

    private readonly CompiledMap map;
    private readonly List<GroundCoat> coats;
    private readonly GroundRamps ramps;
    private readonly Dictionary<(int X, int Z), GroundChunk> chunks = [];
    private readonly List<GroundChunk> inView = [];

    public GroundRenderer(CompiledMap map)
    {
        this.map = map;
        // The order must stay as it is here: a coat's index picks both its block in the ramps
        // texture and its place in the stack.
        coats = GroundCoat.Of(map);
        ramps = new GroundRamps(coats);
        SortLayer = SortLayer.Ground;
    }

    public override float Reach => float.PositiveInfinity;

    public override void Draw(DrawContext context)
    {
        if (context.Camera is not { } camera)
            return;

        FindChunksInView(context, camera.VisibleGround(context.Area.Width / context.Area.Height).Inflate(DetailReach));
        // The coats of all chunks go first, because a detail can reach over a neighbour's ground
        // and would be painted over by it.
        foreach (var chunk in inView)
            DrawCoats(context, chunk);
        foreach (var chunk in inView)
            DrawDetails(context, chunk);
    }

    protected override void OnDestroy() => ramps.Texture.Dispose();

    private void FindChunksInView(DrawContext context, Rect ground)
    {
        inView.Clear();
        // The cache is dropped whole before this draw adds its chunks, so it can pass the limit
        // until the next draw; chunks still in view are built again.
        if (chunks.Count > MostChunksKept)
            chunks.Clear();

        var (first, last) = (ground.Min / GroundChunk.Size, ground.Max / GroundChunk.Size);
        // Floor keeps negative ground right: -5 to 9 becomes -1.25 to 2.25, so chunks -2 to 2,
        // where a cast would start at -1 and miss the strip from -5 to -4.
        for (var z = (int)MathF.Floor(first.Y); z <= last.Y; z++)
        {
            for (var x = (int)MathF.Floor(first.X); x <= last.X; x++)
            {
                if (!IsInView(context, new Rect(new Vector2(x, z) * GroundChunk.Size, new Vector2(GroundChunk.Size)).Inflate(DetailReach)))
                    continue;

                if (!chunks.TryGetValue((x, z), out var chunk))
                    chunks[(x, z)] = chunk = new GroundChunk(x, z, coats, ramps, map.Noise);
                inView.Add(chunk);
            }
        }
    }

    private static bool IsInView(DrawContext context, Rect ground)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var pixel = context.Project(ground.At(new Vector2(corner & 1, corner >> 1)).ToWorld());
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return context.Area.Overlaps(Rect.FromCorners(min, max));
    }

    private void DrawCoats(DrawContext context, GroundChunk chunk)
    {
        var pixels = chunk.PixelsIn(context);

        // Water only ever rises above its line at rest, so it never bares a cell that was left out beneath it.
        var tide = new Vector2((1 + MathF.Sin((float)Time.Now * 1.3f)) / 2 * Lapping * GroundRamps.UnitWidth, 0);
        foreach (var mesh in chunk.Meshes)
        {
            var (points, uvs) = (mesh.Points, mesh.Uvs);
            var vertices = context.List.AddMesh(ramps.Texture, points.Length, mesh.Triangles);
            var shift = mesh.Flows ? tide : Vector2.Zero;
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] = new Vertex(pixels[points[i]], Vector4.One, uvs[i] + shift);
        }
    }

    private static void DrawDetails(DrawContext context, GroundChunk chunk)
    {
        foreach (var (sprite, position, scale, drifts) in chunk.Details)
        {
            // The phase depends on x, so details side by side do not sway in step.
            var sway = drifts ? MathF.Sin((float)Time.Now * 0.9f + position.X * 2) * Drift : 0;
            context.DrawSprite(sprite, position + context.Right * sway, context.Right * scale, context.Up * scale, Vector4.One);
        }
    }
}
