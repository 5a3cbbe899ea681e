using CsCheck;
using Garnwick.Harness;
using Microsoft.Extensions.Time.Testing;

namespace Garnwick.App.Tests;

/// <summary>
/// The harness's clock stands in for the test library's, which the scenarios were first played on: the same script of timers and
/// steps must read the same times and fire the same timers in the same order on both.
/// </summary>
public sealed class SteppedClockTests
{
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    // Times in steps of 10 ms from a short list, so that timers often fall due together.
    private static readonly int[] Dues = [-1, 0, 10, 10, 20, 30, 50];
    private static readonly int[] Periods = [-1, 0, 10, 20, 30];
    private static readonly int[] Steps = [0, 5, 10, 10, 20, 35, 60];

    [Fact]
    public void ScriptsOfTimersRunAsOnTheTestLibrarysClock()
    {
        var op = Gen.Select(Gen.Int[0, 5], Gen.Int[0, 7], Gen.Int[0, 99], Gen.Int[0, 99], (kind, timer, a, b) => new Op(kind, timer, a, b));
        op.Array[1, 60].Sample(script =>
        {
            var fake = new FakeTimeProvider(Start);
            var expected = Play(script, fake, fake.Advance);
            var stepped = new SteppedClock(Start);
            Assert.Equal(expected, Play(script, stepped, stepped.Advance));
        }, iter: 3000, threads: 1);
    }

    [Fact]
    public void ReadsTheTimeAsTheFrameLeftIt()
    {
        var clock = new SteppedClock(Start);
        var frame = TimeSpan.FromMilliseconds(16.7);
        clock.Advance(frame);

        Assert.Equal(Start + frame, clock.GetUtcNow());
        Assert.Equal(clock.GetUtcNow(), clock.GetLocalNow());
        Assert.Equal(frame, clock.GetElapsedTime(Start.Ticks));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromTicks(-1)));
    }

    [Fact]
    public async Task ADelayOnItEndsWhenTheClockPassesIt()
    {
        var clock = new SteppedClock(Start);
        var delay = Task.Delay(TimeSpan.FromSeconds(1), clock);
        clock.Advance(TimeSpan.FromMilliseconds(999));
        Assert.False(delay.IsCompleted);

        clock.Advance(TimeSpan.FromMilliseconds(1));
        await delay.WaitAsync(TimeSpan.FromSeconds(5));
    }

    // Runs a script and tells what it saw: every read of the clock, every firing, and what the timers' changes returned.
    private static List<string> Play(Op[] script, TimeProvider clock, Action<TimeSpan> advance)
    {
        var seen = new List<string>();
        var timers = new ITimer?[8];
        var reactions = 0;
        foreach (var (step, (kind, index, a, b)) in script.Index())
        {
            switch (kind)
            {
                case 0:
                    timers[index]?.Dispose();
                    timers[index] = clock.CreateTimer(_ => Fired(index, a, b), null, Due(a), Period(b));
                    break;
                case 1:
                    seen.Add($"change {index}: {timers[index]?.Change(Due(a), Period(b))}");
                    break;
                case 2:
                    timers[index]?.Dispose();
                    break;
                case 3 or 4:
                    advance(TimeSpan.FromMilliseconds(Steps[a % Steps.Length]));
                    break;
                default:
                    seen.Add($"{step}: {Read()}");
                    break;
            }
        }

        return seen;

        string Read() => $"{(clock.GetUtcNow() - Start).TotalMilliseconds} ms, {clock.GetTimestamp()}";

        // Some firings change the timers in turn, as the game's do; a bound keeps a timer that sets itself due at once finite.
        void Fired(int index, int a, int b)
        {
            seen.Add($"timer {index} at {Read()}");
            if (reactions++ > 50)
                return;
            var other = (index + a) % timers.Length;
            switch (b % 4)
            {
                case 1:
                    timers[index]?.Change(Due(a + b), Period(a));
                    break;
                case 2:
                    timers[other]?.Change(Due(b), Timeout.InfiniteTimeSpan);
                    break;
                case 3:
                    timers[other]?.Dispose();
                    break;
            }
        }
    }

    private static TimeSpan Due(int pick) => Milliseconds(Dues[pick % Dues.Length]);

    private static TimeSpan Period(int pick) => Milliseconds(Periods[pick % Periods.Length]);

    private static TimeSpan Milliseconds(int value) => value < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromMilliseconds(value);

    private readonly record struct Op(int Kind, int Timer, int A, int B);
}
