using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Screens.Kit;
using Serilog;

namespace Garnwick.Client.Screens.Shop;

/// <summary>Counts a timer down by the clock, so also while play is paused, and hides it when the time has passed.</summary>
/// <param name="timer">What it writes on.</param>
/// <param name="describe">Makes the timer's text of the time left.</param>
/// <param name="onEnded">Runs once, when the time has passed.</param>
internal sealed class ShopCountdown(Captioned timer, Func<string, string> describe, Action? onEnded = null) : Component
{
    private DateTime? target;

    /// <summary>Whether a count-down that starts writes its target and the shop's time to the debug log.</summary>
    public bool IsLogged { get; init; }

    /// <summary>With no time, the timer is hidden.</summary>
    public void SetDateTime(DateTime? time)
    {
        target = time;
        timer.SetActive(time is not null);
        if (time is not null && IsLogged)
            Log.Debug("target {Target:O} now {Now:O}", time, GameTimeManager.Instance.GetShopNowTime());
    }

    protected override void OnLateUpdate()
    {
        if (target - GameTimeManager.Instance.GetShopNowTime() is not { } left)
            return;

        if (left >= TimeSpan.Zero)
        {
            timer.Text = describe(GameHelper.GetTimeToString((int)left.TotalSeconds, isHasSpace: true));
            return;
        }

        SetDateTime(null);
        onEnded?.Invoke();
    }
}
