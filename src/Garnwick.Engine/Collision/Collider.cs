namespace Garnwick.Engine.Collision;

/// <summary>
/// A shape on the ground; height plays no part. A solid one is a wall unless a <see cref="Body"/> sits on its object or above.
/// When its object has an <see cref="ITriggerListener"/>, it reports what enters and leaves it.
/// </summary>
public abstract class Collider : Component
{
    internal Shape Shape;
    internal CollisionGrid? Grid;
    internal Placement Placement;

    /// <summary>When it came to the cells it is in, among all placings.</summary>
    internal long Placing;
    internal bool IsStale;
    internal bool IsListed;
    internal Role Role;

    /// <summary>Its place in <see cref="Physics.Table"/> while it runs; -1 otherwise.</summary>
    internal int Slot = -1;

    // One delegate for the collider's life: a pooled unit's colliders start and stop with every use, and a new delegate each
    // time would leave a young object hanging from the old scene object for the next collection to chase.
    private readonly Action markStale;

    protected Collider() => markStale = MarkStale;

    /// <summary>A trigger blocks nothing.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>
    /// Turn off for a volume that only watches, such as a unit's sight: no query or other trigger finds it, and it costs less.
    /// </summary>
    public bool IsDetectable { get; set => Change(ref field, value); } = true;

    /// <summary>The layers it reports; by default those that <see cref="Physics.SetSensing"/> gives its own layer.</summary>
    public LayerMask? Senses
    {
        get;
        set
        {
            field = value;
            if (Slot >= 0)
                Physics.Table.State(Slot).Senses = value;
        }
    }

    /// <summary>The fixed steps from one look around to the next. A big volume in no hurry costs less with more.</summary>
    public int SenseInterval { get; init; } = 1;

    /// <summary>From the object to the shape's centre, in local space.</summary>
    public Vector3 Offset { get; set => Change(ref field, value); }

    public Body? Body { get; private set; }

    internal Layer Layer { get; private set; }

    /// <summary>
    /// Null when nobody listens. While it runs, what it overlapped at the last step is in its <see cref="ColliderState"/>, which
    /// starts from this array and hands it back when the run ends, so that a pooled unit's sight does not build a new one each use.
    /// </summary>
    internal Contact[]? Contacts;

    internal override void LayerChanged() => MarkStale();

    internal override void Reparented() => Rebind();

    internal void Rebind()
    {
        Body = Object.GetInParent<Body>();
        Contacts = Object.Get<ITriggerListener>() is null ? null : Contacts ?? new Contact[4];
        if (Slot >= 0)
        {
            Physics.Table.Link(Slot).Body = Body;
            Physics.Table.State(Slot).Listen(Contacts);
        }

        Physics.Enlist(this);
        MarkStale();
    }

    internal void Refresh()
    {
        IsStale = false;
        if (!IsRunning)
            return;
        (Shape, Layer) = (Measure(), Object.Layer);
        ref var state = ref Physics.Table.State(Slot);
        (state.Shape, state.Layer, state.IsTrigger, state.RefreshedAt) = (Shape, Layer.Index, IsTrigger, CollisionGrid.Changes);
    }

    // Listeners and bodies may be attached after the collider on an object that is already awake.
    protected sealed override void OnStart() => Rebind();

    private protected abstract Shape Measure(Vector2 centre, Vector2 right, Vector2 forward);

    private protected void Change<T>(ref T store, T value)
    {
        store = value;
        MarkStale();
    }

    private protected override void RunningChanged()
    {
        if (IsRunning)
        {
            Slot = Physics.Table.Take(this);
            if (IsListed)
                Physics.Rejoin();
            Object.Moved += markStale;
            Rebind();
        }
        else
        {
            Object.Moved -= markStale;
            Grid?.Remove(this);
            Contacts = Physics.Table.Release(Slot) ?? Contacts;
            Slot = -1;
            if (IsListed)
                Physics.Withdraw();
        }
    }

    private Shape Measure()
    {
        ref readonly var world = ref Object.WorldMatrix;
        return Measure(Vector3.Transform(Offset, world).OnGround(), new Vector2(world.M11, world.M13), new Vector2(world.M31, world.M33));
    }

    private void MarkStale()
    {
        if (IsStale || !IsRunning)
            return;
        IsStale = true;
        Physics.AwaitRefresh(this);
    }
}

/// <summary>The turns a collider takes in a step.</summary>
[Flags]
internal enum Role : byte
{
    None = 0,
    Pushed = 1,
    Listening = 2,
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Shape Measure(Vector2 centre, Vector2 right, Vector2 forward) =>
        Shape.Circle(centre, Radius * MathF.Sqrt(MathF.Max(right.LengthSquared(), forward.LengthSquared())));
}

public sealed class BoxCollider : Collider
{
    /// <summary>The size along the object's x and z.</summary>
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    private protected override Shape Measure(Vector2 centre, Vector2 right, Vector2 forward) =>
        Shape.Box(centre, Size * new Vector2(right.Length(), forward.Length()), right.Normalized());
}
