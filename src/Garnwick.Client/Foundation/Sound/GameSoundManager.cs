/*
 * Chooses the music and sets the loudness of music and effects. OnCreate builds the effect
 * sources, then OnStart applies the saved on/off settings and starts the repeat limit; a duplicate
 * instance skips both steps. The music channels are made only when first used. Each play method
 * turns a kind or number into a clip and passes it to its channel with the duration. Muting works
 * through the volume of a whole audio group and stops nothing that is playing.
 */
using Garnwick.Client.Framework;
using Garnwick.Engine.Audio;

namespace Garnwick.Client.Foundation.Sound;

/// <summary>All music and sound effects: two music channels that play together, and a small pool of effect sources.</summary>
public sealed partial class GameSoundManager : ManagerSingleton<GameSoundManager>
{
    public enum BGM
    {
        Village = 0,
        Wolrd = 1,
        Raid = 2,
    }

    public enum DayBGM
    {
        Cave = 0,
        Day = 1,
        Night = 2,
    }

    /// <summary>A sound's id is the name of its clip.</summary>
    public AudioClips Clips { get; set; } = AudioClips.Shipped;

    public MusicChannel Music => field ??= AddChannel("AudioSourceBGM");

    /// <summary>The day, night or cave layer under the music.</summary>
    public MusicChannel DayMusic => field ??= AddChannel("AudioSourceDayBGM");

    /// <summary>In decibels.</summary>
    public float VolumeBGM => AudioGroup.Music.Decibels;

    /// <inheritdoc cref="VolumeBGM"/>
    public float VolumeSFX => AudioGroup.Effects.Decibels;

    public void SetVolumeBGM(float volume) => AudioGroup.Music.Decibels = volume;

    public void SetVolumeSFX(float volume) => AudioGroup.Effects.Decibels = volume;

    /// <summary>
    /// The inner assignment stores the setting, and its value then picks the volume: mute true
    /// stores false and gives silence. Unmuting returns to 0 decibels, not to a level set earlier
    /// through SetVolumeBGM.
    /// </summary>
    public void SetMuteBGM(bool mute) => SetVolumeBGM(Level(SoundSettings.BGMStatus = !mute));

    public void SetMuteSFX(bool mute) => SetVolumeSFX(Level(SoundSettings.SFXStatus = !mute));

    /// <summary>Only the village has music of its own kind; any other kind is silence.</summary>
    public void PlayBGM(BGM kind, float duration) => Music.Play(kind == BGM.Village ? Clips.Find("bgm_village") : null, duration);

    public void PlayWorldBGM(int world, float duration) => Music.Play(Variant("bgm_world", world), duration);

    public void PlayRaidBossBGM(int raid, float duration) => Music.Play(Variant("bgm_raid_boss", raid), duration);

    public void PlayRaidFieldBGM(int raid, float duration) => Music.Play(Variant("bgm_raid_field", raid), duration);

    public void StopBGM(float duration) => Music.Stop(duration);

    /// <summary>
    /// Cave and any undefined value share the last case.
    /// </summary>
    public void PlayWorldDayBGM(DayBGM dayBGM, float duration) =>
        DayMusic.Play(Clips.Find(dayBGM switch { DayBGM.Day => "bgm_day", DayBGM.Night => "bgm_night", _ => "bgm_cave" }), duration);

    public void StopDayBGM(float duration) => DayMusic.Stop(duration);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDuplicate)
            return;

        var holder = Object.AddChild("AudioSourcesSFX");
        // The pool's size caps how many effects sound at once; when all are busy, PlayEffect
        // returns false.
        effectSources = [.. Enumerable.Range(0, EffectCount).Select(_ => holder.Add(new AudioSource()))];
    }

    protected override void OnStart()
    {
        if (IsDuplicate)
            return;

        SetVolumeBGM(Level(SoundSettings.BGMStatus));
        SetVolumeSFX(Level(SoundSettings.SFXStatus));
        // Until this call no repeat is refused, because there is no record of earlier plays.
        StartSoundDelay();
    }

    private static float Level(bool isOn) => isOn ? 0 : AudioGroup.Silence;

    /// <summary>
    /// Tries the numbered clip first, then the general one: "bgm_world" with 3 looks for
    /// "bgm_world_3", then "bgm_world". Null when neither exists.
    /// </summary>
    private AudioClip? Variant(string name, int index) => Clips.Find($"{name}_{index}") ?? Clips.Find(name);

    /// <summary>
    /// Both channels join the music group, so its volume and mute also govern the day layer.
    /// </summary>
    private MusicChannel AddChannel(string name) =>
        new(Object.AddChild(name).Add(new AudioSource { Group = AudioGroup.Music, Loops = true }));
}
