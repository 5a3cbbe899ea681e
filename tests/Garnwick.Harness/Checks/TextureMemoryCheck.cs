using Garnwick.Engine.Assets;

namespace Garnwick.Harness.Checks;

/// <summary>All the pages of art fit in memory together.</summary>
public sealed class TextureMemoryCheck : IContentCheck
{
    private const long BudgetMegabytes = 200;

    public IEnumerable<ContentFault> Run()
    {
        var megabytes = SpriteLibrary.Shipped.Pages.Sum(page => 4L * page.Width * page.Height) >> 20;
        if (megabytes >= BudgetMegabytes)
            yield return new ContentFault("art", null, $"the textures take {megabytes} MB; the budget is {BudgetMegabytes}");
    }
}
