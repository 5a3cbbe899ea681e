/*
 * Tests single values of one table row and adds a message to the shared audit, under the row's
 * file and key, when a test fails. The tests end in That, whose result lets a caller skip rules
 * that would fail or throw after a broken one. Column names in messages are taken from the
 * caller's own expression and tidied by Plain, unless a name is passed.
 */
using System.Runtime.CompilerServices;
using Garnwick.Core.Tables;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>The rules of one row. Each names the column by the expression that it was given.</summary>
public sealed class RowAudit(Audit audit, string file, string key)
{
    public const int None = -1;

    /// <returns>Whether the rule holds, so that rules which rest on it can be passed over.</returns>
    public bool That(bool holds, string message)
    {
        if (!holds)
            audit.Add(file, key, message);
        return holds;
    }

    /// <summary>
    /// Both ends are allowed. The values are long, so an int.MaxValue limit needs no special care.
    /// </summary>
    public bool Within(long value, long least, long most, [CallerArgumentExpression(nameof(value))] string column = "") =>
        That(value >= least && value <= most, $"{Plain(column)} is {value}, but must be from {least} to {most}.");

    public bool Refers<TKey, TRow>(TKey id, TableData<TKey, TRow> table, [CallerArgumentExpression(nameof(id))] string column = "")
        where TKey : notnull
        where TRow : class, ITableData<TKey>, new() =>
        That(table.ContainsKey(id), $"{Plain(column)} names {id}, which is not in {Audit.TitleOf<TRow>()}.");

    /// <summary>As <see cref="Refers"/>, where -1 means none.</summary>
    public void MayRefer<TRow>(int id, TableData<int, TRow> table, [CallerArgumentExpression(nameof(id))] string column = "")
        where TRow : class, ITableData<int>, new() => MayRefer([id], table, column);

    /// <summary>
    /// Null counts as empty, and an id that is listed twice is reported once. The column is passed
    /// on, or the message would name the local variable id.
    /// </summary>
    public void MayRefer<TRow>(int[]? ids, TableData<int, TRow> table, [CallerArgumentExpression(nameof(ids))] string column = "")
        where TRow : class, ITableData<int>, new()
    {
        foreach (var id in (ids ?? []).Where(id => id != None).Distinct())
            Refers(id, table, column);
    }

    /// <summary>
    /// A null list has no length, so it differs from an empty one, but lists that are all null
    /// agree.
    /// </summary>
    public bool Parallel(int[]?[] lists, [CallerArgumentExpression(nameof(lists))] string columns = "") =>
        That(lists.DistinctBy(list => list?.Length).Count() == 1, $"The lists {Plain(columns)} differ in length.");

    /// <summary>
    /// Compares pairs only as far as the shorter list goes; use Parallel to test the lengths. Equal
    /// values pass.
    /// </summary>
    public void Ordered(
        int[]? lower,
        int[]? upper,
        [CallerArgumentExpression(nameof(lower))] string lowerColumn = "",
        [CallerArgumentExpression(nameof(upper))] string upperColumn = "") =>
        That((lower ?? []).Zip(upper ?? []).All(pair => pair.First <= pair.Second), $"{Plain(lowerColumn)} is above {Plain(upperColumn)}.");

    /// <summary>
    /// An empty key and "-1" both mean that there is no text.
    /// </summary>
    public void Text(string textKey, [CallerArgumentExpression(nameof(textKey))] string column = "")
    {
        if (textKey is not ("" or "-1"))
            Refers(textKey, TableDataCustom.LocalizationList, column);
    }

    /// <summary>
    /// Turns "row.MaxCount" into "MaxCount". Splitting on white space puts an expression that spans
    /// lines on one line.
    /// </summary>
    private static string Plain(string expression) =>
        string.Join(' ', expression.Replace("row.", "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
