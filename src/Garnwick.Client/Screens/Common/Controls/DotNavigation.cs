/*
 * Draws one dot per page and tints the current one gold; SetSize has to build the dots before
 * SetIndex can mark one.
 */
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>A row of page dots.</summary>
public sealed class DotNavigation : Widget
{
    private static readonly Color Inactive = Inks.Cream.WithAlpha(0.35f);

    private readonly List<Image> dots = [];

    public DotNavigation()
        : base("Dots") => this.AsRow(Gap.Small).Fitted();

    public int ActiveIndex { get; private set; } = -1;

    public void SetSize(int count)
    {
        DestroyChildren();
        dots.Clear();
        for (var dot = 0; dot < count; dot++)
            dots.Add(this.Image(Skin.Circle).Sized(28).Tinted(Inactive));
    }

    public void SetIndex(int index)
    {
        if (dots.Count == 0)
            return;

        // ActiveIndex starts at -1 and can lie past the end once SetSize has shrunk the row, so
        // the old dot is looked up leniently.
        dots.ElementAtOrDefault(ActiveIndex)?.Color = Inactive;
        ActiveIndex = Math.Clamp(index, 0, dots.Count - 1);
        dots[ActiveIndex].Color = Inks.Gold;
    }
}
