using System.Diagnostics.CodeAnalysis;

namespace Garnwick.Engine;

/// <summary>Something that can be gone while references to it remain.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }

    void DestroyNow();
}

public static class DestroyableExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? target) => target is { IsDestroyed: false };

    /// <summary>Null when destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : class, IDestroyable => target.IsAlive() ? target : null;
}
