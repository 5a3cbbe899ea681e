using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Maps.Sources;

namespace Garnwick.Client.World.Ground;

/// <summary>
/// One coat of paint on the ground. A layer with a step takes two: its bank or cliff face fills its outline, and its surface covers
/// all of that but a strip along the side that the camera can see.
/// </summary>
internal sealed class GroundCoat(GroundStyle style, DepthField field, MapNoise noise, float step, bool isFace)
{
    private const float PatchSize = 5;

    // Faces show upright streaks instead of round patches.
    private static readonly Vector2 FaceStretch = new(3, 0.4f);

    public GroundStyle Style => style;

    /// <summary>The depth, usually negative, at which the first of its edge bands begins.</summary>
    public float OuterEdge { get; } = style.Edge is [var first, ..] ? first.From : 0;

    /// <summary>From the bottom up.</summary>
    public static List<GroundCoat> Of(CompiledMap map)
    {
        var coats = new List<GroundCoat>();
        foreach (var (style, depth) in map.Grounds)
        {
            if (style.Face is { } face)
                coats.Add(new GroundCoat(face, depth, map.Noise.Fork(500 + coats.Count), step: 0, isFace: true));
            coats.Add(new GroundCoat(style, depth, map.Noise.Fork(500 + coats.Count), style.Step, isFace: false));
        }

        return coats;
    }

    /// <summary>Whether any of it may show within <paramref name="radius"/> of a point.</summary>
    public bool IsNear(Vector2 point, float radius) => field.At(point) > MathF.Max(OuterEdge - radius * 1.6f, 0.01f - DepthField.Reach);

    public float DepthAt(Vector2 point) =>
        step == 0 ? field.SmoothAt(point) : MathF.Min(field.SmoothAt(point), field.SmoothAt(point - ViewAxes.Up * step));

    /// <summary>Which of its tones lies at a point, from 0 to 1.</summary>
    public float ToneAt(Vector2 point) =>
        Maths.InverseLerp(0.2f, 0.8f, noise.Layered(isFace ? ViewAxes.ToView(point) * FaceStretch : point, PatchSize));
}
