using Garnwick.Engine.Graphics;
using SDL;
using static SDL.SDL3;

namespace Garnwick.Platform.Sdl;

/// <summary>Holds the game to its target frame rate where vertical sync does not pace it.</summary>
internal sealed unsafe class FramePacer(SDL_Window* window)
{
    private const float NanosecondsPerSecond = 1e9f;

    // Some drivers accept vertical sync and then do not wait, as do most for a covered window. So there is a cap even
    // with it, far enough above the display's rate never to make a frame miss its turn.
    private const float SyncSlack = 1.15f;

    private ulong lastFrame = SDL_GetTicksNS();

    public void Wait(bool waitsForSync)
    {
        var mode = waitsForSync ? SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window)) : null;
        var rate = mode is null ? Screen.TargetFrameRate : MathF.Max(mode->refresh_rate, Screen.PlainFrameRate) * SyncSlack;
        var (spent, least) = (SDL_GetTicksNS() - lastFrame, rate > 0 ? (ulong)(NanosecondsPerSecond / rate) : 0);
        if (spent < least)
            SDL_DelayPrecise(least - spent);
        lastFrame = SDL_GetTicksNS();
    }
}
