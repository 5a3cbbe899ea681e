/*
 * Checks the sound manager's volumes, its music fades and its limit on repeated effects. Music
 * runs on two audio sources: one fades out while the other fades in, and their volumes add up to
 * the music volume. Tests start clips by name, let simulated frames or seconds pass, then read the
 * sources directly.
 */
using Garnwick.Client.Managers;
using Garnwick.Engine.Audio;
using Garnwick.Engine.Storage;

namespace Garnwick.Client.Tests.Managers;

public sealed class SoundManagerTests : EngineTest
{
    private readonly SoundManager sound = SoundManager.Instance;

    public SoundManagerTests() =>
        sound.SFXAudioClipList.AddRange(new[] { "a", "b" }.Select(name => new AudioClip(name, 100, 1, 1000, () => new short[1000])));

    [Fact]
    public void WithoutPreferencesMusicPlaysAtHalfAndSettingOneVolumeWritesBoth()
    {
        Assert.False(Preferences.Has("bgmVolume") || Preferences.Has("sfxVolume"));
        Assert.Equal((0.5f, 1f), (sound.GetBGMVolume(), sound.GetSFXVolume()));
        Assert.Equal((0.5f, 0.5f), (sound.BGMAudioSource1.Volume, sound.BGMAudioSource2.Volume));

        // Only the effect volume is set, yet the music volume is stored as well, at its default of
        // 0.5.
        sound.SetSFXVolume(0.3f);

        Assert.Equal((0.3f, 0.5f), (Preferences.GetFloat("sfxVolume"), Preferences.GetFloat("bgmVolume")));
    }

    [Fact]
    public void MusicCrossFadesAtAConstantSum()
    {
        sound.PlayBGM("a", loop: true, switchAudioSource: true);
        // The first call found nothing playing and put "a" on the first source. This one finds
        // that source busy and gives "b" to the second, which starts the cross-fade.
        sound.PlayBGM("b", loop: true, switchAudioSource: true);

        Seconds(0.5);
        Assert.Same(sound.BGMAudioSource2, sound.currentBGMAudioSource);
        Assert.Equal(0.25, sound.BGMAudioSource2.Volume, 0.02);
        Assert.Equal(0.5, sound.BGMAudioSource2.Volume + sound.BGMAudioSource1.Volume, 0.001);
        Seconds(0.6);
        Assert.Equal(("b", 0.5f, false), (sound.BGMAudioSource2.Clip!.Name, sound.BGMAudioSource2.Volume, sound.BGMAudioSource1.IsPlaying));
    }

    [Fact]
    public void AFadeMovesOnByAFrameBeforeItSetsTheVolumes()
    {
        // A tenth of a second at 60 frames a second: each frame moves the music by a sixth of its volume of 0.5.
        sound.SetBGMFadeDuration(0.1f);
        Frames();
        sound.PlayBGM("a", loop: true, switchAudioSource: false);

        sound.StopBGM();
        // No frame has run since StopBGM, so the call itself takes the first step: about 0.083 and
        // 0.417. The next frame gives 0.167 and 0.333, and the sum stays 0.5.
        Assert.Equal((0.5 / 6, 0.5 * 5 / 6), (sound.BGMAudioSource2.Volume, sound.BGMAudioSource1.Volume), VolumesAlike);
        Frames();
        Assert.Equal((0.5 * 2 / 6, 0.5 * 4 / 6), (sound.BGMAudioSource2.Volume, sound.BGMAudioSource1.Volume), VolumesAlike);
    }

    [Fact]
    public void TheFirstSourceFadesOutWheneverItPlaysAndTheOtherBecomesCurrent()
    {
        // With nothing playing the second source fades out, so the first stays current.
        sound.StopBGM();
        sound.PlayBGM("a", loop: true, switchAudioSource: false);
        Assert.Equal(("a", true), (sound.BGMAudioSource1.Clip?.Name, sound.BGMAudioSource1.IsPlaying));

        sound.PlayBGM("b", loop: true, switchAudioSource: true);
        Seconds(0.5);

        // The first source is still fading out, so a stop fades it out again and leaves the second one current, still playing.
        sound.StopBGM();
        Assert.Same(sound.BGMAudioSource2, sound.currentBGMAudioSource);
        // Long enough for the one-second fade that the stop began anew.
        Seconds(1.1);
        Assert.Equal(("b", 0.5f, false), (sound.BGMAudioSource2.Clip?.Name, sound.BGMAudioSource2.Volume, sound.BGMAudioSource1.IsPlaying));
    }

    /// <summary>
    /// Presses fall at 0, 0.6 and 1.2 s with a delay of 1 s: the second comes too soon and is
    /// dropped, the third plays, which leaves two sources at 0.3. A scale of 0 gives the same, so
    /// the delay must not be counted in scaled time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AnEffectDoesNotPileUpAlsoWhileTheFieldIsPaused(float scale)
    {
        Time.Scale = scale;
        sound.soundDelay = 1;
        sound.SetSFXVolume(0.3f);

        for (var press = 0; press < 3; press++)
        {
            sound.PlaySFX("a");
            Seconds(0.6);
        }

        Assert.Equal([0.3f, 0.3f], Stage.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Volume));
    }

    /// <summary>
    /// Volumes are floats and the expected values doubles, so pairs match within 0.0001. No hash
    /// function is given, so this serves for Equals but not as the comparer of a set or dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(double, double)> VolumesAlike = EqualityComparer<(double, double)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4);
}
