/*
 * Lets the models read and write by a generic type parameter, although items and attributes offer
 * a separate overload for each value type. Of wraps a store in a Values adapter together with the
 * accessor table that fits it. Each generic call looks up the accessor by typeof(T), and that
 * accessor casts the value and calls the matching overload. Values travel as object in between, so
 * the table entry and the final cast must agree on the type.
 */
namespace Garnwick.GameService.Database;

/// <summary>What a model reads and writes, whichever of the two stores holds it.</summary>
internal interface IDatabaseValues
{
    /// <summary>
    /// T must be exactly one of the types in the accessor tables, and it is usually inferred from
    /// the property being set.
    /// </summary>
    void SetValue<T>(string key, T value);

    /// <summary>
    /// When this gives false, DBModel.Read ignores the value and returns the type's default.
    /// </summary>
    bool GetValue<T>(string key, out T? value);
}

/// <summary>Picks the store's own overload for each type that a model stores.</summary>
internal static class DatabaseAccess
{
    /// <summary>
    /// Each cast selects the overload at compile time. The int, long, bool and DateTime casts also
    /// unbox, which works only for the exact type: a boxed int cannot be cast to long.
    /// </summary>
    private static readonly Dictionary<Type, Accessor<IDatabaseItem>> ItemTypes = new()
    {
        [typeof(string)] = new((s, k, v) => s.SetValue(k, (string?)v), (s, k) => (s.GetValue(k, out string? x), x)),
        [typeof(int)] = new((s, k, v) => s.SetValue(k, (int)v!), (s, k) => (s.GetValue(k, out int x), x)),
        [typeof(long)] = new((s, k, v) => s.SetValue(k, (long)v!), (s, k) => (s.GetValue(k, out long x), x)),
        [typeof(bool)] = new((s, k, v) => s.SetValue(k, (bool)v!), (s, k) => (s.GetValue(k, out bool x), x)),
        [typeof(DateTime)] = new((s, k, v) => s.SetValue(k, (DateTime)v!), (s, k) => (s.GetValue(k, out DateTime x), x)),
        [typeof(List<int>)] = new((s, k, v) => s.SetValue(k, (List<int>?)v), (s, k) => (s.GetValue(k, out List<int>? x), x)),
        [typeof(IDatabaseAttribute)] = new(
            (s, k, v) => s.SetValue(k, (IDatabaseAttribute?)v), (s, k) => (s.GetValue(k, out IDatabaseAttribute? x), x)),
        [typeof(List<IDatabaseAttribute>)] = new(
            (s, k, v) => s.SetValue(k, (List<IDatabaseAttribute>?)v), (s, k) => (s.GetValue(k, out List<IDatabaseAttribute>? x), x)),
    };

    /// <summary>
    /// Covers the same types as the item table, so a model works over either store. The two
    /// interfaces share no base, so the lambdas cannot be shared, and a new type needs an entry in
    /// both.
    /// </summary>
    private static readonly Dictionary<Type, Accessor<IDatabaseAttribute>> AttributeTypes = new()
    {
        [typeof(string)] = new((a, k, v) => a.SetValue(k, (string?)v), (a, k) => (a.GetValue(k, out string? x), x)),
        [typeof(int)] = new((a, k, v) => a.SetValue(k, (int)v!), (a, k) => (a.GetValue(k, out int x), x)),
        [typeof(long)] = new((a, k, v) => a.SetValue(k, (long)v!), (a, k) => (a.GetValue(k, out long x), x)),
        [typeof(bool)] = new((a, k, v) => a.SetValue(k, (bool)v!), (a, k) => (a.GetValue(k, out bool x), x)),
        [typeof(DateTime)] = new((a, k, v) => a.SetValue(k, (DateTime)v!), (a, k) => (a.GetValue(k, out DateTime x), x)),
        [typeof(List<int>)] = new((a, k, v) => a.SetValue(k, (List<int>?)v), (a, k) => (a.GetValue(k, out List<int>? x), x)),
        [typeof(IDatabaseAttribute)] = new(
            (a, k, v) => a.SetValue(k, (IDatabaseAttribute?)v), (a, k) => (a.GetValue(k, out IDatabaseAttribute? x), x)),
        [typeof(List<IDatabaseAttribute>)] = new(
            (a, k, v) => a.SetValue(k, (List<IDatabaseAttribute>?)v), (a, k) => (a.GetValue(k, out List<IDatabaseAttribute>? x), x)),
    };

    /// <summary>
    /// Null stays null rather than becoming an empty adapter: Read then gives defaults, and Write
    /// only returns its value.
    /// </summary>
    public static IDatabaseValues? Of(IDatabaseItem? item) => item is null ? null : new Values<IDatabaseItem>(item, ItemTypes);

    public static IDatabaseValues? Of(IDatabaseAttribute? attribute) =>
        attribute is null ? null : new Values<IDatabaseAttribute>(attribute, AttributeTypes);

    private sealed record Accessor<TStore>(Action<TStore, string, object?> Set, Func<TStore, string, (bool, object?)> Get);

    private sealed class Values<TStore>(TStore store, Dictionary<Type, Accessor<TStore>> types) : IDatabaseValues
    {
        public void SetValue<T>(string key, T value) => For<T>().Set(store, key, value);

        public bool GetValue<T>(string key, out T? value)
        {
            var (found, stored) = For<T>().Get(store, key);
            // For a value type, T? here is plain T, and unboxing null would throw. The accessors
            // box a non-nullable variable, so a missing int still arrives as a boxed value.
            value = (T?)stored;
            return found;
        }

        /// <summary>
        /// The lookup is by exact type. A float is refused although items have a float overload,
        /// because neither table has an entry for it.
        /// </summary>
        private Accessor<TStore> For<T>() =>
            types.GetValueOrDefault(typeof(T)) ?? throw new NotSupportedException($"No model stores a {typeof(T).Name} in a {typeof(TStore).Name}.");
    }
}
