namespace Garnwick.Harness.Playing;

/// <summary>What a player can see and reach.</summary>
public static class WidgetSearch
{
    private const float NotchesPerFrame = 0.2f;

    /// <summary>The shown widgets with a name, a path of names (steps may be skipped) or a text; those in front first.</summary>
    public static IEnumerable<Widget> Matches(string query)
    {
        var path = query.Split('/');
        return Shown()
            .Where(widget => Is(widget, query) || (path.Length > 1 && Is(widget, path[^1]) && IsBelow(widget, path.AsSpan(..^1))));
    }

    public static IEnumerable<string> VisibleTexts() => Shown().OfType<Label>().Select(label => label.PlainText).Where(text => text != "");

    public static bool IsPressable(Widget widget) => Obstacle(widget) is null;

    /// <summary>Why a click on the widget's centre would not work, or null when it would.</summary>
    public static string? Obstacle(Widget? widget)
    {
        if (widget is not { IsActive: true })
            return "it is not on screen";
        var target = widget.GetInParent<IPressHandler>() as Widget ?? widget;
        if (target is Button { Interactable: false } or Button { Enabled: false })
            return $"{target.Path} is disabled";
        var hit = Overlay.HitTest(widget.CanvasBounds.Center);
        return hit?.IsWithin(target) == true ? null : $"a click on {widget.Path} lands on {hit?.Path ?? "nothing"}";
    }

    /// <summary>Where and which way to turn the wheel, for a widget that is scrolled out of view.</summary>
    public static (Vector2 Point, float Notches)? WayToScroll(Widget widget)
    {
        for (var view = widget.Parent?.GetInParent<ScrollView>(); view is not null; view = view.Parent?.GetInParent<ScrollView>())
        {
            var gap = widget.CanvasBounds.Center - view.CanvasBounds.Center;
            var (beyond, reach) = view.IsHorizontal ? (gap.X, view.CanvasBounds.Width / 2) : (-gap.Y, view.CanvasBounds.Height / 2);
            if (MathF.Abs(beyond) >= reach && Overlay.Reaches(view))
                return (view.CanvasBounds.Center, -MathF.CopySign(NotchesPerFrame, beyond));
        }

        return null;
    }

    /// <summary>Texts that stick out of their place or hold a character that no font has.</summary>
    public static IEnumerable<string> TextFaults()
    {
        // A machine without a font for these scripts is the player's to mend; the game tells them so.
        var hasAllScripts = Fonts.MissingCharacters.Count == 0 || Fonts.CanDraw("가あ中");
        foreach (var label in Shown().OfType<Label>().Where(label => label.Text != ""))
        {
            if (label.Overflows)
                yield return $"\"{label.PlainText}\" does not fit {label.Path} ({label.Width:0} x {label.Height:0})";
            if (hasAllScripts && !Fonts.CanDraw(label.PlainText))
                yield return $"\"{label.PlainText}\" in {label.Path} has a character that no font has";
        }
    }

    public static IEnumerable<Widget> Shown() => Overlay.Canvases.Reverse().SelectMany(ShownIn).ToList();

    private static IEnumerable<Widget> ShownIn(SceneObject node)
    {
        if (node is Widget { Opacity: <= 0 })
            return [];
        var inside = node.Children.Reverse().Where(child => child.IsActive && child is not Canvas).SelectMany(ShownIn);
        return node is Widget { Visible: true } widget ? inside.Append(widget) : inside;
    }

    private static bool Is(Widget widget, string name) => widget.Name == name || (widget is Label label && label.PlainText == name);

    private static bool IsBelow(SceneObject node, ReadOnlySpan<string> ancestors) =>
        ancestors.IsEmpty || (node.Parent is { } parent && IsBelow(parent, parent.Name == ancestors[^1] ? ancestors[..^1] : ancestors));
}
