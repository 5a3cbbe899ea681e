using Garnwick.Core.Timing;

namespace Garnwick.Client.Framework;

public static class AsyncUtil
{
    /// <summary>Polls <paramref name="condition"/> on a worker until it holds. Times are milliseconds; -1 waits for ever.</summary>
    /// <exception cref="TimeoutException">The time ran out; the polling stops too.</exception>
    public static async Task WaitUntil(Func<bool> condition, int frequency = 60, int timeout = -1)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromMilliseconds(timeout), GameClock.Provider);
        try
        {
            while (!await Task.Run(condition, limit.Token).WaitAsync(limit.Token).ConfigureAwait(false))
                await Task.Delay(TimeSpan.FromMilliseconds(frequency), GameClock.Provider, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            throw new TimeoutException(nameof(TimeoutException));
        }
    }
}
