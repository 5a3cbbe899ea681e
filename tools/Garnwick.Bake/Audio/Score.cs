/*
 * Parses the words of a track into notes with start, length and frequencies. Read steps through
 * the words, once or once for each chord, and counts steps to get the times; Hertz turns a name
 * into a frequency, with OfKey for the named keys and chord tones. Bad input throws a
 * FormatException.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Garnwick.Bake.Audio;

/// <param name="Pitches">Hertz; more than one is a glide through them.</param>
public sealed record Note(double Start, double Length, double[] Pitches);

/// <summary>Reads a track's words into timed notes.</summary>
public static partial class Score
{
    /// <summary>
    /// Semitones above the root. Each shape needs exactly three, as Hertz counts tones in threes.
    /// </summary>
    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    /// <param name="chords">
    /// One for each bar. With any, the words are a figure that is played once over each, a digit being a chord tone.
    /// </param>
    /// <returns>The notes, and the time at which the last step ends.</returns>
    public static (List<Note> Notes, double End) Read(IReadOnlyList<string> words, IReadOnlyList<string> chords, Settings settings)
    {
        var (step, start, bar) = (settings.Number("step", 0.1), settings.Number("at"), (int)settings.Number("bar"));
        var shift = Math.Pow(2, settings.Number("transpose") / 12);
        List<Note> notes = [];
        var (steps, sounding) = (0, 0);
        // Without chords a single empty one stands in, so the words are read once.
        foreach (var (word, chord) in (chords.Count > 0 ? chords : [""]).SelectMany(chord => words.Select(word => (word, chord))))
        {
            if (word == "|")
            {
                // Steps count on through all repeats. With bars of 4, a bar line after 6 steps
                // reports bar 2.
                if (bar > 0 && steps % bar != 0)
                    throw new FormatException($"bar {(steps / bar) + 1} does not have {bar} steps");
                continue;
            }

            if (word == "-")
            {
                // Holds what the last step started; after a rest, sounding is 0 and nothing is
                // lengthened. This also applies under the chord ".", which silences just the words
                // that would start notes.
                for (var i = notes.Count - sounding; i < notes.Count; i++)
                    notes[i] = notes[i] with { Length = notes[i].Length + step };
            }
            else
            {
                // "C4+E4" starts two notes together, "C4>G4" is one note that glides. A rest adds
                // none but still takes its step.
                var together = word == "." || chord == "." ? [] : word.Split('+');
                notes.AddRange(together.Select(glide => new Note(
                    start + (steps * step), step, [.. glide.Split('>').Select(name => shift * Hertz(name, chord, settings))])));
                sounding = together.Length;
            }

            steps++;
        }

        return (notes, start + (steps * step));
    }

    private static double Hertz(string name, string chord, Settings settings)
    {
        // Tones past the third go on an octave higher: in "Am" with octave 3, tone 1 is A3 and
        // tone 4 is A4. Without a chord, a number is read as hertz below.
        if (chord != "" && int.TryParse(name, out var tone) && tone > 0)
        {
            if (ChordName().Match(chord) is not { Success: true } match || !ChordShapes.TryGetValue(match.Groups[2].Value, out var shape))
                throw new FormatException($"\"{chord}\" is not a chord");
            return OfKey(match.Groups[1].Value, (int)settings.Number("octave", 3) + ((tone - 1) / 3), shape[(tone - 1) % 3]);
        }

        if (NoteName().Match(name) is { Success: true } note)
            return OfKey(note.Groups[1].Value, note.Groups[2].Value[0] - '0', 0);
        return double.TryParse(name, CultureInfo.InvariantCulture, out var hertz) && hertz > 0
            ? hertz
            : throw new FormatException($"\"{name}\" is not a note");
    }

    private static double OfKey(string letter, int octave, int above)
    {
        // A letter's position in the string is its distance from C in semitones, the blanks being
        // the black keys. A is 9, so A4 gives exactly 440, and C4 gives 261.6.
        var key = "C D EF G A B".IndexOf(letter[0]) + (letter.EndsWith('#') ? 1 : letter.EndsWith('b') ? -1 : 0);
        return 440 * Math.Pow(2, ((key + above - 9) / 12.0) + octave - 4);
    }

    [GeneratedRegex("^([A-G][#b]?)([0-8])$")]
    private static partial Regex NoteName();

    /// <summary>
    /// The second group takes whatever follows the root, and has to be a key of ChordShapes: "Bbm"
    /// is "Bb" and "m".
    /// </summary>
    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex ChordName();
}
