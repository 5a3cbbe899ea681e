/*
 * Names the choices that room records, messages and queries hold as integers. The numbers follow
 * the order of declaration from 0, and other code leans on them: RoomMessageCopies casts them to
 * and from message fields, and RoomQuery uses QuerySequence as an index. The zero member is also
 * what an unassigned property holds, so a new CreateStateType is Open and a new OutObjectType is
 * Destory_All.
 */
namespace Garnwick.Transport.Definitions;

// Stored records and messages carry these as numbers: add members at the end only.
public static partial class RTDefine
{
    public enum TeamType { None, Blue, Red }

    public enum RoomType { None, Pvp, Pve, Team }

    public enum RoomBaseState { Sleep, Open, Close, Private, End }

    /// <summary>
    /// Word positions within one query term: in "P1 &gt;= 3 AND", P1 is word 0 and AND is word 3.
    /// </summary>
    public enum QuerySequence { Type, Compare, Value, AndOr }

    /// <summary>
    /// Each number equals the digit of its slot, because ParseRoomPropertyValueType casts the
    /// digit: "P3" gives '3' - '0' = 3, which is P3.
    /// </summary>
    public enum MatchingPropertyValueType { None, P1, P2, P3, P4, P5 }

    public enum FailReasonType { Error, ReJoin_Session }

    public enum RealTimeUserState { None, Ready_Join, Complete_Join, ReJoin, Ready_Out, Complete_Out }

    public enum RTDataType
    {
        VX_sbyte,
        VX_Int16,
        VX_Int32,
        VX_Int64,
        VX_byte,
        VX_UInt16,
        VX_UInt32,
        VX_UInt64,
        VX_float,
        VX_double,
        VX_bool,
        VX_string,
        VX_array,
        VX_delete,
    }

    public enum EServerStatus { None, Operating, Repairing, RepairingConfirm, Reloading }

    public enum RpcTarget { All, Others, MasterClient, Target }

    public enum SesionState
    {
        None,
        Try_Connect_GameServer_And_Create_Room,
        Complete_Connect_GameServer_Try_Create_Room,
        Try_Connect_GameServer_And_Join_Room,
        Complete_Connect_GameServer_Try_Join_Room,
        Try_Connect_GameServer_And_ReJoin_Room,
        Complete_Connect_GameServer_Try_ReJoin_Room,
        Complete_Enter_Room,
        Try_Can_ReJoin_Room,
        Try_Get_Ping,
    }

    public enum CreateStateType { Open, Private, Close }

    public enum RedisUpdateRoomInfo { Create, Join, Out, Close, Open, Private, Pending, End }

    public enum OutObjectType { Destory_All, Keep_Alive }

    public enum DisconnectType { UnstableConnection, Ban, OutRoom, EndRoom }

    public enum ClientApiResultSenderType { Disconnect, FailReJoin }

    public enum ServerApiResultSenderType { Disconnect, EndRoom }

    public enum GlobalMessageOption { Server, ServerToClient, ClientToServer, ClientToSeverToClient }

    public enum RoomMode { GameMode, GlobalMode }
}
