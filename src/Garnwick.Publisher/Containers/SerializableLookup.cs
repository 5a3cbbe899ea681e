using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Garnwick.Publisher.Basics;

namespace Garnwick.Publisher.Containers;

/// <summary>Any number of values under each key. Keys keep the order of their first value, and values the order they came in.</summary>
public class SerializableLookup<TKey, TElement> : ILookup<TKey, TElement> where TKey : notnull
{
    private readonly int initialCapacity;
    private int version;

    protected SerializableLookup(int initialCapacity = 0) => this.initialCapacity = SR.CheckCapacity(initialCapacity);

    public virtual IEqualityComparer<TKey> Comparer => EqualityComparer<TKey>.Default;

    /// <summary>The number of values, not of keys.</summary>
    public int Count { get; private set; }

    private OrderedDictionary<TKey, List<TElement>> Groups => field ??= new(initialCapacity, Comparer);

    /// <summary>The key's values as they are now; reading them after the lookup has changed fails.</summary>
    public IEnumerable<TElement> this[TKey key] => new LookupCollection(this, key);

    public void Add(TKey key, TElement value)
    {
        Groups.TryAdd(key, []);
        Groups[key].Add(value);
        Count++;
        version++;
    }

    public bool Contains(TKey key) => Groups.ContainsKey(key);

    /// <summary>The value added last.</summary>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TElement value)
    {
        value = Groups.TryGetValue(key, out var values) ? values[^1] : default;
        return values is not null;
    }

    public void Clear()
    {
        if (Count == 0)
            return;
        Groups.Clear();
        Count = 0;
        version++;
    }

    public void TrimExcess()
    {
        Groups.TrimExcess();
        foreach (var values in Groups.Values)
            values.TrimExcess();
    }

    /// <summary>Each key once, in the order of its first value. It keeps no version: a key added meanwhile comes at the end.</summary>
    public IEnumerator<IGrouping<TKey, TElement>> GetEnumerator()
    {
        for (var at = 0; at < Groups.Count; at++)
            yield return new Grouping(this, Groups.GetAt(at).Key);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public string Save() =>
        FrameworkUtils.JsonSerialize(Groups.SelectMany(group => group.Value, (group, value) => KeyValuePair.Create(group.Key, value)));

    /// <exception cref="InvalidDataException">The text is not a saved lookup; this one is left as it was.</exception>
    public void Load(string json)
    {
        if (StoredForm.Read<List<KeyValuePair<TKey, TElement>>>(json) is not { } entries || entries.Exists(entry => entry.Key is null))
            throw new InvalidDataException("The text is not a saved lookup.");
        Clear();
        entries.ForEach(entry => Add(entry.Key, entry.Value));
    }

    private sealed record Grouping(SerializableLookup<TKey, TElement> Lookup, TKey Key) : IGrouping<TKey, TElement>
    {
        public IEnumerator<TElement> GetEnumerator() => Lookup[Key].GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed class LookupCollection(SerializableLookup<TKey, TElement> lookup, TKey key) : ICollection<TElement>
    {
        private readonly TElement[] values = [.. lookup.Groups.GetValueOrDefault(key) ?? []];
        private readonly int version = lookup.version;

        public int Count => values.Length;

        public bool IsReadOnly => true;

        public bool Contains(TElement item) => this.Any(value => EqualityComparer<TElement>.Default.Equals(value, item));

        public void CopyTo(TElement[] array, int arrayIndex)
        {
            SR.CheckVersion(version, lookup.version);
            values.CopyTo(array, arrayIndex);
        }

        public void Add(TElement item) => throw new NotSupportedException();

        public void Clear() => throw new NotSupportedException();

        public bool Remove(TElement item) => throw new NotSupportedException();

        public IEnumerator<TElement> GetEnumerator()
        {
            foreach (var value in values)
            {
                SR.CheckVersion(version, lookup.version);
                yield return value;
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

public sealed class TestLookup : SerializableLookup<string, int>;
