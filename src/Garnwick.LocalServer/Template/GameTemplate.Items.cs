/*
 * Lists, sells, grants and removes the player's items. Listing first brings charging resources up
 * to date and empties expired items, so it changes the record as well as reading it. The other
 * handlers check their request, then let TemplateContext change the amounts, and collect the
 * resulting ItemChanges for the response. ItemRow and CharacterRow are the table lookups that
 * throw when a row is missing, and other handlers of the class use them too.
 */
using System.Globalization;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

/// <summary>The handlers of the game's own requests, one file per concern.</summary>
public static partial class GameTemplate
{
    public static ItemInfoResponse ItemInfoRequest(ItemInfoRequest request)
    {
        // Charging must come before GetUserItem, or the list would show the amounts from before
        // the charge.
        UpdateItemTime();
        return new ItemInfoResponse { listItemInfo = GetUserItem(), EmoticonDeck = [.. DataBase.user.item_info.emoticon_deck ?? []] };
    }

    /// <summary>Only animals fetch a price.</summary>
    public static SellItemResponse SellItemRequest(SellItemRequest request)
    {
        var (id, count) = (request.itemId, request.count);
        if (count < 1)
            throw ServerLog.Stop(InvalidParamOrEmpty, $"invalid sell count, ID: {id}, Value: {count}");

        var changes = new ItemChanges();
        List<QuestData> quests = [];
        // The type in the item table decides where the holding is looked up: animals are counted
        // on the saved character, everything else on the saved item.
        if (ItemRow(id).Type == EItemType.Character)
        {
            var animal = OwnedAnimalOrDruid(id);
            // Checked before the payout below, so that a sale of more animals than are owned earns
            // nothing.
            if (animal.count < count)
                throw ServerLog.Stop(NotEnoughCharacterCount);

            var info = CharacterRow(id);
            quests = CountHistory(EPlayHistory.SellAnimal, count);
            // The cast widens the product before it is formed: 50,000 animals at 50,000 each make
            // 2,500,000,000, which an int cannot hold.
            changes.Add(TemplateContext.AddItem(info.SellItemId, (long)info.SellPrice * count));
        }
        else
        {
            var item = DataBase.user.FindItem(id) ?? throw ServerLog.Stop(ItemNotfound, $"not found item, ID: {id}");
            if (item.count < count)
                throw ServerLog.Stop(NotEnoughNeedItem, $"not enough item count, ID: {id}, Value: {count}, HasValue: {item.count}");
        }

        // Both branches end here. For anything but an animal, this removal is all that the sale
        // does.
        changes.Add(TemplateContext.DeleteItem(id, count));
        return new SellItemResponse { listUpdateItem = changes.Lines, listUpdateQuest = [.. quests, .. changes.UpdateQuests()] };
    }

    /// <summary>Grants anything for free, so it must never be reachable from outside the process.</summary>
    public static TestAddItemResponse TestAddItemRequest(TestAddItemRequest request)
    {
        if (!TableDataCustom.ItemList.ContainsKey(request.id))
            throw ServerLog.Stop(NotFoundTableItemList, $"not found item id in table data. item id : {request.id}");

        var changes = TemplateContext.AddItem(request.id, request.count);
        return new TestAddItemResponse { listItemInfo = changes.Lines, listQuestData = changes.UpdateQuests() };
    }

    /// <summary>"item", then "add" or "delete", then pairs of id and amount. In-process only, like the test grant.</summary>
    public static CheatItemResponse CheatItemRequest(CheatItemRequest request)
    {
        // At least four entries are needed, the two words and one full pair: "item", "add", "5",
        // "10" is the shortest list that passes.
        if (request.listParam is not [var template, var command, _, _, ..])
            throw ServerLog.Stop(InvalidParamOrEmpty, $"invalid param count. count: {request.listParam.Count}");
        if (!template.Equals("item", StringComparison.OrdinalIgnoreCase))
            ServerLog.Error($"invalid template. template: {template}");

        var word = command.ToLowerInvariant();
        Func<int, long, ItemChanges>? apply = word switch
        {
            "add" => (id, amount) => TemplateContext.AddItem(id, amount),
            "delete" => (id, amount) => TemplateContext.Pay(id, amount, quiet: true),
            _ => null,
        };
        // An unknown command gets an empty response, and its pairs are not even parsed.
        if (apply is null)
            return new CheatItemResponse();

        // Every pair is read, and every deletion found held, before the first one is applied.
        var pairs = request.listParam.Skip(2).Chunk(2).Select(CheatPair).ToList();
        if (word == "delete" && pairs.Exists(pair => TemplateContext.CountHeld(pair.Id) < pair.Amount))
            throw ServerLog.Stop(NotEnoughNeedItem);

        var changes = new ItemChanges();
        foreach (var (id, amount) in pairs)
            changes.Add(apply(id, amount));
        return new CheatItemResponse { listUpdateItem = changes.Lines, listUpdateQuest = changes.UpdateQuests() };
    }

    /// <summary>
    /// An odd number of values leaves a last chunk of one, which is refused like text that is not a
    /// number. The invariant culture keeps the parsing independent of the machine's settings.
    /// </summary>
    private static (int Id, long Amount) CheatPair(string[] pair) =>
        pair.Length == 2
        && int.TryParse(pair[0], CultureInfo.InvariantCulture, out var id)
        && long.TryParse(pair[1], CultureInfo.InvariantCulture, out var amount)
            ? (id, amount)
            : throw ServerLog.Stop(InvalidParamOrEmpty);

    private static void UpdateItemTime()
    {
        foreach (var item in DataBase.user.item_info.items.Where(item => item.item_type == (int)EItemType.Resource))
        {
            // The amount is read before the charge, which changes the item in place. A resource
            // that goes from 10 to 14 is noted as a charge of 4.
            var before = item.count;
            if (ResourceCharging.ChargeItemResource(item))
                RechargingItems.NoteCharge(item.item_id, item.count - before);
        }
    }

    /// <summary>Lists the items, after emptying those whose use period is over.</summary>
    private static List<ItemBaseInfo> GetUserItem()
    {
        // An expired item keeps its entry in the record and is still sent, with a count of 0.
        var items = DataBase.user.item_info.items;
        foreach (var item in items.Where(item => Helpers.IsElapsedTime(item.RemainUseTime)))
            item.count = 0;
        return items.ConvertAll(item => item.ToItemInfo());
    }

    private static TDataItemList ItemRow(int id) => TableDataCustom.ItemList.Find(id)
        ?? throw ServerLog.Stop(NotFoundTableItemList, $"not found item list data table, ItemID: {id}");

    private static TDataCharacterInfo CharacterRow(int id) => TableDataCustom.CharacterInfo.Find(id)
        ?? throw ServerLog.Stop(NotFoundCharacterInfoDataTable, $"not found character info data table, ID: {id}");
}
