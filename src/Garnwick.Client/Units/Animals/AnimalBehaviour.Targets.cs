using Garnwick.Client.Foundation.Sound;

namespace Garnwick.Client.Units;

public sealed partial class AnimalBehaviour
{
    private const float CrySpacingSeconds = 0.1f;

    private UnitBaseView? nearTarget;
    private UnitBaseView? forceTarget;
    private float forcedUntil;
    private bool isFirstSound;

    private UnitBaseView? ForcedTarget => Time.Now < forcedUntil ? forceTarget : null;

    public UnitBaseView? GetNearTarget()
    {
        if (ForcedTarget is { HealthCurrent: > 0 } forced)
            return forced;

        if (nearTarget?.IsBerserker == true)
            nearTarget = null;
        return nearTarget;
    }

    public override void SetTargetForce(UnitBaseView targetUnit, float timer)
    {
        if (ForcedTarget is null)
            (forceTarget, forcedUntil) = (targetUnit, Time.Now + timer);
    }

    public void ClearTarget() => nearTarget = null;

    /// <param name="target">Never one of its own side.</param>
    /// <param name="beforeNull">Only when the animal has no target yet.</param>
    public void ChangeTarget(UnitBaseView target, bool beforeNull = false)
    {
        if (target.TeamFlag == UnitBaseView.TeamFlag)
            return;

        returning?.Stop();
        if (beforeNull && nearTarget is not null)
            return;

        if (!isFirstSound && !IsWithDruid)
        {
            isFirstSound = true;
            GameSoundManager.Instance.PlayAnimalSound(GetAnimalView.AnimalId, CrySpacingSeconds);
        }

        nearTarget = target;
        TargetManager.Instance?.SetNearTarget(UnitBaseView.RvId, target);
    }

    /// <summary>Sets the idle members of its pack or herd on the target.</summary>
    public void CallFindTargets(UnitBaseView target)
    {
        var leader = OwnerUnit ?? this;
        (leader as AnimalBehaviour)?.ChangeTarget(target, beforeNull: true);
        for (var i = 0; i < leader.FollowerCount; i++)
            (leader.ListFollowerUnits[i] as AnimalBehaviour)?.ChangeTarget(target, beforeNull: true);
    }

    /// <summary>Takes the nearest enemy in sight as its target and sets its idle pack or herd on it; with none in sight, none.</summary>
    private void LookAround()
    {
        if (TargetFinder?.GetNearUnitBase() is not { } found)
        {
            ClearTarget();
            return;
        }

        ChangeTarget(found);
        CallFindTargets(found);
    }

    private void DropTarget()
    {
        ClearTarget();
        chasing?.Stop();
        returning?.Stop();
    }
}
