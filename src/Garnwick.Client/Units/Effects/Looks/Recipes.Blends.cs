namespace Garnwick.Client.Units.Effects;

// Blends of the motions that several effects share.
public static partial class Recipes
{
    /// <summary>How far up the screen the middle of a medium-sized body is.</summary>
    public const float Chest = 0.7f;

    public static Look Hit(Color color, float size = 1.35f) => Flash(color, size) + Sparks(color, 4, size * 0.75f, size: size * 0.36f);

    /// <summary>A blow that leaves a sign, such as claw marks.</summary>
    public static Look Strike(string sprite, Color color, float size = 1.5f) =>
        (Hit(color, size) + Pop(sprite, Tints.White, size, 0.35f, (-15, 15))).Raised(Chest);

    /// <summary>One tick of a poison.</summary>
    public static Look Fester(Color color) =>
        Pop("smoke", color.WithAlpha(0.7f), 0.9f).Raised(Chest) + Scatter("drop", color, 3, 0.7f, 0.34f);

    public static Look Heal(string sprite, Color color) =>
        Ring(color, 1.1f) + Rising(sprite, color, 4, size: 0.5f) + Rising("twinkle", Tints.White, 3);

    /// <summary>A ring at the feet, and signs that rise out of it.</summary>
    public static Look Aura(string sprite, Color color, float rate = 3) =>
        Decal("ring", color.WithAlpha(0.85f), 0.9f) + Motes(sprite, color, rate);

    /// <summary>Signs that sink onto a stain at the feet.</summary>
    public static Look Burden(string sprite, Color color) => Decal("puddle", color.WithAlpha(0.5f), 0.7f) + Sinking(sprite, color, 2.5f);

    public static Look Dome(Color color, float size = 2.3f) => Still("dome", color.WithAlpha(0.75f), size).Raised(Chest);

    /// <summary>A sign that hangs over a head, with bits rising around it.</summary>
    public static Look Badge(string sprite, Color color, string motes) =>
        Motes(motes, color, 2.5f, 0.35f, 0.24f).Raised(-0.5f) + Still(sprite, color, 0.5f);

    /// <summary>A burst that reaches everything within the radius.</summary>
    public static Look Blast(Color color, Color smoke, float radius) =>
        Ring(color, radius) + Puffs(smoke.WithAlpha(0.8f), (int)(5 + (radius * 3)), radius * 0.9f, 0.7f + (radius * 0.15f))
        + (Flash(color, 1 + (radius * 0.5f)) + Sparks(color, 8, radius * 0.8f, size: 0.7f)).Raised(0.4f);

    /// <summary>The ground of an area: its true extent, and a slowly turning pattern.</summary>
    public static Look Circle(Color color, float radius) =>
        Decal("disc", color.WithAlpha(0.6f), radius) + Decal("runes", color.WithAlpha(0.55f), radius * 0.9f, spin: 14);

    /// <summary>Turning light, stars and confetti.</summary>
    public static Look Celebration(string sprite, Color color) =>
        Pop("rays", color, 6, 1.1f).With(style => style with { Spin = 50 }) + Pop("ring", Tints.White, 4, 0.5f) + Flash(color, 2.4f)
        + Fountain("confetti", Tints.Pink, 0.24f) + Fountain("confetti", Tints.Mint, 0.24f) + Fountain(sprite, color, 0.5f)
        + Sparks(Tints.White, 10, 2.2f, "twinkle", 0.55f).With(style => style with { Lifetime = (0.5f, 1) });

    private static Look Fountain(string sprite, Color color, float size) =>
        Scatter(sprite, color, 9, 2, size)
            .With(style => style with { Plane = default, Lifetime = (0.9f, 1.3f), Rise = (1.5f, 3), Gravity = 6 });
}
