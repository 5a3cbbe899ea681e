// Like the game's rows, a stock row holds nothing until Serialize fills it.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.ShopTemplate;

/// <summary>An emoticon for sale.</summary>
public sealed class TDataEmotionShopList : ShopTemplateRow
{
    public int itemId { get; set; }
    public int itemValue { get; set; }
    public int buyType { get; set; }
    public int buyPrice { get; set; }
    public int priceNotice { get; set; }
    public int sortIndex { get; set; }
    public int tapInfo { get; set; }
    public int tapValue { get; set; }
    public bool isDiscount { get; set; }
    public int discountValue { get; set; }
    public bool isUnique { get; set; }
    public bool isShow { get; set; }
}

/// <summary>A daily offer.</summary>
public sealed class TDataOnedayShopList : ShopTemplateRow
{
    /// <summary>
    /// The key of the row is the inherited id and not this number, so several offers can carry the
    /// same group.
    /// </summary>
    public int goodsGroupId { get; set; }
    public int itemId { get; set; }
    public int itemValue { get; set; }
    /// <summary>
    /// A float for the whole offer, where the game's products keep an int for each of their six
    /// slots. No range is checked here, so do not assume that it ends at 1 or at 100.
    /// </summary>
    public float showProbability { get; set; }
    public int buyType { get; set; }
    public int buyPrice { get; set; }
    public int sortIndex { get; set; }
    public bool isShow { get; set; }
}

/// <summary>A premium offer.</summary>
public sealed class TDataPremiumShopList : ShopTemplateRow
{
    public string premiumName { get; set; }
    public string shopImage { get; set; }
    public int buyType { get; set; }
    /// <summary>
    /// A float, as for bundles and diamonds, while emoticons and daily offers have whole prices.
    /// </summary>
    public float buyPrice { get; set; }
    public int priceNotice { get; set; }
    public string appleProductId { get; set; }
    public string googleProductId { get; set; }
    /// <summary>
    /// One item with one amount, where a bundle has six slots, so this row cannot express an offer
    /// of two different items.
    /// </summary>
    public int itemId { get; set; }
    public int itemValue { get; set; }
    public int sortIndex { get; set; }
    public int tapInfo { get; set; }
    public int tapValue { get; set; }
    public bool isDiscount { get; set; }
    public int discountValue { get; set; }
    public bool isUnique { get; set; }
    public bool isShow { get; set; }
}
