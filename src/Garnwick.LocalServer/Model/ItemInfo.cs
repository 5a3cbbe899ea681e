using System.Text.Json.Serialization;
using Garnwick.Core.Timing;

namespace Garnwick.LocalServer.Model;

/// <summary>The player's items. An entry stays when its count reaches 0.</summary>
public sealed class ItemInfo
{
    public List<Item> items = [];
    public List<int>? emoticon_deck = [];
    public string stamina_charge_buff_time = "";

    /// <summary>By how many hundredths a charge step is shortened until the boost ends.</summary>
    public int stamina_charge_buff_value;

    [JsonIgnore]
    public DateTime StaminaChargeBuffTime
    {
        get => TimeText.Read(stamina_charge_buff_time) ?? GameClock.UtcNow;
        set => stamina_charge_buff_time = TimeText.Write(value);
    }

    public sealed class Item
    {
        public int count;
        public int item_id;
        public int item_type;
        public int level;
        public string remaind_charge_time = "";
        public int upgradePoint;
        public string remaind_use_time = "";

        /// <summary>When the next charge is due.</summary>
        [JsonIgnore]
        public DateTime RemainChargeTime
        {
            get => TimeText.Read(remaind_charge_time) ?? GameClock.UtcNow;
            set => remaind_charge_time = TimeText.Write(value);
        }

        /// <summary>When the use period ends; the minimum date for an item without one.</summary>
        [JsonIgnore]
        public DateTime RemainUseTime
        {
            get => TimeText.Read(remaind_use_time) ?? DateTime.MinValue;
            set => remaind_use_time = TimeText.Write(value);
        }
    }
}
