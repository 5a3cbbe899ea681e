using Garnwick.Core.Content;
using Garnwick.RoomServer;

namespace Garnwick.GameRoom;

/// <summary>The game's room server: it loads the room tables and binds every game request to its rule.</summary>
/// <param name="assets">Where the tables come from; the shipped content by default.</param>
public sealed class GameServer(ITextAssetReader? assets = null) : RealTimeServer
{
    private const string GameName = "Garnwick";

    /// <returns>False when the server did not start; the log says why.</returns>
    public bool Init()
    {
        var started = Init(GameName, typeof(GarnwickRoom), GamePacketTable.Create(), null);
        if (started)
            RealTimeLogMgr.Info("RealTimeServer Successed");
        return started;
    }

    protected override bool LoadData()
    {
        try
        {
            if (TableDataCustom_RT.LoadData(assets))
                return true;

            RealTimeLogMgr.Error("TableDataCustom_RT Load Failed");
        }
        catch (Exception error)
        {
            RealTimeLogMgr.Error(error.Message);
        }

        return false;
    }
}
