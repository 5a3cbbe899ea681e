using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Foundation.Alerts;

/// <summary>The two waiting displays: a busy overlay, and the progress screen of a scene change. Both run in real time.</summary>
public sealed class LoadingScreenManager : ManagerSingleton<LoadingScreenManager>, IBlocksBackKey
{
    public const float FadeInSeconds = 0.4f;
    public const float FadeOutSeconds = 0.5f;

    private const float StepSeconds = 0.35f;
    private const int TipCount = 17;

    private Routine? step;

    public bool IsBusy => Busy.IsActive;

    /// <summary>A screen that waits for an answer must stay open to hear it, or nothing would lift the overlay.</summary>
    public bool BlocksBackKey => IsBusy;

    /// <summary>Also while it fades out.</summary>
    public bool IsProgressShown => View.Root.IsActive;

    /// <summary>The percentage that is shown.</summary>
    public float Progress
    {
        get;
        private set => View.ShowProgress(field = value);
    }

    internal LoadingView View => field ??= new LoadingView(Object);

    private Canvas Busy => field ??= LoadingView.AddBusyOverlay(Object);

    public void SetActiveLoading(bool active) => Busy.SetActive(active);

    /// <summary><paramref name="onAction"/> runs when the fade is over, even if another fade has taken its place by then.</summary>
    public void SetActiveProgressLoadingScreen(bool active, Action? onAction = null)
    {
        var screen = View.Root;
        screen.KillTweens();
        if (active)
        {
            // A step under way goes on from where it started, so a bar moved just before the screen came up still gets there.
            Progress = 0;
            View.Show(Localized.Text(FormattableString.Invariant($"TEXT_LOADING_{Dice.Range(1, TipCount + 1):00}")));
            screen.Opacity = 0;
        }

        var seconds = active ? FadeInSeconds : FadeOutSeconds;
        Tween.To(screen, () => screen.Opacity, value => screen.Opacity = value, active ? 1 : 0, seconds)
            .InRealTime()
            .OnComplete(() => screen.SetActive(active));
        if (onAction is not null)
            Tween.After(seconds, onAction, this).InRealTime();
    }

    /// <summary>Moves the bar from where it is to a percentage, once a frame from this one on.</summary>
    public void SetProgressValue(float progressValue)
    {
        step?.Stop();
        step = StartRoutine(Step(progressValue));
    }

    /// <summary>For trying the screens out by hand: starts the game over from the title.</summary>
    public void Test() => Scenes.Load(GameStaticUtil.TitleSceneName);

    private IEnumerator<Wait> Step(float target)
    {
        var (start, time) = (Progress, 0f);
        do
        {
            time += Time.UnscaledDelta;
            Progress = start + (target - start) * Math.Clamp(time / StepSeconds, 0, 1);
            yield return Wait.Frame;
        }
        while (time < StepSeconds);

        step = null;
    }
}
