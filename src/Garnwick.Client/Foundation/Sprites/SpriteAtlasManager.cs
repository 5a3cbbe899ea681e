using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Garnwick.Client.Framework;
using Garnwick.Engine.Assets;
using Serilog;

namespace Garnwick.Client.Foundation.Sprites;

/// <summary>The atlases by name. It starts with all the shipped ones, which costs nothing until a sprite is drawn.</summary>
public sealed class SpriteAtlasManager : ManagerSingleton<SpriteAtlasManager>
{
    private readonly Dictionary<string, SpriteAtlas> atlases = [];
    private readonly Dictionary<(string Atlas, string Name), Sprite?> sprites = [];

    /// <summary>Traces registrations and atlas look-ups.</summary>
    public bool IsLog { get; set; }

    /// <summary>The sprite that the atlas of that name holds, through the cache; null for either name unknown.</summary>
    public static Sprite? Find(string atlasName, string? spriteName) =>
        spriteName is not null && Instance.TryGetSprite(atlasName, spriteName, out var sprite) ? sprite : null;

    /// <summary>The first atlas of a name stays.</summary>
    public void AddSpriteAtlas(SpriteAtlas? atlas)
    {
        if (atlas is null)
            return;
        Trace($"try add {atlas.Name}");
        if (atlases.ContainsKey(atlas.Name))
            return;
        Trace($"add sprite atlas {atlas.Name} success");
        atlases.Add(atlas.Name, atlas);
    }

    public void RemoveSpriteAtlas(string name) => atlases.Remove(name);

    public SpriteAtlas? GetSpriteAtlas(string name)
    {
        var atlas = atlases.GetValueOrDefault(name);
        Trace(string.Format(CultureInfo.InvariantCulture, "SpriteAtlas {0} is {1}", name, atlas is not null));
        return atlas;
    }

    public bool TryGetSpriteAtlas(string name, [NotNullWhen(true)] out SpriteAtlas? spriteAtlas) =>
        (spriteAtlas = GetSpriteAtlas(name)) is not null;

    /// <summary>An answer, even a miss, is remembered until <see cref="ClearSprites"/>.</summary>
    public bool TryGetSprite(string atlasName, string spriteName, [NotNullWhen(true)] out Sprite? resultSprite)
    {
        // Straight to the registry: only a look-up of an atlas itself is traced.
        if (!sprites.TryGetValue((atlasName, spriteName), out resultSprite) && atlases.TryGetValue(atlasName, out var atlas))
            sprites[(atlasName, spriteName)] = resultSprite = atlas.GetSprite(spriteName);
        return resultSprite is not null;
    }

    public void ClearSprites() => sprites.Clear();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var atlas in SpriteLibrary.Shipped.AllAtlases)
            AddSpriteAtlas(atlas);
    }

    private void Trace(string line)
    {
        if (IsLog)
            Log.Information("{Line:l}", line);
    }
}
