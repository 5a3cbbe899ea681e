/*
 * Darkens the world by multiplying a screen-wide mesh over what is already drawn, each vertex
 * holding the light that reaches it. Draw takes the summed ambient light, has CollectPools turn
 * the point lights in view into screen ellipses, then adds their falloff at each vertex. The pool
 * list is static and refilled on each pass, and the context needs a camera.
 */
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

/// <summary>Night and lamps: a grid of vertex colours multiplied over the world, which needs no render target.</summary>
internal static class LightMap
{
    private const int Columns = 19;
    private const int Rows = 33;

    /// <summary>
    /// Two triangles per grid cell: the first cell gives 0, 1, 20 and 0, 20, 19.
    /// </summary>
    private static readonly int[] Triangles =
    [
        .. from row in Enumerable.Range(0, Rows - 1)
           from column in Enumerable.Range(0, Columns - 1)
           from corner in new[] { 0, 1, Columns + 1, 0, Columns + 1, Columns }
           select (row * Columns) + column + corner,
    ];

    private static readonly List<Pool> Pools = [];

    public static void Draw(DrawContext context)
    {
        // Lamps only add and the sum is capped at one, so over full white ambient the mesh would
        // change nothing.
        if (Ambient() is not { } ambient || Vector3.GreaterThanOrEqualAll(ambient, Vector3.One))
            return;

        CollectPools(context);
        context.List.Blend = BlendMode.Multiply;
        var vertices = context.List.AddMesh(null, Columns * Rows, Triangles);
        for (var i = 0; i < vertices.Length; i++)
        {
            var point = context.Area.At(new Vector2(i % Columns / (Columns - 1f), i / Columns / (Rows - 1f)));
            var light = ambient;
            foreach (var pool in Pools)
            {
                // Runs from 0 at the rim to 1 at the inner radius: with Inner 0.5, a distance of
                // 0.75 gives 0.5.
                var t = Maths.InverseLerp(1, pool.Inner, ((point - pool.Centre) / pool.Radii).Length());
                light += pool.Strength * (t * t * (3 - (2 * t)));
            }

            vertices[i] = new Vertex(point, new Vector4(Vector3.Min(light, Vector3.One), 1), default);
        }

        // Otherwise whatever is drawn next would multiply too.
        context.List.Blend = BlendMode.Normal;
    }

    private static Vector3? Ambient()
    {
        // Null means no ambient light, hence unlit; a black one still darkens.
        Vector3? sum = null;
        foreach (var light in Light.Running)
        {
            if (light is AmbientLight)
                sum = (sum ?? Vector3.Zero) + light.Strength;
        }

        return sum;
    }

    private static void CollectPools(DrawContext context)
    {
        Pools.Clear();
        var away = context.Up.OnGround().Normalized().ToWorld();
        var inView = context.Camera!.VisibleGround();
        foreach (var light in Light.Running)
        {
            if (light is not PointLight { Radius: > 0, Intensity: > 0 } lamp
                || !inView.Inflate(lamp.Radius).Contains(lamp.Position.OnGround()))
                continue;

            var radii = new Vector2(Across(lamp, context.Right), Across(lamp, away)) / 2;
            // The cap keeps the falloff's range from shrinking to zero.
            Pools.Add(new Pool(context.Project(lamp.Position), radii, MathF.Min(lamp.InnerRadius / lamp.Radius, 0.99f), lamp.Strength));
        }

        float Across(PointLight lamp, Vector3 axis) =>
            Vector2.Distance(context.Project(lamp.Position + (axis * lamp.Radius)), context.Project(lamp.Position - (axis * lamp.Radius)));
    }

    private readonly record struct Pool(Vector2 Centre, Vector2 Radii, float Inner, Vector3 Strength);
}
