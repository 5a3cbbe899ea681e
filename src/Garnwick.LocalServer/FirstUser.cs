/*
 * Builds the record that a new game starts with, when no save can be loaded. DataBase.LoadInitData
 * calls Create for the bare record, installs it as the current one and only then calls Furnish,
 * which fills it from the game tables. A starting character, piece of gear, pet or item that has
 * no table row, or that the rules refuse with a TemplateException, is left out on its own, and the
 * rest still goes in.
 */
using System.Globalization;
using Garnwick.Core.Timing;
using Garnwick.LocalServer.Model;
using Garnwick.LocalServer.Template;
using Serilog;
using TemplateException = Garnwick.GameService.Support.TemplateException;

namespace Garnwick.LocalServer;

/// <summary>What a new player starts with, from the tunables table.</summary>
internal static class FirstUser
{
    public const string UserId = "LOCAL";

    private const string GuestName = "GUEST25949";

    public static User Create()
    {
        // The braces without new fill objects that User has made itself, so those members must not
        // start as null. The cool-downs are ticks of local time, written as invariant text so that
        // the locale does not change them.
        return new User
        {
            user_id = UserId,
            user_info = { class_id = 1, highest_class_id = 1, user_name = GuestName },
            mailbox_info = { last_mail_id = "0" },
            world_map_info = { world_maps = [new SavedWorldMap()] },
            custom_data = { well = Now(), return_home = Now(), ads_recovery_hero_unit = Now() },
            save_info = { save_id = NewSaveId() },
        };

        // Each cool-down reads the clock for itself, so each is over.
        static string Now() => GameClock.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Tells one save from another: a copy of the data folder is the same save, a new game is another.</summary>
    public static string NewSaveId() => Guid.NewGuid().ToString("N");

    /// <summary>Runs once the record is installed, because the rules that it calls work on the installed record.</summary>
    public static void Furnish(User user)
    {
        // Gear and party lists sit inside a character entry, so the characters go in before the
        // druid is dressed.
        AddCharacters(user);
        DressDruid();
        AddItems(user);
        user.play_history_info.play_histories.AddRange(
            TableDataCustom.PlayHistoryData.Values.Select(
                row => new Model.PlayHistoryInfo.PlayHistory { id = row.Id, value = row.DefaultValue }));
        user.quest_info.quest_groups.AddRange(TableDataCustom.QuestBase.Values.Select(QuestTemplate.CreateQuestGroup));
        // OfType drops nulls, so a table row for which CreateShopInfo gives no shop adds none.
        user.shop_info.shop_products.AddRange(TableDataCustom.ShopInfo.Values.Select(ShopTemplate.CreateShopInfo).OfType<SavedShop>());
    }

    private static void AddCharacters(User user)
    {
        foreach (var (id, count) in ListOf("Character_DefaultGetCharacter").Pairs())
        {
            if (TableDataCustom.CharacterInfo.GetData(id, out var row))
                user.character_info.characters.Add(ItemPipeline.NewCharacter(row, count));
            else
                LogMissing(id);
        }
    }

    private static void DressDruid()
    {
        // Without this tunable there is nobody to dress, and the gear and pets are skipped without
        // a log entry.
        if (TableDataCustom.CommonGameData.Find(Tunables.DefaultDruid)?.Value01 is not { } druid)
            return;

        // Each entry gets its own SkipIfRefused, so one refused item does not keep the next from
        // being equipped.
        foreach (var (itemId, equipType) in ListOf("Character_DefaultEquipItem").Pairs())
            SkipIfRefused(() => GameTemplate.CharacterEquipItem(druid, itemId, equipType, equipOrder: -1));
        foreach (var petId in ListOf("Character_DefaultPartyPet"))
            SkipIfRefused(() => GameTemplate.SetPartyPet(druid, petId, count: 1, isParty: true));
    }

    private static void AddItems(User user)
    {
        var items = user.item_info.items;
        foreach (var (id, count) in ListOf("Item_DefaultGetItem").Pairs())
        {
            if (!TableDataCustom.ItemList.GetData(id, out var row))
            {
                LogMissing(id);
                continue;
            }

            var item = new SavedItem { count = count, item_id = id, item_type = row.ItemType, level = 1 };
            // A stamina item needs an ItemResource row for its next charge time; lacking one, it
            // is still added, with no time set.
            if (row.IsStamina && TableDataCustom.ItemResource.GetData(id, out var resource))
                item.RemainChargeTime = Helpers.GetAfterTime(resource.ChargeTime, isFixed: false);
            items.Add(item);
        }

        user.item_info.emoticon_deck = [.. ListOf("Item_DefaultEmoticon")];
        // The deck keeps each listed id, but only those with an item row become owned items, one
        // of each.
        foreach (var row in user.item_info.emoticon_deck.Select(TableDataCustom.ItemList.Find).OfType<TDataItemList>())
            items.Add(new SavedItem { count = 1, item_id = row.Id, item_type = row.ItemType });
    }

    /// <summary>
    /// A missing tunable or a null list counts as empty, so the loops over it do nothing.
    /// </summary>
    private static int[] ListOf(string key) => TableDataCustom.CommonGameData.Find(key)?.Value02 ?? [];

    private static void LogMissing(int id) => Log.Error("not found item. id: {Id}", id);

    private static void SkipIfRefused(Action step)
    {
        // Only a refusal by the rules is swallowed; another exception leaves Furnish and ends the
        // making of the new game.
        try
        {
            step();
        }
        catch (TemplateException stop)
        {
            ServerLog.Error(stop);
        }
    }
}
