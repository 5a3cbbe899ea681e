using Garnwick.Engine.Assets;
using Garnwick.Engine.Particles;

namespace Garnwick.Client.Units.Effects;

/// <summary>
/// The few motions that all looks are made of. Sizes are world units and sprites are those of the effects atlas.
/// This file holds the ones that play once.
/// </summary>
public static partial class Recipes
{
    // With this drag a particle has all but stopped after a third of a second, at its speed over the drag.
    private const float Snap = 9;

    /// <summary>One sprite that springs to its size and fades.</summary>
    public static Look Pop(string sprite, Color color, float size, float seconds = 0.3f, Interval angle = default) =>
        Layer(Style(sprite, color, size) with { Burst = 1, Lifetime = seconds, Growth = (0.45f, 1), Angle = angle });

    /// <summary>The star of an impact, with a white heart.</summary>
    public static Look Flash(Color color, float size) =>
        Pop("flash", color, size, 0.24f, (0, 360)) + Pop("flare", Tints.White, size * 0.55f, 0.2f, (0, 360));

    /// <summary>Streaks, or anything else with a point, that shoot outward.</summary>
    public static Look Sparks(Color color, int count, float reach, string sprite = "spark", float size = 0.45f) =>
        Layer(Outward(sprite, color, count, reach, size) with { Lifetime = (0.22f, 0.36f), Growth = (1.2f, 0.6f), PointsAhead = true });

    /// <summary>Bits that are tossed up, tumble and fall.</summary>
    public static Look Scatter(string sprite, Color color, int count, float reach, float size = 0.3f) =>
        Layer(Outward(sprite, color, count, reach, size) with
        {
            Plane = ParticlePlane.Ground,
            Speed = (reach, reach * 3),
            Drag = 2.5f,
            Lifetime = (0.5f, 0.75f),
            Rise = (2.5f, 4.5f),
            Gravity = 11,
            Angle = (0, 360),
            Spin = (-300, 300),
        });

    /// <summary>Clouds that roll outward along the ground.</summary>
    public static Look Puffs(Color color, int count, float reach, float size) =>
        Layer(Outward("smoke", color, count, reach, size) with
        {
            Plane = ParticlePlane.Ground,
            Lifetime = (0.45f, 0.7f),
            Growth = (0.4f, 1),
            Rise = (0.2f, 0.7f),
            Spin = (-60, 60),
            FadeOut = 0.6f,
        }).In(SortLayer.Above);

    /// <summary>A wave that runs outward on the ground.</summary>
    public static Look Ring(Color color, float radius, float seconds = 0.4f) =>
        Flat(Style("ring", color, radius * 2) with { Burst = 1, Lifetime = seconds, Growth = (0.2f, 1), FadeOut = 0.55f });

    /// <summary>A mark that is left on the ground for a while.</summary>
    public static Look Stain(string sprite, Color color, float radius, float seconds) =>
        Flat(Style(sprite, color, radius * 2) with { Burst = 1, Lifetime = seconds, Growth = (0.85f, 1), Angle = (0, 360) });

    /// <summary>Signs that float up from a patch of ground.</summary>
    public static Look Rising(string sprite, Color color, int count, float radius = 0.85f, float size = 0.48f) =>
        Layer(Style(sprite, color, (size * 0.75f, size)) with
        {
            Burst = count,
            Plane = ParticlePlane.Ground,
            Radius = (radius * 0.7f, radius),
            Lifetime = (0.6f, 0.95f),
            Lift = (0.1f, 0.6f),
            Rise = (0.9f, 1.5f),
            Growth = (0.5f, 1),
            FadeIn = 0.12f,
        });

    /// <summary>Streaks that are drawn into a point, as power gathers.</summary>
    public static Look Gather(Color color, int count, float radius, float seconds) =>
        Layer(Style("spark", color, (0.4f, 0.6f)) with
        {
            Rate = count / (seconds / 2),
            Duration = seconds / 2,
            Lifetime = seconds / 2,
            Radius = radius,
            Speed = -radius / (seconds / 2) * 0.85f,
            Angle = 180,
            PointsAhead = true,
            FadeIn = 0.3f,
            FadeOut = 0.2f,
        });

    /// <summary>A stream along the effect's forward axis, fanned out by <paramref name="spread"/> degrees to each side.</summary>
    public static Look Jet(string sprite, Color color, float reach, float spread, float size, float rate, float seconds = 0.35f) =>
        Layer(Style(sprite, color, (size * 0.7f, size)) with
        {
            Rate = rate,
            Duration = seconds,
            Lifetime = 0.45f,
            Plane = ParticlePlane.Ground,
            StaysBehind = true,
            Direction = (90 - spread, 90 + spread),
            Radius = 0.5f,
            Speed = (reach * 1.5f, reach * 2.2f),
            Lift = (0.3f, 0.6f),
            Growth = (0.35f, 1),
            FadeOut = 0.3f,
        });

    /// <summary>One sprite that skims the ground along the effect's forward axis.</summary>
    public static Look Wave(string sprite, Color color, float reach, float size, float seconds) =>
        Layer(Style(sprite, color, size) with
        {
            Burst = 1,
            Lifetime = seconds,
            Plane = ParticlePlane.Ground,
            LiesFlat = true,
            StaysBehind = true,
            Direction = 90,
            Speed = reach / seconds,
            Lift = 0.4f,
            Growth = (0.6f, 1),
            PointsAhead = true,
        });

    /// <summary>One sprite that drops from the sky onto the effect's place.</summary>
    public static Look Fall(string sprite, float size, float height, float seconds) =>
        Layer(
            Style(sprite, Tints.White, size) with { Burst = 1, Lifetime = seconds, Lift = height, Rise = -height / seconds, FadeOut = 0 });

    private static ParticleStyle Style(string sprite, Color color, Interval size) =>
        new() { Sprites = [SpriteLibrary.Shipped.Get(Atlases.Effects, sprite)], Color = color, Size = size };

    private static ParticleStyle Outward(string sprite, Color color, int count, float reach, float size) =>
        Style(sprite, color, (size * 0.7f, size)) with { Burst = count, Speed = (reach * Snap * 0.65f, reach * Snap), Drag = Snap };

    private static Look Layer(ParticleStyle style) => new(new LookLayer(style));

    private static Look Flat(ParticleStyle style) => new(new LookLayer(style with { LiesFlat = true }, SortLayer.Decal));
}
