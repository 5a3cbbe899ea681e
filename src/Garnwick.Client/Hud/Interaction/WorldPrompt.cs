using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Hud;

/// <summary>Something that pops up beside an object of the world, follows it while staying on the screen, and goes when it goes.</summary>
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

    /// <summary>Whether it waits at the screen's edge for an object that has gone past it.</summary>
    protected virtual bool StaysOnScreen => true;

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

        var room = (Size / 2) + new Vector2(Gap.Small);
        Position = new Vector3(StaysOnScreen ? OnScreen(room) : Point, 0);
        Refresh();
    }

    // Clear of the menu and the herd list, which would take the press; then back inside the screen, in case that pushed it off.
    private Vector2 OnScreen(Vector2 room)
    {
        var inside = Vector2.Clamp(Point, room, Overlay.Area.Size - room);
        var clear = MainUI.Instance?.ClearOfFixed(inside, room) ?? inside;
        return Vector2.Clamp(clear, room, Overlay.Area.Size - room);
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
