/*
 * Runs queued messages one at a time on a background thread. Init sets up the queue and then
 * starts the worker; Append wakes the worker through loopEvent, and Dispose ends it.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Sockets;

/// <summary>A message queue that a worker thread of its own drains.</summary>
public sealed class MessageQueueThread : MessageQueue, IDisposable
{
    private readonly AutoResetEvent loopEvent = new(false);
    private Thread? worker;
    private volatile bool isStopping;

    public void Init(int poolCapacity, int bufferSize, Action<Message> processMessageCallback)
    {
        Init(poolCapacity, bufferSize);
        worker = new Thread(() => DoWork(processMessageCallback)) { Name = "Game session", IsBackground = true };
        worker.Start();
    }

    /// <summary>Stops the worker after the message that it is on.</summary>
    public void Dispose()
    {
        isStopping = true;
        loopEvent.Set();
        // A handler that disposes the queue runs on the worker itself, which would wait forever
        // for its own end if it joined.
        if (worker != Thread.CurrentThread)
            worker?.Join();
    }

    protected override void Append(Message message)
    {
        base.Append(message);
        loopEvent.Set();
    }

    private void DoWork(Action<Message> process)
    {
        while (!isStopping)
        {
            if (Peek() is not { } message)
            {
                // A signal set after the empty Peek is kept by the event, so this wait then
                // returns at once.
                loopEvent.WaitOne();
                continue;
            }

            process(message);
            Dequeue();
        }
    }
}
