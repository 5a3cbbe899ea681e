namespace Garnwick.Client.Units.Effects;

// The motions that go on until the effect is taken away.
public static partial class Recipes
{
    /// <summary>One sprite that faces the viewer.</summary>
    public static Look Still(string sprite, Color color, float size, float spin = 0) =>
        Layer(Style(sprite, color, size) with { Burst = 1, Lifetime = Look.Forever, FadeOut = 0, Spin = spin });

    /// <summary>One sprite that lies on the ground.</summary>
    public static Look Decal(string sprite, Color color, float radius, float spin = 0) =>
        Still(sprite, color, radius * 2, spin).With(style => style with { LiesFlat = true }).In(SortLayer.Decal);

    /// <summary>Signs that keep floating up, <paramref name="rate"/> a second.</summary>
    public static Look Motes(string sprite, Color color, float rate, float radius = 0.85f, float size = 0.5f) =>
        Rising(sprite, color, 1, radius, size).Every(1 / rate);

    /// <summary>Signs that keep sinking down around a body.</summary>
    public static Look Sinking(string sprite, Color color, float rate, float size = 0.5f) =>
        Motes(sprite, color, rate, size: size).With(style => style with { Lift = (1, 1.4f), Rise = (-1.1f, -0.8f) });

    /// <summary>Bits that are left behind by something on the move.</summary>
    public static Look Trail(string sprite, Color color, float size, float rate) =>
        Layer(Style(sprite, color, (size * 0.7f, size)) with
        {
            Loops = true,
            Rate = rate,
            StaysBehind = true,
            Lifetime = (0.25f, 0.4f),
            Radius = (0, size / 3),
            Growth = (1, 0.35f),
        });

    /// <summary>Flames all over a patch of ground.</summary>
    public static Look Blaze(float radius, float rate, float size) =>
        Motes("flame", Tints.White, rate, radius, size)
            .With(style => style with { Radius = (radius * 0.2f, radius), Lift = size / 4, Rise = (0.3f, 0.7f), Angle = (-10, 10) });
}
