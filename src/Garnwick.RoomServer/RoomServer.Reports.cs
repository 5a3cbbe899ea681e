using System.Collections.Concurrent;

namespace Garnwick.RoomServer;

// The counters and reports that rooms feed, from their groups' threads.
public abstract partial class RoomServer
{
    private const int MaxExceptionTexts = 21;

    private readonly ConcurrentQueue<string> exceptionTexts = new();
    private readonly Lock exceptionGate = new();
    private int runningRoomCount;

    /// <summary>Raised on a group's thread with every exception that a hook, a handler or a timer let escape.</summary>
    public event Action<string, Exception>? Faulted;

    public int RunningRoomCount => Volatile.Read(ref runningRoomCount);
    public int TotalRoomCount => CountRoomGroup * CountRoomPerGroup;
    public RT_BackOfficeData BackOfficeData { get; } = new();

    /// <summary>The first reports since the start, kept for an operator.</summary>
    public IReadOnlyCollection<string> ExceptionTexts => exceptionTexts;

    public void PushExceMsg(string text)
    {
        // Groups report at once from their own threads; the lock keeps two of them from both taking the last place.
        lock (exceptionGate)
        {
            if (exceptionTexts.Count < MaxExceptionTexts)
                exceptionTexts.Enqueue(text);
        }
    }

    internal void AddRRC() => Interlocked.Increment(ref runningRoomCount);

    internal void RemoveRRC() => Interlocked.Decrement(ref runningRoomCount);

    internal void ReportFault(string where, Exception error) => ReportFault(where, error, queue: true);

    /// <summary>Runs code whose failure must not break the operation around it.</summary>
    /// <param name="queue">Also keeps the text for an operator. A fault that every room may raise at every reset is only logged,
    /// or it would fill the queue before anything else could reach it.</param>
    internal void Guard(string where, Action action, bool queue = true)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            ReportFault(where, error, queue);
        }
    }

    private void ReportFault(string where, Exception error, bool queue)
    {
        var text = $"{where} - {error}";
        LogMgr.SysExce(text);
        if (queue)
            PushExceMsg(text);
        Faulted?.Invoke(where, error);
    }
}
