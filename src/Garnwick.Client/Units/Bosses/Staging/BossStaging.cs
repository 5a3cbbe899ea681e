/*
 * Watches the boss's animator and plays the cues of whatever state it is in. When the state's name
 * changes, OnUpdate stops the running Play routine and starts another, which waits for each cue's
 * share in turn; most cues then come back through Blow, which joins sound, look and shake. It also
 * gives the camera a point to follow, shows the boss's rage and stages its fall.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Engine.Rigs;
using Garnwick.Protocol;
using static Garnwick.Client.Units.Effects.Recipes;

namespace Garnwick.Client.Units.Bosses;

/// <summary>Something seen or heard at a share of one of a boss's animations. It changes nothing in the fight.</summary>
public sealed record Cue(string State, float Point, Action<BossStaging> Play);

/// <summary>Gives a boss its weight, on every client: the dust and noise that go with its animations.</summary>
public sealed class BossStaging(RaidBossBaseBehaviour boss, IEnumerable<Cue> script) : Component
{
    private const float FallSeconds = 0.95f;

    /// <summary>How far up the screen from its feet the camera takes the boss to be.</summary>
    private const float HeartHeight = 3;

    /// <summary>
    /// Play waits for one cue after another, so they must be sorted: a late cue in front would hold
    /// up the earlier ones. A state without cues gives an empty group and plays nothing.
    /// </summary>
    private readonly ILookup<string, Cue> cues = script.OrderBy(cue => cue.Point).ToLookup(cue => cue.State);
    private readonly SceneObject heart = boss.Object.AddChild(new SceneObject("Heart") { LocalPosition = ViewAxes.Offset(0, HeartHeight) });
    /// <summary>
    /// Stays null until the boss goes berserk, so the look and the cry start only once.
    /// </summary>
    private ParticleGroup? rage;
    private Routine? playing;
    private string state = "";

    public RaidBossBaseBehaviour Boss => boss;

    private Animator Animator => boss.UnitBaseView.Animator;

    /// <param name="ahead">How far along the boss's aim the look plays.</param>
    public void Blow(string sound, Look look, float ahead = 0, float shake = 0)
    {
        GameSoundManager.Instance.PlayEffect(sound, overlap: true);
        BossEffects.Play(look, Position + (boss.Aim * ahead), boss.Aim);
        // A shake of 0 leaves the camera alone.
        if (shake > 0 && CameraController.Instance is { } camera)
            camera.ShakeCameraPosition(shake, 0.3f, CameraController.ShakeType.Vertical, 6, isFadeOut: true, isFadeReverse: false);
    }

    protected override void OnCreate()
    {
        // Clearing the name makes the next update see a change, so the same attack twice in a row
        // plays its cues twice.
        boss.AttackAnimationPlayed += _ => state = "";
        boss.UnitBaseView.onDeadAction += () => StartRoutine(Fall());
        Animator.EventFired += OnAnimationEvent;
    }

    protected override void OnStart()
    {
        Blow("sfx_boss_slam", RaidLooks.Slam(5), shake: 0.4f);
        CameraController.Instance?.Interest = heart;
    }

    protected override void OnUpdate()
    {
        var current = Animator.State(UnitBaseView.ActionLayer).Name;
        if (current != state)
        {
            // Stopped first, so that cues left over from a broken-off animation do not play into
            // the next.
            playing?.Stop();
            playing = StartRoutine(Play(state = current));
        }

        if (rage is null && boss.IsHaveAttribute(UnitAttribute.RaidBossBerserk))
        {
            rage = Object.AddParticles(Decal("runes", Tints.Red, 3, spin: 40) + Blaze(2.4f, 26, 1.3f));
            GameSoundManager.Instance.PlayAnimalSound(boss.GetAnimalView.AnimalId);
        }
    }

    private void OnAnimationEvent(string name)
    {
        if (name == Rig.FootstepEvent)
            Blow("sfx_boss_step", Puffs(Tints.Dust.WithAlpha(0.6f), 5, 1.8f, 0.9f));
    }

    private IEnumerator<Wait> Play(string animation)
    {
        foreach (var cue in cues[animation])
        {
            while (!boss.UnitBaseView.IsAnimStateNormalizedTime(animation, cue.Point))
                yield return Wait.Frame;
            // Asked again after the wait, as the boss may have left the animation by then.
            if (boss.UnitBaseView.IsAttackAnimState(animation))
                cue.Play(this);
        }
    }

    private IEnumerator<Wait> Fall()
    {
        rage?.Object.SetActive(false);
        yield return Wait.Seconds(FallSeconds);
        Blow("sfx_boss_slam", RaidLooks.Slam(6) + Rising("star", Tints.Gold, 18, 3, 0.8f), shake: 0.6f);
        // The heart outlasts the slam by the same 0.95 seconds, so the camera keeps its point
        // until about 1.9 seconds after the death.
        heart.Destroy(FallSeconds);
    }
}
