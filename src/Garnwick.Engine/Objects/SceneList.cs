using System.Collections;

namespace Garnwick.Engine;

/// <summary>
/// An object's children or components, read as they stand: a view that is kept sees later changes, and enumerating it while
/// the object changes them throws, as a list would.
/// </summary>
/// <remarks>
/// The items live in their object's own fields rather than in a list of their own. A scene holds thousands of objects, most
/// with one component and no children, and every list and array less is one less for the collector to trace: an animal built
/// mid-fight had a third of its objects in them.
/// </remarks>
public readonly struct SceneList<T> : IReadOnlyList<T> where T : class
{
    private readonly SceneObject owner;

    internal SceneList(SceneObject owner) => this.owner = owner;

    internal delegate ref ItemArray<T> Field(SceneObject owner);

    public int Count => Items.Count;

    /// <summary>Set by <see cref="SceneObject"/> for each kind of item that it holds.</summary>
    internal static Field? Of { get; set; }

    private ref ItemArray<T> Items => ref Of!(owner);

    public T this[int index] => Items[index];

    public Enumerator GetEnumerator() => new(owner);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<T>
    {
        private readonly SceneObject owner;
        private readonly int version;
        private int index;

        internal Enumerator(SceneObject owner) => (this.owner, version, index, Current) = (owner, Of!(owner).Version, -1, null!);

        public T Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            ref var items = ref Of!(owner);
            if (items.Version != version)
                throw new InvalidOperationException($"\"{owner.Path}\" changed while it was being enumerated.");
            if (++index >= items.Count)
                return false;
            Current = items[index];
            return true;
        }

        public void Reset() => (index, Current) = (-1, null!);

        public readonly void Dispose()
        {
        }
    }
}

/// <summary>A growing array kept in its owner's fields, with no array at all until it has an item.</summary>
internal struct ItemArray<T> where T : class
{
    private T[]? items;

    public int Count { get; private set; }

    /// <summary>Counts changes, so that an enumeration can tell that it is stale.</summary>
    public int Version { get; private set; }

    public readonly T this[int index] =>
        (uint)index < (uint)Count ? items![index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T item) => Insert(Count, item);

    // One slot at first and then doubling: most objects hold one or two.
    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        if (items is null || Count == items.Length)
            Array.Resize(ref items, Math.Max(1, 2 * Count));
        Array.Copy(items, index, items, index + 1, Count - index);
        items[index] = item;
        Count++;
        Version++;
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
            return false;

        Count--;
        Array.Copy(items!, index + 1, items!, index, Count - index);
        items![Count] = null!;
        Version++;
        return true;
    }

    /// <summary>Puts the items of <paramref name="moved"/>, each held here once, last in the reverse of <paramref name="lastFirst"/>; the others keep their order.</summary>
    public void MoveToEnd(HashSet<T> moved, List<T> lastFirst)
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (!moved.Contains(items![i]))
                items[kept++] = items[i];
        }

        for (var i = lastFirst.Count - 1; i >= 0; i--)
            items![kept++] = lastFirst[i];
        Version++;
    }

    public readonly int IndexOf(T item) => items is null ? -1 : Array.IndexOf(items, item, 0, Count);

    public readonly T? Find(Predicate<T> match)
    {
        for (var i = 0; i < Count; i++)
        {
            if (match(items![i]))
                return items[i];
        }

        return null;
    }

    public readonly ReadOnlySpan<T> AsSpan() => items.AsSpan(0, Count);
}
