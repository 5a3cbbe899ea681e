using Garnwick.GameService.Database;
using Garnwick.GameService.Database.Models;
using Garnwick.GameService.Templates.Account;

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
