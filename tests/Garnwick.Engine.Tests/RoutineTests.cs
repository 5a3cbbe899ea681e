/*
 * Starts routines on one idle host and checks in which frame their steps run, what ends them and
 * what they hold on to. Many tests build their steps with After, which waits once and then adds
 * its name to Trace. Frames moves the engine on, and Saw compares the names gathered since the
 * last Saw, so the order of these calls is what is tested.
 */
using System.Runtime.CompilerServices;

namespace Garnwick.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Idle host = Spawn(new Idle());

    [Fact]
    public void No_wait_ends_inside_the_call_and_a_pause_holds_only_game_time()
    {
        // Even a wait that is already over ends in a later frame, so none of the four names is
        // there when StartRoutine returns.
        host.StartRoutine(After(Wait.Seconds(0), "zero"));
        host.StartRoutine(After(Wait.Until(() => true), "until"));
        host.StartRoutine(After(Wait.Seconds(1), "game"));
        host.StartRoutine(After(Wait.RealSeconds(1), "real"));
        Saw("");

        Time.Scale = 0;
        Frames(61);
        Saw("zero until real");

        Time.Scale = 1;
        // The paused frames counted nothing towards the game second. It still needs 60 frames of
        // 1/60 s, so 59 are one too few.
        Frames(59);
        Saw("");
        Frames();
        Saw("game");
    }

    [Fact]
    public void Stopping_a_routine_stops_what_it_called_but_not_what_it_merely_waits_for()
    {
        var other = host.StartRoutine(After(Wait.Frame, "other"));
        host.StartRoutine(After(other, "waiter")).Stop();
        // Wait.For runs the callee as part of the caller, so both stop, while the waiter above
        // only watched a routine that was started on its own.
        host.StartRoutine(After(Wait.For(After(Wait.Frame, "callee")), "caller")).Stop();
        Frames(3);
        Saw("other");
    }

    [Fact]
    public void Hiding_the_object_ends_its_routines_for_good()
    {
        host.StartRoutine(After(Wait.Frame, "ran"));
        host.Object.SetActive(false);
        host.Object.SetActive(true);
        Frames(2);
        Saw("");
    }

    [Fact]
    public void A_routine_that_stops_itself_runs_on_to_its_next_wait()
    {
        host.StartRoutine(Steps());
        Frames(2);
        Saw("before");

        IEnumerator<Wait> Steps()
        {
            host.StopAllRoutines();
            Trace.Add("before");
            // Stopping cannot break into a running step. It takes effect here, because the steps
            // are not taken up again after this wait.
            yield return Wait.Frame;
            Trace.Add("after");
        }
    }

    [Fact]
    public void A_routine_that_is_over_lets_go_of_its_steps_and_what_they_hold()
    {
        var (ended, endedLoad) = Start(Wait.Frame);
        var (stopped, stoppedLoad) = Start(Wait.For(Holding(new object(), Wait.Seconds(100))));
        stopped.Stop();
        Frames(2);
        GC.Collect();

        Assert.True(ended.IsDone && stopped.IsDone);
        Assert.False(endedLoad.IsAlive || stoppedLoad.IsAlive);
    }

    [Fact]
    public void A_finished_routine_can_run_new_steps_but_one_that_a_schedule_still_lists_is_not_reused()
    {
        var finished = host.StartRoutine(After(Wait.Frame, "first"));
        Frames();
        Saw("first");

        var again = host.StartRoutine(After(Wait.Frame, "again"), reusing: finished);
        var stopped = host.StartRoutine(After(Wait.Frame, "stopped"));
        stopped.Stop();
        // No frame has passed since Stop, so the schedule still lists the stopped routine and a
        // different one must come back.
        var fresh = host.StartRoutine(After(Wait.Frame, "fresh"), reusing: stopped);
        Frames(3);

        Assert.Same(finished, again);
        Assert.NotSame(stopped, fresh);
        Saw("again fresh");
    }

    [Fact]
    public void One_failing_routine_does_not_stop_the_others()
    {
        host.StartRoutine(After(Wait.Until(() => throw new InvalidOperationException()), "failed"));
        host.StartRoutine(After(Wait.Frame, "fine"));
        Frames(2);

        Saw("fine");
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Theory]
    [InlineData(55)]
    [InlineData(65)]
    [InlineData(144)]
    public void Game_time_keeps_up_with_the_clock_at_any_steady_frame_rate(int rate)
    {
        // This makes twenty seconds of frames. If each counted as 1/60 s, the clock would read
        // only 18.3 at 55 frames a second.
        Frames(20 * rate, 1.0 / rate);
        Assert.Equal(20, Time.Now, tolerance: 0.05f);
    }

    /// <summary>
    /// The jittery pairs average about 1/60 s, as 0.0158 + 0.0175 is 2/60, so each frame owes one
    /// step. A stall of 5 s would owe 300 and is cut to 5 or 6.
    /// </summary>
    [Theory]
    [InlineData(0.0158, 0.0175, 1, 1)]
    [InlineData(0.0181, 0.0153, 1, 1)]
    [InlineData(5.0, 5.0, 5, 6)]
    public void A_jittery_frame_gets_one_fixed_step_and_a_stall_a_bounded_number(double odd, double even, int least, int most)
    {
        var steps = 0;
        host.StartRoutine(Count());
        for (var frame = 0; frame < 100; frame++)
        {
            steps = 0;
            Frames(1, frame % 2 == 0 ? odd : even);
            Assert.InRange(steps, least, most);
        }

        IEnumerator<Wait> Count()
        {
            for (; ; steps++)
                yield return Wait.FixedStep;
        }
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test still refers to the load when the
    /// collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (Routine, WeakReference) Start(Wait wait)
    {
        var load = new object();
        return (host.StartRoutine(Holding(load, wait)), new WeakReference(load));
    }

    private static IEnumerator<Wait> Holding(object load, Wait wait)
    {
        yield return wait;
        GC.KeepAlive(load);
    }

    private IEnumerator<Wait> After(Wait wait, string name)
    {
        yield return wait;
        Trace.Add(name);
    }
}
