using Garnwick.GameService.Database;
using Garnwick.GameService.Database.Models;
using Garnwick.GameService.Templates.Account;
using Garnwick.GameService.Templates.GarnwickCol;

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

    [Fact]
    public void AListMemberAddsRemovesTheFirstEqualOneFindsAndClears()
    {
        var character = new DBModelCharacter();
        var (wolf, bear) = (new DBModelPet { Id = 1, Count = 2 }, new DBModelPet { Id = 2, Count = 2 });
        foreach (var pet in new[] { wolf, bear, wolf })
            character.AddPetList(pet);

        character.RemovePetList(wolf);
        var pairs = character.FindAllPetList(pet => pet.Count == 2);
        pairs.Clear();

        Assert.Equal([bear, wolf], character.PetList);
        Assert.Same(bear, character.FindPetList(pet => pet.Count == 2));
        Assert.Null(character.FindPetList(pet => pet.Id == 3));
        character.ClearPetList();
        Assert.Empty(character.PetList);
    }

    [Fact]
    public void EveryListMemberOfTheGameModelsHasItsFiveOperations()
    {
        var lists = typeof(DBModelCharacterInfo).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(DBModelCharacterInfo).Namespace && type.Name.StartsWith("DBModel", StringComparison.Ordinal))
            .SelectMany(type => type.GetProperties().Where(property => property.PropertyType.IsGenericType
                && property.PropertyType.GetGenericTypeDefinition() == typeof(List<>)).Select(property => (type, property.Name)))
            .ToList();

        Assert.Equal(6, lists.Count);
        Assert.All(lists, list => Assert.All(
            new[] { "Add", "Remove", "Clear", "Find", "FindAll" }, verb => Assert.NotNull(list.type.GetMethod(verb + list.Name))));
    }

    [Theory]
    [InlineData("character_info")]
    [InlineData("play_history_info")]
    [InlineData("world_map_info")]
    public void AGameRootModelReadsItsOwnKeyAndUpdatesItBeforeMarkingTheItem(string key)
    {
        var user = new Stored { [key] = new Stored() };
        RootModel model = key switch
        {
            "character_info" => new DBModelCharacterInfo((IDatabaseItem)user),
            "play_history_info" => new DBModelPlayHistoryInfo((IDatabaseItem)user),
            _ => new DBModelWorldMapInfo((IDatabaseItem)user),
        };

        model.Update();

        Assert.Same(user[key], model.Attribute);
        Assert.Equal([$"get {key}", $"set {key}", "status Update"], user.Calls);
    }

    private sealed class Stored : Dictionary<string, object?>, IDatabaseItem, IDatabaseAttribute
    {
        public EDatabaseItemStatus Status { get; private set; }

        public List<string> Calls { get; } = [];

        public void SetValue<T>(string key, T value)
        {
            Calls.Add($"set {key}");
            this[key] = value;
        }

        public bool GetValue<T>(string key, out T? value)
        {
            Calls.Add($"get {key}");
            value = TryGetValue(key, out var stored) ? (T?)stored : default;
            return ContainsKey(key);
        }

        public bool ChangeStatus(EDatabaseItemStatus status)
        {
            Calls.Add($"status {status}");
            return (Status = status) == status;
        }

        public string GetPKValue() => throw new NotSupportedException();

        public bool DeleteItem(string key) => Remove(key);

        public bool GetValue(string key, string field, int value, out Dictionary<string, int>? valuePair) =>
            throw new NotSupportedException();
    }
}
