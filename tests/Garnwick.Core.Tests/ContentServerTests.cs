/*
 * Tests the download of settings, table patches and remote tables from a loopback server into a
 * temporary folder. FetchSettings serves a settings file, runs both fetches and returns the
 * controller with the state it reported; the patch tests hand that controller to a
 * TableController. Waiting work is driven step by step by a SteppedHost, so a test can look at the
 * folder between steps. The build version is static and decides which record is used, so it is set
 * before the settings are fetched.
 */
using System.IO.Compression;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Remote;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Core.Tests;

public sealed class ContentServerTests : IDisposable
{
    private readonly LoopbackFiles server = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("https://example.test", true)]
    [InlineData("http://127.0.0.1:80", true)]
    [InlineData("http://example.test", false)]
    [InlineData("/app_setting.json", false)]
    public void OnlyHttpsAndLoopbackAreTrusted(string address, bool trusted) => Assert.Equal(trusted, ContentServer.IsTrusted(address));

    /// <summary>
    /// 9.9 matches no record and falls back to the last one marked prod. An empty version picks
    /// "early", the first record without an app_version.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "mine")]
    [InlineData("9.9", "late")]
    [InlineData("", "early")]
    [InlineData(null, "late")] // without settings the build has no version, which no record's matches
    public async Task TheRecordOfThisVersionBeatsTheLastProductionOne(string? version, string expected)
    {
        TaliqSettings.IngameVersion = version;

        var (settings, state) = await FetchSettings("""
            { "server_mode": "prod", "address": "early" },
            { "app_version": "1.0.0", "address": "mine" },
            { "server_mode": "prod", "address": "late" }
            """);

        Assert.Equal((expected, true), (settings.GetApiAddress(), settings.GetEventStatus()));
        Assert.Equal(ClientLoadState.LoadFail, state); // the permission file is not served
    }

    [Fact]
    public async Task ARecordReadsItsMissingMembersAndItsNumbersAsTheyShould()
    {
        // Before anything is read the event status is false and the table version null. Once a
        // record without those members is read, they are true and "", as checked further down.
        var empty = new AppSettingController();
        Assert.Equal((false, 0, null, null), (empty.GetEventStatus(), empty.GetServerStatus(), empty.GetTableVersion(), empty.GetNoticeData()));
        TaliqSettings.IngameVersion = "1.5";

        AppSettingController settings;
        // The capture covers only the first fetch, so the counts and lines belong to its two
        // records.
        using (var log = new LogCapture())
        {
            (settings, _) = await FetchSettings("""{ "server_mode": "prod", "address": "p" }, { "server_mode": "dev" }""", notice: "[ 1 ]");

            // The parse shows what it read, and keeps to itself what it did not find.
            Assert.Contains("count 2", log.Warnings);
            Assert.Contains(log.Warnings, line => line.StartsWith("appsettingJson {", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Lines, line => line.Contains("IngameVersion", StringComparison.Ordinal));
        }
        Assert.Equal(("p", true, 0, ""), (settings.GetApiAddress(), settings.GetEventStatus(), settings.GetServerStatus(), settings.GetTableVersion()));
        Assert.Null(settings.GetNoticeData()); // a notice that is not an object is none

        (settings, _) = await FetchSettings(
            """{ "app_version": 1.5, "address": "mine", "event_status": false, "server_status": 3, "table_version": 12 }""", notice: """{ "platform": 1 }""");
        // Numbers are accepted where text is expected: app_version 1.5 matches the build's "1.5",
        // and table version 12 reads as "12".
        Assert.Equal(("mine", false, 3, "12"), (settings.GetApiAddress(), settings.GetEventStatus(), settings.GetServerStatus(), settings.GetTableVersion()));
        Assert.NotNull(settings.GetNoticeData());
    }

    [Fact]
    public async Task AMemberGivenTwiceKeepsItsLastValue()
    {
        TaliqSettings.IngameVersion = "1.0.0";

        var (settings, _) = await FetchSettings("""{ "app_version": "1.0.0", "address": "first", "address": "last" }""");

        Assert.Equal("last", settings.GetApiAddress());
    }

    [Fact]
    public async Task OnlyAFailedPermissionFetchLogsItsReason()
    {
        using var log = new LogCapture();
        // The result starts as Success, so the LoadFail below shows that the callback was called.
        var (settings, host, result) = (new AppSettingController(), new SteppedHost(), ClientLoadState.Success);
        settings.Init(server.Address, state => result = state);

        await Task.WhenAll(settings.LoadAppSetting(), settings.LoadPermissionSetting());
        settings.LoadWait(host);
        await host.RunToEnd();

        Assert.Equal(ClientLoadState.LoadFail, result);
        Assert.Equal(["app_setting.json Not found"], log.Lines.Where(line => line.Contains("app_setting.json")));
        // Neither file is served. The settings log only that they were not found, while the
        // permission fetch logs its reason first and then the same notice.
        Assert.Collection(
            log.Lines.Where(line => line.Contains("permission_setting.json")),
            reason => Assert.Contains("cannot be fetched", reason),
            notFound => Assert.Equal("permission_setting.json Not found", notFound));
    }

    /// <summary>
    /// The first row drops the entry's folder and writes Item.csv. In the second the entry climbs
    /// out of the data folder, and nothing is unpacked. Version 1.3 is not served. The last version
    /// would lead back to the served archive once its path is resolved, so its LoadFail comes from
    /// the version and not from a missing file.
    /// </summary>
    [Theory]
    [InlineData("1.2", "sub/Item.csv", ClientLoadState.Success, "app_setting.json Item.csv")]
    [InlineData("1.2", "../Item.csv", ClientLoadState.OpenFail, "app_setting.json")]
    [InlineData("1.3", "Item.csv", ClientLoadState.Success, "1.3.zip app_setting.json")] // the error page is kept, and fails its test
    [InlineData("../table/1.2", "Item.csv", ClientLoadState.LoadFail, "app_setting.json")]
    public async Task APatchIsUnpackedOnlyIntoTheDataFolder(string version, string entry, ClientLoadState expected, string files)
    {
        // The .DS_Store entry and the empty folder are there to be passed over: neither adds a
        // file to the expected lists.
        server["/table/1.2.zip"] = Zip(entry, ".DS_Store", "empty/");
        var (settings, _) = await FetchSettings($$"""{ "server_mode": "prod", "table_version": "{{version}}" }""");
        var assets = new MemoryAssets { ["Config/app_setting"] = "{}", ["Config/fileConfig"] = """{ "files": [] }""" };
        // The data folder lies inside the temporary one, and the search below covers the whole of
        // it, so a file written beside the data folder would be found.
        var host = new SteppedHost(folder["data"]);
        ClientLoadState? result = null;
        using var log = new LogCapture(Serilog.Events.LogEventLevel.Verbose);

        new TableController(assets).Init(host, settings, null, state => result = state);
        await host.RunToEnd();

        // What went wrong with the patch is told by the state alone.
        Assert.Equal(expected, result);
        Assert.DoesNotContain(log.Lines, line => line.Contains("patch", StringComparison.OrdinalIgnoreCase) || line.Contains(version));
        var written = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Select(Path.GetFileName);
        Assert.Equal(files, string.Join(' ', written.Order(StringComparer.OrdinalIgnoreCase)));
        Assert.Contains("GB_IngameVersion", host.Preferences);
    }

    [Fact]
    public async Task APatchIsUnpackedOneEntryAFrame()
    {
        server["/table/1.2.zip"] = Zip("a.csv", "b.csv", "c.csv");
        var (settings, _) = await FetchSettings("""{ "server_mode": "prod", "table_version": "1.2" }""");
        var assets = new MemoryAssets { ["Config/app_setting"] = "{}", ["Config/fileConfig"] = """{ "files": [] }""" };
        var (host, unpacked) = (new SteppedHost(folder["data"]), new List<int>());

        new TableController(assets).Init(host, settings, null, null);
        // The count is taken as the host steps, and is 0 while the folder does not exist yet.
        // Seeing 0, 1, 2 and 3 in turn shows that no step unpacked two entries.
        await host.RunToEnd(() => unpacked.Add(Directory.Exists(folder["data"]) ? Directory.GetFiles(folder["data"], "*.csv").Length : 0));

        Assert.Equal([0, 1, 2, 3], unpacked.Distinct());
    }

    /// <summary>
    /// In the first row a lone carriage return ends a line, and the last line needs no ending, so
    /// all three rows are read. A repeated key or a line that is no row stops the reading: the
    /// valid "3,c" after it is not taken, and only the row before it stays.
    /// </summary>
    [Theory]
    [InlineData("2,b\r3,c", true, 3)]
    [InlineData("1,again\n3,c", false, 1)]
    [InlineData("bad\n3,c", false, 1)]
    public async Task ARemoteTableEndsAtItsFirstFault(string rest, bool expected, int rows)
    {
        server.Put("/BuyType", "header\n\n1,a\r\n" + rest);
        var table = new TableData<int, TDataBuyType>();
        // The console writer is shared by the process, so it is put back even if the load throws.
        var (console, previous) = (new StringWriter(), Console.Out);
        Console.SetOut(console);
        bool result;
        try
        {
            result = await table.Init(new TableLoaderRemoteCSV<int, TDataBuyType>(), server.Address, "BuyType", folder.Path);
        }
        finally
        {
            Console.SetOut(previous);
        }

        Assert.Equal((expected, rows), (result, table.Count));
        Assert.Equal(!expected, console.ToString().StartsWith("Error: ", StringComparison.Ordinal));
        // The download is saved byte for byte, also when its rows were found faulty.
        Assert.Equal(server["/BuyType"], File.ReadAllBytes(folder["BuyType"]));
    }

    /// <summary>
    /// Both arguments are raw JSON pasted into the file: the records fill the address list, and the
    /// default notice is a JSON null, not text. The permission file is not served, so the state
    /// returned is normally a failure even when the settings were read.
    /// </summary>
    private async Task<(AppSettingController, ClientLoadState)> FetchSettings(string records, string notice = "null")
    {
        server.Put("/app_setting.json", $$"""{ "notice": {{notice}}, "api_address_aos": [ {{records}} ] }""");
        var (settings, host, result) = (new AppSettingController(), new SteppedHost(), ClientLoadState.Success);
        settings.Init(server.Address, state => result = state);
        // The tasks are not awaited here; LoadWait waits for them as the host is run to its end.
        _ = settings.LoadAppSetting();
        _ = settings.LoadPermissionSetting();
        settings.LoadWait(host);
        await host.RunToEnd();
        return (settings, result);
    }

    private static byte[] Zip(params string[] names)
    {
        using var bytes = new MemoryStream();
        // The archive must be closed before the bytes are taken, because its directory is written
        // on disposal. A name ending in a slash gets no content and stands for a folder.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var data = archive.CreateEntry(name).Open();
                data.Write(name.EndsWith('/') ? [] : "rows"u8);
            }
        }

        return bytes.ToArray();
    }
}
