namespace Garnwick.GameService.Database;

/// <summary>
/// Typed properties over stored values. A property that uses <see cref="Read"/> and <see cref="Write"/> is read once, when the model is
/// made, and written through at every set; a plain one only describes the schema.
/// </summary>
public abstract partial class DBModel
{
    private readonly IDatabaseValues? store;

    private protected DBModel(IDatabaseValues? store) => this.store = store;

    /// <returns>The type's default when the key or the whole item is missing.</returns>
    protected static T? Read<T>(IDatabaseItem? source, string key) => Read<T>(DatabaseAccess.Of(source), key);

    /// <returns>The type's default when the key or the whole attribute is missing.</returns>
    protected static T? Read<T>(IDatabaseAttribute? source, string key) => Read<T>(DatabaseAccess.Of(source), key);

    private protected static T? Read<T>(IDatabaseValues? source, string key) =>
        source is not null && source.GetValue(key, out T? value) ? value : default;

    protected T Write<T>(string key, T value)
    {
        store?.SetValue(key, value);
        return value;
    }
}

/// <summary>A model of a whole stored item. It only marks the item; saving is the client's business.</summary>
public abstract class ItemModel(IDatabaseItem dbItem) : DBModel(DatabaseAccess.Of(dbItem))
{
    private readonly IDatabaseItem item = dbItem;

    public void Update() => item.ChangeStatus(EDatabaseItemStatus.Update);

    public void Delete() => item.ChangeStatus(EDatabaseItemStatus.Delete);
}

/// <summary>A model of an attribute. Without one it is a plain record.</summary>
public abstract class AttributeModel(IDatabaseAttribute? attribute) : DBModel(DatabaseAccess.Of(attribute))
{
    public IDatabaseAttribute? Attribute { get; } = attribute;
}

/// <summary>A model of an attribute that is stored directly in the user's item, under a key of its own.</summary>
public abstract class RootModel(string ownKey, IDatabaseAttribute? attribute) : AttributeModel(attribute)
{
    protected IDatabaseItem? Item { get; init; }

    public void Update()
    {
        var item = Item ?? throw new InvalidOperationException($"This {GetType().Name} was not made from an item.");
        item.SetValue(ownKey, Attribute);
        item.ChangeStatus(EDatabaseItemStatus.Update);
    }
}

/// <summary>A model of one entry of a stored list of attributes.</summary>
public abstract class ListedModel(IDatabaseAttribute? attribute) : AttributeModel(attribute)
{
    /// <summary>Whether a stored entry has this model's identity.</summary>
    public abstract bool Matches(IDatabaseAttribute entry);

    protected static bool Holds<T>(IDatabaseAttribute entry, string key, T value) => Equals(Read<T>(entry, key), value);
}
