// Like the game's rows, a stock row holds nothing until Serialize fills it.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.ShopTemplate;

/// <summary>A bundle sold during an event.</summary>
public sealed class TDataEventShopList : ShopTemplateRow
{
    public int goodsGroupId { get; set; }
    public string packageName { get; set; }
    public string shopImage { get; set; }
    public int buyType { get; set; }
    public float buyPrice { get; set; }
    /// <summary>
    /// A number here, while the game's own TDataShopProductList keeps its PriceNotice as text, so
    /// one cannot be assigned to the other without a conversion.
    /// </summary>
    public int priceNotice { get; set; }
    public string appleProductId { get; set; }
    public string googleProductId { get; set; }
    /// <summary>
    /// Six numbered slots follow, each an item id and a value paired by their number: itemId03 goes
    /// with itemValue03. They are separate properties and not a list, so code that walks the slots
    /// has to name each pair, and a seventh slot would need a new pair here. Unlike the game's
    /// products, a slot has no probability of its own.
    /// </summary>
    public int itemId01 { get; set; }
    public int itemValue01 { get; set; }
    public int itemId02 { get; set; }
    public int itemValue02 { get; set; }
    public int itemId03 { get; set; }
    public int itemValue03 { get; set; }
    public int itemId04 { get; set; }
    public int itemValue04 { get; set; }
    public int itemId05 { get; set; }
    public int itemValue05 { get; set; }
    public int itemId06 { get; set; }
    public int itemValue06 { get; set; }
    public int buyLimitCnt { get; set; }
    public int tapInfo { get; set; }
    public int tapValue { get; set; }
    public bool isDiscount { get; set; }
    public int discountValue { get; set; }
    public string guideInfoLink { get; set; }
    public bool isShow { get; set; }
}

/// <summary>A bundle.</summary>
public sealed class TDataPackageShopList : ShopTemplateRow
{
    public string packageName { get; set; }
    public string shopImage { get; set; }
    public int buyType { get; set; }
    public float buyPrice { get; set; }
    public int priceNotice { get; set; }
    public string appleProductId { get; set; }
    public string googleProductId { get; set; }
    public int itemId01 { get; set; }
    public int itemValue01 { get; set; }
    public int itemId02 { get; set; }
    public int itemValue02 { get; set; }
    public int itemId03 { get; set; }
    public int itemValue03 { get; set; }
    public int itemId04 { get; set; }
    public int itemValue04 { get; set; }
    public int itemId05 { get; set; }
    public int itemValue05 { get; set; }
    public int itemId06 { get; set; }
    public int itemValue06 { get; set; }
    /// <summary>
    /// TDataEventShopList has no such column, and this row in turn has neither goodsGroupId nor
    /// guideInfoLink. The common base gives only id, name and the key, so code that handles both
    /// kinds of bundle must read the prices and slots from each class separately.
    /// </summary>
    public int buyPreviousItemId { get; set; }
    public int buyLimitCnt { get; set; }
    public int tapInfo { get; set; }
    public int tapValue { get; set; }
    public bool isDiscount { get; set; }
    public int discountValue { get; set; }
    public bool isShow { get; set; }
}
