namespace Garnwick.Client.Foundation;

/// <summary>The base of the field's busiest components: it keeps the object that they move or look at every frame.</summary>
public abstract class BaseSceneBehaviour : Component
{
    /// <summary>The component's own object, from its creation on.</summary>
    protected SceneObject Transform { get; private set; } = null!;

    /// <summary>Overrides call the base first.</summary>
    protected override void OnCreate() => Transform = Object;
}
