// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>A shop, which is one tab of the shop screen.</summary>
public sealed class TDataShopInfo : TableRow<int>
{
    public int Id { get; set; }
    public string ShopTitle { get; set; }
    public int MaxCount { get; set; }
    public int ChooseType { get; set; }
    public int SortIndex { get; set; }
    public int[]? ShopGroupId { get; set; }
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; } // UTC; DateTime.MinValue for a shop that never closes
    public bool IsReset { get; set; }
    public int ResetTime { get; set; }
    public int[]? ResetItemId { get; set; }
    public int[]? ResetItemValue { get; set; }
    public bool IsShow { get; set; }
    public bool IsVisibleShopPanel { get; set; }
    public bool IsVisibleShopResetTime { get; set; }

    public override int PK() => Id;
}

/// <summary>A product with up to six item slots; item id -1 leaves a slot empty.</summary>
public sealed class TDataShopProductList : TableRow<int>
{
    public int Id { get; set; }
    public string Name { get; set; }
    public int ShopId { get; set; }
    public int GoodsGroupId { get; set; }
    public int ItemGroup { get; set; } // the shop offers one product of a group; -1 stands alone
    public int[]? ShowClass { get; set; }
    public int OpenClass { get; set; }
    public string PackageName { get; set; }
    public string ShopImage { get; set; }
    public int BuyType { get; set; }
    public float BuyPrice { get; set; }
    public string PriceNotice { get; set; }
    public string AppleProductId { get; set; }
    public string GoogleProductId { get; set; }
    public int ItemId01 { get; set; }
    public int ItemValue01 { get; set; }
    public int ShowProbability01 { get; set; }
    public int ItemId02 { get; set; }
    public int ItemValue02 { get; set; }
    public int ShowProbability02 { get; set; }
    public int ItemId03 { get; set; }
    public int ItemValue03 { get; set; }
    public int ShowProbability03 { get; set; }
    public int ItemId04 { get; set; }
    public int ItemValue04 { get; set; }
    public int ShowProbability04 { get; set; }
    public int ItemId05 { get; set; }
    public int ItemValue05 { get; set; }
    public int ShowProbability05 { get; set; }
    public int ItemId06 { get; set; }
    public int ItemValue06 { get; set; }
    public int ShowProbability06 { get; set; }
    public int ProductType { get; set; }
    public int BuyLimitCnt { get; set; }
    public int TapInfo { get; set; }
    public int TapValue { get; set; }
    public bool IsDiscount { get; set; }
    public int DiscountValue { get; set; }
    public int SortIndex { get; set; }
    public string GuideInfoLink { get; set; }
    public bool IsUnique { get; set; }
    public int MultipleValue { get; set; }
    public int BuyPreviousItemId { get; set; }
    public string PackageDesId { get; set; }
    public int QuestId { get; set; }
    public bool IsShow { get; set; }
    public string ProductInfo { get; set; }
    public int PackageBackgoundType { get; set; }

    public override int PK() => Id;
}

/// <summary>A label shown on shop products.</summary>
public sealed class TDataTapInfo : TableRow<int>
{
    public int id { get; set; }
    public string name { get; set; }
    public string taptext { get; set; }

    public override int PK() => id;
}

/// <summary>The name of a way of paying.</summary>
public sealed class TDataBuyType : TableRow<int>
{
    public int Id { get; set; }
    public string Name { get; set; }

    public override int PK() => Id;
}
