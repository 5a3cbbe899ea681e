using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;

namespace Garnwick.Client.Units.Missiles;

/// <summary>A missile that does not fly: it turns to its target and, a moment later, bursts over an area.</summary>
public sealed class MissileRangeView : MissileBaseView
{
    public const float BurstDelay = 0.5f;

    private const int MostTargets = 4;

    /// <summary>The centre of the burst, when that is not the missile itself.</summary>
    public SceneObject? transformCenter { get; init; }

    public required ParticleGroup particle { get; init; }

    public override void SetMissile(UnitBaseView atker, UnitBaseView? target, int type, float damageRadius, int addTargetCount)
    {
        Aim(atker, target, type, damageRadius);
        if (target is not null)
            Object.Rotation = Rotations.Look(target.Position - Position, CameraController.Instance?.GetCameraDiretion() ?? Vector3.UnitY);
        StartRoutine(Burst());
    }

    protected override void OnUpdate()
    {
        if (!particle.IsPlaying)
            Object.Destroy();
    }

    private IEnumerator<Wait> Burst()
    {
        yield return Wait.Seconds(BurstDelay);
        if (!realtimeView.IsMine || !HitsAround)
            yield break;

        var targets =
            UnitManager.Instance!.GetNearUnitRvIdList(HitsWildAnimals, (transformCenter ?? Object).Position, damageRadius, MostTargets);
        if (targets.Count > 0)
            RealTimeUnitEventHelper.SendHitMissileRequest(realtimeView.RvId, targets);
    }
}
