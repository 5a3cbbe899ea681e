/*
 * Plays the shipped rigs and checks that their animators reach the right state at the right time
 * and that the pose agrees. Spawn builds a rig by name and puts it on the stage, where Frames and
 * Seconds drive its animator. Layer 0 holds the stance, such as Idle, Run or Dead, and layer 1 the
 * action, which is Empty between blows. Tests that read the place of a part call ShowPose first,
 * so that the parts stand as the state says.
 */
using Garnwick.Engine.Assets;
using Garnwick.Engine.Rigs;

namespace Garnwick.Engine.Tests;

/// <summary>Combat is timed by these states, so the shipped rigs are the cases.</summary>
public sealed class RigTests : EngineTest
{
    [Fact]
    public void Every_fighter_runs_strikes_and_falls()
    {
        // The two names left out use other states, such as NormalAttack, and have tests of their
        // own below.
        var fighters = SpriteLibrary.Shipped.Rigs.Values
            .Where(shape => shape.Back.Length > 0 && shape.Name is not ("Cockatrice" or "Ravezu"));
        var animators = fighters.Select(shape => Spawn(shape.Name).Animator).ToList();
        // One frame lets the inputs just set take effect before the time is counted; then stance
        // and action must match on every animator.
        void After(float seconds, string stance, string action)
        {
            Frames();
            Seconds(seconds);
            Assert.All(animators, animator => Assert.Equal((stance, action), (animator.State().Name, animator.State(1).Name)));
        }

        // Assert.All passes on an empty list, so the later checks would prove nothing without
        // this.
        Assert.NotEmpty(animators);
        animators.ForEach(animator => animator.SetFloat("MoveDelta", 1));
        After(0, "Run", "Empty");
        animators.ForEach(animator => animator.SetFloat("MoveDelta", 0));
        foreach (var blow in new[] { "Attack", "Skill" })
        {
            animators.ForEach(animator => animator.SetTrigger(blow));
            After(0.3f, "Idle", blow);
            After(1, "Idle", "Empty");
        }

        animators.ForEach(animator => animator.SetTrigger("Attack"));
        // Set in the same frame as the attack and followed by a wish to run: death must win over
        // both, leave no action playing, and last.
        animators.ForEach(animator => animator.SetTrigger("Dead"));
        animators.ForEach(animator => animator.SetFloat("MoveDelta", 1));
        After(0, "Dead", "Empty");
        After(2, "Dead", "Empty");
    }

    [Theory]
    [InlineData("Rabbit", "Attack", 0.5f)]
    [InlineData("Cobra", "Attack", 0.5f)]
    [InlineData("Cockatrice", "NormalAttack", 0.37f)]
    [InlineData("Cockatrice", "TripleAttack", 0.6f)]
    [InlineData("Ravezu", "NormalAttack", 0.64f)]
    [InlineData("Ravezu", "AttackPush", 0.72f)]
    public void A_blow_is_seen_to_land_at_its_sync_point(string name, string state, float sync)
    {
        var rig = Spawn(name);
        // Poses the rig at a fraction of the state, from 0 to 1, and measures how far the eyes
        // have gone towards negative x, the way a blow is struck.
        float Reach(float at)
        {
            rig.Animator.Play(state, 1, at);
            rig.Animator.ShowPose();
            return -rig.Part("eyes").Position.X;
        }

        // Rest is the pose at the end of the state, and the farthest reach is the best of a
        // hundred steps through it.
        var (rest, farthest) = (Reach(1), Enumerable.Range(1, 100).Max(step => Reach(step / 100f)));

        // For the Rabbit, with its sync at 0.5, the eyes have made less than 20% of their way at
        // 0.4 and more than 85% at 0.5.
        Assert.True(Reach(sync - 0.1f) < rest + 0.2f * (farthest - rest), "it is still winding up just before");
        Assert.True(Reach(sync) > rest + 0.85f * (farthest - rest), "it is at full stretch");
    }

    [Fact]
    public void A_figure_that_turns_round_is_posed_on_the_side_it_shows()
    {
        var rig = Spawn("Rabbit");
        var (front, back) = (rig.Part("root"), rig.Part("root", front: false));
        var rest = back.LocalPosition;
        rig.Animator.Play("Attack", 1, 0.5f);
        rig.Animator.ShowPose();
        var struck = front.LocalPosition;
        Assert.NotEqual(rest, struck);
        // Only the side that is shown gets the pose, so the back still stands at rest until the
        // figure turns.
        Assert.Equal(rest, back.LocalPosition);

        rig.ShowFront(false);
        rig.Animator.ShowPose();
        Assert.Equal(struck, back.LocalPosition);
    }

    [Fact]
    public void The_cockatrice_dashes_by_itself_when_its_wind_up_ends()
    {
        var animator = Spawn("Cockatrice").Animator;

        animator.Play("DashReady", 1);
        // No input is set: the wind-up passes into the dash by 2.5 seconds, and the action is over
        // by 4.5.
        Seconds(2.5);
        Assert.True(animator.IsIn("DashLoop", 1));
        Seconds(2);
        Assert.True(animator.IsIn("Empty", 1));
    }

    [Fact]
    public void Ravezu_hops_when_told_and_is_in_the_air_while_it_covers_ground()
    {
        var rig = Spawn("Ravezu");
        rig.Animator.SetBool("IsMoving", true);
        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            rig.Animator.ShowPose();
            // The remainder by 1 gives the place within the current hop, as the time goes on
            // counting over loops. The root must be above the ground exactly between 0.38 and
            // 0.792 of each hop, in all 120 frames.
            Assert.Equal(rig.Animator.State().NormalizedTime % 1 is > 0.38f and < 0.792f, rig.Part("root").Position.Y > 0);
        }
    }

    private static Rig Spawn(string name)
    {
        var rig = Rig.Build(name);
        Stage.Add(rig.Object);
        return rig;
    }
}
