/*
 * Checks sound and saved preferences through the engine's static entry points. With no device
 * flagged, a sound ends by the stepped clock; the tests that need a device set HasDevice and pull
 * buffers themselves by calling Mix. Preferences are set, written out during a frame, then read
 * back after reopening the folder or restarting.
 */
using Garnwick.Engine.Audio;
using Garnwick.Engine.Storage;

namespace Garnwick.Engine.Tests;

public sealed class DeviceTests : EngineTest
{
    /// <summary>
    /// Half a second of sound, 11025 samples at 22050 a second, at a constant half of full scale
    /// (16384 of 32768).
    /// </summary>
    private static readonly AudioClip Hum = new("hum", 22050, 1, 11025, () => [.. Enumerable.Repeat((short)16384, 11025)]);

    [Fact]
    public void A_sound_ends_on_time_with_no_device_even_while_paused()
    {
        var source = Spawn(new AudioSource { Clip = Hum });
        Time.Scale = 0;
        source.Play();
        Seconds(0.4);
        Assert.True(source.IsPlaying);
        Seconds(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_mix_obeys_groups_never_clips_and_stops_without_a_click()
    {
        AudioMixer.HasDevice = true;
        var sources = Enumerable.Range(0, 5).Select(_ => Spawn(new AudioSource { Clip = Hum, Group = AudioGroup.Music })).ToList();
        sources.ForEach(source => source.Play());
        var output = new float[2048];
        AudioMixer.Mix(output);
        // Five sources at 0.5 would add up to 2.5, so the mix has to hold the sum down to 1 while
        // staying loud.
        Assert.InRange(output[^1], 0.9f, 1);

        AudioGroup.Music.Decibels = AudioGroup.Silence;
        AudioMixer.Mix(output);
        Assert.Equal(0, output[^1]);

        AudioGroup.Music.Decibels = 0;
        AudioMixer.Mix(output);
        sources.ForEach(source => source.Stop());
        AudioMixer.Mix(output);
        AudioMixer.HasDevice = false;
        Assert.Equal(0, output[^1]);
        // Compares samples two apart: a cut from about 0.9 to 0 would show as one large step,
        // while a fade spreads the drop over the buffer.
        Assert.True(output.Zip(output.Skip(2), (a, b) => MathF.Abs(a - b)).Max() < 0.01f);
    }

    [Fact]
    public void A_sound_that_cannot_be_read_fails_its_caller_and_not_the_device()
    {
        AudioMixer.HasDevice = true;
        var source = Spawn(new AudioSource { Clip = new AudioClip("gone", AudioMixer.SampleRate, 1, 100, () => throw new IOException()) });
        Assert.Throws<IOException>(() => source.Play());
        AudioMixer.HasDevice = false;
        AudioMixer.Mix(new float[64]);
    }

    [Fact]
    public void Preferences_that_could_not_be_written_are_tried_again_on_quitting()
    {
        var obstacle = Directory.CreateDirectory(UseDataFolder()["preferences.json.tmp"]);
        Preferences.SetInt("language", 3);
        Frames(5);
        // A folder stands where the temporary file has to go, so the write fails. Five frames log
        // one error, which must be cleared or Dispose fails the test.
        Assert.Single(Errors);
        Errors.Clear();

        obstacle.Delete();
        Restart();
        Assert.Equal(3, Preferences.GetInt("language"));
    }

    [Fact]
    public void Preferences_outlive_a_restart_and_a_damaged_file_is_set_aside()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        Preferences.Open(folder);
        Preferences.SetFloat("volume", 0.25f);
        Frames();
        Preferences.Open(folder);
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));

        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"volume\": \"0.");
        Preferences.Open(folder);
        // The text is cut off in mid-value, so nothing is read from it and the caller's default of
        // 1 comes back.
        Assert.Equal(1, Preferences.GetFloat("volume", 1));
        Assert.True(File.Exists(Path.Combine(folder, "preferences.json.damaged")));

        Preferences.Open(null);
        Directory.Delete(folder, recursive: true);
    }
}
