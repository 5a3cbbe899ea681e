/*
 * Offers title steps beside the main chain, chiefly the check for tutorials whose completion is
 * marked only on this device. CheckLocalSaveData_EventLog sends the stored events and starts a
 * routine that takes the marks one by one, sends those the play history lacks, waits for each
 * answer and then goes on to OnReadyToGameStart. The rest are small helpers for the login, notices
 * and preferences.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.World.Session;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Title;

// Steps that the title offers beside its chain.
public sealed partial class TitleScene
{
    /// <summary>
    /// Pairs each play history counter with the preference that marks the same tutorial on the
    /// device. They are checked in this order.
    /// </summary>
    private static readonly (EPlayHistory Counter, string Key)[] TutorialMarks =
    [
        (EPlayHistory.TutorialAlphaAnimal, GameStaticUtil.Str_Tutorial_Hero),
        (EPlayHistory.TutorialEquipment, GameStaticUtil.Str_Tutorial_Equipment),
        (EPlayHistory.TutorialRaid, GameStaticUtil.Str_Tutorial_Raid),
        (EPlayHistory.TutorialPortal, GameStaticUtil.Str_Tutorial_Portal),
        (EPlayHistory.TutorialWell, GameStaticUtil.Str_Tutorial_Well),
    ];

    /// <summary>
    /// Shared by the uploads, so only one may run at a time; DoCheckPlayHistoryData waits for each
    /// before it starts the next.
    /// </summary>
    private bool waitToUpdatePlayHistory;

    public static void DeleteData() => Preferences.DeleteAll();

    /// <summary>
    /// Without a text nothing is shown and onComplete runs at once, so the caller goes on in either
    /// case.
    /// </summary>
    public static void GenerateNoticePopup(string? str, Action? onComplete)
    {
        if (string.IsNullOrEmpty(str))
            onComplete?.Invoke();
        else
            AlertManager.Instance.GenerateTextMessage(str, onComplete, isConfirmOnly: true, disableBackKey: true);
    }

    /// <summary>
    /// Messages are looked up by language code in lower case. A missing table or a null entry gives
    /// an empty text, for which GenerateNoticePopup shows nothing.
    /// </summary>
    public static string GetUrgencyNoticeInfoMessage(UrgencyNoticeInfo urgencyNoticeInfo) =>
        urgencyNoticeInfo.messages?[LocalizationManager.Instance.GetLanguageCode().ToLowerInvariant()]?.ToString() ?? "";

    public void CallbackLogin(bool isSuccess)
    {
        if (isSuccess)
            LoadUserData();
        else
            view.objLoginButtonGroup.SetActive(true);
    }

    public void PermissionCheck() => LoadTemplate();

    public void LoadRegionData() => OnReadyToGameStart();

    public void CheckLocalSaveData_EventLog()
    {
        GameEventManager.SendStoredEvent();
        CheckPlayHistoryData();
    }

    /// <summary>Tells the service of the tutorials that only this device knows to be done.</summary>
    public void CheckPlayHistoryData() => StartRoutine(DoCheckPlayHistoryData());

    public IEnumerator<Wait> DoCheckPlayHistoryData()
    {
        foreach (var (counter, key) in TutorialMarks)
            yield return Wait.For(DoCheckPlayHistory((int)counter, key));
        OnReadyToGameStart();
    }

    public IEnumerator<Wait> DoCheckPlayHistory(int historyId, string prefsKey)
    {
        // A mark of 0 or none at all means there is nothing to tell, so the key is removed.
        if (Preferences.GetInt(prefsKey) == 0)
        {
            Preferences.Delete(prefsKey);
            yield break;
        }

        if (UserDataHelper.PlayHistory((EPlayHistory)historyId) != 0)
            yield break;

        // Raised before the call, since an answer that came at once would otherwise have its false
        // overwritten, and the wait below would never end.
        waitToUpdatePlayHistory = true;
        UserManager.Instance.UpdatePlayHistory(historyId, 1, code =>
        {
            // The mark goes only on success and otherwise stays for a later check. The flag falls
            // in both cases, so a failure does not hold up the routine.
            if (code == 0)
                Preferences.Delete(prefsKey);
            waitToUpdatePlayHistory = false;
        });
        yield return Wait.While(() => waitToUpdatePlayHistory);
    }
}
