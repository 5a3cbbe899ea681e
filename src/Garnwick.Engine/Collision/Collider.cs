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
                Physics.Table.Sensing(Slot).Senses = value;
        }
    }

    /// <summary>The fixed steps from one look around to the next. A big volume in no hurry costs less with more.</summary>
    public int SenseInterval { get; init; } = 1;

    /// <summary>From the object to the shape's centre, in local space.</summary>
    public Vector3 Offset { get; set => Change(ref field, value); }

    public Body? Body { get; private set; }

    internal Layer Layer { get; private set; }

    /// <summary>
    /// What it overlapped at the last step, in the first <see cref="ContactCount"/> places; null when nobody listens. An array
    /// of its own rather than a list, so that looking at it costs one trip through memory, not two.
    /// </summary>
    internal Contact[]? Contacts;

    internal int ContactCount;

    internal override void LayerChanged() => MarkStale();

    internal override void Reparented() => Rebind();

    internal void Rebind()
    {
        Body = Object.GetInParent<Body>();
        if (Slot >= 0)
            Physics.Table.Link(Slot).Body = Body;
        if (Object.Get<ITriggerListener>() is null)
            (Contacts, ContactCount) = (null, 0);
        else
            Contacts ??= new Contact[4];
        Physics.Enlist(this);
        MarkStale();
    }

    internal void AddContact(Contact contact)
    {
        if (ContactCount == Contacts!.Length)
            Array.Resize(ref Contacts, ContactCount * 2);
        Contacts[ContactCount++] = contact;
    }

    // A crowd that has moved on should not leave the list as long as the crowd was: the next look would still find each
    // sensor's few contacts at the head of an array of its own, pages apart from the others'.
    internal void TrimContacts()
    {
        if (Contacts!.Length > 16 && ContactCount <= Contacts.Length / 8)
            Array.Resize(ref Contacts, Contacts.Length / 4);
    }

    internal void Refresh()
    {
        IsStale = false;
        if (!IsRunning)
            return;
        (Shape, Layer) = (Measure(), Object.Layer);
        ref var sensing = ref Physics.Table.Sensing(Slot);
        (sensing.Shape, sensing.Layer, sensing.IsTrigger, sensing.RefreshedAt) = (Shape, Layer.Index, IsTrigger, CollisionGrid.Changes);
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
        ContactCount = 0;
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
            Physics.Table.Release(Slot);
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

    /// <summary>Another collider in one of its runs, by the slot it holds for that run; while the run lasts, the table names it.</summary>
    internal readonly record struct Contact(int Slot, int Run);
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
