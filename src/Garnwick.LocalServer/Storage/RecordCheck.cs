using Garnwick.LocalServer.Model;
using Garnwick.LocalServer.Template;

namespace Garnwick.LocalServer.Storage;

/// <summary>
/// What a record must be for the game to run on it, beyond what its parser sees: no list holds a null; every id is in its table,
/// once; no count is below 0 or above the cap of its table row, no level outside what its rows reach; the normal animals fit in
/// their slots; names and times have their form; and the druid is there. A record that breaks any came from a damaged or an
/// edited file: every request that touched it would fail or go wrong, a count past its cap would run past the numbers that the
/// screens and the rooms can hold, and without the druid there is nobody to play.
/// </summary>
internal static class RecordCheck
{
    /// <summary>Far above the 12 characters that the name popup takes, so that no name a player typed is refused.</summary>
    private const int LongestName = 64;

    /// <returns>Where the record is broken, such as "item_info.items[3].count is -1", or null when it is whole.</returns>
    public static string? FindFault(User user) => Fault(user)?.TrimStart('.');

    /// <summary>The normal animals that the record holds, which the slots bound.</summary>
    public static long NormalAnimals(User user)
    {
        long total = 0;
        foreach (var character in user.character_info.characters)
        {
            if (IsNormalAnimal(character.char_id))
                total += character.count;
        }

        return total;
    }

    /// <summary>The animal slots of the record: the default, the druid's expansions and the expansion items; null without the rows.</summary>
    public static long? AnimalSlots(User user)
    {
        if (Tunable("Character_DefaultSlotCount") is not { } slots || Tunable(Tunables.DefaultDruid) is not { } druid)
            return null;
        var expansions = user.FindCharacter(druid)?.expand_slot ?? 0;
        var items = Tunable("Character_SlotExpandItemId") is { } itemId ? user.FindItem(itemId)?.count ?? 0 : 0;
        return (long)slots + expansions + items;
    }

    public static bool IsNormalAnimal(int charId) =>
        TableDataCustom.CharacterInfo.GetData(charId, out var info) && info.SubType == (int)EItemSubType.CharacterPet && info.Tier == 0;

    private static string? Fault(User user) =>
        Profile(user.user_info)
        ?? Count("shop_info.purchase_count", user.shop_info.purchase_count)
        ?? Entries("shop_info.shop_products", user.shop_info.shop_products, Shop)
        ?? Entries("quest_info.daily_rewards", user.quest_info.daily_rewards, reward => Count("item_count", reward.item_count))
        ?? Entries("quest_info.quest_groups", user.quest_info.quest_groups, QuestGroup)
        ?? Entries("play_history_info.play_histories", user.play_history_info.play_histories, History)
        ?? Entries("item_info.items", user.item_info.items, Item)
        ?? Once("item_info.items", user.item_info.items, item => item.item_id)
        ?? Entries("character_info.characters", user.character_info.characters, Character)
        ?? Once("character_info.characters", user.character_info.characters, character => character.char_id)
        ?? Entries("world_map_info.world_maps", user.world_map_info.world_maps, map => Entries("world_events", map.world_events, Whole))
        ?? Druid(user)
        ?? Slots(user);

    private static string? Profile(UserInfo profile) =>
        Count("user_info.ad_daily_view_count", profile.ad_daily_view_count)
        ?? Count("user_info.end_tutorial_id", profile.end_tutorial_id)
        ?? (profile.user_name is { Length: > LongestName } name ? $".user_info.user_name is {name.Length} characters long, above {LongestName}" : null);

    private static string? Druid(User user) =>
        Tunable(Tunables.DefaultDruid) is { } druid && user.FindCharacter(druid) is null
            ? $".character_info.characters holds no druid ({druid})"
            : null;

    private static string? Slots(User user) =>
        AnimalSlots(user) is { } slots && NormalAnimals(user) is var animals && animals > slots
            ? $".character_info.characters holds {animals} animals in {slots} slots"
            : null;

    private static string? History(Model.PlayHistoryInfo.PlayHistory entry) =>
        TableDataCustom.PlayHistoryData.GetData(entry.id, out var row) && entry.value > row.MaxValue
            ? $".value is {entry.value}, above the cap of {row.MaxValue}"
            : null;

    private static string? Item(SavedItem item) =>
        Count("count", item.count)
        ?? (TableDataCustom.ItemList.GetData(item.item_id, out var row) ? null : $".item_id {item.item_id} is in no table")
        ?? Capped(item.count, row!.MaxValue)
        ?? Level(item.level, TopLevels.OfItem(item.item_id));

    // Every character is an item too. A character without its own row is the handlers' to report, as they do.
    private static string? Character(SavedCharacter character) =>
        Count("count", character.count)
        ?? (TableDataCustom.ItemList.GetData(character.char_id, out var row) ? null : $".char_id {character.char_id} is in no table")
        ?? Capped(character.count, row!.MaxValue)
        ?? (TableDataCustom.CharacterInfo.GetData(character.char_id, out var info) ? Level(character.level, TopLevels.OfCharacter(info)) : null)
        ?? Count("exp", character.exp)
        ?? Count("rank", character.rank)
        ?? Count("rank_exp", character.rank_exp)
        ?? Count("expand_slot", character.expand_slot)
        ?? Entries("equip_item_list", character.equip_item_list, Whole)
        ?? Entries("pet_list", character.pet_list, pet => Count("count", pet.count));

    private static string? Shop(SavedShop shop) =>
        Count("point_reset_count", shop.point_reset_count)
        ?? (TimeText.Read(shop.reset_time) is null ? $".reset_time \"{Shorten(shop.reset_time)}\" is no time" : null)
        ?? Entries("buy_products", shop.buy_products, Product)
        ?? Entries("products", shop.products, Product)
        ?? Entries("product_status", shop.product_status, Whole);

    private static string? Product(SavedProduct product) =>
        Count("buy_count", product.buy_count) ?? Count("point_reset_count", product.point_reset_count);

    private static string? QuestGroup(SavedQuestGroup group) =>
        Count("reset_count", group.reset_count) ?? Entries("quest_datas", group.quest_datas, Whole);

    private static string? Whole<T>(T entry) => null;

    private static string? Count(string name, int value) => value < 0 ? $".{name} is {value}" : null;

    private static string? Capped(int count, long cap) => count > cap ? $".count is {count}, above the cap of {cap}" : null;

    private static string? Level(int level, int top) => level < 0 || level > top ? $".level is {level}, outside 0 to {top}" : null;

    private static int? Tunable(string key) => TableDataCustom.CommonGameData.Find(key)?.Value01;

    private static string Shorten(string text) => text.Length > 40 ? text[..40] + "..." : text;

    // The list's own name goes in front of what is wrong inside an entry, so that the text is built only for a fault.
    private static string? Entries<T>(string name, List<T> list, Func<T, string?> faultOf) where T : class
    {
        for (var index = 0; index < list.Count; index++)
        {
            if ((list[index] is { } entry ? faultOf(entry) : " is null") is { } fault)
                return $".{name}[{index}]{fault}";
        }

        return null;
    }

    // Lookups take the first entry of an id, so a second one would be kept and never seen.
    private static string? Once<T>(string name, List<T> list, Func<T, int> idOf)
    {
        var seen = new HashSet<int>(list.Count);
        for (var index = 0; index < list.Count; index++)
        {
            if (!seen.Add(idOf(list[index])))
                return $".{name}[{index}] holds id {idOf(list[index])} a second time";
        }

        return null;
    }
}
