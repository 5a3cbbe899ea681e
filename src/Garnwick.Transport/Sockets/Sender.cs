using System.Collections.Concurrent;
using System.Net.Sockets;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Sessions;

namespace Garnwick.Transport.Sockets;

/// <summary>Queues frames from any thread and writes them to a socket in order, as many to a send as fit its buffer.</summary>
public sealed class Sender(Session owner, Socket socket, int bufferSize)
{
    private const int LargeFrameBytes = 8000;

    private readonly ConcurrentQueue<SendBridgeBuffer> queue = new();
    private readonly byte[] buffer = new byte[bufferSize];
    private bool isSending;

    /// <summary>A frame for a closed session is dropped.</summary>
    public void PushMessage(SendBridgeBuffer frame)
    {
        if (!owner.IsConnected)
            return;

        queue.Enqueue(frame);
        if (TryBecomeSender())
            _ = SendProcess();
    }

    public void Release() => queue.Clear();

    private bool TryBecomeSender() => !queue.IsEmpty && !Interlocked.Exchange(ref isSending, true);

    private async Task SendProcess()
    {
        if (!owner.AddReference())
            return;

        try
        {
            // A frame may arrive just as the role is given up, so the queue is looked at once more afterwards.
            do
            {
                while (Pack() is > 0 and var count)
                {
                    owner.Trace?.WriteLine($"send trace 4 {count}");
                    if (await socket.SendAsync(buffer.AsMemory(0, count)).ConfigureAwait(false) != count)
                        throw new IOException("the socket took only part of the data");
                }
                Interlocked.Exchange(ref isSending, false);
            }
            while (TryBecomeSender());
        }
        catch (Exception error)
        {
            if (owner.IsConnected)
                LogMgr.SysWarn($"{owner.DisplayName}] send failed {error.Message}");
            owner.Disconnect();
        }
        finally
        {
            owner.ReleaseReference();
        }
    }

    private int Pack()
    {
        var offset = 0;
        while (queue.TryPeek(out var frame))
        {
            if (offset + frame.Length > buffer.Length)
                return offset > 0 ? offset : throw new IOException($"too big message!. buffer size:{frame.Length}");
            if (frame.Length > LargeFrameBytes)
                LogMgr.SysWarn($"[{owner.DisplayName}] send msg is too big, please decrease msg size:{frame.Length}");

            frame.FillBuffer(buffer, offset);
            offset += frame.Length;
            queue.TryDequeue(out _);
        }
        return offset;
    }
}
