using Garnwick.Client.Framework;
using Serilog;

namespace Garnwick.Client.Managers;

/// <summary>The framework's handlers for the buttons of a settings screen.</summary>
public sealed class SettingManager : ManagerSingleton<SettingManager>
{
    public void OnClickButtonUDID(string udid) => TaliqUtility.CopyToBuffer(udid);

    public void OnClickButtonYoutube() => WebPages.Open(WebPages.Current.VideoChannel);

    public void OnClickButtonTaliqGame() => WebPages.Open(WebPages.Current.OtherGames);

    public void UpdateBGM() => ReportSwitch("BGM");

    public void UpdateSFX() => ReportSwitch("SFX");

    // The framework's switches only log their state; the game's sound has switches of its own.
    private static void ReportSwitch(string channel) =>
        Log.Information("미구현, {Channel:l} {State:l}", channel, Preferences.GetInt("Active" + channel, 1) == 1 ? "활성화" : "비활성화");
}
