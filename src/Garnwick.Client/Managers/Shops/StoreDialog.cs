namespace Garnwick.Client.Managers;

/// <summary>The stand-in store's question. However it is closed, the answer is reported exactly once.</summary>
public sealed class StoreDialog : UIBase
{
    private const int CanvasOrder = 9000;

    private Action<bool>? answer;

    public static void Ask(StoreProduct product, Action<bool> answer)
    {
        var canvas = new Canvas(nameof(StoreDialog), CanvasOrder);
        var dialog = canvas.Add(new StoreDialog { AutoOpen = true, answer = answer });
        canvas.Solid(Color.Black.WithAlpha(0.8f)).Fill().Blocking();
        var column = canvas.Column(48);
        column.Label(Localized.Text("STORE_STAND_IN_TITLE"));
        column.Label(Localized.Text("STORE_STAND_IN_TEXT", product.PriceText)).Wide(900);
        var buttons = column.Row(48);
        buttons.Area("Cancel", dialog.CloseUI).Sized(400, 140).Label(Localized.Text("Common_Cancel"));
        buttons.Area("Confirm", () => dialog.Answer(true)).Sized(400, 140).Label(Localized.Text("Common_Confirm"));
        Stage.Add(canvas);
    }

    public override void CloseUI() => Answer(false);

    // The scene is going; without an answer the purchase would stay under way for good.
    protected override void OnDestroy() => Report(false);

    private void Answer(bool accepted)
    {
        Object.SetActive(false);
        Object.Destroy();
        Report(accepted);
    }

    private void Report(bool accepted)
    {
        var report = answer;
        answer = null;
        report?.Invoke(accepted);
    }
}
