/*
 * Indexes sprites by name once, at construction, where a duplicate name throws.
 */
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Assets;

/// <summary>A named set of sprites.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public string Name => name;

    public IReadOnlyCollection<string> Names => byName.Keys;

    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    /// <summary>
    /// Null is answered here because the dictionary throws on a null key.
    /// </summary>
    public Sprite? GetSprite(string? spriteName) => spriteName is null ? null : byName.GetValueOrDefault(spriteName);
}
