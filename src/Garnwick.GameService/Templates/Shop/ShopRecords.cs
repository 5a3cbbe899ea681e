using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Shop;

/// <summary>One shop with its current line-up.</summary>
public sealed class ShopInfo : IDataRecord
{
    public int shopId;

    /// <summary>Seconds until the line-up is rebuilt; -1 when it never is.</summary>
    public int resetRemainTime;

    public List<ShopProductInfo>? listProductInfo;

    /// <summary>Resets taken so far; it selects the price of the next one.</summary>
    public byte pointResetCount;

    public byte adResetCount;
    public List<ProductStatus>? ProductStatusList;
}

/// <summary>One offer and how often it has been bought.</summary>
public sealed class ShopProductInfo : IDataRecord
{
    public int shopProductId;
    public byte buyCount;
}

/// <summary>A time-limited state of a product.</summary>
public sealed class ProductStatus : IDataRecord
{
    /// <summary>An <see cref="EShopStatusType"/>.</summary>
    public int statusType;

    public int value1;
    public int value2;
    public int remainEndTime;
}
