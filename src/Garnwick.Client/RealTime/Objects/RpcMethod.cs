using System.Reflection;

namespace Garnwick.Client.RealTime;

/// <summary>Marks a public method of a component as callable through its object's <see cref="RealTimeView"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RealTimeRPCAttribute : Attribute;

/// <summary>A marked method. Each component type is searched once.</summary>
internal sealed class RpcMethod(MethodInfo method)
{
    private static readonly Dictionary<Type, ILookup<string, RpcMethod>> ByType = [];

    public Type[] ParameterTypes { get; } = Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType);

    /// <summary>A list, because a method may add components to its own object.</summary>
    public static List<(Component Component, RpcMethod Method)> FindAll(SceneObject holder, string name) =>
        [.. holder.Components.SelectMany(component => Of(component.GetType())[name].Select(method => (component, method)))];

    public void Invoke(Component component, object[] arguments) =>
        method.Invoke(component, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

    private static ILookup<string, RpcMethod> Of(Type type) => ByType.TryGetValue(type, out var methods)
        ? methods
        : ByType[type] = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(each => each.IsDefined(typeof(RealTimeRPCAttribute)))
            .ToLookup(each => each.Name, each => new RpcMethod(each));
}
