namespace Garnwick.Client.Foundation.Sprites;

/// <summary>Fills renderers, in order, from an atlas that may be registered later.</summary>
public sealed class AddressableSpriteLoader(string spriteAtlasName, params (SpriteRenderer Renderer, string SpriteName)[] entries)
    : Component
{
    protected override void OnStart() => StartRoutine(Fill());

    private IEnumerator<Wait> Fill()
    {
        // A renderer that had no sprite has nothing to wait for.
        foreach (var (renderer, spriteName) in entries.Where(entry => entry.SpriteName.Length > 0))
        {
            Sprite? sprite;
            while (!SpriteAtlasManager.Instance.TryGetSprite(spriteAtlasName, spriteName, out sprite))
                yield return Wait.Frame;
            renderer.Sprite = sprite;
        }
    }
}
