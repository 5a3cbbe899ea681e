/*
 * Keeps a dictionary for each pair of key and value types, shared through the inherited Instance,
 * and locks on that dictionary itself around the add, lookup, removal and clear.
 */
namespace Garnwick.GameService.Support;

/// <summary>A process-wide, locked registry of objects by key.</summary>
public class ObjectHandler<TKey, T> : Singleton<ObjectHandler<TKey, T>> where TKey : notnull where T : class
{
    private readonly Dictionary<TKey, T> objects = [];

    /// <summary>A live view, read without the lock.</summary>
    public IReadOnlyDictionary<TKey, T> Objects => objects;

    public virtual void Clear()
    {
        lock (objects)
            objects.Clear();
    }

    /// <summary>
    /// The first value for a key stays: a second add returns false and changes nothing.
    /// </summary>
    public virtual bool Add(TKey key, T value)
    {
        lock (objects)
            return objects.TryAdd(key, value);
    }

    /// <summary>
    /// Null stands for an absent key, which the class constraint on T makes possible.
    /// </summary>
    public virtual T? Get(TKey key)
    {
        lock (objects)
            return objects.GetValueOrDefault(key);
    }

    public virtual void Remove(TKey key)
    {
        lock (objects)
            objects.Remove(key);
    }
}
