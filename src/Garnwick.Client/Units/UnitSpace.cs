using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.World;

namespace Garnwick.Client.Units;

/// <summary>Directions as the camera sees them, and places for units beside one another.</summary>
public static class UnitSpace
{
    private const float RankSpacing = 0.9f;
    private const float WallClearance = 0.5f;

    private static readonly Quaternion UndoCameraYaw = Rotations.Yaw(-CameraRig.Yaw);

    /// <summary>Turns a flat figure or effect towards the camera.</summary>
    public static Quaternion FacingCamera { get; } = Rotations.Euler(CameraRig.Pitch, CameraRig.Yaw, 0);

    /// <summary>From a figure's feet to its head.</summary>
    public static Vector3 FigureUp { get; } = FacingCamera.Rotate(Vector3.UnitY);

    /// <summary>A ground direction with x to the right of the screen and z up it.</summary>
    public static Vector3 AsSeen(Vector3 direction) => UndoCameraYaw.Rotate(direction);

    /// <summary>The place of a group's member in two ranks beside its leader.</summary>
    public static Vector3 InRanks(Vector3 leader, int index) => Beside(leader, new Vector3(index / 2, 0, index % 2) * RankSpacing);

    /// <summary>Stops short of a wall, so that nobody is put down on its far side.</summary>
    public static Vector3 Beside(Vector3 origin, Vector3 offset)
    {
        var direction = offset.Normalized();
        return direction != Vector3.Zero
            && Physics.Raycast(origin, direction, offset.Length() + WallClearance, MapLayers.Obstacles) is { } hit
            ? origin + (direction * MathF.Max(0, hit.Distance - WallClearance))
            : origin + offset;
    }

    public static bool IsWithin(this Vector3 point, float distance, Vector3 of) => Vector3.DistanceSquared(point, of) < distance * distance;

    /// <summary>Farther than the distance: a point just at it is not beyond it.</summary>
    public static bool IsBeyond(this Vector3 point, float distance, Vector3 of) => Vector3.DistanceSquared(point, of) > distance * distance;

    public static bool IsOnScreen(Vector3 point) => CameraController.Instance?.GetViewportFromWorldPosition(point, out _) == true;
}
