/*
 * Moves an animal along with its owner, one movement at a time. MovementFollowOwner notes whether
 * the owner is walking, leaves busy animals alone, and shifts the others by the owner's step. A
 * FollowFirst animal must first pass IsReadyToFollow, which holds it back briefly. IsCalledAlong
 * reads isFollowing between calls, to end chases and pause decisions.
 */
using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

public sealed partial class AnimalBehaviour
{
    private const float LostDistance = 30;

    // Its owner's last movement had power: it stays so until the owner's next movement says otherwise.
    private bool isFollowing;
    private float followDelayTimer;
    private float followDelayTime = 0.5f;

    /// <summary>Its druid is walking.</summary>
    private bool IsCalledAlong => BehaviourType == AnimalBehaviourType.FollowFirst && isFollowing;

    public void SetFollowDelayTime(float seconds) => followDelayTime = seconds;

    public override void MovementFollowOwner(MovementValue movement)
    {
        if (OwnerUnit is not { } owner || IsHeld)
            return;

        isFollowing = movement.power > 0;
        var followsFirst = BehaviourType == AnimalBehaviourType.FollowFirst;
        var isFree = UnitBaseView.State switch
        {
            UnitState.Idle or UnitState.Move or UnitState.AttackRush => true,
            UnitState.Attack or UnitState.ChaseTarget => followsFirst,
            _ => false,
        };
        if (!isFree || (followsFirst && !IsReadyToFollow(owner, movement)))
            return;

        idleTotalTime = 0;
        if (movement.moveAmount == Vector3.Zero)
            return;

        var toGoal = owner.Position + movement.moveAmount - Position;
        // The veer grows with the angle between the owner's heading and the way to its next place:
        // 90 gives between 0.3 and 0.9.
        var veer = Maths.Angle(movement.moveDir with { Z = 0 }, toGoal with { Z = 0 }) / Dice.Range(100, 300);
        var way = Rotations.Yaw(veer).Rotate(toGoal.Normalized()).Normalized();
        Position += way * movement.moveAmount.Length() * UnitBaseView.MoveSpeedFactor;
    }

    private bool IsReadyToFollow(UnitBaseBehaviour owner, MovementValue movement)
    {
        if (movement.power <= 0)
            followDelayTimer = 0;

        // Comes before the delay, so an animal left too far behind is brought back even while it
        // waits.
        if (Position.IsBeyond(LostDistance, owner.Position))
        {
            var behind = Rotations.Yaw(Dice.Range(-10f, 10f)).Rotate(-movement.moveDir);
            JumpTo(UnitSpace.Beside(owner.Position, behind * Dice.Range(0.8f, 1.5f)));
        }

        if (followDelayTimer < followDelayTime)
        {
            followDelayTimer += Time.FixedDelta;
            return false;
        }

        // With a delay of 0 a standing owner gets here too, and the target is then kept.
        if (isFollowing)
            DropTarget();
        return true;
    }
}
