/*
 * Copies a container into an array so that a debugger can list its contents. The three views keep
 * the collection they are given and call Filled when Items is read, so each reading shows the
 * contents of that moment.
 */
using System.Diagnostics;

namespace Garnwick.Publisher.Containers;

// What a debugger shows in place of the containers' own fields.
internal sealed class IDictionaryDebugView<K, V>(IDictionary<K, V> dictionary)
{
    private readonly IDictionary<K, V> _dict = dictionary ?? throw new ArgumentNullException(nameof(dictionary));

    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public KeyValuePair<K, V>[] Items => Filled(_dict);

    internal static T[] Filled<T>(ICollection<T> collection)
    {
        var items = new T[collection.Count];
        collection.CopyTo(items, 0);
        return items;
    }
}

/// <summary>
/// The keys do not need TValue, but a proxy type must take as many type arguments as the nested
/// collection it stands for, which has both.
/// </summary>
internal sealed class DictionaryKeyCollectionDebugView<TKey, TValue>(ICollection<TKey> collection)
{
    private readonly ICollection<TKey> _collection = collection ?? throw new ArgumentNullException(nameof(collection));

    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public TKey[] Items => IDictionaryDebugView<TKey, TValue>.Filled(_collection);
}

internal sealed class DictionaryValueCollectionDebugView<TKey, TValue>(ICollection<TValue> collection)
{
    private readonly ICollection<TValue> _collection = collection ?? throw new ArgumentNullException(nameof(collection));

    [DebuggerBrowsable(DebuggerBrowsableState.RootHidden)]
    public TValue[] Items => IDictionaryDebugView<TKey, TValue>.Filled(_collection);
}
