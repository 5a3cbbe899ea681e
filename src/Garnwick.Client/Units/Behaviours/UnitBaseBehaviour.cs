using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Foundation;
using Garnwick.Protocol;

namespace Garnwick.Client.Units;

/// <summary>What a unit does: its decision routine, its moves, its attributes, and its place among leaders and followers.</summary>
public partial class UnitBaseBehaviour : BaseSceneBehaviour
{
    public const string TriggerName = "UnitTrigger";

    private static readonly Color FrozenColor = new(0.5f, 0.5f, 0.5f);

    private readonly HashSet<UnitAttribute> setUnitAttribute = [];
    private Routine? deciding;
    private Routine? runsRepeatable;

    public UnitBaseView UnitBaseView => field ??= Object.Require<UnitBaseView>();

    public CircleCollider Collider => field ??= Object.Require<CircleCollider>();

    public Body Body => field ??= Object.Require<Body>();

    /// <summary>What the other side's finders see of it; a ghost has none.</summary>
    public CircleCollider? UnitTrigger => field ??= Object.Find(TriggerName)?.Get<CircleCollider>();

    public TargetFinder? TargetFinder => field ??= Object.GetInChildren<TargetFinder>(includeInactive: true);

    /// <summary>Frozen or stunned.</summary>
    public bool IsHeld { get; private set; }

    protected UnitBaseAttack UnitAttack { get; init; } = new();

    public bool IsHaveAttribute(UnitAttribute attribute) => setUnitAttribute.Contains(attribute);

    public void SetAttribute(UnitAttribute attribute)
    {
        if (setUnitAttribute.Add(attribute) && attribute == UnitAttribute.Freeze)
            UnitBaseView.SetColor(FrozenColor);
        AttributesChanged();
    }

    public void RemoveAttribute(UnitAttribute attribute)
    {
        if (setUnitAttribute.Remove(attribute) && attribute == UnitAttribute.Freeze)
            UnitBaseView.SetColor(Color.White);
        AttributesChanged();
    }

    public void RemoveAllAttribute()
    {
        setUnitAttribute.Clear();
        AttributesChanged();
    }

    /// <summary>Moves the finders and the trigger to a side's layer. Game code calls the view's method of this name.</summary>
    public void SetLayerType(UnitLayerType layerType)
    {
        Object.GetInChildren<SkillTargetFinder>()?.SetLayer(layerType);
        TargetFinder?.SetLayer(layerType);
        UnitTrigger?.Object.Layer = UnitLayers.Of(layerType);
    }

    public virtual void Movement(MovementValue movement, bool isMoveFollowerToo = true, bool isMoveUnit = true)
    {
        if (UnitBaseView.IsDown || IsHeld)
            return;

        if (isMoveUnit && movement.moveAmount != Vector3.Zero)
            Position += movement.moveAmount;
        for (var i = 0; isMoveFollowerToo && i < listFollowerUnits.Count; i++)
            listFollowerUnits[i].OrNull()?.MovementFollowOwner(movement);
    }

    /// <summary>One fixed step's way along a direction.</summary>
    public void Step(Vector3 direction, float speed, bool isMoveFollowerToo) =>
        Movement(new MovementValue(direction * speed * Time.FixedDelta, direction, 1), isMoveFollowerToo);

    public virtual void MovementFollowOwner(MovementValue movement)
    {
    }

    public virtual void SetTargetForce(UnitBaseView targetUnit, float timer)
    {
    }

    public virtual void OnResurrection() => SetResurrection();

    public void SetResurrection()
    {
        Collider.IsTrigger = false;
        UnitBaseView.SetResurrection();
        AttributesChanged();
        deciding?.Stop();
        StartDeciding();
    }

    /// <summary>Ends the decision routine and all that it has set going, and tells nobody.</summary>
    internal virtual void StopActing()
    {
        deciding?.Stop();
        DropSkill();
    }

    internal void OnDeadAction()
    {
        StopActing();
        OwnerUnit?.RemoveFollowUnit(this);
        if (PassesOnFollowers)
            PassOnFollowers(successorMass: null);
        Collider.IsTrigger = true;
    }

    protected static bool IsPlaying([NotNullWhen(true)] Routine? routine) => routine is { IsDone: false };

    /// <summary>The decision routine. It runs from waking or revival until death.</summary>
    protected virtual IEnumerator<Wait> Behaviour()
    {
        yield return Wait.Frame;
    }

    /// <summary>The same steps as <see cref="Behaviour"/>, rewound in one object that is kept; null for a unit without one.</summary>
    protected virtual IEnumerator<Wait>? RepeatableBehaviour() => null;

    protected override void OnEnable()
    {
        Collider.IsTrigger = false;
        (attackReadyAt, UnansweredSkill) = (0, null);
        StartDeciding();
    }

    // A unit sent away goes back to its pool and may come back as another animal, so it must not stay on its owner's list.
    protected override void OnDisable()
    {
        OwnerUnit?.RemoveFollowUnit(this);
        OwnerUnit = null;
        foreach (var follower in listFollowerUnits.Where(follower => follower.OwnerUnit == this))
            follower.SetOwner(null);
        listFollowerUnits.Clear();
        RemoveAllAttribute();
    }

    // A unit decides in each of its lives, so the routine and its steps are reused; the kept steps only once the routine that ran
    // them is over, so that no two routines ever drive them.
    private void StartDeciding()
    {
        if (runsRepeatable is not { IsDone: false } && RepeatableBehaviour() is { } steps)
            deciding = runsRepeatable = StartRoutine(steps, reusing: deciding);
        else
            deciding = StartRoutine(Behaviour(), reusing: deciding);
    }

    private void AttributesChanged()
    {
        IsHeld = IsHaveAttribute(UnitAttribute.Freeze) || IsHaveAttribute(UnitAttribute.Stun);
        UnitBaseView.IsBerserker = IsHaveAttribute(UnitAttribute.Berserker);
        UnitBaseView.UpdateAttribute(this);
    }

    /// <param name="power">1 for a full push, 0 for none.</param>
    public readonly record struct MovementValue(Vector3 moveAmount, Vector3 moveDir, float power);
}
