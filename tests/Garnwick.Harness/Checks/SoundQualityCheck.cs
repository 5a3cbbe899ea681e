/*
 * Reads the first channel of each shipped clip as fractions of full scale and tests its peak, its
 * loudest tenth of a second and its ends. Names decide the limits: those starting with "bgm_" are
 * treated as looping music, the others as sounds that must start and end near zero.
 */
using Garnwick.Engine.Audio;

namespace Garnwick.Harness.Checks;

/// <summary>Measures every baked clip: not silent, not clipping, about as loud as its kind, and no click at its ends or seam.</summary>
public sealed class SoundQualityCheck : IContentCheck
{
    private const float ShortestMusic = 30;

    // Footsteps and the layers under the music are meant to stay in the background.
    private static readonly string[] Background = ["_walk_", "bgm_day", "bgm_night", "bgm_cave"];

    public IEnumerable<ContentFault> Run() =>
        from name in AudioClips.Shipped.Names
        from fault in FaultsOf(AudioClips.Shipped.Find(name)!)
        select new ContentFault("content/audio", name, fault);

    private static IEnumerable<string> FaultsOf(AudioClip clip)
    {
        var samples = clip.Samples.Where((_, i) => i % clip.Channels == 0).Select(sample => sample / (double)short.MaxValue).ToArray();
        if (samples.Max(Math.Abs) > 0.95)
            yield return "it clips";

        var window = clip.SampleRate / 10;
        // Mean square in decibels, so 0.01 gives -20. A short last chunk is still divided by the
        // whole window and cannot pass for a loud one.
        var loudest = 10 * Math.Log10(samples.Chunk(window).Max(stretch => stretch.Sum(sample => sample * sample)) / window);
        var (least, most) = Background.Any(clip.Name.Contains) ? (-42, -24) : (-29, -12);
        // Written as a negated range so that the minus infinity of a silent clip, or a NaN, is a
        // fault too.
        if (!(loudest >= least && loudest <= most))
            yield return $"its loudest moment is {loudest:0} dB, outside {least} to {most}";

        var isMusic = clip.Name.StartsWith("bgm_", StringComparison.Ordinal);
        if (isMusic && clip.Length < ShortestMusic)
            yield return $"it lasts only {clip.Length:0} s";
        // The jump from last sample to first may be twice the steepest step found near either end.
        if (isMusic && Math.Abs(samples[0] - samples[^1]) > 2 * Math.Max(SteepestStep(samples[..100]), SteepestStep(samples[^100..])))
            yield return "it clicks where it loops";
        if (!isMusic && Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])) > 0.002)
            yield return "it starts or ends with a click";
    }

    private static double SteepestStep(double[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
}
