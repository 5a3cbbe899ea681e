namespace Garnwick.Client.World.MapObjects;

/// <summary>A druid, as the things on a map see it. Its view implements this, on the object that carries its body's collider.</summary>
public interface IMapVisitor
{
    /// <summary>It has a networked view that this client owns.</summary>
    bool IsMine { get; }

    /// <summary>It has no networked view id: the village's druid, or one that the room has not answered for yet.</summary>
    bool IsOffline { get; }
}

/// <summary>Marks an object whose collider is a sensor and not a body, so that the map's triggers pay it no heed.</summary>
public interface IFinderIgnorer;

public sealed class MapObjectEventTriggerIgnorer : Component, IFinderIgnorer;

public static class MapVisitors
{
    /// <summary>The druid whose body this is, if any.</summary>
    public static IMapVisitor? Visitor(this Collider body) =>
        body.Object.Get<IFinderIgnorer>() is null ? body.Object.Get<IMapVisitor>() : null;

    public static bool IsOwnDruid(this Collider body) => body.Visitor() is { IsOffline: true } or { IsMine: true };
}
