namespace Garnwick.Engine;

/// <summary>
/// A node of the scene tree, with a transform and components. A new object is dormant: nothing in it runs until it is
/// added to the <see cref="Stage"/> or to a parent that is on it, so a whole tree can be wired before any of it wakes.
/// </summary>
public partial class SceneObject(string name = "") : IDestroyable
{
    // Scratch for reordering children, on the game thread only.
    private static readonly HashSet<SceneObject> MovedChildren = new(ReferenceEqualityComparer.Instance);
    private static readonly List<SceneObject> MovedLastFirst = [];

    private ItemArray<SceneObject> children;
    private Layer layer;

    static SceneObject()
    {
        SceneList<SceneObject>.Of = owner => ref owner.children;
        SceneList<Component>.Of = owner => ref owner.components;
    }

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public Layer Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            foreach (var component in Components)
                component.LayerChanged();
        }
    }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public SceneList<SceneObject> Children => new(this);

    /// <summary>
    /// How many widgets with work of their own each frame lie in this subtree, this object included, so that the interface's
    /// frame walk can pass by the many branches that hold none.
    /// </summary>
    internal int AdvancingBelow { get; private set; }

    /// <summary>
    /// Likewise, how many widgets that place their children or take their size from them lie in this subtree, so that the layout
    /// pass can pass by the branches, such as the bars over a crowd, in which it has nothing to do.
    /// </summary>
    internal int LaysOutBelow { get; private set; }

    /// <summary>The children without the cost of a view of them, for the interface's walks over the whole tree every frame.</summary>
    internal int ChildCount => children.Count;

    /// <summary>The template that built this object, when it is the root of a copy.</summary>
    public Template? Source { get; internal set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. Later widgets draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Moves each of these to the last place among its siblings in turn, but for this object's own children in one pass: a list
    /// that puts its hundreds of rows back in order would otherwise shift them all once for each row.
    /// </summary>
    public void MoveToLastSiblings(IReadOnlyList<SceneObject> inOrder)
    {
        foreach (var other in inOrder)
        {
            if (other.Parent != this)
                other.MoveToLastSibling();
        }

        // A child moved twice ends where its last move put it.
        var (moved, lastFirst) = (MovedChildren, MovedLastFirst);
        for (var i = inOrder.Count - 1; i >= 0; i--)
        {
            if (inOrder[i].Parent == this && moved.Add(inOrder[i]))
                lastFirst.Add(inOrder[i]);
        }

        if (lastFirst.Count > 0)
        {
            children.MoveToEnd(moved, lastFirst);
            OnChildrenChanged();
        }

        moved.Clear();
        lastFirst.Clear();
    }

    /// <summary>Attaches <paramref name="child"/> with its local transform unchanged. It wakes if this object is awake.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.SetParent(this);
        return child;
    }

    public SceneObject AddChild(string childName) => AddChild(new SceneObject(childName));

    /// <summary>Moves the object in the tree. With no parent, an object that was on the stage stays on it as a root.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"\"{Path}\" cannot become a child of \"{parent.Path}\".");

        var pose = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var wasOnStage = Root.IsStageRoot;
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            Tally(parent, AdvancingBelow, LaysOutBelow, HearingBelow);
            parent.OnChildrenChanged();
        }
        else if (wasOnStage)
        {
            Stage.Enlist(this);
        }

        InvalidateWorld();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = pose;
        OnParentChanged();
        NotifyReparented();
        RefreshActivity();
    }

    internal SceneObject ChildAt(int index) => children[index];

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Finds a child by a path of names such as "Pivot/Model", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var step in path.Split('/'))
            current = current?.children.Find(child => child.Name == step);
        return current;
    }

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    public void SetLayerOfTree(Layer value)
    {
        Layer = value;
        foreach (var child in children.AsSpan())
            child.SetLayerOfTree(value);
    }

    public override string ToString() => Path;

    /// <summary>A child was added, removed, moved, shown or hidden.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Counts a widget that has started or stopped advancing, wherever it is in the tree.</summary>
    private protected void CountAsAdvancing(bool isAdvancing) => Tally(this, isAdvancing ? 1 : -1, 0, 0);

    /// <summary>Counts a widget that has started or stopped laying out, wherever it is in the tree.</summary>
    private protected void CountAsLayingOut(bool isLayingOut) => Tally(this, 0, isLayingOut ? 1 : -1, 0);

    private static void Tally(SceneObject? from, int advancing, int layingOut, int hearing)
    {
        for (var at = from; at is not null && (advancing, layingOut, hearing) != (0, 0, 0); at = at.Parent)
        {
            (at.AdvancingBelow, at.LaysOutBelow) = (at.AdvancingBelow + advancing, at.LaysOutBelow + layingOut);
            at.HearingBelow += hearing;
        }
    }

    private void Detach()
    {
        if (IsStageRoot)
            Stage.Dismiss(this);
        if (Parent is not { } parent)
            return;
        parent.CountTreeChange();
        parent.children.Remove(this);
        Tally(parent, -AdvancingBelow, -LaysOutBelow, -HearingBelow);
        parent.OnChildrenChanged();
    }

    private void NotifyReparented()
    {
        if (!IsActive)
            return;
        foreach (var component in Components)
            component.Reparented();
        foreach (var child in Children)
            child.NotifyReparented();
    }
}
