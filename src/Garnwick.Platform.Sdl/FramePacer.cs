using static SDL.SDL3;

namespace Garnwick.Platform.Sdl;

/// <summary>Holds the game to 60 frames a second where vertical sync does not pace it.</summary>
internal sealed class FramePacer
{
    private const ulong FrameNanoseconds = 1_000_000_000 / 60;

    // Some drivers accept vertical sync and then do not wait, as do most for a covered window. No display is this fast.
    private const ulong ImplausibleNanoseconds = 1_000_000_000 / 400;
    private const int ImplausibleFrames = 10;

    private ulong lastFrame = SDL_GetTicksNS();
    private int unpacedFrames;

    public void Wait(bool waitsForSync)
    {
        var spent = SDL_GetTicksNS() - lastFrame;
        unpacedFrames = spent < ImplausibleNanoseconds ? ImplausibleFrames : Math.Max(unpacedFrames - 1, 0);
        if ((!waitsForSync || unpacedFrames > 0) && spent < FrameNanoseconds)
            SDL_DelayPrecise(FrameNanoseconds - spent);
        lastFrame = SDL_GetTicksNS();
    }
}
