/*
 * Maps database records to typed properties: a season is read from the item itself, a user's
 * standing from the one attribute user_season inside an item. The initializers read the stored
 * values at construction, straight into the backing fields, without running the setters. A later
 * assignment goes through Write under the field's name, and the property keeps what Write returns.
 * The Field constants are thus the stored names for reading and writing alike.
 */
namespace Garnwick.GameService.Database.Models;

/// <summary>A season.</summary>
public sealed class DBModelSeasonInfo(IDatabaseItem dbItem) : ItemModel(dbItem)
{
    /// <summary>
    /// Has the same text as GameBaseDatabase.PkSeasonInfo, so this member is also the key of the
    /// season table; the two must change together.
    /// </summary>
    public const string FieldSeasonId = "season_id";
    public const string FieldSeasonBaseId = "season_base_id";
    public const string FieldSeasonState = "season_state";
    public const string FieldPrepareTime = "prepare_time";
    public const string FieldStartTime = "start_time";
    public const string FieldEndTime = "end_time";

    public int SeasonId { get; set => field = Write(FieldSeasonId, value); } = Read<int>(dbItem, FieldSeasonId);
    public int SeasonBaseId { get; set => field = Write(FieldSeasonBaseId, value); } = Read<int>(dbItem, FieldSeasonBaseId);
    public int SeasonState { get; set => field = Write(FieldSeasonState, value); } = Read<int>(dbItem, FieldSeasonState);
    public DateTime PrepareTime { get; set => field = Write(FieldPrepareTime, value); } = Read<DateTime>(dbItem, FieldPrepareTime);
    public DateTime StartTime { get; set => field = Write(FieldStartTime, value); } = Read<DateTime>(dbItem, FieldStartTime);
    public DateTime EndTime { get; set => field = Write(FieldEndTime, value); } = Read<DateTime>(dbItem, FieldEndTime);
}

/// <summary>A user's standing in the season.</summary>
public sealed class DBModelUserSeason(IDatabaseAttribute? attribute = null) : RootModel(FieldUserSeason, attribute)
{
    public const string FieldUserSeason = "user_season";
    /// <summary>
    /// Same text as in DBModelSeasonInfo, but looked up one level deeper, inside user_season.
    /// </summary>
    public const string FieldSeasonId = "season_id";
    public const string FieldSeasonPoint = "season_point";
    public const string FieldHasPass = "has_pass";
    public const string FieldSeasonRewardIds = "season_reward_ids";
    public const string FieldOpenRewardId = "open_reward_id";
    public const string FieldRankingGroupId = "ranking_group_id";
    public const string FieldRankingScore = "ranking_score";
    public const string FieldRankingValue = "ranking_value";
    public const string FieldRankingGrade = "ranking_grade";

    /// <summary>
    /// Unwraps user_season and hands it to the primary constructor, where the property initializers
    /// run. Item is set only after that, so the initializers can rely on the attribute alone.
    /// </summary>
    public DBModelUserSeason(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldUserSeason)) => Item = dbItem;

    public int SeasonId { get; set => field = Write(FieldSeasonId, value); } = Read<int>(attribute, FieldSeasonId);
    public int SeasonPoint { get; set => field = Write(FieldSeasonPoint, value); } = Read<int>(attribute, FieldSeasonPoint);
    public bool HasPass { get; set => field = Write(FieldHasPass, value); } = Read<bool>(attribute, FieldHasPass);
    /// <summary>
    /// Only assigning the property reaches Write. Adding an id to the list in place does not run
    /// the setter, so assign the list after changing it.
    /// </summary>
    public List<int>? SeasonRewardIds { get; set => field = Write(FieldSeasonRewardIds, value); }
        = Read<List<int>>(attribute, FieldSeasonRewardIds);
    public int OpenRewardId { get; set => field = Write(FieldOpenRewardId, value); } = Read<int>(attribute, FieldOpenRewardId);
    public long RankingGroupId { get; set => field = Write(FieldRankingGroupId, value); } = Read<long>(attribute, FieldRankingGroupId);
    public long RankingScore { get; set => field = Write(FieldRankingScore, value); } = Read<long>(attribute, FieldRankingScore);
    public string? RankingValue { get; set => field = Write(FieldRankingValue, value); } = Read<string>(attribute, FieldRankingValue);
    public int RankingGrade { get; set => field = Write(FieldRankingGrade, value); } = Read<int>(attribute, FieldRankingGrade);
}
