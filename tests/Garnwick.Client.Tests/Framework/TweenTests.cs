/*
 * Pins down the Tween class frame by frame: how progress is applied, when the end value and end
 * action come, what killing, pausing or destroying the target does, and where each kind of tween
 * ends. A tween is started by a static call, adjusted by chained settings and advanced by the
 * frame loop in real time, so each test starts tweens, runs Frames or Seconds and then reads the
 * target. The last tests call the ease functions directly, including with progress outside the
 * normal range.
 */
using Garnwick.Client.Framework.Tweening;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Garnwick.Client.Tests.Framework;

public sealed class TweenTests : EngineTest
{
    private readonly Image target = Stage.Add(new Image());

    [Fact]
    public void AWindowOvershootsAndEndsAtExactlyOneWhilePaused()
    {
        (Time.Scale, target.LocalScale) = (0, Vector3.Zero);
        // Game time stands still, yet the scale moves. After 0.3 of 0.5 s the progress is 0.6 and
        // the ease gives about 1.10.
        Tween.Scale(target, 1, 0.5f).SetEase(EaseType.EaseOutBack);

        Seconds(0.3);
        Assert.InRange(target.LocalScale.X, 1.05f, 1.11f);
        Seconds(0.25);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    // Long frames are taken whole. The frame that passes the end still applies its progress, and the end value and the end action
    // come on the frame after.
    [Theory]
    [InlineData(EaseType.EaseNone, new[] { 0.4f, 0.8f, 1.2f, 1 })]
    [InlineData(EaseType.EaseInCirc, new[] { 0.08348486f, 0.4f, 1, 1 })]
    public void EachFrameAppliesTheWholeRealFrameTimeAndTheEndComesAFrameAfterTheOvershoot(EaseType ease, float[] scales)
    {
        target.LocalScale = Vector3.Zero;
        // The end action records whether its own tween is still listed: it is, and it is gone once
        // the frame is over.
        Tween.Scale(target, 1, 1).SetEase(ease).OnCompleted(() => Trace.Add($"end, listed {Tween.GetTweenState(target)}"));

        var seen = new List<float>();
        for (var frame = 0; frame < scales.Length; frame++)
        {
            // Progress over the 1 s tween goes 0.4, 0.8, 1.2. EaseNone applies the 1.2 as it is,
            // whereas EaseInCirc has no real value there and the scale shows 1. The fourth frame
            // sets the exact end.
            Frames(1, secondsEach: 0.4);
            seen.Add(target.LocalScale.X);
            Assert.Equal(frame == scales.Length - 1 ? "end, listed True" : "", string.Join(' ', Trace));
        }

        Assert.Equal(scales, seen, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.False(Tween.GetTweenState(target));
    }

    [Fact]
    public void AToastFadesOutFromTheAlphaItHasReachedByThen()
    {
        target.Color = new Color(1, 0, 0, 0);
        Tween.Fade(target, 1, 0.5f);
        // Made while alpha is still 0, but its start is read after the 2 s delay, when the first
        // fade has brought it to 1. At 2.25 s it is half way down.
        Tween.Fade(target, 0, 0.5f).SetDelay(2).OnCompleted(() => Trace.Add("end"));

        Seconds(1.9);
        Assert.Equal(new Color(1, 0, 0), target.Color);
        Seconds(0.35);
        Assert.InRange(target.Alpha, 0.45f, 0.55f);
        Seconds(2);
        Assert.Equal(0, target.Alpha);
        Saw("end");
    }

    /// <summary>
    /// The moment and manner of stopping a tween. It is public because a public theory method takes
    /// it as a parameter.
    /// </summary>
    public enum Stop
    {
        KillInDelay,
        KillInPlay,
        DestroyInPlay,
    }

    [Theory]
    [InlineData(Stop.KillInDelay)]
    [InlineData(Stop.KillInPlay)]
    [InlineData(Stop.DestroyInPlay)]
    public void KillingItOrItsTargetStopsItWithoutTheEndAction(Stop stop)
    {
        var start = new Vector3(5, 0, 0);
        target.LocalPosition = start;
        // With a delay of 1 s the stop at 0.5 s falls before the play; with none it falls in the
        // middle of it.
        Tween.LocalMove(target, Vector3.UnitX, 1).SetDelay(stop == Stop.KillInDelay ? 1 : 0).OnCompleted(() => Trace.Add("end"));
        Seconds(0.5);
        var reached = target.LocalPosition;

        if (stop == Stop.DestroyInPlay)
            target.DestroyNow();
        else
            Tween.Kill(target);
        // Kill takes the tween off the list at once, while destroying the target leaves it listed
        // until the frame loop next runs.
        Assert.Equal(stop == Stop.DestroyInPlay, Tween.GetTweenState(target));
        Seconds(2);

        Assert.Equal((reached, false), (target.LocalPosition, Tween.GetTweenState(target)));
        // Only a tween stopped in its delay leaves the image exactly where it began.
        Assert.Equal(stop == Stop.KillInDelay, reached == start);
        Saw("");
    }

    [Fact]
    public void OnlyAScaleTweenLogsThatItsTargetWentInThePlay()
    {
        var lines = new List<string>();
        // Replacing the logger would cut this test class off from errors, so it is added again as
        // a sink from Error up, beside the sink that collects the lines.
        Log.Logger = new LoggerConfiguration().MinimumLevel.Information()
            .WriteTo.Sink(this, LogEventLevel.Error).WriteTo.Sink(new Lines(lines)).CreateLogger();
        var scaled = Stage.Add(new Image());
        var faded = Stage.Add(new Image());
        var goneBeforehand = Stage.Add(new Image());
        Tween.Scale(scaled, 2, 1);
        Tween.Fade(faded, 0, 1);
        Tween.Scale(goneBeforehand, 2, 1).SetDelay(0.5f);

        Seconds(0.25);
        scaled.DestroyNow();
        faded.DestroyNow();
        goneBeforehand.DestroyNow();
        Seconds(1);

        // One line for three destroyed targets: the fade stays silent, and so does the scale tween
        // whose target went during its delay.
        Assert.Equal(["SelfKill"], lines);
        Assert.False(Tween.GetTweenState(goneBeforehand));
    }

    [Fact]
    public void ARelativeLoopIsHeldOnlyBeforeItsFirstPlayAndMovesOnEachTime()
    {
        target.LocalPosition = Vector3.Zero;
        // Three plays of 0.2 s, each adding 1 to where the last one ended, which makes 3. This
        // first pause comes before a play has begun, so it holds.
        Tween.LocalMove(target, Vector3.UnitX, 0.2f).SetRelative(true).SetLoop(2).SetEase(EaseType.EaseInCirc);
        Tween.Pause(target);
        Seconds(1);
        Assert.Equal(Vector3.Zero, target.LocalPosition);

        // Once a play is under way, neither it nor the plays after it are held.
        Tween.Resume(target);
        Seconds(0.1);
        Tween.Pause(target);
        Seconds(1);
        Assert.Equal(new Vector3(3, 0, 0), target.LocalPosition);
    }

    [Fact]
    public void AFailingEndActionLeavesNoTweenBehind()
    {
        Tween.Scale(target, 2, 0).OnCompleted(() => throw new InvalidOperationException());

        Frames(3);

        // The end value is written before the action throws, and the failure does not keep the
        // tween listed.
        Assert.Equal((2, false), (target.LocalScale.X, Tween.GetTweenState(target)));
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void AFadeKeepsTheRedGreenAndBlueThatItFound()
    {
        target.Color = new Color(1, 0, 0, 0.8f);
        Tween.Fade(target, 0, 1).SetEase(EaseType.EaseInBack);
        Seconds(0.5);
        // EaseInBack is below 0 at half time, about -0.088, which would lift alpha to about 0.87.
        // Equal bounds demand exactly 0.8, so the alpha does not go past its start.
        Assert.InRange(target.Alpha, 0.8f, 0.8f);
        // A colour set from outside during the fade is overwritten on the next frame, because the
        // fade writes back the channels it read at its start.
        target.Color = new Color(0, 1, 0, 0.3f);
        Frames();
        Assert.Equal((1, 0, 0), (target.Color.R, target.Color.G, target.Color.B));

        Seconds(1);
        Assert.Equal(new Color(1, 0, 0, 0), target.Color);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the tween to start, how to read the result
    /// and the expected value. The image starts at 300 degrees about z under a parent scaled by 2,
    /// so 300 + 90 gives 30 degrees, and a local x of 4 lies at 8 in the world. A quaternion and
    /// its negative are the same rotation, so the first row multiplies by the sign of W before
    /// comparing.
    /// </summary>
    public static TheoryData<string, Func<Image, TweenObject>, Func<Image, Vector4>, Vector4> Kinds => new()
    {
        {
            "a relative rotation wraps its start", image => Tween.Rotate(image, 0, 0, 90, 1).SetRelative(true),
            image => image.LocalRotation.AsVector4() * MathF.Sign(image.LocalRotation.W),
            Rotations.Euler(new Vector3(0, 0, 30)).AsVector4()
        },
        {
            "an anchored move ignores its depth", image => Tween.AnchoredMove(image, new Vector3(-200, 50, 7), 1),
            image => new(image.Offset, 0, 0), new(-200, 50, 0, 0)
        },
        {
            "a relative colour moves each channel by its offset", image => Tween.Color(image, new Color(0, 0, 0, -0.5f), 1).SetRelative(true),
            image => new(image.Color.R, image.Color.G, image.Color.B, image.Color.A), new(0.2f, 0.4f, 0.6f, 0.3f)
        },
        {
            "a move reaches a place in the world", image => Tween.Move(image, new Vector3(4, 0, 0), 1),
            image => image.Position.AsVector4(), new(4, 0, 0, 0)
        },
        {
            "a local move reaches a place in its parent", image => Tween.LocalMove(image, new Vector3(4, 0, 0), 1),
            image => image.Position.AsVector4(), new(8, 0, 0, 0)
        },
    };

    // An angle a hair short of a whole turn starts there, so half way to 180 the rotation stands near 270, not near 90.
    [Fact]
    public void ARotationStartsFromItsAngleBroughtIntoOneTurnAsItIs()
    {
        target.LocalEulerAngles = new Vector3(0, 0, 359.9996f);
        Tween.LocalRotate(target, 0, 0, 180, 1);

        Seconds(0.5);

        // The midpoint of 359.9996 and 180 is about 269.8. Repeat brings the angle into one turn
        // first, since it may be read back as about -90.
        Assert.InRange(Maths.Repeat(target.LocalEulerAngles.Z, 360), 250, 290);
    }

    /// <summary>
    /// The rows carry delegates, which xUnit cannot serialise, so they are enumerated when the test
    /// runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds), DisableDiscoveryEnumeration = true)]
    public void EachKindReachesItsOwnEnd(string because, Func<Image, TweenObject> start, Func<Image, Vector4> read, Vector4 expected)
    {
        var parent = Stage.Add(new SceneObject("parent"));
        // The scale separates a world move from a local one; with a scale of 1 both would end at
        // the same place.
        parent.LocalScale = new Vector3(2);
        var image = parent.AddChild(new Image());
        (image.Color, image.LocalEulerAngles) = (new Color(0.2f, 0.4f, 0.6f, 0.8f), new Vector3(0, 0, 300));
        start(image);

        Seconds(1.1);

        Assert.True(Vector4.Distance(expected, read(image)) < 1e-4f, $"{because}: {read(image)}");
    }

    /// <summary>
    /// Several points give round results, such as EaseInExpo at 0.9, 2^-1 = 0.5, and EaseInCirc at
    /// 0.6, 1 - sqrt(0.64) = 0.2. The in-out eases at 0.5 test the seam between their halves. The
    /// value cast from 20 names no ease and returns its progress unchanged, as EaseNone does.
    /// </summary>
    [Theory]
    [InlineData(EaseType.EaseOutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.EaseInOutBack, 0.25f, -0.0996818f)]
    [InlineData(EaseType.EaseInOutBack, 0.75f, 1.0996818f)]
    [InlineData(EaseType.EaseInExpo, 0.9f, 0.5f)]
    [InlineData(EaseType.EaseOutExpo, 0.1f, 0.5f)]
    [InlineData(EaseType.EaseInOutExpo, 0.55f, 0.75f)]
    [InlineData(EaseType.EaseInOutExpo, 0.5f, 0.5f)]
    [InlineData(EaseType.EaseInElastic, 0.9f, -0.25f)]
    [InlineData(EaseType.EaseOutElastic, 0.1f, 1.25f)]
    [InlineData(EaseType.EaseInOutElastic, 0.6f, 1.1174616f)]
    [InlineData(EaseType.EaseInCirc, 0.6f, 0.2f)]
    [InlineData(EaseType.EaseOutCirc, 0.4f, 0.8f)]
    [InlineData(EaseType.EaseInOutCirc, 0.3f, 0.1f)]
    [InlineData(EaseType.EaseInOutCirc, 0.5f, 0.5f)]
    [InlineData(EaseType.EaseNone, 0.3f, 0.3f)]
    [InlineData((EaseType)20, 0.3f, 0.3f)]
    public void EasesFollowTheirFormulas(EaseType type, float x, float expected)
    {
        Assert.Equal(expected, TaliqEasing.GetEase(type, x), tolerance: 1e-4f);
        Assert.Equal(0, TaliqEasing.GetEase(type, 0), tolerance: 1e-6f);
        Assert.Equal(1, TaliqEasing.GetEase(type, 1), tolerance: 1e-6f);
    }

    [Fact]
    public void EasesTakeProgressPastTheEndAsItIs()
    {
        // Compared without tolerance: the bare power 2^-10 would leave about 0.001 at these ends,
        // so they must be exact.
        Assert.Equal((0f, 1f), (TaliqEasing.GetEase(EaseType.EaseInExpo, 0), TaliqEasing.GetEase(EaseType.EaseOutExpo, 1)));
        // Past the end the circle's root is taken of 1 - 1.21, which is negative, so the result is
        // NaN and whoever applies it has to cope.
        Assert.True(float.IsNaN(TaliqEasing.GetEase(EaseType.EaseInCirc, 1.1f)));
        Assert.True(TaliqEasing.GetEase(EaseType.EaseNone, 1.1f) > 1);
    }

    /// <summary>
    /// Collects rendered messages in the caller's list, so the test can compare them after
    /// replacing the logger.
    /// </summary>
    private sealed class Lines(List<string> lines) : ILogEventSink
    {
        public void Emit(LogEvent logEvent) => lines.Add(logEvent.RenderMessage());
    }
}
