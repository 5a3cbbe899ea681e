/*
 * Keeps one static dictionary of templates by name: registering a name again replaces its entry, a
 * bare factory is wrapped in a template first, and an unknown name gives null from Find but an
 * exception from Require.
 */
namespace Garnwick.Engine;

/// <summary>The templates that tables and messages refer to by name.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> ByName = [];

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    public static void Register(string name, Template template) => ByName[name] = template;

    public static void Register(string name, Func<SceneObject> factory) => Register(name, new Template(factory));

    public static Template? Find(string name) => ByName.GetValueOrDefault(name);

    public static Template Require(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no template \"{name}\".");
}
