using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Units.Effects;

/// <summary>A word that pops up over a unit and floats away.</summary>
public sealed class UnitMarker : Component
{
    private const float Seconds = 0.9f;
    private const float Rise = 90;

    // Lifts are counted in steps of this many world units.
    private const float LiftStep = 0.5f;

    private readonly WorldFollower follower = new();
    private readonly Label word;

    public UnitMarker(string name, string text, Color color)
    {
        follower.Name = name;
        follower.Add(this);
        word = follower.Label(text, Styles.Outlined(50)).Tinted(color);
    }

    public void SetTarget(SceneObject unit, Vector3 lift) => (follower.Target, follower.WorldOffset) = (unit, lift * LiftStep);

    protected override void OnStart()
    {
        word.LocalScale = new Vector3(0.4f);
        word.TweenScale(Vector3.One, 0.2f).WithEase(Ease.OutBack);
        word.TweenY(Rise, Seconds);
        word.TweenOpacity(0, Seconds / 3).WithDelay(Seconds * 2 / 3);
        Object.Destroy(Seconds);
    }
}
