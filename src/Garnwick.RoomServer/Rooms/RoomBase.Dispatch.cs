using Garnwick.Protocol.Rooms;
using Garnwick.RoomServer.Groups;
using Garnwick.Transport.Settings;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.RoomServer.Rooms;

public sealed partial class RoomBase
{
    /// <summary>The system requests that a room has a handler of its own for; any other system id is refused.</summary>
    private static readonly HashSet<SystemPacketId> SystemHandlers =
    [
        C_G_CREATE_ROOM, G_G_CREATE_ROOM_COMPLETE, C_G_JOIN_ROOM, G_G_JOIN_ROOM_COMPLETE, C_G_REJOIN_ROOM, C_G_OTHER_GAME_OBJECT,
        W_G_RESPONSE_GAME_RESULT, C_G_OPEN_JOIN, C_G_PRIVATE_JOIN, C_G_CLOSE_JOIN, C_G_END_ROOM, C_G_RECEIVED_END_ROOM,
        C_G_START_REJOIN, C_G_INSTANTIATE_OBJECT, C_G_DESTORY_OBJECT, C_G_GAME_OBJECT_SYNC, C_G_CHANGE_MASTER, C_G_BAN_PLAYER,
        C_G_RECEIVED_BAN_PLAYER, C_G_OUT_PLAYER, G_G_DISCONNECT_PLAYER, C_G_GLOBAL_MESSAGE, C_G_CHANGE_ROOM_DATA,
    ];

    private RT_ClientAuthority Authority => Server.ClientAuthority;

    /// <returns>False when the packet is refused in a way that ends its sender's session.</returns>
    internal bool OnRecvPacket(RT_MsgInfo msg)
    {
        // Every packet counts as a message, refused or not; one whose handler runs is counted again, with its size.
        recvTraffic.AccumulateMsg++;

        // The server's own notices may come without a session: the answer to a result report, and a disconnect.
        if (msg.Session is not { } sender)
            return msg.PckId is (ushort)W_G_RESPONSE_GAME_RESULT or (ushort)G_G_DISCONNECT_PLAYER;

        if (msg.PckId >= (ushort)GAME_PACKET_START)
        {
            // Relayed calls and property changes are raw frames, counted by their length before they are looked at.
            if (msg.PckId is (ushort)C_C_RPC or (ushort)C_G_TRUNK_PROPERTY)
                recvTraffic.UpdateTraffic(msg.Buffer!.Length);
            var accepted = Members.Contains(sender) ? OnMemberPacket(sender, msg) : OnOutsiderPacket(sender, msg);
            if (SystemHandlers.Contains((SystemPacketId)msg.PckId) && msg.Packet is { } handled)
                recvTraffic.UpdateTraffic(handled.CalculateSize());
            return accepted;
        }

        if (!Members.Contains(sender) || !Server.EventHandler.DicPckHandler.TryGetValue(msg.PckId, out var handler))
            return false;

        if (msg.Packet is { } packet)
            recvTraffic.UpdateTraffic(packet.CalculateSize());
        handler(sender.SessionId, CustomRoom, msg.Packet!);
        return true;
    }

    internal void GlobalMessage(string text)
    {
        if (IsPlaying)
            Server.PushGlobalMessage(text);
    }

    internal void OnGlobalMessage(string text)
    {
        if (!IsPlaying)
            return;

        CallHook("_OnGlobalMessage", nameof(CustomRoom.OnGlobalMessage), game => game.OnGlobalMessage(text));
        if (RealTimeConfig.GLOBAL_MESSAGE is GlobalMessageOption.ServerToClient or GlobalMessageOption.ClientToSeverToClient)
            Members.Broadcast(G_C_GLOBAL_MESSAGE, new G_C_Global_Message { Message = text });
    }

    /// <summary>From a session that has not been admitted yet, or has left already.</summary>
    private bool OnOutsiderPacket(RoomSession sender, RT_MsgInfo msg)
    {
        var id = (SystemPacketId)msg.PckId;
        if (id == G_G_DISCONNECT_PLAYER || !sender.IsConnected)
            return true;
        if (!SystemHandlers.Contains(id) && id is not (C_C_RPC or C_G_TRUNK_PROPERTY))
            return false;

        if (id is C_G_CREATE_ROOM or G_G_CREATE_ROOM_COMPLETE or C_G_JOIN_ROOM or G_G_JOIN_ROOM_COMPLETE or C_G_REJOIN_ROOM)
            return Admit(sender, id, msg.Packet);
        return IsPlaying ? RefuseOutsider(sender, id) : RefuseWhileAsleep(sender, id);
    }

    /// <summary>A request that only a member may make, from somebody who is not one, while the room is in play.</summary>
    private bool RefuseOutsider(RoomSession sender, SystemPacketId id)
    {
        switch (id)
        {
            case C_G_OUT_PLAYER:
                Fail($"!dic_session_.ContainsKey({sender.SessionId}), {sender.UserId}");
                return true;
            case C_G_START_REJOIN:
                return Ignore("CGStartReJoin", sender);

            // Only a member can have been banned; an acknowledgement from anybody else completes nothing. The answer to a result
            // report matters only to a room that is ending, and none waits for it.
            case C_G_RECEIVED_BAN_PLAYER or W_G_RESPONSE_GAME_RESULT:
                return true;
            case C_G_RECEIVED_END_ROOM:
                sender.Disconnect();
                return true;
            case C_G_GLOBAL_MESSAGE:
                return false;
            case C_G_CHANGE_MASTER or C_G_BAN_PLAYER:
                return Fail($"!dic_session_.ContainsKey({sender.SessionId}, {sender.UserId})");

            case C_G_OPEN_JOIN when State == RoomBaseState.Open:
                return Ignore("CGOpenJoin", sender);
            case C_G_PRIVATE_JOIN when State == RoomBaseState.Private:
                return Ignore("CGPrivateJoin", sender);

            // Only the master may set the join policy or end the play, and somebody outside the room is never its master.
            case C_G_OPEN_JOIN or C_G_PRIVATE_JOIN or C_G_CLOSE_JOIN or C_G_END_ROOM:
                if (Allowed(sender, AuthorityFor(id)))
                    Fail("Maybe Hack - IsMasterClient, " + sender.UserId);
                RefusedByState(id, sender);
                return false;
            default:
                return Fail($"!dic_session_.ContainsKey({sender.SessionId}), {sender.UserId}");
        }
    }

    /// <summary>Between plays a room has no members. Most requests are then let go without a word; a few end the session.</summary>
    private static bool RefuseWhileAsleep(RoomSession sender, SystemPacketId id) => id switch
    {
        C_G_OPEN_JOIN => Ignore("CGOpenJoin", sender),
        C_G_PRIVATE_JOIN => Ignore("CGPrivateJoin", sender),
        C_G_CLOSE_JOIN => Ignore("CGCloseJoin", sender, LogLevel.L),
        C_G_END_ROOM => Ignore("CGEndRoom", sender),
        C_G_START_REJOIN => Ignore("CGStartReJoin", sender),
        C_G_OUT_PLAYER or C_G_CHANGE_MASTER or C_G_BAN_PLAYER or C_G_RECEIVED_BAN_PLAYER or C_G_INSTANTIATE_OBJECT
            or C_G_DESTORY_OBJECT or C_G_GAME_OBJECT_SYNC or C_C_RPC or C_G_TRUNK_PROPERTY or W_G_RESPONSE_GAME_RESULT => true,
        _ => false,
    };

    private bool AuthorityFor(SystemPacketId id) => id switch
    {
        C_G_OPEN_JOIN => Authority.OpenJoin,
        C_G_PRIVATE_JOIN => Authority.PrivateJoin,
        C_G_CLOSE_JOIN => Authority.CloseJoin,
        _ => Authority.EndRoom,
    };

    // Members exist only while the room is in play, so hardly anything here needs to ask for the state.
    private bool OnMemberPacket(RoomSession sender, RT_MsgInfo msg)
    {
        switch ((SystemPacketId)msg.PckId, msg.Packet)
        {
            case (C_C_RPC, _):
                if (!Allowed(sender, Authority.RPC, "Maybe Hack:" + sender.UserId))
                    return false;
                RpcRelay.Forward(Members, sender, msg.Buffer!, CustomRoom.MasterCalls);
                return true;
            case (C_G_TRUNK_PROPERTY, _):
                return Allowed(sender, Authority.Property) && Properties.Change(msg.Buffer!, sender);
            case (_, C_G_Instantiate_Object request):
                if (!Allowed(sender, Authority.InstantiateObject, "Maybe Hack ClientAuthority"))
                    return false;
                objects.Instantiate(sender, request);
                return true;
            case (_, C_G_Destroy_Object request):
                return Allowed(sender, Authority.DestoryObject, "Mabe Hack - ClientAuthority - DestoryObject")
                    && objects.Destroy(sender, request);
            case (_, C_G_GameObject_Sync request):
                return objects.Sync(sender, request);
            case (_, C_G_Other_Game_Object request):
                IntroduceNewcomer(sender, request.IsRejoin);
                return true;
            case (C_G_OPEN_JOIN, _) when State == RoomBaseState.Open:
                return Ignore("CGOpenJoin", sender);
            case (C_G_PRIVATE_JOIN, _) when State == RoomBaseState.Private:
                return Ignore("CGPrivateJoin", sender);
            case (C_G_OPEN_JOIN, _):
                return StateCommand(C_G_OPEN_JOIN, sender, Authority.OpenJoin, OpenJoin);
            case (C_G_PRIVATE_JOIN, _):
                return StateCommand(C_G_PRIVATE_JOIN, sender, Authority.PrivateJoin, PrivateJoin);
            case (C_G_CLOSE_JOIN, _):
                return StateCommand(C_G_CLOSE_JOIN, sender, Authority.CloseJoin, CloseJoin);
            case (_, C_G_End_Room request):
                return StateCommand(C_G_END_ROOM, sender, Authority.EndRoom, () => EndRoom(ReadSaves(request)));
            case (_, C_G_Change_Master request):
                return Command(
                    sender, Authority.ChangeMaster, () => ChangeMaster(request.TargetSessionId),
                    refusal: "Maybe Hack - ClientAuthority " + sender.UserId);
            case (_, C_G_Ban_Player request):
                return Command(
                    sender, Authority.BanPlayer, () => BanPlayer(request.BanSessionId, request.IsRejoin),
                    notMaster: "Maybe Hack - !_session.IsMasterClient, ");
            case (C_G_RECEIVED_END_ROOM, _):
                sender.Disconnect();
                return true;

            // Only a room that is ending acts on the answer to its result report, and a room ends within one turn.
            case (W_G_RESPONSE_GAME_RESULT, _):
                return true;
            case (_, C_G_ChangeRoomData request):
                return Command(sender, allowed: true, () => Retitle(request.Title));
            case (C_G_START_REJOIN, _):
                StateCommand(C_G_START_REJOIN, sender, Authority.StartReJoin, () => SwitchReJoin(true));
                return true;
            case (C_G_RECEIVED_BAN_PLAYER, _):
                CompleteBan(sender);
                return true;
            case (C_G_OUT_PLAYER, _):
                LeaveOnRequest(sender);
                return true;
            case (G_G_DISCONNECT_PLAYER, _):
                ProcessOutPlayer(sender);
                return true;
            case (C_G_CREATE_ROOM or G_G_CREATE_ROOM_COMPLETE or C_G_JOIN_ROOM or G_G_JOIN_ROOM_COMPLETE or C_G_REJOIN_ROOM, _):
                return Admit(sender, (SystemPacketId)msg.PckId, msg.Packet);
            default:
                return false;
        }
    }

    /// <param name="refusal">What is logged when the request is not allowed.</param>
    private static bool Allowed(RoomSession sender, bool allowed, string? refusal = null) =>
        allowed || Fail(refusal ?? "Maybe Hack - ClientAuthority, " + sender.UserId);

    /// <summary>Carries out a request that only the master may make.</summary>
    private static bool Command(
        RoomSession sender, bool allowed, Action carryOut, string? refusal = null, string notMaster = "Maybe Hack - IsMasterClient, ")
    {
        if (!Allowed(sender, allowed, refusal))
            return false;
        if (!sender.IsMasterClient)
            return Fail(notMaster + sender.UserId);

        carryOut();
        return true;
    }

    /// <summary>A request that the state hands to the room: when the room's own checks refuse it, the handler says so once more.</summary>
    private static bool StateCommand(SystemPacketId id, RoomSession sender, bool allowed, Action carryOut)
    {
        if (Command(sender, allowed, carryOut))
            return true;

        RefusedByState(id, sender);
        return false;
    }

    private static void RefusedByState(SystemPacketId id, RoomSession sender) => Ignore(
        id switch
        {
            C_G_OPEN_JOIN => "CGOpenJoin",
            C_G_PRIVATE_JOIN => "CGPrivateJoin",
            C_G_CLOSE_JOIN => "CGCloseJoin",
            C_G_END_ROOM => "CGEndRoom",
            _ => "CGStartReJoin",
        },
        sender,
        id == C_G_CLOSE_JOIN ? LogLevel.L : LogLevel.M);

    /// <summary>Asking for what is so already, or what the room cannot do now, harms nobody, whoever asks.</summary>
    private static bool Ignore(string request, RoomSession sender, LogLevel level = LogLevel.M)
    {
        LogMgr.SysWarn($"!room_state_.{request}, {sender.UserId}", level);
        return true;
    }

    private static bool Fail(string reason)
    {
        LogMgr.SysError(reason);
        return false;
    }

    private void Retitle(string title)
    {
        Option.Title = title;
        Listing.Publish();
        Members.Broadcast(G_C_CHANGE_ROOM_DATA, new G_C_ChangeRoomData { Title = title });
    }

    /// <summary>
    /// Publishes a client's text where the settings let clients speak to every room. The handler of a client's global message does not
    /// come here: it ends the sender's session whatever the settings say.
    /// </summary>
    internal bool PublishForClient(RoomSession sender, string text)
    {
        if (RealTimeConfig.GLOBAL_MESSAGE is not (GlobalMessageOption.ClientToServer or GlobalMessageOption.ClientToSeverToClient))
            return Fail($"Global Message Hacker ({sender.SessionId}), {sender.UserId}");

        CallHook("_CGGlobalMessage", nameof(CustomRoom.OnPushGlobalMessage), game =>
        {
            if (game.OnPushGlobalMessage(sender.SessionId, text))
                GlobalMessage(text);
        });
        return true;
    }
}
