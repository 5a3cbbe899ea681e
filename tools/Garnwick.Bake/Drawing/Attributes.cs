/*
 * Reads SVG attributes as words, numbers, points and boxes, as extension methods on XElement. The
 * numeric readers go through Numbers and ParseNumbers, where a bad value becomes a SourceException
 * placed at the element. An absent attribute is no error: it gives null, an empty list or the
 * fallback.
 */
using System.Globalization;

namespace Garnwick.Bake.Drawing;

/// <summary>Typed reading of SVG attributes.</summary>
public static class Attributes
{
    private static readonly char[] Separators = [' ', ',', '\n', '\r', '\t'];

    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>The attribute of the element or of its nearest ancestor that has it.</summary>
    public static string? Inherited(this XElement element, string name) =>
        element.AncestorsAndSelf().Select(each => each.Text(name)).FirstOrDefault(text => text is not null);

    public static string[] Words(this XElement element, string name) => Split(element.Text(name) ?? "");

    public static bool HasClass(this XElement element, string name) => element.Words("class").Contains(name);

    public static float Number(this XElement element, string name, float fallback = 0) => element.Numbers(name, 1)?[0] ?? fallback;

    /// <summary>
    /// Null means the attribute is absent; one that is present must hold exactly count numbers, so
    /// x="" throws instead of falling back to a default.
    /// </summary>
    public static float[]? Numbers(this XElement element, string name, int count)
    {
        if (element.Text(name) is not { } text)
            return null;

        var numbers = element.ParseNumbers(text);
        return numbers.Length == count ? numbers : throw SourceException.At(element, $"{name} takes {count} number(s), not \"{text}\"");
    }

    public static SKPoint? Point(this XElement element, string name) => element.Numbers(name, 2) is [var x, var y] ? new(x, y) : null;

    public static SKRect? Box(this XElement element, string name) =>
        element.Numbers(name, 4) is [var x, var y, var width, var height] ? SKRect.Create(x, y, width, height) : null;

    /// <summary>
    /// Spaces and commas both separate, so "1,2 3" is three numbers; units, as in "10px", and
    /// infinities are rejected.
    /// </summary>
    public static float[] ParseNumbers(this XElement element, string text) =>
    [
        .. Split(text).Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw SourceException.At(element, $"\"{word}\" is not a number")),
    ];

    private static string[] Split(string text) => text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
}
