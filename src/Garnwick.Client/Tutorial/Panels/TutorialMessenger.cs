/*
 * Runs the speech box of a tutorial or story script. A caller picks the portrait with Set and then
 * waits on Say, which starts Type through DrawMessage, waits for IsEnd and then for a press. Type
 * drives the tween held in typing and raises IsEnd as its last act. Hide ends a line early and
 * clears the box.
 */
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Tutorial;

/// <summary>The speech box. It types a line in real time; a press shows the rest at once.</summary>
public sealed class TutorialMessenger : Component
{
    public const int OldDruid = 0;

    private const float SecondsPerCharacter = 0.045f;
    private const float CenterY = 500;
    private const float TopY = 700;
    private const float BottomY = -250;

    private Tween? typing;

    public required Label textMessage { get; init; }

    public required SceneObject objNext { get; init; }

    public required SceneObject oldDruid { get; init; }

    public required SceneObject druid { get; init; }

    public float endDelayTime { get; set; } = 0.5f;

    public float waitForSecond { get; set; } = 0.03f;

    /// <summary>Nothing is being typed.</summary>
    public bool IsEnd { get; private set; } = true;

    /// <summary>
    /// The cast holds because AddTo puts this component on a widget.
    /// </summary>
    private Widget Box => (Widget)Object;

    /// <summary>Adds a hidden speech box, in the bottom position.</summary>
    public static TutorialMessenger AddTo(Widget parent)
    {
        var box = parent.Box("Messenger").Sized(1170, 440).Pin(Anchor.Center, Anchor.Top, 0, BottomY).Hidden();
        var elder = box.Image(Skin.Get("portrait_olddruid")).Pin(Anchor.TopLeft, Anchor.Bottom, 230, -110).Scaled(-1, 1);
        var player = box.Image(Skin.Get("portrait_druid")).Pin(Anchor.TopRight, Anchor.Bottom, -230, -110).Hidden();
        box.Image(Skin.Frame).Fill();
        var next = box.Icon(Glyphs.Down, 84).Named("Next").At(Anchor.BottomRight, -64, 40);
        return box.Add(new TutorialMessenger
        {
            textMessage = box.Label("", Styles.Body with { Size = 50 }).Named("Line").Fill(92, 72, 130, 72).Aligned(Anchor.Left),
            objNext = next,
            oldDruid = elder,
            druid = player,
        });
    }

    public void Set(int kind)
    {
        // Just one portrait shows at a time: kind 0 the old druid, any other number the druid.
        oldDruid.SetActive(kind == OldDruid);
        druid.SetActive(kind != OldDruid);
    }

    public void Hide()
    {
        // Raising IsEnd along with the kill lets a Say that is still waiting for the line move on.
        typing?.Kill();
        (IsEnd, textMessage.Text) = (true, "");
        Object.SetActive(false);
    }

    public void DrawMessage(string message, bool next)
    {
        objNext.SetActive(false);
        Object.SetActive(true);
        // Lowered before returning, since Say tests it right after this call; a value left true by
        // the last line would end the wait at once.
        IsEnd = false;
        // A Type left from the previous line must be gone before its tween is killed, or it would
        // see the tween done and raise IsEnd during the new line.
        Stop();
        typing?.Kill();
        StartRoutine(Type(message, next));
    }

    /// <summary>Types the line, and ends on a press once the marker for the next one shows.</summary>
    public IEnumerator<Wait> Say(string message)
    {
        DrawMessage(message, next: true);
        yield return Wait.Until(() => IsEnd);
        // The press that completed the typing cannot also end the line: endDelayTime passes first,
        // and Taps.Next looks only from the following frame.
        yield return Wait.For(Taps.Next());
    }

    public void NextOn() => objNext.SetActive(true);

    /// <summary>
    /// Ends the routine but leaves the tween and IsEnd alone, which is why DrawMessage deals with
    /// both itself.
    /// </summary>
    public void Stop() => StopAllRoutines();

    public void SetCenterPosition() => Box.Y = CenterY;

    public void SetTopPosition() => Box.Y = TopY;

    public void SetBottomPosition() => Box.Y = BottomY;

    private IEnumerator<Wait> Type(string message, bool showNext)
    {
        // The press that asked for this line must not cut it short.
        yield return Wait.RealSeconds(waitForSecond);
        // Time grows with length, so 40 characters take 40 * 0.045 = 1.8 seconds.
        typing = textMessage.Typewrite(message, message.Length * SecondsPerCharacter);
        while (!typing.IsDone)
        {
            yield return Wait.Frame;
            if (Pointer.Pressed)
                typing.Kill(complete: true);
        }

        // Reached both when the text runs out and when a press completes it. Presses during this
        // pause are not read.
        yield return Wait.RealSeconds(endDelayTime);
        objNext.SetActive(showNext);
        IsEnd = true;
    }
}
