/*
 * Maps three names to celebrations that differ in sprite and tint, which EffectTemplates.General
 * builds as widgets that play in real time and remove themselves.
 */
using static Garnwick.Client.Units.Effects.Recipes;
using static Garnwick.Client.Units.Effects.Tints;

namespace Garnwick.Client.Units.Effects;

/// <summary>The celebrations that screens put over whatever was unlocked.</summary>
public static class InterfaceLooks
{
    public static IReadOnlyDictionary<string, Look> All { get; } = new Dictionary<string, Look>
    {
        ["fx_get_hero"] = Celebration("star", Yellow),
        ["fx_get_animalslot"] = Celebration("paw", Cream),
        ["fx_get_equip"] = Celebration("sprig", Mint),
    };
}
