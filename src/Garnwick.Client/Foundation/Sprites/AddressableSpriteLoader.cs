namespace Garnwick.Client.Foundation.Sprites;

/// <summary>Fills renderers, in order, from an atlas that may be registered later.</summary>
public sealed class AddressableSpriteLoader(string spriteAtlasName, params (SpriteRenderer Renderer, string SpriteName)[] entries)
    : Component
{
    protected override void OnStart() => StartRoutine(Fill());

    private IEnumerator<Wait> Fill()
    {
        foreach (var (renderer, spriteName) in entries)
        {
            Sprite? sprite;
            while (!SpriteAtlasManager.Instance.TryGetSprite(spriteAtlasName, spriteName, out sprite))
                yield return Wait.Frame;
            renderer.Sprite = sprite;
        }
    }
}
