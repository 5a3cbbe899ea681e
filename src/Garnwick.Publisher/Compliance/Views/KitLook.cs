using Garnwick.Engine.Assets;

namespace Garnwick.Publisher.Compliance;

/// <summary>The kit's plain look. It is an official notice, so it does not dress as the game.</summary>
internal static class KitLook
{
    public const float Gap = 40;

    public static readonly Color Accent = Color.Hex(0x2f8f5b);
    public static readonly Color Pale = Color.Hex(0xe9eeeb);
    public static readonly Color Dark = Color.Hex(0x1d2622);
    public static readonly TextStyle Heading = new(58, Color.Hex(0x1d2622));
    public static readonly TextStyle Body = Heading with { Size = 44, Weight = FontWeight.Regular, LineHeight = 1.5f };
    public static readonly TextStyle Hint = Body with { Size = 36, Color = Color.Hex(0x66736c) };
    public static readonly TextStyle Light = Body with { Color = Color.White };

    private static Sprite Rounded => SpriteLibrary.Shipped.Get(Atlases.Ui, "notice_card");

    /// <summary>A column that grows with what is put in it.</summary>
    public static Image Card(this Widget parent, Color color, float width = 1060, float padding = 64) =>
        parent.Image(Rounded).Tinted(color).Wide(width).AsColumn(Gap, stretch: true).Padded(padding).Fitted(width: false);

    /// <summary>The service can send any text, so none is read as markup.</summary>
    public static Label Words(this Widget parent, string text, TextStyle style, Vector2? alignment = null) =>
        parent.Label(text, style).Literal().Aligned(alignment ?? Anchor.Center);

    public static Widget Buttons(this Widget card) => card.Box("Buttons").Tall(130).AsRow(Gap, Anchor.Center, stretch: true);

    public static Button Choice(this Widget row, string name, string caption, Action onClick, bool isMain = false)
    {
        var button = row.Button(name, Rounded, onClick).Tinted(isMain ? Accent : Pale).Growing();
        button.Caption = button.Words(caption, Heading with { Size = 48, Color = isMain ? Color.White : Heading.Color }).Fill(Gap, 0);
        return button;
    }

    public static TextInput Entry(this Widget card, string name, string placeholder)
    {
        var field = card.AddChild(new TextInput(name, Rounded, Body)).Tinted(Pale).Tall(130);
        field.Placeholder.Text = placeholder;
        return field;
    }

    /// <summary>Covers its parent, stops the pointer and asks for patience.</summary>
    public static Widget WaitLayer(this Widget parent)
    {
        var layer = parent.Solid(Color.Black.WithAlpha(0.4f)).Named("Wait").Fill().Blocking().Hidden();
        layer.Card(Dark, 420).Words("请稍候…", Light);
        return layer;
    }
}
