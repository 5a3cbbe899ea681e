/*
 * AnimalBehaviour calls UpdateMove from its fixed step while the animal has no owner and no
 * target. Each call lets the rest run out, then steps towards the current spot, and on arrival the
 * master client draws the next one. That spot and its rest go out by RPC and reach the other
 * clients through SetRoamMoveData; until then they stand where they arrived. Init must come first,
 * and after Reset nothing moves until Init is called again.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Core.Randomness;
using Garnwick.Transport.Definitions;

namespace Garnwick.Client.Units;

/// <summary>
/// Walks an ownerless animal, and its pack behind it, from spot to spot. The master client picks the spots and tells the others.
/// </summary>
public sealed class AnimalRoamBehaviour
{
    private const float ArrivalDistance = 2;
    private const float WallClearance = 2;
    private const float TurnRate = 1.5f;

    private UnitBaseBehaviour? unit;
    private Vector3 targetPosition;
    private Vector3 prevMoveDir;
    private float restTime;
    private float restTimer;

    public enum RoamType
    {
        None = 0,
        ConstantlyMove = 1,

        /// <summary>Rests at each spot.</summary>
        LittleByLittleMove = 2,
        RandomEnd = 3,
        ChaseOnlyPlayer = 4,
    }

    public RoamType Type { get; private set; }

    public bool IsInit => unit is not null;

    public void Init(UnitBaseBehaviour roamer, RoamType roamType)
    {
        (unit, Type) = (roamer, roamType);
        // With its own position as the spot, the animal counts as arrived, so a client that isn't
        // master waits for the first spot it is sent.
        SetRoamMoveData(roamer.Position, 0);
        ResetSpawnPosition();
    }

    public void Reset() => (unit, Type, prevMoveDir) = (null, RoamType.None, Vector3.Zero);

    public void ResetSpawnPosition()
    {
        if (unit is not null && RealTimeNetwork.IsMasterClient)
            MakeNewTargetPosition(unit);
    }

    /// <summary>
    /// The timer restarts with the new spot, so the rest is taken before the walk to it, not after.
    /// </summary>
    public void SetRoamMoveData(Vector3 targetPos, float rest) => (targetPosition, restTime, restTimer) = (targetPos, rest, 0);

    public void UpdateMove(float deltaTime)
    {
        restTimer += deltaTime;
        if (unit is null || Type == RoamType.None || restTimer < restTime)
            return;

        if (unit.Position.IsWithin(ArrivalDistance, targetPosition))
        {
            if (!RealTimeNetwork.IsMasterClient)
                return;

            (restTime, restTimer) = (Type == RoamType.LittleByLittleMove ? Well512.Next(200, 250) / 100f : 0, 0);
            // The new rest must be set by now, since this call sends it along with the spot.
            MakeNewTargetPosition(unit);
            if (restTime > 0)
                return;
        }

        // At a step of 0.02 s this closes 3% of the remaining turn, so the animal walks a curve
        // instead of snapping round.
        prevMoveDir = Turn(prevMoveDir, (targetPosition - unit.Position).Normalized(), deltaTime * TurnRate);
        unit.Step(prevMoveDir, unit.UnitBaseView.GetMoveSpeed(), isMoveFollowerToo: true);
    }

    /// <summary>A share of the way from one ground vector to another, in angle and in length.</summary>
    private static Vector3 Turn(Vector3 from, Vector3 to, float share)
    {
        if (from == Vector3.Zero || to == Vector3.Zero)
            return Vector3.Lerp(from, to, share);

        // Takes the short way round: from 350 to 10 degrees the sum gives 20, not -340.
        var angle = Maths.Repeat(Rotations.YawOf(to) - Rotations.YawOf(from) + 180, 360) - 180;
        return Rotations.Yaw(angle * share).Rotate(from.Normalized()) * float.Lerp(from.Length(), to.Length(), share);
    }

    private void MakeNewTargetPosition(UnitBaseBehaviour roamer)
    {
        // The player's place is read only when a spot is drawn, so the animal walks to where the
        // player was then.
        targetPosition = Type == RoamType.ChaseOnlyPlayer
            ? GameManager.Instance?.Player?.Position ?? roamer.Position
            : Wander(roamer.Position);
        roamer.UnitBaseView.realtimeView.RPC(
            nameof(AnimalBehaviour.SetRoamMoveData), RTDefine.RpcTarget.Others, targetPosition.X, targetPosition.Z, restTime);
    }

    private Vector3 Wander(Vector3 from)
    {
        var direction = Rotations.Yaw(Well512.Next(0, 360)).Rotate(Vector3.UnitZ);
        var range = Type is RoamType.ConstantlyMove or RoamType.LittleByLittleMove ? Well512.Next(500, 1000) / 100f : 0;
        // The ray reaches one unit past the walk, to catch a wall just behind its end. A wall 7
        // units off gives a spot at 5; one closer than 2 gives a spot behind the animal, away from
        // the wall.
        var spot = Physics.Raycast(from, direction, range + 1, MapLayers.Obstacles) is { } wall
            ? wall.Point - (direction * WallClearance)
            : from + (direction * range);
        if (prevMoveDir == Vector3.Zero)
            prevMoveDir = (spot - from).Normalized();
        return spot;
    }
}
