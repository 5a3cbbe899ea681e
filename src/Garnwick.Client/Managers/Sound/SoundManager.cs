using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Framework;
using Garnwick.Engine.Audio;

namespace Garnwick.Client.Managers;

/// <summary>The framework's simple player: cross-fading music and effects that do not pile up. The game's own sound is elsewhere.</summary>
public sealed class SoundManager : ManagerSingleton<SoundManager>
{
    private const string MusicPreference = "bgmVolume";
    private const string EffectsPreference = "sfxVolume";

    /// <summary>For how many seconds an effect that was played is refused.</summary>
    public float soundDelay = 0.05f;

    public string buttonSoundKey = "";

    private readonly Dictionary<string, float> blockedUntil = [];
    private readonly List<AudioSource> effects = [];
    private float bgmVolume = Preferences.GetFloat(MusicPreference, 0.5f);
    private float sfxVolume = Preferences.GetFloat(EffectsPreference, 1);
    private float crossFadeTime = 1;
    private Routine? crossFade;

    /// <summary>All clips, music and effects alike.</summary>
    public List<AudioClip> SFXAudioClipList { get; private set; } = [];

    public AudioGroup MixerGroupBgm => AudioGroup.Music;

    public AudioGroup MixerGroupSfx => AudioGroup.Effects;

    public AudioSource BGMAudioSource1 { get; } = new() { Group = AudioGroup.Music };

    public AudioSource BGMAudioSource2 { get; } = new() { Group = AudioGroup.Music };

    /// <summary>The music source in use, one of the two.</summary>
    public AudioSource currentBGMAudioSource { get; private set; }

    public AudioClip? GetAudioClip(string clipName) => SFXAudioClipList.Find(clip => clip.Name == clipName);

    public void SettingAudioClip(IEnumerable<string> paths) =>
        SFXAudioClipList = [.. paths.Select(AudioClips.Shipped.Find).OfType<AudioClip>()];

    public void PlaySFX(string audio, float delay = 0)
    {
        // The block runs out in real time: the dialogs that click through here are shown while the field is paused.
        if (blockedUntil.TryGetValue(audio, out var until) && Time.RealNow < until)
            return;

        blockedUntil[audio] = Time.RealNow + soundDelay;
        if (GetAudioClip(audio) is { } clip)
            StartRoutine(PlayEffect(clip, delay));
    }

    public void PlayButton() => PlaySFX(buttonSoundKey);

    public void PlayBGM(string audio, bool loop, bool switchAudioSource, float delay = 0)
    {
        if (switchAudioSource && currentBGMAudioSource.IsPlaying)
        {
            SwitchSources();
            currentBGMAudioSource.Volume = 0;
        }
        else
        {
            currentBGMAudioSource.Volume = bgmVolume;
        }

        (currentBGMAudioSource.Clip, currentBGMAudioSource.Loops) = (GetAudioClip(audio), loop);
        currentBGMAudioSource.Play(delay);
    }

    public void StopBGM() => SwitchSources();

    public void SetBGMFadeDuration(float t) => crossFadeTime = t;

    public float GetBGMVolume() => bgmVolume;

    public float GetSFXVolume() => sfxVolume;

    public void SetBGMVolume(float volume) => SaveVolumes(volume, sfxVolume);

    public void SetSFXVolume(float volume) => SaveVolumes(bgmVolume, volume);

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    /// <summary>Effects are short and always play to their end.</summary>
    public void StopSFX()
    {
    }

    public SoundManager() => currentBGMAudioSource = BGMAudioSource1;

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.AddChild("Music").Add(BGMAudioSource1);
        Object.AddChild("Music").Add(BGMAudioSource2);
        ApplyVolumes();
    }

    private IEnumerator<Wait> PlayEffect(AudioClip clip, float delay)
    {
        yield return Wait.Seconds(delay);
        var source = effects.Find(effect => effect is { IsPlaying: false, IsPaused: false });
        if (source is null)
            effects.Add(source = Object.AddChild("Effect").Add(new AudioSource()));
        (source.Clip, source.Volume) = (clip, sfxVolume);
        source.Play();
    }

    /// <summary>Fades out the first source if it is playing, else the second, and makes the other one current.</summary>
    private void SwitchSources()
    {
        var fadingOut = BGMAudioSource1.IsPlaying ? BGMAudioSource1 : BGMAudioSource2;
        currentBGMAudioSource = fadingOut == BGMAudioSource1 ? BGMAudioSource2 : BGMAudioSource1;

        // Two fades at once would fight over the sources, and the older one, ending first, would stop the music just begun.
        crossFade?.Stop();
        crossFade = StartRoutine(CrossFade(currentBGMAudioSource, fadingOut));
    }

    private IEnumerator<Wait> CrossFade(AudioSource fadingIn, AudioSource fadingOut)
    {
        // Each step, the first one too, moves the fade on by a frame before it sets the volumes.
        for (var elapsed = 0f; elapsed < crossFadeTime;)
        {
            elapsed += Time.Delta;
            fadingIn.Volume = bgmVolume * elapsed / crossFadeTime;
            fadingOut.Volume = bgmVolume - fadingIn.Volume;
            yield return Wait.Frame;
        }

        fadingOut.Stop();
        (fadingOut.Clip, fadingOut.Volume, fadingIn.Volume) = (null, 0, bgmVolume);
    }

    private void SaveVolumes(float music, float effect)
    {
        (bgmVolume, sfxVolume) = (music, effect);
        Preferences.SetFloat(MusicPreference, music);
        Preferences.SetFloat(EffectsPreference, effect);
        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        BGMAudioSource1.Volume = BGMAudioSource2.Volume = bgmVolume;
        effects.ForEach(source => source.Volume = sfxVolume);
    }

    private void SetPaused(bool paused)
    {
        foreach (var source in effects.Append(BGMAudioSource1).Append(BGMAudioSource2))
            source.IsPaused = paused;
    }
}

/// <summary>Plays the framework's button sound when its button is clicked, through the sound player that the management root holds.</summary>
public sealed class SoundButton : Component
{
    /// <summary>The button's builder has connected <see cref="OnSound"/> itself.</summary>
    public bool isAddSound;

    /// <summary>Null when no scene brought the framework's sound player: then a click is silent.</summary>
    public SoundManager? soundManager;

    public void OnSound() => soundManager?.PlaySFX(soundManager.buttonSoundKey, 0);

    protected override void OnCreate()
    {
        if (isAddSound || Object is not Button button)
            return;

        soundManager = TaliqManagement.Instance.SoundManager;
        button.Clicked += OnSound;
    }
}

public static class SoundButtons
{
    /// <summary>The framework's own dialogs click through its sound player, in place of the game's, so a click sounds once.</summary>
    public static T FrameworkClick<T>(this T button) where T : Button
    {
        button.Get<SoundButtonObj>()?.Mute = true;
        button.Add(new SoundButton());
        return button;
    }
}
