/*
 * Keeps a list of the units inside the tuft's trigger and turns the nearest one's side into a
 * lean. Entering, leaving and a routine that repeats every 0.2 seconds all lead to Check, which
 * picks a direction of -1, 0 or 1 and hands it to MoveTarget. That method starts tweens only when
 * the direction differs from prevDir.
 */
using Garnwick.Client.World.Billboards;
using Garnwick.Client.Units;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Scenery;

/// <summary>A tuft whose blades lean away from the nearest unit in it that is not an animal, and straighten when it has left.</summary>
public sealed class Grass : Component, ITriggerListener
{
    private const float CheckInterval = 0.2f;
    private const float LeanSeconds = 1;

    private readonly List<UnitBaseBehaviour> units = [];
    private int prevDir;

    public required SceneObject[] transforms { get; init; }

    public required Vector3[] leftEulerAngles { get; init; }

    public required Vector3[] idleEulerAngles { get; init; }

    public required Vector3[] rightEulerAngles { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<UnitBaseBehaviour>() is not { } unit || unit.UnitBaseView is AnimalView)
            return;

        // One entry per unit, because OnTriggerExit removes only one.
        if (!units.Contains(unit))
            units.Add(unit);
        Check();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Get<UnitBaseBehaviour>() is not { } unit)
            return;

        units.Remove(unit);
        Check();
    }

    protected override void OnStart() => StartRoutine(KeepChecking());

    private IEnumerator<Wait> KeepChecking()
    {
        // A random first wait spreads the checks of many tufts over different frames.
        yield return Wait.Seconds(Dice.Range(0, CheckInterval));
        units.Clear();
        while (true)
        {
            // Units move about inside the trigger without entering or leaving it, so their side
            // has to be looked up again.
            Check();
            yield return Wait.Seconds(CheckInterval);
        }
    }

    private void Check()
    {
        Vector3? nearest = null;
        foreach (var unit in units)
        {
            // While nearest is null the comparison is false, and its negation lets the first unit
            // in; after that only a strictly closer one replaces it.
            if (!((unit.Position - Position).LengthSquared() >= nearest?.LengthSquared()))
                nearest = unit.Position - Position;
        }

        if (nearest is { } offset)
            MoveTarget(Billboard.CameraRotation.Rotate(offset.Normalized()).Z < 0 ? -1 : 1);
        else
            MoveTarget(0);
    }

    private void MoveTarget(int dir)
    {
        // Without this the tween would start afresh at every check and its ease would never play
        // out.
        if (dir == prevDir)
            return;

        prevDir = dir;
        var angles = dir switch
        {
            < 0 => leftEulerAngles,
            > 0 => rightEulerAngles,
            _ => idleEulerAngles,
        };
        // Each angle array needs an entry for every transform, in the same order.
        for (var i = 0; i < transforms.Length; i++)
        {
            // A lean still under way would go on pulling the blade towards the old angle.
            transforms[i].KillTweens();
            transforms[i].TweenLocalRotation(Rotations.Euler(angles[i]), LeanSeconds).WithEase(Ease.OutBack);
        }
    }
}

/// <summary>Nudges the tufts of a group, so that its copies do not look alike.</summary>
public sealed class GrassGroupOffest : Component
{
    private const float Scatter = 0.4f;

    public required SceneObject[] arrTrans { get; init; }

    protected override void OnStart()
    {
        foreach (var tuft in arrTrans.Where(tuft => tuft.IsAlive()))
            tuft.LocalPosition += new Vector3(Dice.Range(-Scatter, Scatter), 0, Dice.Range(-Scatter, Scatter));
    }
}
