using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.RealTime;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Rigs;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units;

/// <summary>An animal or a raid boss: its numbers from the character table, its health bar and the signs over its head.</summary>
/// <param name="model">The figure.</param>
/// <param name="unassignedId">Its id until <see cref="SetAnimalId"/>.</param>
public sealed class AnimalView(Rig model, int unassignedId = AnimalView.NoAnimal) : UnitBaseView(model)
{
    public const int NoAnimal = -1;
    public const int RaidBossGrade = 5;

    private const int FieldBossGrade = 4;
    private const float BarClearance = 0.2f;

    private TDataCharacterInfo? row;
    private HpBar? hpBar;
    private Routine? rebirthGauge;
    private RealTimeUserEventHelper? userMessages;

    // One per animal for all its lives: a pooled animal subscribes again each time it comes back.

    public required SceneObject TameBalloon { get; init; }

    public required SceneObject HeroBalloon { get; init; }

    /// <summary>Over a body that can be tamed.</summary>
    public required SceneObject DeadTameStunParticle { get; init; }

    public int AnimalId { get; private set; } = unassignedId;

    public bool IsHero => row?.Tier > 0;

    /// <summary>Seconds since a hero died, up to the time of its rebirth.</summary>
    public float ResurrectionTime { get; private set; }

    public static float RadiusOf(int animalSize) => animalSize switch
    {
        1 => 0.6f,
        2 => 0.8f,
        3 => 1.6f,
        _ => 0.4f,
    };

    /// <summary>At full size the bigger species reach far beyond their bodies' circles, and a herd of them is one heap.</summary>
    public static float FigureScaleOf(TDataCharacterInfo species) => species switch
    {
        { Grade: RaidBossGrade } or { AnimalSize: 0 } => 1,
        { AnimalSize: 2 } => 0.82f,
        _ => 0.9f,
    };

    public override float GetMoveSpeed() => (row?.MovingSpeed ?? 3) * MoveSpeedFactor;

    public override float GetAttackCoolTime() => row?.AtkCoolTime ?? 0.5f;

    public override float GetNonSqrAttackRange() => ((row?.AtkRange ?? 0.9f) + Radius) * AttackRangeFactor;

    public override float GetAnimAttackSyncNormalizeTime() => row?.AtkSyncNormalizeTime ?? 0.6f;

    public override float GetAnimSkillSyncNormalizeTime() => GetAnimAttackSyncNormalizeTime();

    public void SetAnimalId(int animalId)
    {
        AnimalId = animalId;
        if (TableDataCustom.CharacterInfo.Find(animalId) is not { } found)
            return;

        row = found;
        HealthCurrent = HealthMax = row.Hp;
        SetAnimalSize(row.AnimalSize);
        Behaviour.Collider.Radius = RadiusOf(row.AnimalSize);
        Behaviour.UnitTrigger?.Radius = Radius;
        (Behaviour as AnimalBehaviour)?.SetFollowDelayTime(Dice.Range(0.1f, 0.5f) + (IsHero ? 0 : 0.4f));

        hpBar ??= HpBarManager.Instance?.GenerateHpBar(this);
        FitHpBar(row);
    }

    public void SetActiveTameBalloon(bool active) => TameBalloon.SetActive(active);

    public void SetActiveHeroBalloon(bool active) => HeroBalloon.SetActive(active);

    public override void UpdateAttribute(UnitBaseBehaviour behaviour)
    {
        base.UpdateAttribute(behaviour);
        SetActiveTameBalloon(behaviour.IsHaveAttribute(UnitAttribute.Tame));
    }

    public override void SetLayerType(UnitLayerType layerType)
    {
        base.SetLayerType(layerType);
        hpBar?.SetHpBarColorType(layerType);
    }

    public override void SetResurrection()
    {
        base.SetResurrection();
        DeadTameStunParticle.SetActive(false);
        rebirthGauge?.Stop();
        rebirthGauge = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        onValueChangedHealth += () => hpBar?.UpdateUI();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HideSigns();
        Behaviour.UnitTrigger?.Enabled = true;
        userMessages = RealTimeEventManager.Instance.userEventHelper;
        userMessages.OnRootItemResponseEvent += OnRootItemResponseEvent;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        userMessages?.OnRootItemResponseEvent -= OnRootItemResponseEvent;
        ReleaseBar();
    }

    protected override void OnHitAction()
    {
        base.OnHitAction();
        hpBar?.UpdateUI();
    }

    protected override void OnDead()
    {
        base.OnDead();
        HideSigns();
        DeadTameStunParticle.SetActive(Behaviour.IsHaveAttribute(UnitAttribute.Tame));
        hpBar?.UpdateUI();
        if (IsHero && rebirthGauge is not { IsDone: false })
            rebirthGauge = StartRoutine(CountToRebirth(GameStaticUtil.GetRebornTimeForAlphaAnimal()));
    }

    protected override void OnDisappear()
    {
        DeadTameStunParticle.SetActive(false);
        ReleaseBar();
        RemoveAllEffect();
    }

    // The signs stand beside the head, so they turn with the figure.
    protected override void OnSetDirection(int sign)
    {
        foreach (var balloon in new[] { TameBalloon, HeroBalloon })
            balloon.LocalScale = balloon.LocalScale with { X = sign };
    }

    protected override void OnSkillAction(SkillOrder order)
    {
        if (order.IsRush)
            Behaviour.AttackRush(order);
        else
            Behaviour.AttackSkill(order);
    }

    protected override void OnEquipmentSkillAction(EquipmentSkillOrder order)
    {
        var effect = EffectSource.Relic(EffectSource.RelicKey(order.BuffId)).Sounding(order.BuffId);
        effect?.PlaceOn(this, attached: false, scale: this.EffectSize());
        if (IsMine && order.TargetType == SkillTargetType.AroundTargets && order.UnitsAround(this) is { Count: > 0 } targets)
            RealTimeUnitEventHelper.SendEquipmentSkillRequest(RvId, targets, order.EquipmentId);
    }

    // A looted body is no longer found.
    private void OnRootItemResponseEvent(RootItemResponse response)
    {
        if (response.TargetRvId == RvId)
            Behaviour.UnitTrigger?.Enabled = false;
    }

    // A raid boss has its own bar on the screen; a field boss, wild or tamed, the large one with its numbers.
    private void FitHpBar(TDataCharacterInfo species)
    {
        if (hpBar is null)
            return;

        hpBar.Reset();
        if (species.Grade == RaidBossGrade)
        {
            ReleaseBar();
            return;
        }

        var isLarge = species.Grade == FieldBossGrade;
        hpBar.SetHpBarType(isLarge ? HpBar.Large : HpBar.Small);
        hpBar.SetHeight(isLarge ? species.HPBarHeight : Model.Height + BarClearance);
        hpBar.SetHpBarColorType(TeamFlag);
    }

    private void HideSigns()
    {
        TameBalloon.SetActive(false);
        HeroBalloon.SetActive(false);
        DeadTameStunParticle.SetActive(false);
    }

    private void ReleaseBar()
    {
        if (hpBar is not null)
            HpBarManager.Instance?.DestroyHpBar(RvId);
        hpBar = null;
    }

    private IEnumerator<Wait> CountToRebirth(float seconds)
    {
        // The frame of the fall counts already.
        ResurrectionTime = 0;
        while (ResurrectionTime < seconds)
        {
            ResurrectionTime += Time.Delta;
            yield return Wait.Frame;
        }
    }
}
