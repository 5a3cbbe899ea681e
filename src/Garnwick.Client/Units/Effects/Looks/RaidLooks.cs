/*
 * Builds fire, water, frost and impact looks from the shared recipes. FireGround also serves the
 * craters and embers of MissileLooks, and Slam a cast in AbilityLooks, so a change to either shows
 * there too. The methods scale their layers by the radius or reach they are given.
 */
using static Garnwick.Client.Units.Effects.Recipes;
using static Garnwick.Client.Units.Effects.Tints;

namespace Garnwick.Client.Units.Effects;

/// <summary>The pieces that the bosses' attacks are built from.</summary>
public static class RaidLooks
{
    public static Look FireJail { get; } = Decal("runes", Fire, 1.2f, spin: 50) + Dome(Fire, 2.6f)
        + Blaze(1.05f, 22, 0.9f).With(style => style with { Radius = 1.05f });

    /// <summary>
    /// The tint needs its full name, because plain Water means this property inside the class.
    /// </summary>
    public static Look Water { get; } =
        Decal("swirl", Tints.Water.WithAlpha(0.8f), 1, spin: -120) + Dome(Tints.Water, 2.5f) + Motes("bubble", Ice, 4);

    /// <summary>
    /// The brackets lift the ball and its trail, while the glow stays on the ground. The two flares
    /// spin opposite ways.
    /// </summary>
    public static Look FireBall { get; } = Decal("glow", Fire, 1.1f)
        + (Trail("flame", White, 1, 30) + Still("flare", Fire, 1.5f, 420) + Still("flare", Yellow, 1.05f, -360) + Still("dot", Cream, 0.5f))
            .Raised(Chest);

    /// <summary>
    /// The blaze grows with the area: its second argument is 6 for a radius of 1 and 22 for 3. Its
    /// flames are put in the Decal pass, with the ground.
    /// </summary>
    public static Look FireGround(float radius) =>
        Decal("puddle", Soot.WithAlpha(0.5f), radius) + Decal("cracks", Fire, radius * 0.85f) + Decal("ring", Fire.WithAlpha(0.8f), radius)
        + Blaze(radius * 0.9f, 4 + (radius * radius * 2), 0.8f).In(SortLayer.Decal) + Motes("dot", Yellow, 5, radius, 0.12f);

    /// <summary>Fire along the forward axis.</summary>
    public static Look Breath(float reach, float spread = 25, float seconds = 1) =>
        Jet("smoke", Fire.WithAlpha(0.7f), reach, spread, 0.8f + (reach / 8), reach * 7, seconds)
        + Jet("flame", White, reach, spread, 0.6f + (reach / 10), reach * 14, seconds);

    /// <summary>
    /// The jets share reach, spread and seconds, so they fill the same cone. Only the icicles point
    /// ahead, as With follows that one term. A reach of 4 gives 40 for smoke, 16 for icicles and 20
    /// for snowflakes.
    /// </summary>
    public static Look FrostBreath(float reach, float spread = 25, float seconds = 0.6f) =>
        Jet("smoke", Ice.WithAlpha(0.75f), reach, spread, 0.8f + (reach / 8), reach * 10, seconds)
        + Jet("icicle", White, reach, spread, 0.7f, reach * 4, seconds).With(style => style with { PointsAhead = true })
        + Jet("snowflake", White, reach, spread, 0.5f, reach * 5, seconds);

    /// <summary>Something heavy comes down.</summary>
    public static Look Slam(float radius) =>
        Stain("cracks", Soot.WithAlpha(0.55f), radius * 0.75f, 1.2f) + Ring(Cream, radius) + Ring(Dust, radius * 0.7f).After(0.1f)
        + Puffs(Dust.WithAlpha(0.85f), (int)(radius * 4), radius * 0.9f, 1.2f) + Scatter("chip", Wood, 10, radius * 0.7f);
}
