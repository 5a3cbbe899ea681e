/*
 * Sets what happens on a broken session and on the back key, and words the alert for a lost save.
 * The session handlers end in one alert, made by Announce, whose button either quits or reloads
 * the title. Where an outing may be running, AbandonPlay first closes it. The handlers are static
 * and use no title instance, so they go on working after the title scene is gone.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Session;
using Garnwick.GameService.Templates;

namespace Garnwick.Client.Title;

// The handlers that outlive the title: a broken session, and the back key with no screen left to close.
public sealed partial class TitleScene
{
    public static void InitSessionErrorHandler()
    {
        // The handlers are assigned, not added, so running this at each start of the title leaves
        // one of each.
        ClientSessionErrorHandler.eventSessionErrorDupliated = () =>
        {
            // A duplicate login sends no field exit, but the fog is still kept on the device and
            // the room left.
            AbandonPlay(recordExit: false);
            Quit("Common_Session_Duplicate_Login");
        };
        ClientSessionErrorHandler.eventSessionErrorBlocked = () => Quit("Common_Session_Block");
        ClientSessionErrorHandler.eventSessionErrorFatal = () =>
        {
            AbandonPlay(recordExit: true);
            Quit("Common_Session_Error");
        };
        ClientSessionErrorHandler.eventSessionErrorExpired = () => Restart(Localized.Text("Common_Session_Expired"));
        // This error can come from the first network check, before LoadTemplate has run, and its
        // texts are taken through BaseText. Restart returns its alert so that the button can be
        // reworded here.
        ClientSessionErrorHandler.eventSessionErrorNetError =
            () => Restart(BaseText("Common_NetworkConfirm")).SetText(BaseText("Common_Confirm"));
        ClientSessionErrorHandler.eventSessionBeforeServerOperation = () => Restart(Localized.Text("Common_BeforeServerOperation"));
    }

    public static void InitBackKeyEvent() => UIManager.Instance.OnBackApplicationQuit = () =>
    {
        // In a raid the back key does nothing. Without a DayManager the comparison is false, so
        // the question is asked.
        if (DayManager.Instance?.GetPlace == DayManager.Place.Raid)
            return;
        AlertManager.Instance.GenerateTextDialogue(BaseText("POPUP_APP_CLOSE_TEXT"), GameLoop.RequestQuit, isDontDestory: true)
            .SetTitleText(BaseText("POPUP_APP_CLOSE_TITLE"))
            .SetText(BaseText("Common_Exit"), BaseText("Common_No"));
    };

    private static string BaseText(string key) => GameStaticUtil.GetBaseLocalizedValue(key);

    // Before the first click: the new game that follows would otherwise look like the old one wiped without a word, the
    // backup like a game that forgot what was just done, and an outing that did not come back like winnings taken away.
    private static void TellSaveLost(SaveLoss loss) => AlertManager.Instance
        .GenerateTextMessage(
            Localized.Text(loss switch
            {
                SaveLoss.All => "Common_Save_Lost",
                SaveLoss.LastMoments => "Common_Save_Restored",
                _ => "Common_Outing_Lost",
            }),
            Localized.Text("Common_Save_Lost_Kept", Preferences.DataFolder), null, isConfirmOnly: true)
        .SetTitleText(Localized.Text("Common_Save_Lost_Title"));

    private static void AbandonPlay(bool recordExit)
    {
        // Keeps the fog on the device, where LocalFogDataCheck finds it at the next start and
        // uploads it. The exit is sent before the room is left.
        FogOfWarEffect.Instance?.SaveMapLocalData();
        if (recordExit && MapManager.Existing?.IsInGameField() == true)
            GameManager.SendFieldExit(FieldExitReason.Error);
        if (RealTimeInfo.IS_IN_ROOM)
            GameManager.LeaveRoomQuietly();
    }

    /// <summary>
    /// The back key's block is left as it is, since the alert leads out of the game. Restart lifts
    /// it, because the title goes on.
    /// </summary>
    private static void Quit(string key) => Announce(Localized.Text(key), GameLoop.RequestQuit, freeBackKey: false);

    private static Alert Restart(string text)
    {
        // Play is given up before the alert shows; only the reload waits for the button.
        AbandonPlay(recordExit: true);
        return Announce(text, Reload, freeBackKey: true);
    }

    private static Alert Announce(string text, Action onOk, bool freeBackKey)
    {
        // The loading display goes first, so that it does not stay up with the alert.
        LoadingScreenManager.Instance.SetActiveLoading(false);
        if (freeBackKey)
            UIManager.Instance.isBlockBackButton = false;
        return AlertManager.Instance.GenerateTextMessage(text, onOk, isConfirmOnly: true);
    }
}
