/*
 * Compares where an object is drawn with where it stands after the frame, for objects moved by
 * fixed steps. Watch notes the position during the overlay phase of each Tick, and DrawnFrames
 * notes it again once Tick has returned, so the two lists run in parallel. Smoothing may change
 * only the first.
 */
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Tests;

public sealed class StepSmoothingTests : EngineTest
{
    private readonly List<float> drawnAt = [];
    private readonly List<float> keptAt = [];
    private SceneObject? watched;

    public StepSmoothingTests() => GameLoop.OverlayPhase += Watch;

    public override void Dispose()
    {
        // GameLoop is static: a handler or a smoothing flag left behind would reach into later
        // tests.
        GameLoop.OverlayPhase -= Watch;
        GameLoop.SmoothsFixedSteps = false;
        base.Dispose();
    }

    [Theory]
    [InlineData(144, true)]
    [InlineData(75, true)]
    [InlineData(144, false)]
    [InlineData(75, false)]
    public void What_the_steps_move_is_shown_evenly_at_any_refresh_and_kept_where_the_steps_put_it(int hertz, bool smooths)
    {
        GameLoop.SmoothsFixedSteps = smooths;
        watched = Spawn(new Mover(step: body => body.LocalPosition += Vector3.UnitX)).Object;
        DrawnFrames(hertz, count: 3 * hertz);

        // The first second of strides is dropped, so only settled motion is judged. Unsmoothed
        // strides are 0 or 1, which makes their spread a whole step.
        var strides = drawnAt.Zip(drawnAt.Skip(1), (a, b) => b - a).Skip(hertz).ToList();
        var unevenness = strides.Max() - strides.Min();
        if (smooths)
            Assert.InRange(unevenness, 0, 0.01f);
        else
            Assert.True(unevenness >= 1, $"without smoothing some frames show no motion and others a whole step ({unevenness})");
        Assert.All(keptAt, x => Assert.Equal(MathF.Round(x), x));
        // Sixty steps of one unit a second give 60/144 = 0.42 units a frame, or 0.8 at 75 Hz,
        // smoothed or not.
        Assert.Equal(60f / hertz, strides.Average(), 0.01f);
    }

    [Theory]
    [InlineData("a jump in a step")]
    [InlineData("a move in the frame's update")]
    public void What_jumps_or_is_moved_outside_the_steps_is_shown_where_it_is(string move)
    {
        GameLoop.SmoothsFixedSteps = true;
        // Ten units in one step count as a jump, which must not be drawn as a slide through the
        // places between.
        watched = Spawn(move == "a jump in a step"
            ? new Mover(step: body => body.LocalPosition += 10 * Vector3.UnitX)
            : new Mover(step: body => body.LocalPosition += Vector3.UnitX, frame: body => body.LocalPosition += Vector3.UnitX)).Object;
        DrawnFrames(hertz: 144, count: 30);

        Assert.Equal(keptAt, drawnAt);
    }

    private void DrawnFrames(int hertz, int count)
    {
        var frame = new DrawList();
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / hertz));
            GameLoop.Tick(frame);
            keptAt.Add(watched!.LocalPosition.X);
        }
    }

    private void Watch(DrawList frame) => drawnAt.Add(watched?.LocalPosition.X ?? 0);

    private sealed class Mover(Action<SceneObject> step, Action<SceneObject>? frame = null) : Component
    {
        protected override void OnFixedUpdate() => step(Object);

        protected override void OnUpdate() => frame?.Invoke(Object);
    }
}
