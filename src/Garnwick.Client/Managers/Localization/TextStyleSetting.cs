using Garnwick.Core.Settings;

namespace Garnwick.Client.Managers;

/// <summary>The named styles; each value is the hash code of an entry of the settings.</summary>
public static class TextStyleTypes
{
    public enum Style
    {
        New_Style_1 = 9630,
    }
}

/// <summary>One named text style. The colour is red, green, blue and alpha from 0 to 1.</summary>
public sealed record StyleObject(int hashCode, string name, FontWeight font, int fontSize, float[] color);

/// <summary>The named text styles ("textStyles.json").</summary>
public sealed class TextStyleSetting
{
    public List<StyleObject> listStyleObjects = [];

    public static TextStyleSetting Instance => field ??= SettingsFiles.Current.Load<TextStyleSetting>("textStyles");

    public static List<StyleObject> StyleObjects => Instance.listStyleObjects;

    public static StyleObject? FindStyleObjectToHashCode(int hashCode) => StyleObjects.Find(style => style.hashCode == hashCode);

    public static void OnLoadData(TextStyleSetting target) => Instance.listStyleObjects = target.listStyleObjects;

    public void OnSaveData() => listStyleObjects = StyleObjects;
}

/// <summary>Gives its label a named style each time it is shown. An unknown style leaves plain white text.</summary>
public sealed class TextStyleActive : Component
{
    public TextStyleTypes.Style type;
    public bool activeFont = true;
    public bool activeFontSize = true;
    public bool activeColor = true;

    public void ActiveStyle(StyleObject? style)
    {
        if (Object is not Label label)
            return;

        label.Style = style is null ? label.Style with { Weight = FontWeight.Regular, Color = Color.White } : label.Style with
        {
            Weight = activeFont ? style.font : label.Style.Weight,
            Size = activeFontSize ? style.fontSize : label.FontSize,
            Color = activeColor && style.color is [var r, var g, var b, var a] ? new Color(r, g, b, a) : label.Color,
        };
    }

    protected override void OnEnable() => ActiveStyle(TextStyleSetting.FindStyleObjectToHashCode((int)type));
}
