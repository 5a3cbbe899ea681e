using System.Text;

namespace Garnwick.Client.Managers;

/// <summary>What may be typed.</summary>
public enum KeyboardType
{
    Default,
    NumberPad,
}

/// <summary>Text entry without an input field: what is typed is mirrored into a label.</summary>
public sealed class CustomKeyboard : Component
{
    /// <summary>Shows what is typed.</summary>
    public Label? uiTextControll;

    private TextEntry? keyboard;

    private event Action? Done;

    private event Action? Cancelled;

    public string boardString { get; private set; } = "";

    public bool IsOpen => keyboard?.Status == EntryStatus.Open;

    /// <param name="placeholder">Belongs to the keyboard's own input line, which is hidden, so it shows nowhere.</param>
    public void OnKeyboard(string placeholder, KeyboardType type = KeyboardType.Default)
    {
        OnCloseKeyboard();
        keyboard = new TextEntry
        {
            Text = boardString,
            Owner = uiTextControll?.Parent as Widget,
            Accepts = type == KeyboardType.NumberPad ? IsDigit : null,
        }.Open();
    }

    /// <summary>Ends the entry without raising anything. The text stays.</summary>
    public void OnCloseKeyboard()
    {
        var open = keyboard;
        keyboard = null;
        open?.Close(EntryStatus.Cancelled);
    }

    public void ClearMessage()
    {
        keyboard?.Text = "";
        Mirror("", composition: "");
    }

    public string GetKeyboardOutput() => boardString;

    public void SetDoneAction(Action action) => Done += action;

    /// <summary>The action also runs when the entry loses the focus.</summary>
    public void SetCancelAction(Action action) => Cancelled += action;

    /// <summary>The height that the keyboard covers. A desktop's covers nothing.</summary>
    public int GetKeyBoardSize() => 0;

    protected override void OnUpdate()
    {
        if (keyboard is not { } entry)
            return;

        Mirror(entry.Text, entry.Composition);
        if (entry.Status == EntryStatus.Open)
            return;

        keyboard = null;
        (entry.Status == EntryStatus.Done ? Done : Cancelled)?.Invoke();
    }

    protected override void OnDisable() => OnCloseKeyboard();

    private static bool IsDigit(Rune rune) => rune.IsAscii && Rune.IsDigit(rune);

    private void Mirror(string text, string composition)
    {
        boardString = text;
        uiTextControll?.ReadsMarkup = false;
        uiTextControll?.Text = text + composition;
    }
}
