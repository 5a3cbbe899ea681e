using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>An overlay that builds up suspense and then shows how an attempt turned out. It waits for a press to go.</summary>
public abstract class ResultReveal : Component
{
    public Action? onClose;

    private const float StageHeight = 40;
    private const float SkipDelay = 1;
    private const float CloseDelay = 0.7f;

    private static readonly Color FailedGlow = Color.Hex(0x8C93B8);

    private readonly Script script;
    private readonly Widget result;
    private readonly Image imageBackGlow;
    private readonly Image rays;
    private readonly Label textResultTitle;
    private readonly Label hint;
    private readonly Button btnTouchToSkip;
    private readonly Button btnTouchToClose;
    private bool isSuccess;
    private float elapsed;

    protected ResultReveal(Canvas root, Script script)
    {
        this.script = script;
        root.Order = CanvasOrders.Popup + 1;
        root.Solid(Color.Hex(0x1A1008)).Fill().Blocking();
        imageBackGlow = root.Image(Skin.Glow).Sized(1700).At(0, StageHeight);
        Suspense = root.Box("Suspense").Sized(0).At(0, StageHeight);
        result = root.Box("Result").Sized(0).At(0, StageHeight);
        rays = result.Rays(1300);
        textResultTitle = result.Label("", Styles.Banner).Sized(1120, 170).At(0, 400).OneLine();
        resultItemSlot = result.ItemSlot(420, name: "Result item").WithBadges();
        resultItemSlot.Count.SetActive(false);
        resultItemSlot.NameLabel = result.Label("", Styles.Title).Sized(1080, 100).At(0, -300).OneLine();
        Details = result.Plate("Details").Sized(1000, 330).At(0, -550).AsColumn(0, Anchor.Center, stretch: true).Padded(Gap.Large, 0);
        hint = root.Label("", Styles.Light).Named("Hint").DockBottom(80, 170, Gap.Huge).OneLine();
        btnTouchToSkip = root.Area("Skip", SkipCombineAction).Fill();
        btnTouchToClose = root.Area("Continue", OnClickClose).Fill();
    }

    /// <summary>From the start of the suspense until a moment after the result shows, or until the overlay is closed.</summary>
    public bool IsPlaying => IsRunning && elapsed < script.Seconds;

    protected Widget Suspense { get; }

    protected ItemSlot resultItemSlot { get; }

    /// <summary>A column under the result.</summary>
    protected Widget Details { get; }

    public virtual void SkipCombineAction() => JumpTo(script.RevealShare);

    /// <param name="share">Of the whole animation; it never goes back.</param>
    public void JumpTo(float share)
    {
        GameSoundManager.Instance.StopEffect(script.Sound);
        elapsed = MathF.Max(elapsed, share * script.Seconds);
    }

    public void PlaySoundResult() =>
        GameSoundManager.Instance.PlayEffect(isSuccess ? "sfx_ui_equipment_upgrade_success" : "sfx_ui_equipment_upgrade_fail");

    public void GenerateResultPtcl() =>
        Sparkles.Burst(result, isSuccess ? Inks.Gold : FailedGlow, isSuccess ? 720 : 380, isSuccess ? 30 : 8);

    public virtual void OnClickClose()
    {
        onClose?.Invoke();
        Object.SetActive(false);
    }

    /// <summary>Every showing starts afresh: nothing can be pressed until the suspense has had its first second.</summary>
    protected void Play(bool succeeded, string title)
    {
        (isSuccess, textResultTitle.Text, elapsed, hint.Text) = (succeeded, title, 0, "");
        Array.ForEach([result, btnTouchToSkip, btnTouchToClose], each => each.SetActive(false));
        Suspense.SetActive(true);
        Object.SetActive(true);
        GameSoundManager.Instance.PlayEffect(script.Sound);
        StopAllRoutines();
        StartRoutine(Run());
    }

    /// <summary>A press closes the overlay from now on; the hint that says so comes only when the animation is over.</summary>
    protected void EnableClosing() => btnTouchToClose.SetActive(true);

    /// <summary>Poses <see cref="Suspense"/> for that moment.</summary>
    protected abstract void ShowSuspense(float seconds);

    private IEnumerator<Wait> Run()
    {
        for (var reveal = script.RevealShare * script.Seconds; elapsed < reveal; elapsed += Time.RealDelta)
        {
            ShowSuspense(elapsed);
            imageBackGlow.Color = Color.Hex(0xFF9A3C, 0.15f + (0.55f * elapsed / reveal));
            if (elapsed >= SkipDelay)
                btnTouchToSkip.SetActive(true);
            yield return Wait.Frame;
        }

        Reveal();
        for (; elapsed < script.Seconds; elapsed += Time.RealDelta)
            yield return Wait.Frame;
        yield return Wait.RealSeconds(CloseDelay);
        EnableClosing();
        hint.Text = Localized.Text("POPUP_EQUIPMENT_RESULT_CONTINUE");
    }

    private void Reveal()
    {
        (Suspense.IsActiveSelf, btnTouchToSkip.IsActiveSelf) = (false, false);
        imageBackGlow.Color = (isSuccess ? Inks.Gold : FailedGlow).WithAlpha(0.55f);
        textResultTitle.Color = isSuccess ? Inks.Gold : Color.Hex(0xC9CEE6);
        rays.SetActive(isSuccess);
        result.SetActive(true);
        result.Scaled(isSuccess ? 0.3f : 1.25f).TweenScale(1, 0.4f).WithEase(Ease.OutBack).InRealTime();
        PlaySoundResult();
        GenerateResultPtcl();
    }

    /// <param name="Sound">Goes with the suspense.</param>
    /// <param name="Seconds">The length of the whole animation.</param>
    /// <param name="RevealShare">How far into it the result shows.</param>
    protected sealed record Script(string Sound, float Seconds, float RevealShare);
}
