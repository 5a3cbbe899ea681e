using Garnwick.LocalServer.Model;
using Garnwick.LocalServer.Template;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer.Storage;

/// <summary>
/// What a room's copy on disk must be to be put in the save after a crash, as the save itself is checked when it loads: no item
/// gains more in one outing than its cap, none loses more than the save holds, and the tames fit in the animal slots. A room
/// keeps to all three, so a copy that breaks one was damaged or edited, and putting it in would only clip it to a wrong state.
/// </summary>
internal static class OutingCheck
{
    /// <returns>What breaks a limit, such as "item 10001 gains 2147483647, above its cap of 999999999", or null.</returns>
    public static string? FindFault(RT_SavePlayerData changes, User user)
    {
        long tamed = 0, lost = 0;
        foreach (var (id, data) in changes.DicItem)
        {
            if (!TableDataCustom.ItemList.GetData(id, out var row))
                continue;

            var (change, held) = (data.ItemCount, (long)(user.FindItem(id)?.count ?? user.FindCharacter(id)?.count ?? 0));
            if (change > row.MaxValue)
                return $"item {id} gains {change}, above its cap of {row.MaxValue}";

            // A recharging item comes back as its total, which replaces what was held.
            if (row.IsStamina ? change < 0 : held + change < 0)
                return $"item {id} loses {-change}, and the save holds {held}";

            if (RecordCheck.IsNormalAnimal(id))
                (tamed, lost) = change > 0 ? (tamed + change, lost) : (tamed, lost - change);
        }

        var animals = RecordCheck.NormalAnimals(user) + tamed - lost;
        return tamed > 0 && RecordCheck.AnimalSlots(user) is { } slots && animals > slots
            ? $"the {tamed} animals tamed would make {animals} in {slots} slots"
            : null;
    }
}
