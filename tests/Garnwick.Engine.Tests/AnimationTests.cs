/*
 * Checks animators, tweens, sequences, timelines and particle emitters by running frames on a
 * stage and looking at the result. Tests build scene objects, let time pass with Frames or
 * Seconds, and then compare poses or the words that callbacks left in Trace. Saw compares the
 * words gathered since it was last called, so the order of the checks matters. Several tests set
 * the time scale to zero to tell real time from game time.
 */
using Garnwick.Engine.Animation;
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Particles;
using Garnwick.Engine.Tweening;

namespace Garnwick.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void A_triggered_state_is_current_at_once_keeps_its_speed_and_returns_by_itself()
    {
        var swing = new AnimationClip("attack", 1) { Events = [new(0.5f, "hit")] };
        var animator = Spawn(new Animator(
            [new("Idle") { Transitions = [new("Run", a => a.GetFloat("Move") > 0)] }, new("Run")],
            [new("Empty"), new("Attack", swing) { Trigger = "Attack", SpeedParameter = "Haste", Next = "Empty" }]));
        animator.EventFired += Trace.Add;
        animator.SetFloat("Haste", 2);
        animator.SetFloat("Move", 1);
        animator.SetTrigger("Attack");
        // No frame has run since the trigger was set, so the state must change within the call
        // itself.
        Assert.True(animator.IsIn("Attack", 1));

        // 0.2 seconds at a Haste of 2 bring the one-second clip to 0.4, just short of the event at
        // 0.5. With the animator's speed at zero, the further second must add nothing.
        Seconds(0.2);
        animator.Speed = 0;
        Seconds(1);
        Assert.Equal(0.4, animator.State(1).NormalizedTime, 0.01);
        Saw("");

        animator.Speed = 1;
        // 0.35 seconds at double speed add 0.7 and take the clip from 0.4 past its end, so the
        // event fires once and Next leads back to "Empty". Layer 0 has meanwhile gone to "Run",
        // because Move is above zero.
        Seconds(0.35);
        Saw("hit");
        Assert.Equal(("Run", "Empty"), (animator.State(0).Name, animator.State(1).Name));
    }

    [Fact]
    public void Layers_add_up_about_the_rest_pose()
    {
        var root = new SceneObject();
        var head = root.AddChild(new SceneObject("head") { LocalPosition = new(0, 1, 0) });
        var animator = root.Add(new Animator([new("A", Lift(0.25f))], [new("B", Lift(0.5f))]));
        Stage.Add(root);
        Frames(3);
        // The rest height of 1 plus 0.25 plus 0.5 gives 1.75. Three frames have run, so adding to
        // the last pose instead of the rest would have gone higher.
        Assert.Equal(1.75f, head.LocalPosition.Y);

        animator.Rebind();
        Assert.Equal(1, head.LocalPosition.Y);

        static AnimationClip Lift(float by) => new("lift", 1) { Tracks = [new("head", Channel.Y, new Keyframe(0, by))] };
    }

    [Fact]
    public void A_rebound_figure_is_posed_about_the_rest_and_the_parts_it_has_when_next_shown()
    {
        var root = new SceneObject();
        var head = root.AddChild(new SceneObject("head") { LocalPosition = new(0, 1, 0) });
        // The clip also moves a "hat" that does not exist yet; its track must do no harm until the
        // part is added further down.
        var clip = new AnimationClip("lift", 1)
        {
            Tracks = [new("head", Channel.Y, new Keyframe(0, 0.25f)), new("hat", Channel.Y, new Keyframe(0, 0.5f))],
        };
        var animator = root.Add(new Animator([new AnimationState("A", clip)]));
        Stage.Add(root);
        Frames(2);

        animator.Rebind();
        Frames(1);
        // Still 1.25 and not 1.5: the rest is the unposed height of 1, not the pose left by the
        // earlier frames.
        Assert.Equal(1.25f, head.LocalPosition.Y);

        // Moved while it was put away: that is its rest from now on.
        animator.Rebind();
        head.LocalPosition = new(0, 2, 0);
        Frames(1);
        Assert.Equal(2.25f, head.LocalPosition.Y);

        animator.Rebind();
        var hat = root.AddChild(new SceneObject("hat"));
        Frames(1);
        // The head's rest stays at 2 from the step before, while the new hat starts from 0.
        Assert.Equal((2.25f, 0.5f), (head.LocalPosition.Y, hat.LocalPosition.Y));
    }

    [Fact]
    public void A_part_is_posed_while_it_is_shown_there_or_wherever_it_was_taken()
    {
        var root = new SceneObject();
        var side = root.AddChild(new SceneObject("side"));
        var head = side.AddChild(new SceneObject("head") { LocalPosition = new(0, 1, 0) });
        // A straight rise that loops keeps the height changing from frame to frame for as long as
        // the part is posed.
        var bob = new AnimationClip("bob", 1, Loops: true) { Tracks = [new("head", Channel.Y, new Keyframe(0, 0), new Keyframe(1, 1, Ease.Linear))] };
        root.Add(new Animator([new AnimationState("A", bob)]));
        Stage.Add(root);
        Frames(2);
        Assert.True(Moves());

        // The side that holds it turned away, as a figure's does, and back.
        side.SetActive(false);
        Assert.False(Moves());
        side.SetActive(true);
        Assert.True(Moves());

        var elsewhere = Stage.Add(new SceneObject("elsewhere"));
        // The head now hangs outside the animator's own tree, so it must be followed as an object
        // and not looked up again by its place.
        head.SetParent(elsewhere);
        Assert.True(Moves());
        elsewhere.SetActive(false);
        Assert.False(Moves());

        bool Moves()
        {
            var before = head.LocalPosition.Y;
            Frames(2);
            return head.LocalPosition.Y != before;
        }
    }

    [Fact]
    public void A_tween_ends_exactly_once_unless_killed_or_orphaned()
    {
        var (kept, killed, doomed) = (Stage.Add(new SceneObject()), Stage.Add(new SceneObject()), Stage.Add(new SceneObject()));
        // Real time lets these tweens run while the time scale is zero. The position tween on the
        // kept object has no such setting and must stay at its start.
        foreach (var (target, name) in new[] { (kept, "kept"), (killed, "killed"), (doomed, "doomed") })
            target.TweenScale(3, 0.5f).WithEase(Ease.OutBack).WithDelay(0.2f).InRealTime().OnComplete(() => Trace.Add(name));
        kept.TweenPosition(Vector3.One, 0.1f);
        Time.Scale = 0;
        Seconds(0.5);
        // After the delay of 0.2, the tween is 0.3 into its 0.5 seconds, where OutBack has already
        // shot past the target of 3.
        Assert.True(kept.LocalScale.X > 3);

        // Both are stopped before their end at 0.7 seconds, so neither may report completion.
        killed.KillTweens();
        doomed.DestroyNow();
        Seconds(1);
        Saw("kept");
        Assert.Equal((new Vector3(3), Vector3.Zero), (kept.LocalScale, kept.Position));
    }

    [Fact]
    public void A_looping_sequence_runs_every_step_each_time_from_the_same_start()
    {
        var value = 0f;
        new Sequence().Then(() => Trace.Add("go"))
            .Then(Tween.To(null, () => value, v => value = v, 1, 0.11f))
            .Then(() => Trace.Add($"{value}"))
            .Then(Tween.To(null, () => value, v => value = v, 5, 0.11f))
            .Then(() => Trace.Add($"{value}"))
            .Looping(2)
            .OnComplete(() => Trace.Add("done"));
        Seconds(0.25);
        // One pass takes 0.22 seconds, so the second has just begun. A value of at most 1 shows
        // that it started from 0 again and not from the 5 that the first pass left.
        Assert.InRange(value, 0, 1);
        Seconds(1);
        // The words hold the value as text, so each tween must land exactly on its end before the
        // next step runs.
        Saw("go 1 5 go 1 5 done");
    }

    [Fact]
    public void A_timeline_plays_while_the_game_stands_still()
    {
        var timeline = Spawn(new Timeline { Duration = 1 }.At(0.5f, () => Trace.Add("signal")));
        timeline.Played += _ => Trace.Add("played");
        timeline.Stopped += _ => Trace.Add("stopped");
        Time.Scale = 0;
        timeline.Play();
        Seconds(2);
        Saw("played signal stopped");
    }

    [Fact]
    public void Particles_die_on_time_without_ever_being_drawn()
    {
        var style = new ParticleStyle { Sprites = [Sprite.Whole(new Texture(1, 1))], Rate = 30, Duration = 0.5f, Lifetime = 0.5f };
        var emitter = Spawn(new ParticleEmitter(style));
        // Particles are given off for 0.5 seconds and live for 0.5, so the last is gone by about
        // 1.0: the emitter is alive at 0.9 and finished at 1.1.
        Seconds(0.9);
        Assert.True(emitter.IsAlive);
        Seconds(0.2);
        Assert.False(emitter.IsAlive);
    }
}
