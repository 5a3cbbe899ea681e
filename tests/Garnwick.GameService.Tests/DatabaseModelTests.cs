/*
 * Tests the database models against an in-memory store that stands for both a database item and a
 * nested attribute, and records the calls made on it. A model reads its members from the store
 * when it is built; many setters and list operations then write through at once, while the quest
 * models keep their values to themselves. Update and Delete mark the item's status, and root
 * models with a nested attribute also put that attribute back first. Further tests use reflection
 * to hold the list operations and store overloads to a fixed set, and a proxy client to watch
 * table creation.
 */
using System.Reflection;
using Garnwick.GameService.Database;
using Garnwick.GameService.Database.Models;
using Garnwick.GameService.Support;
using Garnwick.GameService.Templates.Account;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;
using GameBaseCharacter = Garnwick.GameService.Templates.Character;

namespace Garnwick.GameService.Tests;

public sealed class DatabaseModelTests
{
    [Fact]
    public void ItemsRoundTripThroughAListThatDidNotExistAndLeaveOneByOne()
    {
        // The nested store has no "items" entry, so the first AddItems has to create the list. The
        // cast picks the constructor that looks up "item_info" in the item, since Stored
        // implements both interfaces and the call would otherwise be ambiguous.
        var user = new Stored { ["item_info"] = new Stored() };
        var owned = new DBModelItemInfo((IDatabaseItem)user);
        // The removed item (2, 10) shares its type with the second and its id with the third, so
        // both survive only if the stored entry is matched on type and id together. The count lies
        // beyond the range of int.
        foreach (var (type, id) in new[] { (2, 10), (2, 11), (3, 10) })
            owned.AddItems(new DBModelItem(new Stored()) { ItemType = type, ItemId = id, Count = 5_000_000_000 });

        owned.RemoveItems(owned.Items[0]);
        owned.Update();

        // A second model built from the same store proves that the changes reached it and not just
        // the first model's list.
        var read = new DBModelItemInfo((IDatabaseItem)user).Items.Select(item => (item.ItemType, item.ItemId, item.Count));
        Assert.Equal([(2, 11, 5_000_000_000), (3, 10, 5_000_000_000)], read);
        Assert.Equal(EDatabaseItemStatus.Update, user.Status);
    }

    [Fact]
    public void AnEntryWithoutAnAttributeTakesAnEmptyPlaceInTheStoredList()
    {
        var stored = new Stored();
        var owned = new DBModelItemInfo((IDatabaseAttribute)stored);
        var plain = new DBModelItem { ItemType = 2, Count = 5 };

        owned.AddItems(plain);

        // A model without an attribute has nothing to store, so a null entry takes its place in
        // the stored list while the model's own list holds the real object.
        Assert.Null(Assert.Single((List<IDatabaseAttribute>)stored["items"]!));
        Assert.Same(plain, Assert.Single(owned.Items));
    }

    [Fact]
    public void QuestListsHaveTheirOperationsAndTheRootWritesItsAttributeBack()
    {
        // The stored period of 2 is there to show that a quest group built on it still reports 0,
        // because the quest models do not read their attribute.
        var (stored, user) = (new Stored { ["period_type"] = 2 }, new Stored());
        user["quest_info"] = stored;
        var quests = new DBModelQuestInfo((IDatabaseItem)user);
        var (daily, weekly) = (new DBModelQuestGroup { PeriodType = 1 }, new DBModelQuestGroup { PeriodType = 2 });
        quests.AddQuestGroups(daily);
        quests.AddQuestGroups(weekly);
        // Adding the same group twice is allowed; removing it later takes out the first
        // occurrence, so daily, weekly, daily becomes weekly, daily.
        quests.AddQuestGroups(daily);
        weekly.AddQuestDatas(new() { QuestId = 7 });

        quests.RemoveQuestGroups(daily);
        // With the entry taken out of the item, Update can satisfy the last assertion only by
        // writing back the attribute it picked up when the model was built.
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

        // The stored list loses both "ko" entries because they match by language, but the model's
        // list loses just the object passed in. After "fr" is added, the store holds en, fr and
        // the model ko, en, fr.
        notice.RemoveMessageList(notice.MessageList[0]);
        notice.AddMessageList(new(new Stored()) { Language = "fr" });
        notice.Update();

        var stored = (List<IDatabaseAttribute>)item["message_list"]!;
        Assert.Equal(["en", "fr"], stored.Select(entry => ((Stored)entry)["language"]));
        Assert.Equal(["ko", "en", "fr"], notice.FindAllMessageList(_ => true).Select(message => message.Language));
        Assert.Equal(("n1", 3, "event", EDatabaseItemStatus.Update), (notice.NoticeId, notice.RepeatNum, item["category"], item.Status));
    }

    [Fact]
    public void ANoticeReadsItsTimesClearsBothListsAndIsMarkedDeleted()
    {
        var (start, end, made) = (new DateTime(2026, 1, 1), new DateTime(2026, 2, 1), new DateTime(2025, 12, 31));
        var item = new Stored
        {
            ["notice_type"] = 2, ["start_time"] = start, ["end_time"] = end, ["create_time"] = made,
            ["message_list"] = new List<IDatabaseAttribute> { Message("en") },
        };
        var notice = new DBModelNotice(item);
        // The bare item has no message list at all, so AddMessageList must create one around the
        // attribute of the added message.
        var (bare, added) = (new Stored(), new Stored());

        notice.ClearMessageList();
        notice.Delete();
        new DBModelNotice(bare).AddMessageList(new(added) { Language = "fr" });

        Assert.Equal((2, start, end, made), (notice.NoticeType, notice.StartTime, notice.EndTime, notice.CreateTime));
        Assert.Empty(notice.MessageList);
        // Clearing leaves an empty list under the key rather than removing it, and Delete marks
        // the item without erasing its values.
        Assert.Empty(Stored.List(item, "message_list"));
        Assert.Equal(EDatabaseItemStatus.Delete, item.Status);
        Assert.Equal([added], Stored.List(bare, "message_list"));
    }

    [Fact]
    public void QuestModelsKeepTheirAttributeButNeitherReadNorWriteIt()
    {
        var expiry = new DateTime(2026, 1, 6);
        // The stored list holds one group, yet the model starts with none; likewise the date and
        // the item id set below stay in the models and leave the stored values as they were.
        var stored = new Stored { ["daily_reward_expire_time"] = expiry, ["quest_groups"] = new List<IDatabaseAttribute> { new Stored() } };
        var quests = new DBModelQuestInfo((IDatabaseAttribute)stored);
        var slot = new DBModelDailyReward(new Stored { ["item_id"] = 7 });

        quests.DailyRewardExpireTime = DateTime.MaxValue;
        slot.ItemId = 9;

        Assert.Same(stored, quests.Attribute);
        Assert.Equal((0, 0, 0L), (quests.QuestGroups.Count, quests.DailyRewards.Count, new DBModelQuestData(stored).Value));
        Assert.Equal((expiry, 7), (stored["daily_reward_expire_time"], ((Stored)slot.Attribute!)["item_id"]));
    }

    [Fact]
    public void AReceiptReadsEveryMemberInOrderWritesEachSetThroughAndOnlyMarksItsItem()
    {
        var bought = new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Utc);
        // The initializer goes through the dictionary's own indexer, not SetValue, so seeding the
        // item leaves Calls empty.
        var item = new Stored
        {
            ["user_id"] = "u1", ["product_id"] = "gem_pack", ["order_id"] = "o1", ["receipt_data"] = "r", ["purchase_state"] = 1,
            ["consumption_state"] = 2, ["item_info"] = "i", ["purchase_time"] = bought, ["is_test"] = true,
        };

        var receipt = new DBModelReceiptInfo(item);
        // Copied because Calls is cleared on the next line. The copy holds the constructor's
        // reads, which must follow the order in which the keys were seeded, each key once.
        var reads = item.Calls.ToList();
        item.Calls.Clear();
        receipt.ConsumptionState = 3;
        receipt.Update();
        receipt.Delete();

        Assert.Equal(item.Keys.Select(key => "get " + key), reads);
        Assert.Equal(
            ("u1", "gem_pack", "o1", "r", 1, "i", bought, true),
            (receipt.UserId, receipt.ProductId, receipt.OrderId, receipt.ReceiptData, receipt.PurchaseState, receipt.ItemInfo,
                receipt.PurchaseTime, receipt.IsTest));
        // One write per set member: Update and Delete add a status change each and rewrite no
        // values, and the later Delete replaces the Update status.
        Assert.Equal(["set consumption_state", "status Update", "status Delete"], item.Calls);
        Assert.Equal((3, 3, EDatabaseItemStatus.Delete), (receipt.ConsumptionState, item["consumption_state"], item.Status));
    }

    [Fact]
    public void AnAccountWritesThroughWithItsNestedModels()
    {
        var item = new Stored { ["level"] = 3 };
        var account = new DBModelAccountInfo(item) { OsVersion = "9" };
        // The clause writes 175 and true into its own store, and the account then places that
        // store in its list, so the model built afterwards can read both.
        account.AddClauseState(new DBModelClauseState(new Stored()) { ClauseId = 175, IsAgree = true });
        account.Delete();

        var read = new DBModelAccountInfo(item);

        // The account's own Status member is separate from the item's status: the first stays 0
        // while the second is Delete. Members with no stored value read as their type's default,
        // which is DateTime.MinValue for the date.
        Assert.Equal((3, 0, "9", EDatabaseItemStatus.Delete), (read.Level, read.Status, item["os_version"], item.Status));
        Assert.Equal(DateTime.MinValue, read.CreateDate);
        Assert.Equal((175, true), (read.ClauseState[0].ClauseId, read.ClauseState[0].IsAgree));
    }

    [Fact]
    public void AccountListsMatchStoredEntriesByTheirIdentityAndFindOnlyInTheModel()
    {
        var item = new Stored
        {
            ["clause_state"] = new List<IDatabaseAttribute> { Clause(3), Clause(5), Clause(3) },
            ["linked_platforms"] = new List<IDatabaseAttribute> { Platform("g-1"), Platform("G-1") },
        };
        var account = new DBModelAccountInfo(item);
        var first = account.ClauseState[0];

        // Both stored clauses with id 3 go, since they match by id, while the model drops the one
        // object: the store keeps 5 and the model 5, 3.
        account.RemoveClauseState(first);
        account.RemoveLinkedPlatforms(account.LinkedPlatforms[0]);

        Assert.Equal([5], Stored.List(item, "clause_state").Select(entry => entry["clause_id"]));
        Assert.Equal([5, 3], account.ClauseState.Select(clause => clause.ClauseId));
        Assert.DoesNotContain(first, account.ClauseState);
        // Platform ids match with regard to case, so removing "g-1" leaves "G-1" in place.
        Assert.Equal(["G-1"], Stored.List(item, "linked_platforms").Select(entry => entry["platform_id"]));
        Assert.Null(account.FindClauseState(clause => clause.ClauseId == 9));
        Assert.Empty(account.FindAllClauseState(clause => clause.ClauseId == 9));
        Assert.Single(account.FindAllClauseState(clause => clause.ClauseId == 3));
    }

    [Fact]
    public void EverySetWritesAndOnlyAListMemberOrUpdateTouchesTheStoredList()
    {
        var item = new Stored { ["level"] = 2 };
        var account = new DBModelAccountInfo(item);
        // Taken after construction, so the later difference counts just the writes made by the
        // steps below.
        var writes = item.Writes;

        // Setting the value that is already there still writes, which accounts for the single
        // extra write. Assigning the whole list changes the model alone, and Update here just
        // marks the item, so "clause_state" never appears in the store.
        account.Level = 2;
        account.ClauseState = [new DBModelClauseState(new Stored()) { ClauseId = 4 }];
        account.Update();

        Assert.Equal((writes + 1, 2, false), (item.Writes, item["level"], item.ContainsKey("clause_state")));
        Assert.Equal((EDatabaseItemStatus.Update, 4), (item.Status, account.ClauseState[0].ClauseId));
    }

    [Fact]
    public void AMissingStoredListStaysMissingWhenClearedOrRemovedFromButIsCreatedForAnAddition()
    {
        var mail = new Stored();
        var system = new DBModelSystemMailInfo(mail);
        // Assigning the list does not store it, so the mail still has no "mail_items" entry when
        // ClearMailItems runs.
        system.MailItems = [new DBModelMailItem { ItemId = 7 }];
        var box = new Stored();
        var mailbox = new DBModelMailboxInfo((IDatabaseAttribute)box);
        var entry = new DBModelMailInfo(new Stored()) { MailId = "m1" };

        system.ClearMailItems();
        mailbox.RemoveMailboxs(entry);
        // Captured before the addition below changes the box. Both operations write null back for
        // a list they did not find: the indexer throws on an absent key, so reading
        // box["mailboxs"] without an error shows that the entry exists and is null.
        var cleared = (mail.ContainsKey("mail_items"), mail["mail_items"], system.MailItems.Count, box["mailboxs"]);
        mailbox.AddMailboxs(entry);

        Assert.Equal((true, (object?)null, 0, (object?)null), cleared);
        Assert.Equal([entry.Attribute], Stored.List(box, "mailboxs"));
        Assert.Equal([entry], mailbox.Mailboxs);
    }

    [Fact]
    public void AModelWithoutItsAttributeIsAPlainRecord()
    {
        var user = new Stored();

        // The user has no entry for the profile, so the model has no attribute: the value stays in
        // the model and the store remains empty.
        var profile = new DBModelUserInfo((IDatabaseItem)user) { Trophy = 5 };
        var line = new DBModelItem { Count = 5 };

        Assert.Equal((5, 5L, 0), (profile.Trophy, line.Count, user.Count));
        // A model built without an item has nothing to mark, so Update throws instead of passing
        // silently.
        Assert.Throws<InvalidOperationException>(new DBModelUserInfo().Update);
    }

    [Fact]
    public void TheServiceCreatesItsTablesInOrderAndNamesTheirKeys()
    {
        var (client, calls) = TableClient.New();
        var log = new LogLines();
        // The logger is static, so it is set back to null in the finally block; otherwise later
        // tests would go on writing to this list.
        Logger.Init(log);
        try
        {
            // "user" is listed twice, the second time with an empty key name. It is created again,
            // but its key name stays "user_id". The table that the client reports as not created
            // is left out of the log and does not make Init fail.
            Assert.True(DatabaseService.Init(new Pool(client), [new("user", "user_id"), new("season_info", "season_id"), new("user", "")]));
        }
        finally
        {
            Logger.Init(null);
        }

        Assert.Equal(["user", "season_info", "user"], calls.Created);
        Assert.Equal(["Create database table. tableName: user", "Create database table. tableName: user"], log.Lines);
        // Table names are looked up with regard to case, so "User" is as unknown as "none", and an
        // unknown name gives an empty string rather than an exception.
        Assert.Equal(
            ("user_id", "season_id", "", ""),
            (DatabaseService.GetPkName("user"), DatabaseService.GetPkName("season_info"), DatabaseService.GetPkName("User"),
                DatabaseService.GetPkName("none")));
    }

    private static Stored Clause(int id) => new() { ["clause_id"] = id };

    private static Stored Platform(string id) => new() { ["platform_id"] = id };

    [Fact]
    public void AListMemberAddsRemovesTheFirstEqualOneFindsAndClears()
    {
        var character = new DBModelCharacter();
        var (wolf, bear) = (new DBModelPet { Id = 1, Count = 2 }, new DBModelPet { Id = 2, Count = 2 });
        // Wolf goes in twice around bear, so removal has to pick between two equal entries: the
        // first one goes, which leaves bear, wolf.
        foreach (var pet in new[] { wolf, bear, wolf })
            character.AddPetList(pet);

        character.RemovePetList(wolf);
        var pairs = character.FindAllPetList(pet => pet.Count == 2);
        // Emptying the found list must not touch the character's own, which shows that FindAll
        // returns a separate list.
        pairs.Clear();

        Assert.Equal([bear, wolf], character.PetList);
        Assert.Same(bear, character.FindPetList(pet => pet.Count == 2));
        Assert.Null(character.FindPetList(pet => pet.Id == 3));
        character.ClearPetList();
        Assert.Empty(character.PetList);
    }

    [Theory]
    [InlineData(typeof(DBModelCharacterInfo), "Characters EquipItemList PetList PlayHistories WorldMaps WorldEvents")]
    [InlineData(typeof(DBModelShopInfo), "ShopProducts Products BuyProducts ProductStatus")]
    [InlineData(typeof(GameBaseCharacter.DBModelCharacterInfo), "Characters ListEquipedCostume")]
    public void EveryModelListOfATemplateHasItsFiveOperations(Type anyModel, string members)
    {
        // The type passed in serves only to name an assembly and a namespace; the models checked
        // are the DBModel types found there.
        var types = anyModel.Assembly.GetTypes()
            .Where(type => type.Namespace == anyModel.Namespace && type.Name.StartsWith("DBModel", StringComparison.Ordinal)).ToList();
        // Keeps list properties whose element is itself one of those models, so a list of plain
        // values such as List<int> needs no operations.
        var lists = types
            .SelectMany(type => type.GetProperties().Where(property => property.PropertyType.IsGenericType
                && property.PropertyType.GetGenericTypeDefinition() == typeof(List<>)
                && types.Contains(property.PropertyType.GetGenericArguments()[0])).Select(property => (type, property.Name)))
            .ToList();

        // Both sides are sorted, so declaration order does not matter, but a model list added to a
        // template must also be added to the inline data.
        Assert.Equal(members.Split(' ').Order(), lists.Select(list => list.Name).Order());
        Assert.All(lists, list => Assert.All(
            new[] { "Add", "Remove", "Clear", "Find", "FindAll" }, verb => Assert.NotNull(list.type.GetMethod(verb + list.Name))));
    }

    [Fact]
    public void ACharactersEmoteMotionsAreAPlainListWithNoOperationsThatStartsMissing()
    {
        var character = new GameBaseCharacter.DBModelCharacter();

        // Unlike the costume list, which starts empty, this one starts as null, so code that uses
        // it must check before adding or looping.
        Assert.Null(character.ListEquipedEmoteMotion);
        Assert.Empty(character.ListEquipedCostume);
        Assert.All(
            new[] { "Add", "Remove", "Clear", "Find", "FindAll" },
            verb => Assert.Null(typeof(GameBaseCharacter.DBModelCharacter).GetMethod(verb + nameof(character.ListEquipedEmoteMotion))));
    }

    [Theory]
    [InlineData("character_info")]
    [InlineData("play_history_info")]
    [InlineData("world_map_info")]
    [InlineData("shop_info")]
    public void AGameRootModelReadsItsOwnKeyAndUpdatesItBeforeMarkingTheItem(string key)
    {
        var user = new Stored { [key] = new Stored() };
        // The last arm stands for "world_map_info"; a key added to the inline data needs its own
        // arm, or it would be tested with the wrong model.
        RootModel model = key switch
        {
            "character_info" => new DBModelCharacterInfo((IDatabaseItem)user),
            "play_history_info" => new DBModelPlayHistoryInfo((IDatabaseItem)user),
            "shop_info" => new DBModelShopInfo((IDatabaseItem)user),
            _ => new DBModelWorldMapInfo((IDatabaseItem)user),
        };

        model.Update();

        Assert.Same(user[key], model.Attribute);
        // The exact sequence matters: one read on construction, then Update stores the attribute
        // before it marks the item, so the mark covers a value that is already in place.
        Assert.Equal([$"get {key}", $"set {key}", "status Update"], user.Calls);
    }

    private static Stored Message(string language) => new() { ["language"] = language };

    [Fact]
    public void AUserWithoutItsProfileReadsDefaultsAndWritesNothing()
    {
        // Just the season entry is seeded, so one user covers both cases: a profile without an
        // attribute and a season with one.
        var user = new Stored { ["user_season"] = new Stored { ["ranking_score"] = 3_000_000_000L, ["season_id"] = 4 } };

        var profile = new DBModelUserInfo((IDatabaseItem)user) { UserName = "Fen", Trophy = 3 };
        var season = new DBModelUserSeason((IDatabaseItem)user) { RankingGroupId = 4_000_000_000 };

        Assert.Equal((null, 0), (profile.Attribute, new DBModelUserInfo((IDatabaseItem)user).Trophy));
        Assert.Equal(["user_season"], user.Keys);
        // The cast unboxes, which needs a boxed long exactly, so it also proves the type under
        // which the group id was stored. Both large numbers lie beyond the range of int.
        Assert.Equal((4, 3_000_000_000L, 4_000_000_000L), (season.SeasonId, season.RankingScore, (long)((Stored)user["user_season"]!)["ranking_group_id"]!));
    }

    [Theory]
    [InlineData(typeof(IDatabaseItem),
        "String Single Int32 Int16 Int64 Nullable`1 Byte Boolean DateTime List`1 List`1 List`1 List`1 List`1 IDatabaseAttribute List`1")]
    [InlineData(typeof(IDatabaseAttribute),
        "Int32 Int64 Double Int16 Byte SByte Boolean String DateTime List`1 List`1 List`1 List`1 List`1 IDatabaseAttribute List`1")]
    public void AnOutsideStoreImplementsOnePairOfOverloadsPerTypeOfItsOwn(Type store, string types)
    {
        // Restricting the match to two parameters leaves out the four-parameter GetValue. The
        // second is an out parameter, so its type is a reference type wrapper, and GetElementType
        // gives the plain type behind it.
        var pairs = store.GetMethods().Where(method => method.Name == "GetValue" && method.GetParameters().Length == 2).ToList();

        // Names are compared in order and generic lists all read as List`1, so the string fixes
        // how many list overloads there are and where they stand, but not their element types.
        Assert.Equal(types, string.Join(' ', pairs.Select(method => method.GetParameters()[1].ParameterType.GetElementType()!.Name)));
        // Each type that can be read must also be writable through a SetValue with the same value
        // type, nullable long included.
        Assert.All(pairs, get => Assert.NotNull(store.GetMethod("SetValue", [typeof(string), get.GetParameters()[1].ParameterType.GetElementType()!])));
    }

    /// <summary>
    /// Acts as item and attribute at once, so stores can nest inside one another. Models come in
    /// through GetValue and SetValue, which record each call, while the tests seed and inspect
    /// values through the dictionary's indexer, which records nothing.
    /// </summary>
    private sealed class Stored : Dictionary<string, object?>, IDatabaseItem, IDatabaseAttribute
    {
        public EDatabaseItemStatus Status { get; private set; }

        public int Writes { get; private set; }

        public List<string> Calls { get; } = [];

        /// <summary>
        /// Copies the stored entries into a new list typed as Stored, so tests can index into them.
        /// It throws when the key is absent or holds null, so use it where a list is expected.
        /// </summary>
        public static List<Stored> List(Stored store, string key) => [.. ((List<IDatabaseAttribute>)store[key]!).Cast<Stored>()];

        // One pair per type that either store holds.
        public void SetValue(string key, string? value) => Set(key, value);
        public bool GetValue(string key, out string? value) => Get(key, out value);
        public void SetValue(string key, float value) => Set(key, value);
        public bool GetValue(string key, out float value) => Get(key, out value);
        public void SetValue(string key, int value) => Set(key, value);
        public bool GetValue(string key, out int value) => Get(key, out value);
        public void SetValue(string key, short value) => Set(key, value);
        public bool GetValue(string key, out short value) => Get(key, out value);
        public void SetValue(string key, long value) => Set(key, value);
        public bool GetValue(string key, out long value) => Get(key, out value);
        /// <summary>
        /// A long? that has a value is boxed as a plain long, so it can be read back as either
        /// type; a stored null can be read only as long?.
        /// </summary>
        public void SetValue(string key, long? value) => Set(key, value);
        public bool GetValue(string key, out long? value) => Get(key, out value);
        public void SetValue(string key, byte value) => Set(key, value);
        public bool GetValue(string key, out byte value) => Get(key, out value);
        public void SetValue(string key, bool value) => Set(key, value);
        public bool GetValue(string key, out bool value) => Get(key, out value);
        public void SetValue(string key, DateTime value) => Set(key, value);
        public bool GetValue(string key, out DateTime value) => Get(key, out value);
        public void SetValue(string key, double value) => Set(key, value);
        public bool GetValue(string key, out double value) => Get(key, out value);
        public void SetValue(string key, sbyte value) => Set(key, value);
        public bool GetValue(string key, out sbyte value) => Get(key, out value);
        public void SetValue(string key, List<int>? value) => Set(key, value);
        public bool GetValue(string key, out List<int>? value) => Get(key, out value);
        public void SetValue(string key, List<bool>? value) => Set(key, value);
        public bool GetValue(string key, out List<bool>? value) => Get(key, out value);
        public void SetValue(string key, List<string>? value) => Set(key, value);
        public bool GetValue(string key, out List<string>? value) => Get(key, out value);
        public void SetValue(string key, List<DateTime>? value) => Set(key, value);
        public bool GetValue(string key, out List<DateTime>? value) => Get(key, out value);
        public void SetValue(string key, List<Dictionary<string, int>>? value) => Set(key, value);
        public bool GetValue(string key, out List<Dictionary<string, int>>? value) => Get(key, out value);
        public void SetValue(string key, IDatabaseAttribute? value) => Set(key, value);
        public bool GetValue(string key, out IDatabaseAttribute? value) => Get(key, out value);
        public void SetValue(string key, List<IDatabaseAttribute>? value) => Set(key, value);
        public bool GetValue(string key, out List<IDatabaseAttribute>? value) => Get(key, out value);

        /// <summary>
        /// Both the call log and the counter grow on every write, even when the value does not
        /// change, which lets tests tell a repeated write from none.
        /// </summary>
        private void Set<T>(string key, T value)
        {
            Calls.Add($"set {key}");
            this[key] = value;
            Writes++;
        }

        /// <summary>
        /// The cast demands the stored type itself: an entry seeded as ["level"] = 3 is a boxed
        /// int, and reading it as long would throw. An absent key gives the default and false,
        /// whereas a key that holds null gives true.
        /// </summary>
        private bool Get<T>(string key, out T value)
        {
            Calls.Add($"get {key}");
            value = TryGetValue(key, out var stored) ? (T)stored! : default!;
            return ContainsKey(key);
        }

        /// <summary>
        /// Records the mark and keeps the latest status; the comparison is with the value just
        /// assigned, so the result is true for any status.
        /// </summary>
        public bool ChangeStatus(EDatabaseItemStatus status)
        {
            Calls.Add($"status {status}");
            return (Status = status) == status;
        }

        /// <summary>
        /// No test here needs the key value, so a model that started to ask for it would fail
        /// loudly.
        /// </summary>
        public string GetPKValue() => throw new NotSupportedException();

        /// <summary>
        /// Returns false when the key is absent, and leaves no trace in Calls or Writes.
        /// </summary>
        public bool DeleteItem(string key) => Remove(key);

        public bool GetValue(string key, string field, int value, out Dictionary<string, int>? valuePair) =>
            throw new NotSupportedException();
    }

    // A client that only creates tables; a table named "user" is reported as created, any other as already there.
    public class TableClient : DispatchProxy
    {
        /// <summary>
        /// Names are kept in call order with repeats, which lets the test see that "user" is
        /// requested twice.
        /// </summary>
        public List<string> Created { get; } = [];

        /// <summary>
        /// Both results are the same object: the generated proxy implements the client interface
        /// and derives from TableClient, so what the service calls through the first can be read
        /// from the second.
        /// </summary>
        public static (IDatabaseClient Client, TableClient Calls) New()
        {
            var client = Create<IDatabaseClient, TableClient>();
            return (client, (TableClient)(object)client);
        }

        /// <summary>
        /// Every call on the proxied interface arrives here with its arguments as an array, and the
        /// returned object becomes the result of that call.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Rejecting other members makes the test fail if table creation begins to use more of
            // the client.
            if (targetMethod?.Name != nameof(IDatabaseClient.CreateTable))
                throw new NotSupportedException(targetMethod?.Name);
            var tableName = (string)args![0]!;
            Created.Add(tableName);
            return tableName == "user";
        }
    }

    /// <summary>
    /// Hands out the same client on each request, so the created tables gather in one list however
    /// often the service asks for a client.
    /// </summary>
    private sealed class Pool(IDatabaseClient client) : IDatabaseClientPool
    {
        public IDatabaseClient New() => client;

        public IDatabaseAttribute NewAttribute() => new Stored();
    }

    private sealed class LogLines : ILog
    {
        public List<string> Lines { get; } = [];

        public void SetLevel(ELogLevel level)
        {
        }

        /// <summary>
        /// Drops texts that do not start with the table message, so other log output cannot disturb
        /// the expected list.
        /// </summary>
        public void Info(string text)
        {
            if (text.StartsWith("Create database table", StringComparison.Ordinal))
                Lines.Add(text);
        }

        /// <summary>
        /// The other levels share the filter in Info, so the test checks the text of a message but
        /// not the level it was logged at.
        /// </summary>
        public void Fatal(string text) => Info(text);

        public void Error(string text) => Info(text);

        public void Warn(string text) => Info(text);

        public void Debug(string text) => Info(text);

        public void Trace(string text) => Info(text);
    }
}
