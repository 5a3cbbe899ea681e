using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.World.Maps.Geometry;

namespace Garnwick.Client.World.Billboards;

/// <summary>Turns its object to face the camera: once, at the end of its first frame, or every frame.</summary>
public class Billboard : Component
{
    /// <summary>How a sprite has to be turned to face the camera.</summary>
    public static Quaternion CameraRotation => CameraController.Instance?.BillboardRot ?? Camera.Main?.Object.Rotation ?? ViewAxes.Facing;

    /// <summary>Turns every frame instead of once. A change takes effect when the billboard is next enabled.</summary>
    public bool IsUpdate { get; set; }

    private Routine? following;

    protected override void OnStart()
    {
        if (!IsUpdate)
            StartRoutine(TurnOnce());
    }

    protected override void OnEnable() => following = IsUpdate ? StartRoutine(Follow()) : null;

    protected override void OnDisable() => following?.Stop();

    protected virtual Quaternion GetBillboardRotation() => CameraRotation;

    /// <summary>After each turn of a billboard that turns every frame.</summary>
    protected virtual void OnTurned()
    {
    }

    private IEnumerator<Wait> TurnOnce()
    {
        yield return Wait.EndOfFrame;
        Object.Rotation = GetBillboardRotation();
    }

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            Object.Rotation = GetBillboardRotation();
            OnTurned();
            yield return Wait.Frame;
        }
    }
}
