/*
 * Checks how alerts and the popups beneath them are answered, closed and refilled. Alerts come
 * from the shared AlertManager, the back key is played through UIManager.RemoveEnd, and the
 * callbacks write to Trace, so both the order of calls and their number can be compared. The
 * animation tests stop the clock partway and read opacity and panel scale.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Managers;

namespace Garnwick.Client.Tests.Foundation;

public sealed class AlertTests : ShippedTablesTest
{
    [Fact]
    public void EachAnswerCallsItsOwnCallbackOnceAndOnlyCancelWaitsForTheAlertToGo()
    {
        // Each expected text gives the callbacks in order and whether the alert was still active
        // when they ran. The check box is reported after okay and yes, but not after no or cancel.
        foreach (var (type, answer, expected) in new (eAlertType, Action<Alert>, string)[]
        {
            (eAlertType.Message, alert => alert.Confirm(), "okay shown, check False shown"),
            (eAlertType.Dialog, alert => alert.Yes(), "yes shown, check False shown"),
            (eAlertType.Dialog, alert => alert.No(), "no shown"),
            (eAlertType.Message, alert => alert.Close(), "cancel hidden"),
        })
        {
            // Declared before the content because Note reads it; the callbacks run once an answer
            // is given, when it has been set.
            Alert? alert = null;
            var content = new AlertContent
            {
                type = type,
                okayCallback = () => Note("okay"),
                yesCallback = () => Note("yes"),
                noCallback = () => Note("no"),
                cancelCallback = () => Note("cancel"),
            };
            alert = AlertManager.Instance.GenerateAlert(content).SetCheckBox("again?", isOn => Note($"check {isOn}"));
            answer(alert);
            // The repeated answer and the Confirm after it must add nothing to the trace.
            answer(alert);
            alert.Confirm();

            Assert.Equal(expected, string.Join(", ", Trace));
            Trace.Clear();

            void Note(string what) => Trace.Add($"{what} {(alert!.Object.IsActiveSelf ? "shown" : "hidden")}");
        }
    }

    [Fact]
    public void ABlockedOrLockedAlertOutlastsTheBackKey()
    {
        var locked = AlertManager.Instance.GenerateTextMessage("locked", () => Trace.Add("ok"), disableBackKey: true);
        var blocked = AlertManager.Instance.GenerateTextMessage("blocked", () => Trace.Add("ok"));
        blocked.Popup.IsBlockClose = true;

        // One key press comes while the upper alert is blocked and two after it is freed. That
        // alert closes, the locked one keeps running, and neither callback is called.
        UIManager.Instance.RemoveEnd(backKey: true);
        blocked.Popup.IsBlockClose = false;
        UIManager.Instance.RemoveEnd(backKey: true);
        UIManager.Instance.RemoveEnd(backKey: true);

        Assert.Equal((true, false), (locked.IsRunning, blocked.Object.IsActiveSelf));
        Saw("");
    }

    [Fact]
    public void ANetworkErrorShowsItsCodeUnlessItHasNone()
    {
        var text = Localized.Text("POPUP_ALERT_UNSIGNED_ERROR");

        Assert.Equal(text, AlertManager.Instance.GenerateNetworkError(AlertManager.NoErrorCode).Message);
        Assert.Equal(text + " : ErrorCode[ 404 ]", AlertManager.Instance.GenerateNetworkError(404).Message);
    }

    [Fact]
    public void RefillingAShownAlertFadesItInAgainUnlessOnlyOkCloses()
    {
        var alert = AlertManager.Instance.GenerateTextMessage("first");
        Seconds(0.5);
        var canvas = (Widget)alert.Object;

        alert.SetAlertData(new AlertContent { message = "only OK", type = eAlertType.MessageConfirmOnly });
        // Refilled as confirm-only, the alert keeps its full opacity while its panel starts again
        // from scale 0.4. The plain message below restarts the fade from 0 as well.
        Assert.Equal((1f, 0.4f), (canvas.Opacity, alert.Popup.Panel!.LocalScale.X));
        alert.SetAlertData(new AlertContent { message = "again", type = eAlertType.Message });
        Assert.Equal(0, canvas.Opacity);
    }

    [Fact]
    public void AClosedPopupShrinksFromWhereItWasWhileHidden()
    {
        var popup = Stage.Add(new Widget("Popup")).Add(new PopupAction { Panel = new SceneObject("Panel") });
        popup.Object.AddChild(popup.Panel!);
        popup.OpenUI();
        Seconds(0.1);
        // Closing comes 0.1 s into the growth. The next frame must lie between 0.4 and the size
        // reached so far, so the panel may not jump to full size before it shrinks.
        var grown = popup.Panel!.LocalScale.X;
        popup.CloseUI();

        Frames();
        Assert.InRange(popup.Panel.LocalScale.X, 0.4f, grown);
        Seconds(0.4);
        Assert.Equal((false, new Vector3(0.4f)), (popup.Object.IsActiveSelf, popup.Panel.LocalScale));
    }
}
