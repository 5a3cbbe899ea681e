using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Assets;

/// <summary>All baked art, by atlas and name. A page is decoded when something draws from it, or ahead of that on request.</summary>
public sealed class SpriteLibrary
{
    private static readonly Lazy<SpriteLibrary> ShippedLibrary = new(() => new(Path.Combine(AppContext.BaseDirectory, "content", "art")));

    private readonly Dictionary<string, SpriteAtlas> atlases;
    private readonly List<Texture> sharedPages;

    public SpriteLibrary(string folder)
    {
        var index = ArtIndex.Read(folder);
        Folder = folder;
        Pages = [.. index.Pages.Select(Open)];
        sharedPages = [.. index.Pages.Zip(Pages).Where(page => page.First.Place is null).Select(page => page.Second)];
        Rigs = index.Rigs.ToDictionary(rig => rig.Name);
        Motions = index.Motions.ToDictionary(motion => motion.Name);
        atlases = index.Pages.Zip(Pages)
            .SelectMany(page => page.First.Sprites.Select(entry => (entry.Atlas, Sprite: entry.On(page.Second))))
            .GroupBy(entry => entry.Atlas, entry => entry.Sprite)
            .ToDictionary(group => group.Key, group => new SpriteAtlas(group.Key, group));
    }

    /// <summary>The art that the build puts beside the program.</summary>
    public static SpriteLibrary Shipped => ShippedLibrary.Value;

    public string Folder { get; }

    public IReadOnlyList<Texture> Pages { get; }

    public IReadOnlyCollection<SpriteAtlas> AllAtlases => atlases.Values;

    public IReadOnlyDictionary<string, RigShape> Rigs { get; }

    public IReadOnlyDictionary<string, RigMotion> Motions { get; }

    /// <summary>
    /// Starts decoding the pages that every place shows, and their half-size twins, on other threads, so that no frame has to
    /// wait for one. A place's own pages are small, and are decoded when it is first drawn: kept ready, all of them would
    /// take as much memory as the rest.
    /// </summary>
    public void Preload()
    {
        foreach (var page in sharedPages)
            (page.HasTwin ? HalfSize.TwinOf(page) : page).Preload(first: page.HasTwin ? page : null);
    }

    public SpriteAtlas? Atlas(string name) => atlases.GetValueOrDefault(name);

    public Sprite? Find(string atlas, string? name) => Atlas(atlas)?.GetSprite(name);

    public Sprite Get(string atlas, string name) =>
        Find(atlas, name) ?? throw new KeyNotFoundException($"There is no sprite \"{name}\" in the atlas \"{atlas}\".");

    // The interface shows only a handful of the world's sprites, too few to pay for a twin of the largest page.
    // A place's pages and the pictures are shown only now and then, and are quick to decode; the shared pages are neither.
    private Texture Open(ArtIndex.Page page) => new(page.Width, page.Height, () => Decode(page.File))
    {
        IsFixed = true,
        MayLeaveMemory = page.Place is not null || page.Sprites.All(entry => entry.Atlas == Atlases.Pictures),
        HasTwin = !page.Sprites.Any(entry => entry.Atlas == Atlases.Creatures),
    };

    private byte[] Decode(string file) => Png.Read(Path.Combine(Folder, file)).Pixels;
}
