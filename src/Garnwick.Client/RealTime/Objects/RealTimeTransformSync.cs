using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.RealTime;

/// <summary>
/// A lighter synchroniser for things that move on the ground: two numbers by remote call, and a straight line between them.
/// </summary>
public sealed class RealTimeTransformSync : RealTimeBehaviour
{
    private float untilSend;
    private Vector3 sentPosition;
    private Vector3 from;
    private Vector3 target;
    private bool isMoving;
    private float sinceReceived;
    private double receivedAt;
    private float stepTime;

    public int syncCountPerSeconds { get; set; } = 10;
    public bool isSyncPosition { get; set; }

    /// <summary>Each step is covered in the time that passed since the one before.</summary>
    [RealTimeRPC]
    public void SyncPosition(float positionX, float positionZ)
    {
        stepTime = (float)(Time.RealNow - receivedAt);
        if (stepTime <= 0)
            return;

        receivedAt = Time.RealNow;
        (from, target, sinceReceived, isMoving) = (Position, new Vector3(positionX, 0, positionZ), 0, true);
    }

    protected override void OnStart() => (receivedAt, untilSend) = (Time.RealNow, 1f / syncCountPerSeconds);

    protected override void OnLateUpdate()
    {
        if (isMoving && !realtimeView.IsMine)
            isMoving = Following.Step(Object, target, from, (sinceReceived += Time.Delta) / stepTime);
        else if (RealTimeEventManager.HasCompany && realtimeView.IsMine && (untilSend -= Time.Delta) <= 0)
            Send();
    }

    private void Send()
    {
        untilSend += 1f / syncCountPerSeconds;
        if (!isSyncPosition || Vector3.DistanceSquared(Position, sentPosition) < Following.SameSpotSquared)
            return;

        sentPosition = Position;
        realtimeView.RPC(nameof(SyncPosition), RpcTarget.Others, Position.X, Position.Z);
    }
}
