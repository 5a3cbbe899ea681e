/*
 * Wraps the opening and closing of a screen in a scale tween: the base class starts it and handles
 * its end, while the subclasses only choose how it eases.
 */
using Garnwick.Client.Framework.Tweening;

namespace Garnwick.Client.Managers;

/// <summary>A screen that grows when it opens and shrinks when it closes.</summary>
public abstract class ScalingScreen : UIBase
{
    public float actionTime = 0.5f;

    public override void OpenUI()
    {
        base.OpenUI();
        Object.LocalScale = Vector3.Zero;
        Shape(ScaleTo(1), opening: true);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        Shape(ScaleTo(0), opening: false).OnCompleted(() =>
        {
            // The screen left the stack before the shrink began; without AutoOpen the object stays
            // active at zero scale.
            if (AutoOpen)
                Object.SetActive(false);
        });
    }

    protected abstract TweenObject Shape(TweenObject tween, bool opening);

    private TweenObject ScaleTo(float scale)
    {
        // Opening during a close must end the shrink first, or two tweens would drive the same
        // scale.
        Tween.Kill(Object);
        return Tween.Scale(Object, scale, actionTime);
    }
}

/// <summary>Scales with an easing kind.</summary>
public sealed class UIScale : ScalingScreen
{
    public EaseType openEase = EaseType.EaseOutBack;
    public EaseType closeEase = EaseType.EaseInBack;

    protected override TweenObject Shape(TweenObject tween, bool opening) => tween.SetEase(opening ? openEase : closeEase);
}

/// <summary>Scales along curves of its own.</summary>
public sealed class UICustomCurve : ScalingScreen
{
    public required Func<float, float> openCurve;
    public required Func<float, float> closeCurve;

    protected override TweenObject Shape(TweenObject tween, bool opening) => tween.SetCurve(opening ? openCurve : closeCurve);
}
