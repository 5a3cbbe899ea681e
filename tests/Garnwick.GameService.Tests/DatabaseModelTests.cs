using Garnwick.GameService.Database;
using Garnwick.GameService.Database.Models;
using Garnwick.GameService.Templates.Account;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.GameService.Tests;

public sealed class DatabaseModelTests
{
    [Fact]
    public void ItemsRoundTripThroughAListThatDidNotExistAndLeaveOneByOne()
    {
        var user = new Stored { ["item_info"] = new Stored() };
        var owned = new DBModelItemInfo((IDatabaseItem)user);
        foreach (var (type, id) in new[] { (2, 10), (2, 11), (3, 10) })
            owned.Items.Add(new DBModelItem(new Stored()) { ItemType = type, ItemId = id, Count = 5_000_000_000 });

        owned.Items.Remove(owned.Items[0]);
        owned.Update();

        var read = new DBModelItemInfo((IDatabaseItem)user).Items.Select(item => (item.ItemType, item.ItemId, item.Count));
        Assert.Equal([(2, 11, 5_000_000_000), (3, 10, 5_000_000_000)], read);
        Assert.Equal(EDatabaseItemStatus.Update, user.Status);
    }

    [Fact]
    public void QuestListsHaveTheirOperationsAndTheRootWritesItsAttributeBack()
    {
        var (stored, user) = (new Stored { ["period_type"] = 2 }, new Stored());
        user["quest_info"] = stored;
        var quests = new DBModelQuestInfo((IDatabaseItem)user);
        var (daily, weekly) = (new DBModelQuestGroup { PeriodType = 1 }, new DBModelQuestGroup { PeriodType = 2 });
        quests.AddQuestGroups(daily);
        quests.AddQuestGroups(weekly);
        quests.AddQuestGroups(daily);
        weekly.AddQuestDatas(new() { QuestId = 7 });

        quests.RemoveQuestGroups(daily);
        user.Remove("quest_info");
        quests.Update();

        Assert.Equal([weekly, daily], quests.QuestGroups);
        Assert.Equal((weekly, 2), (quests.FindQuestGroups(group => group.PeriodType == 2), quests.FindAllQuestGroups(_ => true).Count));
        Assert.Equal(7, weekly.FindQuestDatas(quest => quest.QuestId == 7)?.QuestId);
        Assert.Equal((0, stored, EDatabaseItemStatus.Update), (new DBModelQuestGroup(stored).PeriodType, user["quest_info"], user.Status));
    }

    [Fact]
    public void ANoticeReadsItsItemWritesThroughAndRemovesEveryStoredMessageOfALanguage()
    {
        var item = new Stored
        {
            ["notice_id"] = "n1",
            ["repeat_num"] = 3,
            ["message_list"] = new List<IDatabaseAttribute> { Message("ko"), Message("ko"), Message("en") },
        };
        var notice = new DBModelNotice(item) { Category = "event" };

        notice.RemoveMessageList(notice.MessageList[0]);
        notice.AddMessageList(new(new Stored()) { Language = "fr" });
        notice.Update();

        var stored = (List<IDatabaseAttribute>)item["message_list"]!;
        Assert.Equal(["en", "fr"], stored.Select(entry => ((Stored)entry)["language"]));
        Assert.Equal(["ko", "en", "fr"], notice.FindAllMessageList(_ => true).Select(message => message.Language));
        Assert.Equal(("n1", 3, "event", EDatabaseItemStatus.Update), (notice.NoticeId, notice.RepeatNum, item["category"], item.Status));
    }

    [Fact]
    public void AnAccountWritesThroughWithItsNestedModels()
    {
        var item = new Stored { ["level"] = 3 };
        var account = new DBModelAccountInfo(item) { OsVersion = "9" };
        account.ClauseState.Add(new DBModelClauseState(new Stored()) { ClauseId = 175, IsAgree = true });
        account.Delete();

        var read = new DBModelAccountInfo(item);

        Assert.Equal((3, 0, "9", EDatabaseItemStatus.Delete), (read.Level, read.Status, item["os_version"], item.Status));
        Assert.Equal((175, true), (read.ClauseState[0].ClauseId, read.ClauseState[0].IsAgree));
    }

    [Fact]
    public void AModelWithoutItsAttributeIsAPlainRecord()
    {
        var user = new Stored();

        var profile = new DBModelUserInfo((IDatabaseItem)user) { Trophy = 5 };

        Assert.Equal((5, 0), (profile.Trophy, user.Count));
        Assert.Throws<InvalidOperationException>(new DBModelUserInfo().Update);
    }

    private static Stored Message(string language) => new() { ["language"] = language };

    private sealed class Stored : Dictionary<string, object?>, IDatabaseItem, IDatabaseAttribute
    {
        public EDatabaseItemStatus Status { get; private set; }

        public void SetValue<T>(string key, T value) => this[key] = value;

        public bool GetValue<T>(string key, out T? value)
        {
            value = TryGetValue(key, out var stored) ? (T?)stored : default;
            return ContainsKey(key);
        }

        public bool ChangeStatus(EDatabaseItemStatus status) => (Status = status) == status;

        public string GetPKValue() => throw new NotSupportedException();

        public bool DeleteItem(string key) => Remove(key);

        public bool GetValue(string key, string field, int value, out Dictionary<string, int>? valuePair) =>
            throw new NotSupportedException();
    }
}
