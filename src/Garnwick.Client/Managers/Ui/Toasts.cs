using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Framework.Tweening;

namespace Garnwick.Client.Managers;

/// <summary>A message on a plate. It runs in real time, since most are shown while a screen has paused the game.</summary>
public abstract class Toast : Component
{
    internal const float TextWidth = 960;

    protected const float FadeSeconds = 0.5f;

    public required Label Label { get; init; }

    protected Image Plate => (Image)Object;

    /// <summary>A hidden plate that hugs its label and lets the pointer through. The label takes the framework's text style each time it shows.</summary>
    internal static Label BuildPlate(SceneObject parent, string name)
    {
        var label = parent.Plate(name).Hidden().AsRow().Padded(Gap.Large).Fitted().Label("", Styles.Button);
        label.Add(new TextStyleActive { type = TextStyleTypes.Style.New_Style_1 });
        return label;
    }

    /// <summary>Shows the text at full strength; whatever this toast was doing stops.</summary>
    protected void Show(string text, Vector2 position)
    {
        StopTweens();
        Plate.SetActive(true);
        (Label.Text, Plate.Offset, Plate.Alpha, Label.Alpha) = (text, position, 1, 1);
        Plate.RebuildLayout();
    }

    /// <summary>Fades in, and out again after <paramref name="fadeOutAt"/> seconds; hidden once <paramref name="lastOut"/> has gone.</summary>
    protected void FadeInAndOut(float fadeOutAt, Graphic lastOut, Action? ended = null)
    {
        StopTweens();
        foreach (var graphic in (Graphic[])[Plate, Label])
        {
            graphic.Alpha = 0;
            Tween.Fade(graphic, 1, FadeSeconds);
        }

        FadeOut(fadeOutAt, lastOut, ended);
    }

    protected void FadeOut(float after, Graphic lastOut, Action? ended)
    {
        foreach (var graphic in (Graphic[])[Plate, Label])
        {
            var fade = Tween.Fade(graphic, 0, FadeSeconds).SetDelay(after);
            if (graphic == lastOut)
                fade.OnCompleted(() => Hide(ended));
        }
    }

    protected void Hide(Action? ended)
    {
        Plate.SetActive(false);
        ended?.Invoke();
    }

    protected void StopTweens()
    {
        Tween.Kill(Plate);
        Tween.Kill(Label);
    }
}

/// <summary>One of the pooled toasts. It is busy for as long as it is active.</summary>
public sealed class UIToast : Toast
{
    private const float LifeSeconds = 1;

    public static UIToast Build(SceneObject canvas)
    {
        var label = BuildPlate(canvas, nameof(UIToast)).Wide(TextWidth);
        return label.Parent!.Add(new UIToast { Label = label });
    }

    public void StartToast(string text, Vector2 pos)
    {
        Show(text, pos);
        FadeInAndOut(LifeSeconds, lastOut: Plate);
    }
}

/// <summary>A one-line banner: it fades when it fits the screen, and scrolls across it when it does not.</summary>
public sealed class TextToast : Toast
{
    private const float ReferenceHeight = 1920;
    private const float HoldSeconds = 2;
    private const float SecondsPerUnit = 0.02f;

    private Vector2 screenSize;

    /// <summary>The banner is its text alone, with nothing drawn under it.</summary>
    public static TextToast Build(SceneObject canvas)
    {
        var label = BuildPlate(canvas, nameof(TextToast)).OneLine();
        var banner = (Image)label.Parent!;
        banner.Sprite = null;
        return banner.Add(new TextToast { Label = label });
    }

    public float GetTextWidth() => Label.Width;

    public void StartToast(string text, Vector3 pos, Vector2 canvasRect)
    {
        screenSize = canvasRect;
        Show(text, new Vector2(pos.X, pos.Y * canvasRect.Y / ReferenceHeight));
    }

    public void ShowAction(Action? ended)
    {
        var width = GetTextWidth();
        var edge = (screenSize.X + width) / 2;
        if (width > screenSize.X)
        {
            Plate.X = edge;
            Tween.AnchoredMove(Plate, new Vector3(-edge, Plate.Y, 0), width * SecondsPerUnit).OnCompleted(() => Hide(ended));
        }
        else
        {
            FadeInAndOut(HoldSeconds, lastOut: Label, ended);
        }
    }
}
