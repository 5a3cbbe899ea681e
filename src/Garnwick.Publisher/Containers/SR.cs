/*
 * Gathers the error texts and the argument checks that the dictionary, its enumerators and its
 * views share. The constants serve as exception messages, and the methods throw them before
 * anything is written, so a caller can run a check first and then go on.
 */
namespace Garnwick.Publisher.Containers;

/// <summary>The containers' failures; each message is its own name.</summary>
public static class SR
{
    public const string InvalidOperation_EnumFailedVersion = nameof(InvalidOperation_EnumFailedVersion);
    public const string InvalidOperation_EnumOpCantHappen = nameof(InvalidOperation_EnumOpCantHappen);
    public const string ArgumentOutOfRange_Index = nameof(ArgumentOutOfRange_Index);
    public const string Argument_InvalidArrayType = nameof(Argument_InvalidArrayType);
    public const string NotSupported_ValueCollectionSet = nameof(NotSupported_ValueCollectionSet);
    public const string Arg_RankMultiDimNotSupported = nameof(Arg_RankMultiDimNotSupported);
    public const string Arg_ArrayPlusOffTooSmall = nameof(Arg_ArrayPlusOffTooSmall);
    public const string Arg_NonZeroLowerBound = nameof(Arg_NonZeroLowerBound);
    public const string NotSupported_KeyCollectionSet = nameof(NotSupported_KeyCollectionSet);
    public const string Arg_WrongType = nameof(Arg_WrongType);
    public const string Arg_HTCapacityOverflow = nameof(Arg_HTCapacityOverflow);
    public const string Argument_AddingDuplicate = nameof(Argument_AddingDuplicate);

    internal static int CheckCapacity(int capacity) => capacity >= 0 ? capacity : throw new ArgumentException(Arg_HTCapacityOverflow);

    /// <summary>
    /// The first number is the version an enumerator took when it was made; a difference means the
    /// dictionary has changed since, so its slot position can no longer be relied on.
    /// </summary>
    internal static void CheckVersion(int seen, int current)
    {
        if (seen != current)
            throw new InvalidOperationException(InvalidOperation_EnumFailedVersion);
    }

    internal static void Copy<T>(IEnumerable<T> items, int count, Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Rank != 1)
            throw new ArgumentException(Arg_RankMultiDimNotSupported, nameof(array));
        if (array.GetLowerBound(0) != 0)
            throw new ArgumentException(Arg_NonZeroLowerBound, nameof(array));
        // An index equal to the length passes, so copying nothing to the end is allowed. The next
        // check counts the room: length 5 and index 3 leave 2 places, too few for 3 items.
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, ArgumentOutOfRange_Index);
        if (array.Length - index < count)
            throw new ArgumentException(Arg_ArrayPlusOffTooSmall);
        // Compares types before the first write, so a wrong array is not left half filled. An
        // object[] is accepted, while a long[] is refused for int items.
        if (!array.GetType().GetElementType()!.IsAssignableFrom(typeof(T)))
            throw new ArgumentException(Argument_InvalidArrayType, nameof(array));

        foreach (var item in items)
            array.SetValue(item, index++);
    }
}
