/*
 * Holds the storage names by which content areas find their records, and the typed view of the
 * profile inside a user record. User, item, mailbox and season standing point at the table user
 * with the key user_id, while system mail and season information have tables of their own.
 * DBModelUserInfo reads its values from the attribute user_info at construction; later assignments
 * go through Write, whose result becomes the property's value.
 */
namespace Garnwick.GameService.Database.Models;

/// <summary>The tables and keys of the records that all content areas share.</summary>
public static class GameBaseDatabase
{
    public const string TblUser = "user";
    public const string PkUser = "user_id";
    public const string SkUser = "user";
    /// <summary>
    /// The item and mailbox constants repeat the user's table and both keys. Changing one set alone
    /// sends that area to another place than the other two.
    /// </summary>
    public const string TblItem = "user";
    public const string PkItem = "user_id";
    public const string SkItem = "user";
    public const string TblMailbox = "user";
    public const string PkMailbox = "user_id";
    public const string SkMailbox = "user";
    public const string TblSystemMailbox = "system_mailbox";
    public const string PkSystemMailbox = "mail_id";
    public const string TblSeasonInfo = "season_info";
    public const string PkSeasonInfo = "season_id";
    /// <summary>
    /// Shares the user's table because DBModelUserSeason reads its attribute user_season from an
    /// item, beside user_info and not within it.
    /// </summary>
    public const string TblUserSeason = "user";
    public const string PkUserSeason = "user_id";
}

/// <summary>A user's profile.</summary>
public sealed class DBModelUserInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldUserInfo, attribute)
{
    /// <summary>
    /// The wrapping attribute: the names below are looked up inside it, not on the item.
    /// </summary>
    public const string FieldUserInfo = "user_info";
    public const string FieldUserName = "user_name";
    public const string FieldIsNameInit = "is_name_init";
    public const string FieldClassId = "class_id";
    public const string FieldHighestClassId = "highest_class_id";
    public const string FieldTrophy = "trophy";
    public const string FieldHighestTrophy = "highest_trophy";
    public const string FieldClassRewardIds = "class_reward_ids";
    public const string FieldAdDailyViewCount = "ad_daily_view_count";
    public const string FieldAdResetTime = "ad_reset_time";
    public const string FieldAdViewToken = "ad_view_token";
    public const string FieldAdRewardType = "ad_reward_type";
    public const string FieldAdRewardInfo = "ad_reward_info";
    public const string FieldEndTutorialId = "end_tutorial_id";
    public const string FieldIsReviewEnd = "is_review_end";
    public const string FieldHasVipPass = "has_vip_pass";

    /// <summary>
    /// The initializers have already run on the unwrapped attribute when Item is set.
    /// </summary>
    public DBModelUserInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldUserInfo)) => Item = dbItem;

    public string? UserName { get; set => field = Write(FieldUserName, value); } = Read<string>(attribute, FieldUserName);
    public bool IsNameInit { get; set => field = Write(FieldIsNameInit, value); } = Read<bool>(attribute, FieldIsNameInit);
    public int ClassId { get; set => field = Write(FieldClassId, value); } = Read<int>(attribute, FieldClassId);
    /// <summary>
    /// No setter raises this along with ClassId: moving ClassId from 4 to 5 leaves a 4 here until
    /// the caller assigns it too. Trophy and HighestTrophy are just as independent.
    /// </summary>
    public int HighestClassId { get; set => field = Write(FieldHighestClassId, value); } = Read<int>(attribute, FieldHighestClassId);
    public int Trophy { get; set => field = Write(FieldTrophy, value); } = Read<int>(attribute, FieldTrophy);
    public int HighestTrophy { get; set => field = Write(FieldHighestTrophy, value); } = Read<int>(attribute, FieldHighestTrophy);
    /// <summary>
    /// Changing the list in place bypasses Write; assign the property to record a new reward id.
    /// </summary>
    public List<int>? ClassRewardIds { get; set => field = Write(FieldClassRewardIds, value); }
        = Read<List<int>>(attribute, FieldClassRewardIds);
    /// <summary>
    /// The count and AdResetTime are separate writes, and neither setter looks at the other.
    /// </summary>
    public int AdDailyViewCount { get; set => field = Write(FieldAdDailyViewCount, value); } = Read<int>(attribute, FieldAdDailyViewCount);
    public DateTime AdResetTime { get; set => field = Write(FieldAdResetTime, value); } = Read<DateTime>(attribute, FieldAdResetTime);
    public string? AdViewToken { get; set => field = Write(FieldAdViewToken, value); } = Read<string>(attribute, FieldAdViewToken);
    public int AdRewardType { get; set => field = Write(FieldAdRewardType, value); } = Read<int>(attribute, FieldAdRewardType);
    public string? AdRewardInfo { get; set => field = Write(FieldAdRewardInfo, value); } = Read<string>(attribute, FieldAdRewardInfo);
    public int EndTutorialId { get; set => field = Write(FieldEndTutorialId, value); } = Read<int>(attribute, FieldEndTutorialId);
    public bool IsReviewEnd { get; set => field = Write(FieldIsReviewEnd, value); } = Read<bool>(attribute, FieldIsReviewEnd);
    public bool HasVipPass { get; set => field = Write(FieldHasVipPass, value); } = Read<bool>(attribute, FieldHasVipPass);
}
