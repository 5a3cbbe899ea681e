/*
 * Runs the title's start-up as a chain of callbacks, each step asking a manager and starting the
 * next from its answer. It goes from network and tables over the first notices to user data, play
 * history, server time, items, characters, quests and shop, then to normal notices, mail and saved
 * fog, and ends in OnReadyToGameStart. The player's data goes through Continue, which on failure
 * logs the code and shows an alert that quits. Failures of normal notices, mail and fog do not
 * stop the chain.
 */
using System.Runtime.CompilerServices;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Serilog;

namespace Garnwick.Client.Title;

// The start-up chain, in order. Each step starts the next when its answer comes.
public sealed partial class TitleScene
{
    /// <summary>
    /// A failure here goes to the session's network error handler, not to GiveUp as in the later
    /// steps.
    /// </summary>
    public void StartNetWorkCheck() => NetworkManager.Instance.StartGameBaseNetwork(state =>
    {
        if (state != ClientLoadState.Success)
        {
            ClientSessionErrorHandler.SessionErrorNetError();
            return;
        }

        view.textVersion.Text = GameStaticUtil.GetGameVersion(false);
        LoadTemplate();
    });

    public void LoadTemplate() => NetworkManager.Instance.LoadTemplate(state =>
    {
        if (state != ClientLoadState.Success)
        {
            GiveUp("(L)");
            return;
        }

        GameEventManager.Instance.Initialize();
        // Both callbacks lead to the login: the first directly, the second over the server status
        // and the version notice.
        NoticeManager.Instance.GetUrgencyNotice(CallbackReceiveUrgency, CallbackWhiteListUrgency);
    });

    public void CallbackReceiveUrgency(bool state, UrgencyNoticeInfo? urgencyNoticeInfo) => LoginCheck();

    public void CallbackWhiteListUrgency(UrgencyNoticeInfo? urgencyNoticeInfo) => CallbackServerStatus(true);

    /// <summary>
    /// False loads the title scene again, which starts the whole chain anew.
    /// </summary>
    public void CallbackServerStatus(bool state)
    {
        if (state)
            NoticeManager.Instance.GetVersionNotice(CallbackReceiveVersion);
        else
            Scenes.Load(GameStaticUtil.TitleSceneName);
    }

    public void CallbackReceiveVersion(bool sameVersion, string version) => LoginCheck();

    /// <summary>
    /// Loading starts at once, without waiting for a click on the login buttons.
    /// </summary>
    public void LoginCheck()
    {
        view.objLoginButtonGroup.SetActive(true);
        view.textGuestLogin.Text = Localized.Text("Common_Login_Guest");
        LoadUserData();
    }

    public void OnClickLoginGuest() => LoadUserData();

    public void LoadUserData()
    {
        ShowStatus("TITLE_LOADING_TEXT_1");
        // The reset must come before the binding below, which could otherwise be undone by it.
        RealTimeNetwork.Reset();
        UserManager.Instance.LoadUserData(code => Continue(code, "U", () =>
        {
            // The binding reads the user id out of the user data without a null check, so it may
            // run only after a successful load.
            SettingRealTimeNetworkCallback();
            LoadPlayHistory();
        }));
    }

    /// <summary>Binds matching in both directions: the facade's requests go to the matching manager, whose answers come back.</summary>
    public static void SettingRealTimeNetworkCallback() => BindMatching(UserManager.Instance.userData!.userInfo.userId!);

    public static void BindMatching(string userId)
    {
        var matching = MatchingManager.Instance;
        // The first call gives the facade the manager's requests, the second gives the manager the
        // user id and the facade's answers. Arguments are matched by position, so a change of
        // order on one side can send a request or an answer to the wrong method.
        RealTimeNetwork.SetMatchingApi(
            matching.RegistCreateRoom, matching.RegistJoinRandomRoom, matching.RegistOpJoinRandomRoom, matching.RegistJoinRandomOrCreateRoom,
            matching.RegistOpJoinRandomOrCreateRoom, matching.RegistGetJoinAbleRoomList, matching.RegistJoinPrivateRoom,
            matching.RegistReJoinRoom, matching.RegistResult, matching.RegistJoinRoom, matching.RegistGetPing);
        matching.SetMatchingApi(
            userId, RealTimeNetwork.ResCreateRoom, RealTimeNetwork.ResJoinRandomRoom,
            RealTimeNetwork.ResJoinRandomOrCreateRoom, RealTimeNetwork.ResGetJoinAbleRoomList, RealTimeNetwork.ResJoinPrivateRoom,
            RealTimeNetwork.ResReJoin, RealTimeNetwork.ResResultReward, RealTimeNetwork.ResJoinRoom, RealTimeNetwork.ResGetPing);
    }

    public void LoadPlayHistory() => UserManager.Instance.PlayHistoryInfo(code => Continue(code, "H", () =>
    {
        ShowStatus("TITLE_LOADING_TEXT_2");
        LoadServerTime();
    }));

    /// <summary>
    /// The callback brings no code, so this step has no failure branch. It comes before the items
    /// and the shop, whose steps go on to deal with the stamina charge time and the shop time.
    /// </summary>
    public void LoadServerTime() => GameTimeManager.Instance.LoadServerTime(ItemDataLoad);

    public void ItemDataLoad() => ItemManager.Instance.LoadItem(code => Continue(code, "I", () =>
    {
        ItemManager.Instance.CheckStaminaItemChargeDateTime();
        CharacterLoad();
    }));

    public void CharacterLoad() => CharacterManager.Instance.LoadCharacterData((code, _, _) => Continue(code, "C", () =>
    {
        ShowStatus("TITLE_LOADING_TEXT_3");
        QuestLoad();
    }));

    public void QuestLoad() => QuestManager.Instance.LoadQuest((code, _) => Continue(code, "Q", CheckUpdateQuest));

    // The one loading step that goes to its alert without a line in the log.
    public void CheckUpdateQuest() => QuestManager.Instance.UpdateUpgradableQuestAllRequest(code =>
    {
        if (code != 0)
        {
            GiveUp(FormattableString.Invariant($"(UQ:{code})"));
            return;
        }

        ShowStatus("TITLE_LOADING_TEXT_4");
        ShopLoad();
    });

    public void ShopLoad() => IAPManager.Instance.ShopInfoReq((code, _) => Continue(code, "S", () =>
    {
        GameTimeManager.Instance.SetShopTime();
        CheckNormalNotice();
    }));

    // The game can be played without notices and mail, so their failures are only logged.
    public void CheckNormalNotice() => NoticeManager.Instance.GetNormalNotice((code, notices) =>
    {
        // Drops the marks of notices that are no longer listed: with marks 3 and 7 and only notice
        // 7 in the answer, 3 goes. An empty list clears them all, while a failure or a null list
        // leaves them as they are.
        if (Succeeded(code) && notices is not null)
        {
            var marks = UserDataHelper.GetLocalNormalNoticeNotiList();
            marks.RemoveAll(id => !notices.Any(notice => notice.noticeId == id));
            UserDataHelper.SetLocalNormalNoticeNotiList(marks);
        }

        ShowStatus("TITLE_LOADING_TEXT_5");
        LoadMailBox();
    });

    public void LoadMailBox() => MailBoxManager.Instance.LoadMailbox(code =>
    {
        // Called only for its line in the log; the chain goes on whatever it returns.
        Succeeded(code);
        LocalFogDataCheck();
    });

    /// <summary>Hands in the fog that an interrupted outing left on the device. What is refused stays for the next start.</summary>
    public void LocalFogDataCheck() => UploadFog(new Queue<LocalSaveMinimapFogData>(LocalFogSaves.Read()));

    /// <summary>
    /// The compiler fills in the step's name from the calling method. For a call inside a lambda
    /// that is the method around it, such as LoadMailBox.
    /// </summary>
    private static bool Succeeded(int code, [CallerMemberName] string step = "")
    {
        if (code != 0)
            Log.Error("{Step:l} errorCode: {Code}", step, code);
        return code == 0;
    }

    /// <summary>
    /// Takes the step's name and passes it on, or the log would name Continue for each failure. The
    /// letters and the code tell the step in the alert: a play history failure with code 12 shows
    /// (H:12).
    /// </summary>
    private static void Continue(int code, string letters, Action next, [CallerMemberName] string step = "")
    {
        if (Succeeded(code, step))
            next();
        else
            GiveUp(FormattableString.Invariant($"({letters}:{code})"), AlertManager.CauseOf(code));
    }

    /// <summary>
    /// The only button asks the game to quit, so no step is tried again after this.
    /// </summary>
    private static void GiveUp(string suffix, string cause = "") => AlertManager.Instance.GenerateTextMessage(
        $"{Localized.Text("Common_Session_Error")} {suffix}", cause, GameLoop.RequestQuit, isConfirmOnly: true);

    /// <summary>
    /// Sends one saved fog at a time, each answer starting the next upload. An empty queue, also at
    /// the very start, ends the chain. A failed upload does not hold up the others, and is not
    /// tried again in this run.
    /// </summary>
    private void UploadFog(Queue<LocalSaveMinimapFogData> waiting)
    {
        if (!waiting.TryDequeue(out var fog))
        {
            OnReadyToGameStart();
            return;
        }

        UserManager.Instance.SaveMapFogData(fog.worldIndex, fog.pngBase64Data, code =>
        {
            if (code == 0)
                LocalFogSaves.Remove(fog.worldIndex);
            UploadFog(waiting);
        });
    }

    private void ShowStatus(string key) => view.textStatusMessage.Text = Localized.Text(key);
}
