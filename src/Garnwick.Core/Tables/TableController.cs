using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Garnwick.Core.Content;
using Garnwick.Core.Tables.Rows;
using Garnwick.Core.Text;

namespace Garnwick.Core.Tables;

/// <summary>
/// Loads the tables that "Config/fileConfig" lists into the tables that the registry gave it. One that replaces a table with rows
/// is filled aside and then swapped in, as room threads may be reading.
/// </summary>
public sealed partial class TableController
{
    private readonly OrderedDictionary<string, ITable> tables = [];
    private readonly List<TableFault> faults = [];
    private readonly ITextAssetReader assets;
    private readonly ITableDataCustom tableDataCustom;

    public TableController(ITextAssetReader? assets = null, ITableDataCustom? registry = null)
    {
        this.assets = assets ?? ContentFolder.Shipped;
        tableDataCustom = registry ?? new TableDataCustom();
        tableDataCustom.InitTable(this);
    }

    /// <summary>The registered titles.</summary>
    public IReadOnlyList<string> Titles => tables.Keys;

    /// <summary>Everything that the last load found wrong, dropped lines included.</summary>
    public IReadOnlyList<TableFault> Faults => faults;

    /// <param name="name">The table's title, which is also the name of the registry's property that shows it to its readers.</param>
    /// <param name="table">An empty table of the right kind.</param>
    public void AddTable(string name, ITable table) => tables.Add(name, table);

    /// <summary>Loads every listed table at once.</summary>
    /// <returns>LoadFail when a table is missing or repeats a key.</returns>
    /// <exception cref="InvalidDataException">The file list is missing or wrong.</exception>
    public ClientLoadState Init_Local()
    {
        faults.Clear();
        foreach (var title in ReadFileList().Where(title => tables.ContainsKey(title) || HasRowClass(title)))
        {
            if (!tables.TryGetValue(title, out var table))
                throw new InvalidDataException($"The file list names {title}, for which no table is registered.");

            // What an earlier attempt filled is read again into a new table, which then takes its place whole.
            if (table.Count > 0)
                tables[title] = table = table.CreateEmpty();
            if (table.Load(assets, title, faults.Add))
                Publish(title, table);
        }

        return faults.Any(fault => fault.IsFatal) ? ClientLoadState.LoadFail : ClientLoadState.Success;
    }

    // A loaded table goes into use whole, in place of the one its readers had until now (if it is not that one already).
    private void Publish(string title, ITable loaded) =>
        tableDataCustom.GetType().GetProperty(title, BindingFlags.Public | BindingFlags.Static)?.SetValue(null, loaded);

    private static bool HasRowClass(string title) =>
        typeof(TDataItemList).Assembly.GetExportedTypes()
            .Any(type => type.Namespace == typeof(TDataItemList).Namespace && type.Name == "TData" + title);

    private List<string> ReadFileList()
    {
        var list = ReadJson("Config/fileConfig");
        if (!list.TryGetPropertyValue("files", out var files))
            throw new InvalidDataException("The file list has no \"files\".");
        var titles = new List<string>();
        foreach (var file in files as JsonArray ?? [])
        {
            var title = (file as JsonObject)?["title"]?.ToString() ?? throw new InvalidDataException("A listed file has no \"title\".");
            if (titles.Contains(title))
                throw new InvalidDataException($"The file list names {title} twice.");
            titles.Add(title);
        }

        return titles;
    }

    private JsonObject ReadJson(string name)
    {
        try
        {
            var text = assets.Read(name) ?? throw new InvalidDataException($"{name} is missing.");
            var json = JsonText.Parse(text);
            return json as JsonObject ?? throw new InvalidDataException($"{name} is not a JSON object.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name} cannot be read: {error.Message}", error);
        }
    }
}
