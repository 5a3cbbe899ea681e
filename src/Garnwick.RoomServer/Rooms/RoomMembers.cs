using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.RoomServer.Rooms;

/// <summary>Who is in a room, in the order of admission, and who may come back.</summary>
internal sealed class RoomMembers
{
    private readonly List<RoomSession> sessions = [];

    public IReadOnlyList<RoomSession> Sessions => sessions;

    /// <summary>The places of players who dropped out, by user id. They are not counted as players.</summary>
    public Dictionary<string, RT_ReJoinTimeOutInfo> HeldPlaces { get; } = [];
    public int PlayerCount { get; private set; }
    public int BlueCount { get; private set; }
    public int RedCount { get; private set; }
    public RoomSession? Master => sessions.Find(session => session.IsMasterClient);

    /// <summary>The members, then those who may come back.</summary>
    public IEnumerable<(string UserId, ulong SessionId)> Everybody =>
        sessions.Select(session => (session.UserId, session.SessionId)).Concat(HeldPlaces.Select(held => (held.Key, held.Value.SessionId)));

    public bool Contains(RoomSession session) => sessions.Contains(session);

    public RoomSession? Find(ulong sessionId) => sessions.Find(session => session.SessionId == sessionId);

    public TeamType DrawTeam(RT_RoomOption option)
    {
        if (option.RoomType != RoomType.Team)
            return TeamType.None;
        if (BlueCount < option.MaxBlueTeamCount)
            return TeamType.Blue;
        if (RedCount < option.MaxRedTeamCount)
            return TeamType.Red;

        LogMgr.SysError("No Way: TeamType Error");
        return TeamType.None;
    }

    /// <summary>Whoever enters an empty room is its master.</summary>
    public void Add(RoomSession session)
    {
        session.IsMasterClient = sessions.Count == 0;
        session.SuccessAuth();
        sessions.Add(session);
        Count(session, +1);
    }

    /// <summary>The first step of a leave; <see cref="Remove"/> is the last.</summary>
    public void Uncount(RoomSession session) => Count(session, -1);

    /// <returns>The master after the leave, named to the others whenever somebody remains.</returns>
    /// <remarks>
    /// The earliest member takes the role when the master left. A master who was handed the role stays so when another leaves,
    /// or the room would have two.
    /// </remarks>
    public RoomSession? Remove(RoomSession session)
    {
        sessions.Remove(session);
        var heir = Master ?? sessions.FirstOrDefault();
        heir?.IsMasterClient = true;
        Dismiss(session);
        return heir;
    }

    public void Clear()
    {
        sessions.ForEach(Dismiss);
        sessions.Clear();
        HeldPlaces.Clear();
        PlayerCount = BlueCount = RedCount = 0;
    }

    public void Broadcast(SystemPacketId id, IMessage message, ulong except = CustomRoom.Nobody) =>
        Broadcast(RTBufferMgr.MakePacketBufer((ushort)id, message), except);

    /// <param name="aboutObjects">Leaves out the members who have not been given the room's networked objects yet.</param>
    public void Broadcast(byte[] frame, ulong except = CustomRoom.Nobody, bool aboutObjects = false)
    {
        foreach (var session in sessions)
        {
            if (session.SessionId != except && (session.RtObjectInit || !aboutObjects))
                session.SendBuffer(frame);
        }
    }

    private static void Dismiss(RoomSession session)
    {
        session.IsMasterClient = false;
        session.DisableAuth();
        session.Disconnect();
    }

    private void Count(RoomSession session, int change)
    {
        PlayerCount += change;
        BlueCount += session.TeamType == TeamType.Blue ? change : 0;
        RedCount += session.TeamType == TeamType.Red ? change : 0;
    }
}
