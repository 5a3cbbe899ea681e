using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates;

namespace Garnwick.Client.Foundation.Alerts;

/// <summary>Shows alerts. One goes with its scene unless <c>isDontDestory</c> is set. Texts come already localised.</summary>
public sealed class AlertManager : ManagerSingleton<AlertManager>
{
    /// <summary>A failure that has no code to show.</summary>
    public const int NoErrorCode = -9999;

    // Its alerts are built in code, so creation has nothing to load. It skips the base's step: one placed in a scene goes with it.
    protected override void OnCreate()
    {
    }

    /// <summary>The alert opens when it is shown and again when it is filled, so a new one plays its opening twice.</summary>
    public Alert GenerateAlert(AlertContent alertContent, bool isDontDestory = false)
    {
        var alert = new Alert();
        alert.Object.IsPersistent = isDontDestory;
        Stage.Add(alert.Object);
        return alert.SetAlertData(alertContent);
    }

    /// <summary>An alert with two texts. It is the same layout, which shows the second text only when there is one.</summary>
    public Alert GenerateAlert2(AlertContent alertContent, bool isDontDestory = false) => GenerateAlert(alertContent, isDontDestory);

    public Alert GenerateTextMessage(
        string text, Action? okCallback = null, bool isConfirmOnly = false, bool isDontDestory = false, bool disableBackKey = false) =>
        GenerateTextMessage(text, "", okCallback, isConfirmOnly, isDontDestory, disableBackKey);

    public Alert GenerateTextMessage(
        string text, string text2, Action? okCallback, bool isConfirmOnly = false, bool isDontDestory = false, bool disableBackKey = false)
    {
        var type = isConfirmOnly ? eAlertType.MessageConfirmOnly : eAlertType.Message;
        return GenerateAlert(
            new() { message = text, message2 = text2, type = type, okayCallback = okCallback, disableBackKey = disableBackKey },
            isDontDestory);
    }

    public Alert GenerateTextDialogue(
        string text, Action? yesCallback, Action? noCallback = null, bool isDontDestory = false, bool disableBackKey = false) =>
        GenerateTextDialogue(text, "", yesCallback, noCallback, isDontDestory, disableBackKey);

    public Alert GenerateTextDialogue(
        string text, string text2, Action? yesCallback, Action? noCallback = null, bool isDontDestory = false, bool disableBackKey = false)
    {
        var content = new AlertContent { message = text, message2 = text2, type = eAlertType.Dialog, disableBackKey = disableBackKey };
        return GenerateAlert(content with { yesCallback = yesCallback, noCallback = noCallback }, isDontDestory);
    }

    /// <summary>The standard failure of a service call. It ends the busy overlay, outlives the scene, and only OK closes it.</summary>
    public Alert GenerateNetworkError(int errorCode = NoErrorCode)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        var code = errorCode == NoErrorCode ? "" : FormattableString.Invariant($" : ErrorCode[ {errorCode} ]");
        return GenerateTextMessage(
            Localized.Text("POPUP_ALERT_UNSIGNED_ERROR") + code, CauseOf(errorCode), null, isConfirmOnly: true, isDontDestory: true,
            disableBackKey: true);
    }

    /// <summary>What the player can act on in a failure, or empty: a save that cannot be written names its folder.</summary>
    public static string CauseOf(int errorCode)
    {
        if (errorCode != (int)EGameBaseErrorCode.FailedDBSave)
            return "";
        // The path in the way lies in the data folder, which the text names already.
        var data = Preferences.DataFolder;
        return (LocalDispatch.Current as ILocalBackend)?.FolderInTheSavesWay() is { } folder
            ? Localized.Text("Common_Save_Blocked", data, data is null ? folder : Path.GetRelativePath(data, folder))
            : Localized.Text("Common_Save_Failed", data);
    }
}
