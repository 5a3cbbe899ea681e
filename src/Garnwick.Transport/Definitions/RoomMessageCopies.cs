/*
 * Translates room options, rejoin options, players and player counts between the in-memory records
 * and the protocol messages, field by field. Reading fills a record that the caller already has,
 * nested records included, so references to it stay valid. Writing fills a message that the caller
 * supplies and returns that same message, so the call can stand inside a larger expression.
 * Enumerations cross as integers, which makes their numbers part of the protocol. A new option
 * field needs a line in both SetThis and SetProto to travel both ways.
 */
using Garnwick.Protocol.Rooms;

namespace Garnwick.Transport.Definitions;

/// <summary>Copies room records from (SetThis) and into (SetProto) their messages. An absent message leaves a record as it is.</summary>
public static class RoomMessageCopies
{
    public static void SetThis(this RT_RoomOption option, RoomOption? message)
    {
        if (message is null)
            return;

        // The cast checks no range: a number without a member, such as 9, is kept, and a switch
        // like the one in GetRoomTypeRedisKey then takes its default arm.
        option.RoomType = (RoomType)message.RoomType;
        option.MaxPlayerCount = message.MaxPlayerCount;
        option.MaxBlueTeamCount = message.MaxBlueTeamCount;
        option.MaxRedTeamCount = message.MaxRedTeamCount;
        option.Title = message.Title;
        option.CreateState = (CreateStateType)message.CreateState;
        option.IsCreateCode = message.IsCreateCode;
        option.IsKeepRoom = message.IsKeepRoom;
    }

    public static RoomOption SetProto(this RT_RoomOption option, RoomOption message)
    {
        message.RoomType = (int)option.RoomType;
        message.MaxPlayerCount = option.MaxPlayerCount;
        message.MaxBlueTeamCount = option.MaxBlueTeamCount;
        message.MaxRedTeamCount = option.MaxRedTeamCount;
        message.Title = option.Title;
        message.CreateState = (int)option.CreateState;
        message.IsCreateCode = option.IsCreateCode;
        message.IsKeepRoom = option.IsKeepRoom;
        return message;
    }

    /// <summary>From the rejoin option of a join answer.</summary>
    public static void SetThis(this RT_ReJoinOption option, G_C_Join_Room message) => option.Copy(message.RejoinOption);

    /// <summary>From the rejoin option of a create request.</summary>
    public static void SetThis(this RT_ReJoinOption option, C_G_Create_Room message) => option.Copy(message.RejoinOption);

    /// <summary>
    /// Holds the null check for both public overloads, whose messages may come without a rejoin
    /// option; the record then keeps its current values, which are the defaults if it is new.
    /// </summary>
    private static void Copy(this RT_ReJoinOption option, ReJoinOption? message)
    {
        if (message is null)
            return;

        option.Start = message.Start;
        option.OutObjectType = (OutObjectType)message.OutObjectType;
    }

    public static ReJoinOption SetProto(this RT_ReJoinOption option, ReJoinOption message)
    {
        message.Start = option.Start;
        message.OutObjectType = (int)option.OutObjectType;
        return message;
    }

    public static void SetThis(this RT_Player player, Player? message)
    {
        if (message is null)
            return;

        player.SessionId = message.SessionId;
        player.TeamType = (TeamType)message.TeamType;
        player.NickName = message.Nickname;
        player.IsMaster = message.IsMaster;
        // Passes the player's existing LoadPlayerData as the target instead of assigning a new
        // object.
        player.LoadPlayerData.SetThis(message.LoadPlayerData);
    }

    public static void SetThis(this RT_RoomData data, PT_RoomData? message)
    {
        if (message is null)
            return;

        data.CurPlayerCount = message.CurPlayerCount;
        data.CurBluePlayerCount = message.CurBluePlayerCount;
        data.CurRedPlayerCount = message.CurRedPlayerCount;
        data.PrivateCode = message.PrivateCode;
        // The option has its own null check, so a message without one still updates the counts and
        // the code above and leaves the old option in place.
        data.Option.SetThis(message.RoomOption);
    }
}
