namespace Garnwick.Transport.Helpers;

/// <summary>A collection that takes a lock around every operation.</summary>
public abstract class LockedCollection<TItem, TCollection> where TCollection : class, ICollection<TItem>, new()
{
    public virtual int Count => Locked(items => items.Count);

    private protected TCollection Items { get; } = new();

    /// <summary>Visits the items under the lock until <paramref name="visit"/> says false. It must not change the collection.</summary>
    public bool Loop(Func<TItem, bool> visit) => Locked(items => items.All(visit));

    private protected TResult Locked<TResult>(Func<TCollection, TResult> operation)
    {
        lock (Items)
            return operation(Items);
    }
}

public sealed class TDictionary<K, V> : LockedCollection<KeyValuePair<K, V>, Dictionary<K, V>> where K : notnull
{
    /// <summary>Read without the lock: it is only a figure for the listener to report.</summary>
    public override int Count => Items.Count;

    /// <summary>The map itself, without the lock.</summary>
    public IReadOnlyDictionary<K, V> DicData => Items;

    /// <returns>False, changing nothing, when the key is present.</returns>
    public bool Add(K key, V value) => Locked(items => items.TryAdd(key, value));

    public bool Remove(K key) => Locked(items => items.Remove(key));

    public bool ContainsKey(K key) => Locked(items => items.ContainsKey(key));

    public bool Find(K key, Func<V, bool> test) => Locked(items => items.TryGetValue(key, out var value) && test(value));
}

public sealed class THashSet<T> : LockedCollection<T, HashSet<T>>
{
    public bool Add(T data) => Locked(items => items.Add(data));

    public bool Remove(T data) => Locked(items => items.Remove(data));

    public bool Contains(T data) => Locked(items => items.Contains(data));
}

public sealed class TList<T> : LockedCollection<T, List<T>>
{
    public void Add(T data)
    {
        lock (Items)
            Items.Add(data);
    }

    public bool Remove(T data) => Locked(items => items.Remove(data));
}
