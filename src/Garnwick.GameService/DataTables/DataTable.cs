using System.Diagnostics.CodeAnalysis;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.DataTables;

/// <summary>A row that reads its cells by column name.</summary>
public interface ITableData
{
    void Serialize(Dictionary<string, string> data);
}

/// <summary>Reads the rows of one table.</summary>
public interface ITableLoader<TKey, TRow> where TKey : notnull
{
    /// <returns>Null when the table could not be had.</returns>
    static abstract OrderedDictionary<TKey, TRow>? Run(string path);
}

/// <summary>Where a deployment keeps its tables. The program holds no values for it.</summary>
public sealed class DataTableConfig
{
    public string localPath = "";
    public string bucketUrl = "";
    public string awsAccessKeyId = "";
    public string awsSecretAccessKey = "";
}

/// <summary>The service side's keyed table, one per row type. The game's own tables are not of this kind.</summary>
public sealed class DataTable<TKey, TRow> : Singleton<DataTable<TKey, TRow>>
    where TKey : notnull
    where TRow : class, ITableData, new()
{
    private OrderedDictionary<TKey, TRow>? rows;

    /// <summary>The rows by key; none until a load succeeds.</summary>
    public OrderedDictionary<TKey, TRow>? ValuePairs => rows;

    public List<TRow> Values => [.. Loaded.Values];

    public int Count => Loaded.Count;

    private OrderedDictionary<TKey, TRow> Loaded =>
        rows ?? throw new InvalidOperationException($"The {typeof(TRow).Name} table is not loaded.");

    /// <returns>False when the table is already loaded. After a failed fetch it is not, and may be tried again.</returns>
    public bool Init(string sourcePath, bool fromRemote)
    {
        if (rows is not null)
            return false;

        rows = fromRemote ? DataTableRemoteLoader<TKey, TRow>.Run(sourcePath) : DataTableLocalLoader<TKey, TRow>.Run(sourcePath);
        return true;
    }

    public bool ContainsKey(TKey key) => Loaded.ContainsKey(key);

    public TRow? GetData(TKey key) => Loaded.GetValueOrDefault(key);

    public bool GetData(TKey key, [NotNullWhen(true)] out TRow? row) => Loaded.TryGetValue(key, out row);

    public TRow? GetData(Predicate<TRow> match) => Values.Find(match);

    public List<TRow> GetDataList(Predicate<TRow> match) => Values.FindAll(match);

    public TRow GetLast() => Loaded.GetAt(Count - 1).Value;
}
