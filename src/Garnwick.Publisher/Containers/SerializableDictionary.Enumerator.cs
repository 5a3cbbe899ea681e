/*
 * Walks the live entries in slot order. Walk holds the position and the version check; the
 * dictionary's Enumerator and the one of the key and value views wrap it and add what they show as
 * current. A walk takes the dictionary's version when it is made and throws on MoveNext or Reset
 * once the two differ.
 */
using System.Collections;

namespace Garnwick.Publisher.Containers;

// The walks over the slots. They are values, so a copy goes on from where it was copied.
public partial class SerializableDictionary<TKey, TValue>
{
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        /// <summary>The untyped current is a <see cref="DictionaryEntry"/>.</summary>
        internal const int DictEntry = 1;

        /// <summary>The untyped current is the key/value pair.</summary>
        internal const int KeyValuePair = 2;

        private readonly int getEnumeratorRetType;
        /// <summary>
        /// Must not be readonly: Walk is a mutable struct, and MoveNext on a readonly field would
        /// advance a copy.
        /// </summary>
        private Walk walk;

        internal Enumerator(SerializableDictionary<TKey, TValue> dictionary, int getEnumeratorRetType) =>
            (walk, this.getEnumeratorRetType) = (new(dictionary), getEnumeratorRetType);

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object? IEnumerator.Current => getEnumeratorRetType == DictEntry ? Entry : Reached;

        public readonly DictionaryEntry Entry => AsEntry(Reached);

        public readonly object Key => Reached.Key;

        public readonly object? Value => Reached.Value;

        /// <summary>
        /// The untyped members throw before the first entry and after the last, where the typed
        /// Current gives the default.
        /// </summary>
        private readonly KeyValuePair<TKey, TValue> Reached =>
            walk.IsOnEntry ? Current : throw new InvalidOperationException(SR.InvalidOperation_EnumOpCantHappen);

        public bool MoveNext()
        {
            var isOn = walk.MoveNext(out var pair);
            Current = pair;
            return isOn;
        }

        public void Reset()
        {
            walk.Reset();
            Current = default;
        }

        public readonly void Dispose()
        {
        }
    }

    /// <summary>The position shared by every enumerator: the next slot to look at, past the end once done.</summary>
    private struct Walk(SerializableDictionary<TKey, TValue> dictionary)
    {
        private readonly int version = dictionary.version;
        private int index;

        /// <summary>
        /// With 3 slots, 0 is before the start, 1 to 3 can be on an entry, and 4 is past the end.
        /// Count alone cannot mark the end, since the index also has that value after reaching the
        /// last slot.
        /// </summary>
        public readonly bool IsOnEntry => index != 0 && index != dictionary.slots.Count + 1;

        public bool MoveNext(out KeyValuePair<TKey, TValue> pair)
        {
            SR.CheckVersion(version, dictionary.version);
            var slots = dictionary.slots;
            while ((uint)index < (uint)slots.Count)
            {
                // A freed slot is null and is passed over; the index moves on either way.
                if (slots[index++] is { } live)
                {
                    pair = live;
                    return true;
                }
            }

            index = slots.Count + 1;
            pair = default;
            return false;
        }

        public void Reset()
        {
            SR.CheckVersion(version, dictionary.version);
            index = 0;
        }
    }
}
