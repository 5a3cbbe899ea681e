/*
 * Holds the components waiting to start and one call list for each per-frame callback, which
 * GameLoop runs in turn. AwaitStart queues a component for the next StartNewcomers; Join enters it
 * in the lists its type overrides. An entry counts only while the component keeps the RunId it
 * joined with, so after a change it must join again.
 */
using System.Reflection;

namespace Garnwick.Engine;

/// <summary>Which components get which per-frame callback, in the order they started.</summary>
internal static class ComponentSchedule
{
    private static readonly Queue<Component> Unstarted = [];
    private static readonly Dictionary<Type, CallbackList[]> ListsByType = [];

    public static CallbackList FixedUpdates { get; } = new(Callback.FixedUpdate);

    public static CallbackList Updates { get; } = new(Callback.Update);

    public static CallbackList Animations { get; } = new(Callback.Animate);

    public static CallbackList LateUpdates { get; } = new(Callback.LateUpdate);

    public static void AwaitStart(Component component) => Unstarted.Enqueue(component);

    public static void StartNewcomers()
    {
        // A component queued by another's Start is started in the same call.
        while (Unstarted.TryDequeue(out var component))
            component.Start();
    }

    public static void Join(Component component)
    {
        var type = component.GetType();
        if (!ListsByType.TryGetValue(type, out var lists))
            ListsByType[type] = lists = ListsFor(type);
        foreach (var list in lists)
            list.Add(component);
    }

    /// <summary>
    /// Callback.Update stands for OnUpdate, and so on; one declared outside Component is an
    /// override. Component must have all four as non-public methods without parameters, or the
    /// lookup gives null and throws. Join caches the result by type.
    /// </summary>
    private static CallbackList[] ListsFor(Type type) =>
    [
        .. new[] { FixedUpdates, Updates, Animations, LateUpdates }.Where(list =>
            type.GetMethod($"On{list.Callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component)),
    ];

    internal sealed class CallbackList(Callback callback)
    {
        private readonly List<(Component Component, int RunId)> entries = [];

        public Callback Callback => callback;

        public void Add(Component component) => entries.Add((component, component.RunId));

        // Entries of disabled components are dropped on the way, so disabling costs nothing; late joiners wait for the next round.
        public void Run()
        {
            var count = entries.Count;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var entry = entries[i];
                if (entry.RunId != entry.Component.RunId)
                    continue;
                // Closes the gaps: of three entries with the second stale, the third moves to
                // index 1 and one slot is removed at the end.
                entries[kept++] = entry;
                entry.Component.Call(callback);
            }

            entries.RemoveRange(kept, count - kept);
        }
    }
}
