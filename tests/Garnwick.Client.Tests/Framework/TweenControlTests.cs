/*
 * Runs tweens on one or two images and interferes while they wait or play, checking both the image
 * and the list of live tweens. A tween stays listed through its delay and while paused, and leaves
 * the list when it ends or is killed. End actions write to Trace or a counter, which tells a tween
 * that finished from one that was stopped.
 */
using Garnwick.Client.Framework.Tweening;

namespace Garnwick.Client.Tests.Framework;

/// <summary>Pausing, killing and repeating tweens, seen from the element they move.</summary>
public sealed class TweenControlTests : EngineTest
{
    private readonly Image target = Stage.Add(new Image());

    [Fact]
    public void APauseInTheDelayHoldsTheTweenAfterItUntilItIsResumed()
    {
        target.LocalScale = Vector3.Zero;
        Tween.Scale(target, 1, 0.5f).SetDelay(0.5f).OnCompleted(() => Trace.Add("end"));
        Frames();
        Tween.Pause(target);

        Seconds(2);
        // The 2 s that passed exceed delay and play together, yet the scale has not moved and the
        // tween is still listed.
        Assert.Equal((Vector3.Zero, true), (target.LocalScale, Tween.GetTweenState(target)));

        Tween.Resume(target);
        Seconds(1);
        Assert.Equal(Vector3.One, target.LocalScale);
        Saw("end");
    }

    [Fact]
    public void AfterAKillInPlayTheNextTweenIsTheOnlyWriter()
    {
        target.LocalPosition = Vector3.Zero;
        Tween.LocalMove(target, new Vector3(10, 0, 0), 1);
        Seconds(0.5);
        Tween.Kill(target);
        // Starts from about x = 5, where the killed tween left the image. Were the first still
        // writing, x would be pulled towards 10 instead of ending at 0.
        var second = Tween.LocalMove(target, new Vector3(0, 10, 0), 1);

        Assert.Equal([second], Tween.GetPlayTweenList(target));
        Seconds(1.2);
        Assert.Equal(new Vector3(0, 10, 0), target.LocalPosition);
    }

    [Fact]
    public void AnAbsoluteLoopPlaysThreeTimesAndEndsWhereTheFirstPlayDid()
    {
        target.LocalScale = Vector3.Zero;
        var plays = 0;
        Tween.Scale(target, 2, 0.2f).SetLoop(2).OnCompleted(() => plays = -1);
        Seconds(0.3);
        // At 0.3 s the second play is under way. Its end is absolute and already reached, so the
        // scale stays at 2, and the end action waits for the third play.
        Assert.Equal((new Vector3(2), 0), (target.LocalScale, plays));
        Seconds(0.5);
        Assert.Equal((new Vector3(2), -1, false), (target.LocalScale, plays, Tween.GetTweenState(target)));
    }

    [Fact]
    public void KillingEveryTweenEmptiesTheListAndRunsNoEndAction()
    {
        var other = Stage.Add(new Image());
        Tween.Fade(target, 0, 1).OnCompleted(() => Trace.Add("end"));
        Tween.Fade(other, 0, 1).SetDelay(1).OnCompleted(() => Trace.Add("end"));
        Seconds(0.3);

        Tween.KillAllTweens();
        Seconds(3);

        Assert.Equal((false, false), (Tween.GetTweenState(target), Tween.GetTweenState(other)));
        // The second image was still in its delay of 1 s, so its alpha was never touched.
        Assert.Equal(1, other.Alpha);
        Saw("");
    }
}
