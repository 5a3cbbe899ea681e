// Like the game's rows, a stock row holds nothing until Serialize fills it.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.ShopTemplate;

/// <summary>A way of paying.</summary>
public sealed class TDataBuyType : ShopTemplateRow;

/// <summary>Diamonds for sale.</summary>
public sealed class TDataDiaShopList : ShopTemplateRow
{
    public string goodsName { get; set; }
    public string goodsImage { get; set; }
    public int itemId { get; set; }
    public int itemValue { get; set; }
    public int buyType { get; set; }
    /// <summary>
    /// A float, so a price can have a fraction. A value such as 4.99 has no exact binary form, so
    /// compare prices with a tolerance.
    /// </summary>
    public float buyPrice { get; set; }
    public int priceNotice { get; set; }
    public string appleProductId { get; set; }
    public string googleProductId { get; set; }
    public int sortIndex { get; set; }
    public int tapInfo { get; set; }
    public int tapValue { get; set; }
    public bool isDiscount { get; set; }
    public int discountValue { get; set; }
    public int multipleValue { get; set; }
    public int buyPreviousItemId { get; set; }
    public bool isShow { get; set; }
}

/// <summary>Gold for sale.</summary>
public sealed class TDataGoldShopList : ShopTemplateRow
{
    public string goodsName { get; set; }
    public string goodsImage { get; set; }
    public int itemId { get; set; }
    public int itemValue { get; set; }
    public int buyType { get; set; }
    /// <summary>
    /// Whole numbers only, while the diamonds' buyPrice is a float: 4.99 fits there and not here.
    /// This row also has no Apple or Google product id.
    /// </summary>
    public int buyPrice { get; set; }
    public int priceNotice { get; set; }
    public int sortIndex { get; set; }
    public int tapInfo { get; set; }
    public int tapValue { get; set; }
    public bool isDiscount { get; set; }
    public int discountValue { get; set; }
    public int multipleValue { get; set; }
    public int buyPreviousItemId { get; set; }
    public bool isShow { get; set; }
}

/// <summary>A setting of shop resets.</summary>
public sealed class TDataShopResetInfo : ShopTemplateRow
{
    /// <summary>
    /// One column serves every setting, so what the number means depends on the row's id. In row 1,
    /// EShopResetInfoKey.resetTime, it is a time; in row 6, resetBuyType, it is a way of paying.
    /// Look at the key before using the value.
    /// </summary>
    public int settingValue { get; set; }
}
