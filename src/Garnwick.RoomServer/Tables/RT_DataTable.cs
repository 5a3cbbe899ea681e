using System.Diagnostics.CodeAnalysis;
using Garnwick.Core.Content;
using Garnwick.Transport.Helpers;

namespace Garnwick.RoomServer.Tables;

/// <summary>One read-only table of the room server. Rows keep the order of their lines.</summary>
public sealed class RT_DataTable<K, V> : Singleton<RT_DataTable<K, V>> where K : notnull where V : class, ITableData, new()
{
    private Dictionary<K, V> rows = [];

    public int Count => rows.Count;

    /// <summary>A new list of all rows. <see cref="ValuePairs"/> reads them without the copy.</summary>
    public List<V> Values => [.. rows.Values];

    public IReadOnlyDictionary<K, V> ValuePairs => rows;

    /// <exception cref="InvalidDataException">The table is missing or malformed; the rows stay as they were.</exception>
    public bool Init(string sourcePath, ITextAssetReader? assets = null)
    {
        rows = DataTableLocalLoader<K, V>.Run(sourcePath, assets);
        return true;
    }

    public bool ContainsKey(K key) => rows.ContainsKey(key);

    public V? GetData(K key) => rows.GetValueOrDefault(key);

    public bool GetData(K key, [NotNullWhen(true)] out V? tableData) => rows.TryGetValue(key, out tableData);

    public V? GetData(Func<V, bool> match) => rows.Values.FirstOrDefault(match);

    public List<V> GetDataList(Func<V, bool> match) => [.. rows.Values.Where(match)];

    public V GetLast() => rows.Values.ElementAt(rows.Count - 1);
}
