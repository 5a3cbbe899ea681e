/*
 * Gives each test a clock that moves only when told to and a log it can read. Clock and dispatcher
 * are static, so test collections run one after another and do not overwrite each other's.
 */
using System.Diagnostics;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates;
using Microsoft.Extensions.Time.Testing;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Garnwick.GameService.Tests;

/// <summary>A stepped clock, a captured log and no local backend.</summary>
public abstract class ServiceTest : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected ServiceTest() => (GameClock.Provider, LocalDispatch.Current) = (Clock, null);

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 1, 5, 10, 20, 0, TimeSpan.Zero));

    protected LogCapture Log { get; } = new();

    /// <summary>
    /// An override has to call this one, or the log capture stays open.
    /// </summary>
    public virtual void Dispose()
    {
        Log.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits for other threads, pumping in between.</summary>
    protected static async Task Until(Func<bool> condition, Action? pump = null)
    {
        var waited = Stopwatch.StartNew();
        // The pump runs once before the first check and again after each delay.
        for (pump?.Invoke(); !condition(); pump?.Invoke())
        {
            Assert.True(waited.Elapsed < Patience, "The condition never came true.");
            await Task.Delay(2);
        }
    }
}
