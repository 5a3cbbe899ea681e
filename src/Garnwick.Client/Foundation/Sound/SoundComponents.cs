using Garnwick.Engine.Audio;

namespace Garnwick.Client.Foundation.Sound;

/// <summary>Puts the audio source on its object under the effects switch or the music switch.</summary>
public sealed class AudioMixerHelper(bool isSfx) : Component
{
    protected override void OnCreate() => Object.Require<AudioSource>().Group = isSfx ? AudioGroup.Effects : AudioGroup.Music;
}

/// <summary>Gives a click sound to a button that has no <see cref="Button.Sound"/>, and lets it be muted.</summary>
public sealed class SoundButtonObj(string effectId = "") : Component
{
    public bool Mute { get; set; }

    public void PlaySound()
    {
        if (Mute)
            return;
        if (effectId.Length == 0)
            GameSoundManager.Instance.PlayButton();
        else
            GameSoundManager.Instance.PlayEffect(effectId);
    }

    protected override void OnCreate() => Object.Get<Button>()?.Clicked += PlaySound;
}

/// <summary>What animation events call to make sounds.</summary>
public sealed class AnimationCallSound(params string[] sfxList) : Component
{
    public event Action? Called;

    public void CallEvent() => Called?.Invoke();

    public void PlayBoxEffect(int index) =>
        GameSoundManager.Instance.PlayEffect(index is 0 or 1 ? "sfx_ui_item_relic_get_move" : "sfx_ui_item_relic_open");

    public void PlayIndexSFX(int index)
    {
        if (sfxList.ElementAtOrDefault(index) is { } id)
            GameSoundManager.Instance.PlayEffect(id);
    }
}
