using Garnwick.Transport.Sessions;

namespace Garnwick.RoomServer.Housekeeping;

/// <summary>The server's line to a back office. Nothing connects it while the server runs inside the game.</summary>
internal sealed class BackOfficeConnector() : Connector(ConnectorTimerType.SystemTimer)
{
    protected override void OnConnected() => LogMgr.SysInfo("OnConnected");

    protected override void OnDisconnected() => LogMgr.SysInfo("OnDisconnected");

    protected override bool CompleteRecvPacket(ushort id, ArraySegment<byte> frame) => true;
}
