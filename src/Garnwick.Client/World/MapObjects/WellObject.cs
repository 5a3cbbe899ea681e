/*
 * Shows a well as full or dry according to the seconds left in GAMESYSTEM_REFRESH_WELL. The event
 * carries no well id, so every enabled well reacts alike. SetActiveWell changes the look, and a
 * delayed call to it fills the well again.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Units.Effects;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.MapObjects;

/// <summary>A healing well, which runs dry for a while after any well has been used.</summary>
public sealed class WellObject : MapObjectEventTrigger
{
    /// <summary>
    /// The state last shown. It starts false, so a well that is dry at the first refresh makes no
    /// splash.
    /// </summary>
    private bool isPrevStatus;

    /// <summary>Shown while the well is usable.</summary>
    public required SceneObject[] arrObjActive { get; init; }

    public required SpriteRenderer[] arrWellSr { get; init; }

    public required Sprite[] arrSpriteWellOn { get; init; }

    public required Sprite[] arrSpriteWellOff { get; init; }

    public void SetActiveWell(bool isOn)
    {
        arrObjActive.SetAllActive(isOn);
        // The sprite arrays run parallel to arrWellSr, so each needs at least as many entries.
        for (var i = 0; i < arrWellSr.Length; i++)
            arrWellSr[i].Sprite = (isOn ? arrSpriteWellOn : arrSpriteWellOff)[i];
        // The splash belongs to the change from full to dry alone, so the old state must be read
        // before it is overwritten below.
        if (isPrevStatus && !isOn && ParticleManager.Instance.GenerateParticle("fx_well_off_launch_01", out var splash))
            (splash.Position, splash.Rotation) = (Position, arrWellSr[0].Object.Rotation);
        isPrevStatus = isOn;
    }

    protected override void OnEnable() => EventManager.Instance?.AddEvent(eEvent.GAMESYSTEM_REFRESH_WELL, OnRefresh);

    protected override void OnDisable() => EventManager.Instance?.RemoveEvent(eEvent.GAMESYSTEM_REFRESH_WELL, OnRefresh);

    private void OnRefresh(object?[] args)
    {
        if (args is not [int remainingSeconds, ..])
            return;

        SetActiveWell(remainingSeconds < 1);
        // SetActiveWell has just stored the new state here. With 30 seconds left the well goes dry
        // and fills after 30; with 0 it is full at once and needs no timer.
        if (!isPrevStatus)
            Tween.After(remainingSeconds, () => SetActiveWell(true), this).InRealTime();
    }
}
