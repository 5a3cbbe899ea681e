/*
 * Runs the table controller against assets held in memory and checks which titles load, when a new
 * table takes the place of one in use, and how errors end a load. The file list names the titles,
 * and each title's rows come from a Statics asset. The tables are static members of
 * TableDataCustom, so they outlast a test and pass from one controller to the next. Init drives
 * the load through a host that the test steps by hand.
 */
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;

namespace Garnwick.Core.Tests;

public sealed class TableControllerTests
{
    /// <summary>
    /// NoSuchRows is not a registered title; it is passed over without a fault, and BuyType after
    /// it still loads.
    /// </summary>
    private readonly MemoryAssets assets = new()
    {
        ["Config/app_setting"] = "{}",
        ["Config/fileConfig"] = """{ "files": [ { "title": "NoSuchRows" }, { "title": "BuyType" } ] }""",
        ["Statics/BuyType"] = "header\nnotes\n1,gold",
    };

    [Fact]
    public void AFirstLoadFillsTheControllersOwnTablesAndAReloadSwapsInAWholeTableAndNeverAnEmptyOne()
    {
        // An empty table gives way at once to the controller's own, which the load then fills.
        var empty = TableDataCustom.BuyType = new();
        var controller = new TableController(assets);
        var registered = TableDataCustom.BuyType;
        Assert.Equal(ClientLoadState.Success, controller.Init_Local());
        Assert.NotSame(empty, registered);
        Assert.Same(registered, TableDataCustom.BuyType);
        var first = TableDataCustom.BuyType;

        // A table with rows stays in use until its successor is whole.
        var second = new TableController(assets);
        Assert.Same(first, TableDataCustom.BuyType);
        assets.Remove("Statics/BuyType");
        Assert.Equal(ClientLoadState.LoadFail, second.Init_Local());
        Assert.Equal("BuyType", Assert.Single(second.Faults).Title);
        Assert.Same(first, TableDataCustom.BuyType);

        assets["Statics/BuyType"] = "header\nnotes\n1,diamond";
        Assert.Equal(ClientLoadState.Success, second.Init_Local());
        // first still reads gold, so the reload put in another table instead of refilling the one
        // that callers may hold.
        Assert.Equal(("gold", "diamond"), (first[1].Name, TableDataCustom.BuyType[1].Name));
    }

    [Fact]
    public void TheRegistryRegistersItsTablesInItsOrderUnderTheirRowClasses()
    {
        string[] titles =
        [
            "LocalizationList", "ShopProductList", "ShopInfo", "TapInfo", "CommonGameData", "BuyType", "BannedtermList",
            "MailInfo", "QuestData", "QuestType", "QuestBase", "AnimalUpgrade", "AnimalUpgradePrice", "BuffList",
            "EquipmentSynthesis", "EquipmentUpgrade", "ItemList", "ItemConsume", "ItemEquipment", "ItemResource", "MonsterSpawn",
            "RewardData", "ItemBox", "CharacterInfo", "ItemRelicCombine", "WorldData", "CharacterAttackInfo",
            "CharacterPhaseInfo", "WorldEventType", "WorldEventData", "FastMoveInfo", "RaidInfo", "FieldHeroInfo", "DiamondOre",
            "Campfire", "Tutorial", "ScriptsData", "TimelineData", "RaidStoneScriptsData", "PlayGuide", "EquipmentSkinList",
            "PlayHistoryData", "OpenAnimalSlot"
        ];

        Assert.Equal(titles, new TableController(assets).Titles);
        Assert.All(titles, title => Assert.Equal(
            "TData" + title,
            typeof(TableDataCustom).GetProperty(title)!.PropertyType.GetGenericArguments()[1].Name));
    }

    /// <summary>
    /// The cases are cut-off JSON, no files member, an entry without a title, a title given twice,
    /// and DayRewardData, which has a property on TableDataCustom but no registration and ends the
    /// load before FieldHeroInfo.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{}")]
    [InlineData("""{ "files": [ {} ] }""")]
    [InlineData("""{ "files": [ { "title": "BuyType" }, { "title": "BuyType" } ] }""")]
    [InlineData("""{ "files": [ { "title": "BuyType" }, { "title": "DayRewardData" }, { "title": "FieldHeroInfo" } ] }""")]
    public void AWrongFileListIsAnErrorThatLeavesTheLaterTablesAlone(string list)
    {
        assets["Config/fileConfig"] = list;
        assets["Statics/FieldHeroInfo"] = "header\nnotes\n1,2";
        Assert.Throws<InvalidDataException>(() => new TableController(assets).Init_Local());
        // This static table outlives the tests, so the zero also rests on no other test having
        // filled it.
        Assert.Equal(0, TableDataCustom.FieldHeroInfo.Count);
        Assert.Null(TableDataCustom.DayRewardData); // a title that is not registered loads nothing
    }

    [Fact]
    public void AFileListThatGivesItsFilesTwiceLoadsTheLastOnes()
    {
        assets["Config/fileConfig"] = """{ "files": [], "files": [ { "title": "BuyType" } ] }""";

        Assert.Equal(ClientLoadState.Success, new TableController(assets).Init_Local());
        Assert.Equal("gold", TableDataCustom.BuyType[1].Name);
    }

    /// <summary>
    /// A files member of the wrong kind counts as an empty list and succeeds, while a missing one,
    /// above, is an error.
    /// </summary>
    [Theory]
    [InlineData("""{ "files": null }""")]
    [InlineData("""{ "files": "BuyType" }""")]
    [InlineData("""{ "files": { "title": "BuyType" } }""")]
    public void AFileListWithoutAnArrayLoadsNothing(string list)
    {
        assets["Config/fileConfig"] = list;
        // The tuple is evaluated left to right, so before is the table as the constructor left it,
        // and a swap made while registering does not disturb the check.
        var (controller, before) = (new TableController(assets), TableDataCustom.BuyType);

        Assert.Equal(ClientLoadState.Success, controller.Init_Local());
        Assert.Same(before, TableDataCustom.BuyType);
    }

    /// <summary>
    /// attempts counts the host's steps: 1 when the first load succeeds, 2 when it fails and is
    /// tried again. A broken file list writes nothing to the log, unlike a repeated key.
    /// </summary>
    [Theory]
    [InlineData("Statics/BuyType", "header\nnotes\n1,gold", null, ClientLoadState.Success, 1, false)]
    [InlineData("Statics/BuyType", "header\nnotes\n1,gold\n1,again", null, ClientLoadState.LoadFail, 2, true)] // the table tells of its key
    [InlineData("Config/fileConfig", "{", null, ClientLoadState.LoadFail, 2, false)]
    [InlineData("Config/fileConfig", "{", """{ "files": [] }""", ClientLoadState.Success, 2, false)] // the cause gone by the retry
    public async Task TheSessionLoadRetriesOnceAndTellsHowItEnded(
        string asset, string text, string? mended, ClientLoadState expected, int attempts, bool logs)
    {
        assets[asset] = text;
        var (host, calls) = (new SteppedHost(), new List<object>());
        using var log = new LogCapture();

        new TableController(assets).Init(host, new AppSettingController(), () => calls.Add("auto"), state => calls.Add(state));
        Assert.Empty(calls);
        // The asset is mended after the step, so the first attempt meets the broken text and the
        // second the mended one; a null keeps it broken.
        await host.RunToEnd(() => assets[asset] = mended ?? text);

        // The state callback comes before auto, though Init takes them the other way round.
        Assert.Equal([expected, "auto"], calls);
        Assert.Equal(attempts, host.Waits);
        Assert.Equal(logs, log.Lines.Count > 0);
    }
}
