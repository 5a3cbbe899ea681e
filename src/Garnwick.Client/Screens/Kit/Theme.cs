namespace Garnwick.Client.Screens.Kit;

/// <summary>The one spacing scale, in canvas units.</summary>
public static class Gap
{
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 40;
    public const float Huge = 64;
}

/// <summary>The interface's colours.</summary>
public static class Inks
{
    public static readonly Color Outline = Color.Hex(0x3B2417);
    public static readonly Color Text = Color.Hex(0x4D2F1A);
    public static readonly Color Faint = Color.Hex(0x80603C);
    public static readonly Color Cream = Color.Hex(0xFFFBEE);
    public static readonly Color Gold = Color.Hex(0xFFD84F);
    public static readonly Color Green = Color.Hex(0x86DB4F);
    public static readonly Color Blue = Color.Hex(0x5BBEF5);
    public static readonly Color Red = Color.Hex(0xFF6B57);

    /// <summary>Dark enough to read on parchment.</summary>
    public static readonly Color Good = Color.Hex(0x2F7A26);

    /// <inheritdoc cref="Good"/>
    public static readonly Color Bad = Color.Hex(0xBF3026);

    /// <summary>Over whatever is behind a popup.</summary>
    public static readonly Color Dim = Color.Hex(0x1A1008, 0.68f);
}

/// <summary>The text styles. The dark ones are for parchment; the outlined ones for wood, pictures and the world.</summary>
public static class Styles
{
    private const float ThinnestOutline = 4.5f;

    public static readonly TextStyle Heading = new(56, Inks.Text, FontWeight.Heavy);
    public static readonly TextStyle Body = new(44, Inks.Text);
    public static readonly TextStyle Small = new(36, Inks.Faint);

    public static readonly TextStyle Banner = Outlined(104) with { Color = Inks.Gold };
    public static readonly TextStyle Title = Outlined(64);
    public static readonly TextStyle Button = Outlined(52);
    public static readonly TextStyle Light = Outlined(44);
    public static readonly TextStyle LightSmall = Outlined(36);

    public static TextStyle Outlined(float size) => new(size, Inks.Cream, FontWeight.Heavy)
    {
        Outline = MathF.Max(0.1f, ThinnestOutline / size),
        OutlineColor = Inks.Outline,
        Shadow = 0.06f,
        ShadowColor = Inks.Outline,
    };
}
