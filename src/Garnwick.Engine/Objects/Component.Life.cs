/*
 * Moves a component through its life: attached, created once its object is active, enabled,
 * started, disabled and finished. The flags record which steps are behind it, and SyncRunning
 * compares them with IsRunning, so a call that finds nothing changed does nothing. CreateIfActive
 * has to come before SyncRunning, since a component that was not created cannot run. Callbacks go
 * through Call, which reports what they throw, so one failing component does not stop its caller's
 * loop.
 */
namespace Garnwick.Engine;

public abstract partial class Component
{
    private bool isCreated;
    private bool isStarted;
    private bool isFinishing;

    /// <summary>Counts enablings, so that a per-frame list can tell a live entry from one left by an earlier enabling.</summary>
    internal int RunId { get; private set; }

    void IDestroyable.DestroyNow()
    {
        Finish();
        owner?.Remove(this);
    }

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} is already attached.");
        owner = target;
    }

    internal void CreateIfActive()
    {
        if (isCreated || isFinishing || !Object.IsActive)
            return;
        isCreated = true;
        Call(Callback.Create);
    }

    internal void SyncRunning()
    {
        var shouldRun = isCreated && Enabled && !isFinishing && Object.IsActive;
        if (shouldRun == IsRunning)
            return;

        // The state changes before the callback, so one that switches Enabled re-enters here and
        // compares against the current value.
        IsRunning = shouldRun;
        RunId++;
        RunningChanged();
        // Only a started component rejoins at once; the first run waits for Start.
        if (shouldRun && isStarted)
            ComponentSchedule.Join(this);
        else if (shouldRun)
            ComponentSchedule.AwaitStart(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Start()
    {
        // One disabled while it waited stays unstarted, so its next enabling queues it again.
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        ComponentSchedule.Join(this);
        Call(Callback.Start);
    }

    internal void Finish()
    {
        if (isFinishing)
            return;
        // Set first, so that SyncRunning disables a running component before its destroy callback,
        // and a callback that destroys it again returns above.
        isFinishing = true;
        SyncRunning();
        if (isCreated)
            Call(Callback.Destroy);
        StopAllRoutines();
        IsDestroyed = true;
    }

    internal void Call(Callback callback, bool flag = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.FixedUpdate: OnFixedUpdate(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.Animate: OnAnimate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Pause: OnPause(flag); break;
                case Callback.Focus: OnFocus(flag); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            Faults.Report(error, $"{callback} of {this}");
        }
    }
}

internal enum Callback
{
    Create,
    Enable,
    Start,
    FixedUpdate,
    Update,
    Animate,
    LateUpdate,
    Disable,
    Destroy,
    Pause,
    Focus,
    Quit,
}
