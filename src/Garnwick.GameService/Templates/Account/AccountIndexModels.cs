/*
 * Maps three kinds of stored item, a platform link, a barred device and a withdrawal request, to
 * typed properties, beside the table and key names of the account store. A model reads its fields
 * from the database item once, at construction. After that, assigning a scalar property passes the
 * value through the inherited Write under its field name and keeps what Write returns. The linked
 * platforms of a withdrawal are a list of nested models, changed through methods that hand the
 * field name and the list together to inherited helpers.
 */
using Garnwick.GameService.Database;

namespace Garnwick.GameService.Templates.Account;

/// <summary>The tables and keys of accounts in a remote store.</summary>
public static class GameBaseAccountDatabase
{
    public const string TblAccount = "account";
    public const string PkAccount = "account_id";
    public const string SkAccount = "account";
    public const string TblAccountPlatform = "account_platform";
    /// <summary>
    /// The same string as FieldPlatformId in DBModelPlatformInfo, so the two have to change
    /// together.
    /// </summary>
    public const string PkAccountPlatform = "platform_id";
    public const string SkAccountPlatform = "account";
    public const string TblBlackList = "black_list";
    /// <summary>
    /// Both key names of this table are guid, whereas the other tables pair an id with a fixed
    /// word.
    /// </summary>
    public const string PkBlackList = "guid";
    public const string SkBlackList = "guid";
    public const string TblWithdrawal = "withdrawal";
    public const string PkWithdrawal = "account_id";
    public const string SkWithdrawal = "withdrawal";
}

/// <summary>Leads from a platform id to its account.</summary>
public sealed class DBModelPlatformInfo(IDatabaseItem dbItem) : ItemModel(dbItem)
{
    public const string FieldPlatformId = "platform_id";
    public const string FieldPlatformType = "platform_type";
    public const string FieldAccountId = "account_id";
    public const string FieldIsLinked = "is_linked";
    public const string FieldCreateDate = "create_date";

    /// <summary>
    /// The initializer fills the backing field without running the setter, so loading an item makes
    /// no Write call; only later assignments do.
    /// </summary>
    public string? PlatformId { get; set => field = Write(FieldPlatformId, value); } = Read<string>(dbItem, FieldPlatformId);
    public int PlatformType { get; set => field = Write(FieldPlatformType, value); } = Read<int>(dbItem, FieldPlatformType);
    public string? AccountId { get; set => field = Write(FieldAccountId, value); } = Read<string>(dbItem, FieldAccountId);
    public bool IsLinked { get; set => field = Write(FieldIsLinked, value); } = Read<bool>(dbItem, FieldIsLinked);
    public DateTime CreateDate { get; set => field = Write(FieldCreateDate, value); } = Read<DateTime>(dbItem, FieldCreateDate);
}

/// <summary>A device that may not log in.</summary>
public sealed class DBModelBlackListInfo(IDatabaseItem dbItem) : ItemModel(dbItem)
{
    public const string FieldGuid = "guid";

    public string? Guid { get; set => field = Write(FieldGuid, value); } = Read<string>(dbItem, FieldGuid);
}

/// <summary>A request to delete an account.</summary>
public sealed class DBModelWithdrawalInfo(IDatabaseItem dbItem) : ItemModel(dbItem)
{
    public const string FieldAccountId = "account_id";
    public const string FieldLinkedPlatforms = "linked_platforms";
    public const string FieldUserId = "user_id";
    public const string FieldUserName = "user_name";
    public const string FieldRequestDate = "request_date";
    public const string FieldCategory = "category";

    public string? AccountId { get; set => field = Write(FieldAccountId, value); } = Read<string>(dbItem, FieldAccountId);
    /// <summary>
    /// The setter is a plain one that makes no Write call, unlike the scalar properties. Change the
    /// list through the add, remove and clear methods, which also pass on the field name.
    /// </summary>
    public List<DBModelLinkedPlatformInfo> LinkedPlatforms { get; set; }
        = ReadList(dbItem, FieldLinkedPlatforms, entry => new DBModelLinkedPlatformInfo(entry));
    public string? UserId { get; set => field = Write(FieldUserId, value); } = Read<string>(dbItem, FieldUserId);
    public string? UserName { get; set => field = Write(FieldUserName, value); } = Read<string>(dbItem, FieldUserName);
    public DateTime RequestDate { get; set => field = Write(FieldRequestDate, value); } = Read<DateTime>(dbItem, FieldRequestDate);
    public string? Category { get; set => field = Write(FieldCategory, value); } = Read<string>(dbItem, FieldCategory);

    public void AddLinkedPlatforms(DBModelLinkedPlatformInfo model) => AddEntry(FieldLinkedPlatforms, LinkedPlatforms, model);

    public void RemoveLinkedPlatforms(DBModelLinkedPlatformInfo model) => RemoveEntry(FieldLinkedPlatforms, LinkedPlatforms, model);

    public void ClearLinkedPlatforms() => ClearEntries(FieldLinkedPlatforms, LinkedPlatforms);

    /// <summary>
    /// Returns the first match in list order, or null. It is the object held in the list, not a
    /// copy, so assigning to its properties goes through that entry's own Write.
    /// </summary>
    public DBModelLinkedPlatformInfo? FindLinkedPlatforms(Predicate<DBModelLinkedPlatformInfo> match) => LinkedPlatforms.Find(match);

    /// <summary>
    /// Returns a new list, empty when nothing matches. Adding to or removing from it leaves
    /// LinkedPlatforms as it is, though the entries are the same objects.
    /// </summary>
    public List<DBModelLinkedPlatformInfo> FindAllLinkedPlatforms(Predicate<DBModelLinkedPlatformInfo> match) =>
        LinkedPlatforms.FindAll(match);
}
