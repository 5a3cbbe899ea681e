/*
 * Maps the item_info attribute of a user's stored item to typed properties and a list of owned
 * items. Making the root model from the item reads the attribute and wraps each entry of its list.
 * Setters and the list methods then write into those attributes, and Update puts the root
 * attribute back into the item and marks it for saving.
 */
namespace Garnwick.GameService.Database.Models;

/// <summary>A user's items.</summary>
public sealed class DBModelItemInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldItemInfo, attribute)
{
    /// <summary>
    /// Serves both as the key that the constructor reads and, through RootModel, as the key that
    /// Update writes. The two must stay the same.
    /// </summary>
    public const string FieldItemInfo = "item_info";
    public const string FieldItems = "items";
    public const string FieldItemSlots = "item_slots";
    public const string FieldStaminaChargeBuffValue = "stamina_charge_buff_value";
    public const string FieldStaminaChargeBuffTime = "stamina_charge_buff_time";
    public const string FieldEmoticonDeck = "emoticon_deck";

    /// <summary>
    /// The attribute is read before the main constructor runs, because the property initialisers
    /// need it. Setting Item is what allows Update, which throws on a model made from an attribute
    /// alone. If the item lacks the key, Items is empty and later sets stay in the model.
    /// </summary>
    public DBModelItemInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldItemInfo)) => Item = dbItem;

    public List<DBModelItem> Items { get; set; } = ReadList(attribute, FieldItems, entry => new DBModelItem(entry));
    /// <summary>
    /// The initialiser fills the backing field directly, so loading writes nothing back. Only
    /// assigning the property calls Write; changing the list in place does not.
    /// </summary>
    public List<int>? ItemSlots { get; set => field = Write(FieldItemSlots, value); } = Read<List<int>>(attribute, FieldItemSlots);
    public int StaminaChargeBuffValue { get; set => field = Write(FieldStaminaChargeBuffValue, value); }
        = Read<int>(attribute, FieldStaminaChargeBuffValue);
    public DateTime StaminaChargeBuffTime { get; set => field = Write(FieldStaminaChargeBuffTime, value); }
        = Read<DateTime>(attribute, FieldStaminaChargeBuffTime);
    public List<int>? EmoticonDeck { get; set => field = Write(FieldEmoticonDeck, value); } = Read<List<int>>(attribute, FieldEmoticonDeck);

    public void AddItems(DBModelItem model) => AddEntry(FieldItems, Items, model);

    /// <summary>
    /// Stored entries are chosen by type and id, but the list drops the model by equality, so pass
    /// an instance taken from Items.
    /// </summary>
    public void RemoveItems(DBModelItem model) => RemoveEntry(FieldItems, Items, model);

    public void ClearItems() => ClearEntries(FieldItems, Items);

    public DBModelItem? FindItems(Predicate<DBModelItem> match) => Items.Find(match);

    /// <summary>
    /// The result is a new list, but its models are those in Items, so setting a property on one
    /// writes through.
    /// </summary>
    public List<DBModelItem> FindAllItems(Predicate<DBModelItem> match) => Items.FindAll(match);
}

/// <summary>One owned item.</summary>
public sealed class DBModelItem(IDatabaseAttribute? attribute = null) : ListedModel(attribute)
{
    public const string FieldItem = "item";
    public const string FieldItemType = "item_type";
    public const string FieldItemId = "item_id";
    public const string FieldCount = "count";
    public const string FieldLevel = "level";
    /// <summary>
    /// The mixed spelling of these keys is part of the stored format. Renaming one makes existing
    /// entries read as the default.
    /// </summary>
    public const string FieldUpgradePoint = "upgradePoint";
    public const string FieldRemainChargeTime = "RemainChargeTime";
    public const string FieldRemainUseTime = "RemainUseTime";

    public int ItemType { get; set => field = Write(FieldItemType, value); } = Read<int>(attribute, FieldItemType);
    public int ItemId { get; set => field = Write(FieldItemId, value); } = Read<int>(attribute, FieldItemId);
    /// <summary>
    /// The property type selects the store overload, so this count goes through the long one,
    /// unlike the int fields around it.
    /// </summary>
    public long Count { get; set => field = Write(FieldCount, value); } = Read<long>(attribute, FieldCount);
    public int Level { get; set => field = Write(FieldLevel, value); } = Read<int>(attribute, FieldLevel);
    public int UpgradePoint { get; set => field = Write(FieldUpgradePoint, value); } = Read<int>(attribute, FieldUpgradePoint);
    public DateTime RemainChargeTime { get; set => field = Write(FieldRemainChargeTime, value); }
        = Read<DateTime>(attribute, FieldRemainChargeTime);
    public DateTime RemainUseTime { get; set => field = Write(FieldRemainUseTime, value); } = Read<DateTime>(attribute, FieldRemainUseTime);

    /// <summary>
    /// The pair is the identity, and count and level play no part. A missing key reads as 0, so an
    /// entry with item_id 5 and no item_type matches a model with type 0 and id 5.
    /// </summary>
    public override bool Matches(IDatabaseAttribute entry) => Holds(entry, FieldItemType, ItemType) && Holds(entry, FieldItemId, ItemId);
}
