using Garnwick.Protocol.Rooms;
using Garnwick.RoomServer.Rooms;
using Garnwick.Transport.Frames;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.RoomServer;

/// <summary>Handles a game packet, on the room's thread.</summary>
public delegate void GameHandler(ulong sessionId, CustomRoom room, IMessage message);

/// <summary>The packets that clients may send, and the game's handlers for them. Any other id ends the sender's session.</summary>
public sealed class ServerEventHandler : PacketEventHandler
{
    private readonly Dictionary<ushort, GameHandler> handlers = [];

    public IReadOnlyDictionary<ushort, GameHandler> DicPckHandler => handlers;

    /// <exception cref="ArgumentException">The id is registered already.</exception>
    public void RegisterNet<T>(ushort packetId, Action<ulong, CustomRoom, T> handler) where T : IMessage<T>, new()
    {
        handlers.Add(packetId, (sessionId, room, message) => handler(sessionId, room, (T)message));
        RegistDeserializer<T>(packetId);
    }

    // The server's own notices have no parser: a client that could send a completion could forge its player data.
    internal void RegisterSystem()
    {
        Accept<C_G_Create_Room>(C_G_CREATE_ROOM);
        Accept<C_G_Join_Room>(C_G_JOIN_ROOM);
        Accept<C_G_ReJoin_Room>(C_G_REJOIN_ROOM);
        Accept<C_G_Other_Game_Object>(C_G_OTHER_GAME_OBJECT);
        Accept<C_G_Open_Join>(C_G_OPEN_JOIN);
        Accept<C_G_Private_Join>(C_G_PRIVATE_JOIN);
        Accept<C_G_Close_Join>(C_G_CLOSE_JOIN);
        Accept<C_G_End_Room>(C_G_END_ROOM);
        Accept<C_G_Received_End_Room>(C_G_RECEIVED_END_ROOM);
        Accept<C_G_Start_ReJoin>(C_G_START_REJOIN);
        Accept<C_G_Instantiate_Object>(C_G_INSTANTIATE_OBJECT);
        Accept<C_G_Destroy_Object>(C_G_DESTORY_OBJECT);
        Accept<C_G_GameObject_Sync>(C_G_GAME_OBJECT_SYNC);
        Accept<C_G_Change_Master>(C_G_CHANGE_MASTER);
        Accept<C_G_Ban_Player>(C_G_BAN_PLAYER);
        Accept<C_G_Received_Ban_Player>(C_G_RECEIVED_BAN_PLAYER);
        Accept<C_G_Out_Player>(C_G_OUT_PLAYER);
        Accept<C_G_Global_Message>(C_G_GLOBAL_MESSAGE);
        Accept<C_G_ChangeRoomData>(C_G_CHANGE_ROOM_DATA);
    }

    private void Accept<T>(SystemPacketId id) where T : IMessage<T>, new() => RegistDeserializer<T>((ushort)id);
}
