
/*
 * Changes resources, including the currencies that can be paid from two items and the markers that
 * count animals. A gain, or a loss of a resource without a partner, goes through the ordinary
 * count update. A loss of gold, diamond or stamina goes to DeleteItemCashResource, where Take
 * draws on the earned item first and then on its bought partner, adding an answer line for each.
 * Gained kill and taming markers also move play-history counters.
 */
namespace Garnwick.LocalServer.Template;

internal sealed partial class ItemPipeline
{
    /// <summary>
    /// Types 0 to 3 are offsets from the first counter handed to CountAnimal, so a further type
    /// also needs a counter right after the last one in both series.
    /// </summary>
    private const int AnimalTypes = 4;

    /// <summary>The bought twin of a currency, which pays once the earned one has run out.</summary>
    private EItemSubType? Partner => row.SubType switch
    {
        EItemSubType.ResourceGold => EItemSubType.ResourceCashGold,
        EItemSubType.ResourceDiamond => EItemSubType.ResourceCashDiamond,
        EItemSubType.ResourceStamina => EItemSubType.ResourceCashStamina,
        _ => null,
    };

    private void UpdateItemResource()
    {
        if (value < 0 && Partner is { } partner)
        {
            DeleteItemCashResource(-value, partner);
            return;
        }

        UpdateItemCount();
        if (value > 0 && row.SubType == EItemSubType.ResourceKillAnimal)
            CountAnimal(DropsThis, EPlayHistory.KillMammalia, EPlayHistory.KillAnimal, EPlayHistory.KillHeroAnimal);
        else if (value > 0 && row.SubType == EItemSubType.ResourceTamingAnimal)
            CountAnimal(info => info.TamingItemId == row.Id, EPlayHistory.TamingMammalia, EPlayHistory.TamingAnimal, heroTotal: null);
    }

    private bool DropsThis(TDataCharacterInfo animal) => animal.DropItemType?.Contains(row.Id) == true;

    /// <summary>Kills and tamings arrive as marker items. Each animal type has a counter, in the order of the types.</summary>
    private void CountAnimal(
        Func<TDataCharacterInfo, bool> givesMarker, EPlayHistory firstType, EPlayHistory total, EPlayHistory? heroTotal)
    {
        if (!TableDataCustom.CharacterInfo.GetData(givesMarker, out TDataCharacterInfo? animal))
            return;
        if (animal.Type is < 0 or >= AnimalTypes)
        {
            ServerLog.Error($"not found animal type : {animal.Type}");
            return;
        }

        // Taming passes no hero total, so a tamed animal with a tier above 0 moves its type's
        // counter alone.
        if ((animal.Tier > 0 ? heroTotal : total) is { } overall)
            CountHistory(overall);
        CountHistory(firstType + animal.Type);
    }

    private void DeleteItemCashResource(long price, EItemSubType partnerType)
    {
        // A base item that is not held pays nothing, and its partner pays all.
        var item = DataBase.user.FindItem(row.Id);
        if (item is null)
            ServerLog.Error($"not found item. item_id: {row.Id}");
        var wasFull = item?.count >= row.MaxValue;
        // A price of 50 with 30 earned takes 30 here and leaves 20 owed to the partner.
        var owed = price - Take(item, price);
        // Charging starts only when the payment takes stamina from full to below full: with a
        // maximum of 100, going from 100 to 90 sets the time, while going from 90 to 80 leaves it
        // alone.
        if (row.IsStamina && wasFull && item!.count < row.MaxValue && TableDataCustom.ItemResource.GetData(row.Id, out var resource))
            item.RemainChargeTime = Helpers.GetAfterTime(resource.ChargeTime, isFixed: true);
        if (owed == 0)
            return;

        if (TableLookups.FirstItemOf(partnerType) is not { } partnerRow)
            return;
        if (Take(DataBase.user.FindItem(partnerRow.Id), owed) < owed)
            ServerLog.Error($"lack item. itemId: {row.Id}, update_value: {-owed}, value: {item?.count ?? 0}");
    }

    private long Take(SavedItem? item, long wanted)
    {
        if (item is not { count: > 0 })
            return 0;

        var taken = (int)Math.Min(item.count, wanted);
        item.count -= taken;
        changes.Lines.Add(new ItemBaseInfo { ItemType = item.item_type, ItemId = item.item_id, Value = -taken, TotalValue = item.count });
        return taken;
    }
}
