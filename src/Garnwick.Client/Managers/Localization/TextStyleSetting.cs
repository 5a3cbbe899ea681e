using System.Text.Json;
using Garnwick.Core.Content;

namespace Garnwick.Client.Managers;

/// <summary>The named styles; each value is the hash code of an entry of the settings.</summary>
public static class TextStyleTypes
{
    public enum Style
    {
        New_Style_1 = 9630,
    }
}

/// <summary>
/// One named text style: a weight for labels that read markup and one for plain labels. The colour is red, green, blue and
/// alpha from 0 to 1.
/// </summary>
public sealed record StyleObject(int hashCode, string name, FontWeight proFont, FontWeight font, int fontSize, float[] color);

/// <summary>The named text styles.</summary>
public sealed class TextStyleSetting
{
    public const string ResourcePath = "TaliqTextStyle/TextStyleSetting";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    public List<StyleObject> listStyleObjects = [];

    /// <summary>The shipped styles, or none when they are missing.</summary>
    public static TextStyleSetting Instance => field ??= Load(ContentFolder.Shipped);

    public static List<StyleObject> StyleObjects => Instance.listStyleObjects;

    public static StyleObject? FindStyleObjectToHashCode(int hashCode) => StyleObjects.Find(style => style.hashCode == hashCode);

    public static void OnLoadData(TextStyleSetting target) => Instance.listStyleObjects = target.listStyleObjects;

    /// <exception cref="InvalidDataException">The styles are not of the expected shape.</exception>
    public static TextStyleSetting Load(ITextAssetReader assets)
    {
        if (assets.Read(ResourcePath) is not { } text)
            return new();

        try
        {
            return JsonSerializer.Deserialize<TextStyleSetting>(text, Options) ?? new();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The text styles {ResourcePath} cannot be read: {error.Message}", error);
        }
    }

    public void OnSaveData() => listStyleObjects = StyleObjects;
}

/// <summary>Gives its label a named style each time it is shown. An unknown style leaves text of no weight, in white.</summary>
public sealed class TextStyleActive : Component
{
    public TextStyleTypes.Style type;
    public bool activeFont = true;
    public bool activeFontSize = true;
    public bool activeColor = true;
    public Label? richText;
    public Label? plainText;

    public void ActiveStyle(StyleObject? style)
    {
        if (CheckRichText())
            ActiveRichText(style);
        else
            ActivePlainText(style);
    }

    /// <summary>Finds the labels on this object unless they were given; true when one reads markup.</summary>
    public bool CheckRichText()
    {
        if (richText is null && plainText is null)
            (richText, plainText) = (GetRichText(), GetPlainText());
        return richText is not null;
    }

    public void ActiveRichText(StyleObject? style) => Apply(richText, style, style?.proFont);

    public void ActivePlainText(StyleObject? style) => Apply(plainText, style, style?.font);

    public Label? GetRichText() => Object is Label { ReadsMarkup: true } label ? label : null;

    public Label? GetPlainText() => Object is Label { ReadsMarkup: false } label ? label : null;

    protected override void OnEnable() => ActiveStyle(TextStyleSetting.FindStyleObjectToHashCode((int)type));

    // A label's size is also the largest it shrinks from when its text does not fit.
    private void Apply(Label? label, StyleObject? style, FontWeight? weight)
    {
        if (label is null)
            return;

        label.Style = style is null ? label.Style with { Weight = FontWeight.Regular, Color = Color.White } : label.Style with
        {
            Weight = activeFont ? weight!.Value : label.Style.Weight,
            Size = activeFontSize ? style.fontSize : label.FontSize,
            Color = activeColor && style.color is [var r, var g, var b, var a] ? new Color(r, g, b, a) : label.Color,
        };
    }
}
