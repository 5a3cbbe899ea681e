namespace Garnwick.Transport.Helpers;

/// <summary>
/// Hands out its greatest element first, from a binary heap. Among equal elements the order is the heap's own: one pushed later rises
/// above an equal parent, and one sifting down stays above an equal child. For one thread.
/// </summary>
public sealed class PriorityQueue<T> where T : IComparable<T>
{
    private readonly List<T> heap = [];

    public int Count => heap.Count;

    public void Push(T data)
    {
        heap.Add(data);
        for (var at = heap.Count - 1; at > 0;)
        {
            var parent = (at - 1) / 2;
            if (heap[at].CompareTo(heap[parent]) < 0)
                break;
            Swap(at, parent);
            at = parent;
        }
    }

    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    public T Pop()
    {
        if (heap.Count == 0)
            throw new InvalidOperationException("The queue is empty.");

        var greatest = heap[0];
        heap[0] = heap[^1];
        heap.RemoveAt(heap.Count - 1);
        for (var at = 0; ;)
        {
            var (left, right, picked) = (2 * at + 1, 2 * at + 2, at);
            if (left < heap.Count && heap[picked].CompareTo(heap[left]) < 0)
                picked = left;
            if (right < heap.Count && heap[picked].CompareTo(heap[right]) < 0)
                picked = right;
            if (picked == at)
                break;
            Swap(at, picked);
            at = picked;
        }
        return greatest;
    }

    public T? Peek() => heap.Count > 0 ? heap[0] : default;

    private void Swap(int a, int b) => (heap[a], heap[b]) = (heap[b], heap[a]);
}
