namespace Garnwick.Platform.Sdl;

/// <summary>The machine lacks something the game needs. The message is for the player.</summary>
public sealed class PlatformException(string message) : Exception(message)
{
    internal static PlatformException FromSdl(string what) => new($"{what}: {SDL.SDL3.SDL_GetError()}");
}
