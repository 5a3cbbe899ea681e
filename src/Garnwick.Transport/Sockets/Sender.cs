using System.Collections.Concurrent;
using System.Net.Sockets;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Sessions;

namespace Garnwick.Transport.Sockets;

/// <summary>
/// Queues frames from any thread and writes them to a socket in order, as many to a send as fit its buffer. Only the thread that raised
/// the run flag packs and sends; a finished send hands that role on or lowers the flag.
/// </summary>
public sealed class Sender(Session owner, Socket socket, int bufferSize)
{
    // The protocol expects frames to stay below this; larger ones are sent, with a warning.
    private const int LargeFrameBytes = 8000;

    private readonly ConcurrentQueue<SendBridgeBuffer> queue = new();
    private readonly byte[] buffer = new byte[bufferSize];
    private int offset;
    private int sendRunFlag;

    /// <summary>A frame for a closed session is dropped.</summary>
    public void PushMessage(SendBridgeBuffer frame)
    {
        owner.Trace?.WriteLine("send trace 1");
        if (!owner.AddReference())
            return;

        queue.Enqueue(frame);
        if (Interlocked.CompareExchange(ref sendRunFlag, 1, 0) == 0)
        {
            _ = SendProcess();
            return;
        }

        owner.ReleaseReference();
        owner.Trace?.WriteLine("send trace 1 - end");
    }

    public void Release()
    {
        queue.Clear();
        offset = 0;
        if (Interlocked.Exchange(ref sendRunFlag, 0) == 1)
            LogMgr.SysError($"{owner.DisplayName} {owner.GetType().Name}. sender release with send_run flaged!");
    }

    // Runs with the reference of whoever raised the flag and gives it back when it lowers the flag.
    private async Task SendProcess()
    {
        while (true)
        {
            owner.Trace?.WriteLine("send trace 2");
            if (!owner.AddReference())
            {
                Finish();
                return;
            }
            owner.ReleaseReference();

            offset = Pack();
            if (offset == 0)
            {
                if (queue.TryPeek(out var head))
                {
                    LogMgr.SysError($"{owner.DisplayName}] send failed!. too big message!. buffer size:{head.Length}");
                    owner.Disconnect();
                }
                Finish();
                return;
            }

            if (await Send() is not { } sent || sent != offset)
            {
                Finish();
                return;
            }

            owner.Trace?.WriteLine("send trace 7");
            if (!queue.IsEmpty)
            {
                owner.Trace?.WriteLine("send trace 7 - loop");
                continue;
            }

            // A frame may arrive just as the flag is lowered, so the queue is looked at once more afterwards.
            owner.Trace?.WriteLine("send trace 8");
            Volatile.Write(ref sendRunFlag, 0);
            if (queue.IsEmpty || Interlocked.CompareExchange(ref sendRunFlag, 1, 0) != 0)
            {
                owner.ReleaseReference();
                owner.Trace?.WriteLine("send trace 8 - end");
                return;
            }
            owner.Trace?.WriteLine("send trace 9 - loop");
        }
    }

    /// <returns>The bytes sent, or null when the send failed and the connection was ended.</returns>
    private async Task<int?> Send()
    {
        owner.Trace?.WriteLine($"send trace 4 {offset}");
        ValueTask<int> sending;
        try
        {
            sending = socket.SendAsync(buffer.AsMemory(0, offset));

            // A send that has failed before it was under way was never started.
            if (sending.IsFaulted)
                sending.GetAwaiter().GetResult();
            owner.Trace?.WriteLine("send trace 4 - end");
        }
        catch (ObjectDisposedException)
        {
            // The connection is being closed already.
            return null;
        }
        catch (Exception error)
        {
            LogMgr.SysWarn($"{owner.DisplayName}] send failed {error.Message}");
            owner.Disconnect();
            return null;
        }

        try
        {
            owner.Trace?.WriteLine($"send trace 5 {!sending.IsCompleted}");
            var sent = await sending.ConfigureAwait(false);
            owner.Trace?.WriteLine($"send trace 6 {offset}, {sent} / {SocketError.Success}");
            if (sent != offset)
                owner.Disconnect();
            return sent;
        }
        catch (ObjectDisposedException)
        {
            // The connection is being closed already.
            return null;
        }
        catch (SocketException error)
        {
            owner.Trace?.WriteLine($"send trace 6 {offset}, 0 / {error.SocketErrorCode}");
            owner.Disconnect();
            return null;
        }
        catch (Exception error)
        {
            LogMgr.SysWarn($"{owner.DisplayName}] send failed {error.Message}");
            owner.Disconnect();
            return null;
        }
        finally
        {
            owner.Trace?.WriteLine("send trace 6 - end");
        }
    }

    private int Pack()
    {
        owner.Trace?.WriteLine("send trace 3");
        var packed = 0;
        try
        {
            while (queue.TryPeek(out var frame) && packed + frame.Length <= buffer.Length)
            {
                if (frame.Length > LargeFrameBytes)
                    LogMgr.SysWarn($"[{owner.DisplayName}] send msg is too big, please decrease msg size:{frame.Length}");
                frame.FillBuffer(buffer, packed);
                packed += frame.Length;
                queue.TryDequeue(out _);
            }
        }
        catch (Exception error)
        {
            owner.Trace?.WriteLine("send trace 2 - exception");
            LogMgr.SysError($"{owner.DisplayName}] buffer stack exception!. {error.Message}");
        }
        owner.Trace?.WriteLine("send trace 3 - end");
        return packed;
    }

    private void Finish()
    {
        Volatile.Write(ref sendRunFlag, 0);
        owner.ReleaseReference();
        owner.Trace?.WriteLine("send trace 9 - end");
    }
}
