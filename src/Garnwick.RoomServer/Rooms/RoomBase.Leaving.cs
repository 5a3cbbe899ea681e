/*
 * Takes players out of a running room and hands the master role over. A request to leave, and the
 * server's own disconnect notice for a member, both lead to ProcessOutPlayer, which decides
 * whether the player's place is held for a rejoin. A place that is not held is closed at once by
 * CompleteOut; a held one gets there when its timer runs out. A ban only tells the players and
 * disconnects the banned session. Game hooks run in the middle of these steps and may end the
 * room, so membership or the held place is checked again after them.
 */
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Settings;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.RoomServer.Rooms;

public sealed partial class RoomBase
{
    private const int BanTimeoutMs = 2000;

    private ulong lastPlaceNumber;

    /// <summary>
    /// A bad target is only logged: Fail's result is dropped here, so the dispatcher still accepts
    /// the packet and the requester keeps its session.
    /// </summary>
    internal void ChangeMaster(ulong targetId)
    {
        if (!IsPlaying)
            return;

        if (Members.Master is not { } master || Members.Find(targetId) is not { } target)
        {
            Fail("null == original_master || null == change_master");
            return;
        }
        if (master == target)
        {
            Fail($"original_master.SessionId:{targetId} == change_master.SessionId:{targetId}");
            return;
        }

        (master.IsMasterClient, target.IsMasterClient) = (false, true);
        // The flags are swapped already, so the hook below finds the new master in place.
        var notice = new G_C_Change_Master { BeforeMasterSessionId = master.SessionId, AfterMasterSessionId = targetId };
        Members.Broadcast(G_C_CHANGE_MASTER, notice);
        CallHook("_ChangeMaster", nameof(CustomRoom.OnChangeMaster), game => game.OnChangeMaster(master.SessionId, targetId));
    }

    /// <summary>Tells the player, and completes the ban on the acknowledgement or after two seconds.</summary>
    internal void BanPlayer(ulong sessionId, bool mayRejoin)
    {
        if (!IsPlaying)
            return;

        if (Members.Find(sessionId) is not { } banned)
        {
            Fail($"null == ban_session{sessionId}");
            return;
        }
        if (!banned.IsConnected)
        {
            Fail($"!ban_session.IsConnected{sessionId}");
            return;
        }

        // ProcessOutPlayer reads this flag later. A ban without rejoin rules out a held place; one
        // with rejoin still depends on the timeout, the room's switch and the session.
        banned.SafeOut = !mayRejoin;
        banned.SendMessage(G_C_BAN_PLAYER, new G_C_Ban_Player { BanSessionId = sessionId });
        Timers.Push(BanTimeoutMs, 1, _ => CompleteBan(banned), []);
    }

    private void CompleteBan(RoomSession banned)
    {
        // The acknowledgement and the timer both lead here, so whichever comes once the player is
        // gone or disconnected does nothing.
        if (!Members.Contains(banned) || !banned.IsConnected)
            return;

        // The banned player is left out because BanPlayer has sent it this notice already.
        Members.Broadcast(G_C_BAN_PLAYER, new G_C_Ban_Player { BanSessionId = banned.SessionId }, except: banned.SessionId);
        CallHook("_CompleteBanPlayer", nameof(CustomRoom.OnBanPlayer), game => game.OnBanPlayer(banned.SessionId));
        banned.Disconnect();
    }

    /// <summary>
    /// A refusal is logged and the player stays in the room with its session. SafeOut makes a
    /// requested leave final, so no place is held.
    /// </summary>
    private void LeaveOnRequest(RoomSession leaver)
    {
        if (!Allowed(leaver, Authority.OutPlayer))
            return;

        LogMgr.SysInfo($"[{RoomPlayId}][{leaver.DisplayName}] Out Player UserId:{leaver.UserId}", LogLevel.M);
        leaver.SafeOut = true;
        ProcessOutPlayer(leaver);
    }

    private void ProcessOutPlayer(RoomSession leaver)
    {
        var id = leaver.SessionId;
        var timeout = RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC;
        // Settled before the game hook, which is told the outcome. A timeout of 30 holds the place
        // for 30 seconds, 0 holds it with no timer, and -1 never holds it.
        var holdsPlace = !leaver.SafeOut && timeout >= 0 && rejoinOption.Start && leaver.ReJoin;
        Members.Uncount(leaver);
        // Built early but sent last, because the master fields can be filled in only when the
        // removal has named an heir.
        var notice = new G_C_Out_Player { SessionId = id, IsRejoin = holdsPlace, RejoinTimeSec = holdsPlace ? timeout : 0 };
        LogMgr.SysInfo(
            $"[{RoomPlayId}][{leaver.DisplayName}] Out Room Info: SafeOut:{leaver.SafeOut}, TimeOut{timeout}, "
            + $"Room:{rejoinOption.Start}, Session:{leaver.ReJoin}", LogLevel.M);

        var caller = holdsPlace ? "ProcessOutPlayer:rejoin" : "ProcessOutPlayer:norejoin";
        CallHook(caller, nameof(CustomRoom.OnOutPlayer), game => game.OnOutPlayer(id, holdsPlace, notice.RejoinTimeSec));
        LogMgr.SysInfo(
            $"[{RoomPlayId}][{leaver.DisplayName}] Out Room UserId:{leaver.UserId} - {(holdsPlace ? "" : "No ")}ReJoin", LogLevel.M);

        // The game may have ended the room over it, which saved and removed everybody.
        if (!Members.Contains(leaver))
            return;

        if (holdsPlace)
            HoldPlace(leaver, timeout);
        else
            CompleteOut(leaver.UserId, id);

        var heir = Members.Remove(leaver);
        if (rejoinOption.OutObjectType == OutObjectType.Destory_All)
            objects.RemoveOwnedBy(id);
        if (heir is not null)
        {
            (notice.IsChangeMaster, notice.MasterSessionId) = (true, heir.SessionId);
            CallHook("ProcessOutPlayer", nameof(CustomRoom.OnChangeMaster), game => game.OnChangeMaster(id, heir.SessionId));
        }

        Members.Broadcast(G_C_OUT_PLAYER, notice);
        EndIfDeserted();
    }

    private void HoldPlace(RoomSession leaver, int timeoutSeconds)
    {
        var userId = leaver.UserId;
        var number = ++lastPlaceNumber;

        // A second leave of the same player only renews the place it holds: an older wait then finds another number and ends nothing.
        if (Members.HeldPlaces.TryGetValue(userId, out var held))
            LogMgr.SysError($"dic_rejoin_.ContainsKey({userId})");
        // The renewed place is a copy that keeps the first session id and player data. If place 4
        // is renewed as 5, the timer of 4 still carries 4 and stops at the comparison in
        // OnReJoinTimeOut.
        var place = Members.HeldPlaces[userId] = held is not null
            ? held with { ReJoinTimeOutSeed = number }
            : new RT_ReJoinTimeOutInfo(leaver.SessionId, number, leaver.LoadPlayerData.Clone());
        Records.MarkAway(leaver);
        if (timeoutSeconds > 0)
            Timers.Push(timeoutSeconds * 1000.0, 1, _ => OnReJoinTimeOut(userId, place), []);
    }

    private void OnReJoinTimeOut(string userId, RT_ReJoinTimeOutInfo place)
    {
        // A place that is gone yields null, which differs from any number, so that case stops here
        // too.
        if (Members.HeldPlaces.GetValueOrDefault(userId)?.ReJoinTimeOutSeed != place.ReJoinTimeOutSeed)
            return;

        CallHook("_OnReJoinTimeOut", nameof(CustomRoom.OnExpiredReJoin), game => game.OnExpiredReJoin(place.SessionId));

        // The game may have ended the room over it, which saved everybody and gave up every place.
        if (!Members.HeldPlaces.ContainsKey(userId))
            return;

        Members.Broadcast(G_C_EXPIRED_REJOIN, new G_C_Expired_ReJoin { SessionId = place.SessionId });
        CompleteOut(userId, place.SessionId);
        Members.HeldPlaces.Remove(userId);
        EndIfDeserted();
    }

    /// <summary>
    /// Runs once the player has no place left to return to. Until then a held place does not reopen
    /// the room through here, and its records and properties are left alone.
    /// </summary>
    private void CompleteOut(string userId, ulong sessionId)
    {
        ReopenIfPlaceIsFree();
        Records.Flush(userId, sessionId);
        Properties.Remove(sessionId);
    }
}
