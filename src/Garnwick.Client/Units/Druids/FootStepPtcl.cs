using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World;

namespace Garnwick.Client.Units;

/// <summary>Tests the ground once per unit walked, kicks up a little of it, and gives the druid's steps its sound.</summary>
public sealed class FootStepPtcl(ParticleGroup dirt, ParticleGroup grass) : Component
{
    private Vector3? lastStep;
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
        if (Vector3.DistanceSquared(lastStep ??= Position, Position) <= 1)
            return;

        lastStep = Position;
        var ground = MapManager.Existing?.GetGroundTypeFromPosition(Position) ?? GroundType.None;
        if (ground != GroundType.None)
            (ground == GroundType.Grass ? grass : dirt).Play();
        if (ground != prevType)
            OnChangeGroundType?.Invoke(prevType = ground);
    }
}
