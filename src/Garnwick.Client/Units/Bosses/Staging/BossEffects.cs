using Garnwick.Client.Units.Effects;
using Garnwick.Engine.Tweening;
using static Garnwick.Client.Units.Effects.Recipes;

namespace Garnwick.Client.Units.Bosses;

/// <summary>Plays the bosses' effects. The mouth is high up and what hurts is on the ground, so a breath shows in both.</summary>
public static class BossEffects
{
    private const float MouthJetReach = 4;

    // As long as Ravezu breathes out, at its usual pace: the fire goes out by itself.
    private const float FireBreathSeconds = 4.4f;

    /// <summary>A look that plays once removes itself.</summary>
    public static SceneObject Play(Look look, Vector3 place, Vector3 direction)
    {
        var effect = EffectTemplates.Build("Boss effect", look);
        (effect.Position, effect.LocalRotation) = (place, BossGeometry.Facing(direction));
        Stage.Add(effect);
        return effect;
    }

    public static void FrostBreath(Vector3 mouth, Vector3 direction, Vector3 feet)
    {
        var (reach, spread) = (AttackRows.Frost.AttackRange, AttackRows.Frost.AttackAngle / 2);
        Play(RaidLooks.FrostBreath(MouthJetReach, spread), mouth, direction);
        var gust = Jet("smoke", Tints.Water, reach * 1.1f, spread, 2.4f, reach * 16, 0.55f);
        Play(gust + RaidLooks.FrostBreath(reach * 1.1f, spread, 0.7f), feet, direction);
    }

    /// <returns>The fire, which burns until it is made to disappear.</returns>
    public static SceneObject FireBreath(Vector3 mouth, Vector3 direction, RaidBossBaseBehaviour boss)
    {
        var (length, width) = (AttackRows.Flames.AttackRange, AttackRows.Flames.AttackAngle);
        var fire = Play(RaidLooks.Breath(length, 8).Every(1), boss.Position, boss.Aim);
        var jet = fire.AddParticles(RaidLooks.Breath(MouthJetReach, 10).Every(1)).Object;
        (jet.Position, jet.Rotation) = (mouth, BossGeometry.Facing(direction));

        var patch = Decal("glow", Tints.Fire, width * 0.7f) + Blaze(width * 0.45f, 12, 1.1f);
        for (var along = width / 2; along < length; along += width / 2)
            fire.AddParticles(patch).Object.LocalPosition = new Vector3(0, 0, along);
        var burning = ParticleObject.Of(fire);
        Tween.After(FireBreathSeconds, () => burning.Disappear(destroy: true), burning);
        return fire;
    }
}
