namespace Garnwick.Client.DevAids;

/// <summary>Walks to a destination. The test's ground is open, so the way is a straight line.</summary>
public sealed class NavigationAgent : Component
{
    private const float Speed = 3.5f;

    public Vector3? Destination { get; set; }

    protected override void OnUpdate()
    {
        if (Destination - Position is { } way)
            Position += way.Normalized() * MathF.Min(way.Length(), Speed * Time.Delta);
    }
}

/// <summary>Now and then asks where to go, and goes there.</summary>
public sealed class TestAI : Component
{
    private float waitLeft;

    public Func<Vector3>? onRefreshTarget { get; set; }

    protected override void OnStart() => waitLeft = Dice.Range(1f, 5f);

    protected override void OnFixedUpdate()
    {
        waitLeft -= Time.Delta;
        if (waitLeft >= 0)
            return;

        waitLeft = Dice.Range(4f, 40f);
        Object.Require<NavigationAgent>().Destination = onRefreshTarget?.Invoke();
    }
}

/// <summary>Goes where the ground is clicked, with the camera trailing behind.</summary>
public sealed class TestPlayer : Component
{
    private const float FollowRate = 3;

    public float distance { get; init; } = 36;

    /// <summary>The camera's pitch in degrees.</summary>
    public float angle { get; init; } = 45;

    protected override void OnStart()
    {
        if (Camera.Main is not { } camera)
            return;

        camera.Object.EulerAngles = new Vector3(angle, 0, 0);
        camera.Position = RestOf(camera);
    }

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        camera.Position = Vector3.Lerp(camera.Position, RestOf(camera), MathF.Min(FollowRate * Time.Delta, 1));
        if (Pointer.Pressed)
            Object.Require<NavigationAgent>().Destination = camera.ViewportToGround(Pointer.Position / Overlay.Area.Size);
    }

    private Vector3 RestOf(Camera camera) => Position - (camera.Object.Forward * distance);
}
