/*
 * Turns effect names into scene objects and sets them on units. A caller builds a key, asks one of
 * three generators for it, may chain a sound onto the result, and then places the object. A failed
 * lookup travels through the chain as null, so a caller can try the next candidate with "??" and
 * no sound is heard for an effect that was not made.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Units;

/// <summary>Makes effects by name and places them on a unit. An unknown name gives null, so that candidates can be chained.</summary>
internal static class EffectSource
{
    public static SceneObject? General(string key) => ParticleManager.Instance.GenerateParticle(key, out var effect) ? effect : null;

    public static SceneObject? Relic(string key) => ParticleManager.Instance.GenerateRelicSkill(key, out var effect) ? effect : null;

    public static SceneObject? Ability(string key) => ParticleManager.Instance.GenerateAnimalSkill(key, out var effect) ? effect : null;

    /// <summary>
    /// The 0 before the part is literal, so parts run from 1 to 9: (30202, 2) gives
    /// "fx_relic_30202_02".
    /// </summary>
    public static string RelicKey(int id, int part = 1) => FormattableString.Invariant($"fx_relic_{id}_0{part}");

    public static string AbilityKey(int id, int part = 1) => FormattableString.Invariant($"fx_alpha_{id}_0{part}");

    /// <summary>Plays the buff's sound, or <paramref name="instead"/>, if the effect was made.</summary>
    public static SceneObject? Sounding(this SceneObject? effect, int buffId, params ReadOnlySpan<string> instead)
    {
        if (effect is null)
            return null;

        // An empty list means the buff's own sound; otherwise the named sounds all play and the
        // buff's own does not.
        if (instead.IsEmpty)
            GameSoundManager.Instance.PlayBuff(buffId);
        foreach (var sound in instead)
            GameSoundManager.Instance.PlayBuff(sound);
        return effect;
    }

    public static float EffectSize(this UnitBaseView unit) => GameStaticUtil.GetCharacterEffectSize(unit.GetCharacterId());

    /// <summary>
    /// A character without a table row is measured as size -1.
    /// </summary>
    public static Vector3 HeadOffset(this UnitBaseView unit) => GameStaticUtil.GetEffectHeightBySize(SizeClass(unit) ?? -1);

    public static void PlaceOn(this SceneObject effect, UnitBaseView unit, bool attached, Vector3 offset = default, float scale = 1)
    {
        // The parent comes first, so that the local rotation and scale below are set relative to
        // the unit.
        if (attached)
            effect.SetParent(unit.Object);
        effect.Position = unit.Position + offset;
        effect.LocalRotation = UnitSpace.FacingCamera;
        effect.LocalScale = new Vector3(scale);
    }

    /// <summary>A word such as "avoid" that floats over the unit.</summary>
    public static void ShowMarker(this UnitBaseView unit, string key)
    {
        // No table row means no lift at all, unlike size -1, which shares 6.5 with size 1. Sizes
        // above 2 get 12.
        var lift = SizeClass(unit) switch
        {
            null => 0,
            -1 or 1 => 6.5f,
            0 => 5,
            2 => 10,
            _ => 12,
        };
        if (ParticleManager.Instance.GenerateUI(key, out var marker))
            marker.Get<UnitMarker>()?.SetTarget(unit.Object, Vector3.UnitY * lift);
    }

    private static int? SizeClass(UnitBaseView unit) => TableDataCustom.CharacterInfo.Find(unit.GetCharacterId())?.AnimalSize;
}
