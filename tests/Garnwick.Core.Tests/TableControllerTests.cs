using Garnwick.Core.Settings;
using Garnwick.Core.Tables;

namespace Garnwick.Core.Tests;

public sealed class TableControllerTests
{
    private readonly MemoryAssets assets = new()
    {
        ["Config/app_setting"] = "{}",
        ["Config/fileConfig"] = """{ "files": [ { "title": "NoSuchRows" }, { "title": "BuyType" } ] }""",
        ["Statics/BuyType"] = "header\nnotes\n1,gold",
    };

    [Fact]
    public void EachControllerGivesTheRegistryNewEmptyTablesThatItsLoadFills()
    {
        Assert.Equal(ClientLoadState.Success, new TableController(assets).Init_Local());
        var first = TableDataCustom.BuyType;

        var second = new TableController(assets);
        Assert.Equal(43, second.dictTable.Count);
        Assert.All(second.dictTable, entry =>
        {
            Assert.Same(typeof(TableDataCustom).GetProperty(entry.Key)!.GetValue(null), entry.Value);
            Assert.Equal(0, entry.Value.Count);
        });
        Assert.NotSame(first, TableDataCustom.BuyType);
        Assert.Null(TableDataCustom.DayRewardData);

        assets["Statics/BuyType"] = "header\nnotes\n1,diamond\nunreadable\n2,silver";
        var seenMidway = new List<int>();
        using (new LogWatch(() => seenMidway.Add(TableDataCustom.BuyType.Count)))
            Assert.Equal(ClientLoadState.Success, second.Init_Local());
        Assert.Same(second.dictTable["BuyType"], TableDataCustom.BuyType);
        Assert.Equal("gold", first[1].Name);
        Assert.Equal(["diamond", "silver"], TableDataCustom.BuyType.Values.Select(row => row.Name));
        Assert.NotEmpty(seenMidway);
        Assert.All(seenMidway, count => Assert.Equal(0, count));

        // A second load into filled tables stops at the first row it holds, keeps what it has and is no failure.
        assets["Statics/BuyType"] = "header\nnotes\n1,other\n3,bronze";
        Assert.Equal(ClientLoadState.Success, second.Init_Local());
        Assert.Equal(["diamond", "silver"], TableDataCustom.BuyType.Values.Select(row => row.Name));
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

    [Theory]
    [InlineData("{")]
    [InlineData("{}")]
    [InlineData("""{ "files": [ {} ] }""")]
    [InlineData("""{ "files": [ { "title": "BuyType" }, { "title": "BuyType" } ] }""")]
    [InlineData("""{ "files": [ { "title": "DayRewardData" } ] }""")]
    public void AWrongFileListIsAnError(string list)
    {
        assets["Config/fileConfig"] = list;

        Assert.Throws<InvalidDataException>(() => new TableController(assets).Init_Local());
    }

    [Theory]
    [InlineData("""{ "files": null }""")]
    [InlineData("""{ "files": "BuyType" }""")]
    [InlineData("""{ "files": { "title": "BuyType" } }""")]
    public void AFileListWithoutAnArrayLoadsNothing(string list)
    {
        assets["Config/fileConfig"] = list;
        var (controller, before) = (new TableController(assets), TableDataCustom.BuyType);

        Assert.Equal(ClientLoadState.Success, controller.Init_Local());
        Assert.Same(before, TableDataCustom.BuyType);
    }

    [Theory]
    [InlineData("Statics/BuyType", "header\nnotes\n1,gold", ClientLoadState.Success, 1)]
    [InlineData("Statics/BuyType", "header\nnotes\n1,gold\n1,again", ClientLoadState.LoadFail, 2)]
    [InlineData("Config/fileConfig", "{", ClientLoadState.LoadFail, 2)]
    public async Task TheSessionLoadRetriesOnceAndTellsHowItEnded(string asset, string text, ClientLoadState expected, int attempts)
    {
        assets[asset] = text;
        var (host, calls) = (new SteppedHost(), new List<object>());

        new TableController(assets).Init(host, new AppSettingController(), () => calls.Add("auto"), state => calls.Add(state));
        Assert.Empty(calls);
        await host.RunToEnd();

        Assert.Equal([expected, "auto"], calls);
        Assert.Equal(attempts, host.Waits);
    }

    /// <summary>Calls back on every logged line, which the loader writes from the middle of a table.</summary>
    private sealed class LogWatch : Serilog.Core.ILogEventSink, IDisposable
    {
        private readonly Serilog.ILogger previous = Serilog.Log.Logger;
        private readonly Action seen;

        public LogWatch(Action seen)
        {
            this.seen = seen;
            Serilog.Log.Logger = new Serilog.LoggerConfiguration().WriteTo.Sink(this).CreateLogger();
        }

        public void Emit(Serilog.Events.LogEvent logEvent) => seen();

        public void Dispose() => Serilog.Log.Logger = previous;
    }
}
