using Garnwick.Client.World.Maps.Geometry;

namespace Garnwick.Client.World.Maps;

/// <summary>Everything that is made from one world's source. The world spans 0 to <see cref="Size"/> along x and z.</summary>
public sealed class CompiledMap
{
    public const int NoTile = -1;

    public required string Name { get; init; }

    public required int Size { get; init; }

    public required MapNoise Noise { get; init; }

    /// <summary>From the bottom up.</summary>
    public required IReadOnlyList<GroundLayer> Grounds { get; init; }

    /// <summary>How deep each point lies in water, rock or thicket.</summary>
    public required DepthField Blocked { get; init; }

    /// <summary>The spawn-table key of each one-unit tile, row by row, or <see cref="NoTile"/>.</summary>
    public required int[] AnimalAreas { get; init; }

    /// <summary>The floor of a boss fight.</summary>
    public required DepthField Arena { get; init; }

    public required IReadOnlyList<MapWall> Walls { get; init; }

    public required IReadOnlyList<PlacedScenery> Scenery { get; init; }

    public required IReadOnlyList<MapSite> Sites { get; init; }

    public required IReadOnlyList<ColorZone> ColorZones { get; init; }

    public IEnumerable<MapSite> SitesOf(SiteKind kind) => Sites.Where(site => site.Kind == kind);

    public MapSite? FindSite(SiteKind kind, string? key = null) => SitesOf(kind).FirstOrDefault(site => key is null || site.Key == key);

    public int AnimalAreaAt(int x, int z) => x >= 0 && z >= 0 && x < Size && z < Size ? AnimalAreas[z * Size + x] : NoTile;
}
