/*
 * Cuts a source text into statements and hands out the words of each from left to right. Split
 * yields statements lazily; a parser looks at the keyword, then calls the typed readers, which
 * take their words through Word and so advance one shared position. Calls must therefore follow
 * the order of the words, and End rejects leftovers. A missing or unfitting word throws a
 * MapSourceException with the file and line.
 */
using System.Globalization;

namespace Garnwick.Client.World.Maps.Sources;

/// <summary>One statement of a map, ground or scenery source: a keyword and the words after it, read from left to right.</summary>
public sealed class SourceLine
{
    private readonly string[] words;
    /// <summary>
    /// Starts at 1 because words[0] is the keyword.
    /// </summary>
    private int next = 1;

    private SourceLine(string file, int number, string text)
    {
        File = file;
        Number = number;
        words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    public string File { get; }

    public int Number { get; }

    public string Keyword => words[0];

    public bool HasMore => next < words.Length;

    public bool NextIsPoint => HasMore && words[next].Contains(',');

    /// <summary>Splits a text into statements. "//" starts a comment; a line that ends in a backslash goes on in the next.</summary>
    public static IEnumerable<SourceLine> Split(string file, string text)
    {
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            // Taken before continuations advance the index, so a fault names the statement's first
            // line.
            var number = index + 1;
            var statement = WithoutComment(lines[index]);
            // Comments are cut first, so a backslash before "//" still joins; on the last line it
            // stays in the text.
            while (statement.EndsWith('\\') && index + 1 < lines.Length)
                statement = $"{statement[..^1]} {WithoutComment(lines[++index])}";
            if (statement.Length > 0)
                yield return new SourceLine(file, number, statement);
        }
    }

    public string Word() => HasMore ? words[next++] : throw Fault($"\"{Keyword}\" needs more after it");

    /// <summary>Skips the next word if it is the given one.</summary>
    public bool Take(string word)
    {
        if (!HasMore || words[next] != word)
            return false;

        next++;
        return true;
    }

    public float Float() => ToFloat(Word());

    /// <summary>
    /// Word has already moved on, so words[next - 1] is the word just read.
    /// </summary>
    public float Positive() => Float() is var value and > 0 ? value : throw Fault($"\"{words[next - 1]}\" must be above 0");

    public int Int() => int.TryParse(Word(), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Fault($"\"{words[next - 1]}\" is not a whole number");

    public Vector2 Point() => Word().Split(',') is [var x, var y]
        ? new Vector2(ToFloat(x), ToFloat(y))
        : throw Fault($"\"{words[next - 1]}\" is not a pair such as 3,-4");

    public Color Color() => Engine.Graphics.Color.TryParse(Word(), out var color)
        ? color
        : throw Fault($"\"{words[next - 1]}\" is not a colour such as #8fc253");

    /// <summary>
    /// Enum.TryParse also accepts numbers such as "2"; the letter check turns them down.
    /// </summary>
    public T Choice<T>() where T : struct, Enum =>
        Word() is var word && char.IsLetter(word[0]) && Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw Fault($"\"{word}\" is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    /// <summary>Reads the remaining words as names to pick from; "oak*3" counts three times.</summary>
    public string[] WeightedNames()
    {
        var names = new List<string>();
        do
        {
            var parts = Word().Split('*', 2);
            // Fractions are cut off and the count is at least one: "oak*2.7" gives two, "oak*0"
            // one.
            names.AddRange(Enumerable.Repeat(parts[0], parts.Length > 1 ? Math.Max(1, (int)ToFloat(parts[1])) : 1));
        }
        while (HasMore);
        return [.. names];
    }

    public void End()
    {
        if (HasMore)
            throw Fault($"\"{words[next]}\" is one word too many");
    }

    public MapSourceException Fault(string problem) => new(File, Number, problem);

    /// <summary>
    /// TryParse lets "NaN" and "Infinity" through, hence the finite check.
    /// </summary>
    private float ToFloat(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
        ? value
        : throw Fault($"\"{word}\" is not a number");

    /// <summary>
    /// Words are split at spaces only, so tabs become spaces; Trim also drops the carriage return
    /// that splitting at '\n' leaves.
    /// </summary>
    private static string WithoutComment(string line) => line.Split("//", 2)[0].Replace('\t', ' ').Trim();
}
