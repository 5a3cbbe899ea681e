namespace Garnwick.Client.Screens.Kit;

/// <summary>
/// An arrow under a list that bobs while more of the list lies below, so that a row cut off by the edge reads as more to
/// come and not as a list that ends there.
/// </summary>
public sealed class MoreBelow(ScrollView view, Widget arrow) : Component
{
    // Its height, and how far and how often the arrow bobs in it.
    private const float Strip = 84;
    private const float Bob = 8;
    private const float BobsPerSecond = 1.2f;

    /// <summary>Takes a strip off the foot of the list's frame, which fills its own parent, and puts the arrow there, over nothing.</summary>
    public static ScrollView AddTo(ScrollView view)
    {
        var frame = ((Widget)view.Parent!).Fill(0, 0, 0, Strip);
        var arrow = ((Widget)frame.Parent!).Plate("MoreBelow").Sized(112, Strip - Gap.Small).At(Anchor.Bottom);
        arrow.Image(Glyphs.Down).Sized(48).At(Anchor.Center);
        frame.Add(new MoreBelow(view, arrow));
        return view;
    }

    protected override void OnLateUpdate()
    {
        // The list may be shown in a paused field, so it bobs on real time.
        arrow.Opacity = view.MaxScrolled - view.Scrolled > 1 ? 1 : 0;
        arrow.Offset = new Vector2(arrow.Offset.X, Bob * (MathF.Sin(Time.RealNow * BobsPerSecond * MathF.Tau) - 1) / 2);
    }
}
