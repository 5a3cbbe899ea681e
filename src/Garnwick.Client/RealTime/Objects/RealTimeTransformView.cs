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
    private bool isMoving;
    private bool isTurning;

    /// <summary>Something is marked to go out in the next frame.</summary>
    public bool IsChangeTrans => IsChangePos || IsChangeRot;
    public bool IsChangePos { get; private set; }
    public bool IsChangeRot { get; private set; }

    public bool SynchronizePosition { get; set; } = true;
    public bool SynchronizeRotation { get; set; } = true;

    /// <summary>The master drives the object, whoever owns it.</summary>
    public bool isSynchronizeFromMaster { get; set; }

    internal void Init() => isMoving = isTurning = false;

    internal void OnGameObjectSync(GameObject change)
    {
        if (change.Position is { } position)
            (knownPosition, sinceReceived, isMoving) = (position.ToVector(), 0, true);

        if (change.Rotation is { } rotation)
        {
            (knownRotation, isTurning) = (rotation.ToQuaternion(), true);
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

        if (isMoving)
            isMoving = Following.Step(Object, knownPosition, from: Position, share: sinceReceived += Time.Delta);
        if (isTurning)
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
            (knownPosition, IsChangePos) = (Position, true);
        if (SynchronizeRotation && Quaternion.Dot(Object.Rotation, knownRotation) <= SameRotation)
            (knownRotation, IsChangeRot) = (Object.Rotation, true);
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
        (IsChangePos, IsChangeRot) = (false, false);
        RealTimeNetwork.SendMsg(SystemPacketId.C_G_GAME_OBJECT_SYNC, new C_G_GameObject_Sync { Transfrom = change });
    }

    private void Turn()
    {
        var left = DegreesBetween(Object.Rotation, knownRotation);
        isTurning = left > 0;
        if (isTurning)
            Object.Rotation = Quaternion.Slerp(Object.Rotation, knownRotation, Math.Min(1, degreesPerFrame / left));
    }
}
