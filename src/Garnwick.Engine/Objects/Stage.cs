namespace Garnwick.Engine;

/// <summary>The roots of everything that is awake: the current scene's objects and the persistent ones.</summary>
public static class Stage
{
    private static readonly List<SceneObject> RootList = [];

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Puts a tree on the stage, which wakes it before this returns.</summary>
    public static T Add<T>(T root) where T : SceneObject
    {
        root.SetParent(null);
        if (!root.IsStageRoot)
            Enlist(root);
        root.RefreshActivity();
        return root;
    }

    /// <summary>Puts a new object holding only <paramref name="component"/> on the stage.</summary>
    public static T AddComponent<T>(T component, bool persistent = false) where T : Component
    {
        var holder = new SceneObject(component.GetType().Name) { IsPersistent = persistent };
        holder.Add(component);
        Add(holder);
        return component;
    }

    /// <summary>The first component or object of the type, in tree order. Walks the whole stage: keep the result.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Searchable(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Searchable(includeInactive))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(each => each.Name == name);

    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(each => each.Tag == tag);

    internal static void Enlist(SceneObject root)
    {
        root.IsStageRoot = true;
        RootList.Add(root);
    }

    internal static void Dismiss(SceneObject root)
    {
        root.IsStageRoot = false;
        RootList.Remove(root);
    }

    internal static void Clear(bool includePersistent)
    {
        // A destroy callback may itself make objects; those belong to the scene that is going.
        while (RootList.FindAll(root => includePersistent || !root.IsPersistent) is { Count: > 0 } doomed)
        {
            foreach (var root in doomed)
            {
                root.DestroyNow();
                Dismiss(root);
            }
        }
    }

    private static IEnumerable<SceneObject> Searchable(bool includeInactive) => RootList.Where(root => includeInactive || root.IsActive);

    private static IEnumerable<SceneObject> ActiveObjects() =>
        Searchable(false).SelectMany(root => root.SelfAndDescendants()).Where(each => each.IsActive);
}
