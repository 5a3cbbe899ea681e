namespace Garnwick.Transport.Helpers;

public interface IPoolingObject
{
    /// <summary>Runs when the object goes back into its pool.</summary>
    void ResetPool();
}

/// <summary>A pool for one thread. It grows by a step whenever it is empty.</summary>
public class ObjectPool<T> where T : class, IPoolingObject
{
    private readonly Stack<T> free = new();
    private readonly int step;
    private readonly Func<T> factory;

    public ObjectPool(int size, int step, Func<T> factory)
    {
        this.step = step;
        this.factory = factory;
        Grow(size);
    }

    public int Count => free.Count;

    /// <summary>All objects made so far, free or handed out.</summary>
    public int TotalCount { get; private set; }

    public virtual T Pop()
    {
        if (free.Count == 0)
            Grow(step);
        return free.Pop();
    }

    public virtual void Push(T? item)
    {
        if (item is null)
            return;

        item.ResetPool();
        free.Push(item);
    }

    private void Grow(int count)
    {
        for (var i = 0; i < count; i++)
            free.Push(factory());
        TotalCount += count;
    }
}

/// <summary>An <see cref="ObjectPool{T}"/> for several threads.</summary>
public sealed class ObjectPool_TS<T>(int size, int step, Func<T> factory) : ObjectPool<T>(size, step, factory)
    where T : class, IPoolingObject
{
    private readonly Lock gate = new();

    public override T Pop()
    {
        lock (gate)
            return base.Pop();
    }

    public override void Push(T? item)
    {
        lock (gate)
            base.Push(item);
    }
}
