namespace Garnwick.Client.Screens.Common;

/// <summary>Makes the cells of its grid as wide as lets a fixed number of columns fill it, with its own margins and gaps.</summary>
public sealed class GridSlotHorizontalSizeHelper(int fixedColCount, float leftPadding, float rightPadding, float spacing) : Component
{
    protected override void OnStart()
    {
        if (Object is not Widget { Layout: GridLayout grid } widget)
            return;

        var room = widget.Width - (spacing * (fixedColCount - 1)) - leftPadding - rightPadding;
        grid.CellSize = grid.CellSize with { X = room / fixedColCount };
        widget.RebuildLayout();
    }
}

/// <summary>Pads its grid at the sides so that as many columns as fit sit in the middle.</summary>
public sealed class ScreenSizeGridHelper(bool isEndOfFrame = false) : Component
{
    protected override void OnStart() => StartRoutine(Centre());

    private IEnumerator<Wait> Centre()
    {
        if (isEndOfFrame)
            yield return Wait.EndOfFrame;
        if (Object is not Widget { Layout: GridLayout grid } widget)
            yield break;

        var side = MathF.Truncate((widget.Width - grid.CellSize.X) % (grid.CellSize.X + grid.Spacing.X) / 2);
        grid.Padding = grid.Padding with { Left = side, Right = side };
        widget.RebuildLayout();
    }
}
