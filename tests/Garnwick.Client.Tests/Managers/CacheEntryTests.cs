/*
 * Checks by reference and by log line how the item, character, user, mail and quest managers take
 * in records. The tests that need a loaded cache call Connect first; the one about changes before
 * a load leaves it out on purpose, so the managers' lists are still null. Where order matters, the
 * quest test puts an Answering wrapper over the connected backend and reads the order back from
 * the end of the item list.
 */
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;
using Garnwick.Testing;

namespace Garnwick.Client.Tests.Managers;

/// <summary>How records enter the caches, and what the caches do before their first load.</summary>
public sealed class CacheEntryTests : ManagerTest
{
    /// <summary>
    /// Both ways in, a change and a replacement, must store the object that the caller passed and
    /// not a copy, so later edits by the caller show in the cache.
    /// </summary>
    [Fact]
    public void AnIdNewToTheItemCacheEntersAsTheCallersOwnRecord()
    {
        Connect();
        var items = Managers.ItemManager;
        var (first, second) = NewItemIds();
        var delta = new ItemBaseInfo { ItemId = first, Value = 2, TotalValue = 2 };
        var replacement = new ItemBaseInfo { ItemId = second, Value = 5, UpgradePoint = 3 };

        items.ChangeData(delta);
        items.ReplaceData(replacement);
        // Editing delta after handing it over reaches the cache because both are one object: 2
        // becomes 7, the next change adds 1 and gives 8. TotalValue stays 2, since a change to a
        // known id does not take over the 99.
        delta.Value = 7;
        items.ChangeData(new ItemBaseInfo { ItemId = first, Value = 1, TotalValue = 99 });

        Assert.Same(delta, items.GetItemInfo(first));
        Assert.Same(replacement, items.GetItemInfo(second));
        Assert.Equal((8, 2), (delta.Value, delta.TotalValue));
    }

    [Fact]
    public void AChangeBeforeTheFirstLoadIsLoggedAndNotKept()
    {
        var characters = Managers.CharacterManager;
        characters.isLog = true;
        using var log = new LogCapture();

        // This and the next three calls give the first four expected lines: the single item finds
        // no character list to change, and the three calls with null report a null value.
        characters.DependencyEventCall(DependencyEvents.ChangeData, new ItemBaseInfo { ItemId = 50001, Value = 1 });
        characters.ReplaceData((CharacterInfo?)null);
        characters.ChangeData((List<ItemBaseInfo>?)null); // a change writes the replacement's words
        characters.DependencyEventCall(DependencyEvents.ChangeDataFromItemInfoList, [null]);

        Managers.UserManager.isLog = true;
        Managers.UserManager.ReplaceUserData(new() { tutorialId = 3 });

        // A lookup on the empty item cache says so even with the manager's log off, and so do changes of whole lists; single changes only
        // with it on.
        var items = Managers.ItemManager;
        // The log is still off here, so the single change below leaves no line, while the lookup
        // and the three list calls after it leave one each.
        var gold = new ItemBaseInfo { ItemId = ItemManager.Gold, Value = 5 };
        items.ChangeData(gold);
        Assert.Null(items.GetItemInfo(ItemManager.Gold));
        items.ChangeData([gold]);
        items.ReplaceData([gold]);
        items.ChangeTicketData([gold]);
        items.isLog = true;
        items.ChangeData(gold);
        items.ReplaceData(gold);
        // Rewards go through the list change, which is why this call shows up as a ChangeData
        // line.
        items.RewardItemList([gold]);

        // The two character lookups return null without a line even though that manager's log is
        // on; the last two expected lines come from the item lookups below.
        Assert.Null(characters.GetCharacterInfos());
        Assert.Null(characters.GetCharacter(50001));
        Assert.Null(items.GetItemInfo());
        Assert.Equal(0, items.GetTotalGold());
        Assert.Equal(
            [
                "Taliq [CharacterManager] ReplaceData listCharacterInfos is null", "Taliq [CharacterManager] ReplaceData value is null",
                "Taliq [CharacterManager] ReplaceData value is null", "Taliq [CharacterManager] ReplaceData value is null",
                "Taliq [UserManager] UserData is null", "Taliq [ItemManager] listItemBaseInfos is null",
                "Taliq [ItemManager] ChangeData listItemBaseInfos is null", "Taliq [ItemManager] ReplaceData listItemBaseInfos is null",
                "Taliq [ItemManager] ChangeData listTicketInfos is null",
                "Taliq [ItemManager] ChangeData listItemBaseInfos is null", "Taliq [ItemManager] ReplaceData listItemBaseInfos is null",
                "Taliq [ItemManager] ChangeData listItemBaseInfos is null", "Taliq [ItemManager] listItemBaseInfos is null",
                "Taliq [ItemManager] listItemBaseInfos is null",
            ],
            log.Lines);
    }

    /// <summary>
    /// A known mailId updates the cached record in place, so code that already holds the record
    /// sees the new time, 90 instead of 60, and the very item list of the second answer.
    /// </summary>
    [Fact]
    public void AMailThatComesAgainKeepsItsRecordAndTakesTheAnswersItems()
    {
        var mailbox = Managers.MailBoxManager;
        mailbox.SettingMailInfo([new() { mailId = "a", expireRemainTime = 60 }]);
        var (cached, items) = (mailbox.GetMailInfo()![0], new List<ItemBaseInfo> { new() { ItemId = ItemManager.Gold, Value = 5 } });

        mailbox.SettingMailInfo([new() { mailId = "a", expireRemainTime = 90, mailItems = items }]);

        Assert.Same(cached, Assert.Single(mailbox.GetMailInfo()!));
        Assert.Same(items, cached.mailItems);
        Assert.Equal(90, cached.expireRemainTime);
    }

    /// <summary>
    /// Both ids are new to the item cache, so each is added at its end. The order of the last two
    /// entries therefore tells which list was applied first.
    /// </summary>
    [Fact]
    public void AQuestClaimHandsOnItsRewardsBeforeTheItemsThatItTakes()
    {
        Connect();
        var (reward, taken) = NewItemIds();
        var answer = new QuestRewardResponse
        {
            listRewardInfo = [new() { ItemId = reward, Value = 1 }],
            listRemovedInfo = [new() { ItemId = taken, Value = 0 }],
        };
        // The wrapper needs the dispatch that Connect installed, and it must be in place before
        // the claim is sent. Only the quest reward request gets the prepared answer.
        LocalDispatch.Current = new Answering(LocalDispatch.Current!, QuestRewardRequest.ProtocolId, answer);

        Managers.QuestManager.RewardQuest(4, 1, (result, _, _) => Succeeds(result));

        Assert.Equal(
            [answer.listRewardInfo[0], answer.listRemovedInfo[0]], Managers.ItemManager.listItemBaseInfos!.TakeLast(2));
    }

    /// <summary>Two items that the new player does not hold, with room for a few.</summary>
    private static (int First, int Second) NewItemIds()
    {
        // Call this after Connect: before the first load GetItemInfo returns null for want of a
        // list, which would pass for an item not held. The limit above 100 leaves room for the
        // small counts used here, and ids that are also characters are skipped. With fewer than
        // two matches the indexing below throws.
        var ids = TableDataCustom.ItemList.Values
            .Where(row => row.MaxValue > 100)
            .Select(row => row.Id)
            .Where(id => Managers.ItemManager.GetItemInfo(id) is null && !TableDataCustom.CharacterInfo.ContainsKey(id))
            .Take(2)
            .ToArray();
        return (ids[0], ids[1]);
    }
}
