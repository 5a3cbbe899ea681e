using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.FieldObjects;

public static class SpriteFades
{
    /// <summary>Fades every sprite in the tree away over a second.</summary>
    public static void FadeOut(this SceneObject root, float delay, Action onGone)
    {
        foreach (var sprite in root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.TweenAlpha(0, 1).WithDelay(delay);
        Tween.After(delay + 1, onGone, root);
    }
}
