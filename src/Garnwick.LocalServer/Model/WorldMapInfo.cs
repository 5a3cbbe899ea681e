/*
 * Holds map progress as plain records inside the user's save, reached by map index and then by
 * event id, with null returned when nothing matches.
 */
using System.Text.Json.Serialization;
using Garnwick.Core.Timing;

namespace Garnwick.LocalServer.Model;

/// <summary>The fog and the events of every map that the player has visited.</summary>
public sealed class WorldMapInfo
{
    public List<WorldMap> world_maps = [];

    /// <summary>
    /// The predicate dereferences entries unguarded, so a null one would throw; RecordCheck reports
    /// nulls in this list and in world_events as faults.
    /// </summary>
    public WorldMap? FindMap(int mapIndex) => world_maps.Find(map => map.world_map_index == mapIndex);

    public sealed class WorldMap
    {
        public List<WorldEvent> world_events = [];
        public string world_map_fog = "";
        public int world_map_index;

        public WorldEvent? FindEvent(int id) => world_events.Find(worldEvent => worldEvent.id == id);

        public sealed class WorldEvent
        {
            public int id;
            public bool is_clear;
            public string last_updated_time = "";

            /// <summary>Seconds of cool-down left at the last update.</summary>
            public int remain_time;

            public int status;

            /// <summary>
            /// Kept out of the JSON because last_updated_time already carries the value as text.
            /// </summary>
            [JsonIgnore]
            public DateTime LastUpdatedTime
            {
                // Text that yields no time reads as the current moment, so the event looks just
                // updated; the fallback is not stored.
                get => TimeText.Read(last_updated_time) ?? GameClock.UtcNow;
                set => last_updated_time = TimeText.Write(value);
            }
        }
    }
}
