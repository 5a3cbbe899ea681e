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
    private Sensing[] sensing = new Sensing[64];
    private readonly Stack<int> free = [];
    private int used;

    public Collider this[int slot] => colliders[slot]!;

    public ref Link Link(int slot) => ref links[slot];

    public ref Sensing Sensing(int slot) => ref sensing[slot];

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
                Array.Resize(ref sensing, slot * 2);
            }
        }

        colliders[slot] = collider;
        links[slot] = new Link { Object = collider.Object, Body = collider.Body, Run = ++runs };
        sensing[slot] = new Sensing { Interval = collider.SenseInterval, Senses = collider.Senses, SensedAt = int.MinValue };
        return slot;
    }

    public void Release(int slot)
    {
        colliders[slot] = null;
        links[slot] = default;
        sensing[slot] = default;
        free.Push(slot);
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

/// <summary>What the step reads of a collider to decide whether, where and for what it looks around.</summary>
internal struct Sensing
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
}
