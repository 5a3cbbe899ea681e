using Garnwick.GameService.Templates;
using Garnwick.LocalServer;

namespace Garnwick.App;

/// <summary>
/// The in-app backend on the data folder. Every answered request is already on disk, so there is nothing to flush at the end.
/// </summary>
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

    public void Dispose() => LocalDispatch.Current = null;
}
