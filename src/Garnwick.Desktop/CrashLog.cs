/*
 * Appends each crash to one log file, so earlier reports survive, and tells standard error where
 * to look.
 */
using System.Runtime.InteropServices;
using Garnwick.App;
using Garnwick.Core.Timing;

namespace Garnwick.Desktop;

/// <summary>Leaves what a bug report needs in the data folder.</summary>
internal sealed class CrashLog(string dataFolder)
{
    /// <summary>
    /// Takes any object because the runtime's unhandled-exception event does not promise an
    /// Exception.
    /// </summary>
    public void Write(object error)
    {
        var path = Path.Combine(dataFolder, "crash.log");
        var report = $"{GameClock.UtcNow:u} Garnwick {GarnwickApp.Version} on {RuntimeInformation.OSDescription}\n{error}\n\n";
        try
        {
            File.AppendAllText(path, report);
            Console.Error.WriteLine($"Garnwick has crashed: {(error as Exception)?.Message} The details are in {path}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // With no file to point to, the whole report goes here.
            Console.Error.Write(report);
        }
    }
}
