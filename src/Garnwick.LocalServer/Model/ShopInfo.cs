/*
 * Holds the state of each shop as the save stores it. A shop keeps its current line-up apart from
 * its purchase history, and both lists use the same Product type, so a product can have an entry
 * in each.
 */
namespace Garnwick.LocalServer.Model;

/// <summary>The player's shops.</summary>
public sealed class ShopInfo
{
    public List<ShopProduct> shop_products = [];

    /// <summary>Purchases made through the store.</summary>
    public int purchase_count;

    /// <summary>One shop.</summary>
    public sealed class ShopProduct
    {
        /// <summary>Everything ever bought here; it outlasts the line-up.</summary>
        public List<Product> buy_products = [];

        public int point_reset_count;

        /// <summary>The current line-up.</summary>
        public List<Product> products = [];

        public string reset_time = "";
        public int shop_id;
        public List<ProductStatus> product_status = [];

        /// <summary>
        /// Searches the history and not the line-up; null means that no purchase of the product is
        /// recorded, even if it is on offer now.
        /// </summary>
        public Product? FindBought(int productId) => buy_products.Find(product => product.product_id == productId);

        public sealed class Product
        {
            public int buy_count;
            public int product_id;
            public int point_reset_count;
        }

        public sealed class ProductStatus
        {
            public int status_type;
            public int value1;
            public int value2;
            public string end_time = "";
        }
    }
}
