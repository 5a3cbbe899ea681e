using System.Text.Json.Serialization;

namespace Garnwick.LocalServer.Model;

/// <summary>
/// The player's whole lasting state. The names and the order of all fields in this folder are the format of the save. Every save
/// ever written holds each section, so a record that lacks one was cut or edited, and would pass for a new player's.
/// </summary>
public sealed class User
{
    [JsonRequired]
    public string user_id = "";
    [JsonRequired]
    public UserInfo user_info = new();
    [JsonRequired]
    public ShopInfo shop_info = new();
    [JsonRequired]
    public QuestInfo quest_info = new();
    [JsonRequired]
    public PlayHistoryInfo play_history_info = new();
    [JsonRequired]
    public MailboxInfo mailbox_info = new();
    [JsonRequired]
    public ItemInfo item_info = new();
    [JsonRequired]
    public CharacterInfo character_info = new();
    [JsonRequired]
    public WorldMapInfo world_map_info = new();
    [JsonRequired]
    public AdvertInfo advert_info = new();
    [JsonRequired]
    public CustomData custom_data = new();

    // Saves before this section were written without it.
    public SaveInfo save_info = new();

    public ItemInfo.Item? FindItem(int itemId) => item_info.items.Find(item => item.item_id == itemId);

    public CharacterInfo.Character? FindCharacter(int charId) => character_info.characters.Find(character => character.char_id == charId);
}

/// <summary>The profile and the tutorial's progress.</summary>
public sealed class UserInfo
{
    public int class_id;
    public int highest_class_id;
    public List<int> class_reward_ids = [];
    public int end_tutorial_id;
    public bool has_vip_pass;
    public int highest_trophy;
    public int trophy;
    public bool is_name_init;
    public string user_name = "";
    public string ad_reset_time = "";
    public int ad_daily_view_count;
    public bool is_review_end;
}

/// <summary>The counters that quests watch.</summary>
public sealed class PlayHistoryInfo
{
    public List<PlayHistory> play_histories = [];

    public sealed class PlayHistory
    {
        public int id;
        public long value;
    }
}

/// <summary>The last mails that were delivered.</summary>
public sealed class MailboxInfo
{
    public string last_mail_id = "";
    public int last_smail_id;
}

/// <summary>The advert that was watched last.</summary>
public sealed class AdvertInfo
{
    public string reward_info = "";
    public int last_advert_type;
}

/// <summary>
/// Which save this is, and how many outings' reports it holds. A room's copy on disk names both, so that a copy is put in the save
/// it was made for, and once.
/// </summary>
public sealed class SaveInfo
{
    public string save_id = "";
    public int outings;
}

/// <summary>The ends of the rooms' cool-downs, as decimal ticks of the local clock.</summary>
public sealed class CustomData
{
    public string well = "";
    public string return_home = "";
    public string ads_recovery_hero_unit = "";
}
