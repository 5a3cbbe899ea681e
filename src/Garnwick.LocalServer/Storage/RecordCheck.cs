using Garnwick.LocalServer.Model;
using Garnwick.LocalServer.Template;

namespace Garnwick.LocalServer.Storage;

/// <summary>
/// What a record must be for the game to run on it, beyond what its parser sees: no list holds a null, no count is below 0 or
/// above the cap of its table row, and the druid is there. A record that breaks any came from a damaged or an edited file: every
/// request that touched it would fail, a count past its cap would run past the numbers that the screens and the rooms can hold,
/// and without the druid there is nobody to play.
/// </summary>
internal static class RecordCheck
{
    /// <returns>Where the record is broken, such as "item_info.items[3].count is -1", or null when it is whole.</returns>
    public static string? FindFault(User user) => Fault(user)?.TrimStart('.');

    private static string? Fault(User user) =>
        Count("user_info.ad_daily_view_count", user.user_info.ad_daily_view_count)
        ?? Count("shop_info.purchase_count", user.shop_info.purchase_count)
        ?? Entries("shop_info.shop_products", user.shop_info.shop_products, Shop)
        ?? Entries("quest_info.daily_rewards", user.quest_info.daily_rewards, reward => Count("item_count", reward.item_count))
        ?? Entries("quest_info.quest_groups", user.quest_info.quest_groups, QuestGroup)
        ?? Entries("play_history_info.play_histories", user.play_history_info.play_histories, History)
        ?? Entries("item_info.items", user.item_info.items, item => Count("count", item.count) ?? Capped(item.item_id, item.count))
        ?? Entries("character_info.characters", user.character_info.characters, Character)
        ?? Entries("world_map_info.world_maps", user.world_map_info.world_maps, map => Entries("world_events", map.world_events, Whole))
        ?? Druid(user);

    private static string? Druid(User user) =>
        TableDataCustom.CommonGameData.Find(Tunables.DefaultDruid)?.Value01 is { } druid && user.FindCharacter(druid) is null
            ? $".character_info.characters holds no druid ({druid})"
            : null;

    private static string? History(Model.PlayHistoryInfo.PlayHistory entry) =>
        TableDataCustom.PlayHistoryData.GetData(entry.id, out var row) && entry.value > row.MaxValue
            ? $".value is {entry.value}, above the cap of {row.MaxValue}"
            : null;

    private static string? Capped(int itemId, int count) =>
        TableDataCustom.ItemList.GetData(itemId, out var row) && count > row.MaxValue
            ? $".count is {count}, above the cap of {row.MaxValue}"
            : null;

    private static string? Shop(SavedShop shop) =>
        Count("point_reset_count", shop.point_reset_count)
        ?? Entries("buy_products", shop.buy_products, Product)
        ?? Entries("products", shop.products, Product)
        ?? Entries("product_status", shop.product_status, Whole);

    private static string? Product(SavedProduct product) =>
        Count("buy_count", product.buy_count) ?? Count("point_reset_count", product.point_reset_count);

    private static string? QuestGroup(SavedQuestGroup group) =>
        Count("reset_count", group.reset_count) ?? Entries("quest_datas", group.quest_datas, Whole);

    private static string? Character(SavedCharacter character) =>
        Count("count", character.count)
        ?? Capped(character.char_id, character.count)
        ?? Entries("equip_item_list", character.equip_item_list, Whole)
        ?? Entries("pet_list", character.pet_list, pet => Count("count", pet.count));

    private static string? Whole<T>(T entry) => null;

    private static string? Count(string name, int value) => value < 0 ? $".{name} is {value}" : null;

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
}
