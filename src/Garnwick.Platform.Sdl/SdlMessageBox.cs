using System.Text;
using SDL;
using static SDL.SDL3;

namespace Garnwick.Platform.Sdl;

/// <summary>The system's own message box, for what the player must read when the game has no window of its own to say it in.</summary>
public static unsafe class SdlMessageBox
{
    private const int LineLength = 64;

    /// <summary>
    /// Whether a box would be seen: a desktop session, and no video driver asked for that draws nowhere. It waits for a click,
    /// so showing it where nobody looks would hang the process.
    /// </summary>
    public static bool HasDisplay =>
        Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is not ("dummy" or "offscreen" or "evdev")
        && (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")));

    /// <summary>Shows an error and returns when the player closes it. SDL needs no start for this, nor an end after.</summary>
    /// <returns>False when the box could not be shown.</returns>
    public static bool ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrap(message), null);

    /// <inheritdoc cref="ShowError"/>
    public static bool ShowWarning(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, title, Wrap(message), null);

    // The box breaks lines only where the text does, and a long message would run off the screen.
    private static string Wrap(string message)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in message.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : "").Append(word);
        }

        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }
}
