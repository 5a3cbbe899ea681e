using System.Runtime.InteropServices;

namespace Garnwick.Engine.Collision;

/// <summary>The collision world. Each fixed step it separates bodies, then reports triggers. Nothing here allocates once warm.</summary>
public static partial class Physics
{
    internal static readonly ColliderTable Table = new();
    private static readonly CollisionGrid Walls = new();

    private static readonly GridSet Others = new();
    private static readonly List<Collider> Stale = [];

    // Only colliders that can be pushed or that listen need a turn in the step; walls just sit in their grid.
    private static readonly List<Collider> Participants = [];

    // The participants that each turn is for, in the same order. They are sorted out again only after a change, so that a step
    // does not pass over every collider of a crowd just to skip most of them. They go by slot: the turns read the table.
    private static readonly List<int> Pushed = [];
    private static readonly List<int> Listening = [];
    private static bool areTurnsStale;
    private static bool hasLeavers;

    private static readonly LayerMask[] Sensed = [.. Enumerable.Repeat(LayerMask.All, Layer.Capacity)];
    private static readonly LayerMask[] Blocking = [.. Enumerable.Repeat(LayerMask.All, Layer.Capacity)];
    private static readonly BodySolver Solver = new(Walls, Others, Table);
    private static readonly TriggerTracker Triggers = new(Table);

    /// <summary>Which layers the listening colliders on <paramref name="layer"/> report. By default, all.</summary>
    public static void SetSensing(Layer layer, LayerMask sensed) => Sensed[layer.Index] = sensed;

    /// <summary>Lets the solids of two layers pass through each other.</summary>
    public static void IgnoreCollision(Layer a, Layer b)
    {
        Blocking[a.Index] = Blocking[a.Index].Without(b);
        Blocking[b.Index] = Blocking[b.Index].Without(a);
    }

    /// <summary>The game loop calls this; benchmarks may too.</summary>
    public static void Step()
    {
        if (hasLeavers)
        {
            hasLeavers = false;
            Participants.RemoveAll(static collider => !(collider.IsListed = collider.IsRunning));
            areTurnsStale = true;
        }

        RefreshStale();
        foreach (var slot in CollectionsMarshal.AsSpan(Pushed))
        {
            if (Table.Link(slot).Body is { IsKinematic: false } body)
                Solver.Separate(slot, body, Blocking[Table.State(slot).Layer]);
        }

        RefreshStale();
        foreach (var slot in CollectionsMarshal.AsSpan(Listening))
        {
            ref var state = ref Table.State(slot);
            if (--state.StepsToGo > 0)
                continue;

            state.StepsToGo = state.Interval;
            var layers = state.Senses ?? Sensed[state.Layer];
            if (!IsUnchangedAround(state, layers))
            {
                (state.SensedAt, state.SensedLayers) = (CollisionGrid.Changes, layers);
                Triggers.Track(slot, Collect(state.Shape, layers));
            }
        }

        // What the reports and the rest of the frame change comes after every look that was taken here.
        CollisionGrid.MoveOn();
        Triggers.Report();
    }

    // A tuft or a site's volume that has stayed put, among cells that no entry has come to, left or moved in, would find again
    // just what it found last time. Most of a field's listeners are such, away from the fighting.
    private static bool IsUnchangedAround(in ColliderState state, LayerMask layers) =>
        state.SensedAt > state.RefreshedAt
        && state.SensedLayers == layers
        && !Walls.HasChangedSince(state.Shape, state.SensedAt)
        && !Others.HasChangedSince(state.Shape, state.SensedAt);

    internal static void AwaitRefresh(Collider collider) => Stale.Add(collider);

    internal static void Enlist(Collider collider)
    {
        if (collider.IsListed || !collider.IsRunning || (collider.Body is null && collider.Contacts is null))
            return;
        collider.IsListed = true;
        Participants.Add(collider);
        areTurnsStale = true;
    }

    /// <summary>A participant has stopped; the next step lets it go.</summary>
    internal static void Withdraw() => hasLeavers = true;

    /// <summary>A participant has started again, in another slot.</summary>
    internal static void Rejoin() => areTurnsStale = true;

    private static void RefreshStale()
    {
        foreach (var collider in Stale)
        {
            collider.Refresh();
            if (collider.IsRunning && (collider.IsDetectable || !collider.IsTrigger))
                GridOf(collider).Place(collider);
            else
                collider.Grid?.Remove(collider);

            // Whatever decides a collider's turns marks it stale, so this is where a change of turns shows.
            if (collider.IsListed && collider.Role != RoleOf(collider))
                areTurnsStale = true;
        }

        Stale.Clear();
        if (areTurnsStale)
            SortTurns();
    }

    private static CollisionGrid GridOf(Collider collider) =>
        collider.IsTrigger ? Others.TriggersOn(collider.Layer) : collider.Body is null ? Walls : Others.Bodies;

    private static void SortTurns()
    {
        areTurnsStale = false;
        Pushed.Clear();
        Listening.Clear();
        foreach (var collider in Participants)
        {
            // One that stopped since the last step holds no slot; that step lets it go.
            if (!collider.IsRunning)
                continue;
            collider.Role = RoleOf(collider);
            if ((collider.Role & Role.Pushed) != 0)
                Pushed.Add(collider.Slot);
            if ((collider.Role & Role.Listening) != 0)
                Listening.Add(collider.Slot);
        }
    }

    private static Role RoleOf(Collider collider) =>
        (collider is { IsTrigger: false, Body: not null, Shape.IsCircle: true } ? Role.Pushed : Role.None)
        | (collider.Contacts is null ? Role.None : Role.Listening);
}
