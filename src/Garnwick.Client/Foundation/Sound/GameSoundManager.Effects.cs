using Garnwick.Client.Framework;
using Garnwick.Engine.Audio;

namespace Garnwick.Client.Foundation.Sound;

public sealed partial class GameSoundManager
{
    public const int EffectCount = 10;

    private AudioSource[] effectSources = [];
    private Dictionary<string, float>? lastPlayed;

    /// <param name="id">The clip.</param>
    /// <param name="delayTime">The least game time between two plays of this id.</param>
    /// <param name="overlap">Restarts the sound if it is playing, instead of doubling it.</param>
    /// <param name="volume">From 0 to 1.</param>
    /// <returns>False when it is too soon, every source is busy, or there is no such clip.</returns>
    public bool PlayEffect(string id, float delayTime = 0, bool overlap = false, float volume = 1)
    {
        if (delayTime > 0 && !CheckSoundDelay(id, delayTime))
            return false;

        if (FindSource(overlap ? id : null) is not { } source)
        {
            TaliqDebug.Log("빈 오디오 소스가 없습니다." + id);
            return false;
        }

        if (Clips.Find(id) is not { } clip)
        {
            TaliqDebug.Log("해당 오디오 클립이 존재하지않습니다 : " + id);
            return false;
        }

        (source.Clip, source.Volume) = (clip, volume);
        source.Play();
        return true;
    }

    public void StopEffect(string id)
    {
        foreach (var source in effectSources.Where(source => source.Clip?.Name == id))
            source.Stop();
    }

    public void StopAllEffect() => Array.ForEach(effectSources, source => source.Stop());

    public void StartSoundDelay() => lastPlayed = [];

    /// <summary>From now on every repeat is allowed.</summary>
    public void StopSoundDelay() => lastPlayed = null;

    /// <summary>Allows a key at most once in <paramref name="delayTime"/> seconds of game time.</summary>
    public bool CheckSoundDelay(string id, float delayTime)
    {
        if (lastPlayed is not null && lastPlayed.TryGetValue(id, out var last) && Time.Now - last <= delayTime)
            return false;
        lastPlayed?[id] = Time.Now;
        return true;
    }

    private AudioSource? FindSource(string? reusedClip)
    {
        AudioSource? idle = null;
        foreach (var source in effectSources)
        {
            if (reusedClip is not null && source.Clip?.Name == reusedClip)
                return source;
            if (!source.IsPlaying)
                idle ??= source;
        }

        return idle;
    }
}
