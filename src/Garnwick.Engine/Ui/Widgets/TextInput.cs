using System.Text;
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Input;

namespace Garnwick.Engine.Ui;

/// <summary>A one-line text field. A click starts typing; Enter, Escape or a click elsewhere ends it.</summary>
public sealed class TextInput : Button
{
    private const float Padding = 32;
    private const float CaretWidth = 5;
    private const float BlinkSeconds = 1.1f;

    private readonly Widget window;
    private readonly Image caret;
    private readonly Image selection;
    private TextEntry? entry;
    private string text = "";

    public TextInput(string name, Sprite? sprite, TextStyle style)
        : base(name, sprite)
    {
        ShowsState = false;
        window = this.Box("Window").Fill(Padding, 0).Clipped();
        Placeholder = window.Label("", style with { Color = style.Color.WithAlpha(0.5f) }).Named("Placeholder").Fill().Aligned(Anchor.Left);
        Line = window.Label("", style).Named("Line").At(Anchor.Left).Literal();
        selection = Line.Solid(style.Color.WithAlpha(0.25f)).Fill().Hidden();
        caret = Line.Solid(style.Color).At(Anchor.Left).Sized(CaretWidth, style.Size * 1.1f).Hidden();
    }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed. <see cref="EditEnded"/> follows.</summary>
    public event Action<string>? Submitted;

    /// <summary>Typing ended with Escape, after the text was put back.</summary>
    public event Action? Cancelled;

    /// <summary>Typing ended in any way. After Escape the text is what it was before.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    public Label Line { get; }

    /// <summary>In 16-bit units. Limits typing, not <see cref="Text"/>.</summary>
    public int MaxLength { get; set; } = 200;

    public Func<Rune, bool>? Accepts { get; set; }

    public bool IsFocused => entry is not null;

    /// <summary>A change raises <see cref="Changed"/>, whoever makes it.</summary>
    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;
            text = value;
            if (entry is not null && entry.Text != value)
                entry.Text = value;
            Faults.Guard(Changed, value);
        }
    }

    public void Focus()
    {
        if (IsFocused || !IsActive)
            return;
        var original = text;
        entry = new TextEntry { Owner = this, Text = text, MaxLength = MaxLength, Accepts = Accepts };
        entry.Changed += typed => Text = typed;
        entry.Closed += status => EndEdit(status, original);
        entry.Open();
    }

    protected internal override void Advance()
    {
        Line.Text = entry is { Composition.Length: > 0 } ? text.Insert(entry.Caret, entry.Composition) : text;
        Placeholder.Visible = Line.Text == "";
        selection.SetActive(entry is { IsAllSelected: true });
        caret.SetActive(IsFocused && Time.RealNow % BlinkSeconds < BlinkSeconds * 0.6f);
        caret.X = entry is null ? 0 : Line.PenAt(CountCharacters(Line.Text.AsSpan(0, entry.Caret + entry.Composition.Length)));
        Line.X = MathF.Min(0, window.Width - caret.X - CaretWidth);
    }

    protected override void OnClicked() => Focus();

    // A field that is hidden while it has the keys gives them back without telling its listeners, who may be gone.
    protected override void OnActivityChanged()
    {
        var open = entry;
        entry = null;
        open?.Close(EntryStatus.Cancelled);
    }

    private static int CountCharacters(ReadOnlySpan<char> span)
    {
        var count = 0;
        foreach (var _ in span.EnumerateRunes())
            count++;
        return count;
    }

    private void EndEdit(EntryStatus status, string original)
    {
        if (entry is null)
            return;
        entry = null;
        if (status == EntryStatus.Cancelled)
            Text = original;
        if (status == EntryStatus.Done)
            Faults.Guard(Submitted, text);
        Faults.Guard(EditEnded, text);
        if (status == EntryStatus.Cancelled)
            Faults.Guard(Cancelled);
    }
}
