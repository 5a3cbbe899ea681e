/*
 * Gives DayHelper its concrete looks: a light, a sprite, groups of objects and the druid's own
 * light. The base class decides when to go on or off, and each class here overrides the pair of
 * SetLight methods to carry it out. The light and sprite helpers first offer the change to an
 * animator through TryAnimate and set the property themselves only if there is none. The other two
 * switch at once and ignore isImmediately.
 */
namespace Garnwick.Client.World.DayNight;

/// <summary>Lights its object's light by night.</summary>
public sealed class DayLight2DHelper : DayHelper
{
    private Light? light;

    protected override void OnCreate() => light = Object.Get<Light>();

    protected override void SetLightOn(bool isImmediately) => Switch(true, isImmediately);

    protected override void SetLightOff(bool isImmediately) => Switch(false, isImmediately);

    private void Switch(bool on, bool isImmediately)
    {
        if (!TryAnimate(on, isImmediately))
            light?.Enabled = on;
    }
}

/// <summary>Shows one sprite by day and another by night.</summary>
public sealed class DaySpriteHelper : DayHelper
{
    public Sprite? spriteOnDay { get; init; }

    public Sprite? spriteOnNight { get; init; }

    protected override void SetLightOn(bool isImmediately) => Switch(true, isImmediately);

    protected override void SetLightOff(bool isImmediately) => Switch(false, isImmediately);

    private void Switch(bool on, bool isImmediately)
    {
        if (!TryAnimate(on, isImmediately))
            Object.Get<SpriteRenderer>()?.Sprite = on ? spriteOnNight : spriteOnDay;
    }
}

/// <summary>Shows some objects only by day and others only by night.</summary>
public sealed class DayGameObjectHelper : DayHelper
{
    public SceneObject[] listObjActiveDay { get; init; } = [];

    public SceneObject[] listObjActiveNight { get; init; } = [];

    protected override void SetLightOn(bool isImmediately) => Switch(night: true);

    protected override void SetLightOff(bool isImmediately) => Switch(night: false);

    private void Switch(bool night)
    {
        // An object listed in both arrays ends up as the second call leaves it: shown at night,
        // hidden by day.
        listObjActiveDay.SetAllActive(!night);
        listObjActiveNight.SetAllActive(night);
    }
}

/// <summary>Lights the druid's own light by night, in the colour that the world gives it.</summary>
public sealed class DayDruidLightColorHelper : DayHelper
{
    protected override void SetLightOn(bool isImmediately)
    {
        // Require, unlike the optional lookups above, treats the light as a must for this helper.
        var light = Object.Require<Light>();
        light.Enabled = true;
        // If the world's text does not parse as a colour, the light still goes on and keeps the
        // colour it had.
        if (Color.TryParse($"#{MapManager.Existing?.WorldData?.NightPlayerLightColor}", out var color))
            light.Color = color;
    }

    protected override void SetLightOff(bool isImmediately) => Object.Require<Light>().Enabled = false;
}
