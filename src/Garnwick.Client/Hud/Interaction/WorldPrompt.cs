using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Hud;

/// <summary>Something that pops up beside an object of the world, follows it on the screen, and goes when it goes.</summary>
public abstract class WorldPrompt : Widget
{
    private readonly SceneObject target;

    protected WorldPrompt(string name, SceneObject target, Vector2 shift)
        : base(name)
    {
        (this.target, Shift) = (target, shift);
        Owner = Add(new Behaviour(this));
    }

    public bool IsClosing { get; private set; }

    /// <summary>Where on the canvas it belongs.</summary>
    public Vector2 Point => (WorldFollower.Project(target.Position) ?? -Overlay.Area.Size) + Shift;

    /// <summary>Where it sits from the object's point on the canvas.</summary>
    public Vector2 Shift { get; }

    /// <summary>The owner of its subscriptions.</summary>
    protected Component Owner { get; }

    public void DestroySelf()
    {
        if (IsClosing || IsDestroyed)
            return;

        (IsClosing, IgnoresPointer) = (true, true);
        Shrink().OnComplete(() => Destroy());
    }

    protected abstract void Open();

    protected abstract Tween Shrink();

    protected virtual void Refresh()
    {
    }

    /// <summary>Undoes what <see cref="Open"/> subscribed to beyond the owner's own listeners.</summary>
    protected virtual void Close()
    {
    }

    private void Follow()
    {
        if (!target.IsAlive() || !target.IsActive)
        {
            DestroySelf();
            return;
        }

        // Where the object stands on the screen, even when that is under the menu or past the edge.
        Position = new Vector3(Point, 0);
        Refresh();
    }

    private sealed class Behaviour(WorldPrompt prompt) : Component
    {
        protected override void OnCreate()
        {
            prompt.Open();
            prompt.Follow();
        }

        protected override void OnLateUpdate() => prompt.Follow();

        protected override void OnDestroy() => prompt.Close();
    }
}
