using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.RoomServer;

/// <summary>
/// The in-app client's connector, as the rooms see it. A room that ends, or that refuses to be created, says so here on its own thread
/// once its results are applied and its sessions closed.
/// </summary>
public interface IRoomFailureSink
{
    void RoomFailProcess(FailReasonType reason);
}
