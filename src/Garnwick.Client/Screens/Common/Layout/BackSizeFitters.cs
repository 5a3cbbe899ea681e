namespace Garnwick.Client.Screens.Common;

/// <summary>Sizes backgrounds to the widget in front of them, plus a margin, once that widget has been laid out.</summary>
public class RectBackSizeFitter(Widget target, params Widget[] backs) : Component
{
    /// <summary>Otherwise it fits them once more a frame later; a text's backgrounds follow it on every frame.</summary>
    public bool OnlyStart { get; init; } = true;

    public bool FitsHorizontal { get; init; } = true;

    public bool FitsVertical { get; init; } = true;

    public Vector2 Margin { get; init; }

    protected virtual Vector2 WantedSize => target.Size + Margin;

    public void CheckSizeFitter()
    {
        var wanted = WantedSize;
        foreach (var back in backs)
            back.Size = new Vector2(FitsHorizontal ? wanted.X : back.Width, FitsVertical ? wanted.Y : back.Height);
    }

    protected override void OnCreate() => target.Fitted(FitsHorizontal, FitsVertical);

    protected override void OnStart() => StartRoutine(Fit());

    /// <summary>When it is not only fitting at the start, whether it goes on after its second fit: a text may change at any time.</summary>
    protected virtual bool KeepsFitting => false;

    private IEnumerator<Wait> Fit()
    {
        yield return Wait.Frame;
        CheckSizeFitter();
        if (OnlyStart)
            yield break;

        do
        {
            yield return Wait.Frame;
            CheckSizeFitter();
        }
        while (KeepsFitting);
    }
}

/// <summary>The same for a text, whose backgrounds have a least size.</summary>
public sealed class TextBackSizeFitter(Label text, params Widget[] backs) : RectBackSizeFitter(text, backs)
{
    public Vector2 Minimum { get; init; }

    protected override bool KeepsFitting => true;

    protected override Vector2 WantedSize => Vector2.Max(base.WantedSize, Minimum);
}
