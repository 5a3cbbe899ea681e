using Garnwick.Protocol.Rooms;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>
/// Sends the object's position and rotation when this client drives it, and eases towards what is sent when another does.
/// </summary>
public sealed class RealTimeTransformView : RealTimeBehaviour
{
    private const float SamplePeriod = 0.1f;
    private const float SquaredMoveInThousandths = 1000;
    private const float SameRotation = 0.999999f;
    private const float TurnPerFrame = 0.2f;

    private Vector3 knownPosition;
    private Quaternion knownRotation;
    private double nextSampleAt;
    private float sinceReceived;
    private float degreesPerFrame;

    /// <summary>Something is marked to go out in the next frame.</summary>
    public bool IsChangeTrans { get; private set; }

    /// <summary>Where this client drives the object, its position is marked to go out; elsewhere the copy is still on its way.</summary>
    public bool IsChangePos { get; private set; }

    /// <summary>The same for the rotation: marked to go out, or still turning towards the one received.</summary>
    public bool IsChangeRot { get; private set; }

    public bool SynchronizePosition { get; set; } = true;
    public bool SynchronizeRotation { get; set; } = true;

    /// <summary>The master drives the object, whoever owns it.</summary>
    public bool isSynchronizeFromMaster { get; set; }

    internal void Init() => IsChangeTrans = IsChangePos = IsChangeRot = false;

    internal void OnGameObjectSync(GameObject change)
    {
        if (change.Position is { } position)
            (knownPosition, sinceReceived, IsChangePos) = (position.ToVector(), 0, true);

        if (change.Rotation is { } rotation)
        {
            (knownRotation, IsChangeRot) = (rotation.ToQuaternion(), true);
            degreesPerFrame = DegreesBetween(Object.Rotation, knownRotation) * TurnPerFrame;
        }
    }

    protected override void OnUpdate()
    {
        if (!RealTimeNetwork.IsInRoom)
            return;

        if (isSynchronizeFromMaster ? RealTimeNetwork.IsMasterClient : realtimeView.IsDrivenHere)
        {
            // What one frame marks goes out in the next.
            SendMarked();
            Mark();
            return;
        }

        if (IsChangePos)
            IsChangePos = Following.Step(Object, knownPosition, from: Position, share: sinceReceived += Time.Delta);
        if (IsChangeRot)
            Turn();
    }

    private static float DegreesBetween(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(a, b)) is var dot && dot > SameRotation ? 0 : 2 * MathF.Acos(dot) * Maths.ToDegrees;

    private void Mark()
    {
        var isTakenOver = realtimeView.IsOutOwner && !isSynchronizeFromMaster;
        if (Time.Now < nextSampleAt || !(isTakenOver || RealTimeEventManager.HasCompany))
            return;

        nextSampleAt = Time.Now + SamplePeriod;
        if (SynchronizePosition && HasMoved(Vector3.DistanceSquared(Position, knownPosition), isTakenOver))
            (knownPosition, IsChangePos, IsChangeTrans) = (Position, true, true);
        if (SynchronizeRotation && Quaternion.Dot(Object.Rotation, knownRotation) <= SameRotation)
            (knownRotation, IsChangeRot, IsChangeTrans) = (Object.Rotation, true, true);
    }

    // The master minds a departed owner's object to the engine's own precision, and in a room of its own too.
    private static bool HasMoved(float squared, bool isTakenOver) =>
        isTakenOver ? squared >= Following.SameSpotSquared : MathF.Truncate(squared * SquaredMoveInThousandths) > 0;

    private void SendMarked()
    {
        if (!IsChangeTrans)
            return;

        var change = new GameObject
        {
            RvId = realtimeView.RvId,
            Position = IsChangePos ? knownPosition.ToMessage() : null,
            Rotation = IsChangeRot ? knownRotation.ToMessage() : null,
        };
        (IsChangePos, IsChangeRot, IsChangeTrans) = (false, false, false);
        RealTimeNetwork.SendMsg(SystemPacketId.C_G_GAME_OBJECT_SYNC, new C_G_GameObject_Sync { Transfrom = change });
    }

    private void Turn()
    {
        var left = DegreesBetween(Object.Rotation, knownRotation);
        IsChangeRot = left > 0;
        if (IsChangeRot)
            Object.Rotation = Quaternion.Slerp(Object.Rotation, knownRotation, Math.Min(1, degreesPerFrame / left));
    }
}
