namespace Garnwick.Client.Managers;

/// <summary>How a language is set. Glyphs are found by the engine; full-width scripts only need more room between lines.</summary>
public sealed record LocalizationFontData(float LineHeight)
{
    private static readonly LocalizationFontData Latin = new(TextStyle.Default.LineHeight);
    private static readonly LocalizationFontData FullWidth = new(1.4f);

    public static LocalizationFontData For(SystemLanguage language) =>
        language is SystemLanguage.Korean or SystemLanguage.Japanese
            or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
            ? FullWidth
            : Latin;
}

/// <summary>Fills its label with the text of a key when it starts.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";

    public void ReloadText()
    {
        if (key.Length > 0 && Object is Label label)
            label.Text = Localized.Text(key);
    }

    protected override void OnStart() => ReloadText();
}

/// <summary>Sets its label the way the language needs when it starts and, if asked, each time it is shown.</summary>
public sealed class LocalizedFont : Component
{
    public bool isActiveCallEnabled;

    public void ReloadFont()
    {
        if (Object is Label label)
            label.Style = label.Style with { LineHeight = LocalizationManager.Instance.GetFont().LineHeight, Color = label.Color };
    }

    protected override void OnStart() => ReloadFont();

    protected override void OnEnable()
    {
        if (isActiveCallEnabled)
            ReloadFont();
    }
}
