using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>
/// Finds rooms. Each call ends in the matching answer operation of <see cref="RealTimeNetwork"/>, whose name begins with Res.
/// </summary>
public interface IMatchingApi
{
    void CreateRoom(RT_RoomOption option);

    void JoinRandomRoom(RoomType roomType);

    /// <param name="query">A condition on the matching properties, such as "P1 &gt;= 3 AND P2 == 1".</param>
    void OpJoinRandomRoom(string query);

    void JoinRandomOrCreateRoom(RT_RoomOption option);

    void OpJoinRandomOrCreateRoom(string query, RT_RoomOption option);

    /// <summary>The ranks count from 0 and are both included. An empty query takes every open room.</summary>
    void GetJoinAbleRoomList(int from, int to, string query);

    void JoinPrivateRoom(int privateCode);

    /// <summary>Prepares the player for a room that was chosen from a list.</summary>
    void JoinRoom(RT_RoomInfo room);

    void ReJoinRoom();

    /// <summary>Collects what the last room paid.</summary>
    void ResultReward();

    void GetPing();
}
