namespace Garnwick.Engine.Audio;

/// <summary>A volume control shared by many sources.</summary>
public sealed class AudioGroup
{
    public const float Silence = -80;

    public static AudioGroup Music { get; } = new();

    public static AudioGroup Effects { get; } = new();

    /// <summary>0 is full volume and <see cref="Silence"/> is off.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}

/// <summary>Sums the playing sources for the sound device, which may ask from its own thread.</summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;

    private const float Knee = 0.8f;

    private static readonly List<Voice> Voices = [];

    /// <summary>Set by the platform once a device pulls <see cref="Mix"/>; until then no voices are kept.</summary>
    public static bool HasDevice { get; set; }

    public static bool IsPaused { get; set; }

    public static float MasterVolume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Fills interleaved stereo samples.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        if (IsPaused)
            return;

        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].AddTo(output))
                    Voices.RemoveAt(i);
            }
        }

        // Many sounds at once are squeezed softly instead of clipping.
        foreach (ref var sample in output)
        {
            sample *= MasterVolume;
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee))), sample);
        }
    }

    /// <summary>Every sound that starts, device or none: for tools that record what a screen plays.</summary>
    public static event Action<AudioSource, AudioClip>? Started;

    internal static Voice Start(AudioSource source, AudioClip clip, float delay)
    {
        Started?.Invoke(source, clip);
        var voice = new Voice(source, clip, delay);
        if (!HasDevice)
            return voice;

        // Read the file here: on the device's thread the wait would be heard, and an error would end the process.
        _ = clip.Samples;
        lock (Voices)
            Voices.Add(voice);
        return voice;
    }
}
