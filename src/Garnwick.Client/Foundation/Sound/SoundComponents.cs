using Garnwick.Engine.Audio;

namespace Garnwick.Client.Foundation.Sound;

/// <summary>Puts the audio source on its object under the effects switch or the music switch.</summary>
public sealed class AudioMixerHelper(bool isSfx) : Component
{
    protected override void OnCreate() => Object.Require<AudioSource>().Group = isSfx ? AudioGroup.Effects : AudioGroup.Music;
}

/// <summary>Gives a button its click sound: its own effect, or the tap (a back button's tap for a back button).</summary>
public sealed class SoundButtonObj(string sfkID = "") : Component
{
    /// <summary>Its own effect, or empty for the tap.</summary>
    public string Effect => sfkID;

    public bool Mute { get; set; }

    public bool BackButton { get; set; }

    public void PlaySound()
    {
        if (Mute)
            return;
        if (sfkID.Length > 0)
            GameSoundManager.Instance.PlayEffect(sfkID);
        else if (BackButton)
            GameSoundManager.Instance.PlayBackButton();
        else
            GameSoundManager.Instance.PlayButton();
    }

    protected override void OnCreate() => Object.Get<Button>()?.Clicked += PlaySound;
}

/// <summary>What animation events call to make sounds.</summary>
public sealed class AnimationCallSound(params string[] sfxList) : Component
{
    /// <summary>What <see cref="PlayIndexSFX"/> plays, by index.</summary>
    public IReadOnlyList<string> Effects => sfxList;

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
