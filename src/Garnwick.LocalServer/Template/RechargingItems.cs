using Garnwick.Core.Timing;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer.Template;

/// <summary>
/// The recharging items that are out in a room. A room reports each as a total with its due time, while the save may have moved on too:
/// what the room was given is remembered, so that both sides' changes count, and each charge once.
/// </summary>
internal static class RechargingItems
{
    private static readonly Dictionary<int, RT_ApiItemData> HandedOver = [];
    private static readonly Dictionary<int, int> ChargedSince = [];

    public static RT_ApiItemData ForRoom(SavedItem item) => new(item.item_id, item.count, ToLocalTicks(item.RemainChargeTime), IsSet: true);

    public static void NoteHandOver(Dictionary<int, RT_ApiItemData> items) => PlayerCache.OnCommit(() => Resume(items));

    /// <summary>
    /// What a room was given, as its copy on disk names it after a crash: the start that handed it over is gone, and without it
    /// the room's total would be added to what the save holds.
    /// </summary>
    public static void Resume(Dictionary<int, RT_ApiItemData> items)
    {
        Forget();
        foreach (var (id, item) in items)
            HandedOver[id] = item;
    }

    /// <summary>A new start on a folder knows nothing of what an earlier one handed over.</summary>
    public static void Forget()
    {
        HandedOver.Clear();
        ChargedSince.Clear();
    }

    public static void NoteCharge(int itemId, int gain) =>
        PlayerCache.OnCommit(() => ChargedSince[itemId] = ChargedSince.GetValueOrDefault(itemId) + gain);

    public static ItemChanges Adopt(RT_ApiItemData reported)
    {
        var (id, due) = (reported.ItemId, reported.NextChargeTimeTicks);
        var brought = HandedOver.GetValueOrDefault(id);
        var change = reported.ItemCount - brought.ItemCount;
        if (due <= 0 || due == brought.NextChargeTimeTicks)
            return TemplateContext.Change(id, change);

        // A new due time means that the room did the charging, so the save's own gives way.
        var changes = TemplateContext.Change(id, change - ChargedSince.GetValueOrDefault(id));
        DataBase.user.FindItem(id)?.RemainChargeTime = ToUtc(due);
        return changes;
    }

    // Rooms keep times on the local clock, the save in UTC.
    private static long ToLocalTicks(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, GameClock.Provider.LocalTimeZone).Ticks;

    private static DateTime ToUtc(long localTicks)
    {
        var local = new DateTime(localTicks);
        return DateTime.SpecifyKind(local - GameClock.Provider.LocalTimeZone.GetUtcOffset(local), DateTimeKind.Utc);
    }
}
