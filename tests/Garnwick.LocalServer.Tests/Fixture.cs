/*
 * Fills the static tables of TableDataCustom with a handful of rows and names their ids for the
 * tests. LoadTables is the entry point: it calls one loader for each area, then adds events,
 * counters and the common settings. It assigns new tables full of new rows, so edits that a test
 * made to the old rows do not survive the next load. Many expected numbers in the tests are
 * derived from these rows, so a changed price, count or order here shows up there.
 */
using Garnwick.GameService.Templates.Shop;

namespace Garnwick.LocalServer.Tests;

/// <summary>Small tables with one row for each rule, so that the tests do not move when the game is balanced.</summary>
internal static class Fixture
{
    public const int Gold = 10001, CashGold = 10002, Diamond = 10003, Stamina = 10005, SlotItem = 10008;
    public const int Staff = 25001, Relic = 23001, RareRelic = 23011, RareStaff = 25002, Bone = 30001, Box = 40001, Pass = 45001;
    /// <summary>
    /// Character ids serve as item ids too: each of the four characters has a row in ItemList as
    /// well as in CharacterInfo.
    /// </summary>
    public const int Druid = 50000, Rabbit = 50001, Hero = 51001, OtherHero = 51002, KillMark = 60001, TameMark = 61001, HeroMark = 62001;
    /// <summary>
    /// PieceQuest and LevelQuest are first steps, and the id one higher is the second step of the
    /// same group.
    /// </summary>
    public const int BoneQuest = 1, HistoryQuest = 10, PieceQuest = 5100101, LevelQuest = 5100151;
    public const int Shop = 1, Limited = 21001, Successor = 21002, Unique = 21003, AnimalOffer = 21004, CashOffer = 21005;
    public const int Event = 1;

    public static void LoadTables()
    {
        LoadItems();
        LoadCharacters();
        LoadQuests();
        LoadShops();
        TableDataCustom.WorldEventType = Table<TDataWorldEventType>([new() { Id = 100, CoolTime = 600 }]);
        TableDataCustom.WorldEventData = Table<TDataWorldEventData>(
            [new() { Id = Event, WorldEventType = 100, RewardId = [Diamond, Bone], RewardValue = [5, 2] }]);
        // Gives each counter a row of the same kind with a high limit. A test that needs another
        // rule edits the row of its counter.
        TableDataCustom.PlayHistoryData = Table(
            Enum.GetValues<EPlayHistory>().Select(id => new TDataPlayHistoryData { Id = (int)id, HistoryType = 1, MaxValue = 1_000_000 }));

        // Must be a new table before the first Tune, which writes into it.
        TableDataCustom.CommonGameData = new();
        Tune("Character_DefaultDruid", Druid);
        Tune("Character_DefaultSlotCount", 2);
        Tune("Character_SlotExpandItemId", SlotItem);
        Tune("Character_DefaultGetCharacter", 0, Druid, 1, Hero, 1);
        Tune("Character_DefaultEquipItem", 0, Staff, 0);
        Tune("Character_DefaultPartyPet", 0, Hero);
        // Pairs of item and count. The 100 gold and 50 cash gold are the starting balances that
        // the tests count from.
        Tune("Item_DefaultGetItem", 0, Gold, 100, CashGold, 50, Stamina, 10, Staff, 1);
        Tune("User_EndTutorialId", 9);
        // Triples of step, item and count: step 2 pays 3 bones and 1 diamond, step 9 pays 7
        // diamonds.
        Tune("User_TutorialReward", 0, 2, Bone, 3, 9, Diamond, 7, 2, Diamond, 1);
    }

    /// <summary>
    /// Period 4 is the one that the tests look up as EQuestPeriod.Permanence. The reward list holds
    /// pairs of item and count, and stays null for a quest without one.
    /// </summary>
    public static TDataQuestData Quest(int id, int group, int step, int type, int target, int goal, int period = 4, int[]? reward = null) =>
        new()
        {
            Id = id,
            QuestGroup = group,
            SortIndex = step,
            QuestType = type,
            QuestEndId = target,
            QuestEndValue = goal,
            QuestPeriod = period,
            RewardItems = reward,
            IsUse = true,
        };

    private static void LoadItems()
    {
        // Four relics share grade 0 and RareRelic alone has grade 1, so a successful combine can
        // give only one result.
        int[] relics = [Relic, Relic + 1, Relic + 2, Relic + 3, RareRelic];
        TableDataCustom.ItemList = Table([
            Item(Gold, 1001), Item(CashGold, 1002), Item(Diamond, 1003), Item(Stamina, 1005, max: 30), Item(SlotItem, 3001),
            Item(KillMark, 1006), Item(HeroMark, 1006), Item(TameMark, 1007), Item(Bone, 3001, max: 99), Item(Box, 4002), Item(Pass, 6001),
            Item(Staff, 2001), Item(RareStaff, 2001), .. relics.Select(id => Item(id, 2010)),
            Item(Druid, 11001), Item(Rabbit, 11004), Item(Hero, 11004), Item(OtherHero, 11004),
        ]);
        // Built from ItemList, which therefore has to be assigned first. Rows of type 1 are those
        // with a subtype from 1000 to 1999, and among them Stamina alone gets charge type 2.
        TableDataCustom.ItemResource = Table(TableDataCustom.ItemList.Values.Where(row => row.ItemType == 1).Select(
            row => new TDataItemResource { Id = row.Id, ChargeType = row.Id == Stamina ? 2 : -1, ChargeTime = 300, ChargeValue = 1 }));
        TableDataCustom.ItemEquipment = Table([
            new() { Id = Staff, ItemSubType = 2001 },
            new() { Id = RareStaff, ItemSubType = 2001, Grade = 1 },
            .. relics.Select(
                id => new TDataItemEquipment { Id = id, ItemSubType = 2010, EquipmentType = 3, Grade = id == RareRelic ? 1 : 0 }),
        ]);
        // The success chance is 0, so chance never lifts the staff, and each failure adds 50
        // points. The price of 120 is set above the starting 100 gold, so that paying it also
        // touches the cash gold.
        TableDataCustom.EquipmentUpgrade = Table<TDataEquipmentUpgrade>([new()
        {
            Id = 1, EquipId = Staff, Level = 2, SuccessPer = 0, CorrectionPer = 50,
            ConsumeResourceType = Gold, ConsumeResourceValue = 120, ConsumeType1 = [Bone], ConsumeValue1 = 2,
        }]);
        TableDataCustom.ItemRelicCombine = Table<TDataItemRelicCombine>(
            [new() { Id = 1, ConsumeItemCount = 2, SuccessPer = 100, SuccessGrade = 1, PriceItemId = Gold, PriceItemValue = 1 }]);
        TableDataCustom.ItemBox = Table<TDataItemBox>([new() { Id = Box, RewardDataId = 7 }]);
        // Arrays of one family belong together by index: the fixed part is one bone, an entry of
        // -1 with amount 0, and nine gold. The first random entry describes the grade 0 relics, of
        // which there are four, and the second a grade 1 staff, which only RareStaff is.
        TableDataCustom.RewardData = Table<TDataRewardData>([new()
        {
            Id = 1, RewardDataId = 7, IsUse = true, ClassMinMax = [1, 9], FixItemId = [Bone, -1, Gold], FixItemValue = [1, 0, 9],
            RandomItemType = [2, 2], RandomItemSubType = [2010, 2001], RandomItemGrade = [0, 1],
            RandomItemKind = [2, 1], RandomItemValue = [5, 1], RandomItemProb = [-1, 0],
        }]);
    }

    private static void LoadCharacters()
    {
        TableDataCustom.CharacterInfo = Table<TDataCharacterInfo>([
            new() { Id = Druid, SubType = 11001, DefaultLevel = 1 },
            new()
            {
                Id = Rabbit, SubType = 11004, IsDuplicate = true, SellItemId = Gold, SellPrice = 7,
                DropItemType = [KillMark], TamingItemId = TameMark,
            },
            new() { Id = Hero, SubType = 11004, Tier = 1, Type = 2, DefaultLevel = 1, IsDuplicate = true, DropItemType = [HeroMark] },
            new() { Id = OtherHero, SubType = 11004, Tier = 1, DefaultLevel = 1 },
        ]);
        // The three lists go together by index, so only the entry for level 2 has a price, 30
        // gold.
        TableDataCustom.AnimalUpgradePrice = Table<TDataAnimalUpgradePrice>(
            [new() { Id = Hero, UpgradeLv = [1, 2, 3], UpgradeItemType = [-1, Gold, -1], UpgradeItemValue = [-1, 30, -1] }]);
        TableDataCustom.OpenAnimalSlot = Table<TDataOpenAnimalSlot>([new() { Id = 1, OpenItemId = Gold, OpenItemValue = 10 }]);
    }

    private static void LoadQuests()
    {
        (int Kind, int Check)[] types = [(111, 1), (1000, 1), (114, 2), (70, 2), (401, 2)];
        // The id is the position in the array plus one, and the quests below refer to it: type 5
        // is the pair (401, 2). Putting a new pair anywhere but at the end would shift the types
        // of existing quests.
        TableDataCustom.QuestType = Table(types.Select(
            (type, index) => new TDataQuestType { Id = index + 1, QuestCompleteType = type.Kind, QuestCheckType = type.Check }));
        TableDataCustom.QuestBase = Table<TDataQuestBase>([new() { PeriodType = 4 }, new() { PeriodType = 1, NormalCount = 2 }]);
        TableDataCustom.QuestData = Table([
            Quest(BoneQuest, 1, 1, type: 1, Bone, goal: 10, reward: [Diamond, 5]),
            Quest(HistoryQuest, 6000, 1, type: 5, (int)EPlayHistory.UseWell, goal: 3, reward: [Diamond, 1]),
            Quest(PieceQuest, 51001, 1, type: 3, KillMark, goal: 3),
            Quest(PieceQuest + 1, 51001, 2, type: 3, KillMark, goal: 4),
            Quest(LevelQuest, 70001, 1, type: 4, Hero, goal: 2, reward: [Diamond, 10]),
            Quest(LevelQuest + 1, 70001, 2, type: 4, Hero, goal: 3, reward: [Diamond, 20]),
        ]);
    }

    private static void LoadShops()
    {
        TableDataCustom.ShopInfo = Table<TDataShopInfo>([
            new() { Id = Shop, IsShow = true, MaxCount = 9, IsReset = true, ResetTime = 86400, ResetItemId = [1], ResetItemValue = [20] },
        ]);
        // Successor alone names a previous product, so a new player is shown the other four.
        TableDataCustom.ShopProductList = Table([
            Product(Limited, EShopBuyType.Gold, 9.9f, Bone, limit: 3),
            Product(Successor, EShopBuyType.Gold, 500, Bone, after: Limited),
            Product(Unique, EShopBuyType.Free, 0, Diamond, limit: 1),
            Product(AnimalOffer, EShopBuyType.Free, 0, Rabbit),
            Product(CashOffer, EShopBuyType.Cash, 4.99f, Diamond),
        ]);
    }

    /// <summary>
    /// The type is the subtype divided by 1000 without the rest, so 2010 gives 2 and 11004 gives
    /// 11.
    /// </summary>
    private static TDataItemList Item(int id, int subType, long max = 1_000_000) =>
        new() { Id = id, ItemType = subType / 1000, ItemSubType = subType, MaxValue = max };

    private static TDataShopProductList Product(int id, EShopBuyType type, float price, int item, int limit = 0, int after = -1) => new()
    {
        Id = id,
        ShopId = Shop,
        IsShow = true,
        ItemGroup = -1,
        QuestId = -1,
        BuyType = (int)type,
        BuyPrice = price,
        ItemId01 = item,
        ItemValue01 = 1,
        BuyLimitCnt = limit,
        IsUnique = id == Unique,
        BuyPreviousItemId = after,
    };

    /// <summary>
    /// Sets the key whether or not it exists, so a test can replace a value from LoadTables. Left
    /// out, the list is empty and not null.
    /// </summary>
    public static void Tune(string key, int value, params int[] list) =>
        TableDataCustom.CommonGameData[key] = new TDataCommonGameData { Id = key, Value01 = value, Value02 = list };

    /// <summary>
    /// The key comes from the row's own PK(), so rows without an Id, such as those of QuestBase,
    /// load the same way. Callers name the row type where their rows are written as a bare new(),
    /// which gives the compiler nothing to infer it from.
    /// </summary>
    private static TableData<int, TRow> Table<TRow>(IEnumerable<TRow> rows) where TRow : class, ITableData<int>, new()
    {
        var table = new TableData<int, TRow>();
        foreach (var row in rows)
            table.Add(row.PK(), row);
        return table;
    }
}
