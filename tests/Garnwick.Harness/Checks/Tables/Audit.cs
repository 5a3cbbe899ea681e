/*
 * Gathers the faults of a run in one list and ties each to a table file and row. Rules loop over
 * Rows, which pairs a row with a RowAudit that already knows its file and key, or call Needs for
 * keys that must exist.
 */
using Garnwick.Core.Tables;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Collects faults under the file and the key of the row that has them.</summary>
public sealed class Audit
{
    private readonly List<ContentFault> faults = [];

    public IReadOnlyList<ContentFault> Faults => faults;

    public static string FileOf(string title) => $"content/tables/{title}.csv";

    /// <summary>
    /// Cuts the prefix off the row type's name: TDataItemList gives ItemList, which FileOf turns
    /// into content/tables/ItemList.csv.
    /// </summary>
    public static string TitleOf<TRow>() => typeof(TRow).Name["TData".Length..];

    public void Add(string file, string? row, string message) => faults.Add(new ContentFault(file, row, message));

    public IEnumerable<(TRow Row, RowAudit Check)> Rows<TKey, TRow>(TableData<TKey, TRow> table)
        where TKey : notnull
        where TRow : class, ITableData<TKey>, new() =>
        table.Values.Select(row => (row, new RowAudit(this, FileOf(TitleOf<TRow>()), $"{row.PK()}")));

    /// <summary>Rows that the code asks for by key.</summary>
    public void Needs<TKey, TRow>(TableData<TKey, TRow> table, params IEnumerable<TKey> keys)
        where TKey : notnull
        where TRow : class, ITableData<TKey>, new()
    {
        foreach (var key in keys.Where(key => !table.ContainsKey(key)))
            Add(FileOf(TitleOf<TRow>()), $"{key}", "The game needs this row.");
    }
}
