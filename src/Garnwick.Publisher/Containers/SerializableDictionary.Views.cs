using System.Collections;
using System.Diagnostics;

namespace Garnwick.Publisher.Containers;

// The enumerator, the live views of keys and values, and the untyped face.
[DebuggerDisplay("Count = {Count}")]
public partial class SerializableDictionary<TKey, TValue> : IDictionary
{
    public object SyncRoot { get; } = new();

    bool ICollection.IsSynchronized => false;

    bool IDictionary.IsFixedSize => false;

    ICollection IDictionary.Keys => (ICollection)Keys;

    ICollection IDictionary.Values => (ICollection)Values;

    object? IDictionary.this[object key]
    {
        get => IsCompatibleKey(key) && TryGetValue((TKey)key, out var value) ? value : null;
        set => InsertUntyped(key, value, add: false);
    }

    void IDictionary.Add(object key, object? value) => InsertUntyped(key, value, add: true);

    bool IDictionary.Contains(object key) => IsCompatibleKey(key) && ContainsKey((TKey)key);

    void IDictionary.Remove(object key)
    {
        if (IsCompatibleKey(key))
            Remove((TKey)key);
    }

    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator<DictionaryEntry>(this, AsEntry);

    void ICollection.CopyTo(Array array, int index)
    {
        if (array is DictionaryEntry[])
            SR.Copy(this.Select(AsEntry), Count, array, index);
        else
            SR.Copy(this, Count, array, index);
    }

    private static DictionaryEntry AsEntry(KeyValuePair<TKey, TValue> pair) => new(pair.Key, pair.Value);

    private static bool IsCompatibleKey(object key) => (key ?? throw new ArgumentNullException(nameof(key))) is TKey;

    private void InsertUntyped(object key, object? value, bool add)
    {
        var isKey = IsCompatibleKey(key);
        if (value is null && default(TValue) is not null)
            throw new ArgumentNullException(nameof(value));
        if (!isKey || value is not (TValue or null))
            throw new ArgumentException(SR.Arg_WrongType, isKey ? nameof(value) : nameof(key));
        Insert((TKey)key, (TValue)value!, add);
    }

    private sealed class Enumerator<T>(SerializableDictionary<TKey, TValue> dictionary, Func<KeyValuePair<TKey, TValue>, T> pick)
        : IEnumerator<T>, IDictionaryEnumerator
    {
        private readonly int version = dictionary.version;
        private KeyValuePair<TKey, TValue>? current;
        private int index;

        public T Current => current is { } pair ? pick(pair) : default!;

        public DictionaryEntry Entry => AsEntry(Reached);

        public object Key => Reached.Key;

        public object? Value => Reached.Value;

        object? IEnumerator.Current => pick(Reached);

        private KeyValuePair<TKey, TValue> Reached => current ?? throw new InvalidOperationException(SR.InvalidOperation_EnumOpCantHappen);

        public bool MoveNext()
        {
            SR.CheckVersion(version, dictionary.version);
            for (current = null; current is null && index < dictionary.slots.Count; index++)
                current = dictionary.slots[index];
            return current is not null;
        }

        public void Reset()
        {
            SR.CheckVersion(version, dictionary.version);
            (current, index) = (null, 0);
        }

        public void Dispose()
        {
        }
    }

    private sealed class View<T>(
        SerializableDictionary<TKey, TValue> dictionary, Func<KeyValuePair<TKey, TValue>, T> pick, Func<T, bool> contains, string refusal)
        : ICollection<T>, ICollection
    {
        public int Count => dictionary.Count;

        public bool IsReadOnly => true;

        public bool IsSynchronized => false;

        public object SyncRoot => dictionary.SyncRoot;

        public bool Contains(T item) => contains(item);

        public void CopyTo(T[] array, int arrayIndex) => SR.Copy(this, Count, array, arrayIndex);

        public void CopyTo(Array array, int index) => SR.Copy(this, Count, array, index);

        public void Add(T item) => throw new NotSupportedException(refusal);

        public void Clear() => throw new NotSupportedException(refusal);

        public bool Remove(T item) => throw new NotSupportedException(refusal);

        public IEnumerator<T> GetEnumerator() => new Enumerator<T>(dictionary, pick);

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
