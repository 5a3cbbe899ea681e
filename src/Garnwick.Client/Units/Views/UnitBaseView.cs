using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.Units;

/// <summary>A unit's look and its identity in the room. It holds what the room last reported; <see cref="Behaviour"/> decides.</summary>
public partial class UnitBaseView : RealTimeBehaviour
{
    private readonly UnitEffects effects;
    private readonly UnitBuffEffects buffEffects;

    /// <summary>The sight and reach lists that it has entered, kept by <see cref="TargetManager"/>; some it may have left since.</summary>
    internal readonly HashSet<List<UnitBaseView>> TargetLists = [];

    public UnitBaseView(Rig model)
    {
        Model = model;
        effects = new UnitEffects(this);
        buffEffects = new UnitBuffEffects(this);
    }

    public event Action? onDeadAction;

    /// <summary>Health, its maximum or the shield changed.</summary>
    public event Action? onValueChangedHealth;

    public enum UnitState
    {
        Idle = 0,
        Attack = 1,
        AttackSkill = 2,
        AttackRush = 3,
        Move = 4,
        Dead = 5,
        ChaseTarget = 6,

        /// <summary>Fallen, but about to get up again.</summary>
        Resurrection = 7,
    }

    /// <summary>Holds the model, turned to the camera and mirrored with the facing.</summary>
    public required SceneObject Pivot { get; init; }

    public required SpriteRenderer FocusRing { get; init; }

    public Rig Model { get; private protected set; }

    public Animator Animator => Model.Animator;

    public UnitBaseBehaviour Behaviour => field ??= Object.Require<UnitBaseBehaviour>();

    public SkillAttackHelper? SkillAttackHelper { get; private set; }

    public AttackRustHelper? AttackRustHelper { get; private set; }

    public AnimalView? GetAnimalView => this as AnimalView;

    public int RvId => realtimeView.RvId;

    public bool IsMine => realtimeView.IsMine;

    public UnitState State { get; private set; }

    /// <summary>Dead or reviving: it neither moves nor fights.</summary>
    public bool IsDown => State is UnitState.Dead or UnitState.Resurrection;

    public UnitLayerType TeamFlag { get; private set; }

    /// <summary>A druid or one of a druid's animals.</summary>
    public bool IsOnPlayerSide => this is DruidView || Behaviour.OwnerUnit is DruidBehaviour;

    public int HealthCurrent { get; protected set; }

    public int HealthMax { get; protected set; }

    public int Shield { get; private set; }

    public float HealthRatio => HealthMax > 0 ? (float)HealthCurrent / HealthMax : 0;

    public int AnimalSize { get; private set; } = -1;

    public float Radius => Behaviour.Collider.Radius;

    public bool IsIgnoreTargetFinder { get; private set; }

    /// <summary>Whether its behaviour has the berserker's attribute, kept here for the sights that weigh every unit they hold.</summary>
    public bool IsBerserker { get; internal set; }

    public float MoveSpeedFactor { get; private set; } = 1;

    public float AttackRangeFactor { get; private set; } = 1;

    public float AttackSpeedFactor { get; private set; } = 1;

    private protected UnitTint Tint => field ??= Object.Require<UnitTint>();

    public virtual float GetMoveSpeed() => 5 * MoveSpeedFactor;

    public virtual float GetAttackCoolTime() => 0.7f;

    public virtual float GetNonSqrAttackRange() => 2.5f;

    public virtual float GetSqrAttackRange() => GetNonSqrAttackRange() * GetNonSqrAttackRange();

    public virtual float GetAnimAttackSyncNormalizeTime() => 0.72f;

    public virtual float GetAnimSkillSyncNormalizeTime() => 0.72f;

    public int GetCharacterId() => GetAnimalView?.AnimalId ?? GameStaticUtil.DruidId;

    public bool CanReach(UnitBaseView target) => Position.IsWithin(target.Radius + GetNonSqrAttackRange(), target.Position);

    public void SetAnimalSize(int size) => AnimalSize = size;

    public void SetIgnoreTargetFinder(bool isIgnore) => IsIgnoreTargetFinder = isIgnore;

    public void SetColor(Color color) => Tint.SetColor(color);

    public void SetActiveFocus(bool active, Color color = default)
    {
        FocusRing.Object.SetActive(active);
        if (active)
            FocusRing.Color = color;
    }

    public virtual void SetLayerType(UnitLayerType layerType)
    {
        TeamFlag = layerType;
        Behaviour.SetLayerType(layerType);
    }

    public virtual void UpdateAttribute(UnitBaseBehaviour behaviour) => Animator.Speed = behaviour.IsHeld ? 0 : 1;

    /// <summary>
    /// Even a forced change leaves a fallen unit down. An unforced one never interrupts an action for standing or walking.
    /// </summary>
    public void ChangeState(UnitState changeState, bool isForce = false)
    {
        if (isForce ? !IsDown : changeState is not (UnitState.Idle or UnitState.Move) || State is UnitState.Idle or UnitState.Move)
            State = changeState;
    }

    protected override void OnCreate()
    {
        SkillAttackHelper = Object.GetInChildren<SkillAttackHelper>();
        AttackRustHelper = Object.GetInChildren<AttackRustHelper>();
        RefreshViewObjects();
    }

    // A unit from the pool must bring nothing of its last life.
    protected override void OnEnable()
    {
        (HealthCurrent, Shield) = (HealthMax, 0);
        MoveSpeedFactor = AttackRangeFactor = AttackSpeedFactor = 1;
        IsIgnoreTargetFinder = IsDisappearing = false;
        SetActiveFocus(false);
        ForgetMotion();
        SetResurrection();
    }

    protected override void OnDisable()
    {
        buffEffects.Forget();
        TargetManager.Instance?.Forget(this);
        if (RealTimeInfo.IS_IN_ROOM && UnitManager.Instance?.GetUnitBaseView(RvId) == this)
            UnitManager.Instance.RemoveDicUnit(RvId);
    }
}
