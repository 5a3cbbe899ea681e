/*
 * Turns the cells of one data line into property values by position. For builds a reader by
 * reflection and caches it by row type; its constructor settles the column order and binds a
 * parser to each property, so Fill only walks columns and cells in step. Text parsers undo the
 * comma marker of CsvLineSplitter. A property type without a parser fails when the reader is
 * built, before any cell is read.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Garnwick.Core.Tables.Csv;

/// <summary>Fills the settable properties of a row class from cells, by position. A property's type picks how its cell is read.</summary>
public sealed class RowReader
{
    private const string None = "-1";
    private const string WrittenComma = "{$}";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly string[] DateForms = ["yyyy-M-d", "yyyy-M-d H:m", "yyyy-M-d H:m:s", "yyyy-M-d'T'H:m:sK"];
    private static readonly ConcurrentDictionary<Type, RowReader> Readers = new();

    private readonly (PropertyInfo Property, Func<string, object?> Parse)[] columns;

    /// <summary>
    /// A rule on the property beats one on the class, which beats Standard. Reflection promises no
    /// property order, so the sort supplies it: moving a property within its class can move its
    /// column.
    /// </summary>
    private RowReader(Type rowType)
    {
        var classRule = rowType.GetCustomAttribute<CellAttribute>()?.Rule ?? CellRule.Standard;
        columns =
        [
            .. rowType.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(property => property.CanWrite)
                .OrderBy(property => property.DeclaringType == rowType) // inherited columns come first
                .ThenBy(property => property.MetadataToken)
                .Select(property => (property, ParserFor(property, property.GetCustomAttribute<CellAttribute>()?.Rule ?? classRule))),
        ];
    }

    public IEnumerable<PropertyInfo> Columns => columns.Select(column => column.Property);

    /// <summary>
    /// Threads that race here may each build a reader, but one is kept, and its columns do not
    /// change afterwards.
    /// </summary>
    public static RowReader For(Type rowType) => Readers.GetOrAdd(rowType, type => new RowReader(type));

    /// <exception cref="FormatException">A cell is missing or unreadable.</exception>
    public void Fill(object row, string[] cells)
    {
        // Checked before anything is set, so a short line leaves the row untouched; surplus cells
        // are ignored.
        if (cells.Length < columns.Length)
            throw new FormatException($"The line has {cells.Length} cells, but {row.GetType().Name} needs {columns.Length}.");

        foreach (var (index, (property, parse)) in columns.Index())
        {
            try
            {
                property.SetValue(row, parse(cells[index]));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                // Overflow, such as 3000000000 in an int column, becomes a FormatException too.
                // Properties before the bad cell stay set.
                throw new FormatException($"{property.Name} cannot be \"{cells[index]}\".", error);
            }
        }
    }

    private static Func<string, object?> ParserFor(PropertyInfo column, CellRule rule) => column.PropertyType switch
    {
        var type when type == typeof(int) => cell => ParseInt(cell),
        var type when type == typeof(long) => cell => long.Parse(cell, Invariant),
        var type when type == typeof(float) => cell => float.Parse(cell, NumberStyles.Float, Invariant),
        var type when type == typeof(bool) => cell => bool.Parse(cell),
        var type when type == typeof(string) => cell => ParseText(cell, rule),
        var type when type == typeof(int[]) => cell => ParseList(cell, rule),
        var type when type == typeof(DateTime) => cell => ParseDate(cell),
        var type => throw new NotSupportedException($"No cell can hold {column.DeclaringType?.Name}.{column.Name}, a {type.Name}."),
    };

    private static int ParseInt(string cell) => int.Parse(cell, Invariant);

    private static string ParseText(string cell, CellRule rule) => rule switch
    {
        CellRule.Raw => cell,
        CellRule.Plain => cell.Replace(CsvLineSplitter.QuotedComma, ","),
        _ => cell.Replace(CsvLineSplitter.QuotedComma, ",").Replace(WrittenComma, ","),
    };

    /// <summary>
    /// Under Standard "-1" gives null but "-1|5" gives [-1, 5]; an empty cell throws, since
    /// int.Parse rejects the empty piece.
    /// </summary>
    private static int[]? ParseList(string cell, CellRule rule) =>
        cell == None && rule == CellRule.Standard ? null : Array.ConvertAll(cell.Split('|'), ParseInt);

    /// <summary>
    /// A time without an offset is read as UTC and one with an offset is converted:
    /// "2024-1-5T9:00:00+09:00" becomes midnight UTC.
    /// </summary>
    private static DateTime ParseDate(string cell) => cell == None
        ? DateTime.MinValue
        : DateTime.ParseExact(cell.Trim(), DateForms, Invariant, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
}
