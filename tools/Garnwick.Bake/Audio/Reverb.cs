/*
 * Adds an echoing room to samples in place. Eight delay lines run side by side on the dry input
 * and are averaged into wet, which then passes through two smearing stages in turn, and the result
 * is added to the input. The buffer does not grow, so the caller must leave space for the tail.
 */
namespace Garnwick.Bake.Audio;

/// <summary>A soft hall: damped echoes, smeared by two all-pass stages.</summary>
public static class Reverb
{
    public const double TailSeconds = 2;

    private const float Feedback = 0.82f;
    private const float Damping = 0.35f;

    private static readonly int[] Echoes = [811, 887, 953, 1031, 1097, 1171, 1259, 1327];
    private static readonly int[] Smears = [389, 241];

    /// <param name="spread">Samples added to each delay, so that two channels differ.</param>
    public static void Add(float[] samples, double amount, int spread)
    {
        var wet = new float[samples.Length];
        foreach (var delay in Echoes)
        {
            // The line is a ring: a slot is read one full delay after it was written, and is
            // silent on the first round.
            var (line, dull) = (new float[delay + spread], 0f);
            for (var i = 0; i < samples.Length; i++)
            {
                ref var slot = ref line[i % line.Length];
                wet[i] += slot / Echoes.Length;
                // Mixing in the previous value dulls the echo a little more on each round, and
                // feedback below 1 lets it die away.
                dull = float.Lerp(slot, dull, Damping);
                slot = samples[i] + (dull * Feedback);
            }
        }

        foreach (var delay in Smears)
        {
            var line = new float[delay + spread];
            for (var i = 0; i < samples.Length; i++)
            {
                ref var slot = ref line[i % line.Length];
                // A lone 1 comes out as -0.5 at once and as 0.75 one delay later.
                var fed = wet[i] + (slot / 2);
                (wet[i], slot) = (slot - (fed / 2), fed);
            }
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] += (float)(wet[i] * amount * 2);
    }
}
