using Garnwick.Engine.Assets;

namespace Garnwick.Harness.Checks;

/// <summary>
/// Every page of art that play may draw, with its half-size twin, and a full page of glyphs, fit in memory together. The
/// title's pictures are left out: a renderer lets them go soon after the title, as it does any page no longer drawn.
/// </summary>
public sealed class TextureMemoryCheck : IContentCheck
{
    private const long BudgetMegabytes = 200;
    private const long GlyphTexels = 2048 * 2048;
    private const string InPlay = "loading_forest";

    public IEnumerable<ContentFault> Run()
    {
        var library = SpriteLibrary.Shipped;
        var title = library.Atlas(Atlases.Pictures)!.Sprites.Where(picture => picture.Name != InPlay).Select(picture => picture.Texture);
        var pages = library.Pages.Except(title).ToList();
        var textures = pages.Concat(pages.Where(page => page.HasTwin).Select(HalfSize.TwinOf));
        var megabytes = (4 * (textures.Sum(texture => (long)texture.Width * texture.Height) + GlyphTexels)) >> 20;
        if (megabytes >= BudgetMegabytes)
            yield return new ContentFault("art", null, $"the textures take {megabytes} MB; the budget is {BudgetMegabytes}");
    }
}
