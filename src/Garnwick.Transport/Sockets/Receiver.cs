using System.Globalization;
using System.Net.Sockets;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Sessions;

namespace Garnwick.Transport.Sockets;

/// <summary>Cuts a socket's byte stream into frames and hands them to a session, without copying, until the connection ends.</summary>
public sealed class Receiver(Session owner, Socket socket, int bufferSize)
{
    private readonly byte[] buffer = new byte[bufferSize];
    private int received;

    public void Start()
    {
        if (owner.AddReference())
            _ = Task.Run(RecvProcess);
    }

    public void Release() => received = 0;

    // One receive is in flight at a time; each completed one posts the next.
    private async Task RecvProcess()
    {
        while (HasSpace())
        {
            if (StartReceive() is not { } receiving)
                break;

            int count;
            try
            {
                if (!receiving.IsCompleted)
                    owner.Trace?.WriteLine("recv trace 2 - end");
                count = await receiving.ConfigureAwait(false);
            }
            catch (SocketException error)
            {
                owner.Trace?.WriteLine($"recv trace 4 0. {error.SocketErrorCode}");
                break;
            }
            catch (Exception error)
            {
                LogMgr.SysError($"{owner.DisplayName}] RecvProcess Exception. {error.Message}");
                break;
            }

            owner.Trace?.WriteLine($"recv trace 4 {count}. {SocketError.Success}");
            if (count == 0 || !OnReceived(count))
                break;
        }

        owner.Disconnect();
        owner.ReleaseReference();
    }

    /// <returns>The receive under way, or null when it could not be started, which is reported.</returns>
    private ValueTask<int>? StartReceive()
    {
        try
        {
            var receiving = socket.ReceiveAsync(buffer.AsMemory(received));

            // A receive that has failed before it was under way was never started.
            if (receiving.IsFaulted)
                receiving.GetAwaiter().GetResult();
            return receiving;
        }
        catch (Exception error)
        {
            LogMgr.SysError($"{owner.DisplayName}] RecvProcess Exception. {error.Message}");
            return null;
        }
    }

    private bool HasSpace()
    {
        if (buffer.Length - received >= 1)
            return true;

        LogMgr.SysError($"{owner.DisplayName}] recv buffer.remain_size is zero!.");
        return false;
    }

    /// <returns>False when the connection must end.</returns>
    private bool OnReceived(int count)
    {
        owner.Trace?.WriteLine("recv trace 4 - end");
        try
        {
            var held = received + count;
            owner.Trace?.WriteLine($"recv trace 5 {held}");
            var index = 0;
            while (held - index >= VXDefine.SIZE_PACKET_HEADER)
            {
                var frame = new ArraySegment<byte>(buffer, index, held - index);
                var length = Frame.Length(frame);
                if (length < VXDefine.SIZE_PACKET_HEADER)
                {
                    LogMgr.SysError($"No Way - size({length}) < VXDefine.SIZE_PACKET_HEADER");
                    return false;
                }
                if (length > frame.Count)
                    break;

                var id = Frame.Id(frame);
                owner.Trace?.WriteLine($"recv packet start. id.{id}, size:{length}");
                if (!owner.Receive(frame[..length]))
                {
                    LogMgr.SysError(length.ToString(CultureInfo.InvariantCulture));
                    return false;
                }
                owner.Trace?.WriteLine($"recv packet end. {id}");
                index += length;
            }

            // The start of a partial frame waits at the front for the next read.
            if (index > 0)
            {
                buffer.AsSpan(index, held - index).CopyTo(buffer);
                owner.Trace?.WriteLine($"recv trace 6. {index}");
            }
            received = held - index;
            owner.Trace?.WriteLine("recv trace 5,6 - end");
            return true;
        }
        catch (Exception error)
        {
            LogMgr.SysError($"{owner.DisplayName}] OnRecvComplete exception:{error.Message}{Environment.NewLine}{error.StackTrace}");
            return false;
        }
    }
}
