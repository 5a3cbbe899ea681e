/*
 * Parses name=value words into an immutable map that voices, sounds and tracks share, and reads
 * the values back as text or numbers. With leaves its receiver unchanged: it returns a new map, in
 * which later words win.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Garnwick.Bake.Audio;

/// <summary>The name=value words of a line, over those it inherits. A value may be a list: "1,.5" or a sweep "2000>300".</summary>
public sealed record Settings(ImmutableDictionary<string, string> Values)
{
    private static readonly HashSet<string> Known =
    [
        "wave", "partials", "ratios", "fm", "detune", "breath", "drive", "low", "band", "q", "attack", "decay", "sustain", "release",
        "vibrato", "tremolo", "gain", "pan", "transpose", "step", "bar", "at", "gate", "over", "octave", "like", "room", "level", "loop",
    ];

    public static Settings None { get; } = new(ImmutableDictionary<string, string>.Empty);

    /// <summary>
    /// The "=" must split the word in exactly two, so "low=2000&gt;300" passes while "low" and
    /// "low=1=2" are rejected.
    /// </summary>
    public Settings With(IEnumerable<string> words) => new(Values.SetItems(words.Select(word =>
        word.Split('=') is [var name, var value] && Known.Contains(name)
            ? KeyValuePair.Create(name, value)
            : throw new FormatException($"\"{word}\" is not a known setting"))));

    public Settings With(Settings overrides) => new(Values.SetItems(overrides.Values));

    public string? Text(string name) => Values.GetValueOrDefault(name);

    public double Number(string name, double fallback = 0) => Numbers(name) is [var first, ..] ? first : fallback;

    /// <summary>
    /// Numbers are parsed only here, so a malformed one surfaces on reading, not in With; an absent
    /// name gives an empty array.
    /// </summary>
    public double[] Numbers(string name) =>
        [.. Text(name)?.Split(',', '>').Select(part => double.Parse(part, CultureInfo.InvariantCulture)) ?? []];
}
