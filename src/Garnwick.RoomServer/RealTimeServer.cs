using Garnwick.Transport.Frames;
using Garnwick.Transport.Settings;

namespace Garnwick.RoomServer;

/// <summary>The room server as a game starts it: settings first, then the game's data, then the rooms.</summary>
public class RealTimeServer : RoomServer
{
    /// <param name="customRoomType">The game's <see cref="Rooms.CustomRoom"/>; it needs a constructor without arguments.</param>
    /// <param name="clientAuthority">What clients may ask for; everything by default.</param>
    public bool Init(string projectName, Type customRoomType, ServerEventHandler? eventHandler, RT_ClientAuthority? clientAuthority = null)
    {
        VXDefine.IS_ZERO_OS_BUFFER = false;

        // The server shares its machine with a game, whose load must not be taken for its own.
        VXDefine.OS_TYPE = VXDefine.OsType.OSX;
        RealTimeConfigLoader.Prepare();
        if (string.IsNullOrEmpty(projectName))
            return false;

        if (!LoadData())
            return Fail("LoadData Fail");
        if (!Start(projectName, customRoomType, eventHandler ?? new(), clientAuthority ?? new()))
            return Fail("Init Fail");

        RealTimeLogMgr.Info("Success RealTimeServer Init");
        return true;
    }

    /// <summary>Loads what the game's rooms read. False stops the start.</summary>
    protected virtual bool LoadData() => true;

    private static bool Fail(string reason)
    {
        RealTimeLogMgr.Error(reason);
        return false;
    }
}
