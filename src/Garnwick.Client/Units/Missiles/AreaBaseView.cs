using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Protocol;

namespace Garnwick.Client.Units.Missiles;

/// <summary>A patch of ground that hurts, heals or strengthens whoever stands in it, until the room removes it.</summary>
public sealed class AreaBaseView : RealTimeBehaviour
{
    public required AreaType areaType { get; init; }

    public required SceneObject objEffect { get; init; }

    public required SkillTargetFinder Finder { get; init; }

    public required float Radius { get; init; }

    public int ownerRvId { get; set; }

    public void DestroyArea(Action onComplete) => ParticleObject.Of(Object).Disappear(destroy: true, onDone: onComplete);

    // Another player's helpful area does nothing for this one, so it is not shown.
    protected override void OnStart()
    {
        if (areaType != AreaType.Damage && !realtimeView.IsMine)
            objEffect.SetActive(false);
    }
}
