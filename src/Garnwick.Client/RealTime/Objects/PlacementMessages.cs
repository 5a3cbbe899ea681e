/*
 * Converts positions and rotations between the engine's types and the room protocol's messages,
 * number by number; a missing position reads as the zero vector, whereas a rotation has to be
 * present.
 */
using Garnwick.Protocol.Rooms;

namespace Garnwick.Client.RealTime;

/// <summary>Positions and rotations as they travel.</summary>
internal static class PlacementMessages
{
    public static Position ToMessage(this Vector3 point) => new() { X = point.X, Y = point.Y, Z = point.Z };

    public static Rotation ToMessage(this Quaternion turn) => new() { X = turn.X, Y = turn.Y, Z = turn.Z, W = turn.W };

    public static Vector3 ToVector(this Position? point) => point is null ? default : new(point.X, point.Y, point.Z);

    public static Quaternion ToQuaternion(this Rotation turn) => new(turn.X, turn.Y, turn.Z, turn.W);
}
