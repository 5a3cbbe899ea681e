namespace Garnwick.Engine.Rendering;

/// <summary>The passes of a world frame, back to front. Within one, drawables go by order and then far to near.</summary>
public enum SortLayer
{
    Ground,

    /// <summary>Flat things on the ground: shadows, rings, warnings.</summary>
    Decal,
    Standing,

    /// <summary>Over everything that stands, but still under the light map.</summary>
    Above,

    /// <summary>Over the light map, so as bright by night as by day.</summary>
    Glow,
}

/// <summary>
/// Something a camera draws. Inside a <see cref="SortingGroup"/> of the same sort layer it is drawn as part of that group.
/// </summary>
public abstract class Drawable : Component
{
    // By layer, so that a camera passes over only what it may show: the minimap's few icons lie among a field's thousand things.
    private static readonly List<Drawable>[] Loose = [.. Enumerable.Range(0, Layer.Capacity).Select(_ => new List<Drawable>())];

    // Beside each list, where its drawables stand and how far they reach, so that a camera's cull reads one small array and
    // touches a drawable only once it is in view or has moved: most of a field's scenery never does.
    private static readonly Spot[][] Spots = [.. Enumerable.Range(0, Layer.Capacity).Select(_ => new Spot[64])];
    private static int created;

    private SortingGroup? group;
    private int looseIndex = -1;
    private int looseLayer;

    // The next loose drawable on the same object: the object tells them of its moves itself, which costs nothing to join.
    private Drawable? nextOnObject;

    public SortLayer SortLayer
    {
        get;
        set
        {
            field = value;
            Rehome();
        }
    } = SortLayer.Standing;

    public int Order
    {
        get;
        set
        {
            field = value;
            group?.Resort();
        }
    }

    /// <summary>World units by which this sorts nearer to the camera than it stands.</summary>
    public float DepthBias { get; set; }

    /// <summary>How far from its position it can reach, in world units; infinite for what is never culled.</summary>
    public abstract float Reach { get; }

    /// <summary>The running drawables that belong to no group, by the index of their object's layer.</summary>
    internal static ReadOnlySpan<List<Drawable>> ByLayer => Loose;

    /// <summary>The places of <see cref="ByLayer"/>'s drawables of one layer, in the same order.</summary>
    internal static Span<Spot> SpotsOf(int layer) => Spots[layer].AsSpan(0, Loose[layer].Count);

    internal static int LooseCount { get; private set; }

    /// <summary>Settles ties, so that equals never swap places between frames.</summary>
    internal int Serial { get; } = created++;

    internal bool IsLoose => looseIndex >= 0;

    /// <summary>
    /// Whether <see cref="Reach"/> changes only with the object's place, scale and turn, and with what calls
    /// <see cref="ReachChanged"/>; otherwise it is asked again every frame.
    /// </summary>
    private protected virtual bool ReachFollowsObject => false;

    public abstract void Draw(DrawContext context);

    /// <summary>Reads the place and reach of a drawable whose spot is stale.</summary>
    internal void Refresh(ref Spot spot) =>
        spot = new Spot(Object.WorldMatrix.Translation, Reach, IsStale: !ReachFollowsObject);

    /// <summary>Its object has moved, and with it everything on it and below it.</summary>
    internal static void Moved(Drawable first)
    {
        for (var drawable = first; drawable is not null; drawable = drawable.nextOnObject)
            drawable.ReachChanged();
    }

    private protected void ReachChanged()
    {
        if (looseIndex >= 0)
            Spots[looseLayer][looseIndex].IsStale = true;
    }

    internal override void Reparented() => Rehome();

    internal override void LayerChanged()
    {
        if (looseIndex < 0 || looseLayer == Object.Layer.Index)
            return;
        Unlist();
        List();
    }

    internal void Rehome()
    {
        var home = IsRunning ? FindGroup() : null;
        if (home != group)
        {
            group?.Release(this);
            home?.Adopt(this);
            group = home;
        }

        var loose = IsRunning && home is null;
        if (loose && looseIndex < 0)
            List();
        else if (!loose && looseIndex >= 0)
            Unlist();
    }

    private void List()
    {
        var list = Loose[looseLayer = Object.Layer.Index];
        looseIndex = list.Count;
        list.Add(this);
        ref var spots = ref Spots[looseLayer];
        if (spots.Length < list.Count)
            Array.Resize(ref spots, 2 * list.Count);
        spots[looseIndex] = new Spot(default, 0, IsStale: true);
        (nextOnObject, Object.LooseDrawables) = (Object.LooseDrawables, this);
        LooseCount++;
    }

    private void Unlist()
    {
        var (list, spots) = (Loose[looseLayer], Spots[looseLayer]);
        (list[looseIndex] = list[^1]).looseIndex = looseIndex;
        spots[looseIndex] = spots[list.Count - 1];
        list.RemoveAt(list.Count - 1);
        if (Object.LooseDrawables == this)
            Object.LooseDrawables = nextOnObject;
        for (var before = Object.LooseDrawables; before is not null; before = before.nextOnObject)
        {
            if (before.nextOnObject == this)
                before.nextOnObject = nextOnObject;
        }

        nextOnObject = null;
        looseIndex = -1;
        LooseCount--;
    }

    private protected override void RunningChanged() => Rehome();

    /// <summary>Where a loose drawable stood and how far it reached when last read; stale once it has moved since.</summary>
    internal record struct Spot(Vector3 Centre, float Reach, bool IsStale);

    private SortingGroup? FindGroup() =>
        (this is SortingGroup ? Object.Parent : Object)?.GetInParent<SortingGroup>() is { } found && found.SortLayer == SortLayer
            ? found
            : null;
}
