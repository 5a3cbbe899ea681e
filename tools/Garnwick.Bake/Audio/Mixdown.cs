/*
 * Turns a sound's tracks into finished samples. Perform reads and plays each track, and Render
 * then mixes them for each channel, adds the reverb, folds a loop onto itself, and sets the
 * loudness; a sound that does not loop is trimmed last. The order matters: loudness is measured on
 * what will be heard, echoes and folded tail included.
 */
namespace Garnwick.Bake.Audio;

/// <summary>Renders one sound: its tracks, the room, the loop's seam and its loudness. Loops are stereo, the rest mono.</summary>
public static class Mixdown
{
    private const double EffectDecibels = -17;
    private const double MusicDecibels = -21;
    private const double Ceiling = 0.85;
    private const float Inaudible = 0.002f;

    /// <returns>The samples of each channel.</returns>
    public static float[][] Render(SoundSource sound, SoundBook book)
    {
        var tracks = sound.Tracks.ConvertAll(track => SoundBook.Blame(track.File, track.Line, () => Perform(track, sound, book)));
        if (!tracks.Exists(track => track.Notes.Count > 0))
            throw new SourceException(sound.File, sound.Line, $"\"{sound.Name}\" has no notes");

        var (loops, room) = (sound.Settings.Number("loop") > 0, sound.Settings.Number("room"));
        // Room for the last note to end and for the echoes after it, so AddTrack can write without
        // checking bounds.
        var length = tracks.SelectMany(track => track.Notes).Max(note => note.Start + note.Samples.Length) + Samples(Reverb.TailSeconds);
        var channels = Enumerable.Range(0, loops ? 2 : 1).Select(side =>
        {
            var mix = new float[length];
            // Side is 0 for the first channel and 1 for the second. Pan 0 gives both a gain of 1,
            // pan 1 gives 0 and 1.41: the squares sum to 2 either way, which keeps the power even.
            // Pan must lie within -1 to 1, or the root is not a number.
            foreach (var track in tracks)
                AddTrack(mix, track, loops ? track.Gain * Math.Sqrt(1 + (track.Pan * ((2 * side) - 1))) : track.Gain);
            if (room > 0)
                Reverb.Add(mix, room, spread: 19 * side);
            return loops ? Fold(mix, Samples(tracks.Max(track => track.End))) : mix;
        }).ToArray();

        var loudest = channels.Max(channel => Loudness.Loudest(channel, Samples(loops ? 3 : 0.15)));
        var goal = Loudness.FromDecibels((loops ? MusicDecibels : EffectDecibels) + sound.Settings.Number("level"));
        // The goal is reached only as far as the peak allows. For an effect at level 0 the goal is
        // 0.141: with a loudest stretch of 0.05 that asks for 2.8, but a peak of 0.5 permits 1.7,
        // which wins. One factor for both channels preserves their balance.
        var factor = Math.Min(goal / loudest, Ceiling / channels.Max(Loudness.Peak));
        Array.ForEach(channels, channel => Loudness.Scale(channel, factor));
        return loops ? channels : [Trim(channels[0])];
    }

    private static int Samples(double seconds) => (int)Math.Round(seconds * Synth.SampleRate);

    private static Performance Perform(TrackLine track, SoundSource sound, SoundBook book)
    {
        var voice = book.Voice(track.Voice);
        // Transposes add up over voice, sound and track: -12, 2 and 3 make -7. The sum goes in
        // last, over the single values.
        var transpose = new[] { voice, sound.Settings, track.Settings }.Sum(each => each.Number("transpose"));
        var settings = voice.With(sound.Settings).With(track.Settings).With([FormattableString.Invariant($"transpose={transpose}")]);
        string[] chords = settings.Text("over") is { } changes ? [.. book.Expand(changes.Split(',')).Where(word => word != "|")] : [];
        var (notes, end) = Score.Read([.. book.Expand(track.Notes)], chords, settings);

        // Music repeats its notes a great deal; each is played once.
        var synth = new Synth(settings);
        // Notes of the same length and pitches share one array of samples, which must therefore
        // not be changed afterwards.
        var played = notes.GroupBy(note => (Math.Round(note.Length, 6), string.Join(' ', note.Pitches))).SelectMany(same =>
        {
            var samples = synth.Play(same.First().Pitches, same.First().Length);
            return same.Select(note => (Samples(note.Start), samples));
        });
        return new Performance([.. played], end, settings.Number("gain", 1), settings.Number("pan"));
    }

    private static void AddTrack(float[] mix, Performance track, double gain)
    {
        foreach (var (start, samples) in track.Notes)
        {
            for (var i = 0; i < samples.Length; i++)
                mix[start + i] += (float)(samples[i] * gain);
        }
    }

    // What rings on past the end is what the start sounds like the second time round, so the seam is no seam.
    private static float[] Fold(float[] mix, int length)
    {
        var loop = new float[length];
        // With a length of 100, sample 130 is added to sample 30; a tail longer than the loop goes
        // round several times.
        for (var i = 0; i < mix.Length; i++)
            loop[i % length] += mix[i];
        return loop;
    }

    /// <summary>
    /// Cuts the silence after the last audible sample, keeping up to 10 ms for a fade. The last
    /// sample is multiplied by 0, so the sound ends without a click.
    /// </summary>
    private static float[] Trim(float[] mix)
    {
        var fade = Samples(0.01);
        var kept = mix[..Math.Min(mix.Length, Array.FindLastIndex(mix, sample => MathF.Abs(sample) > Inaudible) + fade)];
        for (var i = 0; i < Math.Min(fade, kept.Length); i++)
            kept[^(i + 1)] *= (float)i / fade;
        return kept;
    }

    private sealed record Performance(List<(int Start, float[] Samples)> Notes, double End, double Gain, double Pan);
}
