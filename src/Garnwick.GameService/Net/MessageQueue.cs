/*
 * Hands messages from producers to a consumer, with the queue object as the lock. Enqueue fills a
 * pooled message before Append makes it visible, so the copying stays outside the lock. The
 * consumer must Peek, handle the message and only then Dequeue, because Dequeue returns it to the
 * pool, where a producer may take and overwrite it.
 */
using Garnwick.GameService.Support;

namespace Garnwick.GameService.Net;

/// <summary>Pooled messages in arrival order. Any thread may add; one thread consumes. The pool grows when it runs dry.</summary>
public class MessageQueue
{
    private readonly Queue<Message> queue = new();
    private readonly ObjectPool<Message> pool = new();
    private int bufferSize = int.MaxValue;

    public int Count
    {
        get
        {
            lock (queue)
                return queue.Count;
        }
    }

    public void Init(int poolCapacity, int bufferSize)
    {
        this.bufferSize = bufferSize;
        for (var i = 0; i < poolCapacity; i++)
            pool.Push(new Message());
    }

    public void Enqueue(ClientSession? session, byte[] frame)
    {
        var message = TakeFree();
        message.Set(session, frame);
        Append(message);
    }

    public void Enqueue(ClientSession? session, int protocolId, byte[] data, int length)
    {
        var message = TakeFree();
        message.Set(session, protocolId, data, length);
        Append(message);
    }

    public Message? Peek()
    {
        lock (queue)
            return queue.TryPeek(out var head) ? head : null;
    }

    /// <summary>
    /// Throws InvalidOperationException on an empty queue, so Peek must have found a message first.
    /// </summary>
    public void Dequeue()
    {
        Message head;
        lock (queue)
            head = queue.Dequeue();
        pool.Push(head);
    }

    protected virtual void Append(Message message)
    {
        lock (queue)
            queue.Enqueue(message);
    }

    private Message TakeFree()
    {
        var message = pool.TryPop(out var free) ? free : new Message();
        // A body longer than this limit makes Set throw, and nothing is queued.
        message.Init(bufferSize);
        return message;
    }
}
