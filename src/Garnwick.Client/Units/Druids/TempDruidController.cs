/*
 * Turns stick input or observed motion into Druid.Movement calls, depending on who owns the druid.
 * The base class calls OnOwnerKnown at the end of the frame after enabling. An own druid then
 * becomes a camera target and hears the pad, while another player's follows its view's move
 * callback.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.World.Fog;
using MovementValue = Garnwick.Client.Units.UnitBaseBehaviour.MovementValue;

namespace Garnwick.Client.Units;

/// <summary>
/// Steers the player's druid by the touch pad. For another player's, it leads the animals along the way that the druid goes.
/// </summary>
public sealed class TempDruidController : TouchPadListener
{
    private UnitBaseBehaviour Druid => field ??= Object.Require<UnitBaseBehaviour>();

    public override void Movement(Vector2 direction, float power, float timeDelta)
    {
        // With no camera the heading is zero, and so is the step, but power still reaches the
        // druid.
        var heading = CameraController.Instance?.TransformDirectionFromCamera(direction) ?? Vector3.Zero;
        Druid.Movement(new MovementValue(heading * power * Druid.UnitBaseView.GetMoveSpeed() * timeDelta, heading, power));
    }

    protected override void OnOwnerKnown()
    {
        if (!IsOwnDruid)
        {
            Druid.UnitBaseView.onMoveDeltaCallback += OnMoveDeltaNotMine;
            return;
        }

        CameraController.Instance?.AddTarget(Object);
        // This runs again after each enabling, so the check keeps a second explorer from being
        // added.
        if (Druid is DruidBehaviour && Object.Get<FogOfWarExplorer>() is null)
            Object.Add(new FogOfWarExplorer());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CameraController.Instance?.RemoveTarget(Object);
        // Removing a handler that was not added does nothing, so an own druid needs no test here.
        Druid.UnitBaseView.onMoveDeltaCallback -= OnMoveDeltaNotMine;
    }

    /// <summary>
    /// The delta is already a whole step, so speed and frame time must not be applied again.
    /// </summary>
    private void OnMoveDeltaNotMine(Vector3 moveDelta, float power) =>
        Druid.Movement(new MovementValue(moveDelta, moveDelta.Normalized(), power), isMoveUnit: false);
}
