/*
 * Lends out reusable objects from a concurrent stack and makes more in steps, within a budget that
 * counts handed-out objects as well as free ones. Init comes first, as it sets the budget and the
 * factory. TryPop grows the pool when the stack is empty, and Push returns an object. A holder
 * that drops one calls LoseObject to give its place back.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Metrics;

namespace Garnwick.Transport.Helpers;

/// <summary>A pool for several threads that refuses to grow past its maximum, or when the machine's memory is nearly full.</summary>
public sealed class FixedSizePool<T> where T : class, IPoolingObject
{
    private const int MemoryLimitPercent = 85;

    private readonly Lock allocating = new();
    private readonly ConcurrentStack<T> free = new();
    private Func<T?> factory = () => null;
    private int step;
    private int maxCount;
    private int allocatedCount;

    public int Count => free.Count;
    public int MaxCount => maxCount;
    public int AllocatedCount => allocatedCount;

    /// <param name="newObject">May give null, which leaves the pool empty.</param>
    public void Init(int max, int increaseStep, Func<T?> newObject)
    {
        maxCount = max;
        step = increaseStep;
        factory = newObject;
        Allocate(step);
    }

    public void IncreaseMaxSize(int count)
    {
        Interlocked.Add(ref maxCount, count);
        Allocate(count);
    }

    public bool TryPop([NotNullWhen(true)] out T? value)
    {
        while (!free.TryPop(out value))
        {
            // Zero made is not yet a failure: another thread may have grown the pool or pushed an
            // object meanwhile, so the loop tries again unless the stack is empty.
            if (!MayGrow() || (Allocate(step) == 0 && free.IsEmpty))
                return false;
        }
        return true;
    }

    public void Push(T value)
    {
        // Reset comes before the push, because another thread may pop the object at once.
        value.ResetPool();
        free.Push(value);
    }

    /// <summary>Tells the pool that an object will not come back, so that another may be made.</summary>
    public void LoseObject() => Interlocked.Decrement(ref allocatedCount);

    private bool MayGrow()
    {
        if (allocatedCount >= maxCount)
        {
            LogMgr.SysError($"allocated_count_({allocatedCount}) >= max_count_({maxCount})");
            return false;
        }

        var memory = SystemInfo.GetMemoryUsage();
        if (memory >= MemoryLimitPercent)
            LogMgr.SysError($"SystemInfo.GetMemoryUsage() >= {MemoryLimitPercent}, {memory}");
        return memory < MemoryLimitPercent;
    }

    private int Allocate(int count)
    {
        lock (allocating)
        {
            var made = 0;
            // With a maximum of 10, 8 allocated and a count of 5, this makes 2; a null from the
            // factory ends it sooner.
            for (var wanted = Math.Min(maxCount - allocatedCount, count); made < wanted && factory() is { } item; made++)
                free.Push(item);
            // Interlocked despite the lock, since LoseObject decrements without taking it.
            Interlocked.Add(ref allocatedCount, made);
            return made;
        }
    }
}
