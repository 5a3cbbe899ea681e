/*
 * Builds a fixed table from effect id to look, by adding up the shared motions of Recipes in the
 * colours of Tints. ParticleManager passes the table to EffectTemplates.InWorld, and
 * GenerateRelicSkill then finds an effect by its exact id. Whether an entry ends or lasts follows
 * from the motions in it: Hit, Ring, Blast and Rising play once, while Aura, Dome, Badge, Decal
 * and Motes go on until taken away. One lasting motion added to a blow would therefore keep the
 * whole effect from ending.
 */
using static Garnwick.Client.Units.Effects.Recipes;
using static Garnwick.Client.Units.Effects.Tints;

namespace Garnwick.Client.Units.Effects;

/// <summary>
/// The effects of relics. "fx_relic_N_01" is the buff, or the blow or cast of a relic that has none; "_02" and "_03" are its heal or
/// its second step. A buff's look must last, and every other must end. Buffs that are always on are kept quiet.
/// </summary>
public static class RelicLooks
{
    private const float BreathReach = 5;
    /// <summary>
    /// Wave divides reach by seconds to get its speed, so the two slashes of 0.35 and 0.33 seconds
    /// both cover these 6 units, the white one slightly ahead.
    /// </summary>
    private const float SickleReach = 6;
    private const float FireWaveReach = 12;
    /// <summary>
    /// Sizes the blast: its ring grows to 7.2 across and it throws (int)(5 + 3.6 * 3) = 15 puffs,
    /// while the rays beneath reach 1.2 times as far.
    /// </summary>
    private const float FlareRadius = 3.6f;

    /// <summary>
    /// Shared by both steps of relic 30303, which differ only in the lean of their bolt. It must
    /// stay above All, because static initializers run in textual order and All would otherwise
    /// read it before it is set. Raised binds to Hit alone, so the cracks and the ring stay on the
    /// ground.
    /// </summary>
    private static readonly Look Thunder =
        Stain("cracks", Soot.WithAlpha(0.5f), 0.9f, 0.7f) + Ring(Yellow, 1.3f) + Hit(Yellow, 1.6f).Raised(0.3f);

    /// <summary>
    /// Entries are set through the indexer, so a repeated id silently replaces the earlier look
    /// instead of throwing. Motes takes a rate per second, so a low number means a quiet buff: 0.6
    /// gives one shield about every 1.7 seconds.
    /// </summary>
    public static IReadOnlyDictionary<string, Look> All { get; } = new Dictionary<string, Look>
    {
        ["fx_relic_30003_01"] = Hit(Ice, 1.4f) + Scatter("feather", White, 2, 0.9f, 0.55f),
        ["fx_relic_30101_01"] = Ring(Mint, 2) + Strike("slash", Leaf, 1.3f) + Scatter("sprig", Leaf, 6, 1.8f),
        ["fx_relic_30103_01"] = Dome(Mint, 2.5f) + Sinking("drop", Ice, 3, 0.3f),
        ["fx_relic_30104_01"] = Burden("drop", Amber),
        ["fx_relic_30201_01"] = Sparks(Leaf, 9, 1.4f, "thorn").Raised(Chest),
        ["fx_relic_30202_01"] = Ring(Ice, 0.9f) + Scatter("snowflake", White, 4, 0.7f, 0.4f),
        ["fx_relic_30202_02"] = CommonLooks.Frozen,
        ["fx_relic_30203_01"] = RaidLooks.Breath(BreathReach, spread: 18, seconds: 0.35f),
        ["fx_relic_30204_02"] = Wave("slash", Ice, SickleReach, 3, 0.35f) + Wave("slash", White, SickleReach, 2.2f, 0.33f)
            + Jet("twinkle", White, SickleReach * 0.8f, 12, 0.4f, 40, 0.2f),
        ["fx_relic_30205_01"] = Aura("up", Amber) + Motes("note", Gold, 2),
        ["fx_relic_30207_01"] = CommonLooks.Frozen,
        ["fx_relic_30301_01"] = Wave("slash", Fire, FireWaveReach, 4.2f, 0.5f) + Wave("slash", Yellow, FireWaveReach, 3, 0.48f)
            + Jet("flame", White, FireWaveReach, 9, 1.2f, 110, 0.25f),
        ["fx_relic_30303_01"] = Thunder + Bolt(-5),
        ["fx_relic_30303_02"] = Thunder + Bolt(9),
        ["fx_relic_30305_01"] = (Gather(Yellow, 14, 2, 0.5f) + Pop("rays", Gold, 2.6f, 0.55f)).Raised(Chest),
        ["fx_relic_30305_02"] = Stain("rays", Yellow, FlareRadius * 1.2f, 0.5f) + Blast(Gold, Cream, FlareRadius),
        ["fx_relic_30306_01"] = Decal("puddle", Poison.WithAlpha(0.5f), 0.7f) + Motes("bubble", Poison, 4) + Motes("skull", Poison, 0.8f),
        ["fx_relic_30307_01"] = Dome(Cream, 2.5f).Raised(-1.8f) + Badge("shield", Cream, "twinkle"),
        ["fx_relic_30308_01"] = Motes("twinkle", Gold, 3),
        ["fx_relic_30308_02"] = Heal("plus", Gold),

        ["fx_relic_31003_01"] = Motes("shield", Wood, 0.6f),
        ["fx_relic_31102_01"] = Motes("up", Red, 1.4f, size: 0.45f),
        ["fx_relic_31103_01"] = Aura("haste", Yellow) + Motes("note", Yellow, 1.5f),
        ["fx_relic_31104_01"] = Motes("sprig", Mint, 2),
        ["fx_relic_31104_02"] = Heal("plus", Mint),
        ["fx_relic_31201_01"] = Strike("claws", Iron, 1.8f),
        ["fx_relic_31202_01"] = Aura("up", Purple) + Motes("flame", Violet, 1.5f),
        ["fx_relic_31203_01"] = Motes("feather", White, 0.7f, size: 0.45f),
        ["fx_relic_31204_02"] = Heal("heart", Pink),
        ["fx_relic_31205_01"] = Dome(Dust) + Decal("swirl", Dust, 0.8f, spin: 60),
        ["fx_relic_31206_01"] = Dome(Pink) + Motes("bubble", Ice, 1.5f),
        ["fx_relic_31207_01"] = Ring(Gold, 1.8f, 0.6f) + Pop("rays", Yellow, 4.4f, 0.8f).Raised(Chest)
            + Rising("feather", Cream, 7, 0.9f, 0.55f),
        ["fx_relic_31301_01"] = Aura("anger", Red, 2) + Motes("flame", Red, 7, size: 0.6f),
        ["fx_relic_31302_01"] = Blast(Cream, Dust, 2.4f) + Rising("dot", Yellow, 14, 2.2f, 0.16f),
        ["fx_relic_31306_01"] = Badge("note", Mint, "twinkle"),
        ["fx_relic_31306_02"] = Heal("plus", Mint),
        ["fx_relic_31306_03"] = Rising("note", Mint, 2, 0.5f).Raised(-0.5f),
        ["fx_relic_31307_01"] = Dome(Gold) + Decal("runes", Gold, 0.9f, spin: 40),

        // The raids' burning and the bosses' berserk rage are asked for under the same pattern.
        ["fx_relic_90013_01"] = CommonLooks.Burn,
        ["fx_relic_99999_01"] = Decal("runes", Red, 1.6f, spin: 40) + Motes("anger", Red, 3, 1.3f) + Motes("flame", Red, 8, 1.4f, 0.6f),
    };

    /// <summary>
    /// Growth of 1 replaces the spring from 0.45 that Pop gives, so the bolt stands at full size
    /// from its first frame. The lean is its fixed angle in degrees.
    /// </summary>
    private static Look Bolt(float lean) => Pop("bolt", White, 5, 0.25f, lean).With(style => style with { Growth = 1 });
}
