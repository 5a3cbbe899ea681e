using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

/// <summary>Looks along its object's +z. The viewport runs from (0, 0) at the bottom left of the game area to (1, 1).</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    private readonly DrawContext context = new();
    private readonly DrawQueue queue = new();

    /// <summary>The first running camera that draws to the window.</summary>
    public static Camera? Main => Running.Find(static camera => camera.DrawsToWindow);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Off for a camera whose picture a widget shows through <see cref="Draw"/>, such as the minimap's.</summary>
    public bool DrawsToWindow { get; set; } = true;

    /// <summary>The share of the window that the camera may draw in. The picture always spans the game area.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Color Background { get; set; } = Color.Clear;

    /// <summary>The layers it shows; by default all but "UI" and "Minimap".</summary>
    public LayerMask Layers { get; set; } = LayerMask.All.Without(Layer.Named("UI")).Without(Layer.Named("Minimap"));

    /// <returns>The viewport point in x and y, and the distance along the view in z.</returns>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Quaternion.Conjugate(Object.Rotation).Rotate(world - Position);
        return new Vector3((new Vector2(local.X, local.Y) / (2 * HalfView(local.Z, Screen.Aspect))) + new Vector2(0.5f), local.Z);
    }

    /// <returns>Window pixels.</returns>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var viewport = WorldToViewport(world);
        return Screen.GameArea.At(new Vector2(viewport.X, 1 - viewport.Y));
    }

    public Vector3 ViewportToWorld(Vector2 viewport, float distance, float aspect = Screen.Aspect) =>
        Position + Object.Rotation.Rotate(new Vector3(((2 * viewport) - Vector2.One) * HalfView(distance, aspect), distance));

    /// <summary>The point of the ground (y = 0) seen at a viewport point.</summary>
    public Vector3 ViewportToGround(Vector2 viewport, float aspect = Screen.Aspect)
    {
        var near = ViewportToWorld(viewport, 1, aspect);
        var step = ViewportToWorld(viewport, 2, aspect) - near;
        return near + (step * (near.Y / MathF.Max(-step.Y, 0.01f)));
    }

    /// <summary>The x and z bounds of the ground in view.</summary>
    public Rect VisibleGround(float aspect = Screen.Aspect)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = ViewportToGround(new Vector2(corner & 1, corner >> 1), aspect).OnGround();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>Draws the world into <paramref name="area"/>, in window pixels.</summary>
    public void Draw(DrawList list, Rect area)
    {
        var outerClip = list.Clip;
        list.Clip = outerClip.Intersect(area);
        if (Background.A > 0)
            list.AddRect(null, area, default, Background.Premultiplied);

        var rotation = Object.Rotation;
        var view = Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var half = HalfView(1, area.Width / area.Height);
        context.Begin(list, this, area, view * Projection(area, half), rotation, Layers);
        queue.Fill(view, half, IsOrthographic, Layers);
        queue.DrawThrough(SortLayer.Above, context);
        if (DrawsToWindow)
            LightMap.Draw(context);
        queue.DrawThrough(SortLayer.Glow, context);
        list.Clip = outerClip;
    }

    internal static void DrawAll(DrawList list)
    {
        var window = new Vector2(Screen.Width, Screen.Height);
        foreach (var camera in Running)
        {
            list.Clip = Screen.GameArea.Intersect(new Rect(camera.Viewport.Min * window, camera.Viewport.Size * window));
            if (camera.DrawsToWindow)
                camera.Draw(list, Screen.GameArea);
        }

        list.Clip = Screen.GameArea;
    }

    private protected override void RunningChanged()
    {
        if (IsRunning)
            Running.Add(this);
        else
            Running.Remove(this);
    }

    private Vector2 HalfView(float distance, float aspect) =>
        new Vector2(aspect, 1) * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.ToRadians));

    private Matrix4x4 Projection(Rect area, Vector2 half)
    {
        var scale = area.Size / (2 * half);
        var centre = new Vector4(area.Center, 0, 1);
        return Matrix4x4.Create(
            new Vector4(scale.X, 0, 0, 0),
            new Vector4(0, -scale.Y, 0, 0),
            IsOrthographic ? Vector4.Zero : centre,
            IsOrthographic ? centre : Vector4.Zero);
    }
}
