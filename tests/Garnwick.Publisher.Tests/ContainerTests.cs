/*
 * Checks the serializable dictionary, lookup and tuples by themselves, without a stage or service.
 * Save and Load are tested as a round trip that keeps order and free places, and the enumerators
 * for when a change makes them fail. Fails compares the start of an exception's message, and small
 * private subclasses supply a comparer or fixed tuple types.
 */
using System.Collections;
using Garnwick.Publisher.Containers;

namespace Garnwick.Publisher.Tests;

public sealed class ContainerTests
{
    [Fact]
    public void A_dictionary_comes_back_in_order_with_its_free_places()
    {
        // The pairs take places 0 to 3. Removing "a" and then "c" frees 0 and 2, and the place
        // freed last is used first: after loading, "e" goes to 2, "f" to 0 and "g" to a new place
        // 4, which gives the order f, b, e, d, g.
        var saved = new TestDictionary { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["d"] = 4 };
        saved.Remove("a");
        saved.Remove("c");
        var loaded = new TestDictionary();
        loaded.Load(saved.Save());
        (loaded["e"], loaded["f"], loaded["g"]) = (5, 6, 7);

        Assert.Equal(["f", "b", "e", "d", "g"], loaded.Keys);
        // The free list points to place 4 although there is just one slot. Load must refuse this
        // before it touches what the dictionary holds, hence the count of 5 below.
        Assert.Throws<InvalidDataException>(() => loaded.Load("""{"Slots":[null],"FreeList":[4]}"""));
        Assert.Equal(5, loaded.Count);
    }

    /// <summary>
    /// Removing "GONE" leaves a free place to trim. If TrimExcess went back to the default comparer
    /// while rebuilding, "FOX" would no longer find "Fox".
    /// </summary>
    [Fact]
    public void Trimming_keeps_a_subclasss_own_comparer()
    {
        var names = new AnyCase { ["gone"] = 0, ["Fox"] = 1 };
        names.Remove("GONE");
        names.TrimExcess();
        Assert.Equal(1, names["FOX"]);
    }

    [Fact]
    public void Misuse_fails_with_its_message_and_changes_nothing()
    {
        var numbers = new TestDictionary { ["a"] = 1 };
        IDictionary untyped = numbers;
        // Taken before the misuse, as a probe: its MoveNext works after the failed calls, so none
        // of them counted as a change. Setting the existing key "a" does count, and the same
        // enumerator then fails.
        var walk = numbers.GetEnumerator();
        Fails(SR.Argument_AddingDuplicate, () => numbers.Add("a", 2));
        Fails(SR.Arg_WrongType, () => untyped.Add("b", "two"));
        Fails(SR.Argument_InvalidArrayType, () => untyped.CopyTo(new string[1], 0));
        Fails(SR.ArgumentOutOfRange_Index, () => numbers.Keys.CopyTo(new string[1], 2));
        Fails(SR.NotSupported_ValueCollectionSet, ((ICollection<int>)numbers.Values).Clear);
        Fails(SR.InvalidOperation_EnumOpCantHappen, () => _ = untyped.GetEnumerator().Entry);
        Assert.True(walk.MoveNext());

        numbers["a"] = 2;
        Fails(SR.InvalidOperation_EnumFailedVersion, () => walk.MoveNext());
    }

    [Fact]
    public void A_copied_enumerator_goes_on_from_where_it_was_copied()
    {
        var numbers = new TestDictionary { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        var pairs = numbers.GetEnumerator();
        var keys = numbers.Keys.GetEnumerator();
        var values = numbers.Values.GetEnumerator();
        Assert.True(pairs.MoveNext() && keys.MoveNext() && values.MoveNext());
        // The enumerators are structs held in var, so this assignment copies their positions.
        // Typed as IEnumerator they would be boxed, and both names would share one position.
        var (pairsCopy, keysCopy, valuesCopy) = (pairs, keys, values);

        pairs.MoveNext();
        keys.MoveNext();
        values.MoveNext();
        Assert.Equal(("b", "b", 2), (pairs.Current.Key, keys.Current, values.Current));
        Assert.Equal(("a", "a", 1), (pairsCopy.Current.Key, keysCopy.Current, valuesCopy.Current));
        Assert.True(pairsCopy.MoveNext() && keysCopy.MoveNext() && valuesCopy.MoveNext());
        Assert.Equal(("b", "b", 2), (pairsCopy.Current.Key, keysCopy.Current, valuesCopy.Current));
    }

    [Fact]
    public void Untyped_enumeration_hands_out_entries_as_a_dictionary_and_pairs_as_a_collection()
    {
        var numbers = new TestDictionary { ["a"] = 1 };
        // The same dictionary gives DictionaryEntry through IDictionary and KeyValuePair through
        // IEnumerable, so code that casts the items depends on which interface it used.
        var entries = ((IDictionary)numbers).GetEnumerator();
        var pairs = ((IEnumerable)numbers).GetEnumerator();
        IEnumerator keys = numbers.Keys.GetEnumerator();
        Fails(SR.InvalidOperation_EnumOpCantHappen, () => _ = keys.Current);
        Assert.True(entries.MoveNext() && pairs.MoveNext() && keys.MoveNext());

        Assert.Equal((new DictionaryEntry("a", 1), (object)KeyValuePair.Create("a", 1), (object)"a"), (entries.Current, pairs.Current, keys.Current));
        Assert.False(entries.MoveNext());
        Fails(SR.InvalidOperation_EnumOpCantHappen, () => _ = entries.Key);
        Assert.Same(numbers.SyncRoot, ((ICollection)numbers.Values).SyncRoot);
    }

    [Fact]
    public void A_lookup_comes_back_in_order_and_its_stale_readings_fail()
    {
        var loaded = new TestLookup();
        loaded.Load(new TestLookup { { "a", 1 }, { "b", 2 }, { "a", 3 } }.Save());
        Assert.Equal(["a:1,3", "b:2"], loaded.Select(group => $"{group.Key}:{string.Join(',', group)}"));
        // TryGetValue gives the last value of the key, 3, and Count counts the values, of which
        // there are three under two keys.
        Assert.True(loaded.TryGetValue("a", out var last) && last == 3 && loaded.Count == 3);

        var stale = loaded["a"];
        loaded.Add("c", 4);
        Fails(SR.InvalidOperation_EnumFailedVersion, () => _ = stale.ToList());
    }

    /// <summary>
    /// The walk over the keys tolerates an added key, but a collection for one key is bound to the
    /// version at which it was taken. After a change its Count still answers 2, while copying it or
    /// moving on to a value fails.
    /// </summary>
    [Fact]
    public void A_lookup_walks_its_keys_as_they_stand_and_a_collection_keeps_its_snapshot()
    {
        var lookup = new TestLookup { { "a", 1 }, { "b", 2 }, { "a", 3 } };
        List<string> keys = [];
        foreach (var group in lookup)
        {
            keys.Add(group.Key);
            if (group.Key == "a")
                lookup.Add("c", 4);
        }

        // The walk over the keys checks no version, so the key added on the way is met at the end.
        Assert.Equal(["a", "b", "c"], keys);

        var values = new int[4];
        var ofA = (ICollection<int>)lookup["a"];
        ofA.CopyTo(values, 2);
        Assert.Equal([0, 0, 1, 3], values);

        // A collection read to its end answers false after a change, yet its next value or copy fails.
        var read = lookup["a"].GetEnumerator();
        var early = lookup["a"].GetEnumerator();
        while (read.MoveNext())
        {
        }

        lookup.Add("a", 5);
        Assert.False(read.MoveNext());
        Fails(SR.InvalidOperation_EnumFailedVersion, () => early.MoveNext());
        Fails(SR.InvalidOperation_EnumFailedVersion, () => ofA.CopyTo(values, 0));
        Assert.Equal(2, ofA.Count);
        // A key that is not there gives an empty collection and no exception.
        Assert.Empty(lookup["missing"]);
    }

    [Fact]
    public void A_dictionary_reuses_the_place_freed_last_and_clears_only_what_it_holds()
    {
        var numbers = new TestDictionary();
        var walk = numbers.GetEnumerator();
        // Clearing an empty dictionary is no change, so the enumerator ends quietly instead of
        // failing.
        numbers.Clear();
        Assert.False(walk.MoveNext());

        (numbers["a"], numbers["b"], numbers["c"]) = (1, 2, 3);
        // "c" is freed first and "a" last, so "d" takes the place of "a" and comes before "b".
        numbers.Remove("c");
        numbers.Remove("a");
        numbers["d"] = 4;
        Assert.Equal(["d", "b"], numbers.Keys);

        walk = numbers.GetEnumerator();
        // The place of "c" at the end is still free, and trimming it away must neither disturb the
        // running enumerator nor reorder the keys.
        numbers.TrimExcess();
        Assert.True(walk.MoveNext());
        Assert.Equal(["d", "b"], numbers.Keys);

        numbers.Clear();
        Fails(SR.InvalidOperation_EnumFailedVersion, () => walk.MoveNext());
        numbers.CopyTo([], 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => numbers.CopyTo([], 1));
        IDictionary untyped = numbers;
        // Through the untyped interface, a key of the wrong type reads as null, while a null value
        // for an int is refused by name.
        Assert.Null(untyped[3]);
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => untyped["a"] = null).ParamName);
    }

    [Fact]
    public void Tuples_hash_and_print_in_their_fixed_forms()
    {
        // Both fit the step h * 33 ^ next. For three: 1 and 2 give 35, and 35 * 33 ^ 3 is 1152.
        // Four are joined in pairs: 35 and 103, then 35 * 33 ^ 103 is 1252. Changed hashes would
        // show here.
        Assert.Equal((1152, 1252), (new Three(1, 2, 3).GetHashCode(), new Four(1, 2, 3, 4).GetHashCode()));
        Assert.Equal("(1, , 3)", new Three(1, null, 3).ToString());
        Assert.True(new Three(1, null, 3).Equals(new Three(1, null, 3)) && !new Three(1, 2, 3).Equals(new Three(1, 2, 4)));
    }

    /// <summary>
    /// StartsWith, because argument exceptions add the parameter's name after the message. The
    /// exception's type is not checked.
    /// </summary>
    private static void Fails(string message, Action misuse) => Assert.StartsWith(message, Assert.ThrowsAny<Exception>(misuse).Message);

    private sealed class AnyCase : SerializableDictionary<string, int>
    {
        public override IEqualityComparer<string> Comparer => StringComparer.OrdinalIgnoreCase;
    }

    private sealed class Three(int a, int? b, int c) : SerializableTuple<int, int?, int>(a, b, c);

    private sealed class Four(int a, int b, int c, int d) : SerializableTuple<int, int, int, int>(a, b, c, d);
}
