using System.Diagnostics;

namespace Garnwick.Harness.Benchmarks;

/// <summary>A display to open windows on: the one the harness runs under, or else a virtual one of its own.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // As tall as the desktops the game is played on at the most, so that its window and its textures are as large.
    private const string Screen = "2200x2200x24";

    private readonly Process? server;

    private VirtualDisplay(string? name, Process? server) => (Name, this.server) = (name, server);

    /// <summary>For the DISPLAY variable; null where windows need none.</summary>
    public string? Name { get; }

    /// <returns>Null, with the reason, when there is no display and none can be started.</returns>
    public static VirtualDisplay? Open(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
            return new VirtualDisplay(null, null);
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own)
            return new VirtualDisplay(own, null);

        // The server picks a free number and writes it to the given descriptor, here its output.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            var server = Process.Start(start)!;
            if (server.StandardOutput.ReadLine() is { Length: > 0 } number)
                return new VirtualDisplay($":{number}", server);
            reason = "Xvfb started but gave no display";
            server.Kill();
            server.Dispose();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            reason = "no display: DISPLAY is not set and Xvfb is not installed";
        }

        return null;
    }

    public void Dispose()
    {
        if (server is null)
            return;
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
