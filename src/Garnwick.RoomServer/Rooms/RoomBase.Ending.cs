using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Definitions;

namespace Garnwick.RoomServer.Rooms;

// An end runs to completion in one turn of the group's thread; no acknowledgement is waited for.
public sealed partial class RoomBase
{
    // Keeps game logic that asks for the end from inside its OnEndRoom from starting it again.
    private bool isEnding;

    internal void EndRoom(List<RT_SavePlayerData>? saves)
    {
        if (!IsPlaying || isEnding)
            return;

        isEnding = true;
        saves ??= [];
        LogMgr.SysInfo($"Try EndRoom({GroupId}:{Id})");
        CallHook("_EndRoom", nameof(CustomRoom.OnEndRoom), game => game.OnEndRoom(saves));
        Records.Save(saves);
        Records.Flush(Members.Everybody);

        Enter(RoomBaseState.End);
        Members.Broadcast(SystemPacketId.G_C_END_ROOM, new G_C_End_Room());
        Reset();
        LogMgr.SysInfo($"EndRoom - Api({GroupId}:{Id})");
        TellClientRoomFailed();
    }

    private static List<RT_SavePlayerData> ReadSaves(C_G_End_Room request) => [.. request.ListSavePlayerData.Select(message =>
    {
        var save = new RT_SavePlayerData();
        save.SetThis(message);
        return save;
    })];

    private void EndIfDeserted()
    {
        if (!IsPlaying || Members.Everybody.Any())
            return;

        isEnding = true;
        CallHook("OnForceEndRoom", nameof(CustomRoom.OnEndRoom), game => game.OnEndRoom([]));
        Reset();
        LogMgr.SysInfo($"EndRoom - Forece({GroupId}:{Id})");
        TellClientRoomFailed();
    }

    // The client's only word that its room is gone; the sessions that the room closed tell it nothing more.
    private void TellClientRoomFailed() =>
        Server.Guard("RoomFailProcess", () => Server.FailureSink?.RoomFailProcess(FailReasonType.Error));
}
