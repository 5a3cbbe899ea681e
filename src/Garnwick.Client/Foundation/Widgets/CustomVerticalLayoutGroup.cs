namespace Garnwick.Client.Foundation.Widgets;

/// <summary>Stacks its widget's shown children when asked, and makes the widget as tall as the stack.</summary>
public sealed class CustomVerticalLayoutGroup : Component
{
    private Routine? pending;

    public enum StartPos
    {
        Top = 0,
        Bottom = 1,
    }

    /// <summary>Only the top and bottom are used.</summary>
    public Insets Padding { get; set; }

    public float Spacing { get; set; }
    public StartPos ChildAlignment { get; set; }
    public bool IsReverse { get; set; }

    /// <summary>Requests that wait for the end of the frame are merged into one.</summary>
    public void CalculateLayoutGroupSize(bool isWaitEndOfFrame)
    {
        if (!isWaitEndOfFrame || !Object.IsActive)
        {
            Calculate();
            return;
        }

        pending?.Stop();
        pending = StartRoutine(CalculateAtFrameEnd());
    }

    public void Calculate()
    {
        var children = Object.Children.OfType<Widget>().Where(child => child.IsActiveSelf);
        var y = Padding.Top;
        foreach (var (index, child) in (IsReverse ? children.Reverse() : children).Index())
        {
            y += index > 0 ? Spacing : 0;
            switch (ChildAlignment)
            {
                case StartPos.Top:
                    Place(child, edge: 1, y: -y);
                    break;
                case StartPos.Bottom:
                    Place(child, edge: 0, y: y);
                    break;
            }

            y += child.Height;
        }

        Object.Require<Widget>().Height = y + Padding.Bottom;
    }

    // A child of an alignment that is neither keeps where it stands, and only takes its room in the stack.
    private static void Place(Widget child, float edge, float y)
    {
        child.SetAnchors(child.AnchorMin with { Y = edge }, child.AnchorMax with { Y = edge });
        child.Pivot = new Vector2(0.5f, edge);
        child.Y = y;
    }

    private IEnumerator<Wait> CalculateAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        Calculate();
    }
}
