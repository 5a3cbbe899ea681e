/*
 * Keeps a scene object's look in step with day and night. While enabled it listens for the
 * day-change event, and Show turns each change into a call to SetLightOn or SetLightOff, which
 * subclasses override. LightOn and LightOff call the same overrides directly, without regard to
 * isReverse.
 */
using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.World.DayNight;

/// <summary>Something that changes at dusk and dawn. On is its night look.</summary>
public class DayHelper : Component
{
    /// <summary>Swaps the two looks.</summary>
    public bool isReverse { get; init; }

    public void LightOn(bool isImmediately) => SetLightOn(isImmediately);

    public void LightOff(bool isImmediately) => SetLightOff(isImmediately);

    protected virtual void SetLightOff(bool isImmediately)
    {
    }

    protected virtual void SetLightOn(bool isImmediately)
    {
    }

    protected override void OnEnable()
    {
        // Without a clock it neither subscribes nor changes its look.
        if (DayManager.Instance is not { } clock)
            return;

        EventManager.Instance?.AddEvent(eEvent.GAMESYSTEM_CHANGE_DAY, OnChangeDay);
        // Changes raised while it was disabled went unheard, so it catches up at once, without a
        // transition.
        Show(clock.IsNightApplyStatus, isImmediately: true);
    }

    protected override void OnDisable() => EventManager.Instance?.RemoveEvent(eEvent.GAMESYSTEM_CHANGE_DAY, OnChangeDay);

    /// <summary>Plays the change on the object's animator, if it has one.</summary>
    protected bool TryAnimate(bool on, bool isImmediately)
    {
        var animator = Object.Get<Animator>();
        animator?.Play((on, isImmediately) switch
        {
            (true, true) => "Idle",
            (true, false) => "Start",
            (false, true) => "None",
            (false, false) => "End",
        });
        return animator is not null;
    }

    private void OnChangeDay(object?[] args)
    {
        if (args is [bool isDay, bool isImmediately])
            Show(!isDay, isImmediately);
    }

    private void Show(bool isNight, bool isImmediately)
    {
        // On when exactly one of the two is true: a reversed helper at night compares true with
        // true and goes off.
        if (isNight != isReverse)
            SetLightOn(isImmediately);
        else
            SetLightOff(isImmediately);
    }
}
