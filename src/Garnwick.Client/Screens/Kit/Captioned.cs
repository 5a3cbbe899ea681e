namespace Garnwick.Client.Screens.Kit;

/// <summary>A picture with a text on it, and sometimes an icon.</summary>
public class Captioned : Image
{
    public Captioned(string name, Sprite? sprite, string text, TextStyle style)
        : base(sprite)
    {
        Name = name;
        Caption = this.Label(text, style).Named("Caption");
    }

    public Label Caption { get; }

    public Image? Picture { get; set; }

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }
}
