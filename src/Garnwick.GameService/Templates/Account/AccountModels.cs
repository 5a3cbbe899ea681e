/*
 * Gives typed access to a stored account and to the two lists nested in it, the answers to terms
 * and the linked platforms. The account model reads from a database item, while the nested models
 * read from an attribute, which may be absent for a newly made entry. Scalar properties in all
 * three load once at construction and send later assignments through the inherited Write. The
 * lists change through add, remove and clear methods that pass the field name and the list to
 * inherited helpers. The nested models override Matches to say which stored entry they correspond
 * to, using one identifying field apiece.
 */
using Garnwick.GameService.Database;

namespace Garnwick.GameService.Templates.Account;

/// <summary>An account.</summary>
public sealed class DBModelAccountInfo(IDatabaseItem dbItem) : ItemModel(dbItem)
{
    public const string FieldAccountId = "account_id";
    public const string FieldLevel = "level";
    public const string FieldStatus = "status";
    public const string FieldAccessToken = "access_token";
    public const string FieldUserId = "user_id";
    public const string FieldAppid = "appid";
    public const string FieldGuid = "guid";
    public const string FieldCountry = "country";
    public const string FieldDevice = "device";
    public const string FieldOs = "os";
    public const string FieldOsVersion = "os_version";
    public const string FieldVersion = "version";
    public const string FieldCreateDate = "create_date";
    public const string FieldLoginDate = "login_date";
    public const string FieldLogoutDate = "logout_date";
    public const string FieldBlockDate = "block_date";
    public const string FieldWithdrawalDate = "withdrawal_date";
    public const string FieldClauseState = "clause_state";
    public const string FieldBlockReason = "block_reason";
    /// <summary>
    /// Read and Write both use this exact string, so a different spelling would cut the property
    /// off from values stored under it.
    /// </summary>
    public const string FieldContinuousLoginConut = "continuous_login_conut";
    public const string FieldAccumulateLoginCount = "accumulate_login_count";
    public const string FieldLinkedPlatforms = "linked_platforms";

    /// <summary>
    /// The initializers of this class run before the ItemModel constructor and cannot use the
    /// instance, so Read and ReadList have to be static. They set the backing field directly and
    /// bypass the setter.
    /// </summary>
    public string? AccountId { get; set => field = Write(FieldAccountId, value); } = Read<string>(dbItem, FieldAccountId);
    /// <summary>
    /// Assigning 5 calls Write with "level" and 5, and the property then holds whatever Write
    /// returned.
    /// </summary>
    public int Level { get; set => field = Write(FieldLevel, value); } = Read<int>(dbItem, FieldLevel);
    public int Status { get; set => field = Write(FieldStatus, value); } = Read<int>(dbItem, FieldStatus);
    public string? AccessToken { get; set => field = Write(FieldAccessToken, value); } = Read<string>(dbItem, FieldAccessToken);
    public string? UserId { get; set => field = Write(FieldUserId, value); } = Read<string>(dbItem, FieldUserId);
    public string? Appid { get; set => field = Write(FieldAppid, value); } = Read<string>(dbItem, FieldAppid);
    public string? Guid { get; set => field = Write(FieldGuid, value); } = Read<string>(dbItem, FieldGuid);
    public string? Country { get; set => field = Write(FieldCountry, value); } = Read<string>(dbItem, FieldCountry);
    public string? Device { get; set => field = Write(FieldDevice, value); } = Read<string>(dbItem, FieldDevice);
    public string? Os { get; set => field = Write(FieldOs, value); } = Read<string>(dbItem, FieldOs);
    public string? OsVersion { get; set => field = Write(FieldOsVersion, value); } = Read<string>(dbItem, FieldOsVersion);
    public string? Version { get; set => field = Write(FieldVersion, value); } = Read<string>(dbItem, FieldVersion);
    public DateTime CreateDate { get; set => field = Write(FieldCreateDate, value); } = Read<DateTime>(dbItem, FieldCreateDate);
    public DateTime LoginDate { get; set => field = Write(FieldLoginDate, value); } = Read<DateTime>(dbItem, FieldLoginDate);
    public DateTime LogoutDate { get; set => field = Write(FieldLogoutDate, value); } = Read<DateTime>(dbItem, FieldLogoutDate);
    public DateTime BlockDate { get; set => field = Write(FieldBlockDate, value); } = Read<DateTime>(dbItem, FieldBlockDate);
    public DateTime WithdrawalDate { get; set => field = Write(FieldWithdrawalDate, value); } = Read<DateTime>(dbItem, FieldWithdrawalDate);
    /// <summary>
    /// ReadList gets a factory that wraps a stored entry in its model. Assigning another list here
    /// makes no Write call, so use the methods below to change the answers.
    /// </summary>
    public List<DBModelClauseState> ClauseState { get; set; } = ReadList(dbItem, FieldClauseState, entry => new DBModelClauseState(entry));
    public string? BlockReason { get; set => field = Write(FieldBlockReason, value); } = Read<string>(dbItem, FieldBlockReason);
    public int ContinuousLoginConut { get; set => field = Write(FieldContinuousLoginConut, value); }
        = Read<int>(dbItem, FieldContinuousLoginConut);
    public int AccumulateLoginCount { get; set => field = Write(FieldAccumulateLoginCount, value); }
        = Read<int>(dbItem, FieldAccumulateLoginCount);
    /// <summary>
    /// Stored under the same field name and entry type as the list in DBModelWithdrawalInfo, so a
    /// change to the entry model affects both.
    /// </summary>
    public List<DBModelLinkedPlatformInfo> LinkedPlatforms { get; set; }
        = ReadList(dbItem, FieldLinkedPlatforms, entry => new DBModelLinkedPlatformInfo(entry));

    /// <summary>
    /// Passes the stored field name along with the list in memory, so that AddEntry has both to
    /// work on. Calling Add on ClauseState directly would touch only the list.
    /// </summary>
    public void AddClauseState(DBModelClauseState model) => AddEntry(FieldClauseState, ClauseState, model);

    /// <summary>
    /// Matches in DBModelClauseState identifies a stored entry by its clause id, so the model's
    /// ClauseId should still hold the value of the entry to remove.
    /// </summary>
    public void RemoveClauseState(DBModelClauseState model) => RemoveEntry(FieldClauseState, ClauseState, model);

    public void ClearClauseState() => ClearEntries(FieldClauseState, ClauseState);

    /// <summary>
    /// Null when no answer fits the predicate; with several fits, the first in list order.
    /// </summary>
    public DBModelClauseState? FindClauseState(Predicate<DBModelClauseState> match) => ClauseState.Find(match);

    /// <summary>
    /// The result is a separate list over the same entry objects: removing from it does not remove
    /// an answer from the account.
    /// </summary>
    public List<DBModelClauseState> FindAllClauseState(Predicate<DBModelClauseState> match) => ClauseState.FindAll(match);

    public void AddLinkedPlatforms(DBModelLinkedPlatformInfo model) => AddEntry(FieldLinkedPlatforms, LinkedPlatforms, model);

    public void RemoveLinkedPlatforms(DBModelLinkedPlatformInfo model) => RemoveEntry(FieldLinkedPlatforms, LinkedPlatforms, model);

    public void ClearLinkedPlatforms() => ClearEntries(FieldLinkedPlatforms, LinkedPlatforms);

    /// <summary>
    /// The entry comes straight from the list, so a change to its PlatformId also changes what its
    /// Matches looks for afterwards.
    /// </summary>
    public DBModelLinkedPlatformInfo? FindLinkedPlatforms(Predicate<DBModelLinkedPlatformInfo> match) => LinkedPlatforms.Find(match);

    public List<DBModelLinkedPlatformInfo> FindAllLinkedPlatforms(Predicate<DBModelLinkedPlatformInfo> match) =>
        LinkedPlatforms.FindAll(match);
}

/// <summary>The answer to one term.</summary>
public sealed class DBModelClauseState(IDatabaseAttribute? attribute = null) : ListedModel(attribute)
{
    /// <summary>
    /// The same string as FieldClauseState of the account model, which names the whole list there.
    /// </summary>
    public const string FieldClauseState = "clause_state";
    public const string FieldClauseId = "clause_id";
    public const string FieldIsAgree = "is_agree";

    /// <summary>
    /// For a model made without an attribute, Read receives null here.
    /// </summary>
    public int ClauseId { get; set => field = Write(FieldClauseId, value); } = Read<int>(attribute, FieldClauseId);
    public bool IsAgree { get; set => field = Write(FieldIsAgree, value); } = Read<bool>(attribute, FieldIsAgree);

    /// <summary>
    /// Only the clause id is compared. A model with ClauseId 3 and IsAgree true therefore looks for
    /// the same entry as one with ClauseId 3 and IsAgree false, which lets a changed answer still
    /// find its entry.
    /// </summary>
    public override bool Matches(IDatabaseAttribute entry) => Holds(entry, FieldClauseId, ClauseId);
}

/// <summary>A platform that an account is linked to.</summary>
public sealed class DBModelLinkedPlatformInfo(IDatabaseAttribute? attribute = null) : ListedModel(attribute)
{
    /// <summary>
    /// Differs from linked_platforms, the name under which the account and withdrawal models keep
    /// their lists of these entries.
    /// </summary>
    public const string FieldLinkedPlatformInfo = "linked_platform_info";
    public const string FieldPlatformId = "platform_id";
    public const string FieldPlatformType = "platform_type";

    public string? PlatformId { get; set => field = Write(FieldPlatformId, value); } = Read<string>(attribute, FieldPlatformId);
    public int PlatformType { get; set => field = Write(FieldPlatformType, value); } = Read<int>(attribute, FieldPlatformType);

    /// <summary>
    /// Compares the current PlatformId and leaves PlatformType out, so entries with one id and
    /// types 1 and 2 look the same to it.
    /// </summary>
    public override bool Matches(IDatabaseAttribute entry) => Holds(entry, FieldPlatformId, PlatformId);
}
