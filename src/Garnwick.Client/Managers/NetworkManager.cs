using Garnwick.Client.Framework;
using Garnwick.Core.Tables;
using Garnwick.GameService;
using Garnwick.GameService.Http;
using Serilog;

namespace Garnwick.Client.Managers;

/// <summary>Owns the game-service session: starts it, loads its templates and tables, and pumps its messages once a frame.</summary>
public sealed class NetworkManager : ManagerSingleton<NetworkManager>
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(10);

    private readonly GameBaseClientConfig addresses = GameBaseClientConfig.From(GameServiceSettings.Load());
    private GameBaseClientSession? started;
    private Action? eventOnLoadTemplate;

    /// <summary>None until <see cref="StartGameBaseNetwork"/>.</summary>
    public GameBaseClientSession? session => started;

    public bool IsStarted => started is not null;

    /// <summary>True from the end of the first template load on.</summary>
    public bool isLoadEnded { get; private set; }

    public static string GetEventServerAddress() => Instance.addresses.EventServerAddress;

    /// <summary>Replaces the session with a fresh one and reports before it returns.</summary>
    public void StartGameBaseNetwork(Action<ClientLoadState>? endedCallback)
    {
        started = new GameBaseClientSession();
        started.InitAppSetting(GameBaseClientConfig.From(GameServiceSettings.Load()), endedCallback);
    }

    /// <summary>The templates exist at once; the callback comes when the tables are loaded, at least 0.1 s of game time later.</summary>
    public void LoadTemplate(Action<ClientLoadState>? endedCallback) =>
        (started ?? throw new InvalidOperationException("The network has not been started.")).InitTemplate(
            EngineLoadHost.Instance, OnLoadEnded, endedCallback);

    /// <summary>Runs an action once the templates are loaded, which may be now.</summary>
    public void AddEventOnLoadTemplate(Action? action)
    {
        if (isLoadEnded)
            action?.Invoke();
        else
            eventOnLoadTemplate += action;
    }

    /// <summary>Asks whether the content server answers. With none configured there is nothing to miss: yes, and nothing is sent.</summary>
    public void InternetCheck(Action<bool> callback) => StartRoutine(Probe(callback));

    protected override void OnUpdate() => started?.Update();

    private void OnLoadEnded()
    {
        var queued = eventOnLoadTemplate;
        (isLoadEnded, eventOnLoadTemplate) = (true, null);
        queued?.Invoke();
    }

    private IEnumerator<Wait> Probe(Action<bool> callback)
    {
        var address = addresses.BucketServerAddress + "/app_setting.json";
        if (!HttpTransport.IsWebAddress(address, out _))
        {
            callback(true);
            yield break;
        }

        var probe = HttpTransport.IsReachableAsync(address, ProbeTimeout);
        while (!probe.IsCompleted)
            yield return Wait.Frame;
        Log.Information("The content server is reachable: {Reachable}", probe.Result);
        callback(probe.Result);
    }
}
