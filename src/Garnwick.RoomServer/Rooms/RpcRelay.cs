using Garnwick.Transport.Values;

namespace Garnwick.RoomServer.Rooms;

/// <summary>Passes a client's remote call on, byte for byte, to those it is meant for.</summary>
internal static class RpcRelay
{
    public static void Forward(RoomMembers members, RoomSession sender, byte[] frame, IReadOnlySet<string> masterCalls)
    {
        // The frame does not say who sent it, so only the room can keep the others from speaking for the master.
        if (!sender.IsMasterClient && masterCalls.Count > 0 && RpcFrame.ReadMethod(frame) is { } method && masterCalls.Contains(method))
        {
            LogMgr.SysError($"{sender.SessionId} is not the master and may not call {method}");
            return;
        }

        switch (RpcFrame.ReadAddress(frame))
        {
            // The sender has run a call to All itself.
            case (RpcTarget.All or RpcTarget.Others, _):
                members.Broadcast(frame, except: sender.SessionId, aboutObjects: true);
                break;
            case (RpcTarget.MasterClient, _) when members.Master is { RtObjectInit: true } master:
                master.SendBuffer(frame);
                break;
            case (RpcTarget.Target, var id) when members.Find(id) is { } receiver:
                receiver.SendBuffer(frame);
                break;
            case (RpcTarget.Target, var id):
                LogMgr.SysError($"!dic_session_.ContainsKey(_session_id):{id}");
                break;
        }
    }
}
