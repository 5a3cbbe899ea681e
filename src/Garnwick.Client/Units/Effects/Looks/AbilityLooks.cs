/*
 * Maps the names of ability effects to looks put together from recipes, tints and a few shared
 * looks. The map is built once, and its type is the one that EffectTemplates.InWorld turns into
 * templates. Each look is a sum of layers, drawn back to front in the order they are added.
 * Whether a layer loops or has an endless particle decides Look.Lasts, and Build reads that to
 * choose whether the effect fades in, so changing a recipe here can change how the effect starts
 * and ends.
 */
using static Garnwick.Client.Units.Effects.Recipes;
using static Garnwick.Client.Units.Effects.Tints;

namespace Garnwick.Client.Units.Effects;

/// <summary>
/// The effects of heroes' abilities. "fx_alpha_N_01" is the buff, or the blow of an ability that has none; "_02" is its heal or its
/// answer; "fx_skill_N" is the cast. A buff's look must last, and every other must end.
/// </summary>
public static class AbilityLooks
{
    /// <summary>
    /// Shared by the rings of fx_skill_10021 and fx_skill_10022. The puddle of the latter takes 0.9
    /// of it, 2.7, to keep within its ring, and the slam of fx_skill_10025 adds 1, which makes 4.
    /// </summary>
    private const float SkillRadius = 3;

    /// <summary>
    /// Calls bind before the plus sign, so a change covers only the term it follows. In
    /// fx_skill_10021 the rings start 0, 0.12 and 0.24 seconds in and only the sparks are raised,
    /// while the brackets in fx_alpha_10026_01 raise the whole sum. Entries are set by index, so a
    /// repeated name would silently replace the earlier look. Sharing CommonLooks.Frozen does no
    /// harm, as each operation on a look returns a new one.
    /// </summary>
    public static IReadOnlyDictionary<string, Look> All { get; } = new Dictionary<string, Look>
    {
        ["fx_alpha_10001_01"] = Aura("up", Red),
        ["fx_alpha_10002_01"] = Aura("haste", Yellow),
        ["fx_alpha_10003_01"] = Motes("sprig", Mint, 2),
        ["fx_alpha_10003_02"] = Heal("plus", Mint),
        ["fx_alpha_10005_01"] = Motes("smoke", Violet.WithAlpha(0.6f), 7, 0.45f, 0.8f) + Motes("twinkle", White, 4),
        ["fx_alpha_10006_01"] = Strike("bite", Amber),
        ["fx_alpha_10007_01"] = (Pop("dome", Iron, 2.1f) + Pop("shield", Iron, 0.55f, 0.4f)).Raised(Chest),
        ["fx_alpha_10010_01"] = Burden("down", Wood),
        ["fx_alpha_10011_01"] = CommonLooks.Frozen,
        ["fx_alpha_10012_01"] = Aura("haste", Ice, 4),
        ["fx_alpha_10013_01"] = Dome(Amber) + Motes("shield", Amber, 1.5f),
        ["fx_alpha_10014_01"] = Badge("shield", Pink, "twinkle"),
        ["fx_alpha_10015_01"] = Ring(Red, 1.8f) + Pop("anger", Red, 0.7f, 0.7f).Raised(1.7f),
        ["fx_alpha_10016_01"] = Badge("skull", Violet, "bubble"),
        ["fx_alpha_10017_01"] = Motes("sprig", Poison, 2),
        ["fx_alpha_10017_02"] = Heal("plus", Mint),
        ["fx_alpha_10018_01"] = Burden("down", Yellow),
        ["fx_alpha_10019_02"] = Rising("heart", Red, 2, size: 0.55f),
        ["fx_alpha_10020_02"] = Ring(Cream, 1.8f) + Sparks(Wood, 10, 1.8f, "thorn").Raised(0.4f),
        ["fx_alpha_10021_01"] = Burden("down", Violet),
        ["fx_alpha_10022_01"] = Badge("skull", Poison, "bubble"),
        ["fx_alpha_10023_01"] = Aura("eye", Amber, 1.5f),
        ["fx_alpha_10023_02"] = Aura("eye", Red) + Motes("up", Red, 2),
        ["fx_alpha_10024_01"] = Aura("shield", Iron, 2),
        ["fx_alpha_10026_01"] = (Hit(Wine, 1.6f) + Pop("cut", White, 2.8f, 0.3f, 40) + Pop("cut", White, 2.8f, 0.3f, -40).After(0.07f))
            .Raised(Chest),
        ["fx_alpha_10026_02"] = Heal("heart", Red),
        ["fx_alpha_10027_01"] = Burden("down", Wine),
        ["fx_alpha_10028_01"] = Dome(Water) + Motes("drop", Water, 1.5f, size: 0.3f),

        ["fx_skill_10010"] = Scatter("sprig", Leaf, 3, 0.6f).Raised(0.4f),
        ["fx_skill_10016"] = Pop("smoke", Poison.WithAlpha(0.8f), 0.7f).Raised(Chest),
        ["fx_skill_10018"] = Pop("rays", Yellow, 1.8f).Raised(Chest),
        ["fx_skill_10021"] = Ring(Purple, SkillRadius) + Ring(Violet, SkillRadius).After(0.12f) + Ring(White, SkillRadius).After(0.24f)
            + Sparks(Violet, 12, 2.6f, "slash", 0.8f).Raised(0.4f),
        ["fx_skill_10022"] = Ring(Poison, SkillRadius) + Stain("puddle", Purple.WithAlpha(0.35f), SkillRadius * 0.9f, 1.2f)
            + Puffs(Violet.WithAlpha(0.7f), 14, 2.5f, 1.3f) + Rising("bubble", Poison, 10, 2.5f),
        ["fx_skill_10025"] = RaidLooks.Slam(SkillRadius + 1),

        ["fx_missile_acorn_hit"] = Hit(Amber, 1.1f).Raised(Chest) + Scatter("chip", Wood, 5, 0.8f, 0.22f).Raised(0.3f),
        ["fx_missile_venom_hit"] = Stain("puddle", Poison.WithAlpha(0.6f), 0.6f, 0.8f) + Hit(Poison, 1).Raised(Chest) + Fester(Poison),
        ["fx_missile_light_hit"] = Ring(Yellow, 2) + (Pop("rays", Yellow, 4, 0.45f) + Hit(Yellow, 1.8f)).Raised(Chest)
            + Rising("twinkle", White, 8, 1.8f),
        ["fx_monster_dungbeetle_hit_01"] = Hit(Wood).Raised(Chest) + Puffs(Dust, 4, 0.6f, 0.6f),
    };
}
