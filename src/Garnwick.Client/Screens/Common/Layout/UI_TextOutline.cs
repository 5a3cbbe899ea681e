namespace Garnwick.Client.Screens.Common;

/// <summary>An outline around its label that can be switched on and off. The outline keeps one colour under coloured words.</summary>
public sealed class UI_TextOutline(float size = 1, Color? color = null) : Component
{
    private bool isActive = true;
    private Color outLineColor = color ?? Color.Black;

    /// <summary>The colour of the outline; a change shows at once.</summary>
    public Color OutLineColor
    {
        get => outLineColor;
        set
        {
            outLineColor = value;
            SetActive(isActive);
        }
    }

    public void SetActive(bool active)
    {
        isActive = active;
        var label = Object.Require<Label>();
        label.Style = label.Style with { Outline = active ? size / label.FontSize : 0, OutlineColor = outLineColor };
    }

    protected override void OnCreate() => SetActive(isActive);
}
