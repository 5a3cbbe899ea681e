namespace Garnwick.Client.World.MapObjects;

/// <summary>A thing on the map that a druid can strike.</summary>
public class InteractionObject : Component
{
    public int health { get; protected set; }

    public int healthMax { get; protected set; }

    public virtual bool IsCanHit() => true;

    public virtual void HitThisObject()
    {
    }
}
