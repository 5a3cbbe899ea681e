/*
 * Counts the objects that the game keeps alive, so that two moments can be compared to find a
 * leak. The constructor does all the work: it takes the static fields from Roots, follows what
 * HeldBy finds in each object and tallies by exact type. Totals is then drawn from that tally and
 * from the process. GrowthSince sets the tallies of two censuses against each other, and needs the
 * earlier one as its argument.
 */
using System.Collections;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Garnwick.Harness.Scenarios;

/// <summary>What the game holds on to: everything that can be reached from its static fields, by type, and what the process uses.</summary>
public sealed class Census
{
    /// <summary>
    /// DeclaredOnly goes together with Lineage: each type in the chain yields only its own fields,
    /// so private fields of base classes are found and inherited ones are not read twice.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, int> counts = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so the memory is measured before the
    /// walk builds its own set and stack.
    /// </summary>
    private readonly long bytes = GC.GetTotalMemory(forceFullCollection: true);

    public Census()
    {
        // Identity, not Equals, decides what has been seen; otherwise two equal records would
        // count as one. The set also ends the walk where objects refer to each other in a circle.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<object?>(Roots());
        while (waiting.TryPop(out var found))
        {
            // Strings, primitives, reflection objects and boxed pointers are neither counted nor
            // followed. The null test has to precede GetType, and Add comes last so that only
            // countable objects enter the set.
            if (found is null or string or MemberInfo or Assembly or System.Reflection.Pointer || found.GetType().IsPrimitive
                || !seen.Add(found))
                continue;
            counts[found.GetType()] = counts.GetValueOrDefault(found.GetType()) + 1;
            foreach (var held in HeldBy(found))
                waiting.Push(held);
        }

        using var process = Process.GetCurrentProcess();
        // The shift divides by 1024 and drops the rest: 2,047 bytes give 1.
        Totals = new Dictionary<string, long>
        {
            ["kilobytes"] = bytes >> 10,
            ["objects"] = CountOf<SceneObject>(),
            ["listeners"] = CountOf<Delegate>(),

            // The runtime's pool grows and shrinks by its own lights.
            ["threads"] = process.Threads.Count - ThreadPool.ThreadCount,
        };
    }

    public IReadOnlyDictionary<string, long> Totals { get; }

    /// <summary>Where to look for a leak.</summary>
    public string GrowthSince(Census earlier) => string.Join(", ", counts
        .Select(each => (each.Key.Name, Growth: each.Value - earlier.counts.GetValueOrDefault(each.Key)))
        .Where(each => each.Growth > 0).OrderByDescending(each => each.Growth).Take(12).Select(each => $"{each.Name} +{each.Growth}"));

    public override string ToString() => string.Join(", ", Totals.Select(total => $"{total.Value} {total.Key}"));

    /// <summary>
    /// Lineage adds base types, which brings in closed generic bases whose statics hold game
    /// objects. Open generic types are dropped because their fields cannot be read without type
    /// arguments. A static field of a value type is no root, so what it refers to is missed unless
    /// something else holds it.
    /// </summary>
    private static IEnumerable<object?> Roots() => AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => assembly.FullName!.StartsWith("Garnwick.", StringComparison.Ordinal) && assembly != typeof(Census).Assembly)
        .SelectMany(assembly => assembly.GetTypes())
        .SelectMany(Lineage).Distinct()
        .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
        .Where(field => !field.FieldType.IsValueType)
        .Select(field => field.GetValue(null));

    private static IEnumerable<object?> HeldBy(object holder) => holder switch
    {
        Array array => array.GetType().GetElementType()!.IsPrimitive ? [] : array.Cast<object?>(),

        // Its values hang on handles that no field shows, so a picture cached in one would grow unseen.
        IEnumerable table when holder.GetType().IsConstructedGenericType
            && holder.GetType().GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>) => table.Cast<object?>(),
        _ => Lineage(holder.GetType()).SelectMany(type => type.GetFields(Declared | BindingFlags.Instance))
            .Where(field => !field.FieldType.IsPrimitive).Select(field => field.GetValue(holder)),
    };

    /// <summary>
    /// Runs from the oldest ancestor down and leaves out object, whose BaseType is null: for B
    /// derived from A it gives A, B. An interface gives nothing.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type type) => type.BaseType is { } parent ? Lineage(parent).Append(type) : [];

    /// <summary>
    /// The tally is by exact type, so subtypes are added up here: an Action and a Func both count
    /// as Delegate.
    /// </summary>
    private int CountOf<T>() => counts.Where(each => each.Key.IsAssignableTo(typeof(T))).Sum(each => each.Value);
}
