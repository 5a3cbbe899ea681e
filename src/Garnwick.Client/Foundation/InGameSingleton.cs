namespace Garnwick.Client.Foundation;

/// <summary>A manager that belongs to one scene and goes with it. Overrides of the two callbacks call the base first.</summary>
public abstract class InGameSingleton<T> : Component where T : InGameSingleton<T>
{
    /// <summary>The one created last, or null when the scene has none.</summary>
    public static T? Instance { get; private set; }

    /// <summary>For code that only ever runs in a scene that has this manager.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
