using System.Text.Json;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables.Remote;
using Serilog;

namespace Garnwick.Core.Tables;

public sealed partial class TableController
{
    internal const float PollSeconds = 0.1f;

    private const string VersionPreference = "GB_IngameVersion";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    // How the table patch went; the download's worker writes it too.
    private volatile ClientLoadState loadTableState;

    /// <summary>
    /// Starts the session's load: fetches the table patch if the app settings name one, then loads, with one retry.
    /// At the end <paramref name="endedCallback"/> runs and then <paramref name="endedAutoCallback"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">"Config/app_setting" is missing or wrong; no callback follows.</exception>
    public void Init(ILoadHost host, AppSettingController appSetting, Action? endedAutoCallback, Action<ClientLoadState>? endedCallback)
    {
        ReadJson("Config/app_setting");
        Attempt(mayRetry: true);

        void Attempt(bool mayRetry)
        {
            var version = appSetting.GetTableVersion();
            var patch = string.IsNullOrEmpty(version)
                ? null
                : TablePatch.Start(host, appSetting.BucketServerAddress, version, state => loadTableState = state);
            host.WaitCall(PollSeconds, () => Check(patch, mayRetry));
        }

        void Check(TablePatch? patch, bool mayRetry)
        {
            if (patch is { IsDone: false })
            {
                host.WaitCall(PollSeconds, () => Check(patch, mayRetry));
                return;
            }

            if (patch is not null)
                RecordPatch(host, appSetting);
            var loaded = TryLoad();
            if (!loaded && mayRetry)
            {
                Attempt(mayRetry: false);
                return;
            }

            endedCallback?.Invoke(loaded ? loadTableState : ClientLoadState.LoadFail);
            endedAutoCallback?.Invoke();
        }
    }

    private void RecordPatch(ILoadHost host, AppSettingController appSetting)
    {
        try
        {
            Directory.CreateDirectory(host.DataFolder);
            File.WriteAllText(Path.Combine(host.DataFolder, "app_setting.json"), appSetting.GetAppSettingJson()?.ToJsonString(Indented));
            host.SetPreference(VersionPreference, TaliqSettings.IngameVersion ?? "");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("The app settings cannot be stored: {Reason}", error.Message);
            loadTableState = ClientLoadState.LoadFail;
        }
    }

    private bool TryLoad()
    {
        try
        {
            return Init_Local() == ClientLoadState.Success;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // The retry, and then the callbacks, say how it ended.
            return false;
        }
    }
}
