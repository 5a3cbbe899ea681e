using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Framework.Security;
using Garnwick.Client.Managers;
using Garnwick.Core.Content;
using Garnwick.Core.Randomness;
using Garnwick.Core.Settings;
using Garnwick.Core.Timing;
using Garnwick.Engine.Storage;
using Garnwick.GameService;
using Garnwick.Transport.Settings;
using Serilog;

namespace Garnwick.App;

/// <summary>The whole game without its window. The executable and the harness both start one, tick the engine, and dispose of it.</summary>
public sealed partial class GarnwickApp : IDisposable
{
    private readonly List<IAppLayer> layers = [];

    /// <exception cref="InvalidDataException">A file in the data folder cannot be used. The message is for the player.</exception>
    public GarnwickApp(AppOptions options)
    {
        Options = options;
        GameClock.Provider = options.Clock;
        if (options.Seed is { } seed)
        {
            RandomSources.Seed(seed);
            Well512.Reset();
        }

        SettingsFiles.Current = new SettingsFiles(Path.Combine(ContentFolder.Shipped.Root, "config"), options.DataFolder);
        var settings = SettingsFiles.Current.Load<GameSettings>("game");
        GameSettings.Current = settings with { Development = settings.Development || options.Development };

        // The title reads these when it starts its chain, where a wrong value would stop it with nothing shown.
        GameServiceSettings.Load();
        SecurityAgent.LoadSettings();

        // The title's dialogs read these, where a broken file would fail inside a dialog, long after the start.
        _ = BaseLocalizationManager.Load();
        _ = WebPages.Current;

        // The permission notice and the publisher's kit read these later still. A broken GameConf.json or TDConf.json is left
        // to give its defaults, as the kit promises.
        foreach (var name in (string[])["permission_setting", "compliance", "FLAdConfigData", "FLADLocalData"])
            _ = SettingsFiles.Current.Read(name);

        Preferences.Open(options.DataFolder);
        GameLoop.Start(options.Clock, RandomSources.Create().Next());
        try
        {
            StartLayers();
            FirstUseWarmup.StartAtTitle();
            Scenes.Load(options.FirstScene ?? FirstScene);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static string Version { get; } = typeof(GarnwickApp).Assembly.GetName().Version!.ToString(3);

    public AppOptions Options { get; }

    /// <summary>What the player should know before playing, though the game can start: a room server open to other machines.</summary>
    public string? StartWarning => RealTimeConfig.OpenPortWarning;

    /// <inheritdoc cref="IAppLayer.WaitUntilIdle"/>
    public void WaitUntilIdle()
    {
        foreach (var layer in layers)
            layer.WaitUntilIdle();
    }

    /// <summary>Runs the quit callbacks while the servers can still hear them, then stops the layers, last first.</summary>
    public void Dispose()
    {
        GameLoop.Shutdown();
        WaitUntilIdle();
        for (var i = layers.Count - 1; i >= 0; i--)
            Faults.Guard(layers[i].Dispose);
        layers.Clear();
        Log.Information("Closed");
    }

    private T Start<T>(T layer) where T : IAppLayer
    {
        layers.Add(layer);
        return layer;
    }
}
