/*
 * Holds the one canvas on which dialogs, alerts, toasts, the countdown and the time tip appear.
 * GetInstance returns the living root, adopts one found on the stage, or builds a new one;
 * Existing only looks, so a closing dialog does not bring a root into being. BaseDialog calls
 * UpdateLayers after a view is added or destroyed, and the shadow follows from what then stands in
 * the dialog layer.
 */
using Garnwick.Engine.Tweening;
using Serilog;

namespace Garnwick.Publisher.Compliance;

/// <summary>The kit's canvas, above everything of the game's, with its layers from the shadow up to the toasts.</summary>
public sealed class PLKRoot : Component
{
    private const int CanvasOrder = 20000;
    private const float TipSeconds = 10;
    private const int MinutesFrom = 120;

    private static PLKRoot? m_Instance;

    private readonly Widget m_ShadowLayer;
    private readonly Widget m_ProgressWaitLayer;
    private readonly Widget m_LayerAlertView;
    private readonly Widget m_LayerToastView;
    private readonly Button m_PopCountTimeTipView;
    private readonly Label tipText;
    private readonly Label m_LabelCountDown;

    private PLKRoot(Canvas canvas)
    {
        // Made from the bottom up: countdown and tip lie under the shadow, the wait layer covers
        // dialogs and alerts, and toasts stay visible above it.
        m_LabelCountDown = canvas.Words("", KitLook.Light with { Outline = 0.1f }).Named("CountDown").At(Anchor.Top, 0, -12).Hidden();
        m_PopCountTimeTipView = canvas.Area("TimeTip", dismissCountTimePop).DockTop(260, 90, 60).Hidden();
        tipText = m_PopCountTimeTipView.Card(KitLook.Dark, padding: 32).Words("", KitLook.Light);
        m_ShadowLayer = canvas.Solid(Color.Black.WithAlpha(0.65f)).Named("Shadow").Fill().Blocking().Hidden();
        LayerDialogView = canvas.Box("Dialogs").Fill();
        m_LayerAlertView = canvas.Box("Alerts").Fill();
        m_ProgressWaitLayer = canvas.WaitLayer();
        m_LayerToastView = canvas.Box("Toasts").Fill();
    }

    public static PLKRoot? Existing => m_Instance.OrNull();

    public Widget LayerDialogView { get; }

    public static PLKRoot GetInstance()
    {
        if (Existing is { } root)
            return root;
        if ((m_Instance = Stage.Find<PLKRoot>().OrNull()) is { } adopted)
        {
            adopted.Object.IsPersistent = true;
            return adopted;
        }

        var canvas = new Canvas("PLKCanvas", CanvasOrder) { IsPersistent = true };
        // Set before the canvas joins the stage, so a call to GetInstance during Stage.Add gets
        // this root and not a second one.
        m_Instance = canvas.Add(new PLKRoot(canvas));
        Stage.Add(canvas);
        return m_Instance;
    }

    public static void showToast(string text) => new ToastView(text).show(GetInstance().m_LayerToastView);

    public static void updateCountDownTips(int secondsLeft)
    {
        Log.Information("updateCountDownTips:{Seconds}", secondsLeft);
        var label = GetInstance().m_LabelCountDown;
        // Whole minutes, rounded down, above the threshold: 179 gives 2 minutes, while 120 is
        // still shown as 120 seconds. At zero or below the label is hidden.
        var (amount, unit) = secondsLeft > MinutesFrom ? (secondsLeft / 60, "分钟") : (secondsLeft, "秒");
        label.Text = FormattableString.Invariant($"距防沉迷下线还剩:{amount}{unit}");
        label.SetActive(secondsLeft > 0);
    }

    public void showProgressLayer(bool b)
    {
        if (b)
            Log.Warning("showProgressLayer");
        m_ProgressWaitLayer.SetActive(b);
    }

    public void showAlertDialog(
        string title, string message, string bt1, string bt2, Action? onPositiveClicked, Action? onNegativeClicked) =>
        new AlertDialog(title, message, bt1, bt2, onPositiveClicked, onNegativeClicked).show(m_LayerAlertView);

    public void ByeBye()
    {
        Object.Destroy();
        m_Instance = null;
    }

    public void UpdateLayers()
    {
        // A view just destroyed may still be listed, so a dismissing dialog does not count. Alerts
        // and toasts have layers of their own and are not looked at here.
        if (LayerDialogView.Children.Any(view => view.Get<BaseDialog>() is { IsDismissing: false }))
            ShadowOn();
        else
            ShadowOff();
    }

    public void ShadowOn() => m_ShadowLayer.SetActive(true);

    public void ShadowOff() => m_ShadowLayer.SetActive(false);

    public void updatePopupTip(string v, string showDesc)
    {
        tipText.Text = $"{v} : {showDesc}";
        m_PopCountTimeTipView.SetActive(showDesc != "");
    }

    public void popupTipAnimate()
    {
        var tip = m_PopCountTimeTipView;
        // Stops an earlier run, whose later steps would otherwise fade the tip out in the middle
        // of this one. With both fades a run lasts 0.2 + 10 + 0.2 = 10.4 seconds.
        tip.KillTweens();
        tip.Opacity = 0;
        tip.IgnoresPointer = true;
        tip.SetActive(true);

        // It takes a tap only while it stands fully shown. Faded out, it stays where it is, out of sight and out of the way.
        new Sequence(tip)
            .Then(tip.TweenOpacity(1, BaseDialog.FadeSeconds).WithEase(Ease.Linear))
            .Then(() => tip.IgnoresPointer = false)
            .Pause(TipSeconds)
            .Then(() => tip.IgnoresPointer = true)
            .Then(tip.TweenOpacity(0, BaseDialog.FadeSeconds).WithEase(Ease.Linear))
            .InRealTime();
    }

    public void dismissCountTimePop()
    {
        m_PopCountTimeTipView.KillTweens();
        // Puts back what popupTipAnimate changed, because updatePopupTip only activates the tip
        // and would leave it transparent.
        m_PopCountTimeTipView.Hidden().Opacity = 1;
        m_PopCountTimeTipView.IgnoresPointer = false;
    }
}
