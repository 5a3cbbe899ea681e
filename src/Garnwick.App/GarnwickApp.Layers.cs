using Garnwick.Client;
using Garnwick.Client.Title;
using Garnwick.Core.Settings;
using Garnwick.Publisher.Platform;

namespace Garnwick.App;

public sealed partial class GarnwickApp
{
    /// <summary>A scene with nothing in it, for a host that builds its own.</summary>
    public const string EmptyScene = "Empty";

    private const string FirstScene = Splash_Velmora.SceneName;

    // The one place where the layers meet: each is started here, lowest first, and handed what it needs of the others.
    private void StartLayers()
    {
        var backend = Start(new BackendLayer(Options.DataFolder));

        // Each server reads its own tables, which is most of a start, and they meet only once a player is in a room: the
        // room server starts beside the backend.
        var startingRooms = Task.Run(() => new RoomLayer(Options.DataFolder, backend.Backend));
        RoomLayer rooms;
        try
        {
            backend.Load();
        }
        finally
        {
            rooms = Start(startingRooms.GetAwaiter().GetResult());
        }

        if (Options.Clock != TimeProvider.System)
            rooms.Server.RunInLockstep();

        PublisherHost.Platform = new DesktopPlatform(name => SettingsFiles.Current.Read(name)?.ToJsonString());
        Scenes.Register(EmptyScene, _ => { });
        ClientCatalogue.Register();
    }
}
