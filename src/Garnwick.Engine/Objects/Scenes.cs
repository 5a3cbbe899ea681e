namespace Garnwick.Engine;

/// <summary>The scenes by name. A scene is a builder that fills a dormant root, which then wakes as a whole.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<SceneObject>> Builders = [];
    private static readonly Queue<SceneLoad> Pending = [];

    /// <summary>The old scene's objects are gone and the new one's are not made yet.</summary>
    public static event Action<string>? Unloaded;

    /// <summary>The new scene's components are created and enabled, but not started.</summary>
    public static event Action<string>? Loaded;

    public static string CurrentName { get; private set; } = "";

    public static void Register(string name, Action<SceneObject> build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>Replaces the scene at the start of the next frame. Persistent objects and the time scale stay.</summary>
    public static SceneLoad Load(string name)
    {
        if (!Exists(name))
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        var load = new SceneLoad(name);
        Pending.Enqueue(load);
        return load;
    }

    internal static void LoadPending()
    {
        for (var count = Pending.Count; count > 0; count--)
        {
            var load = Pending.Dequeue();
            Stage.Clear(includePersistent: false);
            if (CurrentName != "")
                Faults.Guard(Unloaded, CurrentName);
            CurrentName = load.Name;
            Faults.Guard(Build, load.Name);
            load.IsDone = true;
            Faults.Guard(Loaded, load.Name);
        }
    }

    internal static void Reset()
    {
        Pending.Clear();
        CurrentName = "";
        Loaded = Unloaded = null;
    }

    // The builder's top-level objects become roots of their own, so that any of them can make itself persistent.
    private static void Build(string name)
    {
        var scene = new SceneObject(name);
        Builders[name](scene);
        var roots = scene.Children.ToList();

        // Before the scene itself is on the stage, or each child would be enlisted and woken as it left.
        roots.ForEach(root => root.SetParent(null));

        // The scene's own components come last, so that they find its managers made.
        if (scene.Components.Count > 0)
            roots.Add(scene);
        roots.ForEach(Stage.Enlist);
        SceneObject.RefreshActivity([.. roots]);
    }
}

/// <summary>A requested scene change.</summary>
public sealed class SceneLoad(string name)
{
    public string Name => name;

    public bool IsDone { get; internal set; }
}
