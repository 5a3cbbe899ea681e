using Google.Protobuf;

namespace Garnwick.RoomServer.Groups;

/// <summary>A packet or a notice queued for a room.</summary>
/// <param name="SessionId">The sender's id when the packet was queued; 0 for a notice that the server makes itself.</param>
/// <param name="Session">Null for a notice that concerns no player.</param>
/// <param name="Buffer">The whole frame of a remote call or a property trunk, which have no message.</param>
internal readonly record struct RT_MsgInfo(
    int RoomId, ulong SessionId, ushort PckId, RoomSession? Session, IMessage? Packet, byte[]? Buffer);

/// <summary>The hand-over between a group's thread and all others. Its lock is held only to move entries, never while rooms run.</summary>
internal sealed class GroupMailbox
{
    private readonly object gate = new();
    private List<RT_MsgInfo> packets = [];
    private List<string> globalMessages = [];
    private bool isSignalled;
    private bool isWorking;
    private bool isClosed;
    private bool isHeld;
    private long cycles;

    /// <summary>How often the group's thread has taken work.</summary>
    public long Cycles => Interlocked.Read(ref cycles);

    public void Post(RT_MsgInfo packet)
    {
        lock (gate)
        {
            packets.Add(packet);
            Signal();
        }
    }

    public void Post(string globalMessage)
    {
        lock (gate)
        {
            globalMessages.Add(globalMessage);
            Signal();
        }
    }

    public void Wake()
    {
        lock (gate)
            Signal();
    }

    /// <summary>While held, work is queued but not taken.</summary>
    public void Hold(bool held)
    {
        lock (gate)
        {
            isHeld = held;
            if (isSignalled && !held)
                Monitor.PulseAll(gate);
        }
    }

    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits for work, then trades the caller's lists, emptied, for the filled ones.</summary>
    /// <returns>False once the mailbox is closed.</returns>
    public bool Take(ref List<RT_MsgInfo> takenPackets, ref List<string> takenGlobalMessages)
    {
        takenPackets.Clear();
        takenGlobalMessages.Clear();
        lock (gate)
        {
            isWorking = false;
            Monitor.PulseAll(gate);
            while ((!isSignalled || isHeld) && !isClosed)
                Monitor.Wait(gate);

            (packets, takenPackets) = (takenPackets, packets);
            (globalMessages, takenGlobalMessages) = (takenGlobalMessages, globalMessages);
            isSignalled = false;
            isWorking = true;
            Interlocked.Increment(ref cycles);
            return !isClosed;
        }
    }

    public bool WaitUntilIdle(TimeSpan timeout)
    {
        lock (gate)
        {
            while ((isSignalled || isWorking) && !isClosed)
            {
                if (!Monitor.Wait(gate, timeout))
                    return false;
            }
            return true;
        }
    }

    private void Signal()
    {
        if (!isSignalled)
            Monitor.PulseAll(gate);
        isSignalled = true;
    }
}
