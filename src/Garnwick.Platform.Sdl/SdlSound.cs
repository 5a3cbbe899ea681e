/*
 * Opens the default playback device as an SDL stream and fills it from AudioMixer whenever SDL
 * asks. Open returns the only handle, and Dispose closes the stream. Feed runs on SDL's audio
 * thread, so whatever AudioMixer.Mix touches is shared with the game's threads.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Garnwick.Engine.Audio;
using SDL;
using Serilog;
using static SDL.SDL3;

namespace Garnwick.Platform.Sdl;

/// <summary>Feeds the engine's mix to the sound device, from the device's own thread.</summary>
public sealed unsafe class SdlSound : IDisposable
{
    private const int Channels = 2;
    private const int BlockSamples = 512 * Channels;

    private readonly SDL_AudioStream* stream;

    private SdlSound(SDL_AudioStream* stream) => this.stream = stream;

    /// <returns>Null when there is no device; the game then runs silent.</returns>
    public static SdlSound? Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Warning("There is no sound device, so the game runs silent ({Reason})", SDL_GetError());
            return null;
        }

        // The stream opens paused, so the flag is set before Feed is first called.
        AudioMixer.HasDevice = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new SdlSound(stream);
    }

    public void Dispose()
    {
        AudioMixer.HasDevice = false;
        SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint context, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Sends whole blocks of 1024 floats, or 4096 bytes, so it may send more than was asked:
        // for 5000 bytes it sends 8192, and the rest waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            AudioMixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
