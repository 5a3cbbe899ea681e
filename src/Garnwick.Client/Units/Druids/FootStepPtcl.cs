using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World;

namespace Garnwick.Client.Units;

/// <summary>Tests the ground once per unit walked, kicks up a little of it, and gives the druid's steps its sound.</summary>
public sealed class FootStepPtcl(ParticleGroup dirt, ParticleGroup grass) : Component
{
    private Vector2? lastStep;
    private GroundType prevType;
    private bool isFirstStep = true;

    public event Action<GroundType>? OnChangeGroundType;

    public void PlaySound()
    {
        if (!isFirstStep)
            GameSoundManager.Instance.PlayFootStep(prevType);
        isFirstStep = false;
    }

    protected override void OnLateUpdate()
    {
        // Only the way walked over the ground counts: a hop or a slope is no step.
        var ground2D = Position.OnGround();
        if (Vector2.DistanceSquared(lastStep ??= ground2D, ground2D) <= 1)
            return;

        lastStep = ground2D;
        var ground = MapManager.Existing?.GetGroundTypeFromPosition(Position) ?? GroundType.None;
        if (ground != GroundType.None)
            (ground == GroundType.Grass ? grass : dirt).Play();
        if (ground != prevType)
            OnChangeGroundType?.Invoke(prevType = ground);
    }
}
