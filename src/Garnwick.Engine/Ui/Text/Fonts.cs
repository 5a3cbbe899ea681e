using Serilog;
using SkiaSharp;

namespace Garnwick.Engine.Ui;

/// <summary>Finds a glyph for each character: in the game's font, or else in one of the system's.</summary>
public static class Fonts
{
    private const float MeasuringSize = 256;

    private static readonly string[] Files = ["OpenSans-SemiBold.ttf", "OpenSans-Bold.ttf", "OpenSans-ExtraBold.ttf"];
    private static readonly List<SKFont>?[] Faces = new List<SKFont>?[Files.Length];
    private static readonly Dictionary<(int, FontWeight), Glyph> Glyphs = [];
    private static readonly HashSet<int> Missing = [];

    /// <summary>The characters that were asked for and that no font has.</summary>
    public static IReadOnlySet<int> MissingCharacters => Missing;

    /// <summary>An ISO code such as "ja" or "zh-TW". Han characters are drawn differently from one language to the next.</summary>
    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Glyphs.Clear();
            foreach (var faces in Faces)
                faces?.RemoveRange(1, faces.Count - 1);
        }
    } = "en";

    public static bool CanDraw(string text) =>
        text.EnumerateRunes().All(rune => rune.Value < ' ' || Find(rune.Value, FontWeight.Bold).Id != 0);

    internal static Glyph Find(int character, FontWeight weight)
    {
        if (!Glyphs.TryGetValue((character, weight), out var glyph))
            Glyphs[(character, weight)] = glyph = Search(character, weight);
        return glyph;
    }

    private static Glyph Search(int character, FontWeight weight)
    {
        var faces = Faces[(int)weight] ??= [Open(LoadOwn(Files[(int)weight]))];
        var font = faces.Find(face => face.ContainsGlyph(character));
        if (font is null && AskSystem(character, weight) is { } found)
            faces.Add(font = Open(found));
        font ??= faces[0];

        var id = font.GetGlyph(character);
        if (id == 0 && Missing.Add(character) && Missing.Count == 1)
        {
            Log.Warning(
                "No font has the character U+{Character:X4}. For Korean, Japanese and Chinese install Noto Sans CJK (fonts-noto-cjk).",
                character);
        }

        return new Glyph(font.Typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    private static SKTypeface? AskSystem(int character, FontWeight weight) => SKFontManager.Default.MatchCharacter(
        "sans-serif", weight == FontWeight.Regular ? SKFontStyle.Normal : SKFontStyle.Bold, [Language], character);

    private static SKTypeface LoadOwn(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} is missing or damaged.");
    }

    // Unhinted, so that text takes the same room at every window size.
    private static SKFont Open(SKTypeface face) =>
        new(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}

/// <param name="Advance">As a share of the font size.</param>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
