/*
 * Builds tuple equality, hash and text from one list. Each arity fills it in order through Items,
 * and the base class compares, folds or prints it. Only the four-item form hashes past it, so a
 * change to the items there must reach both.
 */
namespace Garnwick.Publisher.Containers;

/// <summary>What the stored tuples share: item-wise equality, the hash's mixing step and the text form.</summary>
public abstract class SerializableTuple
{
    private protected abstract object?[] Items { get; }

    /// <summary>
    /// The fold starts from the first item's hash, so Items must not be empty. For the ints (1, 2,
    /// 3) it gives 1 * 33 ^ 2 = 35, then 35 * 33 ^ 3 = 1152.
    /// </summary>
    public override int GetHashCode() => Items.Select(HashOf).Aggregate(Mix);

    public override string ToString() => $"({string.Join(", ", Items)})";

    private protected static int HashOf(object? item) => item?.GetHashCode() ?? 0;

    /// <summary>
    /// Overflow wraps instead of throwing. Order counts: Mix(1, 2) is 35, but Mix(2, 1) is 67.
    /// </summary>
    private protected static int Mix(int first, int second) => unchecked((first * 33) ^ second);

    /// <summary>
    /// Items are compared as objects, by their own Equals; null matches only null.
    /// </summary>
    private protected bool HasItemsOf(SerializableTuple? other) => other is not null && Items.SequenceEqual(other.Items);
}

public abstract class SerializableTuple<T1, T2>(T1 item1 = default!, T2 item2 = default!)
    : SerializableTuple, IEquatable<SerializableTuple<T1, T2>>
{
    public T1 Item1 { get; } = item1;

    public T2 Item2 { get; } = item2;

    private protected override object?[] Items => [Item1, Item2];

    public virtual bool Equals(SerializableTuple<T1, T2>? other) => HasItemsOf(other);
}

public abstract class SerializableTuple<T1, T2, T3>(T1 item1 = default!, T2 item2 = default!, T3 item3 = default!)
    : SerializableTuple, IEquatable<SerializableTuple<T1, T2, T3>>
{
    public T1 Item1 { get; } = item1;

    public T2 Item2 { get; } = item2;

    public T3 Item3 { get; } = item3;

    private protected override object?[] Items => [Item1, Item2, Item3];

    public virtual bool Equals(SerializableTuple<T1, T2, T3>? other) => HasItemsOf(other);
}

/// <summary>
/// The ints (1, 2, 3, 4) hash to Mix(35, 103) = 1252, where the base class's fold would give 38020.
/// </summary>
public abstract class SerializableTuple<T1, T2, T3, T4>(T1 item1 = default!, T2 item2 = default!, T3 item3 = default!, T4 item4 = default!)
    : SerializableTuple, IEquatable<SerializableTuple<T1, T2, T3, T4>>
{
    public T1 Item1 { get; } = item1;

    public T2 Item2 { get; } = item2;

    public T3 Item3 { get; } = item3;

    public T4 Item4 { get; } = item4;

    private protected override object?[] Items => [Item1, Item2, Item3, Item4];

    public virtual bool Equals(SerializableTuple<T1, T2, T3, T4>? other) => HasItemsOf(other);

    /// <summary>Mixed as two pairs, not as a chain.</summary>
    public override int GetHashCode() => Mix(Mix(HashOf(Item1), HashOf(Item2)), Mix(HashOf(Item3), HashOf(Item4)));
}
