using Garnwick.Protocol;
using UnitState = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Units;

public sealed partial class AnimalBehaviour
{
    private const float WindUpSeconds = 0.5f;
    private const float ChargeLength = 10;
    private const float ChargeSpeedFactor = 6;
    private const float ButtSpeedFactor = 4;

    // How much longer than on open ground a rush may take, before it is given up as run into a wall.
    private const float RushGraceSeconds = 0.5f;

    // The target of a butt under way, named when the butt ends; a fall ends it with no word.
    private UnitBaseView? buttTarget;

    private bool IsRushOrdered => UnansweredSkill?.IsRush == true;

    public override void AttackRush(SkillOrder order)
    {
        if (order.Target is null)
            ReportSkill(null, end: true);
        else
            StartSkill(order, Rush(order.Target, penetrates: order.TargetType == SkillTargetType.RushPenetrateTargets));
    }

    private IEnumerator<Wait> Rush(UnitBaseView target, bool penetrates)
    {
        var view = UnitBaseView;
        yield return Wait.For(AwaitCalm(orChasing: false));
        if (view.IsDown || !target.Object.IsActive)
            yield break;

        var goal = penetrates ? Position + ((target.Position - Position).Normalized() * ChargeLength) : target.Position;
        var speed = view.GetMoveSpeed() * (penetrates ? ChargeSpeedFactor : ButtSpeedFactor);
        var rushTime = MathF.Max(Vector3.Distance(Position, goal) / MathF.Max(speed, 1), Time.FixedDelta);
        var reach = view.GetNonSqrAttackRange() + (penetrates ? 0 : target.Radius);
        buttTarget = penetrates ? null : target;
        view.Face(goal);
        view.SetSkillTrigger(UnitState.AttackRush, 1);
        yield return Wait.FixedStep;
        yield return Wait.Seconds(WindUpSeconds);

        view.SetSkillSpeed(0.8f / rushTime);
        view.AttackRustHelper?.RustStart();
        HashSet<int> trampled = [];
        // Each step is taken, and only then does the distance before it tell whether the rush has arrived.
        for (var left = rushTime + RushGraceSeconds; left > 0; left -= Time.FixedDelta)
        {
            if (penetrates)
                Trample(trampled);
            if (view.IsDown)
                break;
            yield return Wait.FixedStep;
            var hasArrived = Position.IsWithin(reach, goal);
            Position = Maths.MoveTowards(Position, goal, speed * Time.FixedDelta);
            if (hasArrived)
                break;
        }

        EndRush();
    }

    /// <summary>A charge has told of all it trampled on the way, so it ends with no names; a butt ends with its target's.</summary>
    private void EndRush()
    {
        UnitBaseView.AttackRustHelper?.RustEnd();
        ReportSkill(buttTarget is { } target ? [target.RvId] : [], end: true);
        buttTarget = null;
    }

    private void Trample(HashSet<int> trampled)
    {
        List<int>? fresh = null;
        foreach (var unit in TargetManager.Instance!.GetHashSkillSetUnitBaseView(UnitBaseView.RvId))
        {
            if (trampled.Add(unit.RvId))
                (fresh ??= []).Add(unit.RvId);
        }

        if (fresh is not null)
            ReportSkill(fresh, end: false);
    }
}
