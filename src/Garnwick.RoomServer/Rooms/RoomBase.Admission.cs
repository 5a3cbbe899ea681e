/*
 * Decides whether a session gets into the room and sets up what it brings. Admit passes each
 * request to TryAdmit, which checks the room's state and then picks the step by message type and
 * packet id. Create and join go through FetchRecord, which posts the same request back under a
 * completion id for Create or Join to finish. A rejoin needs no fetch, since the held place still
 * has the player's data, so it finishes in one turn. Join and ReJoin both end in Welcome, while
 * IntroduceNewcomer separately hands over the networked objects and tells the other members.
 */
using Garnwick.Core.Timing;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Settings;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.RoomServer.Rooms;

// A create or join takes two turns of the group's thread: the request fetches the player's record, the completion admits the player.
public sealed partial class RoomBase
{
    /// <summary>
    /// Both bounds can be drawn: Create adds one to the upper bound because Next excludes it, so a
    /// play id has six digits. Zero is what Abandon puts back.
    /// </summary>
    private const int LowestPlayId = 100_000;
    private const int HighestPlayId = 999_999;

    private bool Admit(RoomSession sender, SystemPacketId id, IMessage? packet)
    {
        if (TryAdmit(sender, id, packet))
            return true;

        // A create or rejoin that the room refused, or whose own checks failed, is refused once more in the handler's words. A refused
        // join only ends the joiner's connection.
        if (packet is not C_G_Join_Room)
            RefuseInState(id);
        if (packet is C_G_Create_Room)
        {
            sender.Disconnect();
            TellClientRoomFailed();
        }
        return false;
    }

    private bool TryAdmit(RoomSession sender, SystemPacketId id, IMessage? packet)
    {
        // Checked in both turns, because the room may change between them. If two creates are
        // fetched while the room sleeps, the second completion is refused once the first has moved
        // the room out of Sleep.
        var accepts = packet switch
        {
            C_G_Create_Room => State == RoomBaseState.Sleep,
            C_G_Join_Room => State is RoomBaseState.Open or RoomBaseState.Private,
            _ => IsPlaying,
        };
        if (!accepts)
            return false;

        switch (packet)
        {
            // Both turns carry the same message type, so only the id tells them apart: the
            // completion id admits, and any other id fetches the record.
            case C_G_Create_Room request when id == G_G_CREATE_ROOM_COMPLETE:
                return Create(sender, request);
            case C_G_Create_Room request:
                return FetchRecord(sender, G_G_CREATE_ROOM_COMPLETE, request, record => request.PlayerData = record);
            case C_G_Join_Room request when id == G_G_JOIN_ROOM_COMPLETE:
                return Join(sender, request);
            case C_G_Join_Room request:
                // An exception while fetching for a join becomes an ordinary refusal; the create
                // case lets it pass to the caller.
                try
                {
                    return FetchRecord(sender, G_G_JOIN_ROOM_COMPLETE, request, record => request.PlayerData = record);
                }
                catch (Exception error)
                {
                    return Fail("Exception:" + error);
                }
            default:
                return packet is C_G_ReJoin_Room rejoin && ReJoin(sender, rejoin);
        }
    }

    /// <summary>The request's first turn: the player's record goes with the request to its completion, in a later turn.</summary>
    private bool FetchRecord(RoomSession sender, SystemPacketId completion, IMessage request, Action<string> setRecord)
    {
        if (!Records.IsConnected)
            return Fail("Redis Connectino Fail");

        // Must come before the post, since the completion reads the record from the request. It
        // also overwrites whatever the client put in that field.
        setRecord(Records.Fetch());
        sender.Post((ushort)completion, request);
        return true;
    }

    private bool RefuseInState(SystemPacketId id) => Fail($"[{GroupId}:{Id}] !room_state_.{HandlerName(id)}, State:{State}");

    private static string HandlerName(SystemPacketId id) => id switch
    {
        C_G_CREATE_ROOM => "CGCreateRoom",
        G_G_CREATE_ROOM_COMPLETE => "GGCreateRoomComplete",
        C_G_JOIN_ROOM => "CGJoinRoom",
        G_G_JOIN_ROOM_COMPLETE => "GGJoinRoomComplete",
        _ => "CGReJoinRoom",
    };

    /// <summary>
    /// The play id is drawn first because every record written to the store carries it.
    /// </summary>
    private bool Create(RoomSession creator, C_G_Create_Room request)
    {
        // The record is taken before the room's options are looked at: a create refused for them leaves it taken.
        RoomPlayId = random.Next(LowestPlayId, HighestPlayId + 1);
        if (Records.CheckReady(request.UserId, request.PlayerData) is not { } record)
            return Abandon("Fail SetCompleteJoin, " + creator.UserId);
        // Writes to the store only. The room keeps no copy until Enter below, so a create refused
        // in between leaves nothing to flush.
        Records.Claim(record);
        // A request without options is checked as an empty message, whose player count of 0 is
        // below 1, so it is refused and the lines below can rely on options being there.
        if (!IsValid(request.RoomOption ?? new()) || RoomProperties.ReadInitial(request.TrunkProperty) is not { } properties)
            return Abandon();

        Option.SetThis(request.RoomOption);
        rejoinOption.SetThis(request);
        MatchingProperties.AddRange(
            request.ListMatchingProperty.Select(p => new RT_MatchingProperty((MatchingPropertyValueType)p.PropertyType, p.PropertyValue)));

        // Needs the options set above, as the team is drawn from them. Enter also files the record
        // under the creator's session id, where later saves and the flush look for it.
        creator.Identify(request.Nickname, request.UserId, Records.Enter(creator.SessionId, record), Members.DrawTeam(Option));
        // The creator starts with no objects to catch up on, so it needs no introduction; a joiner
        // gets this flag only in IntroduceNewcomer.
        creator.RtObjectInit = true;
        Members.Add(creator);
        Properties.SetInitial(properties, creator.SessionId, isCreate: true);
        EnterFirstState();
        creator.SendMessage(G_C_CREATE_ROOM, new G_C_Create_Room { Me = creator.ToPlayer(), RoomData = DescribeRoom() });

        // The hook gets a clone, because the session's own copy is the baseline for saves: an
        // ordinary item brought in as 10 and saved as 13 is stored as 3.
        var info = new RT_C_G_Create_Room(creator.LoadPlayerData.Clone(), request, creator.SessionId, creator.UserId);
        CallHook("_GGCreateRoomComplete", nameof(CustomRoom.OnCreateRoom), game => game.OnCreateRoom(info));
        Server.AddRRC();
        LogMgr.SysInfo($"[{RoomPlayId}] Created Room, Creater [{creator.DisplayName}], UserId:{creator.UserId}");
        startedAt = GameClock.Provider.GetTimestamp();
        return true;
    }

    /// <summary>
    /// Gives up the play id and returns false either way; without a reason it logs nothing itself.
    /// </summary>
    private bool Abandon(string? reason = null)
    {
        RoomPlayId = 0;
        return reason is not null && Fail(reason);
    }

    private static bool IsValid(RoomOption option)
    {
        if (option.MaxPlayerCount < 1 || option.MaxPlayerCount > RealTimeConfig.MAX_PLAYER_PER_ROOM)
            return Fail($"Room Player Count Error, {option.MaxPlayerCount}");
        // Team sizes count only in team rooms: there, 2 blue and 0 red is refused, while other
        // room types may leave both at 0.
        if ((RoomType)option.RoomType == RoomType.Team && (option.MaxBlueTeamCount <= 0 || option.MaxRedTeamCount <= 0))
            return Fail("Team Player Count Error");
        // A cast from the wire accepts any number, so the value must be one the enum defines.
        return Enum.IsDefined((CreateStateType)option.CreateState) || Fail($"Create State Error, {option.CreateState}");
    }

    private bool Join(RoomSession joiner, C_G_Join_Room request)
    {
        if (State == RoomBaseState.Private && request.PrivateCode != PrivateCode)
            return Fail($"Maybe Hack - private_code_({PrivateCode}) != pck.PrivateCode({request.PrivateCode}), {request.UserId}");

        // The order matters: CheckReady deletes the user's store key when the record is not ready,
        // so a join refused for a full room or unreadable properties must not get that far.
        if (request.UserId.Length == 0 || !HasPlaceFor(joiner.SessionId, request.UserId)
            || RoomProperties.ReadInitial(request.PlayerProperty) is not { } properties
            || Records.CheckReady(request.UserId, request.PlayerData) is not { } record)
        {
            return false;
        }

        joiner.Identify(request.Nickname, request.UserId, Records.Enter(joiner.SessionId, record), Members.DrawTeam(Option));
        Properties.SetInitial(properties, joiner.SessionId, isCreate: false);
        Welcome(joiner, new RT_C_G_Join_Room(joiner.LoadPlayerData.Clone(), request, joiner.SessionId, joiner.UserId), joiner.SessionId);
        return true;
    }

    private bool ReJoin(RoomSession joiner, C_G_ReJoin_Room request)
    {
        if (Members.Find(joiner.SessionId) is not null)
            return Fail($"dic_session_.ContainsKey({joiner.SessionId}), {request.UserId}");
        if (!Members.HeldPlaces.TryGetValue(request.UserId, out var place))
            return Fail($"!dic_rejoin_.ContainsKey({request.UserId}), {joiner.UserId}");
        // Tested before the held place is removed, so a player turned away by a full room keeps
        // the place for another try.
        if (IsFull)
            return FailFull(request.UserId);

        // A place that somebody else holds the id of now is of no more use.
        Members.HeldPlaces.Remove(request.UserId);
        if (Members.Find(place.SessionId) is not null)
            return Fail($"dic_session_.ContainsKey({place.SessionId}), {request.UserId}");

        var arrivedAs = joiner.SessionId;
        // The old id must be back before Welcome adds the session, because the player's record is
        // still filed under it. The loaded data also comes from the place, so saves keep measuring
        // from the first entry.
        joiner.SetSessionId(place.SessionId);
        joiner.Identify(request.Nickname, request.UserId, place.LoadPlayerData, (TeamType)request.TeamType);
        Welcome(joiner, new RT_C_G_Join_Room(joiner.LoadPlayerData.Clone(), request, joiner.SessionId, joiner.UserId), arrivedAs);
        return true;
    }

    private bool HasPlaceFor(ulong sessionId, string userId)
    {
        if (Members.Find(sessionId) is not null)
            return Fail($"dic_session_.ContainsKey({sessionId}), {userId}");
        return !IsFull || FailFull(userId);
    }

    private bool FailFull(string userId) =>
        Fail($"cur_player_count_({Members.PlayerCount}) + 1 > room_option_.MaxPlayerCount({Option.MaxPlayerCount}), {userId}");

    /// <param name="arrivedAs">The session's id before a rejoin gave it its old one.</param>
    private void Welcome(RoomSession joiner, RT_C_G_Join_Room info, ulong arrivedAs)
    {
        var isRejoin = info.IsReJoin;
        var others = Members.Sessions.Where(other => other.IsConnected)
            .Select(other => isRejoin ? other.ToBriefPlayer() : other.ToPlayer());
        // The collection initializer runs the query here, before the joiner is added; adding first
        // would list the joiner among the others.
        var answer = new G_C_Join_Room { IsRejoin = isRejoin, OtherPlayer = { others } };
        Members.Add(joiner);
        // Fullness is read after the add, so the player who takes the last place closes the room:
        // with a maximum of 4, the fourth does. Otherwise the state is entered again unchanged.
        Enter(IsFull ? RoomBaseState.Close : State, movesSets: IsFull);

        // Filled in after the add and the state change, so that the counts include the joiner.
        answer.Me = joiner.ToPlayer();
        answer.IsMaster = joiner.IsMasterClient;
        answer.RejoinOption = rejoinOption.SetProto(new ReJoinOption());
        answer.RoomData = DescribeRoom();
        answer.TrunkProperty = Properties.Pack(Properties.Owners);
        joiner.SendMessage(G_C_JOIN_ROOM, answer);

        // Rejoins reach the same hook as first joins; the game tells them apart by IsReJoin in the
        // info.
        CallHook(isRejoin ? "_CGReJoinRoom" : "_GGJoinRoomComplete", nameof(CustomRoom.OnJoinRoom), game => game.OnJoinRoom(info));
        var again = isRejoin ? "Re" : "";
        LogMgr.SysInfo($"{again}Joined Room({GroupId}:{Id}), {again}Joiner SessionId:{arrivedAs}, UserId:{joiner.UserId}");
    }

    /// <summary>Gives a joiner the room's networked objects, and tells the others of the joiner.</summary>
    private void IntroduceNewcomer(RoomSession joiner, bool isRejoin)
    {
        joiner.SendMessage(G_C_OTHER_GAME_OBJECT, new G_C_Other_Game_Object { IsRejoin = isRejoin, GameObject = { objects.All } });
        // Set only once the full list has been sent, so that object changes follow the list they
        // apply to.
        joiner.RtObjectInit = true;

        // A first join tells the others only the newcomer's own properties; a rejoin sends none.
        var properties = Properties.Pack(isRejoin ? [] : [joiner.SessionId]);
        var notice = new G_C_New_Join_Player { IsRejoin = isRejoin, NewPlayer = joiner.ToPlayer(), TrunkProperty = properties };
        Members.Broadcast(G_C_NEW_JOIN_PLAYER, notice, except: joiner.SessionId);
    }

    private PT_RoomData DescribeRoom()
    {
        // Whether the room is kept is the server's own affair.
        var option = Option.SetProto(new RoomOption());
        // Changes only the message just built; the room's own option keeps its value.
        option.IsKeepRoom = false;
        return new PT_RoomData
        {
            CurPlayerCount = Members.PlayerCount,
            CurBluePlayerCount = Members.BlueCount,
            CurRedPlayerCount = Members.RedCount,
            PrivateCode = PrivateCode,
            RoomOption = option,
        };
    }
}
