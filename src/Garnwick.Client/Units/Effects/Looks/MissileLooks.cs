/*
 * Composes the looks of missiles in flight and of the bursts and areas on the ground. Acorn, Venom
 * and Light go through Flying, which lifts the body and leaves a dark glow beneath it. Looks
 * without parameters are built once and shared, while the methods build a new one at each call,
 * scaled by the radius or timed by the delay they are given.
 */
using static Garnwick.Client.Units.Effects.Recipes;
using static Garnwick.Client.Units.Effects.Tints;

namespace Garnwick.Client.Units.Effects;

/// <summary>The bodies of missiles, which fly at chest height over their shadows, and of areas.</summary>
public static class MissileLooks
{
    public static Look Acorn { get; } = Flying(Trail("dot", Cream.WithAlpha(0.7f), 0.25f, 40) + Still("acorn", White, 0.5f, 720));

    public static Look Venom { get; } = Flying(Trail("dot", Poison, 0.25f, 40) + Still("venom", White, 0.45f, 400));

    public static Look Light { get; } =
        Flying(Trail("twinkle", Yellow, 0.4f, 40) + Still("glow", Yellow, 1.5f) + Still("twinkle", White, 0.7f, 300));

    /// <summary>
    /// Six swirls are stacked over a wide, faint one. Tier 0 has size 0.45, lift 0.15 and spin
    /// -620; tier 5 has 1.3, 2.15 and -395, so the funnel widens and slows towards the top.
    /// </summary>
    public static Look Storm { get; } = Enumerable.Range(0, 6).Aggregate(
        Decal("swirl", White.WithAlpha(0.3f), 3, spin: -200) + Trail("smoke", Dust, 0.8f, 14),
        (funnel, tier) => funnel
            + Decal("swirl", (tier % 2 == 0 ? Ice : White).WithAlpha(0.65f), 0.45f + (tier * 0.17f), -620 + (tier * 45))
            .Raised(0.15f + (tier * 0.4f)).In(SortLayer.Above))
        + Scatter("sprig", Leaf, 1, 2).Raised(1).Every(0.12f);

    /// <summary>
    /// Gather and the blast get the same delay, so that one leads into the other.
    /// </summary>
    public static Look Burst(float delay) => Gather(Yellow, 12, 1.5f, delay).Raised(Chest) + Blast(Yellow, Cream, 2).After(delay);

    /// <summary>
    /// The 0.22 given to Fall is also the delay of everything on the ground; change both together,
    /// or the impact no longer meets the meteor.
    /// </summary>
    public static Look MeteorCrater(float radius) =>
        Fall("meteor", 2.6f, 7, 0.22f)
        + (Blast(Fire, Amber, radius) + Scatter("chip", Soot, 8, radius) + RaidLooks.FireGround(radius)).After(0.22f);

    public static Look Embers(float radius) => Ring(Fire, radius) + RaidLooks.FireGround(radius);

    public static Look Banner(float radius) =>
        Circle(Amber, radius) + Ring(Gold, radius) + Puffs(Dust, 6, 0.8f, 0.6f) + Planted("banner", 2.3f, side: 1)
        + Motes("up", Red, 3, radius * 0.9f, 0.35f);

    /// <summary>
    /// With side -1 the lotus stands at -1.1 and the banner at 1.1, so they are 2.2 apart when both
    /// areas share a centre.
    /// </summary>
    public static Look Lotus(float radius) =>
        Circle(Mint, radius) + Ring(Mint.WithAlpha(0.7f), radius, 0.9f).Every(1) + Planted("lotus", 1.3f, side: -1)
        + Motes("sprig", Pink, 4, radius * 0.9f, 0.3f);

    // An area opens under a unit, so its centrepiece stands a step aside.
    private static Look Planted(string sprite, float size, int side) =>
        Still(sprite, White, size).With(style => style with { Direction = 0, Radius = 1.1f * side }).In(SortLayer.Standing);

    private static Look Flying(Look body) => Decal("glow", Soot.WithAlpha(0.6f), 0.35f) + body.Raised(Chest);
}
