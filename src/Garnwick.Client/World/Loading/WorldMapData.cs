using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Garnwick.Client.World.Maps;

namespace Garnwick.Client.World.Loading;

/// <summary>A world's scenery by grid cell, as the streamer reads it.</summary>
public sealed class WorldMapData
{
    /// <summary>With 13 by 13 cells alive, scenery stands well beyond the screen and wherever animals appear.</summary>
    private const int CompiledGridSize = 6;

    public int gridSize { get; init; }

    /// <summary>By <see cref="WorldGrid.GetKeyString"/>.</summary>
    public Dictionary<string, List<WorldMapObjectData>> dicMap { get; init; } = [];

    /// <summary>The map-data text of a compiled map.</summary>
    public static string TextOf(CompiledMap map) => Encoding.UTF8.GetString(Utf8Of(map).Span);

    /// <summary>
    /// The text as UTF-8, in a buffer of its own. The serializer would grow a world's text in shared pooled buffers, and
    /// every worker that ever read a world would keep a megabyte or two of them for good.
    /// </summary>
    public static ReadOnlyMemory<byte> Utf8Of(CompiledMap map)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text))
        {
            JsonSerializer.Serialize(writer, new WorldMapData
            {
                gridSize = CompiledGridSize,
                dicMap = map.Scenery
                    .GroupBy(placed => WorldObjectUtils.GetIndex(CompiledGridSize, placed.Position), WorldMapObjectData.From)
                    .ToDictionary(cell => cell.Key.GetKeyString(), cell => cell.ToList()),
            });
        }

        return text.WrittenMemory;
    }

    /// <exception cref="JsonException">The text is not map data.</exception>
    public static WorldMapData Parse(string text) => Parse(Encoding.UTF8.GetBytes(text));

    /// <exception cref="JsonException">The text is not map data.</exception>
    public static WorldMapData Parse(ReadOnlySpan<byte> utf8) =>
        JsonSerializer.Deserialize<WorldMapData>(utf8) is { gridSize: > 0, dicMap: not null } data
            ? data
            : throw new JsonException("Map data needs a gridSize above 0 and a dicMap.");
}

/// <param name="na">The id of its template.</param>
/// <param name="rotY">Degrees about the vertical axis.</param>
public sealed record WorldMapObjectData(string na, GroundPoint po, float rotY = 0)
{
    internal static WorldMapObjectData From(PlacedScenery placed) => new(placed.Kind.Name, new(placed.Position.X, placed.Position.Y));
}

/// <param name="y">The world's z.</param>
public readonly record struct GroundPoint(float x, float y);

/// <summary>A cell of the streaming grid.</summary>
public readonly record struct WorldGrid(int x, int y)
{
    public string GetKeyString() => string.Create(CultureInfo.InvariantCulture, $"{x}|{y}");

    public override int GetHashCode() => x.GetHashCode() ^ y.GetHashCode();
}

public static class WorldObjectUtils
{
    public static int GetIndexX(int gridSize, float x) => (int)MathF.Floor(x / gridSize);

    public static int GetIndexY(int gridSize, float y) => GetIndexX(gridSize, y);

    public static WorldGrid GetIndex(int gridSize, Vector2 position) =>
        new(GetIndexX(gridSize, position.X), GetIndexY(gridSize, position.Y));

    public static WorldGrid GetIndex(int gridSize, Vector3 position) => GetIndex(gridSize, position.OnGround());
}
