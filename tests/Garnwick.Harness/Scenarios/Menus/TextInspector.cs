using System.Text.RegularExpressions;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Collects what is wrong with the texts on screen, so that one run reports all of it.</summary>
public sealed partial class TextInspector
{
    private const float Leeway = 4;

    public SortedSet<string> Faults { get; } = [];

    public void Inspect(SceneObject screen)
    {
        Faults.UnionWith(WidgetSearch.TextFaults());
        Faults.UnionWith(WidgetSearch.VisibleTexts().Where(text => Raw().IsMatch(text)).Select(text => $"\"{text}\" is raw"));
        foreach (var label in WidgetSearch.Shown().OfType<Label>().Where(label => label.Text != "" && label.IsWithin(screen)))
        {
            if (GroundOf(label) is { } ground && SticksOut(label.CanvasBounds, ground.CanvasBounds))
                Faults.Add($"\"{label.PlainText}\" sticks out of {ground.Path}");
        }
    }

    // A label without a width always fits itself, so it is held against the panel, card or button that it is written on.
    private static Widget? GroundOf(Label label)
    {
        for (var node = label.Parent; label.FitsWidth && node is not (null or ScrollView); node = node.Parent)
        {
            if (node is Image { Sprite: not null, KeepsAspect: false } ground)
                return ground;
        }

        return null;
    }

    private static bool SticksOut(Rect text, Rect ground) => text.Min.X < ground.Min.X - Leeway || text.Max.X > ground.Max.X + Leeway;

    // A key, a placeholder or a tag.
    [GeneratedRegex(@"[A-Za-z]_[A-Za-z0-9]|\{\d\}|</?(color|size|sprite|b)\b")]
    private static partial Regex Raw();
}
