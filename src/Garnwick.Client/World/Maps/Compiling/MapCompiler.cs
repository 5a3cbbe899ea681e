/*
 * Compiles the text of a map, line by line, into ground layers, sites, scenery and walls. Compile
 * checks the opening size and seed, makes a compiler for that one map, feeds it the other lines in
 * order through Read, and then calls Finish once. While reading, shapes are added to or taken from
 * depth fields, and scattering is only noted in the planter, which shares the list of grounds.
 * Finish roughens the ground edges, works out what is blocked, and then derives walls, animal
 * areas and scattered scenery from that.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Maps.Sources;

namespace Garnwick.Client.World.Maps.Compiling;

/// <summary>Turns a map source into a <see cref="CompiledMap"/>. docs/content.md describes the statements.</summary>
public sealed class MapCompiler
{
    private const int LargestSize = 1000;
    private const float WallThickness = 1.2f;
    private const float WallTolerance = 0.2f;
    private const float LongestWall = 6;
    /// <summary>
    /// Has to stay within DepthField.Reach (6), where depths stop growing: a margin above it would
    /// clear every animal tile.
    /// </summary>
    private const float AnimalShoreMargin = 1.5f;

    private readonly MapStyles styles;
    private readonly int size;
    private readonly MapNoise noise;
    private readonly ShapeReader shapes;
    private readonly SceneryPlanter planter;
    private readonly List<GroundLayer> grounds = [];
    private readonly List<MapSite> sites = [];
    private readonly List<ColorZone> zones = [];
    /// <summary>
    /// Fields of outlines already measured. An equal outline gets the same field again, so whoever
    /// receives one must only read it.
    /// </summary>
    private readonly Dictionary<Outline, DepthField> measured = [];
    private readonly DepthField arena;
    /// <summary>
    /// Tile (x, z) is at z * size + x. Fields have one more point each way, and a tile goes by the
    /// point at its lower corner.
    /// </summary>
    private readonly int[] areas;

    private MapCompiler(MapStyles styles, int size, int seed)
    {
        this.styles = styles;
        this.size = size;
        noise = new MapNoise(seed);
        shapes = new ShapeReader(size);
        planter = new SceneryPlanter(size, noise, grounds);
        arena = new DepthField(size);
        areas = new int[size * size];
        Array.Fill(areas, CompiledMap.NoTile);
    }

    /// <exception cref="MapSourceException">A statement is wrong.</exception>
    public static CompiledMap Compile(string name, string file, string source, MapStyles styles)
    {
        var lines = SourceLine.Split(file, source).ToList();
        // The tests run from left to right and use up the line: the size, the word seed, and the
        // seed itself only where the compiler is made.
        if (lines is not [{ Keyword: "size" } first, ..] || first.Int() is not (var size and > 0 and <= LargestSize) || !first.Take("seed"))
            throw new MapSourceException(file, lines.FirstOrDefault()?.Number ?? 1, "a map begins like \"size 100 seed 1\"");

        var compiler = new MapCompiler(styles, size, first.Int());
        foreach (var line in lines.Skip(1))
        {
            compiler.Read(line);
            line.End();
        }

        return compiler.Finish(name);
    }

    /// <summary>
    /// Words are taken from the line in the order in which the calls stand, so the order of
    /// arguments here is the grammar of each statement.
    /// </summary>
    private void Read(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "shape":
                shapes.Define(line);
                break;
            case "paint":
                Layer(line, create: true).Depth.Add(shapes.Read(line));
                break;
            case "erase":
                Layer(line, create: false).Depth.Subtract(shapes.Read(line));
                break;
            case "animals":
                MarkAnimals(line.Take("none") ? CompiledMap.NoTile : line.Int(), shapes.Read(line));
                break;
            case "arena":
                arena.Add(shapes.Read(line));
                break;
            case "tint":
                zones.Add(new ColorZone(Color: line.Color(), Centre: shapes.Point(line), Radius: line.Positive()));
                break;
            case "site":
                ReadSite(line);
                break;
            case "clear":
                planter.KeepClear(shapes.Read(line));
                break;
            case "put":
                var kind = Scenery(line, line.Word());
                foreach (var point in shapes.Points(line, atLeast: 1))
                    planter.Put(kind, point);
                break;
            case "row":
                planter.Row(line.Positive(), shapes.Read(line), Kinds(line));
                break;
            case "scatter":
                planter.Scatter(Layer(line, create: false), line.Positive(), line.Positive(), ReadLimit(line), Kinds(line));
                break;
            case "fringe":
                // The point is a pair of depths, from and to, so it is not moved to the middle of
                // the map as a place would be.
                planter.Fringe(Layer(line, create: false), line.Positive(), line.Point(), ReadLimit(line), Kinds(line));
                break;
            default:
                throw line.Fault($"\"{line.Keyword}\" is not a statement of a map");
        }
    }

    /// <summary>
    /// Finds a ground by name, or starts an empty one when painting. The first paint fixes its
    /// place in the list: painting it again later widens it but does not lift it above grounds that
    /// came in between.
    /// </summary>
    private GroundLayer Layer(SourceLine line, bool create)
    {
        var name = line.Word();
        if (grounds.Find(layer => layer.Style.Name == name) is { } known)
            return known;
        if (!create)
            throw line.Fault($"no \"{name}\" has been painted yet");

        var style = styles.Grounds.GetValueOrDefault(name) ?? throw line.Fault($"there is no ground \"{name}\"");
        grounds.Add(new GroundLayer(style, new DepthField(size)));
        return grounds[^1];
    }

    private SceneryKind Scenery(SourceLine line, string name) =>
        styles.Scenery.GetValueOrDefault(name) ?? throw line.Fault($"there is no scenery \"{name}\"");

    private SceneryKind[] Kinds(SourceLine line) => [.. line.WeightedNames().Select(name => Scenery(line, name))];

    private DepthField? ReadLimit(SourceLine line) => line.Take("in") ? Measure(shapes.Read(line)) : null;

    private DepthField Measure(Outline shape)
    {
        if (!measured.TryGetValue(shape, out var field))
        {
            measured[shape] = field = new DepthField(size);
            field.Add(shape);
        }

        return field;
    }

    private void ReadSite(SourceLine line)
    {
        var kind = line.Choice<SiteKind>();
        // A site without a key gets the number of sites of its kind before it, named ones
        // included, so the third is "2".
        var key = line.NextIsPoint ? sites.Count(site => site.Kind == kind).ToString(CultureInfo.InvariantCulture) : line.Word();
        if (sites.Exists(site => site.Kind == kind && site.Key == key))
            throw line.Fault($"the site \"{key}\" is there twice");

        sites.Add(new MapSite(kind, key, shapes.Point(line), line.Number));
        // The clearing holds off solid scenery and the bare patch everything else, so the clearing
        // must be at least as large: 13 against 5 for an event, 3 or more against 2.6 for the
        // others. Scenery from "put" and "row" ignores both.
        planter.KeepClear(Outline.Oval(sites[^1].Ground, new Vector2(ClearingRadius(kind))));
        planter.KeepBare(Outline.Oval(sites[^1].Ground, new Vector2(kind == SiteKind.Event ? 5 : 2.6f)));
    }

    private static float ClearingRadius(SiteKind kind) => kind switch
    {
        SiteKind.Event => 13,
        SiteKind.Arrival => 8,
        SiteKind.Waypoint => 6,
        SiteKind.Pad or SiteKind.Keeper => 3,
        _ => 4,
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MarkAnimals(int area, Outline shape)
    {
        var field = Measure(shape);
        for (var i = 0; i < areas.Length; i++)
        {
            if (field[i % size, i / size] > 0)
                areas[i] = area;
        }
    }

    private CompiledMap Finish(string name)
    {
        // Walkable ground that is painted over blocked ground, such as a causeway, opens it.
        var blocked = new DepthField(size);
        foreach (var (index, layer) in grounds.Index())
        {
            // Each layer is roughened before anything is derived from it, so walls, animal tiles
            // and scenery follow the same edge. The index as salt gives each ground its own
            // wobble.
            layer.Depth.Wobble(noise.Fork(index), layer.Style.Wobble);
            if (layer.Style.Footing == Footing.Blocked)
                blocked.Add(layer.Depth);
            else
                blocked.Subtract(layer.Depth);
        }

        for (var i = 0; i < areas.Length; i++)
        {
            if (blocked[i % size, i / size] > -AnimalShoreMargin)
                areas[i] = CompiledMap.NoTile;
        }

        return new CompiledMap
        {
            Name = name,
            Size = size,
            Noise = noise,
            Grounds = grounds,
            Blocked = blocked,
            AnimalAreas = areas,
            Arena = arena,
            Walls = [.. Contours.Trace(blocked, 0, WallTolerance, LongestWall).Select(WallBehind)],
            Scenery = planter.Grow(blocked),
            Sites = sites,
            ColorZones = zones,
        };
    }

    /// <summary>
    /// The blocked side is on the left, (-along.Y, along.X), so moving the centre by half the
    /// thickness puts the wall's face on the shore and its bulk in blocked ground. From (0, 0) to
    /// (4, 0) the centre is (2, 0.6) and the size 4.2 by 1.2; the extra 0.2 makes neighbouring
    /// walls overlap. A piece of zero length would divide by zero, and Trace returns none.
    /// </summary>
    private static MapWall WallBehind((Vector2 From, Vector2 To) shore)
    {
        var length = Vector2.Distance(shore.From, shore.To);
        var along = (shore.To - shore.From) / length;
        var centre = (shore.From + shore.To) / 2 + new Vector2(-along.Y, along.X) * (WallThickness / 2);
        var yaw = MathF.Atan2(-along.Y, along.X) * Maths.ToDegrees;
        return new MapWall(centre, new Vector2(length + WallTolerance, WallThickness), yaw);
    }
}
