using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>The common settings of a widget as calls that return it.</summary>
public static class WidgetSettings
{
    public static T Named<T>(this T widget, string name) where T : Widget
    {
        widget.Name = name;
        return widget;
    }

    public static T Hidden<T>(this T widget, bool hidden = true) where T : Widget
    {
        widget.SetActive(!hidden);
        return widget;
    }

    /// <inheritdoc cref="Widget.Blocks"/>
    public static T Blocking<T>(this T widget) where T : Widget => widget.With(each => each.Blocks = true);

    /// <inheritdoc cref="Widget.Clips"/>
    public static T Clipped<T>(this T widget) where T : Widget => widget.With(each => each.Clips = true);

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.With(each => each.Color = color);

    public static T Filled<T>(this T image, float amount, FillDirection direction = FillDirection.Rightwards) where T : Image =>
        image.With(each => (each.FillAmount, each.FillDirection) = (amount, direction));

    /// <inheritdoc cref="Label.Alignment"/>
    public static Label Aligned(this Label label, Vector2 alignment) => label.With(each => each.Alignment = alignment);

    /// <summary>Shrinks instead of wrapping.</summary>
    public static Label OneLine(this Label label) => label.With(each => each.Wraps = false);

    /// <summary>Shows tags as they are written. For anything a player typed.</summary>
    public static Label Literal(this Label label) => label.With(each => each.ReadsMarkup = false);

    public static T OnClick<T>(this T button, Action? action) where T : Button => button.With(each => each.Clicked += action);

    /// <summary>Does anything else to the widget, such as adding children, without ending the chain.</summary>
    public static T With<T>(this T widget, Action<T> change) where T : Widget
    {
        change(widget);
        return widget;
    }
}
