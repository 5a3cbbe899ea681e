/*
 * Builds a confirm-or-cancel popup on its own canvas and turns its disappearance into the answer.
 * Cancel, Confirm and the frame's close button all lead to CloseUI; only Confirm sets a flag
 * first, and OnDisable hands that flag to the callback.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Managers;

/// <summary>The stand-in store's question. However it goes away, the answer is reported exactly once.</summary>
public sealed class StoreDialog : PopupAction
{
    private Action<bool>? answer;
    private bool accepted;

    public static void Ask(StoreProduct product, Action<bool> answer)
    {
        var root = new Canvas(nameof(StoreDialog), CanvasOrders.Store);
        var dialog = root.Add(new StoreDialog { AutoOpen = true, IsDestroy = true, answer = answer });
        var frame = root.Popup(Localized.Text("STORE_STAND_IN_TITLE"), dialog.CloseUI);
        dialog.Panel = frame.Panel;
        frame.Body.Label(Localized.Text("STORE_STAND_IN_TEXT", product.PriceText), Styles.Body);
        var buttons = frame.Body.Row(Gap.Medium);
        buttons.TextButton("Cancel", Localized.Text("Common_Cancel"), dialog.CloseUI, Tone.Wood).FrameworkClick();
        buttons.TextButton("Confirm", Localized.Text("Common_Confirm"), dialog.Accept).FrameworkClick();
        frame.Close.FrameworkClick();
        Stage.Add(root);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var report = answer;
        // Cleared before the call, so a second disable, even one caused by the callback, reports
        // nothing.
        answer = null;
        report?.Invoke(accepted);
    }

    private void Accept()
    {
        // Set before closing, because OnDisable reads it; the other order could report a refusal.
        accepted = true;
        CloseUI();
    }
}
