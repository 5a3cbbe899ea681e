/*
 * Holds looks that are fetched by name through All, which EffectTemplates.General turns into world
 * effects, and looks that other code takes directly, such as Stun and Frozen. Static properties
 * are set in the order they are written. Stun must therefore stay above Tameable, and both Stun
 * and Burn above All, or they would still be null when read.
 */
using static Garnwick.Client.Units.Effects.Recipes;
using static Garnwick.Client.Units.Effects.Tints;

namespace Garnwick.Client.Units.Effects;

/// <summary>The effects that belong to no ability or relic.</summary>
public static class CommonLooks
{
    /// <summary>Stars that circle at the effect's place.</summary>
    public static Look Stun { get; } = Decal("stars", Yellow, 0.5f, spin: -260).In(SortLayer.Glow);

    /// <summary>Over a fallen animal that can be tamed.</summary>
    public static Look Tameable { get; } = Stun.Raised(1.05f) + Motes("heart", Pink, 1.2f, 0.5f, 0.3f);

    public static Look DirtStep { get; } = Footprint(Puffs(Dust.WithAlpha(0.7f), 2, 0.25f, 0.4f));

    /// <summary>
    /// Rise is replaced outright, whatever Scatter had set, while Footprint then changes only
    /// StaysBehind and the pass.
    /// </summary>
    public static Look GrassStep { get; } =
        Footprint(Scatter("sprig", Leaf, 2, 0.4f, 0.2f).With(style => style with { Rise = (1.8f, 2.8f) }));

    /// <summary>
    /// Only the smoke moves to the Standing pass; the twinkles keep their recipe's pass and are
    /// lifted to the chest.
    /// </summary>
    public static Look Rush { get; } =
        Trail("smoke", Dust, 0.9f, 36).In(SortLayer.Standing) + Trail("twinkle", White, 0.4f, 14).Raised(Chest);

    public static Look Burn { get; } = Blaze(0.7f, 8, 0.75f).Raised(0.25f);

    /// <summary>
    /// AbilityLooks uses this as a buff, so it has to keep a lasting layer.
    /// </summary>
    public static Look Frozen { get; } = Still("ice", White, 2.05f).In(SortLayer.Above) + Motes("snowflake", White, 1.5f, size: 0.3f);

    /// <summary>
    /// In hit_double the second, larger hit starts 0.1 seconds after the first, and the brackets
    /// raise both together.
    /// </summary>
    public static IReadOnlyDictionary<string, Look> All { get; } = new Dictionary<string, Look>
    {
        ["hit"] = Hit(Yellow),
        ["hit_double"] = (Hit(Yellow, 1) + Hit(Amber, 1.3f).After(0.1f)).Raised(Chest),
        ["hit_poison"] = Fester(Purple),
        ["hit_poison_green"] = Fester(Poison),
        ["hit_poison_red"] = Hit(Fire, 0.9f).Raised(Chest) + Rising("flame", White, 2, 0.4f, 0.55f),
        ["critical"] = (Hit(Red, 1) + Sparks(Yellow, 4, 0.8f, "star", 0.26f)).Raised(Chest * 0.6f),
        ["recovery"] = Heal("plus", Mint),
        ["burn"] = Burn,
        ["stun"] = Stun,
        ["fx_well_off_launch_01"] = Ring(Water, 2.6f, 0.7f) + Scatter("drop", Water, 14, 1.6f, 0.36f).Raised(1)
            + Rising("twinkle", Ice, 10, 1.3f),
        ["fx_raid_ravezu_hit_01"] = Strike("claws", Fire),
        ["fx_raid_ravezu_hit_02"] = Hit(Fire, 1.6f).Raised(Chest) + Scatter("flame", White, 4, 0.9f, 0.45f),
        ["fx_raid_ravezu_hit_03"] = Hit(Red, 1).Raised(Chest) + Rising("flame", White, 3, 0.5f, 0.65f),
        ["fx_raid_ravezu_bullet_threeball_explosive"] = Blast(Fire, Amber, 1.8f) + Scatter("flame", White, 8, 1.6f, 0.6f),
        ["fx_raid_ravezu_bullet_threeball_firejail_off"] = Ring(Ice, 1.8f) + Puffs(White, 9, 1.3f, 1) + Scatter("drop", Water, 8, 1.3f),
    };

    /// <summary>
    /// The pass is set on all layers, so it overrides one chosen earlier in the look.
    /// </summary>
    private static Look Footprint(Look look) => look.With(style => style with { StaysBehind = true }).In(SortLayer.Standing);
}
