using System.Diagnostics;
using System.Text;

namespace Garnwick.Harness;

/// <summary>One of the solution's programs, running with no display unless given one, and all it has printed.</summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(45);

    private readonly StringBuilder output = new();
    private readonly Process process;

    // A session folder with no display server in it. With none at all, the system's Wayland library complains on its own
    // lines before the game can say what is missing.
    private readonly ScratchFolder runtime = new();

    /// <param name="launcher">A command that runs the program in its place, such as one that gives it a disk of its own.</param>
    public ChildProcess(string program, string[] arguments, string? videoDriver = null, string? display = null, string[]? launcher = null)
    {
        string[] command = [.. launcher ?? [], "dotnet", Locate(program), .. arguments];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_RUNTIME_DIR"] = runtime.Path;
        start.Environment["SDL_VIDEO_DRIVER"] = videoDriver;
        start.Environment["SDL_AUDIO_DRIVER"] = "none";
        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    public async Task<int> ExitCode()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        return process.ExitCode;
    }

    public async Task Prints(string text)
    {
        while (!Output.Contains(text))
        {
            if (process.HasExited)
                throw new HarnessFailure($"the program ended without printing \"{text}\":\n{Output}");
            await Task.Delay(5);
        }
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        runtime.Dispose();
    }

    // All build output lies under one folder, as bin/PROJECT/CONFIGURATION.
    private static string Locate(string program)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(own.Parent!.Parent!.FullName, program, own.Name, program + ".dll");
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        lock (output)
            output.AppendLine(line.Data);
    }
}
