using Garnwick.Client.RealTime;
using Garnwick.Client.World.MapObjects;

namespace Garnwick.Client.Units;

/// <summary>A volume on a unit or an area that reports the things of one kind which enter and leave it.</summary>
public abstract class Finder<T> : RealTimeBehaviour, ITriggerListener, IFinderIgnorer where T : class
{
    public int RvId => realtimeView.RvId;

    public void OnTriggerEnter(Collider other) => Report(other, entered: true);

    public void OnTriggerExit(Collider other) => Report(other, entered: false);

    protected abstract void OnFound(T found, bool entered);

    private void Report(Collider other, bool entered)
    {
        if (other.Object.Get<IFinderIgnorer>() is null && other.Object.GetInParent<T>() is { } found)
            OnFound(found, entered);
    }
}

/// <summary>The reach of a skill or an area.</summary>
public sealed class SkillTargetFinder : Finder<UnitBaseView>
{
    public float Radius => Object.Require<CircleCollider>().Radius;

    public void SetRadius(float radius) => Object.Require<CircleCollider>().Radius = radius;

    /// <summary>Drops what lies on the reach's new layer itself; a unit's body is on a layer of its own and stays.</summary>
    public void SetLayer(UnitLayerType type)
    {
        Object.Layer = UnitLayers.Of(type);
        TargetManager.Instance?.GetHashSkillSetUnitBaseView(this).RemoveAll(unit => unit.Object.Layer == Object.Layer);
    }

    protected override void OnFound(UnitBaseView found, bool entered)
    {
        if (entered)
            TargetManager.Instance?.AddSkillTarget(this, found);
        else
            TargetManager.Instance?.RemoveSkillTarget(this, found);
    }

    protected override void OnDisable() => TargetManager.Instance?.RemoveSkillTargetFinder(this);
}

/// <summary>The things near the druid that it can strike, such as ores.</summary>
public sealed class InteractionObjectFinder : Finder<InteractionObject>
{
    private readonly List<InteractionObject> listInteractionObject = [];

    public InteractionObject? GetGetNearInteractionObject()
    {
        // An ore struck empty is destroyed without leaving the volume.
        return listInteractionObject.Where(static each => each.IsAlive())
            .MinBy(each => Vector3.DistanceSquared(each.Position, Position));
    }

    protected override void OnFound(InteractionObject found, bool entered)
    {
        if (!entered)
            listInteractionObject.Remove(found);
        else if (!listInteractionObject.Contains(found))
            listInteractionObject.Add(found);
    }
}
