namespace Garnwick.Client.World.Billboards;

/// <summary>
/// Lays its object flat on the ground with its top towards the camera's heading: at once when it starts, or every frame.
/// It suits a sprite drawn in its object's own plane.
/// </summary>
public sealed class BillboardHorizontal : Component
{
    private Routine? following;

    /// <summary>Turns every frame instead of once. A change takes effect when the billboard is next enabled.</summary>
    public bool IsUpdate { get; set; }

    protected override void OnStart()
    {
        if (!IsUpdate)
            Turn();
    }

    protected override void OnEnable() => following = IsUpdate ? StartRoutine(Follow()) : null;

    protected override void OnDisable() => following?.Stop();

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            Turn();
            yield return Wait.Frame;
        }
    }

    private void Turn() => Object.Rotation = Rotations.Euler(90, Billboard.CameraRotation.ToEuler().Y, 0);
}
