namespace Garnwick.LocalServer.Template;

/// <summary>The one way in which handlers change what the player owns.</summary>
public static class TemplateContext
{
    private const int Gold = 10001;
    private const int Diamond = 10003;

    public static ItemChanges AddItem(int itemId, long value, int parentItemId = -1, int groupIndex = 0, bool updateHistory = true)
    {
        if (FindRow(itemId) is not { } row || new ItemPipeline(row, value, parentItemId, groupIndex).Run(updateHistory) is not { } changes)
            return new ItemChanges();

        changes.AddQuestInput(EQuestCompleteType.GetItemByType, row.ItemType, value);
        changes.AddQuestInput(EQuestCompleteType.GetItemById, itemId, value);
        return changes;
    }

    /// <summary>Takes a positive amount, or as much of it as there is. Use <see cref="Pay"/> where all of it must be there.</summary>
    public static ItemChanges DeleteItem(int itemId, long value, int parentItemId = -1, int groupIndex = 0)
    {
        if (FindRow(itemId) is not { } row)
            return new ItemChanges();

        var changes = row.SubType == EItemSubType.PointVolatility
            ? new ItemChanges { Lines = { new() { GroupIndex = groupIndex, ItemId = itemId, Value = value, TotalValue = value } } }
            : new ItemPipeline(row, -value, parentItemId, groupIndex).Run(updateHistory: false);
        if (changes is null)
            return new ItemChanges();

        changes.QuestInputs.Clear();
        changes.AddQuestInput(EQuestCompleteType.UseItemByType, row.ItemType, value);
        changes.AddQuestInput(EQuestCompleteType.UseItemById, itemId, value);
        return changes;
    }

    /// <summary>Grants or takes by the sign of the amount.</summary>
    public static ItemChanges Change(int itemId, long amount) => amount switch
    {
        > 0 => AddItem(itemId, amount),
        < 0 => DeleteItem(itemId, -amount),
        _ => new ItemChanges(),
    };

    public static ItemChanges AddItems(IEnumerable<(int ItemId, int Amount)> rewards)
    {
        var changes = new ItemChanges();
        foreach (var (itemId, amount) in rewards)
            changes.Add(AddItem(itemId, amount));
        return changes;
    }

    /// <summary>Takes a price, or stops the request when the player holds less; <paramref name="quiet"/> stops without a line.</summary>
    public static ItemChanges Pay(int itemId, long price, bool quiet = false)
    {
        var held = CountHeld(itemId);
        if (held >= price)
            return DeleteItem(itemId, price);
        throw quiet
            ? ServerLog.Stop(NotEnoughNeedItem)
            : ServerLog.Stop(
                NotEnoughNeedItem, $"not enough resource item count, Resource ID: {itemId}, Count: {held}, RequireCount: {price}");
    }

    /// <summary>How many of an item or animal the player has; gold and diamonds count with their bought partners.</summary>
    public static long CountHeld(int itemId)
    {
        var user = DataBase.user;
        long count = user.FindItem(itemId)?.count ?? user.FindCharacter(itemId)?.count ?? 0;
        return itemId is Gold or Diamond ? count + (user.FindItem(itemId + 1)?.count ?? 0) : count;
    }

    public static bool HasItemId(int itemId) => DataBase.user.FindItem(itemId) is not null;

    public static bool HasItemType(EItemType itemType) => DataBase.user.item_info.items.Exists(item => item.item_type == (int)itemType);

    public static bool HasItemSubType(EItemSubType itemSubType) =>
        DataBase.user.item_info.items.Exists(item => TableDataCustom.ItemList.Find(item.item_id)?.SubType == itemSubType);

    private static TDataItemList? FindRow(int itemId)
    {
        if (!TableDataCustom.ItemList.GetData(itemId, out var row))
            ServerLog.Error($"not found item. id: {itemId}");
        return row;
    }
}
