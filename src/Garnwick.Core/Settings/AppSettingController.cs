/*
 * Fetches app_setting.json and permission_setting.json from a content server and keeps what they
 * say for the getters. Init comes first, since it sets the address and zeroes the count of ended
 * fetches. The two Load methods then run, and LoadWait polls that count until both have ended,
 * parses the app settings and reports through the callback. Until a parse has picked a record, the
 * getters that read it answer null, false or 0.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Remote;
using Garnwick.Core.Text;
using Serilog;

namespace Garnwick.Core.Settings;

/// <summary>The settings kept on a content server. The game as shipped fetches none, and every reader gets the empty answer.</summary>
public sealed class AppSettingController
{
    private const int FileCount = 2;

    private JsonObject? appsettingJson;
    private JsonObject? permissionJson;
    private JsonObject? noticeData;
    private AppSettingVersionData? versionData;
    private Action<ClientLoadState>? endedCallback;
    /// <summary>
    /// Holds the enum's default value until a fetch fails. It is volatile because a fetch may end
    /// on another thread than the one that reports the state.
    /// </summary>
    private volatile ClientLoadState loadJsonState;
    private int loadCount;

    public string BucketServerAddress { get; private set; } = "";

    /// <summary>
    /// The callback runs once here, with the state as it stands, and again at the end of LoadWait,
    /// so it must bear being called twice.
    /// </summary>
    public void Init(string bucketServerAddress, Action<ClientLoadState>? callback)
    {
        BucketServerAddress = bucketServerAddress;
        endedCallback = callback;
        loadCount = 0;
        callback?.Invoke(loadJsonState);
    }

    public Task LoadAppSetting() => Fetch("app_setting.json", json => appsettingJson = json, logReason: false);

    public Task LoadPermissionSetting() => Fetch("permission_setting.json", json => permissionJson = json, logReason: true);

    /// <summary>Waits for both fetches to end, picks this build's record and calls back.</summary>
    public void LoadWait(ILoadHost host) => host.WaitCall(TableController.PollSeconds, () =>
    {
        // A wait that finds a fetch still running books the next one and returns, so nothing
        // blocks between polls.
        if (Volatile.Read(ref loadCount) < FileCount)
        {
            LoadWait(host);
            return;
        }

        ParseAppSettingData();
        endedCallback?.Invoke(loadJsonState);
    });

    /// <summary>Picks the record of this build's version, or else the last production record.</summary>
    public void ParseAppSettingData()
    {
        if (appsettingJson is null)
            return;

        // A "notice" that is not an object clears the stored one, while a missing "notice" leaves
        // it as it was.
        if (appsettingJson.ContainsKey("notice"))
            noticeData = appsettingJson["notice"] as JsonObject;
        Log.Warning("appsettingJson {Json:l}", appsettingJson.ToJsonString());
        var member = ApplicationUtil.IsAndroid ? "api_address_aos" : "api_address_ios";
        if (appsettingJson[member] is not JsonArray list)
        {
            DebugLog($"Not found {member} in app_setting.json");
            return;
        }

        Log.Warning("count {Count}", list.Count);
        // Entries that are not objects are dropped here, so the count logged above can be higher
        // than the number of records.
        var records = list.OfType<JsonObject>().Select(json => new AppSettingVersionData(json)).ToList();
        // The first record with an equal version wins. A null IngameVersion matches none, as
        // appVersion is never null.
        if (records.Find(record => record.appVersion == TaliqSettings.IngameVersion) is { } mine)
        {
            versionData = mine;
            return;
        }

        DebugLog($"Not found IngameVersion data in app_setting.json. ingameVersion : {TaliqSettings.IngameVersion}");
        // With production records 1.0 and 1.1 and a build 2.0, the 1.1 record is taken, being last
        // in the list. Without a production record the earlier choice stays.
        versionData = records.FindLast(record => record.serverMode == "prod") ?? versionData;
    }

    /// <summary>Where the parse reports what it did not find; those reports are not shown.</summary>
    public static void DebugLog(string text)
    {
    }

    public JsonObject? GetAppSettingJson() => appsettingJson;

    public JsonObject? GetPermissionJson() => permissionJson;

    public AppSettingVersionData? GetAppSettingVersionData() => versionData;

    public JsonObject? GetNoticeData() => noticeData;

    public string? GetTableVersion() => versionData?.tableVersion;

    public string? GetApiAddress() => versionData?.apiAddress;

    public string? GetEventLogAddress() => versionData?.eventApiAddress;

    public bool GetEventStatus() => versionData?.eventStatus ?? false;

    public int GetServerStatus() => versionData?.serverStatus ?? 0;

    private async Task Fetch(string file, Action<JsonObject> store, bool logReason)
    {
        try
        {
            var answer = await ContentServer.Get($"{BucketServerAddress}/{file}").ConfigureAwait(false);
            var json = JsonText.Parse(answer);
            // The throw comes before the call to store, so a wrong answer leaves the field
            // untouched.
            store(json as JsonObject ?? throw new JsonException("The answer is not a JSON object."));
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            if (logReason)
                Log.Error("{Reason:l}", error.Message);
            Log.Error("{File:l} Not found", file);
            loadJsonState = ClientLoadState.LoadFail;
        }

        // Failures caught above count too, or LoadWait would never finish. Counting after the
        // store lets a reader that sees the full count see the JSON as well.
        Interlocked.Increment(ref loadCount);
    }
}
