/*
 * Turns colour words into colours. Load reads a file of name:colour pairs, With lays more pairs
 * over them, and Find looks up a name or hex colour and applies its "+" and "-" suffixes. Those
 * suffixes blend the colour part of the way to its LightOf or ShadowOf. The dictionary is
 * immutable and With returns a new palette, so overrides on one element do not reach its
 * neighbours.
 */
using System.Collections.Immutable;

namespace Garnwick.Bake.Drawing;

/// <summary>Named colours. Each "+" after a name or a hex colour is a step lighter, each "-" a step darker.</summary>
public sealed class Palette(ImmutableDictionary<string, SKColor> colors)
{
    private const float ShadowHue = 265;
    private const float LightHue = 55;

    public SKColor Ink => colors["ink"];

    public static Palette Load(string path)
    {
        var colors = ImmutableDictionary.CreateBuilder<string, SKColor>();
        // Index runs before the comment lines are dropped, so index + 1 is still the line's number
        // in the file.
        foreach (var (index, line) in File.ReadLines(path).Index().Where(each => !each.Item.StartsWith("//")))
        {
            foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (pair.Split(':') is not [var name, var hex] || !SKColor.TryParse(hex, out var color) || !colors.TryAdd(name, color))
                    throw new SourceException(path, index + 1, $"\"{pair}\" is not a new name:#colour");
            }
        }

        return new Palette(colors.ToImmutable());
    }

    /// <summary>This palette with the name:colour pairs of an element's attribute laid over it.</summary>
    public Palette With(XElement element, string attribute)
    {
        var palette = this;
        foreach (var pair in element.Words(attribute))
        {
            if (pair.Split(':') is not [var name, var value])
                throw SourceException.At(element, $"\"{pair}\" is not name:colour");
            // Resolve asks the palette built so far, so a pair can use one before it, and
            // "ink:ink+" lightens the ink it replaces.
            palette = palette.With(name, palette.Resolve(value, element));
        }

        return palette;
    }

    public Palette With(string name, SKColor color) => new(colors.SetItem(name, color));

    public SKColor Resolve(string text, XElement at) => Find(text) ?? throw SourceException.At(at, $"unknown colour \"{text}\"");

    /// <summary>
    /// Takes one suffix off the end and recurses, so "ink+-" is ink made lighter, then darker. A
    /// null from an unknown name passes up through the steps.
    /// </summary>
    public SKColor? Find(string text) => text switch
    {
        [.. var rest, '+'] => Find(rest) is { } color ? Lighter(color) : null,
        [.. var rest, '-'] => Find(rest) is { } color ? Darker(color) : null,
        ['#', ..] => SKColor.TryParse(text, out var color) ? color : null,
        _ => colors.TryGetValue(text, out var color) ? color : null,
    };

    /// <summary>A deep, cool relative of a colour: laid thinly over it, it shades without greying.</summary>
    public static SKColor ShadowOf(SKColor color)
    {
        color.ToHsv(out var hue, out var saturation, out var value);
        // A near grey has no useful hue to turn, so it gets a fixed one: value 80 gives hue 245,
        // saturation 42, value 44.
        return saturation < 9
            ? SKColor.FromHsv(245, 42, value * 0.55f)
            : SKColor.FromHsv(Toward(hue, ShadowHue, 26), Math.Min(100, saturation + 34), value * 0.52f);
    }

    public static SKColor LightOf(SKColor color)
    {
        color.ToHsv(out var hue, out var saturation, out var value);
        return SKColor.FromHsv(Toward(hue, LightHue, 20), saturation * 0.56f, Math.Min(100, value + 45));
    }

    private static SKColor Darker(SKColor color) => Mix(color, ShadowOf(color), 0.34f);

    private static SKColor Lighter(SKColor color) => Mix(color, LightOf(color), 0.42f);

    /// <summary>
    /// Turns the shorter way round the circle, by at most step degrees. From 10 toward 265 the
    /// difference is -105, clamped to -26, and the result wraps to 344.
    /// </summary>
    private static float Toward(float hue, float target, float step) =>
        (hue + Math.Clamp((target - hue + 540) % 360 - 180, -step, step) + 360) % 360;

    private static SKColor Mix(SKColor from, SKColor to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)float.Lerp(a, b, amount);
        // Alpha comes from the first colour, because FromHsv makes opaque ones and a translucent
        // colour must stay so.
        return new SKColor(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), from.Alpha);
    }
}
