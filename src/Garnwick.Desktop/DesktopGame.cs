using Garnwick.App;
using Garnwick.Engine;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Graphics;
using Garnwick.Platform.Sdl;
using Serilog;

namespace Garnwick.Desktop;

/// <summary>Runs the game in a window until the player or the system ends it.</summary>
internal static class DesktopGame
{
    private const int CannotStart = 1;
    private const int Crashed = 2;

    /// <returns>The process's exit code.</returns>
    public static int Run(AppOptions options)
    {
        var crashLog = new CrashLog(options.DataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => crashLog.Write(crash.ExceptionObject);
        try
        {
            using var folder = DataFolderLock.Take(options.DataFolder);
            Play(options with { DataFolder = Path.GetFullPath(options.DataFolder) });
            return 0;
        }
        catch (Exception error) when (error is DataFolderException or PlatformException or InvalidDataException)
        {
            Console.Error.WriteLine(error.Message);

            // Started from a desktop, the game has nobody reading its standard error. A developer's run, with the switch on, does.
            if (!options.Development && error is not PlatformException && SdlMessageBox.HasDisplay)
                SdlMessageBox.ShowError("Garnwick", error.Message);
            return CannotStart;
        }
        catch (Exception error)
        {
            crashLog.Write(error);
            return Crashed;
        }
    }

    private static void Play(AppOptions options)
    {
        // The art is not needed until the window is open, so the two are made ready side by side.
        _ = Task.Run(() => SpriteLibrary.Shipped.Preload());
        using var signals = new QuitSignals();
        using var log = new AppLog(options);
        using var window = new SdlWindow("Garnwick");
        using var sound = SdlSound.Open();
        using var app = new GarnwickApp(options);
        if (app.StartWarning is { } warning)
        {
            Console.Error.WriteLine(warning);
            // The box waits for a click. On a thread of its own it leaves the game drawing behind it and a quit signal obeyed;
            // the process does not wait for it to end.
            if (!options.Development && SdlMessageBox.HasDisplay)
                new Thread(() => SdlMessageBox.ShowWarning("Garnwick", warning)) { IsBackground = true, Name = "Start warning" }.Start();
        }

        window.SetIcon(SpriteLibrary.Shipped.Get(Atlases.Pictures, "emblem"));
        var frame = new DrawList();
        var shown = "";
        while (!GameLoop.QuitRequested && !signals.Received)
        {
            window.PumpEvents();
            GameLoop.Tick(window.IsMinimised ? null : frame);
            if (!window.IsMinimised)
                window.Present(frame);
            if (Time.FrameCount == 1)
                Log.Information("The first frame is shown");

            // What the window holds, for whoever drives it from outside.
            if (Scenes.CurrentName != shown)
            {
                shown = Scenes.CurrentName;
                Log.Information("The window shows {Scene:l}", shown);
            }
        }
    }
}
