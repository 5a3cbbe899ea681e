namespace Garnwick.Engine.Input;

/// <summary>The system's clipboard when there is a window, otherwise a private one.</summary>
public static class Clipboard
{
    public static IClipboard Provider { get; set; } = new PrivateClipboard();

    public static string Text
    {
        get => Provider.Text;
        set => Provider.Text = value;
    }

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

public interface IClipboard
{
    string Text { get; set; }
}
