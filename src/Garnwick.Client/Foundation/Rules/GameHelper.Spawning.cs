using Garnwick.Client.Foundation.Cameras;

namespace Garnwick.Client.Foundation.Rules;

public static partial class GameHelper
{
    private const int AttemptsAhead = 15;
    private const int AttemptsAvoiding = 79;
    private const int LastAttempt = 80;
    private const float AheadDegrees = 40;
    private const float LeastDistance = 20;
    private const float MostDistance = 35;
    private const float DistancePerAttempt = 0.5f;
    private const float ObjectSpacing = 10;
    private const float WallClearance = 2;

    /// <summary>
    /// A spot for a campfire or an ore just out of sight of <paramref name="target"/>, at first in the direction in which the player is
    /// heading. The last two attempts drop their conditions, so that the search always ends.
    /// </summary>
    /// <param name="listOverLap">Objects to keep away from.</param>
    /// <param name="target">Where the player is.</param>
    /// <param name="stick">The touch pad's direction.</param>
    /// <param name="isSpawnArea">Whether animals spawn at a point of the map.</param>
    public static Vector3 GetMapObjectSpawnPosition(
        IReadOnlyCollection<SceneObject?>? listOverLap, Vector3 target, Vector2 stick, Func<Vector3, bool> isSpawnArea)
    {
        var heading = CameraController.Instance?.TransformDirectionFromCamera(stick) ?? Vector3.Zero;
        for (var attempt = 0; ; attempt++)
        {
            var direction = attempt < AttemptsAhead && heading != Vector3.Zero
                ? Rotations.Yaw(Dice.Range(-AheadDegrees, AheadDegrees)).Rotate(heading)
                : Dice.OnUnitCircle().ToWorld();
            var spot = target + (direction * ((DistancePerAttempt * (attempt + 1)) + Dice.Range(LeastDistance, MostDistance)));
            if (attempt == LastAttempt || ((attempt >= AttemptsAvoiding || IsFree(spot)) && isSpawnArea(spot)))
                return spot;
        }

        bool IsFree(Vector3 spot) =>
            listOverLap?.Any(placed => placed.IsAlive() && Vector3.Distance(placed.Position, spot) < ObjectSpacing) != true
            && !Physics.CheckCircle(spot, WallClearance, Layer.Named("CollisionMapObject"));
    }
}
