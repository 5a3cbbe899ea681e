using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;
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

    private readonly ILookup<string, Cue> cues = script.OrderBy(cue => cue.Point).ToLookup(cue => cue.State);
    private Routine? playing;
    private string state = "";

    public RaidBossBaseBehaviour Boss => boss;

    private Animator Animator => boss.UnitBaseView.Animator;

    /// <param name="ahead">How far along the boss's aim the look plays.</param>
    public void Blow(string sound, Look look, float ahead = 0)
    {
        GameSoundManager.Instance.PlayEffect(sound, overlap: true);
        BossEffects.Play(look, Position + (boss.Aim * ahead), boss.Aim);
    }

    protected override void OnCreate()
    {
        boss.AttackAnimationPlayed += _ => state = "";
        boss.UnitBaseView.onDeadAction += () => StartRoutine(Fall());
        Animator.EventFired += OnAnimationEvent;
    }

    protected override void OnStart()
    {
        Blow("sfx_boss_slam", RaidLooks.Slam(5));
    }

    protected override void OnUpdate()
    {
        var current = Animator.State(UnitBaseView.ActionLayer).Name;
        if (current != state)
        {
            playing?.Stop();
            playing = StartRoutine(Play(state = current));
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
            if (boss.UnitBaseView.IsAttackAnimState(animation))
                cue.Play(this);
        }
    }

    private IEnumerator<Wait> Fall()
    {
        yield return Wait.Seconds(FallSeconds);
        Blow("sfx_boss_slam", RaidLooks.Slam(6) + Rising("star", Tints.Gold, 18, 3, 0.8f));
    }
}
