/*
 * Fades the overlay in and sets the dots pulsing when enabled, and kills those tweens when
 * disabled, since the pulses loop.
 */
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.Common;

/// <summary>The busy overlay's animation. The overlay only shows once the wait has lasted a second.</summary>
public sealed class LoadingScreen(Widget overlay, IReadOnlyList<Widget> dots) : Component
{
    protected override void OnEnable()
    {
        overlay.Opacity = 0;
        overlay.TweenOpacity(1, 0.3f).WithDelay(1).InRealTime();
        foreach (var (index, dot) in dots.Index())
        {
            // The share is both scale and duration: of five dots, the third shrinks from 0.4 to
            // nothing in 0.4 seconds after a 0.16 second delay, which staggers the pulses.
            var share = (float)index / dots.Count;
            dot.Scaled(share).TweenScale(0, share).WithEase(Ease.Linear).WithDelay(index * 0.08f).InRealTime().OnComplete(() => Pulse(dot));
        }
    }

    protected override void OnDisable()
    {
        foreach (var widget in dots.Append(overlay))
            widget.KillTweens();
    }

    private static void Pulse(Widget dot) =>
        dot.TweenScale(1, 1).WithEase(Ease.InOutQuart).WithDelay(0.2f).Looping(backAndForth: true).InRealTime();
}
