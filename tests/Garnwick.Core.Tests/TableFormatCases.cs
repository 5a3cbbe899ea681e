/*
 * Takes small hand-made tables and settings files through the loader, the table controller and the
 * settings controller, and checks the outcome rule by rule. Load runs one CSV text and returns
 * both the load's result and the table, which matters because a bad line costs a row and leaves
 * the result true, while a repeated key makes it false. The session tests queue their work on a
 * SteppedHost, and the callbacks come once RunToEnd steps it. The settings test fetches over HTTP
 * from the loopback server through Fetch.
 */
using System.Globalization;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Csv;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Core.Tests;

/// <summary>Hand-made tables that walk the format's rules one line at a time.</summary>
public sealed class TableFormatCases : IDisposable
{
    private readonly LoopbackFiles server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A table passed in is added to and returned, not replaced, which is how a reload is tested.
    /// GetResult does not block, as completion is asserted first.
    /// </summary>
    private static (bool Result, TableData<int, TRow> Table) Load<TRow>(string text, TableData<int, TRow>? table = null)
        where TRow : class, ITableData<int>, new()
    {
        table ??= new TableData<int, TRow>();
        var assets = new MemoryAssets { ["Statics/Case"] = text };
        var load = table.Init(new TableLoaderLocalCSV<int, TRow>(assets), "", "Case", "");
        Assert.True(load.IsCompletedSuccessfully); // the shipped loader works on the caller's thread
        return (load.GetAwaiter().GetResult(), table);
    }

    [Fact]
    public void ShortLinesAreNotCountedAndHiddenColumnsAreCutFromEveryDataLine()
    {
        // Lines of fewer than two characters vanish before the header is found; "~" hides the second column;
        // the line after the header is never read; a quoted comma and a written "{$}" both read as commas;
        // one trailing carriage return goes; a line too short for its row costs only itself.
        const string text = "\nx\nId,~Hidden,Name\r\n\r\nnotes,are,skipped\r\n1,h,\"a,b\"\r\nq\n2,h,c{$}d\r\n3,h\n4,h,e\r\n";
        using var log = new LogCapture();

        var (result, table) = Load<TDataBuyType>(text);

        Assert.True(result);
        // The header is the third line, so the notes line is the one passed over. With the hidden
        // column cut, "2,h,c{$}d" leaves 2 and c,d, while "3,h" leaves one cell for two columns
        // and is dropped with the single warning checked below.
        Assert.Equal([1, 2, 4], table.Keys);
        Assert.Equal(["a,b", "c,d", "e"], table.Values.Select(row => row.Name));
        Assert.Equal(["Table data serialize failed. Check table data type"], log.Warnings);
    }

    [Fact]
    public void ALineWithAnOpenQuoteIsNotCountedSoTheNextLineIsTheHeader()
    {
        // Counted, the broken first line would make "Id,~Name,Hero" the skipped line and read "skip" as data.
        var (result, table) = Load<TDataFieldHeroInfo>("\"Id,Hero\nId,~Name,Hero\nskip\n5,zz,7\n");

        Assert.True(result);
        // Cutting the hidden Name from "5,zz,7" leaves 5 and 7, and 7 falls to Hero.
        Assert.Equal(7, Assert.Single(table.Values).Hero);
    }

    [Fact]
    public void ARepeatedKeyEndsTheLoadAndAReloadStopsAtTheFirstKeyItHolds()
    {
        var (result, table) = Load<TDataBuyType>("hd\nnt\n1,a\n2,b\n1,c\n3,d");
        Assert.False(result);
        // The third data line repeats key 1 and ends the load, so 3 is not read; the rows before
        // it stay.
        Assert.Equal([1, 2], table.Keys);
        Assert.Equal("a", table[1].Name);

        (result, table) = Load("hd\nnt\n4,x\n2,y\n5,z", table);
        Assert.False(result);
        // Key 4 went in before 2 collided, and a failed load does not take it out again.
        Assert.Equal([1, 2, 4], table.Keys);
        Assert.Equal("b", table[2].Name);
    }

    [Fact]
    public void ATableKeepsItsOrderAndHandsOutCopiesOfItsLists()
    {
        var table = new TableData<int, TDataBuyType>();
        TDataBuyType Row(int id, string name) => new() { Id = id, Name = name };
        table.Add(3, Row(3, "c"));
        table.Add(1, Row(1, "a"));
        // Add does nothing for a key already held, while the indexer below replaces the row and
        // keeps its position.
        table.Add(3, Row(3, "ignored"));
        table[3] = Row(3, "C");
        table[2] = Row(2, "b");

        Assert.Equal([3, 1, 2], table.Keys);
        Assert.Equal("C", table[3].Name);
        Assert.Throws<KeyNotFoundException>(() => table[9]);
        Assert.True(table.GetData(row => row.Id < 3, out TDataBuyType? first));
        Assert.Equal(1, first.Id);
        Assert.False(table.GetData(row => row.Id > 3, out TDataBuyType? none));
        Assert.Null(none);
        Assert.True(table.GetData(row => row.Id > 3, out TDataBuyType[] rows));
        Assert.Empty(rows);
        table.Keys.Clear();
        table.Values.Clear();
        Assert.Equal(3, table.Count);
    }

    [Theory]
    [InlineData(" 7 ,1,2,n,i, TRUE ,3000000000,0,-5", true)]
    [InlineData("7,1,2,n,i,True,1,0,3000000000", false)] // only the most-held column takes 64 bits
    [InlineData("7,1,2,n,i,1,1,0,0", false)] // a bool is a word
    [InlineData("7,1,2,n,i,true,,0,0", false)] // no number cell may be empty
    [InlineData("7,1,2,n,i,true,1,0", false)] // one cell short
    [InlineData("7,1,2,n,i,false,1,0,0,extra", true)] // one cell over
    public void ItemCellsReadByTheirRules(string line, bool reads)
    {
        // A line that fails leaves the table empty, so a count of 0 or 1 tells whether it read.
        var (_, table) = Load<TDataItemList>("hd\nnt\n" + line);

        Assert.Equal(reads ? 1 : 0, table.Count);
        if (line.StartsWith(' '))
            Assert.Equal((7, true, 3000000000L, -5), (table[7].Id, table[7].IsUse, table[7].MaxValue, table[7].PeriodSeconds));
    }

    [Fact]
    public void OnlyABareMinusOneLeavesAListOutAndFloatsIgnoreTheLanguage()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // Three list cells differ by little: the bare -1 is null, the one with a leading space
            // is a list of one, and -1|-1 is a list of two.
            var (_, prices) = Load<TDataAnimalUpgradePrice>("hd\nnt\n9,-1, -1,-1|-1");
            var row = prices[9];
            Assert.Null(row.UpgradeLv);
            Assert.Equal([-1], row.UpgradeItemType!);
            Assert.Equal([-1, -1], row.UpgradeItemValue!);

            var (_, attacks) = Load<TDataCharacterAttackInfo>("hd\nnt\n1,Slam,150,0,-1,1.5,3,0.25,2,1,4.5,90,1.5,0,2|3,-1");
            // Read by German rules, 0.25 would lose its point and become 25.
            Assert.Equal((1.5f, 0.25f, 4.5f, 90f), (attacks[1].BuffTime, attacks[1].AfterDelay, attacks[1].AttackRange, attacks[1].AttackAngle));
            Assert.Null(attacks[1].BuffValue);

            // A clone's fields are its own; its lists are the row's.
            var clone = attacks[1].Clone();
            clone.AttackDelay /= 2;
            clone.CustomValue02![0] = 8;
            // The clone's delay became 0.75 while the row keeps 1.5, but the 8 written through the
            // clone shows in the row's own list.
            Assert.Equal((1.5f, 8), (attacks[1].AttackDelay, attacks[1].CustomValue02![0]));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public async Task StockShopRowsKeepAWrittenCommaMarkAndReadMinusOneAsAList()
    {
        var table = new TableData<int, Garnwick.Core.Tables.ShopTemplate.TDataItemList>();
        var assets = new MemoryAssets { ["Statics/Case"] = "hd\nnt\n111,\"normal,box\",4,7,a{$}b,0,0,-1,1|2,TRUE,5" };
        Assert.True(await table.Init(new TableLoaderLocalCSV<int, Garnwick.Core.Tables.ShopTemplate.TDataItemList>(assets), "", "Case", ""));

        var row = table[111];
        Assert.Equal(("normal,box", "a{$}b", 7), (row.name, row.itemIcon, row.itemName_langId));
        // These rows have no none mark here: -1 gives a list holding -1, where a game row would
        // give null.
        Assert.Equal([-1], row.productId);
        Assert.Equal([1, 2], row.diceGradeRange);
        Assert.Equal((true, 5), (row.isUse, row.maxValue));
    }

    [Fact]
    public async Task TheSessionLoadChecksAfterOneWaitAndCallsBackInItsOrder()
    {
        // A files member that is not an array loads nothing and counts as success, so one step is
        // enough and no retry follows.
        var assets = new MemoryAssets { ["Config/app_setting"] = "{}", ["Config/fileConfig"] = """{ "files": "none" }""" };
        var host = new SteppedHost();
        var calls = new List<string>();

        new TableController(assets).Init(host, new AppSettingController(), () => calls.Add("auto"), state => calls.Add(state.ToString()));
        Assert.Empty(calls);
        await host.RunToEnd();

        Assert.Equal(["Success", "auto"], calls);
        Assert.Equal(1, host.Waits);
    }

    [Fact]
    public async Task TheRetryLoadsWhatTheFirstAttemptCouldNotOnceTheCauseHasGone()
    {
        var assets = new MemoryAssets { ["Config/app_setting"] = "{}", ["Config/fileConfig"] = "{" };
        var host = new SteppedHost();
        // Nullable, so a callback that did not come shows as null and not as the enum's default
        // value.
        ClientLoadState? result = null;

        new TableController(assets).Init(host, new AppSettingController(), null, state => result = state);
        // The list is mended after the first step has failed on it, so the second step succeeds:
        // two waits in all.
        await host.RunToEnd(() => assets["Config/fileConfig"] = """{ "files": [] }""");

        Assert.Equal((ClientLoadState.Success, 2), (result, host.Waits));
    }

    [Fact]
    public void ATitleThatIsNotRegisteredStopsTheLoadThereAndLeavesTheLaterTablesAlone()
    {
        var assets = new MemoryAssets
        {
            ["Config/fileConfig"] = """{ "files": [ { "title": "BuyType" }, { "title": "NoRowsForThis" }, { "title": "DayRewardData" }, { "title": "FieldHeroInfo" } ] }""",
            ["Statics/BuyType"] = "hd\nnt\n1,gold",
            ["Statics/FieldHeroInfo"] = "hd\nnt\n1,2",
        };
        var heroes = TableDataCustom.FieldHeroInfo;

        Assert.Throws<InvalidDataException>(() => new TableController(assets).Init_Local());

        // BuyType stands ahead of the title that stops the load, so its rows are already in use
        // when the exception comes.
        Assert.Equal("gold", TableDataCustom.BuyType[1].Name);
        Assert.Same(heroes, TableDataCustom.FieldHeroInfo);
        Assert.Null(TableDataCustom.DayRewardData);
    }

    [Fact]
    public async Task SettingsPickTheirRecordAndReadMissingMembersAsTheyShould()
    {
        var empty = new AppSettingController();
        // Before a load the event status is false and the table version null; a loaded record
        // without these members gives true and an empty string instead, as checked below.
        Assert.Equal((false, 0), (empty.GetEventStatus(), empty.GetServerStatus()));
        Assert.Null(empty.GetTableVersion());
        Assert.Null(empty.GetNoticeData());

        // A record whose app_version equals this text is taken before one chosen by its mode. The
        // value is static and stays set after the test.
        TaliqSettings.IngameVersion = "1.5";
        server.Put("/app_setting.json", """
            { "notice": [ 1 ], "api_address_aos": [
              { "server_mode": "prod", "address": "p1", "event_status": false, "server_status": 3 },
              { "server_mode": "prod", "address": "p2" },
              { "server_mode": "dev", "address": "other" } ] }
            """);
        AppSettingController settings;
        using (var log = new LogCapture())
        {
            settings = await Fetch();

            // The parse shows what it read, and keeps to itself what it did not find.
            Assert.Contains("count 3", log.Warnings);
            Assert.Contains(log.Warnings, line => line.StartsWith("appsettingJson {", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Lines, line => line.Contains("IngameVersion", StringComparison.Ordinal));
        }

        // No record carries version 1.5 here, so the mode decides, and of the two prod records the
        // last one, p2, wins.
        Assert.Equal(("p2", true, 0, ""), (settings.GetApiAddress(), settings.GetEventStatus(), settings.GetServerStatus(), settings.GetTableVersion()));
        Assert.Null(settings.GetNoticeData()); // a notice that is not an object is none

        server.Put("/app_setting.json", """
            { "notice": { "platform": 1 }, "api_address_aos": [
              { "app_version": 1.5, "address": "mine", "event_status": false, "server_status": 3, "table_version": 12 },
              { "server_mode": "prod", "address": "later" } ] }
            """);
        settings = await Fetch();
        // The version match wins over the later prod record. The JSON number 1.5 matches the text
        // "1.5", and the number 12 is returned as text.
        Assert.Equal(("mine", false, 3, "12"), (settings.GetApiAddress(), settings.GetEventStatus(), settings.GetServerStatus(), settings.GetTableVersion()));
        Assert.NotNull(settings.GetNoticeData());
    }

    /// <summary>
    /// A new controller and host for each call keep one fetch from seeing the last. Both loads
    /// start before LoadWait and their tasks are dropped, so it is RunToEnd that gives them time:
    /// it steps the host until nothing is queued and pauses after each step.
    /// </summary>
    private async Task<AppSettingController> Fetch()
    {
        var (settings, host) = (new AppSettingController(), new SteppedHost());
        settings.Init(server.Address, null);
        _ = settings.LoadAppSetting();
        _ = settings.LoadPermissionSetting();
        settings.LoadWait(host);
        await host.RunToEnd();
        return settings;
    }
}
