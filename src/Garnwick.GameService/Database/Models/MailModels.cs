/*
 * Maps two kinds of stored mail to typed models: a mailbox nested in a user's item, and a system
 * mail that is a whole item. The mailbox holds mails, and each mail holds attached items; a system
 * mail uses the same attachment model. Everything is read at construction, and setters write
 * through to the attribute or item that the model was made from. Mailbox changes are finished by
 * its Update, which puts the attribute back and marks the item, while a system mail's Update or
 * Delete only marks its own item.
 */
namespace Garnwick.GameService.Database.Models;

/// <summary>A user's mailbox.</summary>
public sealed class DBModelMailboxInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldMailboxInfo, attribute)
{
    /// <summary>
    /// The constructor reads the mailbox under this key and RootModel.Update writes it back under
    /// the same one.
    /// </summary>
    public const string FieldMailboxInfo = "mailbox_info";
    public const string FieldLastMailId = "last_mail_id";
    public const string FieldLastSmailId = "last_smail_id";
    public const string FieldMailboxs = "mailboxs";

    /// <summary>
    /// Reads the nested attribute first, since the initialisers depend on it, then keeps the item
    /// for Update. An item without a mailbox gives an empty list, a null LastMailId and a
    /// LastSmailId of 0.
    /// </summary>
    public DBModelMailboxInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldMailboxInfo)) => Item = dbItem;

    public string? LastMailId { get; set => field = Write(FieldLastMailId, value); } = Read<string>(attribute, FieldLastMailId);
    /// <summary>
    /// This id is a long while LastMailId is a string, and each type selects its own store
    /// overload. Changing a type here changes how the stored value is read.
    /// </summary>
    public long LastSmailId { get; set => field = Write(FieldLastSmailId, value); } = Read<long>(attribute, FieldLastSmailId);
    /// <summary>
    /// Wrapping a mail also reads its attachments, so the whole tree is built at once: 3 mails with
    /// 2 items each make 3 mail models and 6 item models.
    /// </summary>
    public List<DBModelMailInfo> Mailboxs { get; set; } = ReadList(attribute, FieldMailboxs, entry => new DBModelMailInfo(entry));

    public void AddMailboxs(DBModelMailInfo model) => AddEntry(FieldMailboxs, Mailboxs, model);

    /// <summary>
    /// Stored entries go by mail id, while the list drops the given model itself, so pass one that
    /// came from Mailboxs.
    /// </summary>
    public void RemoveMailboxs(DBModelMailInfo model) => RemoveEntry(FieldMailboxs, Mailboxs, model);

    /// <summary>
    /// Only the mails go; the two last-id values are kept.
    /// </summary>
    public void ClearMailboxs() => ClearEntries(FieldMailboxs, Mailboxs);

    public DBModelMailInfo? FindMailboxs(Predicate<DBModelMailInfo> match) => Mailboxs.Find(match);

    /// <summary>
    /// Removing a mail from the returned list does not remove it from the mailbox; RemoveMailboxs
    /// does that.
    /// </summary>
    public List<DBModelMailInfo> FindAllMailboxs(Predicate<DBModelMailInfo> match) => Mailboxs.FindAll(match);
}

/// <summary>One delivered mail.</summary>
public sealed class DBModelMailInfo(IDatabaseAttribute? attribute = null) : ListedModel(attribute)
{
    public const string FieldMailInfo = "mail_info";
    public const string FieldMailId = "mail_id";
    public const string FieldMailTableId = "mail_table_id";
    public const string FieldMailItems = "mail_items";
    public const string FieldCustomText = "custom_text";
    public const string FieldSendTime = "send_time";
    public const string FieldExpireTime = "expire_time";
    public const string FieldPassword = "password";
    public const string FieldUrl = "url";

    public string? MailId { get; set => field = Write(FieldMailId, value); } = Read<string>(attribute, FieldMailId);
    public int MailTableId { get; set => field = Write(FieldMailTableId, value); } = Read<int>(attribute, FieldMailTableId);
    /// <summary>
    /// The list belongs to this mail's own attribute, so the attachment methods below change that
    /// attribute and not the mailbox's list directly.
    /// </summary>
    public List<DBModelMailItem> MailItems { get; set; } = ReadList(attribute, FieldMailItems, entry => new DBModelMailItem(entry));
    public string? CustomText { get; set => field = Write(FieldCustomText, value); } = Read<string>(attribute, FieldCustomText);
    public DateTime SendTime { get; set => field = Write(FieldSendTime, value); } = Read<DateTime>(attribute, FieldSendTime);
    public DateTime ExpireTime { get; set => field = Write(FieldExpireTime, value); } = Read<DateTime>(attribute, FieldExpireTime);
    public string? Password { get; set => field = Write(FieldPassword, value); } = Read<string>(attribute, FieldPassword);
    public string? Url { get; set => field = Write(FieldUrl, value); } = Read<string>(attribute, FieldUrl);

    /// <summary>
    /// The mail id alone is the identity, compared as an exact, case-sensitive string. An entry
    /// without the key reads as null and so matches a model whose MailId is null.
    /// </summary>
    public override bool Matches(IDatabaseAttribute entry) => Holds(entry, FieldMailId, MailId);

    /// <summary>
    /// For a mail made without an attribute there is nothing to store into, and only MailItems
    /// grows.
    /// </summary>
    public void AddMailItems(DBModelMailItem model) => AddEntry(FieldMailItems, MailItems, model);

    public void RemoveMailItems(DBModelMailItem model) => RemoveEntry(FieldMailItems, MailItems, model);

    public void ClearMailItems() => ClearEntries(FieldMailItems, MailItems);

    /// <summary>
    /// Gives the first match in list order, or null when there is none.
    /// </summary>
    public DBModelMailItem? FindMailItems(Predicate<DBModelMailItem> match) => MailItems.Find(match);

    public List<DBModelMailItem> FindAllMailItems(Predicate<DBModelMailItem> match) => MailItems.FindAll(match);
}

/// <summary>An item attached to a mail.</summary>
public sealed class DBModelMailItem(IDatabaseAttribute? attribute = null) : ListedModel(attribute)
{
    public const string FieldMailItem = "mail_item";
    public const string FieldItemId = "item_id";
    public const string FieldItemCount = "item_count";

    public int ItemId { get; set => field = Write(FieldItemId, value); } = Read<int>(attribute, FieldItemId);
    public long ItemCount { get; set => field = Write(FieldItemCount, value); } = Read<long>(attribute, FieldItemCount);

    /// <summary>
    /// The count is not compared. If a mail stores item 7 twice, with counts 1 and 10, removing
    /// either model removes both stored entries.
    /// </summary>
    public override bool Matches(IDatabaseAttribute entry) => Holds(entry, FieldItemId, ItemId);
}

/// <summary>A mail for every user who meets a condition.</summary>
public sealed class DBModelSystemMailInfo(IDatabaseItem dbItem) : ItemModel(dbItem)
{
    public const string FieldMailId = "mail_id";
    public const string FieldMailTableId = "mail_table_id";
    public const string FieldMailItems = "mail_items";
    public const string FieldCustomText = "custom_text";
    public const string FieldSendTime = "send_time";
    public const string FieldEndTime = "end_time";
    /// <summary>
    /// These keys mix two spelling styles and must match the stored data exactly; a key that is not
    /// found reads as the default, here 0.
    /// </summary>
    public const string FieldMailKeepTime = "mailKeepTime";
    public const string FieldPassword = "password";
    public const string FieldSystemMailType = "systemMailType";
    public const string FieldCheckData = "checkData";
    public const string FieldUrl = "url";

    /// <summary>
    /// Values sit directly in the item, with no attribute between. A set calls only SetValue on it,
    /// so call Update afterwards to mark the item for saving.
    /// </summary>
    public string? MailId { get; set => field = Write(FieldMailId, value); } = Read<string>(dbItem, FieldMailId);
    public int MailTableId { get; set => field = Write(FieldMailTableId, value); } = Read<int>(dbItem, FieldMailTableId);
    /// <summary>
    /// Uses the ReadList overload for items; the entries themselves are attributes, so the
    /// attachment model is the same as in a delivered mail.
    /// </summary>
    public List<DBModelMailItem> MailItems { get; set; } = ReadList(dbItem, FieldMailItems, entry => new DBModelMailItem(entry));
    public string? CustomText { get; set => field = Write(FieldCustomText, value); } = Read<string>(dbItem, FieldCustomText);
    public DateTime SendTime { get; set => field = Write(FieldSendTime, value); } = Read<DateTime>(dbItem, FieldSendTime);
    public DateTime EndTime { get; set => field = Write(FieldEndTime, value); } = Read<DateTime>(dbItem, FieldEndTime);
    public int MailKeepTime { get; set => field = Write(FieldMailKeepTime, value); } = Read<int>(dbItem, FieldMailKeepTime);
    public string? Password { get; set => field = Write(FieldPassword, value); } = Read<string>(dbItem, FieldPassword);
    public int SystemMailType { get; set => field = Write(FieldSystemMailType, value); } = Read<int>(dbItem, FieldSystemMailType);
    public string? CheckData { get; set => field = Write(FieldCheckData, value); } = Read<string>(dbItem, FieldCheckData);
    public string? Url { get; set => field = Write(FieldUrl, value); } = Read<string>(dbItem, FieldUrl);

    /// <summary>
    /// Writes the longer list back into the item but does not mark it; that still takes a call to
    /// Update.
    /// </summary>
    public void AddMailItems(DBModelMailItem model) => AddEntry(FieldMailItems, MailItems, model);

    /// <summary>
    /// Attachments match by item id alone, as in a delivered mail.
    /// </summary>
    public void RemoveMailItems(DBModelMailItem model) => RemoveEntry(FieldMailItems, MailItems, model);

    public void ClearMailItems() => ClearEntries(FieldMailItems, MailItems);

    public DBModelMailItem? FindMailItems(Predicate<DBModelMailItem> match) => MailItems.Find(match);

    public List<DBModelMailItem> FindAllMailItems(Predicate<DBModelMailItem> match) => MailItems.FindAll(match);
}
