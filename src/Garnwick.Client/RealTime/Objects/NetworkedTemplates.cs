using Serilog;

namespace Garnwick.Client.RealTime;

/// <summary>Makes and disposes of the scene objects behind networked objects.</summary>
internal static class NetworkedTemplates
{
    private static readonly Dictionary<Template, bool> HasView = [];

    /// <returns>Null, with a logged error, unless there is such a template and its root has a view.</returns>
    public static Template? Find(string name)
    {
        if (Templates.Find(name) is not { } template)
        {
            Log.Error("Failed to load prefab : {Name:l}", name);
            return null;
        }

        if (!HasView.TryGetValue(template, out var hasView))
            HasView[template] = hasView = template.Build().Get<RealTimeView>() is not null;
        if (!hasView)
            Log.Error("The template {Name} has no RealTimeView", name);
        return hasView ? template : null;
    }

    public static SceneObject Spawn(string name, Template template, Vector3 position) => template.Spawn(null, position, Quaternion.Identity);

    public static void Release(SceneObject copy) => copy.Destroy();
}
