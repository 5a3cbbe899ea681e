using Garnwick.GameService.Templates;
using Garnwick.LocalServer;

namespace Garnwick.App;

/// <summary>The in-app backend on the data folder.</summary>
public sealed class BackendLayer : IAppLayer
{
    /// <exception cref="InvalidDataException">The tables or the save's settings cannot be used.</exception>
    public BackendLayer(string dataFolder)
    {
        Backend = LocalBackend.Install(dataFolder);
        Backend.Init();
    }

    /// <summary>Also the store of the rooms' cool-downs.</summary>
    public LocalBackend Backend { get; }

    /// <summary>Every answered request is on disk already; only a room result whose write failed gets a last try.</summary>
    public void Dispose()
    {
        DataBase.Flush();
        LocalDispatch.Current = null;
    }
}
