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
