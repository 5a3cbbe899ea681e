namespace Garnwick.Engine.Audio;

/// <summary>Plays one clip at a time. Whether it is playing follows the frame clock, so it is right with no sound device too.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private float played;

    /// <summary>Changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>0 holds the sound where it is.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0, 4); } = 1;

    public bool Loops { get; set; }

    public bool IsMuted { get; set; }

    public bool PlaysOnEnable { get; set; }

    public bool IsPaused { get; set; }

    public bool IsPlaying => voice is not null && !IsPaused;

    /// <summary>Starts the clip from its beginning, after a delay of real time during which it already counts as playing.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        (played, IsPaused) = (-delay * Pitch, false);
        voice = AudioMixer.Start(this, Clip, delay);
    }

    public void Stop()
    {
        voice?.Release();
        voice = null;
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        if (!IsPlaying || AudioMixer.IsPaused)
            return;

        played += Time.RealDelta * Pitch;
        if (Loops || played < Clip!.Length)
            return;

        // The device runs a little behind the frame clock: let the voice play out.
        voice!.Detach();
        voice = null;
    }
}
