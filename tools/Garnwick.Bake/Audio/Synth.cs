/*
 * Renders one note at a time into a mono buffer. Play walks the samples: for each it sweeps the
 * pitch, advances the phase, and passes the tone through detuned copies, drive, the band and low
 * filters and finally the envelope; the result is scaled once the buffer is full. The settings are
 * read once, on construction, while filter state and noise belong to a single Play call, so notes
 * do not affect each other.
 */
namespace Garnwick.Bake.Audio;

/// <summary>Plays notes in one voice: an oscillator, breath, filters and an envelope.</summary>
public sealed class Synth(Settings voice)
{
    public const int SampleRate = 32000;

    // The shortest attack and release that do not click.
    private const double Soft = 0.003;

    private readonly string wave = voice.Text("wave") ?? "sine";
    private readonly double[] partials = voice.Numbers("partials") is [_, ..] given ? given : [1];
    private readonly double[] ratios = voice.Numbers("ratios");
    private readonly double[] fm = voice.Numbers("fm");
    private readonly double[] low = voice.Numbers("low");
    private readonly double[] band = voice.Numbers("band");
    private readonly double[] vibrato = voice.Numbers("vibrato");
    private readonly double[] tremolo = voice.Numbers("tremolo");
    /// <summary>
    /// Cents become a frequency ratio: 1200 gives 2, and 0 gives exactly 1, which Play takes as no
    /// detuning.
    /// </summary>
    private readonly double detune = Math.Pow(2, voice.Number("detune") / 1200);
    private readonly double breath = voice.Number("breath");
    private readonly double drive = voice.Number("drive");
    private readonly double q = voice.Number("q", 2);
    private readonly double attack = Math.Max(Soft, voice.Number("attack"));
    private readonly double decay = voice.Number("decay", 1000);
    private readonly double sustain = voice.Number("sustain");
    private readonly double release = Math.Max(Soft, voice.Number("release", 0.05));
    private readonly double gate = voice.Number("gate", 1);

    /// <returns>Mono samples whose peak is 1, so that gains mean the same in every voice.</returns>
    public float[] Play(double[] pitches, double length)
    {
        // The release comes after the held part, so the buffer can outlast the note: length 0.5,
        // gate 1 and release 0.05 make about 17,600 samples.
        var held = length * gate;
        var samples = new float[(int)((held + release) * SampleRate)];
        // A seed taken from the first pitch makes the noise the same on each run; pitches must
        // hold at least one value.
        var chance = new Random((int)pitches[0]);
        var (hiss, formant, damper) = (new Filter(), new Filter(), new Filter());
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            var pitch = Sweep(pitches, time / held);
            // Depth is in semitones and rate in hertz; the swing grows over the first two cycles,
            // which at rate 5 takes 0.4 seconds.
            if (vibrato is [var depth, var rate])
                pitch *= Math.Pow(2, depth / 12 * Math.Min(1, time * rate / 2) * Math.Sin(Math.Tau * rate * time));
            // Phase counts cycles and is summed step by step, so a changing pitch bends the wave
            // without a jump.
            phase += pitch / SampleRate;

            var air = wave == "noise" || breath > 0 ? hiss.Band((2 * chance.NextDouble()) - 1, pitch, wave == "noise" ? q : 0.6) : 0;
            var value = wave == "noise" ? air : Tone(phase, pitch, time) + (breath * air * 4);
            if (detune != 1)
                value += Tone(phase * detune, pitch, time) + Tone((phase / detune) + 0.3, pitch, time);
            if (drive > 0)
                value = Math.Tanh(value * drive);
            if (band.Length > 0)
                value = formant.Band(value, Sweep(band, time / held), q) + (0.1 * value);
            if (low.Length > 0)
                value = damper.Low(value, Sweep(low, time / held));
            samples[i] = (float)(value * Envelope(time, held));
        }

        Loudness.Scale(samples, 1 / Math.Max(Loudness.Peak(samples), 1e-9));
        return samples;
    }

    /// <summary>
    /// Interpolates by ratio, so that equal times cover equal musical intervals: halfway through
    /// 2000&gt;300 is about 775, not 1150. Past the end the last point holds.
    /// </summary>
    private static double Sweep(double[] points, double share)
    {
        var place = Math.Min(share, 1) * (points.Length - 1);
        var index = (int)place;
        return index == points.Length - 1 ? points[index] : points[index] * Math.Pow(points[index + 1] / points[index], place - index);
    }

    // A saw whose jump is rounded over one sample, which keeps aliasing out.
    private static double Saw(double phase, double pitch)
    {
        // width is the part of a cycle that one sample spans, 0.01 at 320 Hz; at t = 0 the edge is
        // -1, which turns the saw's -1 into 0, midway in the jump.
        var (t, width) = (phase % 1, pitch / SampleRate);
        var edge = t < width ? -Math.Pow(1 - (t / width), 2) : t > 1 - width ? Math.Pow(1 - ((1 - t) / width), 2) : 0;
        return (2 * t) - 1 - edge;
    }

    private double Tone(double phase, double pitch, double time) => wave switch
    {
        "sine" => Partials(phase, pitch, time),
        "saw" => Saw(phase, pitch),
        "square" => Saw(phase, pitch) - Saw(phase + 0.5, pitch),
        _ => throw new FormatException($"\"{wave}\" is not a wave"),
    };

    // As in a struck or plucked thing, the higher partials die first.
    private double Partials(double phase, double pitch, double time)
    {
        var bend = fm is [var ratio, var index] ? index * Math.Exp(-time / decay) * Math.Sin(Math.Tau * ratio * phase) : 0;
        var sum = 0.0;
        for (var k = 0; k < partials.Length; k++)
        {
            var multiple = k < ratios.Length ? ratios[k] : k + 1;
            // Partials above about 14,545 Hz are left out, as those past half the sample rate
            // would fold back as false tones.
            if (pitch * multiple < SampleRate / 2.2)
                sum += partials[k] * Math.Exp(-time * k * 0.6 / decay) * Math.Sin((Math.Tau * multiple * phase) + bend);
        }

        return sum;
    }

    private double Envelope(double time, double held)
    {
        var level = Math.Sin(Math.Min(time / attack, 1) * Math.PI / 2) * (sustain + ((1 - sustain) * Math.Exp(-time / decay)));
        if (time > held)
            level *= Math.Pow(1 - ((time - held) / release), 2);
        return tremolo is [var depth, var rate] ? level * (1 - (depth * (0.5 - (0.5 * Math.Cos(Math.Tau * rate * time))))) : level;
    }

    /// <summary>A state-variable filter, stable while its frequency sweeps.</summary>
    private sealed class Filter
    {
        private double first;
        private double second;

        /// <summary>
        /// At its centre the band output gains q, so dividing by q leaves that frequency at its
        /// input level.
        /// </summary>
        public double Band(double input, double hertz, double q) => Step(input, hertz, q).Band / q;

        public double Low(double input, double hertz) => Step(input, hertz, 0.7).Low;

        private (double Band, double Low) Step(double input, double hertz, double q)
        {
            // The cap stays below half the sample rate, where the tangent would grow without
            // limit.
            var g = Math.Tan(Math.PI * Math.Min(hertz / SampleRate, 0.45));
            var band = (first + (g * (input - second))) / (1 + (g * (g + (1 / q))));
            var low = second + (g * band);
            (first, second) = ((2 * band) - first, (2 * low) - second);
            return (band, low);
        }
    }
}
