using Garnwick.Engine.Tweening;
using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>A view of the kit: it fades in, can be used only while fully shown, and destroys itself when dismissed.</summary>
public abstract class BaseDialog : Component
{
    internal const float FadeSeconds = 0.2f;

    private static int made;

    /// <param name="numbered">Whether the view's name carries a number of its own, for views that can be open more than once.</param>
    private protected BaseDialog(bool numbered = false)
    {
        var name = numbered ? $"{GetType().Name}_{++made}" : GetType().Name;
        View = new Widget(name) { Opacity = 0, IgnoresPointer = true }.Fill();
        View.Add(this);
    }

    public bool IsDismissing { get; private set; }

    private protected Widget View { get; }

    public void show(Widget layer)
    {
        layer.AddChild(View).TweenOpacity(1, FadeSeconds).WithEase(Ease.Linear).InRealTime().OnComplete(() => View.IgnoresPointer = false);
        PLKRoot.Existing?.UpdateLayers();
    }

    public void dismiss(bool withAnimation = true)
    {
        if (IsDismissing)
            return;

        Log.Information("dismiss:{Name:l}withAnimation:{WithAnimation}", View.Name, withAnimation);
        IsDismissing = View.IgnoresPointer = true;
        View.KillTweens();
        var fades = withAnimation && View.Opacity > 0;
        if (fades)
            View.Opacity = 1;
        View.TweenOpacity(0, fades ? FadeSeconds : 0).WithEase(Ease.Linear).InRealTime().OnComplete(() =>
        {
            View.Destroy();
            PLKRoot.Existing?.UpdateLayers();
        });
    }

    /// <summary>A button's action: do this, then close.</summary>
    private protected Action Closing(Action? action) => () =>
    {
        action?.Invoke();
        dismiss();
    };
}

public sealed class AlertDialog : BaseDialog
{
    // The cancel button keeps its own caption; the second button's text is only kept.
    private const string CancelCaption = "取消";

    internal AlertDialog(string title, string message, string confirm, string cancel, Action? onPositiveClicked, Action? onNegativeClicked)
    {
        bt2 = cancel;
        var card = View.Blocking().Card(Color.White, 860);
        card.Words(title, KitLook.Heading).SetActive(title != "");
        card.Words(message, KitLook.Body);
        var buttons = card.Buttons();
        if (onNegativeClicked is not null)
            buttons.Choice("Cancel", CancelCaption, Closing(onNegativeClicked));
        buttons.Choice("Confirm", confirm, Closing(onPositiveClicked), isMain: true);
    }

    public string bt2 { get; }
}

public sealed class ToastView : BaseDialog
{
    private const float Seconds = 3.6f;

    internal ToastView(string title) => View.Card(KitLook.Dark, 900, padding: 36).At(Anchor.Bottom, 0, 220).Words(title, KitLook.Light);

    protected override void OnCreate() => Tween.After(FadeSeconds + Seconds, () => dismiss(), this).InRealTime();
}
