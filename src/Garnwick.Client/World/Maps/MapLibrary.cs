using System.Collections.Concurrent;
using Garnwick.Client.World.Maps.Compiling;
using Garnwick.Client.World.Maps.Sources;
using Garnwick.Core.Content;

namespace Garnwick.Client.World.Maps;

/// <summary>The map sources of a content folder, each compiled once, on whichever thread asks first.</summary>
public sealed class MapLibrary
{
    public const string GroundsFile = "maps/grounds.txt";
    public const string SceneryFile = "maps/scenery.txt";

    private readonly string root;
    private readonly Lazy<MapStyles> styles;
    private readonly ConcurrentDictionary<string, Lazy<CompiledMap>> maps = new();

    public MapLibrary(string contentRoot)
    {
        root = contentRoot;
        styles = new Lazy<MapStyles>(() => new MapStyles(
            GroundStyle.ParseAll(GroundsFile, Read(GroundsFile)),
            SceneryKind.ParseAll(SceneryFile, Read(SceneryFile))));

        var folder = Path.Combine(root, "maps");
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.map") : [];
        Names = [.. files.Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)];
    }

    public static MapLibrary Current { get; set; } = new(ContentFolder.Shipped.Root);

    /// <summary>The worlds that have a map source.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <exception cref="MapSourceException">A statement is wrong.</exception>
    public MapStyles Styles => styles.Value;

    public static string FileOf(string world) => $"maps/{world}.map";

    /// <returns>The map, or null when the world has no source.</returns>
    /// <exception cref="MapSourceException">A statement is wrong.</exception>
    public CompiledMap? Find(string world) =>
        Names.Contains(world) ? maps.GetOrAdd(world, name => new Lazy<CompiledMap>(() => Compile(name))).Value : null;

    private CompiledMap Compile(string world) => MapCompiler.Compile(world, FileOf(world), Read(FileOf(world)), Styles);

    private string Read(string file) => File.ReadAllText(Path.Combine(root, file));
}
