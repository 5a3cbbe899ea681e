using Garnwick.Engine;
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Garnwick.Platform.Sdl;

/// <summary>The game's window: hands its events to the engine and shows the frames.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private const float ShareOfDesktop = 0.9f;
    private const int LeastHeight = 480;
    private const int IdleMilliseconds = 100;

    private readonly SDL_Window* window;
    private readonly SdlRenderer renderer;
    private readonly SdlInput input;
    private readonly FramePacer pacer;

    /// <exception cref="PlatformException">There is no display, or no window can be opened on it.</exception>
    public SdlWindow(string title)
    {
        StartVideo(title);
        SDL_Rect desktop;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? (int)(desktop.h * ShareOfDesktop) : Screen.Height;
        window = SDL_CreateWindow(
            title, (int)(height * Screen.Aspect), height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window is null)
            throw PlatformException.FromSdl("The window cannot be opened");

        SDL_SetWindowMinimumSize(window, (int)(LeastHeight * Screen.Aspect), LeastHeight);
        renderer = new SdlRenderer(window);
        input = new SdlInput(window);
        pacer = new FramePacer(window);

        // Frames come at the display's rate, which need not be the steps' 60 Hz, nor steady if its sync does not wait.
        GameLoop.SmoothsFixedSteps = true;
        Clipboard.Provider = new SdlClipboard();
        ReadSize();
    }

    /// <summary>Nothing needs to be drawn while this is true.</summary>
    public bool IsMinimised { get; private set; }

    public void SetIcon(Sprite icon)
    {
        var page = icon.Texture;
        var pageSize = new Vector2(page.Width, page.Height);
        var (corner, size) = (Vector2.Round(icon.Uv.Min * pageSize), Vector2.Round(icon.Uv.Size * pageSize));
        fixed (byte* pixels = &page.Pixels[(((int)corner.Y * page.Width) + (int)corner.X) * 4])
        {
            var surface = SDL_CreateSurfaceFrom((int)size.X, (int)size.Y, SdlRenderer.PixelFormat, (nint)pixels, page.Width * 4);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>
    /// Takes in everything that happened since the last frame. While minimised it waits a little for something to happen.
    /// </summary>
    public void PumpEvents()
    {
        if (IsMinimised)
            SDL_WaitEventTimeout(null, IdleMilliseconds);
        input.FollowTextEntry();

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>Shows a frame, and returns when it is time for the next.</summary>
    public void Present(DrawList frame)
    {
        renderer.Render(frame);
        pacer.Wait(renderer.WaitsForSync);
    }

    public void Dispose()
    {
        GameLoop.SmoothsFixedSteps = false;
        renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Under a window manager that grabs and replays clicks, a quick click would arrive twice: from the device and again replayed.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // With no display SDL settles for a driver that shows nothing, which is only right when it was asked for.
        var isChosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));

        // Outside a Wayland session its client library can only complain on the console before SDL moves on, so it is not tried.
        if (!isChosen && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
            && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (!isChosen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"))
            throw new PlatformException("There is no display to open a window on. Start the game from a desktop session.");
    }

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                GameLoop.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                ReadSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                GameLoop.NotifyFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                InputQueue.Post(new InputEvent(InputKind.ReleaseAll));
                GameLoop.NotifyFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                renderer.ForgetTextures();
                break;
            default:
                input.Handle(next);
                break;
        }
    }

    private void SetMinimised(bool minimised)
    {
        if (IsMinimised == minimised)
            return;
        IsMinimised = minimised;
        GameLoop.NotifyPause(minimised);
    }

    private void ReadSize()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height))
            Screen.Resize(width, height);
    }

    private sealed class SdlClipboard : IClipboard
    {
        public string Text
        {
            get => SDL_GetClipboardText() ?? "";
            set => SDL_SetClipboardText(value);
        }
    }
}
