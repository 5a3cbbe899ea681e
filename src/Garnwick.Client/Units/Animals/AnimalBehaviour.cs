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
        if (buttTarget is not null)
            EndRush();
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
        if (OwnerUnit is null && UnitBaseView is { State: UnitState.Idle or UnitState.Move, IsDisappearing: false }
            && GetAnimalView.AnimalId != AnimalView.NoAnimal && GetNearTarget() is null && !IsGamePause)
        {
            roamBehaviour.UpdateMove(Time.FixedDelta);
        }
    }

    protected override IEnumerator<Wait> Behaviour() => new Decisions(this);

    protected override IEnumerator<Wait> RepeatableBehaviour() => (decisions ??= new Decisions(this)).Rewind();

    /// <returns>What the animal is busy with before it decides again.</returns>
    private Wait? Decide()
    {
        if (ChooseTarget() is not { } target)
        {
            var hasStrayed = OwnerUnit is DruidBehaviour druid && !Position.IsWithin(StrayDistance, druid.Position);
            if (!hasStrayed || IsPlaying(returning) || idleTotalTime <= StraySeconds)
                return null;

            idleTotalTime = 0;
            return ReturnToDruid();
        }

        if (!UnitBaseView.CanReach(target))
            return StartChase(target);
        return CanAttack ? Wait.For(AttackCoroutine(target)) : default(Wait?);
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
