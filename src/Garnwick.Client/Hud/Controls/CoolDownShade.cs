using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Hud;

/// <summary>A round shade that unwinds over a button, with the time left across it. It hides while nothing is left.</summary>
public sealed class CoolDownShade : Widget
{
    private readonly Image shade;
    private readonly Label time;
    private readonly bool isSpaced;
    private int shownSeconds = -1;

    public CoolDownShade(float size, bool isSpaced = true)
        : base("CoolDown")
    {
        this.isSpaced = isSpaced;
        shade = this.Sized(size).Hidden().Image(Skin.Circle).Fill().Tinted(Inks.Dim).Filled(1, FillDirection.Anticlockwise);
        time = this.Label("", HudControls.Caption).Named("Time").Sized(size + Gap.Large, 56).OneLine();
    }

    public float Share => IsActiveSelf ? shade.FillAmount : 0;

    public static double SecondsUntil(DateTime end) => (end - GameTimeManager.Instance.GetNowTime()).TotalSeconds;

    public void Show(double remaining, double total)
    {
        if (remaining > 0)
            Show((float)(remaining / total), (int)remaining);
        else
            SetActive(false);
    }

    /// <summary>Shows a share of the shade and a time that need not follow from it.</summary>
    public void Show(float share, int seconds)
    {
        SetActive(true);
        shade.FillAmount = Math.Clamp(share, 0, 1);
        if (seconds != shownSeconds)
            time.Text = GameHelper.GetTimeToString(shownSeconds = seconds, isSpaced);
    }

    /// <summary>The whole shade, with no time on it.</summary>
    public void ShowFull()
    {
        SetActive(true);
        shade.FillAmount = 1;
        (time.Text, shownSeconds) = ("", -1);
    }
}
