using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.World;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>Walks the druid along a route with the stick, sidestepping what the map does not show.</summary>
public sealed class Legs(Player p)
{
    public const int FramesBetweenLooks = 6;

    private const int FramesBetweenProgressChecks = 30;
    private const float LookAhead = 6;
    private const float LeastProgress = 0.5f;
    private const float SidestepDegrees = 70;

    private (int Frame, Vector2 Place, float Sidestep) progress;

    public static RouteFinder Routes => RouteFinder.Of(MapManager.Instance.Map!);

    /// <summary>Walks until the druid is there, the time is up, something is in front of the game or there is a reason to stop.</summary>
    /// <returns>Whether it is there.</returns>
    public bool WalkTo(Vector3 place, float closeEnough, float seconds, Func<bool>? stop = null)
    {
        var (goal, frame, world) = (place.OnGround(), 0, Scenes.CurrentName);
        var way = Routes.Find(Here(), goal, closeEnough - 0.3f);
        var aim = goal;
        p.Look();
        p.Steer(Push, IsOver, seconds + (float)p.LookEvery.TotalSeconds + 1);
        return Scenes.CurrentName == world && IsThere();

        bool IsThere() => Vector2.Distance(Here(), goal) <= closeEnough;

        // One who looks only now and then lets go of the stick at a look, or where it was aimed.
        bool IsOver() => Scenes.CurrentName != world || IsThere() || (p.LookEvery > TimeSpan.Zero
            ? frame > 0 && p.Glances() && (IsTimeUp() || IsReason())
            : IsTimeUp() || (frame % FramesBetweenLooks == 0 && frame > 0 && IsReason()));

        bool IsTimeUp() => frame >= seconds * HeadlessGame.FramesPerSecond;

        bool IsReason() => Interruptions.IsAnyDue || stop?.Invoke() == true;

        Vector2 Push()
        {
            if (frame++ % FramesBetweenLooks == 0)
                aim = NextAim(way, aim, frame == 1) ?? goal;
            return Rotations.Yaw(Sidestep() - CameraRig.Yaw).Rotate((aim - Here()).ToWorld()).OnGround().Normalized();
        }
    }

    private static Vector2 Here() => Sight.Here.OnGround();

    private static Vector2? NextAim(Stack<Vector2> way, Vector2 aim, bool isFirst)
    {
        if (way.Count == 0)
            return isFirst || Vector2.Distance(Here(), aim) < 0.7f ? null : aim;
        if (isFirst || Vector2.Distance(Here(), aim) < 0.7f)
            aim = way.Pop();
        while (way.TryPeek(out var next) && Vector2.Distance(Here(), next) < LookAhead && Routes.IsStraightWalk(Here(), next))
            aim = way.Pop();
        return aim;
    }

    private float Sidestep()
    {
        if (++progress.Frame % FramesBetweenProgressChecks == 0)
        {
            var isStuck = Vector2.Distance(progress.Place, Here()) < LeastProgress;
            progress = (progress.Frame, Here(), isStuck ? progress.Sidestep + SidestepDegrees : 0);
        }

        return progress.Sidestep;
    }
}
