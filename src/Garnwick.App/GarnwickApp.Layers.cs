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
        var backend = Start(new BackendLayer(Options.DataFolder)).Backend;
        var rooms = Start(new RoomLayer(Options.DataFolder, backend));
        if (Options.Clock != TimeProvider.System)
            rooms.Server.RunInLockstep();

        PublisherHost.Platform = new DesktopPlatform(name => SettingsFiles.Current.Read(name)?.ToJsonString());
        Scenes.Register(EmptyScene, _ => { });
        ClientCatalogue.Register();
    }
}
