namespace Garnwick.Transport.Helpers;

/// <summary>Hands out its greatest element first. For one thread.</summary>
public sealed class PriorityQueue<T> where T : IComparable<T>
{
    private readonly PriorityQueue<T, T> heap = new(Comparer<T>.Create((a, b) => b.CompareTo(a)));

    public int Count => heap.Count;

    public void Push(T data) => heap.Enqueue(data, data);

    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    public T Pop() => heap.Dequeue();

    public T? Peek() => heap.TryPeek(out var greatest, out _) ? greatest : default;
}
