using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Maps.Sources;

namespace Garnwick.Client.World.Maps;

/// <summary>Where one kind of ground lies.</summary>
public sealed record GroundLayer(GroundStyle Style, DepthField Depth);

/// <summary>A piece of scenery at a ground position (x, z).</summary>
public readonly record struct PlacedScenery(SceneryKind Kind, Vector2 Position);

/// <summary>A box on the ground that units cannot enter, turned by <paramref name="Yaw"/> degrees about the vertical axis.</summary>
public readonly record struct MapWall(Vector2 Centre, Vector2 Size, float Yaw);

/// <summary>A circle that tints the screen from the moment the druid enters it; a clear colour ends the tint.</summary>
public readonly record struct ColorZone(Vector2 Centre, float Radius, Color Color);

public enum SiteKind
{
    Spawn,
    Boss,
    Waypoint,
    Well,
    Event,
    Timeline,
    Statue,
    Portal,
    Arrival,
    Pad,
    Keeper,
}

/// <summary>A place where something other than scenery stands.</summary>
/// <param name="Key">Tells sites of one kind apart: a waypoint, event or statue id, a timeline key or a pad's name.</param>
/// <param name="Line">The line of the map source that placed it.</param>
public sealed record MapSite(SiteKind Kind, string Key, Vector2 Ground, int Line)
{
    public Vector3 Position => Ground.ToWorld();

    /// <summary>The key as a number; -1 when it is none.</summary>
    public int Id => int.TryParse(Key, out var id) ? id : -1;
}
