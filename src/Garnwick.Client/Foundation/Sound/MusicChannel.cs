using Garnwick.Engine.Audio;

namespace Garnwick.Client.Foundation.Sound;

/// <summary>One looping piece at a time. Fades count game time, and each play or stop cancels the fade before it.</summary>
public sealed class MusicChannel(AudioSource source)
{
    private Routine? fade;

    public AudioSource Source => source;

    /// <summary>Over what is playing, fades down for <paramref name="duration"/> and then up for as long.</summary>
    public void Play(AudioClip? clip, float duration)
    {
        fade?.Stop();
        if (duration > 0 && source.IsPlaying)
        {
            fade = source.StartRoutine(Switch(clip, duration));
            return;
        }

        source.Volume = 1;
        if (source.Clip != clip || !source.IsPlaying)
            Start(clip);
    }

    public void Stop(float duration)
    {
        fade?.Stop();
        if (duration > 0)
            fade = source.StartRoutine(FadeOut(duration));
        else
            source.Stop();
    }

    private void Start(AudioClip? clip)
    {
        source.Clip = clip;
        source.Play();
    }

    private IEnumerator<Wait> Switch(AudioClip? clip, float duration)
    {
        if (source.Clip != clip)
        {
            yield return Wait.For(FadeOut(duration));
            Start(clip);
        }

        yield return Wait.For(FadeTo(1, duration));
    }

    private IEnumerator<Wait> FadeOut(float duration)
    {
        yield return Wait.For(FadeTo(0, duration));
        source.Stop();
    }

    private IEnumerator<Wait> FadeTo(float volume, float duration)
    {
        while (source.Volume != volume)
        {
            source.Volume = Maths.MoveTowards(source.Volume, volume, Time.Delta / duration);
            yield return Wait.Frame;
        }
    }
}
