namespace Garnwick.Client.World.Billboards;

/// <summary>Lays its object flat on the ground with its top towards the camera's heading: once, when it starts, or every frame.</summary>
public sealed class BillboardHorizontal : Component
{
    private bool isFollowing;

    /// <summary>Turns every frame instead of once. A change takes effect when the billboard is next enabled.</summary>
    public bool IsUpdate { get; set; }

    protected override void OnEnable() => isFollowing = IsUpdate;

    protected override void OnStart() => Turn();

    protected override void OnUpdate()
    {
        if (isFollowing)
            Turn();
    }

    private void Turn() => Object.Rotation = Rotations.Euler(90, Billboard.CameraRotation.ToEuler().Y, 0);
}
