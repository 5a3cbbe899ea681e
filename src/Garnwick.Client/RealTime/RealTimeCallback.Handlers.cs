/*
 * Translates the room system's messages into the callbacks that a derived class implements.
 * RegisterSystemMessages ties packet ids to handlers; a handler that changes shared state in
 * RealTimeInfo, RealTimeNetwork or RealTimeCustomProperty does so before it makes its callback, so
 * the game's code runs against the new state. Remote calls and property changes come as raw frames
 * through PureBufferHandler instead. A lost room may take two steps: Lost asks for the result, and
 * WCResponseApiResult reports the loss once the answer is in.
 */
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Values;
using Google.Protobuf;
using Serilog;
using static Garnwick.Transport.Definitions.RTDefine;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.Client.RealTime;

public abstract partial class RealTimeCallback
{
    private static RT_Player ToPlayer(Player message)
    {
        var player = new RT_Player();
        player.SetThis(message);
        return player;
    }

    /// <summary>
    /// An entry without a position is placed at the zero vector, through ToVector. The result may
    /// be null, which each caller has to handle.
    /// </summary>
    private static SceneObject? Create(ulong ownerId, InstantiateObject entry) =>
        RealTimeNetwork.InstantiateLocal(ownerId, entry.GameObject.RvId, entry.PrefabName, entry.GameObject.Position.ToVector());

    /// <summary>
    /// The logged error is the only trace of a failed entry, because GCOtherGameObject filters the
    /// null out of its list.
    /// </summary>
    private static SceneObject? CreateOrComplain(ulong ownerId, InstantiateObject entry)
    {
        var created = Create(ownerId, entry);
        if (created is null)
            RealTimeLogMgr.Error("null == go");
        return created;
    }

    /// <summary>
    /// Shared by failed entries and lost rooms. GCEndRoom does not come here: it only lowers the
    /// in-room flag and still sends a receipt.
    /// </summary>
    private static void ForgetRoom()
    {
        RealTimeInfo.UPDATE_IS_IN_ROOM(false);
        RealTimeNetwork.Clear();
    }

    private void RegisterSystemMessages(ClientEventHandler handler)
    {
        On<G_C_Create_Room>(G_C_CREATE_ROOM, GCCreateRoom);
        On<G_C_Join_Room>(G_C_JOIN_ROOM, GCJoinRoom);
        On<G_C_Other_Game_Object>(G_C_OTHER_GAME_OBJECT, GCOtherGameObject);
        On<G_C_New_Join_Player>(G_C_NEW_JOIN_PLAYER, GCNewJoinPlayer);
        On<G_C_Out_Player>(G_C_OUT_PLAYER, GCOutPlayer);
        On<G_C_Expired_ReJoin>(G_C_EXPIRED_REJOIN, message => OnExpiredReJoin(message.SessionId));
        On<G_C_Fail_Create_Room>(G_C_FAIL_CREATE_ROOM, message => Failed(OnCreateRoomFailed, message.Reason));
        On<G_C_Fail_Join_Room>(G_C_FAIL_JOIN_ROOM, message => Failed(OnJoinRoomFailed, message.Reason));
        On<G_C_Fail_ReJoin_Room>(G_C_FAIL_REJOIN_ROOM, _ => Lost(ClientApiResultSenderType.FailReJoin));
        On<G_C_Disconnect_Room>(G_C_DISCONNECT_ROOM, _ => Lost(ClientApiResultSenderType.Disconnect));
        On<C_C_Can_ReJoin_Room>(C_C_CAN_REJOIN_ROOM, CCCanReJoinRoom);
        On<G_C_Open_Join>(G_C_OPEN_JOIN, _ => OnOpenJoin());
        On<G_C_Private_Join>(G_C_PRIVATE_JOIN, _ => OnPrivateJoin());
        On<G_C_Close_Join>(G_C_CLOSE_JOIN, _ => OnCloseJoin());
        On<G_C_End_Room>(G_C_END_ROOM, _ => GCEndRoom());
        On<G_C_Instantiate_Object>(G_C_INSTANTIATE_OBJECT, GCInstantiateObject);
        // Destruction and movement go straight to RealTimeNetwork, with no callback to the game
        // from here.
        On<G_C_Destroy_Object>(G_C_DESTORY_OBJECT, RealTimeNetwork.OnDestroy);
        On<G_C_GameObject_Sync>(G_C_GAME_OBJECT_SYNC, RealTimeNetwork.OnGameObjectSync);
        On<G_C_Change_Master>(G_C_CHANGE_MASTER, GCChangeMaster);
        On<G_C_Ban_Player>(G_C_BAN_PLAYER, message => OnBanPlayer(message.BanSessionId));
        On<G_C_Global_Message>(G_C_GLOBAL_MESSAGE, message => OnGlobalMessage(message.Message));
        On<G_C_ChangeRoomData>(G_C_CHANGE_ROOM_DATA, message => OnChangeRoomData(message.Title));
        On<W_C_Response_Api_Result>(W_C_RESPONSE_API_RESULT, WCResponseApiResult);

        // Nothing checks that T is the message type belonging to the id, so a new line above must
        // pair the two correctly.
        void On<T>(SystemPacketId id, Action<T> handle) where T : IMessage<T>, new() => handler.Register((ushort)id, handle);
    }

    private void GCCreateRoom(G_C_Create_Room message)
    {
        RealTimeInfo.UPDATE_IS_IN_ROOM(true);
        var room = new RT_G_C_Create_Room { Me = ToPlayer(message.Me) };
        room.RoomData.SetThis(message.RoomData);
        // The creator's first properties are built locally from its session id; a client that
        // joins reads them from the message instead.
        RealTimeCustomProperty.InitPropertyByCreate(RealTimeNetwork.SessionId);
        OnCreatedRoom(room);
    }

    private void GCJoinRoom(G_C_Join_Room message)
    {
        RealTimeInfo.UPDATE_IS_IN_ROOM(true);
        (RealTimeInfo.REJOIN_OPTION = new RT_ReJoinOption()).SetThis(message);
        // Built after REJOIN_OPTION is replaced, which GCNewJoinPlayer consults later when a
        // player returns.
        var room = new RT_G_C_Join_Room
        {
            IsReJoin = message.IsRejoin,
            Me = ToPlayer(message.Me),
            OtherPlayer = [.. message.OtherPlayer.Select(ToPlayer)],
        };
        room.RoomData.SetThis(message.RoomData);
        // A rejoin leaves the cached properties as they are; only a first join replaces the whole
        // cache with what the message holds.
        if (!message.IsRejoin)
            RealTimeCustomProperty.InitPropertyByJoin(message.TrunkProperty.ToByteArray());
        OnJoinedRoom(room);
    }

    private void GCOtherGameObject(G_C_Other_Game_Object message)
    {
        // Entering counts as complete when this message arrives, not at the join itself, and
        // before the objects are created.
        RealTimeInfo.STATE = SesionState.Complete_Enter_Room;
        // Objects that could not be created are dropped, so three entries with one failure give
        // the callback a list of two.
        OnOtherGameObject(
            [.. message.GameObject.Select(entry => CreateOrComplain(entry.OwnerId, entry)).OfType<SceneObject>()], message.IsRejoin);
    }

    private void GCInstantiateObject(G_C_Instantiate_Object message)
    {
        // One callback for each entry, in message order. A failed creation is passed on as null,
        // unlike in GCOtherGameObject.
        foreach (var entry in message.ListObject)
            OnInstantiate(Create(message.SessionId, entry));
    }

    private void GCNewJoinPlayer(G_C_New_Join_Player message)
    {
        var player = ToPlayer(message.NewPlayer);
        // With Keep_Alive, a returning player gets its objects back through SetReJoinObject. With
        // another option, or none stored, a return changes neither objects nor properties; only a
        // first arrival has its properties read from the message.
        if (message.IsRejoin && RealTimeInfo.REJOIN_OPTION?.OutObjectType == OutObjectType.Keep_Alive)
            RealTimeNetwork.SetReJoinObject(player.SessionId);
        else if (!message.IsRejoin)
            RealTimeCustomProperty.InitPropertyByNewJoin(player.SessionId, message.TrunkProperty.ToByteArray());
        OnNewJoinPlayer(new RT_G_C_New_Join_Player { IsReJoin = message.IsRejoin, NewPlayer = player });
    }

    private void GCOutPlayer(G_C_Out_Player message)
    {
        // The departure is told before the change of master, so a listener first drops the player
        // who left and then marks the new master among those who remain.
        OnOutPlayer(
            new RT_G_C_Out_Player { SessionId = message.SessionId, IsReJoin = message.IsRejoin, ReJoinTimeSec = message.RejoinTimeSec });
        if (message.IsChangeMaster)
            OnChangeMaster(message.SessionId, message.MasterSessionId);
    }

    private void GCChangeMaster(G_C_Change_Master message)
    {
        var connector = RealTimeInfo.RealTimeConnector;
        // A client that is master gives up the role on this notice; one that is not takes it only
        // when its own session id is named. The flag is settled before the callback.
        if (connector.IsMasterClient)
            connector.IsMasterClient = false;
        else if (message.AfterMasterSessionId == RealTimeNetwork.SessionId)
            connector.IsMasterClient = true;
        OnChangeMaster(message.BeforeMasterSessionId, message.AfterMasterSessionId);
    }

    private void GCEndRoom()
    {
        RealTimeInfo.UPDATE_IS_IN_ROOM(false);
        // TellLost hands this stored value to OnDisconnectRoom, so a disconnection that follows is
        // reported as the room's end unless the value is set again in between.
        RealTimeInfo.DISCONNECT_TYPE = DisconnectType.EndRoom;
        RealTimeNetwork.SendMsg(C_G_RECEIVED_END_ROOM);
        OnEndRoom();
    }

    private void CCCanReJoinRoom(C_C_Can_ReJoin_Room message)
    {
        RealTimeInfo.UPDATE_IS_IN_ROOM(false);
        // The cached room is passed only with a positive result. A refusal or an empty cache gives
        // a blank RT_RoomInfo, so the callback need not check for null.
        OnCanReJoinRoom(message.Result, (message.Result ? RealTimeInfo.CACHE_ROOM_INFO : null) ?? new RT_RoomInfo());
    }

    private static void Failed(Action<FailReasonType> tell, int reason)
    {
        // Clearing comes first: done after the callback, it would also wipe whatever the game had
        // begun there, such as another attempt to enter a room.
        ForgetRoom();
        tell((FailReasonType)reason);
    }

    // The game is told only after the service has said what the room paid.
    private void Lost(ClientApiResultSenderType how)
    {
        if (how == ClientApiResultSenderType.Disconnect)
            Log.Information("[RealTimeInnerSystem] GCDisconnectRoom ");
        ForgetRoom();
        // On true the callback is left to WCResponseApiResult; on false it is made here at once.
        if (!RealTimeNetwork.AskResultReward(how))
            TellLost(how);
    }

    private void WCResponseApiResult(W_C_Response_Api_Result result)
    {
        // The reward is optional, but the loss is told either way, and after the reward, so the
        // game can take its gains before it reacts to the lost room.
        if (result.IsReward)
        {
            var items = result.ListItemBaseInfo.Select(item => new RT_ItemBaseInfo(
                item.ParentItemId, item.GroupIndex, item.ItemType, item.ItemId, item.ItemLevel,
                item.Value, item.TotalValue, item.RemainTime));
            var quests = result.ListQuestData.Select(quest => new RT_QuestData(quest.QuestId, quest.Value, (byte)quest.Status));
            OnResultReward(new RT_ResultReward(result.CustomData, result.RewardAllData, [.. items], [.. quests]));
        }
        TellLost(RealTimeInfo.API_RESULT_SENDER_TYPE);
    }

    /// <summary>
    /// Only Disconnect leads to OnDisconnectRoom; any other sender type is reported as a failed
    /// rejoin.
    /// </summary>
    private void TellLost(ClientApiResultSenderType how)
    {
        if (how == ClientApiResultSenderType.Disconnect)
            OnDisconnectRoom(RealTimeInfo.DISCONNECT_TYPE);
        else
            OnReJoinRoomFailed();
    }

    // A ping that was refused because the client is in a room must not throw it out of that room.
    private void GCPing()
    {
        if (RealTimeInfo.STATE == SesionState.Try_Get_Ping)
            RealTimeInfo.UPDATE_IS_IN_ROOM(false);
        // The result is reported in either state; only the in-room flag depends on whether a ping
        // was being tried.
        OnPing(RealTimeInfo.RESULT_PING);
    }

    /// <summary>
    /// Any id other than C_C_RPC is treated as a property change, so a new kind of raw frame needs
    /// its own branch ahead of that.
    /// </summary>
    private void PureBufferHandler(ushort id, byte[] frame)
    {
        if (id == (ushort)C_C_RPC)
        {
            RealTimeNetwork.ExecuteRpc(frame);
            return;
        }

        List<CP_Change> ofRoom = [];
        Dictionary<ulong, List<CP_Change>> ofPlayers = [];
        // Merges the frame into the cache and fills both collections with what changed. On false
        // neither callback is made.
        if (!RealTimeCustomProperty.OnChangeProperty(frame, ofRoom, ofPlayers))
        {
            RealTimeLogMgr.Error("Error OnChangeProperty");
            return;
        }
        // Room changes are told before player changes, and an empty collection makes no callback.
        // Both are already merged by then, so a listener to the first can read the second.
        if (ofRoom.Count > 0)
            OnChangeCustomRoomProperty(ofRoom);
        if (ofPlayers.Count > 0)
            OnChangePlayerProperty(ofPlayers);
    }
}
