namespace Garnwick.Engine;

/// <summary>Behaviour attached to a <see cref="SceneObject"/>. Override the callbacks you need; the others cost nothing.</summary>
public abstract partial class Component : IDestroyable
{
    private SceneObject? owner;
    private List<Routine>? routines;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to an object.");

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>A disabled component gets no per-frame callbacks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Enabled, and on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> at once up to its first wait. The routine ends when the object is hidden or destroyed;
    /// on a hidden object it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => StartRoutine(steps, reusing: null);

    /// <summary>
    /// As <see cref="StartRoutine(IEnumerator{Wait})"/>, in the same routine object as <paramref name="reusing"/> when that one is
    /// over: for a routine started again and again whose last run nobody waits for any more.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, Routine? reusing)
    {
        routines ??= [];
        var routine = reusing?.IsFree(this) == true ? reusing : null;
        if (routine is null)
            routine = new Routine(steps, this, routines);
        else
            routine.Restart(steps);
        if (Object.IsActive && !IsDestroyed)
            routine.Resume();
        else
            routine.Stop();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    public override string ToString() => $"{owner?.Path} ({GetType().Name})";

    /// <summary>Once, inside the call that first makes the object active.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update, after the creator has had its turn to set fields.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After the updates and routines, where animators, timelines and particles advance.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    /// <summary>The game is about to close; every object is still there.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>For the engine's own registries; unlike <see cref="OnEnable"/>, a subclass cannot forget to pass it on.</summary>
    private protected virtual void RunningChanged()
    {
    }

    internal virtual void LayerChanged()
    {
    }

    internal virtual void Reparented()
    {
    }
}
