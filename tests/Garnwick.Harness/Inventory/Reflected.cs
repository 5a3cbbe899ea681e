using System.Collections;
using System.Reflection;
using Garnwick.Engine.Tweening;

namespace Garnwick.Harness.Inventory;

/// <summary>What a node's code holds that no property shows: who listens to it, what it keeps, what runs on it.</summary>
public static class Reflected
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int MostValues = 14;

    private static readonly Assembly Engine = typeof(SceneObject).Assembly;

    /// <summary>Each delegate the object holds, an event's listeners or a callback, with the methods it calls: "Clicked -> Shop.Buy".</summary>
    public static IEnumerable<string> Listeners(object node) =>
        from field in FieldsOf(node.GetType())
        where field.FieldType.IsAssignableTo(typeof(Delegate))
        let held = field.GetValue(node) as Delegate
        where held is not null
        select $"{Clean(field.Name)} -> {string.Join(", ", held.GetInvocationList().Select(Name))}";

    /// <summary>The plain values that a type of the game keeps, fields and automatic properties alike: "Mute=False, Effect=sfx_x".</summary>
    public static string? Values(object node)
    {
        var values = (from field in FieldsOf(node.GetType())
                      where field.DeclaringType!.Assembly != Engine && IsPlain(field.FieldType)
                      select $"{Clean(field.Name)}={Show(field.GetValue(node))}").ToList();
        return values.Count == 0
            ? null
            : string.Join(", ", values.Take(MostValues)) + (values.Count > MostValues ? $", and {values.Count - MostValues} more" : "");
    }

    /// <summary>The routines that run on a component, by the method that wrote them.</summary>
    public static IEnumerable<string> Routines(Component component)
    {
        var routines = typeof(Component).GetField("routines", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(component);
        foreach (var routine in (routines as IEnumerable)?.Cast<Routine>().Where(routine => !routine.IsDone).ToList() ?? [])
        {
            var steps = typeof(Routine).GetField("steps", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(routine);
            yield return steps is null ? "a routine" : IteratorName(steps.GetType());
        }
    }

    /// <summary>The callbacks of the frame that a type of the game fills in: "OnUpdate", "Advance", "Paint".</summary>
    public static IEnumerable<string> FrameWork(Type type, params string[] callbacks) =>
        callbacks.Where(callback => type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [])
            is { DeclaringType: { } declaring } && declaring.Assembly != Engine);

    public static bool IsEngineType(Type type) => type.Assembly == Engine;

    /// <summary>A method as its writer named it: "Shop.Buy", or "Shop.Open (lambda)" for one written inside another.</summary>
    public static string Name(Delegate listener)
    {
        var method = listener.Method;
        var type = Outermost(method.DeclaringType);
        var name = method.Name.StartsWith('<') ? $"{method.Name[1..method.Name.IndexOf('>')]} (lambda)" : method.Name;
        return $"{type?.Name ?? "?"}.{name}";
    }

    private static string IteratorName(Type iterator) =>
        iterator.Name.StartsWith('<') ? $"{Outermost(iterator)?.Name}.{iterator.Name[1..iterator.Name.IndexOf('>')]}" : iterator.Name;

    private static Type? Outermost(Type? type)
    {
        while (type?.DeclaringType is not null && type.Name.Contains('<'))
            type = type.DeclaringType;
        return type;
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Members))
                yield return field;
        }
    }

    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(Color)
        || Nullable.GetUnderlyingType(type) is { } inner && IsPlain(inner);

    private static string Show(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        float number => number.ToString("0.###"),
        Color color => Describe.Hex(color),
        _ => value.ToString() ?? "",
    };

    // Backing fields of properties and of a primary constructor's parameters.
    private static string Clean(string field) => field.StartsWith('<') ? field[1..field.IndexOf('>')] : field;
}
