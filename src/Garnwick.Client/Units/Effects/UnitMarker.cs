/*
 * Floats a word over a unit for 0.9 seconds. The constructor builds the widget tree, with the
 * label, a placing effect and a self-destruct timer, and hangs this component on the root so that
 * OnStart can animate the label. SetTarget passes the unit's position and the lift on to the
 * placing effect.
 */
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Foundation.Widgets;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Units.Effects;

/// <summary>A word that pops up over a unit and floats away.</summary>
public sealed class UnitMarker : Component
{
    private const float Seconds = 0.9f;
    private const float Height = 220;
    private const float Rise = 90;

    private readonly UIEffectAni place;
    private readonly Label word;

    public UnitMarker(string name, string text, Color color)
    {
        var root = new Widget(name).Sized(0, 0).At(Anchor.BottomLeft);
        var mark = root.Box("Mark");
        word = mark.Label(text, Styles.Outlined(50)).Tinted(color).Scaled(0);
        place = root.Add(new UIEffectAni(mark, Height));
        root.Add(new AutoDestroy(Seconds));
        root.Add(this);
    }

    /// <param name="lift">In canvas units.</param>
    public void SetTarget(SceneObject unit, Vector3 lift) => place.SetSpawnPosition(unit.Position, lift);

    protected override void OnStart()
    {
        word.TweenScale(Vector3.One, 0.2f).WithEase(Ease.OutBack);
        word.TweenY(Rise, Seconds);
        // The fade waits 0.6 s and takes 0.3 s, so it ends at 0.9 s, together with the rise.
        word.TweenOpacity(0, Seconds / 3).WithDelay(Seconds * 2 / 3);
    }
}
