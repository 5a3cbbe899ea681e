using System.Diagnostics;

namespace Garnwick.Engine.Tweening;

/// <summary>
/// Where tweens are made, for tools that list what moves on screen. Reading the stack is slow, so nothing is kept until
/// <see cref="IsRecording"/> is set.
/// </summary>
public static class TweenOrigins
{
    private static readonly List<(object? Target, object Tween, string Origin)> Made = [];

    public static bool IsRecording { get; set; }

    /// <summary>Notes a tween being made for <paramref name="target"/>, from the caller's caller on.</summary>
    /// <param name="tween">Kept to say its timing later, once it has been set.</param>
    /// <returns>"TweenOffset from Screens/Bag.cs:40 (Bag.Open) from ...", or null while nothing is recorded.</returns>
    public static string? Record(object tween, object? target)
    {
        if (!IsRecording)
            return null;
        var origin = Describe(new StackTrace(1, fNeedFileInfo: true));
        lock (Made)
            Made.Add((target, tween, origin));
        return origin;
    }

    /// <summary>The tweens made since the last call, oldest first.</summary>
    public static List<(object? Target, object Tween, string Origin)> Take()
    {
        lock (Made)
        {
            var made = Made.ToList();
            Made.Clear();
            return made;
        }
    }

    // The tween libraries' own frames say only how it was asked for; the two frames after them say who asked.
    private static string Describe(StackTrace stack)
    {
        var frames = stack.GetFrames();
        var first = Array.FindIndex(frames, frame => !IsLibrary(frame));
        if (first < 0)
            return "the tween library";
        var asked = first > 0 && frames[first - 1].GetMethod() is { } method
            ? method.IsConstructor ? $"new {method.DeclaringType?.Name}" : method.Name
            : null;
        var callers = frames.Skip(first).Take(2).Select(Where);
        return $"{asked ?? "a tween"} from {string.Join(" from ", callers)}";
    }

    private static bool IsLibrary(StackFrame frame) =>
        frame.GetMethod()?.DeclaringType is not { } type
        || type.Assembly == typeof(Tween).Assembly
        || type.Namespace?.EndsWith(".Tweening", StringComparison.Ordinal) == true;

    private static string Where(StackFrame frame)
    {
        var method = frame.GetMethod();
        var type = method?.DeclaringType;
        while (type?.DeclaringType is not null && type.Name.Contains('<'))
            type = type.DeclaringType;
        var name = method?.Name is { } raw && raw.StartsWith('<') ? raw[1..raw.IndexOf('>')] : method?.Name;
        var file = frame.GetFileName() is { } path ? $"{ShortPath(path)}:{frame.GetFileLineNumber()} " : "";
        return $"{file}({type?.Name}.{name})";
    }

    private static string ShortPath(string path)
    {
        var unix = path.Replace('\\', '/');
        var source = unix.LastIndexOf("/src/", StringComparison.Ordinal);
        return source < 0 ? System.IO.Path.GetFileName(unix) : unix[(source + 5)..];
    }
}
