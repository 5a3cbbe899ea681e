/*
 * Turns drawings and motion files into page images and one index. Run fingerprints its inputs and
 * stops early if a marker for the same stamp exists; otherwise it bakes each source through
 * Cached, checks names, packs the sprites and redraws only new or missing pages. The cache folder
 * holds baked sources under their keys and empty marker files for pages and the finished stamp.
 * The order of writes matters, because the stamp vouches for everything before it.
 */
using System.Text.Json;
using Garnwick.Bake.Motions;
using Garnwick.Bake.Packing;

namespace Garnwick.Bake.Art;

/// <summary>Bakes content/art into pages and an index, drawing only the sources that changed.</summary>
public static class ArtStage
{
    private const string Stage = "art";
    private const string IndexName = "index.json";

    public static void Run(BakeFolders folders)
    {
        var (art, output, cache) = (folders.Sources(Stage), folders.Output(Stage), folders.Cache(Stage));
        var sharedFiles = SourceFile.In(Path.Combine(art, SharedArt.Folder));
        // Part of every source's key, so a change to a shared file, the palette or
        // Fingerprint.Tool bakes all sources again.
        var common = Fingerprint.Of(sharedFiles.Append(SharedArt.PalettePath(art)).Select(File.ReadAllText).Append(Fingerprint.Tool));
        var sources = SourceFile.In(art).Except(sharedFiles)
            .Select(path => (Path: path, Key: Fingerprint.Of([common, path, File.ReadAllText(path)]))).ToList();

        // Sorted, so that the stamp does not depend on the order in which the file system lists
        // files.
        var motionFiles = Directory.GetFiles(art, "*.motion", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        var stamp = Fingerprint.Of(sources.Select(source => source.Key).Concat(motionFiles.Select(File.ReadAllText)).Append(IndexName));
        var indexPath = Path.Combine(output, IndexName);
        if (File.Exists(Path.Combine(cache, stamp)) && File.Exists(indexPath))
            return;

        var shared = SharedArt.Load(art);
        // AsOrdered keeps results in step with sources, which the Zip below relies on.
        var baked = sources.AsParallel().AsOrdered()
            .Select(source => Cached(source.Path, Path.Combine(cache, source.Key), shared)).ToList();
        var motions = MotionReader.Read(motionFiles);
        // Runs before any old output is touched, so a naming error leaves the last bake in place.
        CheckNames(sources.Select(source => source.Path).Zip(baked), motions);

        var pages = Page.Pack(baked.SelectMany(source => source.Sprites));
        // Must be read before KeepOnly, which deletes the page markers along with the old stamp.
        var known = Directory.GetFiles(cache).Select(Path.GetFileName).ToHashSet();

        // Forget the old bake before touching its files, so that an interrupted one is never taken for finished.
        BakeFolders.KeepOnly(cache, sources.Select(source => source.Key));
        pages.AsParallel().Where(page => !known.Contains(page.Key) || !File.Exists(Path.Combine(output, page.File)))
            .ForAll(page => page.Draw().Save(Path.Combine(output, page.File)));
        var rigs = baked.SelectMany(source => source.Rigs);
        var index = new { Pages = pages.Select(page => page.Describe()), Rigs = rigs, Motions = motions };
        File.WriteAllText(indexPath, JsonSerializer.Serialize(index));
        BakeFolders.KeepOnly(output, pages.Select(page => page.File).Append(IndexName));
        // The stamp comes last, after the pages, the index and the page markers.
        foreach (var key in pages.Select(page => page.Key).Append(stamp))
            File.WriteAllText(Path.Combine(cache, key), "");

        // Four bytes a pixel, summed as long to avoid overflow; a page of 2048 by 2048 counts as
        // 16 MB.
        var megabytes = pages.Sum(page => 4L * page.Width * page.Height) >> 20;
        Console.WriteLine($"Baked {baked.Sum(source => source.Sprites.Count)} sprites onto {pages.Count} pages, {megabytes} MB in memory.");
    }

    private static BakedSource Cached(string path, string cachePath, SharedArt shared)
    {
        if (File.Exists(cachePath))
            return BakedSource.Read(cachePath);

        var file = SourceFile.Load(path);
        var painter = new Painter(file, shared);
        var pieces = file.Drawings.ToList().AsParallel().AsOrdered().SelectMany(painter.Bake).ToList();
        var baked = new BakedSource([.. pieces.SelectMany(piece => piece.Sprites)], [.. pieces.SelectMany(piece => piece.Rigs)]);
        // Thrown before the cache is written, so the error comes back on every run until the
        // source changes.
        if (baked.Sprites.Find(sprite => !Page.CanHold(sprite.Raster)) is { } huge)
            throw new SourceException(path, 1, $"\"{huge.Name}\" is larger than a page");

        baked.Write(cachePath);
        return baked;
    }

    private static void CheckNames(IEnumerable<(string Path, BakedSource Baked)> sources, List<Motion> motions)
    {
        Dictionary<(string, string), string> owners = [];
        foreach (var (path, baked) in sources)
        {
            // Find stops at the first name already taken, and TryAdd registers the others on the
            // way. The same name in two atlases is allowed.
            if (baked.Sprites.Find(sprite => !owners.TryAdd((sprite.Atlas, sprite.Name), path)) is { } twin)
                throw new SourceException(path, 1, $"{twin.Atlas}/{twin.Name} is also in {owners[(twin.Atlas, twin.Name)]}");
            if (baked.Rigs.Find(rig => !motions.Exists(motion => motion.Name == (string?)rig["Motion"])) is { } still)
                throw new SourceException(path, 1, $"{still["Name"]} moves by the unknown motion \"{still["Motion"]}\"");
        }
    }
}
