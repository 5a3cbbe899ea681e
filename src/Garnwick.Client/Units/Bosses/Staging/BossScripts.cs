/*
 * Lists the sounds, looks and shakes that go with each boss's animations, as cues at shares of a
 * state. BossStaging groups the cues by state and plays each one when the animation gets there,
 * passing itself in so that the cue can call Blow. Sizes taken from the attack table are read
 * inside the cue's action, thus when it plays and not when the list is built. The order within a
 * list is free, since BossStaging sorts by share.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;
using static Garnwick.Client.Units.Bosses.AttackRows;
using static Garnwick.Client.Units.Bosses.CockatriceBehaviour;
using static Garnwick.Client.Units.Bosses.RaidBossBaseBehaviour;
using static Garnwick.Client.Units.Bosses.RavezuBehaviour;
using static Garnwick.Client.Units.Effects.Recipes;
using static Garnwick.Client.Units.Effects.Tints;

namespace Garnwick.Client.Units.Bosses;

/// <summary>What is seen and heard during each animation of each boss. The shares follow content/art/motions/bosses.motion.</summary>
public static class BossScripts
{
    /// <summary>
    /// How far in front of the boss, along its aim, a bite's marks appear.
    /// </summary>
    private const float BiteDistance = 2.8f;

    private static Look Bite => Stain("cracks", Soot.WithAlpha(0.45f), 1, 0.8f) + Ring(Cream, 1.6f) + Puffs(Dust, 6, 1.4f, 0.9f)
        + Scatter("chip", Wood, 5, 1.2f);

    /// <summary>
    /// The triple attack gets three equal bites, one for each of its points. The dash gets nine
    /// puffs, as strides 0 to 8 times 0.1 give shares from 0 to 0.8.
    /// </summary>
    public static IEnumerable<Cue> Cockatrice() =>
    [
        .. Shared(PeckPoint),
        Sound(TripleState, 0, "sfx_boss_windup"),
        .. new[] { TriplePoint, 0.667f, 0.733f }.Select(point =>
            new Cue(TripleState, point, stage => stage.Blow("sfx_boss_bite", Bite, BiteDistance, shake: 0.15f))),
        Sound(PushState, 0.1f, "sfx_boss_wings"),
        new(PushState, 0.67f, stage => stage.Blow(
            "sfx_boss_blast", RaidLooks.Slam(WingBlast.AttackRange) + Ring(Ice, 6) + Scatter("snowflake", White, 26, 5, 0.7f))),
        Sound(FreezeState, 0.25f, "sfx_boss_inhale"),
        Sound(FreezeState, 0.64f, "sfx_boss_frost"),
        new(JumpStartState, 0.88f, stage => stage.Blow("sfx_boss_wings", Puffs(Dust, 14, 3, 1.3f))),
        new(JumpLandState, 0.25f, stage => stage.Blow("sfx_boss_slam", RaidLooks.Slam(CockatriceLeap.AttackRange))),
        .. Enumerable.Range(0, 9).Select(stride => new Cue(DashState, stride * 0.1f, stage => stage.Blow(
            "sfx_boss_step", Puffs(Dust, 7, 2.6f, 1.4f) + Stain("cracks", Soot.WithAlpha(0.35f), 1.3f, 1)))),
    ];

    /// <summary>
    /// The claw, push, fireball and jail cues use the very constants that the attack routines wait
    /// for, so the look comes with the blow. The breath has only sounds here, because its fire
    /// arrives by a call from the attack itself.
    /// </summary>
    public static IEnumerable<Cue> Ravezu() =>
    [
        .. Shared(ClawPoint),
        Sound(PushState, 0.1f, "sfx_boss_windup"),
        new(PushState, PushPoint, stage => stage.Blow(
            "sfx_boss_blast", Jet("smoke", Dust, Shove.AttackRange + 1, Shove.AttackAngle, 1.8f, 240, 0.15f), shake: 0.35f)),
        Sound(ThreeBallState, 0, "sfx_boss_inhale"),
        new(ThreeBallState, ThreeBallPoint, stage => stage.Blow("sfx_boss_fireball", Ring(Fire, 3), shake: 0.2f)),
        new(FireJailState, 0, stage => stage.Blow("sfx_boss_inhale", Gather(Fire, 24, 4, 1.1f).Raised(2))),
        new(FireJailState, FireJailPoint, stage => stage.Blow("sfx_boss_fireball", Ring(Fire, 4), shake: 0.2f)),
        Sound(BreathState, 0, "sfx_boss_inhale"),
        Sound(BreathState, 0.22f, "sfx_boss_fire_breath"),
        new(JumpStartState, 0.78f, stage => stage.Blow("sfx_boss_wings", Puffs(Dust, 16, 3.5f, 1.4f) + Ring(Cream, 3.5f))),
        new(JumpLandState, 0.17f, stage => stage.Blow(
            "sfx_boss_slam", RaidLooks.Slam(RavezuLeap.AttackRange) + Scatter("flame", White, 18, 4.5f, 0.9f))),
    ];

    /// <summary>
    /// The two bosses differ here only in the share at which their bite lands, so that is the one
    /// thing passed in.
    /// </summary>
    private static IEnumerable<Cue> Shared(float bitePoint) =>
    [
        new(NormalAttackState, bitePoint, stage => stage.Blow("sfx_boss_bite", Bite, BiteDistance, shake: 0.1f)),
        new(SummonState, 0.6f, stage => GameSoundManager.Instance.PlayAnimalSound(stage.Boss.GetAnimalView.AnimalId)),
        new(SummonState, SummonPoint, stage =>
        {
            stage.Blow("sfx_boss_blast", Ring(Violet, 12, 0.7f) + Ring(Cream, 8, 0.6f), shake: 0.3f);
            // The summon warning takes its circles from the same method, so the puffs rise inside
            // them as long as the boss has not moved.
            foreach (var place in BossGeometry.SummonPlaces(stage.Position))
                BossEffects.Play(Puffs(Violet, 10, 2, 1.4f), place, Vector3.UnitZ);
        }),
    ];

    /// <summary>
    /// The stage is ignored: such a cue has no look, no place and no shake.
    /// </summary>
    private static Cue Sound(string state, float point, string sound) =>
        new(state, point, _ => GameSoundManager.Instance.PlayEffect(sound));
}
