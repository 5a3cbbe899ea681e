namespace Garnwick.Engine.Collision;

/// <summary>
/// The running colliders by slot. What the step asks of a collider that it only meets in the grid lives here, side by side,
/// so that a crowd's worth of them is read from a few cache lines instead of from objects all over memory.
/// </summary>
internal sealed class ColliderTable
{
    private static int runs;

    private Collider?[] colliders = new Collider?[64];
    private Link[] links = new Link[64];
    private ColliderState[] states = new ColliderState[64];
    private readonly Stack<int> free = [];
    private int used;

    public Collider this[int slot] => colliders[slot]!;

    public ref Link Link(int slot) => ref links[slot];

    public ref ColliderState State(int slot) => ref states[slot];

    /// <summary>A slot for one run of the collider; its mark tells this run from any other that held the slot.</summary>
    public int Take(Collider collider)
    {
        if (!free.TryPop(out var slot))
        {
            slot = used++;
            if (slot == colliders.Length)
            {
                Array.Resize(ref colliders, slot * 2);
                Array.Resize(ref links, slot * 2);
                Array.Resize(ref states, slot * 2);
            }
        }

        colliders[slot] = collider;
        links[slot] = new Link { Object = collider.Object, Body = collider.Body, Run = ++runs };
        states[slot] = new ColliderState
        {
            Interval = collider.SenseInterval, Senses = collider.Senses, SensedAt = int.MinValue, Contacts = collider.Contacts,
        };
        return slot;
    }

    /// <returns>The contact list that the run ended with, for the next.</returns>
    public Contact[]? Release(int slot)
    {
        var contacts = states[slot].Contacts;
        colliders[slot] = null;
        links[slot] = default;
        states[slot] = default;
        free.Push(slot);
        return contacts;
    }
}

/// <summary>Whose a collider is, and whether a sensor has just met it: all that trigger tracking reads of the colliders it finds.</summary>
internal struct Link
{
    public SceneObject Object;
    public Body? Body;
    public long Visit;

    /// <summary>Never 0, so a contact with a slot since let go fails to match.</summary>
    public int Run;
}

/// <summary>Another collider in one of its runs, by the slot it holds for that run; while the run lasts, the table names it.</summary>
internal readonly record struct Contact(int Slot, int Run);

/// <summary>What the step reads of a collider to decide whether, where and for what it looks around.</summary>
internal struct ColliderState
{
    /// <summary>Its shape and layer as last measured, and whether it is a trigger; a copy of the collider's.</summary>
    public Shape Shape;
    public int Layer;
    public bool IsTrigger;

    public LayerMask? Senses;
    public int Interval;
    public int StepsToGo;

    // When it was last measured and last looked around, by the grid's marks, and for which layers.
    public int RefreshedAt;
    public int SensedAt;
    public LayerMask SensedLayers;

    /// <summary>What it overlapped at the last look, in the first <see cref="ContactCount"/> places; null when nobody listens.</summary>
    public Contact[]? Contacts;
    public int ContactCount;

    /// <summary>Takes up the collider's list when a listener comes, or drops it when the last one goes.</summary>
    public void Listen(Contact[]? contacts)
    {
        if (contacts is null)
            (Contacts, ContactCount) = (null, 0);
        else
            Contacts ??= contacts;
    }

    public void AddContact(Contact contact)
    {
        if (ContactCount == Contacts!.Length)
            Array.Resize(ref Contacts, ContactCount * 2);
        Contacts[ContactCount++] = contact;
    }

    // A crowd that has moved on should not leave the list as long as the crowd was: the next look would still find each
    // sensor's few contacts at the head of an array of its own, pages apart from the others'. A sight that a fight fills and
    // empties again and again keeps its list, which is short enough not to matter and costs nothing to keep.
    public void TrimContacts()
    {
        if (Contacts!.Length > LongestKept && ContactCount <= Contacts.Length / 8)
            Array.Resize(ref Contacts, Contacts.Length / 4);
    }

    private const int LongestKept = 64;
}
