using System.Diagnostics.CodeAnalysis;

namespace Garnwick.GameService.Support;

/// <summary>An object that is wiped when it goes back to its pool.</summary>
public interface IObjectPool
{
    void Clear();
}

/// <summary>A locked stack of reusable objects. It creates none after construction.</summary>
public sealed class ObjectPool<T>(int capacity = 0) where T : class, IObjectPool, new()
{
    private const string NoObject = "Object cannot be null";

    private readonly Stack<T> pool = new(Enumerable.Range(0, capacity).Select(_ => new T()));

    public int Count => pool.Count;

    public void Push(T obj)
    {
        if (obj is null)
            throw new ArgumentException(NoObject);

        obj.Clear();
        lock (pool)
            pool.Push(obj);
    }

    public T Pop() => TryPop(out var obj) ? obj : throw new ArgumentException(NoObject);

    public bool TryPop([NotNullWhen(true)] out T? obj)
    {
        lock (pool)
            return pool.TryPop(out obj);
    }
}
