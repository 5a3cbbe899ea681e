using Garnwick.Engine.Assets;

namespace Garnwick.Harness.Checks;

/// <summary>The pages of art, their half-size twins and the page of glyphs fit in memory together.</summary>
public sealed class TextureMemoryCheck : IContentCheck
{
    private const long BudgetMegabytes = 200;
    private const long GlyphTexels = 2048 * 2048;

    public IEnumerable<ContentFault> Run()
    {
        var pages = SpriteLibrary.Shipped.Pages;
        var textures = pages.Concat(pages.Where(page => page.HasTwin).Select(HalfSize.TwinOf));
        var megabytes = (4 * (textures.Sum(texture => (long)texture.Width * texture.Height) + GlyphTexels)) >> 20;
        if (megabytes >= BudgetMegabytes)
            yield return new ContentFault("art", null, $"the textures take {megabytes} MB; the budget is {BudgetMegabytes}");
    }
}
