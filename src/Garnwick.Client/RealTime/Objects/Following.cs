namespace Garnwick.Client.RealTime;

/// <summary>How the copy of another client's object moves to where it was last reported.</summary>
internal static class Following
{
    public const float SameSpotSquared = 1e-10f;

    private const float Arrived = 0.0001f;
    private const float TooFarToEase = 10;

    /// <returns>False once the object has arrived.</returns>
    public static bool Step(SceneObject follower, Vector3 target, Vector3 from, float share)
    {
        var distance = Vector3.Distance(follower.Position, target);
        if (distance <= Arrived)
            return false;

        follower.Position = distance > TooFarToEase || !(share < 1) ? target : Vector3.Lerp(from, target, share);
        return true;
    }
}
