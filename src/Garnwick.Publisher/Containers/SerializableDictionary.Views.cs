/*
 * Lets the dictionary be used through the untyped IDictionary and offers its keys and values as
 * read-only collections. The untyped members check the key's type and then call the typed ones, so
 * both faces act on the same slots. View holds what the two collections share, reading through to
 * the dictionary; KeyCollection and ValueCollection supply the lookup, the side of the pair to
 * show and the refusal message.
 */
using System.Collections;
using System.Diagnostics;

namespace Garnwick.Publisher.Containers;

// The untyped face and the live views of keys and values.
[DebuggerDisplay("Count = {Count}")]
[DebuggerTypeProxy(typeof(IDictionaryDebugView<,>))]
public partial class SerializableDictionary<TKey, TValue> : IDictionary
{
    /// <summary>
    /// Made on first use. When two threads race, CompareExchange returns the winner's object to the
    /// loser and null to the winner, who then reads the field, so both get the same one.
    /// </summary>
    public object SyncRoot => syncRoot ?? Interlocked.CompareExchange(ref syncRoot, new object(), null) ?? syncRoot;

    bool ICollection.IsSynchronized => false;

    bool IDictionary.IsFixedSize => false;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    object? IDictionary.this[object key]
    {
        // A key of another type is simply not found and gives null, while the setter throws for
        // it. A null key throws in both.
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

    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator(this, Enumerator.DictEntry);

    void ICollection.CopyTo(Array array, int index)
    {
        // A DictionaryEntry[] cannot hold key/value pairs, so the entries are converted for it;
        // another array, such as object[], receives the pairs as they are.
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
        // default(TValue) is not null just for value types that cannot be null: int refuses null
        // here, string and int? let it through. The key was checked before, so a null key is
        // reported first.
        if (value is null && default(TValue) is not null)
            throw new ArgumentNullException(nameof(value));
        // For a TestDictionary, the number 5 as key or the text "x" as value ends here, each named
        // in the exception; if both are wrong, the key is named.
        if (!isKey || value is not (TValue or null))
            throw new ArgumentException(SR.Arg_WrongType, isKey ? nameof(value) : nameof(key));
        Insert((TKey)key, (TValue)value!, add);
    }

    /// <summary>What the views share; each shows one side of the live entries and holds no copy.</summary>
    public abstract class View<T> : ICollection<T>, ICollection
    {
        private protected View(SerializableDictionary<TKey, TValue> dictionary) =>
            this.dictionary = dictionary ?? throw new ArgumentNullException(nameof(dictionary));

        private protected readonly SerializableDictionary<TKey, TValue> dictionary;

        public int Count => dictionary.Count;

        public bool IsReadOnly => true;

        bool ICollection.IsSynchronized => false;

        object ICollection.SyncRoot => dictionary.SyncRoot;

        private protected abstract string Refusal { get; }

        public abstract bool Contains(T item);

        public void CopyTo(T[] array, int index) => SR.Copy(this, Count, array, index);

        void ICollection.CopyTo(Array array, int index) => SR.Copy(this, Count, array, index);

        void ICollection<T>.Add(T item) => throw new NotSupportedException(Refusal);

        void ICollection<T>.Clear() => throw new NotSupportedException(Refusal);

        bool ICollection<T>.Remove(T item) => throw new NotSupportedException(Refusal);

        /// <summary>
        /// The version is taken here and not when the view was made, so a kept view can be walked
        /// again after the dictionary has changed.
        /// </summary>
        public Enumerator GetEnumerator() => new(this);

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private protected abstract T Pick(KeyValuePair<TKey, TValue> pair);

        /// <summary>A value: a copy goes on from where it was copied.</summary>
        public struct Enumerator : IEnumerator<T>
        {
            private readonly View<T> view;
            private Walk walk;

            internal Enumerator(View<T> view) => (this.view, walk, Current) = (view, new(view.dictionary), default!);

            public T Current { get; private set; }

            readonly object? IEnumerator.Current => walk.IsOnEntry ? Current : throw new InvalidOperationException(SR.InvalidOperation_EnumOpCantHappen);

            public bool MoveNext()
            {
                var isOn = walk.MoveNext(out var pair);
                Current = isOn ? view.Pick(pair) : default!;
                return isOn;
            }

            public void Reset()
            {
                walk.Reset();
                Current = default!;
            }

            public readonly void Dispose()
            {
            }
        }
    }

    [DebuggerDisplay("Count = {Count}")]
    [DebuggerTypeProxy(typeof(DictionaryKeyCollectionDebugView<,>))]
    public sealed class KeyCollection(SerializableDictionary<TKey, TValue> dictionary) : View<TKey>(dictionary)
    {
        private protected override string Refusal => SR.NotSupported_KeyCollectionSet;

        /// <summary>
        /// Goes through the index, while the values' Contains has to look at the entries one by
        /// one.
        /// </summary>
        public override bool Contains(TKey item) => dictionary.ContainsKey(item);

        private protected override TKey Pick(KeyValuePair<TKey, TValue> pair) => pair.Key;
    }

    [DebuggerDisplay("Count = {Count}")]
    [DebuggerTypeProxy(typeof(DictionaryValueCollectionDebugView<,>))]
    public sealed class ValueCollection(SerializableDictionary<TKey, TValue> dictionary) : View<TValue>(dictionary)
    {
        private protected override string Refusal => SR.NotSupported_ValueCollectionSet;

        public override bool Contains(TValue item) => dictionary.ContainsValue(item);

        private protected override TValue Pick(KeyValuePair<TKey, TValue> pair) => pair.Value;
    }
}
