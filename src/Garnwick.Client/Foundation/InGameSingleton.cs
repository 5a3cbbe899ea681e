namespace Garnwick.Client.Foundation;

/// <summary>A manager that belongs to one scene and goes with it. Overrides of the two callbacks call the base first.</summary>
public abstract class InGameSingleton<T> : Component where T : InGameSingleton<T>
{
    /// <summary>The one created last, or null when the scene has none.</summary>
    public static T? Instance { get; private set; }

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
