/*
 * Edits one line of text in the entry that is Current, to which InputQueue sends keys, typed text
 * and compositions. Open installs an entry after closing any earlier one; Close clears Current and
 * raises Closed. Typed and pasted characters pass the filter in Insert, and edits end in Replace,
 * which updates text, caret and selection together before it raises Changed. The caret counts
 * 16-bit units and must lie between 0 and the text's length.
 */
using System.Text;
using Garnwick.Engine.Ui;

namespace Garnwick.Engine.Input;

/// <summary>One line being typed: the desktop's touch keyboard. Only one is open at a time.</summary>
public sealed class TextEntry
{
    private const int LongestLine = 1000;

    private string text = "";

    public event Action<string>? Changed;

    public event Action<EntryStatus>? Closed;

    public static TextEntry? Current { get; private set; }

    public EntryStatus Status { get; private set; } = EntryStatus.Cancelled;

    /// <summary>A press on this widget leaves the entry open, and the input method's candidates appear beside it.</summary>
    public Widget? Owner { get; init; }

    /// <summary>In 16-bit units.</summary>
    public int MaxLength { get; init; } = LongestLine;

    public Func<Rune, bool>? Accepts { get; init; }

    /// <summary>Setting it puts the caret at the end and raises nothing.</summary>
    public string Text
    {
        get => text;
        set => (text, Caret, IsAllSelected) = (value, value.Length, false);
    }

    public int Caret { get; private set; }

    public bool IsAllSelected { get; private set; }

    /// <summary>What an input method has under way at the caret.</summary>
    public string Composition { get; private set; } = "";

    public TextEntry Open()
    {
        Current?.Close(EntryStatus.LostFocus);
        // Keys held at this moment would otherwise go on pushing Keyboard's stick until their
        // release arrives.
        Keyboard.ReleaseAll();
        (Current, Status) = (this, EntryStatus.Open);
        return this;
    }

    public void Close(EntryStatus status)
    {
        if (Current != this)
            return;
        // Any ending but a cancel keeps the unfinished composition. It goes in while this entry is
        // still Current, so Changed comes before Closed.
        if (status != EntryStatus.Cancelled && Composition != "")
            Insert(Composition);
        (Current, Status, Composition) = (null, status, "");
        // Raised last, so a handler finds Current empty and may open another entry.
        Faults.Guard(Closed, status);
    }

    internal void Compose(string composition) => Composition = composition;

    internal void Insert(string typed)
    {
        Composition = "";
        // A selected line will be replaced, so its length does not count. With MaxLength 10 and 9
        // units of text, room is 1: a two-unit emoji is skipped, yet a letter after it still fits.
        var room = MaxLength - (IsAllSelected ? 0 : text.Length);
        var accepted = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && Accepts?.Invoke(rune) != false && accepted.Length + rune.Utf16SequenceLength <= room)
                accepted.Append(rune.ToString());
        }

        if (accepted.Length > 0)
            Replace(Caret, Caret, accepted.ToString());
    }

    internal void Press(Key key)
    {
        // The input method uses these keys itself while it composes.
        if (Composition != "")
            return;

        // A step spans a whole surrogate pair: from caret 2, before is 0 behind a pair and 1
        // behind a single unit; at caret 0 it stays 0.
        var before = Caret - (Caret >= 2 && char.IsSurrogatePair(text, Caret - 2) ? 2 : Math.Min(Caret, 1));
        var after = Caret == text.Length ? Caret : Caret + (char.IsSurrogatePair(text, Caret) ? 2 : 1);
        switch (key)
        {
            case Key.Enter: Close(EntryStatus.Done); break;
            case Key.Escape: Close(EntryStatus.Cancelled); break;
            case Key.Backspace: Replace(before, Caret, ""); break;
            case Key.Delete: Replace(Caret, after, ""); break;
            case Key.Left: MoveTo(before); break;
            case Key.Right: MoveTo(after); break;
            case Key.Home: MoveTo(0); break;
            case Key.End: MoveTo(text.Length); break;
            case Key.SelectAll: IsAllSelected = true; break;
            case Key.Paste: Insert(Clipboard.Text); break;
            case Key.Copy: Clipboard.Text = text; break;
            case Key.Cut:
                Clipboard.Text = text;
                Replace(0, text.Length, "");
                break;
        }
    }

    private void MoveTo(int caret) => (Caret, IsAllSelected) = (caret, false);

    private void Replace(int start, int end, string replacement)
    {
        if (IsAllSelected)
            (start, end) = (0, text.Length);
        var earlier = text;
        text = text[..start] + replacement + text[end..];
        MoveTo(start + replacement.Length);
        // Backspace at the start, or pasting the same line over itself, changes nothing and so
        // raises nothing.
        if (text != earlier)
            Faults.Guard(Changed, text);
    }
}

public enum EntryStatus
{
    Open,
    Done,
    Cancelled,
    LostFocus,
}
