/*
 * Takes the player from a field back to the village. A press asks for confirmation, and then the
 * room server is asked for leave, except in the tutorial room, where a successful answer is made
 * locally. ReturnHomeRespone reads either answer and goes on to GoHome or shows a refusal. Inside
 * a room, GoHome saves first, then ends the room, waits for the disconnect, refreshes the quests
 * and only then loads the village; outside one it loads the village directly. A shade on the
 * button shows the cool-down.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Hud;

/// <summary>The way home from a field. Its steps after the room's answer are static, since the button may not outlive them.</summary>
public sealed class ReturnToVillageButton : Component
{
    private const int DefaultCoolDown = 600;

    /// <summary>
    /// The full length of the cool-down, against which the shade is drawn; a missing table row
    /// gives 600 seconds.
    /// </summary>
    private readonly int totalReturnCoolDown = TableDataCustom.CommonGameData.Find("Ingame_ReturnHomeCoolDown")?.Value01 ?? DefaultCoolDown;
    private readonly CoolDownShade coolDown;

    /// <summary>
    /// The button is handed out because this component is built first and attached to that button
    /// afterwards, in AddTo.
    /// </summary>
    private ReturnToVillageButton(Widget menu, out Button button)
    {
        button = menu.MenuButton("Home", "menu_home", Localized.Text("HUD_HOME"), OnClickReturn);
        coolDown = button.AddChild(new CoolDownShade(116));
    }

    private static double Remaining => CoolDownShade.SecondsUntil(UserDataHelper.Instance!.GetDateTime(UserDataHelper.ReturnHome));

    public static ReturnToVillageButton AddTo(Widget menu)
    {
        var home = new ReturnToVillageButton(menu, out var button);
        return button.Add(home);
    }

    /// <summary>Goes home without asking the room, and so whatever the cool-down.</summary>
    public static void ReturnHomeUnCheckCooldown()
    {
        // Must come before the room ends, or the game manager's own disconnect handling would also
        // run on this deliberate exit. Unlike GoHome, this path neither saves nor sets
        // isReturnRecovery.
        GameManager.Instance?.RemoveBaseDisconnectEvent();
        if (RealTimeInfo.IS_IN_ROOM)
            EndRoom();
        else
            LoadVillage();
    }

    public static void LoadVillage() => GameStaticUtil.CheckHealth(() =>
    {
        GameSoundManager.Instance.PlayEffect("sfx_ui_popup_return");
        WorldManager.Instance.LoadWorld(WorldManager.Village);
    });

    public void OnClickReturn()
    {
        var question = Localized.Text("POPUP_RETURN_VILLAGE_TEXT");
        // The tutorial is tested first, so a running cool-down does not hold the player there.
        if (GameManager.Instance!.IsTutorialRoom)
        {
            // The lesson's room has nothing to tell the room server: the answer is made here, and read as the room's would be.
            AlertManager.Instance.GenerateTextDialogue(
                question,
                () =>
                {
                    LoadingScreenManager.Instance.SetActiveLoading(true);
                    ReturnHomeRespone(new ReturnHomeResponse { Result = new ResponseMessage { ErrorCode = 0 } });
                },
                () =>
                {
                    if (GameManager.Instance?.IsTutorialRoom == true)
                        ITutorialGuide.Current?.PlayBeforeTutorial();
                });
        }
        else if (Remaining > 0)
        {
            ShowRefusal(ErrorCode.HaveCoolDown);
        }
        else
        {
            var isInEvent = MapManager.Instance.CurrentPlayingWorldEventId != MapManager.None;
            var warning = isInEvent ? Localized.Text("POPUP_RETURN_VILLAGE_TEXT_ALARM") : "";
            AlertManager.Instance.GenerateTextDialogue(question, warning, AskRoom);
        }
    }

    protected override void OnLateUpdate() => coolDown.Show(Remaining, totalReturnCoolDown);

    /// <summary>
    /// Covers a button destroyed while its request is still open. Removing a handler that is not
    /// subscribed does nothing, so this also holds when no request was made.
    /// </summary>
    protected override void OnDestroy() => RealTimeEventManager.Existing?.userEventHelper.OnReturnHomeResponseEvent -= ReturnHomeRespone;

    private static void ShowRefusal(ErrorCode error) => AlertManager.Instance.GenerateTextMessage(error == ErrorCode.HaveCoolDown
        ? Localized.Text("POPUP_RETURN_VILLAGE_COOLTIME_ERROR")
        : Localized.Text("POPUP_ALERT_UNSIGNED_ERROR"));

    private static void GoHome()
    {
        GameManager.Instance?.RemoveBaseDisconnectEvent();
        LoadingScreenManager.Instance.SetActiveLoading(true);
        UserDataHelper.isReturnRecovery = true;
        // The room is ended from the save's callback, so the save request is answered while the
        // room still exists.
        if (RealTimeInfo.IS_IN_ROOM)
            GameManager.Instance!.CallSaveData(_ => EndRoom());
        else
            LoadVillage();
    }

    private static void EndRoom()
    {
        // Subscribed before the room is told to end, so that the disconnect cannot slip past
        // unheard.
        RealTimeEventManager.Instance.OnDisconnectRoomEvent += OnDisconnectRoom;
        RealTimeNetwork.EndRoom_Master();
    }

    private static void OnDisconnectRoom()
    {
        // The handler takes itself off first, so it serves one disconnect; left on, a later
        // disconnect would load the village again.
        RealTimeEventManager.Instance.OnDisconnectRoomEvent -= OnDisconnectRoom;
        QuestManager.Instance.UpdateUpgradableQuestAllRequest(_ => LoadVillage());
    }

    private void AskRoom()
    {
        LoadingScreenManager.Instance.SetActiveLoading(true);
        // Subscribed for this one request and removed when the answer arrives, so answers do not
        // pile up handlers.
        RealTimeEventManager.Instance.userEventHelper.OnReturnHomeResponseEvent += ReturnHomeRespone;
        RealTimeUserEventHelper.SendReturnHomeRequest();
    }

    private void ReturnHomeRespone(ReturnHomeResponse response)
    {
        Serilog.Log.Information("[ReturnToVillageButton] ReturnHomeRespone {ErrorCode}", response.Result?.ErrorCode ?? 0);
        RealTimeEventManager.Instance.userEventHelper.OnReturnHomeResponseEvent -= ReturnHomeRespone;
        // The overlay goes before the answer is judged, so that a refusal leaves the screen
        // usable; GoHome puts it up again.
        LoadingScreenManager.Instance.SetActiveLoading(false);
        // An answer without a Result reads as code 0, the same code that the tutorial's local
        // answer carries.
        var error = (ErrorCode)(response.Result?.ErrorCode ?? 0);
        if (error == ErrorCode.Success)
            GoHome();
        else
            ShowRefusal(error);
    }
}
