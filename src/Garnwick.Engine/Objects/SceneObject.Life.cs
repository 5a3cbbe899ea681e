namespace Garnwick.Engine;

public partial class SceneObject
{
    // Waking can nest (a callback shows another object), and pools toggle objects every frame, so the lists are reused.
    private static readonly Stack<List<Component>> SpareLists = [];

    private bool isDying;

    /// <summary>The object's own switch. Build a hidden object with <c>IsActiveSelf = false</c>.</summary>
    public bool IsActiveSelf
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether the object is on the stage with its own switch and all its ancestors' on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A root with this set survives scene loads.</summary>
    public bool IsPersistent { get; set; }

    internal bool IsStageRoot { get; set; }

    /// <summary>
    /// Counts what has turned an object in this tree on or off, or taken one out of it, for whatever keeps between frames
    /// what it found there.
    /// </summary>
    internal int TreeChanges { get; private set; }

    public void SetActive(bool active) => IsActiveSelf = active;

    /// <summary>Destroys the tree after this frame is drawn, or after a delay of game time. Until then it stays usable.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    public void DestroyChildren()
    {
        foreach (var child in children.AsSpan())
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (isDying)
            return;

        isDying = true;
        RefreshActivity();

        // A destroy callback may move a child to safety, such as back into its pool.
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
        {
            if (component.Object.IsWithin(this))
                component.Finish();
        }

        Detach();
        Parent = null;
        foreach (var each in SelfAndDescendants())
            each.isDying = each.IsDestroyed = true;
    }

    private void CountTreeChange()
    {
        for (var at = this; at is not null; at = at.Parent)
            at.TreeChanges++;
    }

    /// <summary><see cref="IsActive"/> has changed. Runs before any component hears of it, so it must not change the tree.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    // All of a tree is created before any of it is enabled, and all of it can be found from the first callback on.
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> trees)
    {
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var tree in trees)
            tree.UpdateActiveFlags(affected, isTop: true);
        foreach (var component in affected)
            component.CreateIfActive();
        foreach (var component in affected)
            component.SyncRunning();
        affected.Clear();
        SpareLists.Push(affected);
    }

    internal void RefreshActivity() => RefreshActivity([this]);

    // What turns over below the top was counted there, on its way up.
    private void UpdateActiveFlags(List<Component> affected, bool isTop)
    {
        var active = IsActiveSelf && !isDying && (Parent?.IsActive ?? IsStageRoot);
        if (active == IsActive)
            return;

        IsActive = active;

        if (isTop)
            CountTreeChange();
        else
            TreeChanges++;
        OnActivityChanged();
        foreach (var component in components.AsSpan())
        {
            if (!active)
                component.StopAllRoutines();
            affected.Add(component);
        }

        foreach (var child in children.AsSpan())
            child.UpdateActiveFlags(affected, isTop: false);
    }
}
