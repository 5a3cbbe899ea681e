using Garnwick.Client.World.Pools;
using Garnwick.Transport.Logging;

namespace Garnwick.Client.RealTime;

/// <summary>Makes and disposes of the scene objects behind networked objects.</summary>
internal static class NetworkedTemplates
{
    private const int PoolStep = 5;

    private static readonly string[] NeverPooled = ["Player", "Missile", "Area"];
    private static readonly Dictionary<Template, bool> HasView = [];

    /// <returns>Null, with a logged error, unless there is such a template and its root has a view.</returns>
    /// <param name="withoutView">The error for a template whose root has no view.</param>
    public static Template? Find(string name, string withoutView)
    {
        if (Templates.Find(name) is not { } template)
        {
            RealTimeLogMgr.Error($"Failed to load prefab : {name}");
            return null;
        }

        if (!HasView.TryGetValue(template, out var hasView))
            HasView[template] = hasView = template.Build().Get<RealTimeView>() is not null;
        if (!hasView)
            RealTimeLogMgr.Error(withoutView);
        return hasView ? template : null;
    }

    public static SceneObject Spawn(string name, Template template, Vector3 position)
    {
        if (GamePoolManager.Instance is not { } pools || NeverPooled.Any(name.Contains))
            return template.Spawn(null, position, Quaternion.Identity);

        var copy = Stage.Add(pools.GetPoolObject(template, PoolStep));
        copy.Position = position;
        copy.Rotation = Quaternion.Identity;
        return copy;
    }

    public static void Release(SceneObject copy)
    {
        if (GamePoolManager.Instance is { } pools)
            pools.ReleasePoolObjectByRealTime(copy);
        else
            copy.Destroy();
    }
}
