using System.Runtime.CompilerServices;
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

/// <summary>Where and how world drawables are being drawn. Keep one and reuse it: it allocates nothing once warm.</summary>
public sealed class DrawContext
{
    // The renderer maps textures without perspective; on ground quads up to this many units wide it does not show.
    private const float GroundCell = 2;
    private const float NearestDepth = 0.5f;

    private readonly List<Drawable> treeScratch = [];

    public DrawList List { get; private set; } = new();

    /// <summary>World space to window pixels, before the division by w.</summary>
    public Matrix4x4 ToScreen { get; private set; }

    /// <summary>The world direction that points right on screen.</summary>
    public Vector3 Right { get; private set; }

    /// <summary>The world direction that points up on screen.</summary>
    public Vector3 Up { get; private set; }

    /// <summary>Null when a tree is drawn inside the UI.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The pixels being drawn into.</summary>
    public Rect Area { get; private set; }

    public LayerMask Layers { get; private set; }

    public Color Tint { get; set; } = Color.White;

    // A view without perspective maps the ground as the renderer maps textures, so a quad of any size shows true there.
    private bool IsAffine => Camera is not { IsOrthographic: false };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 Project(Vector3 world)
    {
        var point = Vector4.Transform(world, ToScreen);
        return new Vector2(point.X, point.Y) / MathF.Max(point.W, NearestDepth);
    }

    /// <summary>Draws a sprite whose pivot is at <paramref name="origin"/> and whose axes span one unit along the two vectors.</summary>
    public void DrawSprite(Sprite sprite, Vector3 origin, Vector3 right, Vector3 up, Vector4 color)
    {
        var bounds = sprite.Bounds;
        DrawQuad(sprite.Texture, origin + (right * bounds.X) + (up * bounds.Y), right * bounds.Width, up * bounds.Height, sprite.Uv, color);
    }

    /// <summary>Like <see cref="DrawSprite"/> for a sprite that does not face the camera: a large one is cut into small quads under perspective.</summary>
    public void DrawFlatSprite(Sprite sprite, Vector3 origin, Vector3 right, Vector3 up, Vector4 color)
    {
        var bounds = sprite.Bounds;
        var corner = origin + (right * bounds.X) + (up * bounds.Y);
        var (columns, rows) = IsAffine ? (1, 1) : (CellsAlong(right * bounds.Width), CellsAlong(up * bounds.Height));
        var (across, along) = (right * bounds.Width / columns, up * bounds.Height / rows);
        var cellUv = sprite.Uv.Size / new Vector2(columns, rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var uv = new Rect(sprite.Uv.Min + (cellUv * new Vector2(column, rows - 1 - row)), cellUv);
                DrawQuad(sprite.Texture, corner + (across * column) + (along * row), across, along, uv, color);
            }
        }

        static int CellsAlong(Vector3 side) => Math.Clamp((int)MathF.Ceiling(side.Length() / GroundCell), 1, 24);
    }

    /// <summary>Draws the parallelogram from its bottom-left <paramref name="corner"/>.</summary>
    public void DrawQuad(Texture? texture, Vector3 corner, Vector3 width, Vector3 height, Rect uv, Vector4 color) => List.AddQuad(
        texture,
        new Vertex(Project(corner + height), color, uv.Min),
        new Vertex(Project(corner + height + width), color, new Vector2(uv.Max.X, uv.Y)),
        new Vertex(Project(corner + width), color, uv.Max),
        new Vertex(Project(corner), color, new Vector2(uv.X, uv.Max.Y)));

    /// <summary>
    /// Draws an awake tree face on, for models and effects inside the UI. Give the tree a layer that no camera shows.
    /// </summary>
    /// <param name="toPixels">From the x and y of the root's parent space, in world units, to window pixels.</param>
    public void DrawTree(DrawList list, SceneObject root, Matrix3x2 toPixels, Color tint)
    {
        var space = root.Parent?.WorldMatrix ?? Matrix4x4.Identity;
        if (!Matrix4x4.Invert(space, out var fromWorld))
            return;

        Begin(list, null, list.Clip, fromWorld * new Matrix4x4(toPixels), root.Parent?.Rotation ?? Quaternion.Identity, LayerMask.All);
        Tint = tint;
        root.CollectInChildren(treeScratch);
        treeScratch.RemoveAll(static drawable => !drawable.IsLoose);
        treeScratch.Sort(static (a, b) => (a.SortLayer, a.Order, a.Serial).CompareTo((b.SortLayer, b.Order, b.Serial)));
        foreach (var drawable in treeScratch)
            drawable.Draw(this);
        treeScratch.Clear();
    }

    internal void Begin(DrawList list, Camera? camera, Rect area, Matrix4x4 toScreen, Quaternion facing, LayerMask layers)
    {
        (List, Camera, Area, ToScreen, Layers, Tint) = (list, camera, area, toScreen, layers, Color.White);
        (Right, Up) = (facing.Rotate(Vector3.UnitX), facing.Rotate(Vector3.UnitY));
    }
}
