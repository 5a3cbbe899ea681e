/*
 * Maps two more parts of a user's data onto stored items: play counters and world maps. Each has a
 * root model that reads its own attribute from an IDatabaseItem. Counters sit directly under their
 * root, while maps go one level deeper, with each DBModelWorldMapData holding the fog text and the
 * events of one map. To reach an event, find the map first and then search its WorldEvents.
 */
using Garnwick.GameService.Database;

namespace Garnwick.GameService.Templates.GarnwickCol;

/// <summary>A user's counters.</summary>
public sealed class DBModelPlayHistoryInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldPlayHistoryInfo, attribute)
{
    public const string FieldPlayHistoryInfo = "play_history_info";
    public const string FieldPlayHistories = "play_histories";

    /// <summary>
    /// Only the play_history_info attribute is read, but the whole item is kept in Item.
    /// </summary>
    public DBModelPlayHistoryInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldPlayHistoryInfo)) => Item = dbItem;

    public List<DBModelPlayHistory> PlayHistories { get; } = [];

    /// <summary>
    /// Adds without looking for the same Id. With Id 5 added twice, holding 10 and then 20,
    /// FindPlayHistories for 5 returns the entry with 10; to update a counter, find it and set
    /// Value.
    /// </summary>
    public void AddPlayHistories(DBModelPlayHistory model) => PlayHistories.Add(model);
    public void RemovePlayHistories(DBModelPlayHistory model) => PlayHistories.Remove(model);
    public void ClearPlayHistories() => PlayHistories.Clear();
    public DBModelPlayHistory? FindPlayHistories(Predicate<DBModelPlayHistory> match) => PlayHistories.Find(match);
    public List<DBModelPlayHistory> FindAllPlayHistories(Predicate<DBModelPlayHistory> match) => PlayHistories.FindAll(match);
}

/// <summary>One counter.</summary>
public sealed class DBModelPlayHistory(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldPlayHistory = "play_history";
    public const string FieldId = "id";
    public const string FieldValue = "value";

    public int Id { get; set; }
    /// <summary>
    /// A long, although UpdatePlayHistoryRequest carries an int; narrowing it for a message could
    /// lose the high part.
    /// </summary>
    public long Value { get; set; }
}

/// <summary>A user's maps.</summary>
public sealed class DBModelWorldMapInfo(IDatabaseAttribute? attribute = null) : RootModel(FieldWorldMapInfo, attribute)
{
    public const string FieldWorldMapInfo = "world_map_info";
    public const string FieldWorldMaps = "world_maps";

    public DBModelWorldMapInfo(IDatabaseItem dbItem) : this(Read<IDatabaseAttribute>(dbItem, FieldWorldMapInfo)) => Item = dbItem;

    public List<DBModelWorldMapData> WorldMaps { get; } = [];

    public void AddWorldMaps(DBModelWorldMapData model) => WorldMaps.Add(model);
    public void RemoveWorldMaps(DBModelWorldMapData model) => WorldMaps.Remove(model);
    public void ClearWorldMaps() => WorldMaps.Clear();
    /// <summary>
    /// Returns null for a map that has no entry, so test the result before going on to its events.
    /// </summary>
    public DBModelWorldMapData? FindWorldMaps(Predicate<DBModelWorldMapData> match) => WorldMaps.Find(match);
    public List<DBModelWorldMapData> FindAllWorldMaps(Predicate<DBModelWorldMapData> match) => WorldMaps.FindAll(match);
}

/// <summary>The fog and the events of one map.</summary>
public sealed class DBModelWorldMapData(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldWorldMapData = "world_map_data";
    public const string FieldWorldMapIndex = "world_map_index";
    public const string FieldWorldMapFog = "world_map_fog";
    public const string FieldWorldEvents = "world_events";

    public int WorldMapIndex { get; set; }
    /// <summary>
    /// Null until set, which keeps a map without saved fog distinct from one saved with empty text.
    /// </summary>
    public string? WorldMapFog { get; set; }
    public List<DBModelWorldEvent> WorldEvents { get; } = [];

    public void AddWorldEvents(DBModelWorldEvent model) => WorldEvents.Add(model);
    public void RemoveWorldEvents(DBModelWorldEvent model) => WorldEvents.Remove(model);
    /// <summary>
    /// Clears the events of this map only; its fog and the other maps stay as they are.
    /// </summary>
    public void ClearWorldEvents() => WorldEvents.Clear();
    public DBModelWorldEvent? FindWorldEvents(Predicate<DBModelWorldEvent> match) => WorldEvents.Find(match);
    public List<DBModelWorldEvent> FindAllWorldEvents(Predicate<DBModelWorldEvent> match) => WorldEvents.FindAll(match);
}

/// <summary>The state of one world event.</summary>
public sealed class DBModelWorldEvent(IDatabaseAttribute? attribute = null) : AttributeModel(attribute)
{
    public const string FieldWorldEvent = "world_event";
    public const string FieldId = "id";
    public const string FieldRemainTime = "remain_time";
    public const string FieldStatus = "status";
    public const string FieldIsClear = "is_clear";
    public const string FieldLastUpdatedTime = "last_updated_time";

    public int Id { get; set; }
    /// <summary>
    /// Means little without LastUpdatedTime: with 300 seconds left at 12:00:00, 180 are left at
    /// 12:02:00. Change both together.
    /// </summary>
    public int RemainTime { get; set; }
    /// <summary>
    /// Holds the number of an EWorldEventStatus: 0 is Off, 1 On and 2 Running, so a new model
    /// starts as Off.
    /// </summary>
    public int Status { get; set; }
    public bool IsClear { get; set; }
    public DateTime LastUpdatedTime { get; set; }
}
