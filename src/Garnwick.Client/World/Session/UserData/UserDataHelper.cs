/*
 * Applies item and quest-counter deltas to the cached managers and then tells the screens. An id
 * found in the character table goes to CharacterManager and any other to ItemManager, where kills
 * and tames also move the play history. After each delta the quests are synchronised, and those
 * that this completes are announced. Refresh events wait until the whole batch is in, so one
 * message causes one refresh of a kind, however many items it holds. Separately, the class keeps
 * times under string keys, which live only as long as this object.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.World.Session;

/// <summary>Mirrors into the client's caches what the room gives and takes, and keeps the scene's cool-down ends.</summary>
public sealed partial class UserDataHelper : InGameSingleton<UserDataHelper>
{
    public const string Well = "Well";
    public const string ReturnHome = "ReturnHome";
    public const string AdsRecoveryHeroUnit = "AdsRecoveryHeroUnit";

    // Mammals, reptiles and insects, whose counters have consecutive ids.
    private const int AnimalTypes = 3;

    private readonly Dictionary<string, DateTime> dicDateTime = [];

    /// <summary>The player has just come home; the village shows the healing and clears this.</summary>
    public static bool isReturnRecovery { get; set; }

    public bool isLog { get; init; }

    /// <summary>
    /// A key that was never set gives the default DateTime, which lies in the year 1, so compared
    /// with the present it reads as already over.
    /// </summary>
    public DateTime GetDateTime(string key) => dicDateTime.GetValueOrDefault(key);

    public void SetDateTime(string key, DateTime dateTime) => dicDateTime[key] = dateTime;

    public void ChangeItemData(IEnumerable<DropItem> listDeltaItems)
    {
        var (resources, characters) = (false, false);
        foreach (var item in listDeltaItems)
        {
            // The value is a change and not a new total.
            var delta = new ItemBaseInfo { ItemId = item.ItemId, Value = item.ItemValue };
            if (TableDataCustom.CharacterInfo.Find(item.ItemId) is not null)
            {
                CharacterManager.Instance.ChangeData(delta);
                characters = true;
            }
            else
            {
                ItemManager.Instance.ChangeData(delta);
                CountPlayHistory(item);
                resources = true;
            }

            // Asked after the managers have taken the delta, for characters and items alike.
            if (QuestManager.Instance.ChangeRealTimeSyncData(item.ItemId, out var completed))
                Announce(completed);
            if (isLog)
                Log.Information("AddItem [Id: {Id} Value: {Value}]", item.ItemId, item.ItemValue);
        }

        // An empty batch raises neither this nor the resource event.
        if (resources || characters)
            EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        if (resources)
            EventManager.Raise(eEvent.ITEM_REFRESH_RESOURCE);
        // On a raid map the character refresh goes out for every call, even when no character
        // changed. Existing may be null, and then only the flag decides.
        if (characters || MapManager.Existing?.IsRaidMap() == true)
            EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
    }

    public void ChangeQuestInfo(IEnumerable<Protocol.Game.QuestInfo> listAddQuestInfo)
    {
        foreach (var counter in listAddQuestInfo)
        {
            if (QuestManager.Instance.ChangeRealTimeSyncData(counter, out var completed))
                Announce(completed);
        }
    }

    private static void Announce(QuestData[] completed)
    {
        // Without a notice manager the completion is still recorded, but no notice is shown.
        foreach (var quest in completed)
            QuestNoticeManager.Instance?.AddNotice(quest.QuestId);
    }

    // Kills and tames arrive as hidden items; the counters that they stand for are kept up here until the room is saved.
    private static void CountPlayHistory(DropItem item)
    {
        var kind = (EItemSubType?)TableDataCustom.ItemList.Find(item.ItemId)?.ItemSubType;
        // Only gains count, so an item that is taken away does not lower the history. An id
        // missing from the item list has a null kind and stops here too.
        if (item.ItemValue <= 0 || kind is not (EItemSubType.ResourceKillAnimal or EItemSubType.ResourceTamingAnimal))
            return;

        // The item id is traced back to an animal: a tame by its TamingItemId, a kill by the ids
        // in DropItemType. The first matching row decides tier and type.
        var animal = TableDataCustom.CharacterInfo.Values
            .FirstOrDefault(row => row.TamingItemId == item.ItemId || row.DropItemType?.Contains(item.ItemId) == true);
        if (animal is null)
            return;

        // Each gain moves a total and a counter by type. Three kills of an animal with Tier 0 and
        // Type 1 add 3 to KillAnimal and 3 to the counter one past KillMammalia. Only kills
        // separate heroes in the total; the counter by type does not.
        var (total, firstOfType) = kind == EItemSubType.ResourceTamingAnimal
            ? (EPlayHistory.TamingAnimal, EPlayHistory.TamingMammalia)
            : (animal.Tier == 0 ? EPlayHistory.KillAnimal : EPlayHistory.KillHeroAnimal, EPlayHistory.KillMammalia);
        UserManager.Instance.ChangePlayHistoryData((int)total, item.ItemValue);
        // A type outside 0 to 2 moves the total alone, since the sum would otherwise land on the
        // id of some other counter.
        if (animal.Type is >= 0 and < AnimalTypes)
            UserManager.Instance.ChangePlayHistoryData((int)firstOfType + animal.Type, item.ItemValue);
    }
}
