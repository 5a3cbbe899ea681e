using Garnwick.GameService.Templates;
using Garnwick.LocalServer;

namespace Garnwick.App;

/// <summary>The in-app backend on the data folder. It answers nothing before <see cref="Load"/>.</summary>
public sealed class BackendLayer(string dataFolder) : IAppLayer
{
    /// <summary>Also the store of the rooms' cool-downs.</summary>
    public LocalBackend Backend { get; } = LocalBackend.Install(dataFolder);

    /// <exception cref="InvalidDataException">The tables or the save's settings cannot be used.</exception>
    public void Load() => Backend.Load();

    /// <summary>Every answered request is on disk already; only a room result whose write failed gets a last try.</summary>
    public void Dispose()
    {
        DataBase.Flush();
        LocalDispatch.Current = null;
    }
}
