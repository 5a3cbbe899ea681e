using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Core.Randomness;
using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

/// <summary>
/// An animal's mind: five times a second it picks a target, and goes for it or back to its druid. Without an owner it roams.
/// </summary>
public sealed partial class AnimalBehaviour : UnitBaseBehaviour
{
    private const float DecisionSeconds = 0.2f;
    private const float StrayDistance = 8;
    private const float StraySeconds = 1;

    private readonly AnimalRoamBehaviour roamBehaviour = new();
    private float idleTotalTime;

    // What the decision under way found as it looked; with none, it goes for the target it has by then.
    private UnitBaseView? seen;
    private Decisions? decisions;

    public enum AnimalBehaviourType
    {
        /// <summary>A pack member finishes its fight before it follows its leader.</summary>
        ChaseFirst = 0,

        /// <summary>A druid's animal drops everything when its druid walks on.</summary>
        FollowFirst = 1,
    }

    public AnimalView GetAnimalView => (AnimalView)UnitBaseView;

    public AnimalBehaviourType BehaviourType =>
        OwnerUnit is AnimalBehaviour ? AnimalBehaviourType.ChaseFirst : AnimalBehaviourType.FollowFirst;

    public AnimalRoamBehaviour.RoamType RoamType => roamBehaviour.Type;

    private static bool IsGamePause => GameManager.Instance?.IsGamePause == true;

    private bool IsWithDruid => OwnerUnit is DruidBehaviour;

    public void SetRoamBehaviour(AnimalRoamBehaviour.RoamType roamType) => roamBehaviour.Init(this, roamType);

    [RealTimeRPC]
    public void SetRoamMoveData(float posX, float posZ, float restTime) =>
        roamBehaviour.SetRoamMoveData(new Vector3(posX, 0, posZ), restTime);

    public override void OnResurrection()
    {
        if (GetAnimalView.IsHero)
            ResetPositionArrroundOwner();
        base.OnResurrection();
        OwnerUnit?.AddFollowUnit(this);
    }

    public void ResetPositionArrroundOwner()
    {
        if (OwnerUnit is { } owner)
            JumpTo(UnitSpace.Beside(owner.Position, new Vector3(Aside(), 0, Aside())));

        static float Aside() => Well512.Next(80, 150) / 100f * (Well512.Next(0, 100) < 50 ? -1 : 1);
    }

    internal override void StopActing()
    {
        (buttTarget, seen) = (null, null);
        base.StopActing();
        DropTarget();
        forceTarget = null;
        UnitBaseView.AttackRustHelper?.RustEnd();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnSetOwnerEvent += SetOwnerEvent;
        UnitBaseView.onDeadAction += () => GameSoundManager.Instance.PlayAnimalSound(GetAnimalView.AnimalId);
    }

    protected override void OnEnable()
    {
        (nearTarget, forceTarget, buttTarget, isFirstSound, isFollowing) = (null, null, null, false, false);
        Object.LocalScale = Vector3.One;
        roamBehaviour.Reset();
        base.OnEnable();
    }

    protected override void OnFixedUpdate()
    {
        if (OwnerUnit is null && UnitBaseView.State is UnitState.Idle or UnitState.Move
            && GetAnimalView.AnimalId != AnimalView.NoAnimal && GetNearTarget() is null && !IsGamePause)
        {
            roamBehaviour.UpdateMove(Time.FixedDelta);
        }
    }

    protected override IEnumerator<Wait> Behaviour() => new Decisions(this);

    protected override IEnumerator<Wait> RepeatableBehaviour() => (decisions ??= new Decisions(this)).Rewind();

    /// <summary>Looks for a target; a stray with none sets off back to its druid.</summary>
    /// <returns>The walk back, which the decision waits out before it goes on with its target.</returns>
    private Routine? LookAndStray()
    {
        seen = GetNearTarget();
        // A target that has come over to its side (tamed meanwhile) is no target: struck at, it would be a blow at a friend.
        if (seen is not null && TargetManager.Instance?.IsTeamUnit(UnitBaseView, seen) == true)
            seen = null;
        if (seen is null || seen.State == UnitState.Dead)
            LookAround();

        idleTotalTime += Time.FixedDelta + DecisionSeconds;
        if (IsPlaying(returning) || idleTotalTime <= StraySeconds || nearTarget is not null
            || OwnerUnit is not DruidBehaviour druid || !Position.IsBeyond(StrayDistance, druid.Position))
        {
            return null;
        }

        idleTotalTime = 0;
        return ReturnToDruid();
    }

    /// <returns>What the animal is busy with before it decides again.</returns>
    /// <param name="isGone">Its target lies dead or was put away: it looks again on the next frame.</param>
    private Wait? GoForTarget(out bool isGone)
    {
        isGone = false;
        var target = seen ?? nearTarget;
        seen = null;
        if (target is null)
            return null;
        if (target.State == UnitState.Dead || !target.Object.IsActive)
        {
            isGone = true;
            return null;
        }

        // A nearer enemy is only noted, for the next decision: this one is still the one gone for.
        if (TargetFinder?.GetNearUnitBase() is { } nearer)
            ChangeTarget(nearer);
        if (!UnitBaseView.CanReach(target))
            return StartChase(target);
        if (UnitBaseView.State is UnitState.AttackSkill or UnitState.AttackRush)
            return null;
        if (IsUsingSkill || IsRushOrdered)
        {
            UnitBaseView.ChangeState(UnitState.Idle, isForce: true);
            return null;
        }

        return Wait.For(AttackCoroutine(target));
    }

    private void SetOwnerEvent(UnitBaseBehaviour? owner)
    {
        // A walk it was following is its old owner's: a new leader of its pack has no owner to say that the walk is over.
        isFollowing = false;
        if (owner is DruidBehaviour && owner.Object.GetInChildren<AnimalSizeHelper>() is { } size)
            Object.LocalScale = size.AniamlSize;
    }

    private void JumpTo(Vector3 place) => Position = place;
}
