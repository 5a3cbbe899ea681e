using System.Globalization;
using Garnwick.RoomServer;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Sessions;
using Google.Protobuf;

namespace Garnwick.RoomRig;

/// <summary>A client that keeps every frame the server sends it. Packet ids may be given as a member of any id enumeration.</summary>
public sealed class TestPlayer : Session
{
    private readonly RoomServerRig rig;
    private readonly List<byte[]> frames = [];

    internal TestPlayer(RoomServerRig rig, Session serverSide) : base(VXDefine.SessionType.Connector)
    {
        this.rig = rig;
        ServerSide = (RoomSession)serverSide;
        LoopbackLink.Join(this, serverSide);
        Init(null, serverSide.SessionId);
    }

    /// <summary>Runs when the connection ends, on the thread that ends it.</summary>
    public event Action? Closed;

    /// <summary>Runs with each frame's id as it arrives, on the thread that sends it.</summary>
    public event Action<ushort>? Received;

    public RoomSession ServerSide { get; }
    public string UserId => ServerSide.UserId;
    public bool IsClosed => !IsConnected;

    /// <summary>The ids of the frames received, in order.</summary>
    public List<int> Ids => [.. Frames.Select(frame => (int)Frame.Id(frame))];

    public List<byte[]> Frames
    {
        get
        {
            lock (frames)
                return [.. frames];
        }
    }

    /// <summary>Sends a message and waits until the rooms have done all that follows from it.</summary>
    public void Send(Enum id, IMessage? message = null)
    {
        Post(id, message);
        rig.Settle();
    }

    /// <inheritdoc cref="Send(Enum, IMessage)"/>
    public void Send(byte[] frame)
    {
        SendBuffer(frame);
        rig.Settle();
    }

    public void Post(Enum id, IMessage? message = null) => SendMessage(Number(id), message);

    /// <summary>Asks to leave the room.</summary>
    public void Leave() => Send(SystemPacketId.C_G_OUT_PLAYER);

    /// <summary>Loses the connection without a word.</summary>
    public void Drop()
    {
        Disconnect();
        rig.Settle();
    }

    public List<byte[]> FramesOf(Enum id) => Frames.FindAll(frame => Frame.Id(frame) == Number(id));

    public int Count(Enum id) => FramesOf(id).Count;

    public List<T> All<T>(Enum id) where T : IMessage, new() => FramesOf(id).ConvertAll(frame =>
    {
        var message = new T();
        message.MergeFrom(frame.AsSpan(VXDefine.SIZE_PACKET_HEADER));
        return message;
    });

    /// <exception cref="InvalidOperationException">No such frame has arrived.</exception>
    public T Last<T>(Enum id) where T : IMessage, new() => All<T>(id) is [.., var last]
        ? last
        : throw new InvalidOperationException($"No {id} arrived, only [{string.Join(", ", Ids)}].");

    public void Clear()
    {
        lock (frames)
            frames.Clear();
    }

    protected override bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame)
    {
        lock (frames)
            frames.Add(frame.ToArray());
        Received?.Invoke(id);
        return true;
    }

    protected override void OnReleaseSession(ushort id)
    {
        Link?.Close();
        Closed?.Invoke();
    }

    private static ushort Number(Enum id) => Convert.ToUInt16(id, CultureInfo.InvariantCulture);
}
