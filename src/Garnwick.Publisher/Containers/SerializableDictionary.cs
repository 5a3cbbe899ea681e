/*
 * Keeps the entries in a list of slots, in which a removed entry leaves a null, and finds them
 * through an index from key to slot. The free list names exactly the null slots, and Count, Insert
 * and Load rest on the two agreeing. Lookups go through Places, which builds the index on first
 * use; Replace drops it when the slots are exchanged. Insert is the one path for adding and
 * overwriting, and Save and Load carry the slots and the free list as JSON.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Garnwick.Publisher.Basics;

namespace Garnwick.Publisher.Containers;

/// <summary>
/// A dictionary that comes back from storage in the same order. A new entry takes the place freed last.
/// Only the entries are stored: a string's hash differs from run to run, so the index is built anew.
/// </summary>
public partial class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private List<KeyValuePair<TKey, TValue>?> slots;
    private List<int> freeList = [];
    private Dictionary<TKey, int>? places;
    private int version;
    private object? syncRoot;

    protected SerializableDictionary(int initialCapacity = 0) => slots = new(SR.CheckCapacity(initialCapacity));

    public virtual IEqualityComparer<TKey> Comparer => EqualityComparer<TKey>.Default;

    public int Count => slots.Count - freeList.Count;

    public bool IsReadOnly => false;

    public KeyCollection Keys => field ??= new(this);

    public ValueCollection Values => field ??= new(this);

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    /// <summary>
    /// Built on demand and not in the constructor, so a Comparer overridden in a subclass is not
    /// called while the base constructor runs.
    /// </summary>
    private Dictionary<TKey, int> Places => places ??= slots.Index().Where(slot => slot.Item is not null)
        .ToDictionary(slot => slot.Item!.Value.Key, slot => slot.Index, Comparer);

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException();
        set => Insert(key, value, add: false);
    }

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => Places.ContainsKey(key);

    public bool ContainsValue(TValue value) => this.Any(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, value));

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var isFound = Places.TryGetValue(key, out var place);
        value = isFound ? slots[place]!.Value.Value : default;
        return isFound;
    }

    public bool Remove(TKey key)
    {
        if (!Places.Remove(key, out var place))
            return false;
        slots[place] = null;
        freeList.Add(place);
        version++;
        return true;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        // Asks for slots, not Count, so that a dictionary whose entries were all removed still
        // loses its gaps.
        if (slots.Count > 0)
            Replace([], [], version + 1);
    }

    /// <summary>Closes the gaps and keeps the order.</summary>
    public void TrimExcess() => Replace(slots.FindAll(slot => slot is not null), [], version);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => SR.Copy(this, Count, array, arrayIndex);

    public Enumerator GetEnumerator() => new(this, Enumerator.KeyValuePair);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The gaps are saved too, so after Load the next new entry lands where it would have before.
    /// </summary>
    public string Save() => FrameworkUtils.JsonSerialize(new Stored(slots, freeList));

    /// <exception cref="InvalidDataException">The text is not a saved dictionary; this one is left as it was.</exception>
    public void Load(string json)
    {
        // Sorted, the free list must match the null slots one for one: for slots [a, null, b], [1]
        // passes, while [], [1, 1] and [3] are refused. Keys must be non-null and distinct under
        // Comparer, or the index could not be built.
        if (StoredForm.Read<Stored>(json) is not { Slots: { } entries, FreeList: { } free }
            || !free.Order().SequenceEqual(entries.Index().Where(slot => slot.Item is null).Select(slot => slot.Index))
            || !HasSoundKeys([.. entries.OfType<KeyValuePair<TKey, TValue>>().Select(pair => pair.Key)]))
            throw new InvalidDataException("The text is not a saved dictionary.");

        Replace(entries, free, version + 1);
    }

    private bool HasSoundKeys(List<TKey> keys) => !keys.Exists(key => key is null) && keys.Distinct(Comparer).Count() == keys.Count;

    private void Replace(List<KeyValuePair<TKey, TValue>?> entries, List<int> free, int nextVersion) =>
        (slots, freeList, places, version) = (entries, free, null, nextVersion);

    private void Insert(TKey key, TValue value, bool add)
    {
        if (!Places.TryGetValue(key, out var place))
            Places[key] = place = TakeSlot();
        else if (add)
            throw new ArgumentException(SR.Argument_AddingDuplicate);
        // An overwritten entry keeps its stored key: with a comparer that ignores case, setting
        // "AB" over "Ab" leaves "Ab". A fresh slot is still null and takes the given key.
        slots[place] = new(slots[place] is var (kept, _) ? kept : key, value);
        version++;
    }

    private int TakeSlot()
    {
        // After slots 0 and then 2 are freed, the next new entries take 2, then 0, then a new slot
        // at the end.
        if (freeList is [.., var last])
        {
            freeList.RemoveAt(freeList.Count - 1);
            return last;
        }

        // The null is a placeholder that is not in the free list, so Insert must fill it at once.
        slots.Add(null);
        return slots.Count - 1;
    }

    private sealed record Stored(List<KeyValuePair<TKey, TValue>?>? Slots, List<int>? FreeList);
}

public sealed class TestDictionary : SerializableDictionary<string, int>;
