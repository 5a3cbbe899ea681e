/*
 * Checks the game rules and helpers that work on the shipped tables: prices, upgrade badges,
 * equipment effects, raids, reward boxes, spawn spots, analytics events and built-in texts. Most
 * tests give the player items with Own or write rows into the tables, then call a static helper
 * and compare its answer. The event tests also follow an exit from a field into the preferences
 * and through a restart. Where a test changes state shared by the whole process, such as the event
 * watch or the current settings, it puts it back in a finally block.
 */
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;
using Serilog.Events;

namespace Garnwick.Client.Tests.Foundation;

public sealed class GameRuleTests : ShippedTablesTest
{
    private const int HeroRabbit = 51001;

    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void APriceAboveBothKindsOfGoldTogetherIsRefusedWithAToast(float price, bool canBuy)
    {
        TableDataCustom.ShopProductList[1] = new() { Id = 1, BuyType = 1, BuyPrice = price };
        // Both kinds add up to 60 + 40 = 100, so a price of 100 can just be paid and 101 cannot.
        Own(ItemManager.Gold, 60);
        Own(ItemManager.CashGold, 40);

        Assert.Equal(canBuy, GameStaticUtil.CheckCanBuyProduct(1));
        // The toast must appear exactly when the purchase is refused, so an accepted one must
        // leave no such label.
        Assert.Equal(!canBuy, Stage.FindAll<Label>().Any(label => label.Text == Localized.Text("Common_NotGold")));
    }

    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(1, 1, 0, false)]
    [InlineData(1, 0, 1, false)]
    [InlineData(10, 0, 0, false)]
    public void AHeroIsBadgedWhenItsUpgradeCanBePaid(int level, int marksShort, int moneyShort, bool expected)
    {
        // Quest ids are the hero id times 100 plus the level to reach: 51001 becomes 5100102 for
        // level 2.
        var (quest, prices) = (TableDataCustom.QuestData[(HeroRabbit * 100) + 2], TableDataCustom.AnimalUpgradePrice[HeroRabbit]);
        // Prices lie in parallel arrays, so the place of level 2 in UpgradeLv also gives the item
        // and the amount to pay.
        var step = Array.IndexOf(prices.UpgradeLv!, 2);
        CharacterManager.Instance.ReplaceData([new CharacterInfo { CharId = HeroRabbit, Level = level }]);
        Own(quest.QuestEndId, quest.QuestEndValue - marksShort);
        Own(prices.UpgradeItemType![step], prices.UpgradeItemValue![step] - moneyShort);

        // Both the quest item and the payment must be held in full: one short of either takes the
        // badge away. A hero at level 10 has none although the amounts for level 2 are there.
        Assert.Equal(expected, GameStaticUtil.IsNotiAnimal(HeroRabbit));
    }

    [Fact]
    public void AttackCountsOwnedAttackEquipmentAtItsLevel()
    {
        Own(25001, 1, level: 3);
        Own(25002, 1, level: 1); // has another effect

        // Without a difference between levels 3 and 0, the next check could not tell whether the
        // owned level was used.
        Assert.True(EquipmentDataHelper.GetStatValue(25001, 3) > EquipmentDataHelper.GetStatValue(25001, 0));
        Assert.Equal(EquipmentDataHelper.GetStatValue(25001, 3), EquipmentDataHelper.GetAtk());
        Assert.Equal(0, EquipmentDataHelper.GetHealth());
    }

    [Fact]
    public void EveryShippedEffectAndAbilityHasAFilledText()
    {
        var texts = TableDataCustom.ItemEquipment.Keys.Select(id => EquipmentDataHelper.GetEquipmentInfoString(id, 1))
            .Concat(TableDataCustom.CharacterInfo.Values.Where(row => row.Tier > 0).Select(GameHelper.GetCharacterBuffInfo));

        // The pattern refuses an empty text and any brace, since a brace left over is a
        // placeholder that was not filled.
        Assert.All(texts, text => Assert.Matches("^[^{}]+$", text));
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, "1|2", "1|2")]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, "1|2", "")]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, "", "")]
    [InlineData(new int[0], "System.Int32[]|", "")]
    public void AbilitiesTakeSixValuesAndRelicsFive(int[] values, string ability, string relic)
    {
        TableDataCustom.LocalizationList["EFFECT"] = new() { id = "EFFECT", En = "{0}|{1}" };
        TableDataCustom.LocalizationList["EFFECT_7"] = new() { id = "EFFECT_7", En = "{0}|{6}" };
        // Seven values use a text that asks for {6}, the seventh. It cannot be filled, as an
        // ability passes on six at most.
        var key = values.Length == 7 ? "EFFECT_7" : values.Length == 0 ? "EFFECT_0" : "EFFECT";
        TableDataCustom.LocalizationList["EFFECT_0"] = new() { id = "EFFECT_0", En = "{0}|" };
        TableDataCustom.ItemList[1] = new() { Id = 1 };
        TableDataCustom.ItemEquipment[1] = new() { Id = 1, EquipmentType = 3, ItemInfo_langId = key, BuffValue = values };

        // With no values the array itself is formatted as the single argument, which prints its
        // type name: "System.Int32[]|".
        Assert.Equal(ability, GameHelper.GetCharacterBuffInfo(new() { ItemInfo_langId = key, BuffValue = values }));
        // A relic takes five values at most: six give an empty text even though its format needs
        // just two. No values give an empty text as well.
        Assert.Equal(relic, EquipmentDataHelper.GetEquipmentInfoString(1, 1));
        // RemoveAll both counts the matching errors and takes them off the list. One is expected
        // for seven values and none otherwise.
        Assert.Equal(values.Length == 7 ? 1 : 0, Errors.RemoveAll(line => line.StartsWith("GetCharacterBuffInfo ID : EFFECT_7, ex : ")));
    }

    [Fact]
    public void ARelicTextThatCannotBeFilledIsNotedThenLoggedAsAnErrorAndAnAbilityWithoutAKeyIsEmpty()
    {
        using var log = new LogCapture();
        TableDataCustom.LocalizationList["EFFECT_7"] = new() { id = "EFFECT_7", En = "{0}|{6}" };
        TableDataCustom.ItemList[1] = new() { Id = 1 };
        TableDataCustom.ItemEquipment[1] = new() { Id = 1, EquipmentType = 3, ItemInfo_langId = "EFFECT_7", BuffValue = [1, 2] };

        // Two values cannot fill {6}, so formatting throws inside the helper, which logs it and
        // returns an empty text.
        Assert.Equal("", EquipmentDataHelper.GetEquipmentInfoString(1, 1));
        Assert.Equal("", GameHelper.GetCharacterBuffInfo(new() { ItemInfo_langId = null!, BuffValue = [1] }));

        var lines = log.Lines;
        // The note comes before the error and is compared letter by letter, so its spelling and
        // brackets must stay in step with the helper.
        Assert.Equal("[ERRROR]: ItemId=[1, Key=[ EFFECT_7 ] LocalizedValued=[ {0}|{6} ], Value=[ 1|2 ]", lines[0]);
        Assert.Equal(log.Errors[0], lines[1]);
        Assert.StartsWith("System.FormatException", lines[1]);
        // The null key is printed as nothing, which leaves the gap before the comma.
        Assert.StartsWith("GetCharacterBuffInfo ID : , ex : ", log.Errors[1]);
        Assert.Equal(3, lines.Count);
    }

    [Fact]
    public void OnlyUnlockedRaidsAreListedWhenAsked()
    {
        var bosses = GameHelper.GetRaidBossTableList(isCheckUnlock: false);
        Assert.NotEmpty(bosses);
        Assert.All(bosses, boss => Assert.Equal(5, boss.Grade));
        // The player owns none of the needed items yet, so no raid is unlocked.
        Assert.Empty(GameHelper.GetRaidBossTableList(isCheckUnlock: true));

        var first = bosses[0].Id;
        // One of each needed item opens the first raid; a row without such a list needs nothing.
        Array.ForEach(TableDataCustom.RaidInfo[first].NeedItem ?? [], item => Own(item, 1));
        Assert.Equal([first], GameHelper.GetRaidBossTableList(isCheckUnlock: true).ConvertAll(boss => boss.Id));
    }

    [Fact]
    public void EachOpenedBoxBecomesOneLine()
    {
        var contents = new Dictionary<int, List<ItemBaseInfo>>();
        ItemBaseInfo[] items = [From(box: 1, 10), new() { ItemId = 5 }, From(box: 1, 11), From(box: 2, 12)];

        // Items 10 and 11 share box 1 of parent 400 and fold into one line, item 5 has no parent
        // and keeps its own, and box 2 gives a second line for 400.
        var lines = GameStaticUtil.GetSplitRewardBoxItemList(items, contents);

        Assert.Equal([400, 5, 400], lines.Select(line => line.ItemId));
        // The contents are gathered by parent id alone, so both boxes of 400 end up in one list.
        Assert.Equal([10, 11, 12], contents[400].Select(line => line.ItemId));

        static ItemBaseInfo From(int box, int itemId) => new() { ParentItemId = 400, GroupIndex = box, ItemId = itemId };
    }

    [Fact]
    public void SpawnSpotsLieAheadOutOfSightAndApart()
    {
        // The direction of the stick is turned into the world by the camera, so a rig must exist
        // before spots are asked for.
        Stage.Add(new SceneObject()).AddCameraRig();
        var ahead = CameraController.Instance!.TransformDirectionFromCamera(Vector2.UnitY);
        SceneObject[] placed = [new() { Position = ahead * 28 }];

        // A single good spot would prove little, so the limits are tried a hundred times.
        for (var i = 0; i < 100; i++)
        {
            Assert.InRange(Maths.Angle(ahead, GameHelper.GetMapObjectSpawnPosition(null, Vector3.Zero, Vector2.UnitY, _ => true)), 0, 40);
            var spot = GameHelper.GetMapObjectSpawnPosition(placed, Vector3.Zero, Vector2.UnitY, _ => true);
            // A spot lies at least 20.5 from the player at the origin and at least 10 from the
            // object placed 28 ahead.
            Assert.True(spot.Length() >= 20.5f && Vector3.Distance(spot, placed[0].Position) >= 10);
        }
    }

    [Fact]
    public void TheSearchForASpotGivesUp()
    {
        var refused = 0;

        // The counter goes up at each call and is not below 0, so the test refuses every spot
        // offered. The search must stop after 80 of them rather than loop on.
        GameHelper.GetMapObjectSpawnPosition(null, Vector3.Zero, Vector2.Zero, _ => ++refused < 0);

        Assert.Equal(80, refused);
    }

    [Theory]
    [InlineData(FieldExitReason.Quit, "IngameWorld_001", true)]
    [InlineData(FieldExitReason.Return, "IngameWorld_001", false)]
    [InlineData(FieldExitReason.Quit, "Ingame_Village", false)]
    public void QuittingInAFieldIsKeptForTheNextStart(FieldExitReason reason, string world, bool isStored)
    {
        UseDataFolder();
        GameEventManager.Instance.Initialize();
        GameEventManager.Instance.SendEventFieldExit(reason, world, new Vector3(-3.7f, 0, 12.9f));

        // The event has to survive in the data folder, so it is read back after a restart and not
        // from memory.
        Restart();

        // Coordinates are cut towards zero, not rounded: -3.7 becomes -3 and 12.9 becomes 12.
        object[] expected = ["world_id", TableDataCustom.WorldData[world].Index, "player_position", "(-3, 12)", "reason", "quit"];
        Assert.Equal(isStored ? expected : null, GameStaticUtil.GetLocalSaveData_EventLog?.parameters);
        GameEventManager.SendStoredEvent();
        // Sending empties the store, so a later start does not send the same exit again.
        Assert.Null(GameStaticUtil.GetLocalSaveData_EventLog);
    }

    [Fact]
    public void OnlyTheShortAdvertEventGoesOutBeforeTheStartAndOnlyFieldsHaveExits()
    {
        List<string> sent = [];
        EventLogManager.eventWatch = (name, parameters) => sent.Add($"{name} {string.Join(", ", parameters)}");
        try
        {
            var events = GameEventManager.Instance;
            // This one goes out although Initialize has not run; the shop and exit events after it
            // are dropped for that reason.
            events.SendEventAdComplete((GameEventManager.AdPlace)7);
            events.SendEventShop(enter: true);
            events.SendEventFieldExit(FieldExitReason.Return, "IngameWorld_001", Vector3.Zero);

            events.Initialize();
            // A raid world is no field, so leaving it sends nothing, unlike the cave below.
            events.SendEventFieldExit(FieldExitReason.Return, "IngameWorld_Raid_Cockatrice", Vector3.Zero);
            events.SendEventFieldExit(FieldExitReason.Die, "IngameWorld_Cave", new Vector3(4.2f, 1, -0.5f));
            events.SendEventAdLoad();

            Assert.Equal(
            [
                "ad_completed placement, animal_care",
                "field_exit world_id, 3, player_position, (4, 0), reason, die",
                "ad_load ad_type, rewardedVideo, tier, 0",
            ], sent);
        }
        finally
        {
            // The watch is static and would otherwise go on collecting events from later tests.
            EventLogManager.eventWatch = null;
        }
    }

    // The events go nowhere in this edition, so neither a player's log nor a developer's holds them; only a bad call is written.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogSaysNothingOfTheEventsThatAnalyticsWouldSend(bool development)
    {
        var settings = GameSettings.Current;
        GameSettings.Current = settings with { Development = development };
        try
        {
            // Captured from Debug upwards, so that even a developer's message about an event would
            // be seen.
            using var log = new LogCapture(LogEventLevel.Debug);
            GameEventManager.Instance.Initialize();

            GameEventManager.Instance.SendEventShop(enter: true);
            // Three parameters leave the key "b" without a value, which is the bad call that gets
            // logged.
            EventLogManager.Instance.Event("shop_enter", "a", 1, "b");

            Assert.Equal(
                ["Taliq [EventLog] Invalid parameters value. The value must be an even number consisting of two KEY and VALUE."], log.Lines);
        }
        finally
        {
            GameSettings.Current = settings;
        }
    }

    [Fact]
    public void AStoredExitIsPlainJsonThatTheNextOneReplaces()
    {
        UseDataFolder();
        GameEventManager.Instance.Initialize();
        GameEventManager.Instance.SendEventFieldExit(FieldExitReason.Disconnected, "IngameWorld_Cave", Vector3.Zero);
        GameEventManager.Instance.SendEventFieldExit(FieldExitReason.Error, "IngameWorld_001", new Vector3(-1.5f, 0, 2));

        // A single object is stored, not a list: the second exit has taken the place of the
        // cave's. Disconnected and Error are kept just as Quit is.
        Assert.Equal(
            """{"eventName":"field_exit","parameters":["world_id",1,"player_position","(-1, 2)","reason","error"]}""",
            Preferences.GetString("LocalSaveData_EventLog"));
    }

    [Fact]
    public void WithNoHostTheInternetCheckLetsPlayGoOn()
    {
        GameStaticUtil.CheckInternet(() => Trace.Add("on"));
        Frames(2);

        // The callback must have run once within two frames, with no host there to answer.
        Saw("on");
    }

    [Fact]
    public void BuiltInTextsNeedNoTables()
    {
        // Emptying the table shows that "Sí" comes from the texts built into the client. An id
        // they lack comes back as it is.
        TableDataCustom.LocalizationList = new();
        LocalizationManager.Instance.SetLanguage(SystemLanguage.Spanish);

        Assert.Equal("Sí", GameStaticUtil.GetBaseLocalizedValue("Common_Yes"));
        Assert.Equal("unknown", GameStaticUtil.GetBaseLocalizedValue("unknown"));
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "cn")]
    [InlineData(SystemLanguage.ChineseTraditional, "tw")]
    [InlineData(SystemLanguage.Japanese, "jp")]
    [InlineData(SystemLanguage.Korean, "kr")]
    [InlineData(SystemLanguage.Spanish, "es")]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.French, "en")]
    public void ABuiltInTextComesInTheSelectedLanguageAndInEnglishForAnyOther(SystemLanguage language, string expected)
    {
        LocalizationManager.Instance.SetLanguage(language);
        Errors.Clear(); // a language without tables of its own is reported, and English stands in

        // Each text is its own language code, so the result names the one picked. The arguments
        // run kr, en, cn, tw, es, jp after the id.
        Assert.Equal(expected, new BaseLocalizationObj("id", "kr", "en", "cn", "tw", "es", "jp").GetText);
    }

    [Fact]
    public void TheChosenRegionIsEmptyUntilOneIsStoredUnderItsKey()
    {
        var regions = RegionSelectHelper.Instance;
        Assert.Equal("", regions.GetSelectRegionKey());

        regions.ChangeRegion("eu");

        // The choice is read from the helper and straight from the preferences, to pin the key it
        // is stored under.
        Assert.Equal(("eu", "eu"), (regions.GetSelectRegionKey(), Preferences.GetString("SelectRegionKey")));
    }

    [Fact]
    public void BuiltInTextsFallBackToTheirIdAndAPlatformLabelNeedsItsAndroidKey()
    {
        var texts = new BaseLocalizationManager { localizationList = [new("Two", message_en: "one#ntwo")] };
        // "#n" in a built-in text stands for a line break, and an id with no entry is returned as
        // its own text.
        Assert.Equal(("one\ntwo", "Three"), (texts.GetText("Two"), texts.GetText("Three")));

        var kept = Stage.Add(new Label("Kept") { Text = "kept" });
        // The first key is empty, so the label keeps its text; the iOS key is not used in its
        // place.
        kept.Add(new LocalizedTextByOS("", key_IOS: "POPUP_SHOP_TITLE"));
        var filled = Stage.Add(new Label("Filled") { Text = "kept" });
        filled.Add(new LocalizedTextByOS("POPUP_SHOP_TITLE", key_IOS: "Other"));
        // The labels are filled once a frame has run, not when the component is added.
        Frames(1);

        Assert.Equal(("kept", Localized.Text("POPUP_SHOP_TITLE")), (kept.Text, filled.Text));
        // A text that is missing would come back as its id, and the comparison above would then
        // hold without any translation.
        Assert.NotEqual("POPUP_SHOP_TITLE", filled.Text);
    }
}
