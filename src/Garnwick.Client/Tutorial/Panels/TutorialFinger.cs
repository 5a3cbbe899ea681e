/*
 * Shows a pressing finger by swapping the sprite of a single image. AddTo builds the point, the
 * image and the frames; OnEnable starts the loop and OnDisable stops it, so each showing begins
 * again at the first frame.
 */
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Tutorial;

public readonly record struct FingerFrame(Sprite Sprite, float Duration);

/// <summary>A finger that keeps pressing, in real time.</summary>
public sealed class TutorialFinger : Component
{
    public Image? imageFinger { get; set; }

    public IReadOnlyList<FingerFrame> animInfo { get; init; } = [];

    /// <summary>Adds a point, at the parent's centre, that a finger presses.</summary>
    public static Widget AddTo(Widget parent)
    {
        var point = parent.Box("Finger").Sized(0).Floating();
        var raised = Skin.Get("finger_up");
        point.Image(raised).At(Anchor.TopLeft, -90, 70);
        // Added after the image, because OnEnable looks for one among the children.
        point.Add(new TutorialFinger
        {
            animInfo = [new(raised, 0.45f), new(Skin.Get("finger_down"), 0.12f), new(Skin.Get("finger_ring"), 0.23f)],
        });
        return point;
    }

    protected override void OnEnable()
    {
        imageFinger ??= Object.GetInChildren<Image>();
        if (imageFinger is not null && animInfo.Count > 0)
            StartRoutine(Loop(imageFinger));
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> Loop(Image image)
    {
        // With three frames i runs 0, 1, 2, 0, and a round lasts 0.45 + 0.12 + 0.23 = 0.8 seconds.
        // OnEnable's count check keeps an empty list away from the index and the modulo.
        for (var i = 0; ; i = (i + 1) % animInfo.Count)
        {
            image.Sprite = animInfo[i].Sprite;
            yield return Wait.RealSeconds(animInfo[i].Duration);
        }
    }
}
