namespace Garnwick.Engine.Collision;

/// <summary>
/// A component that hears, in the fixed step, what overlaps the colliders of its own object; one of the two must be a trigger.
/// A collider that is disabled or destroyed leaves without a word.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other)
    {
    }
}
