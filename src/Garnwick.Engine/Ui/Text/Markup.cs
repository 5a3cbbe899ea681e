/*
 * Turns a string into the flat list of cells that TextBlock lays out. Parse walks the text from
 * the front and offers bracketed runs to Apply, which changes the running state or adds a cell;
 * what Apply refuses is read as characters. Colours and sizes nest on stacks, while bold is a
 * single flag. This state is static and reset by each Parse, so two parses must not overlap.
 */
using System.Globalization;
using System.Text;
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>
/// Reads the tags &lt;color=#rrggbb[aa]&gt;, &lt;size=n&gt; (or n%), &lt;b&gt;, &lt;sprite=n&gt; and &lt;lt&gt; (an opening
/// bracket). Anything else in angle brackets is text.
/// </summary>
internal static class Markup
{
    private const float SpriteAdvance = 1.25f;

    private static readonly Stack<Color> Colors = [];
    private static readonly Stack<float> Sizes = [];
    private static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 0.5f, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 1, 0),
    };

    private static bool isBold;

    public static void Parse(ReadOnlySpan<char> text, TextStyle style, bool readTags, List<TextCell> cells)
    {
        cells.Clear();
        Colors.Clear();
        Sizes.Clear();
        isBold = false;
        while (!text.IsEmpty)
        {
            // Only the run up to the first '>' is tried, and a refusal consumes just the '<'. In
            // "<<b>x" the run "<b" is refused, so the first bracket becomes a cell and "<b>" is
            // then read as a tag.
            if (readTags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Apply(text[1..end], style, cells))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // Control characters get an empty glyph with no advance but keep their cell, because
            // TextBlock breaks lines at '\n'.
            var glyph = Rune.IsControl(rune) ? default : Fonts.Find(rune.Value, isBold ? FontWeight.Heavy : style.Weight);
            cells.Add(Cell(style, rune.Value, glyph));
        }
    }

    private static TextCell Cell(TextStyle style, int character, Glyph glyph) =>
        new(character, glyph, Sizes.TryPeek(out var size) ? size : style.Size, Colors.TryPeek(out var color) ? color : null);

    private static bool TryReadColor(ReadOnlySpan<char> text, out Color color) =>
        Color.TryParse(text, out color) || NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color);

    private static bool Apply(ReadOnlySpan<char> tag, TextStyle style, List<TextCell> cells)
    {
        var split = tag.IndexOf('=');
        var value = tag[(split + 1)..].Trim('"');
        switch (split < 0 ? tag : tag[..split])
        {
            case "color" when TryReadColor(value, out var color):
                Colors.Push(color);
                break;
            case "size" when int.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0:
                // A percentage is of the style's size, not of the enclosing tag's: with a style of
                // 44, 50% gives 22 at any depth.
                Sizes.Push(value[^1] == '%' ? style.Size * size / 100 : size);
                break;
            case "sprite" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index):
                // The null face makes HasGlyph false, while the advance still follows the current
                // size: 55 units at 44.
                cells.Add(Cell(style, 0, new Glyph(null!, 0, SpriteAdvance)) with { SpriteIndex = index });
                break;
            case "lt":
                cells.Add(Cell(style, '<', Fonts.Find('<', isBold ? FontWeight.Heavy : style.Weight)));
                break;
            case "/color":
                // With nothing open this does nothing, yet the tag is still swallowed.
                Colors.TryPop(out _);
                break;
            case "/size":
                Sizes.TryPop(out _);
                break;
            case "b" or "/b":
                // No depth is kept, so one closing tag ends bold however many were opened.
                isBold = tag is "b";
                break;
            default:
                return false;
        }

        return true;
    }
}

/// <summary>One character or inline sprite of a text.</summary>
internal record struct TextCell(int Character, Glyph Glyph, float Size, Color? Color)
{
    public int? SpriteIndex { get; init; }

    /// <summary>The pen on the baseline, from the top left of the text block, y up.</summary>
    public Vector2 Pen { get; set; }

    public readonly float Advance => Glyph.Advance * Size;

    public readonly bool HasGlyph => Glyph.Face is not null;
}
