using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Framework;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Foundation.Sprites;

/// <summary>The atlases by name. It starts with all the shipped ones, which costs nothing until a sprite is drawn.</summary>
public sealed class SpriteAtlasManager : ManagerSingleton<SpriteAtlasManager>
{
    private readonly Dictionary<string, SpriteAtlas> atlases = [];
    private readonly Dictionary<(string Atlas, string Name), Sprite?> sprites = [];

    /// <summary>The first atlas of a name stays.</summary>
    public void AddSpriteAtlas(SpriteAtlas? atlas)
    {
        if (atlas is not null)
            atlases.TryAdd(atlas.Name, atlas);
    }

    public void RemoveSpriteAtlas(string name) => atlases.Remove(name);

    public SpriteAtlas? GetSpriteAtlas(string name) => atlases.GetValueOrDefault(name);

    public bool TryGetSpriteAtlas(string name, [NotNullWhen(true)] out SpriteAtlas? spriteAtlas) =>
        atlases.TryGetValue(name, out spriteAtlas);

    /// <summary>An answer, even a miss, is remembered until <see cref="ClearSprites"/>.</summary>
    public bool TryGetSprite(string atlasName, string spriteName, [NotNullWhen(true)] out Sprite? resultSprite)
    {
        if (!sprites.TryGetValue((atlasName, spriteName), out resultSprite) && TryGetSpriteAtlas(atlasName, out var atlas))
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
}
