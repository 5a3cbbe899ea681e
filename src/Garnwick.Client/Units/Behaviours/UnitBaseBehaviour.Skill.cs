using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.Units.Missiles;
using Garnwick.Client.World.Session;
using Garnwick.Protocol;
using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

public partial class UnitBaseBehaviour
{
    private const float CalmSeconds = 0.05f;
    private const int MostTargetsInLine = 4;
    private const float LineHalfWidth = 1;

    private Routine? skill;

    /// <summary>The room orders no other skill until it has heard the end of this one.</summary>
    protected SkillOrder? UnansweredSkill { get; private set; }

    /// <summary>A skill or a rush is waiting for its moment, or under way.</summary>
    protected bool IsUsingSkill => IsPlaying(skill);

    public void AttackSkill(SkillOrder order) => StartSkill(order, Cast(order));

    public virtual void AttackRush(SkillOrder order)
    {
    }

    protected void StartSkill(SkillOrder order, IEnumerator<Wait> steps)
    {
        if (IsUsingSkill)
            return;

        UnansweredSkill = order;
        skill = StartRoutine(ThenAnswer(steps));
    }

    /// <summary>Tells the room whom the skill hit, if this client speaks for the unit.</summary>
    protected void ReportSkill(List<int>? targets, bool end)
    {
        if (end)
            UnansweredSkill = null;
        if (UnitBaseView.IsMine)
            RealTimeUnitEventHelper.SendSkillRequest(UnitBaseView.RvId, targets, end);
    }

    /// <summary>Waits until the unit has stood, or with <paramref name="orChasing"/> chased, for a moment; or until it is down.</summary>
    protected IEnumerator<Wait> AwaitCalm(bool orChasing)
    {
        // The frame of the order counts already.
        var calm = 0f;
        while (!UnitBaseView.IsDown)
        {
            calm = UnitBaseView.State == UnitState.Idle || (orChasing && UnitBaseView.State == UnitState.ChaseTarget)
                ? calm + Time.Delta
                : 0;
            if (calm > CalmSeconds)
                yield break;
            yield return Wait.Frame;
        }
    }

    private void DropSkill()
    {
        skill?.Stop();
        UnansweredSkill = null;
    }

    private void AbandonSkill()
    {
        skill?.Stop();
        if (UnansweredSkill is { IsMissile: true } && UnitBaseView.IsMine)
            GameManager.CancelGenerateMissileByUnit(UnitBaseView);
        else if (UnansweredSkill is not null)
            ReportSkill(null, end: true);
        UnansweredSkill = null;
    }

    private IEnumerator<Wait> ThenAnswer(IEnumerator<Wait> steps)
    {
        yield return Wait.For(steps);
        if (UnitBaseView.State is UnitState.AttackSkill or UnitState.AttackRush)
            UnitBaseView.ChangeState(UnitState.Idle, isForce: true);
        AbandonSkill();
    }

    private IEnumerator<Wait> Cast(SkillOrder order)
    {
        var view = UnitBaseView;
        yield return Wait.For(AwaitCalm(orChasing: true));

        var target = order.Target is { Object.IsActive: true } ? order.Target : null;
        if (view.IsDown || (order.IsMissile && target is null))
        {
            view.ChangeState(UnitState.Idle, isForce: true);
            yield break;
        }

        // With nobody ahead the room hears at once that the line hits nobody; the cast still plays. Only the unit's own client
        // says so: another's finder may see nobody where the owner sees a target, and its word would void the owner's hits.
        if (order.TargetType == SkillTargetType.DirectionTargets && (target ??= TargetFinder?.GetNearUnitBase()) is null)
            ReportSkill(null, end: true);

        var missile = Object.GetInChildren<MissileHelper>();
        var sync = missile?.shootingTime ?? view.SkillAttackHelper?.syncTime ?? view.GetAnimSkillSyncNormalizeTime();
        view.SetSkillTrigger(UnitState.AttackSkill, 1);

        UnitBaseView.AnimAttack cast;
        do
        {
            if (target is { Object.IsActive: true })
                view.Face(target.Position);
            yield return Wait.Frame;
        }
        while (!view.IsAttackAnimState(out cast, sync, UnitBaseView.SkillState));

        if (!cast.isAttackSuccess)
            CutShort(order);
        else if (!view.IsDown)
            Release(order, target is { Object.IsActive: true } ? target : null, missile);
        if (view.IsDown)
            yield break;

        while (view.IsAttackAnimState(UnitBaseView.SkillState))
            yield return Wait.Frame;
        view.ChangeState(UnitState.Idle, isForce: true);
    }

    // A cast broken off before its moment hits nobody, and the missile that the room was promised is called off.
    private void CutShort(SkillOrder order)
    {
        ReportSkill(null, end: true);
        if (order.IsMissile)
            GameManager.CancelGenerateMissileByUnit(UnitBaseView);
    }

    private void Release(SkillOrder order, UnitBaseView? target, MissileHelper? missile)
    {
        var view = UnitBaseView;
        if (view.SkillAttackHelper is { } helper)
            ShowCast(helper, target);
        // A skill that has taken effect owes the room nothing more, unless it could not fire the missile it was given.
        if (!order.IsMissile)
            UnansweredSkill = null;
        // A target gone by now leaves the missile nobody to fly to; it reports its empty hit itself.
        if (view.IsMine && order.IsMissile && missile is not null)
        {
            UnansweredSkill = null;
            GameManager.Instance?.InstantiateRTMissile(
                view, target, missile.GetMissileName(), view.SkillAttackHelper?.transformSkill.Position ?? Position,
                (int)order.TargetType, order.Radius, order.TargetLimit);
        }

        if (view.IsMine && order.NeedRequest)
            ReportSkill(TargetsOf(order, target), end: true);
    }

    private void ShowCast(SkillAttackHelper helper, UnitBaseView? target)
    {
        if (helper.soundId != "")
            GameSoundManager.Instance.PlayBuff(helper.soundId);
        if (helper.skillObject is null || EffectSource.Ability(helper.skillObject) is not { } effect)
            return;

        if (helper.parentObject)
            effect.SetParent(helper.transformSkill);
        effect.Position = helper.transformSkill.Position;
        if (target is not null)
            effect.Rotation = Rotations.Look(target.Position - Position);
    }

    private List<int> TargetsOf(SkillOrder order, UnitBaseView? target)
    {
        var (units, view) = (UnitManager.Instance!, UnitBaseView);
        var radius = order.Radius > 0 ? order.Radius : Object.GetInChildren<SkillTargetFinder>()?.Radius ?? 0;
        var hit = order.TargetType switch
        {
            SkillTargetType.NearTargetAround or SkillTargetType.RandomTargetAround when target is not null =>
                units.GetNearUnitRvIdList(view.IsOnPlayerSide, target, radius, order.TargetLimit),
            SkillTargetType.AroundTargets => units.GetNearUnitRvIdList(view.IsOnPlayerSide, view, radius, order.TargetLimit),
            SkillTargetType.DirectionTargets when target is not null => units.InLine(
                units.GetNearUnitRvIdList(view.IsOnPlayerSide, view, radius, MostTargetsInLine), Position, target.Position - Position,
                LineHalfWidth),
            _ => [],
        };
        if (target is not null && !hit.Contains(target.RvId))
            hit.Add(target.RvId);
        return hit;
    }
}
