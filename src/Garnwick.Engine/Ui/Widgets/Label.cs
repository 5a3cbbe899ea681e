using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>Text. It is as large as its text until it is given a size; in a set size it wraps, then shrinks.</summary>
public partial class Label : Graphic
{
    private const float ShrinkStep = 0.05f;

    private readonly TextBlock block = new();
    private bool isParsed;
    private (Vector2 Room, float Alignment, bool Wraps, float LeastScale)? arrangedFor;
    private float scale = 1;

    public Label(string text = "", TextStyle? style = null)
        : base("Label")
    {
        FitsWidth = FitsHeight = true;
        Style = style ?? TextStyle.Default;
        Text = text;
    }

    /// <summary>Setting it shows the whole of it; see <see cref="VisibleCharacters"/>.</summary>
    public string Text
    {
        get;
        set
        {
            VisibleCharacters = int.MaxValue;
            Change(ref field, value ?? "");
        }
    } = "";

    /// <summary>Setting it also sets <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Color = value.Color;
            Change(ref field, value);
        }
    } = TextStyle.Default;

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value, Color = Color };
    }

    /// <summary>Turn it off for anything a player typed, so that tags show as they were written.</summary>
    public bool ReadsMarkup
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>The pictures that &lt;sprite=n&gt; refers to.</summary>
    public IReadOnlyList<Sprite> InlineSprites { get; set; } = [];

    /// <summary>Where the text sits in the rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set; } = true;

    /// <summary>The smallest the text may shrink to in order to fit; 1 turns shrinking off.</summary>
    public float LeastScale { get; set; } = 0.6f;

    /// <summary>For a typewriter: only this many characters are drawn, each where it will stand in the end.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Tags not counted.</summary>
    public int CharacterCount => Arranged().Cells.Length;

    /// <summary>Makes a player's text safe to put into one whose markup is read.</summary>
    public static string Escape(string text) => text.Replace("<", "<lt>", StringComparison.Ordinal);

    public int LineCount => Arranged().LineCount;

    /// <summary>The room that the text takes as it is drawn now.</summary>
    public Vector2 TextSize => Arranged().Size * scale;

    /// <summary>The font size after shrinking.</summary>
    public float DrawnFontSize => Arranged().LineCount > 0 ? Style.Size * scale : Style.Size;

    /// <summary>The text sticks out of the rectangle even at its smallest.</summary>
    public bool Overflows => !Fits(Arranged().Size, Room);

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(
        Arranged().Cells.ToArray().Where(cell => cell.SpriteIndex is null).Select(cell => char.ConvertFromUtf32(cell.Character)));

    private Vector2 Room =>
        new(WidthFollowsContent ? float.PositiveInfinity : Width, HeightFollowsContent ? float.PositiveInfinity : Height);

    /// <summary>The size a text would take in a style, wrapped to a width.</summary>
    public static Vector2 Measure(string text, TextStyle style, float width = float.PositiveInfinity, bool readsMarkup = true)
    {
        var measured = new TextBlock();
        measured.SetText(text, style, readsMarkup);
        measured.Wrap(width, 0);
        return measured.Size;
    }

    /// <summary>The distance from the start of the line to a character's left edge; past the last, to the end of the text.</summary>
    internal float PenAt(int index) => index < CharacterCount ? block.Cells[index].Pen.X * scale : TextSize.X;

    protected override Vector2? MeasureContent() => TextSize;

    // The empty space above and below the lines may stick out.
    private bool Fits(Vector2 size, Vector2 room) =>
        size.X * scale <= room.X + 0.5f && (size.Y - (Style.Size * (Style.LineHeight - 1))) * scale <= room.Y + 0.5f;

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value) && isParsed)
            return;
        (setting, isParsed, arrangedFor) = (value, false, null);
        FitToContent();
    }

    private TextBlock Arranged()
    {
        var wanted = (Room, Alignment.X, Wraps, LeastScale);
        if (arrangedFor == wanted)
            return block;
        if (!isParsed)
            block.SetText(Text, Style, ReadsMarkup);
        (isParsed, arrangedFor) = (true, wanted);

        for (scale = 1; ; scale = MathF.Max(scale - ShrinkStep, LeastScale))
        {
            block.Wrap(Wraps ? Room.X / scale : float.PositiveInfinity, Alignment.X);
            if (scale <= MathF.Max(LeastScale, ShrinkStep) || (Fits(block.Size, Room) && (!block.SplitsWord || HeightFollowsContent)))
                return block;
        }
    }
}
