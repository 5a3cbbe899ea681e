/*
 * Turns the CharacterInfo row of a species into item changes appended to the caller's list. An
 * unknown id appends nothing. GetDropItem rolls each item by itself and then adds the gold through
 * GetDropItemGoldOnly; hunting has no chance column but can carry a bonus.
 */
using Garnwick.Core.Randomness;

namespace Garnwick.GameRoom.Tables;

/// <summary>Rolls the drop, hunt and taming columns of a species into item changes. Each operation appends to the given list.</summary>
public static class ItemTableManager
{
    public static void GetDropItem(int animalId, IList<DropItem> listDropItem)
    {
        if (TableDataCustom_RT.CharacterInfo.GetData(animalId) is not { DropItemType: { } itemIds } row)
            return;

        // Type, chance, minimum and maximum are parallel columns, so each needs an entry for each
        // item.
        foreach (var (i, itemId) in itemIds.Index())
        {
            // Draws 0 to 99: a chance of 30 passes on 0 to 29, 100 passes on any draw and 0 on
            // none.
            if (Well512.Next(0, 100) < row.DropItemPer![i])
                listDropItem.AddDelta(itemId, Roll(row.DropItemMin![i], row.DropItemMax![i]));
        }

        GetDropItemGoldOnly(animalId, listDropItem);
    }

    public static void GetDropItemGoldOnly(int animalId, IList<DropItem> listDropItem)
    {
        if (TableDataCustom_RT.CharacterInfo.GetData(animalId) is { } row)
            listDropItem.AddDelta(ItemIds.Gold, Roll(row.DropGoldMin, row.DropGoldMax));
    }

    public static void GetTamingItem(int animalId, IList<DropItem> listDropItem)
    {
        if (TableDataCustom_RT.CharacterInfo.GetData(animalId) is { } row)
            listDropItem.AddDelta(row.TamingItemId, 1);
    }

    public static void GetHuntItem(int animalId, IList<DropItem> listDropItem, int addPercent = 0)
    {
        if (TableDataCustom_RT.CharacterInfo.GetData(animalId) is not { HuntItemType: { } itemIds } row)
            return;

        foreach (var (i, itemId) in itemIds.Index())
        {
            long amount = Roll(row.HuntItemMin![i], row.HuntItemMax![i]);
            // Computed in 64 bits and truncated: 5 with a bonus of 30 percent becomes 6.
            amount += amount * addPercent / 100;
            if (amount > 0)
                listDropItem.AddDelta(itemId, amount);
        }
    }

    /// <summary>Draws an amount; both ends are included.</summary>
    internal static int Roll(int min, int max) => (int)Well512.Next(min, max + 1);

    /// <summary>
    /// Adds a new entry even when the item is already listed; a negative change is a loss.
    /// </summary>
    internal static void AddDelta(this IList<DropItem> deltas, int itemId, long change) =>
        deltas.Add(new DropItem { ItemId = itemId, ItemValue = change });
}
