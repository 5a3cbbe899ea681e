using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Garnwick.RoomServer.Tables;

/// <summary>Reads cells into a row's properties, each by the kind that the property's type asks for.</summary>
internal static class RowBinder
{
    /// <summary>Stands for a comma inside a quoted cell until the cell is read as a text.</summary>
    public const string CommaMark = "{$}";

    private const string AbsentList = "-1";

    private static readonly Dictionary<Type, Func<string, object?>> Kinds = new()
    {
        [typeof(int)] = cell => ReadInt(cell),
        [typeof(long)] = cell => long.Parse(cell, CultureInfo.InvariantCulture),
        [typeof(float)] = cell => ReadFloat(cell),
        [typeof(bool)] = cell => bool.Parse(cell),
        [typeof(string)] = cell => cell.Replace(CommaMark, ","),
        [typeof(int[])] = cell => cell == AbsentList ? null : Array.ConvertAll(cell.Split('|'), ReadInt),
    };

    private static readonly ConcurrentDictionary<Type, (string Header, PropertyInfo Property)[]> Columns = [];

    public static void Fill(object row, IReadOnlyDictionary<string, string> cells)
    {
        foreach (var (header, property) in Columns.GetOrAdd(row.GetType(), FindColumns))
        {
            if (!cells.TryGetValue(header, out var cell))
                continue;

            try
            {
                property.SetValue(row, Kinds[property.PropertyType](cell));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new FormatException($"the column {header} cannot hold \"{cell}\"", error);
            }
        }
    }

    /// <summary>A row's key: an integer read like an integer cell, or the cell as it stands, a quoted comma still marked.</summary>
    public static K ReadKey<K>(string cell) => (K)(typeof(K) == typeof(int) ? ReadInt(cell) : (object)cell);

    private static int ReadInt(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

    // The parser also takes the names of infinity and NaN, and turns a number too large into infinity; neither is a number here.
    private static float ReadFloat(string cell) =>
        float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture) is var value && float.IsFinite(value)
            ? value
            : throw new FormatException($"{cell} is not a finite number");

    private static (string, PropertyInfo)[] FindColumns(Type row) =>
        [.. row.GetProperties().Select(property => (property.GetCustomAttribute<ColumnAttribute>()?.Header ?? property.Name, property))];
}
