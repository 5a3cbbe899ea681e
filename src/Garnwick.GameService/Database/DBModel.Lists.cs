namespace Garnwick.GameService.Database;

// A list of nested models is read once, when the model is made; its Add, Remove and Clear members change the stored list of
// attributes and the model's list together, while a setter of the list property only replaces the model's list.
public abstract partial class DBModel
{
    protected static List<T> ReadList<T>(IDatabaseItem? source, string key, Converter<IDatabaseAttribute, T> wrap) =>
        Read<List<IDatabaseAttribute>>(source, key)?.ConvertAll(wrap) ?? [];

    protected static List<T> ReadList<T>(IDatabaseAttribute? source, string key, Converter<IDatabaseAttribute, T> wrap) =>
        Read<List<IDatabaseAttribute>>(source, key)?.ConvertAll(wrap) ?? [];

    /// <summary>
    /// Stores the entry's attribute too; a stored list that is missing is created, so that the entry is not lost. An entry made without
    /// an attribute is stored as an empty place: its values live only in the model.
    /// </summary>
    protected void AddEntry<T>(string key, List<T> models, T model) where T : ListedModel
    {
        if (store is not null)
        {
            var stored = Read<List<IDatabaseAttribute>>(store, key) ?? [];
            stored.Add(model.Attribute!);
            store.SetValue(key, stored);
        }

        models.Add(model);
    }

    /// <summary>Removes every stored entry of the model's identity, and the model itself from the list.</summary>
    protected void RemoveEntry<T>(string key, List<T> models, T model) where T : ListedModel
    {
        ChangeStored(key, stored => stored.RemoveAll(model.Matches));
        models.Remove(model);
    }

    protected void ClearEntries<T>(string key, List<T> models) where T : ListedModel
    {
        ChangeStored(key, stored => stored.Clear());
        models.Clear();
    }

    // A list that the store lacks stays missing: it is written back as it was read.
    private void ChangeStored(string key, Action<List<IDatabaseAttribute>> change)
    {
        if (store is null)
            return;

        var stored = Read<List<IDatabaseAttribute>>(store, key);
        if (stored is not null)
            change(stored);
        store.SetValue(key, stored);
    }
}
