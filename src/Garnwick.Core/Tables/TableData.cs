using System.Diagnostics.CodeAnalysis;
using Garnwick.Core.Content;
using Garnwick.Core.Tables.Csv;

namespace Garnwick.Core.Tables;

/// <summary>Rows by key, in the order in which they were added. Callers share the rows and must not change them.</summary>
public sealed class TableData<TKey, TRow> : ITable
    where TKey : notnull
    where TRow : class, ITableData<TKey>, new()
{
    /// <summary>The live map. Walk this, not <see cref="Values"/>, where a copy would cost too much.</summary>
    public OrderedDictionary<TKey, TRow> KeyValues { get; } = [];

    public List<TKey> Keys => [.. KeyValues.Keys];

    public List<TRow> Values => [.. KeyValues.Values];

    public int Count => KeyValues.Count;

    public TRow this[TKey key]
    {
        get => GetData(key, out var row) ? row : throw new KeyNotFoundException($"There is no {typeof(TRow).Name} with the key {key}.");
        set => KeyValues[key] = value;
    }

    public bool ContainsKey(TKey key) => KeyValues.ContainsKey(key);

    /// <summary>Adds the row unless the key is taken.</summary>
    public void Add(TKey key, TRow row) => KeyValues.TryAdd(key, row);

    public Task<bool> Init(ITableLoader<TKey, TRow> loader, string sourcePath, string fileName, string targetPath) =>
        loader.Run(sourcePath, fileName, targetPath, KeyValues);

    public bool GetData(TKey key, [NotNullWhen(true)] out TRow? row) => KeyValues.TryGetValue(key, out row);

    public bool GetData(Func<TRow, bool> match, [NotNullWhen(true)] out TRow? row)
    {
        row = KeyValues.Values.FirstOrDefault(match);
        return row is not null;
    }

    /// <returns>Always true, also when nothing matches.</returns>
    public bool GetData(Func<TRow, bool> match, out TRow[] rows)
    {
        rows = [.. KeyValues.Values.Where(match)];
        return true;
    }

    /// <returns>The row, or null when there is none.</returns>
    public TRow? Find(TKey key) => GetData(key, out var row) ? row : null;

    ITable ITable.CreateEmpty() => new TableData<TKey, TRow>();

    bool ITable.Load(ITextAssetReader assets, string title, Action<TableFault> report) =>
        Init(new TableLoaderLocalCSV<TKey, TRow>(assets, report), "", title, "").Exception is null;
}
