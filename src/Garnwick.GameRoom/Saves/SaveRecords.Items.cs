using Garnwick.Core.Timing;

namespace Garnwick.GameRoom.Saves;

// Gaining, spending and recharging items. Animals count as items, under their character id.
public sealed partial class SaveRecords
{
    private const int ChargesDaily = 1;
    private const int RefillsFully = -1;

    /// <summary>Takes the tames and losses recorded here out of a party's present counts, or they would be counted twice.</summary>
    public IEnumerable<AnimalCharacter> AsOnArrival(ulong sessionId, IEnumerable<AnimalCharacter> party) => party.Select(animal =>
        Characters.IsNormalAnimal(animal.Id) && GetPlayerSaveData(sessionId)?.DicItem.GetValueOrDefault(animal.Id) is { } change
            ? new AnimalCharacter(animal) { Count = animal.Count - (int)change.ItemCount }
            : animal);

    /// <summary>Gives each normal species of the party an entry, so that its losses can be recorded.</summary>
    /// <exception cref="InvalidOperationException">The party holds a normal species and the session has no record to note it in.</exception>
    public void AddPartyEntries(ulong sessionId, IEnumerable<AnimalCharacter> party)
    {
        foreach (var animal in party.Where(animal => Characters.IsNormalAnimal(animal.Id)))
        {
            var record = GetPlayerSaveData(sessionId) ?? throw new InvalidOperationException($"no save record for session {sessionId}");
            record.DicItem.TryAdd(animal.Id, NewEntry(animal.Id));
        }
    }

    /// <summary>Lists a cost as negative deltas if the player can pay it. <see cref="AddPlayerData"/> then charges them.</summary>
    public bool TryUseItem(ulong sessionId, int itemId, int itemValue, IList<DropItem> deltaList)
    {
        if (GetPlayerSaveData(sessionId)?.DicItem is not { } items)
            return false;

        ChargeItemCheck(sessionId, itemId);
        var pool = PoolOf(itemId);
        var purse = Array.FindAll(pool, items.ContainsKey);
        if (purse.Sum(id => items[id].ItemCount) < itemValue)
            return false;

        long rest = itemValue;
        foreach (var id in purse)
        {
            // The bought kind pays only what the earned kind could not.
            if (id != pool[0] && rest < 1)
                break;

            var paid = Math.Min(rest, items[id].ItemCount);
            deltaList.AddDelta(id, -paid);
            rest -= paid;
        }

        return true;
    }

    public void AddPlayerData(ulong sessionId, IEnumerable<DropItem> deltaList)
    {
        var items = GetPlayerSaveData(sessionId)?.DicItem;
        foreach (var delta in deltaList.Where(delta => delta.ItemValue != 0))
        {
            if (items is null)
            {
                RealTimeLogMgr.Error($"_sessionId [{sessionId}] playerData is NULL", LogLevel.H);
                continue;
            }

            var entry = items.TryGetValue(delta.ItemId, out var held) ? held : NewEntry(delta.ItemId);
            items[delta.ItemId] = entry with { ItemCount = entry.ItemCount + delta.ItemValue };
            changed.Add(sessionId);
            ChargeItemCheck(sessionId, delta.ItemId);
        }
    }

    /// <summary>Applies a daily recharge that has fallen due: one at most, however many days have passed.</summary>
    private void ChargeItemCheck(ulong sessionId, int itemId)
    {
        if (GetPlayerSaveData(sessionId)?.DicItem is not { } items
            || !items.TryGetValue(itemId, out var entry)
            || TableDataCustom_RT.ItemList.GetData(itemId) is not { MaxValue: var maxValue }
            || TableDataCustom_RT.ItemResource.GetData(itemId) is not { ChargeType: ChargesDaily } charge)
        {
            return;
        }

        var now = GameClock.LocalNow;
        var count = entry.ItemCount;
        if (count < maxValue && entry.NextChargeTimeTicks <= now.Ticks)
            count = charge.ChargeValue == RefillsFully ? maxValue : count + charge.ChargeValue;

        var due = now.Date.AddSeconds(charge.ChargeTime);
        while (due <= now)
            due = due.AddDays(1);
        items[itemId] = entry with { ItemCount = count, NextChargeTimeTicks = due.Ticks };
        changed.Add(sessionId);
    }

    /// <summary>The items that are spent as one, the earned kind before the bought.</summary>
    private static int[] PoolOf(int itemId) => itemId switch
    {
        ItemIds.Gold or ItemIds.GoldCash => [ItemIds.Gold, ItemIds.GoldCash],
        ItemIds.Diamond or ItemIds.DiamondCash => [ItemIds.Diamond, ItemIds.DiamondCash],
        _ => [itemId],
    };

    private static RT_ApiItemData NewEntry(int itemId) => new(itemId, 0, 0, true);
}
