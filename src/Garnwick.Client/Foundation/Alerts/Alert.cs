using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Foundation.Alerts;

/// <summary>A modal message or question. Only the first answer counts, and the back key closes it without one.</summary>
public sealed class Alert : Component
{
    private readonly WindowFrame frame;
    private readonly Label message;
    private readonly Label message2;
    private readonly Toggle checkBox;
    private readonly Button okay;
    private readonly Button yes;
    private readonly Button no;
    private AlertContent content = new();
    private Action<bool>? onCheckBox;
    private bool isCalledClose;

    /// <summary>Builds a dormant alert, which opens when it is put on the stage and again when it is filled.</summary>
    internal Alert()
    {
        var canvas = new Canvas(nameof(Alert), CanvasOrders.Alert);
        frame = canvas.Popup("", Confirm, width: 1020);
        frame.Backdrop.Clicked += OnBackdrop;
        message = frame.Body.Label("", Styles.Body with { Size = 48 }).Named("Message");
        message2 = frame.Body.Label("", Styles.Body).Named("Message2");
        checkBox = frame.Body.Row().CheckBox("Check", "");
        var buttons = frame.Body.Row(Gap.Medium);
        no = buttons.TextButton("No", Caption("Common_No"), No, Tone.Wood);
        yes = buttons.TextButton("Yes", Caption("Common_Yes"), Yes);
        okay = buttons.TextButton("OK", Caption("Common_OK"), Confirm);
        Popup = canvas.Add(new PopupAction { Panel = frame.Panel, AutoOpen = true, IsDestroy = true });
        canvas.Add(this);
    }

    public PopupAction Popup { get; }

    public string Message => message.Text;

    public Alert SetAlertData(AlertContent data)
    {
        content = data;
        message.Text = data.message;
        message2.Hidden(string.IsNullOrEmpty(data.message2)).Text = data.message2 ?? "";
        checkBox.SetQuietly(false);
        checkBox.Parent!.SetActive(false);
        okay.SetActive(data.type != eAlertType.Dialog);
        yes.SetActive(data.type == eAlertType.Dialog);
        no.SetActive(data.type == eAlertType.Dialog);
        frame.Close.SetActive(data.type == eAlertType.Message);
        Popup.disableBackKey = data.disableBackKey;
        if (IsRunning && data.type == eAlertType.MessageConfirmOnly)
            Popup.ReActionOpenUI();
        else if (IsRunning)
            Popup.OpenUI();
        return SetTitleText("");
    }

    public Alert SetTitleText(string title)
    {
        frame.Title.Text = title;
        frame.Ribbon.SetActive(title.Length > 0);
        return this;
    }

    public Alert SetText(string yesText, string noText)
    {
        (yes.Caption!.Text, no.Caption!.Text) = (yesText, noText);
        return this;
    }

    public Alert SetText(string okText)
    {
        okay.Caption!.Text = okText;
        return this;
    }

    /// <summary><paramref name="onCheckConfirm"/> gets the box's state after OK or Yes.</summary>
    public Alert SetCheckBox(string checkBoxMessage, Action<bool>? onCheckConfirm)
    {
        (checkBox.Caption!.Text, onCheckBox) = (checkBoxMessage, onCheckConfirm);
        checkBox.Parent!.SetActive(true);
        return this;
    }

    public void Confirm() => Answer(content.okayCallback + ReportCheckBox + Popup.CallCloseAction);

    public void Yes() => Answer(content.yesCallback + ReportCheckBox + Popup.CallCloseAction);

    public void No() => Answer(content.noCallback + Popup.CallCloseAction);

    /// <summary>Cancels. Unlike the other answers, its callback runs after the alert has gone.</summary>
    public void Close() => Answer(Popup.CallCloseAction + content.cancelCallback);

    protected override void OnEnable() => isCalledClose = false;

    // An alert must be able to say that the tables could not be loaded.
    private static string Caption(string key) =>
        TableDataCustom.LocalizationList.ContainsKey(key) ? Localized.Text(key) : GameStaticUtil.GetBaseLocalizedValue(key);

    // A failing callback must not leave the player behind an alert whose buttons are spent.
    private void Answer(Action steps)
    {
        if (isCalledClose)
            return;
        isCalledClose = true;
        Faults.Guard(steps);
    }

    private void ReportCheckBox()
    {
        if (checkBox.Parent!.IsActiveSelf)
            onCheckBox?.Invoke(checkBox.IsOn);
    }

    private void OnBackdrop()
    {
        if (content.type == eAlertType.Message)
            Confirm();
    }
}
