/*
 * Checks how a shop product's picture writes the tag label that the product's TapInfo id points
 * to. Each case swaps the shared tag table for one holding a single row, shows a product with
 * value 3, and compares the caption.
 */
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Screens.Shop;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Tests.Screens;

public sealed class ProductPictureTests : EngineTest
{
    // The product's value stands in for "{0}" only; a label without it is shown exactly as the sheet writes it.
    [Theory]
    [InlineData("x{0} more", "x3 more")]
    [InlineData("{0}%", "3%")]
    [InlineData("Best deal", "Best deal")]
    [InlineData("{1} {Hot}", "{1} {Hot}")]
    [InlineData("{{new}}", "{{new}}")]
    public void ATagShowsItsValueWhereTheLabelAsksForIt(string taptext, string shown)
    {
        // The table is static, so the shipped one is kept here and put back in the finally block
        // even when an assertion fails.
        var shipped = TableDataCustom.TapInfo;
        try
        {
            TableDataCustom.TapInfo = new();
            TableDataCustom.TapInfo.Add(1, new TDataTapInfo { id = 1, name = "tag", taptext = taptext });
            var picture = new ProductPicture(200);

            picture.Show(new TDataShopProductList { ShopImage = "", ItemId01 = -1, TapInfo = 1, TapValue = 3 });

            Assert.Equal(shown, picture.GetInChildren<Captioned>(includeInactive: true)!.Caption.Text);
        }
        finally
        {
            TableDataCustom.TapInfo = shipped;
        }
    }
}
