/*
 * Drives TaliqTween on an image placed on the stage and checks the image after set amounts of
 * time, then checks the ease formulas directly. A tween is started by a static call, shaped by
 * chained settings and moved on by the frame loop, so Seconds or Frames must run before a result
 * shows. Pause, Resume, Kill and GetTweenState find the tween by its target.
 */
using Garnwick.Client.Framework.Tweening;

namespace Garnwick.Client.Tests.Framework;

public sealed class TaliqTweenTests : EngineTest
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each starts with its own image.
    /// </summary>
    private readonly Image target = Stage.Add(new Image());

    [Fact]
    public void AWindowOvershootsAndEndsAtExactlyOneWhilePaused()
    {
        (Time.Scale, target.LocalScale) = (0, Vector3.Zero);
        // Time.Scale is 0, so the movement shows that tweens run on real time. At 0.3 of 0.5 s the
        // progress is 0.6, where this ease stands near 1.10, past its end value.
        TaliqTween.Scale(target, 1, 0.5f).SetEase(EaseType.EaseOutBack);

        Seconds(0.3);
        Assert.InRange(target.LocalScale.X, 1.05f, 1.11f);
        Seconds(0.25);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void AToastFadesOutFromTheAlphaItHasReachedByThen()
    {
        target.Color = new Color(1, 0, 0, 0);
        TaliqTween.Fade(target, 1, 0.5f);
        // The start alpha is read when the delay ends, not here, where it is still 0. At 1.9 +
        // 0.35 = 2.25 s the fade is half way from 1 to 0.
        TaliqTween.Fade(target, 0, 0.5f).SetDelay(2).OnCompleted(() => Trace.Add("end"));

        Seconds(1.9);
        Assert.Equal(new Color(1, 0, 0), target.Color);
        Seconds(0.35);
        Assert.InRange(target.Alpha, 0.45f, 0.55f);
        Seconds(2);
        Assert.Equal(0, target.Alpha);
        Saw("end");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillingItOrItsTargetStopsItWithoutTheEndAction(bool destroy)
    {
        TaliqTween.LocalMove(target, Vector3.UnitX, 1).OnCompleted(() => Trace.Add("end"));
        Seconds(0.5);
        var reached = target.LocalPosition;

        if (destroy)
            target.DestroyNow();
        else
            TaliqTween.Kill(target);
        Seconds(1);

        Assert.Equal((reached, false), (target.LocalPosition, TaliqTween.GetTweenState(target)));
        Saw("");
    }

    [Fact]
    public void ARelativeLoopMovesOnEachTimeOnceResumed()
    {
        target.LocalPosition = Vector3.Zero;
        // A loop of 2 means two plays after the first. Each relative play starts where the last
        // one ended, so x reaches 1 + 1 + 1 = 3, in 0.6 s.
        TaliqTween.LocalMove(target, Vector3.UnitX, 0.2f).SetRelative(true).SetLoop(2).SetEase(EaseType.EaseInCirc);
        TaliqTween.Pause(target);
        Seconds(1);
        Assert.Equal(Vector3.Zero, target.LocalPosition);

        TaliqTween.Resume(target);
        Seconds(1);
        Assert.Equal(new Vector3(3, 0, 0), target.LocalPosition);
    }

    [Fact]
    public void AFailingEndActionLeavesNoTweenBehind()
    {
        TaliqTween.Scale(target, 2, 0).OnCompleted(() => throw new InvalidOperationException());

        Frames(3);

        // The end value is set before the end action runs, so the scale is 2 although the action
        // threw, and the tween still leaves the list.
        Assert.Equal((2, false), (target.LocalScale.X, TaliqTween.GetTweenState(target)));
        Assert.Single(Errors);
        Errors.Clear();
    }

    /// <summary>
    /// The points are picked to give simple results where they can: EaseOutExpo at 0.1 is 1 - 2^-1
    /// = 0.5, and EaseOutCirc at 0.4 is sqrt(1 - 0.36) = 0.8. Both ends are checked for each ease
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(EaseType.EaseOutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.EaseInOutBack, 0.75f, 1.0996818f)]
    [InlineData(EaseType.EaseOutExpo, 0.1f, 0.5f)]
    [InlineData(EaseType.EaseInOutExpo, 0.55f, 0.75f)]
    [InlineData(EaseType.EaseInElastic, 0.9f, -0.25f)]
    [InlineData(EaseType.EaseOutElastic, 0.1f, 1.25f)]
    [InlineData(EaseType.EaseInOutElastic, 0.6f, 1.1174616f)]
    [InlineData(EaseType.EaseOutCirc, 0.4f, 0.8f)]
    [InlineData(EaseType.EaseInOutCirc, 0.3f, 0.1f)]
    public void EasesFollowTheirFormulas(EaseType type, float x, float expected)
    {
        Assert.Equal(expected, TaliqEasing.GetEase(type, x), tolerance: 1e-4f);
        Assert.Equal(0, TaliqEasing.GetEase(type, 0), tolerance: 1e-6f);
        Assert.Equal(1, TaliqEasing.GetEase(type, 1), tolerance: 1e-6f);
    }
}
