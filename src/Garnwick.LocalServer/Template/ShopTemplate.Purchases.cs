using Garnwick.GameService.Templates.Shop;

namespace Garnwick.LocalServer.Template;

public static partial class ShopTemplate
{
    /// <summary>A purchase with gold or diamonds, for an advert, or for free.</summary>
    public static ShopBuyResponse ShopBuyRequest(ShopBuyRequest request)
    {
        var (shop, product) = (ShopOf(request.shopId), ProductRow(request.shopProductId));
        if (product.QuestId >= 0 && !QuestTemplate.IsCompletedPermanenceQuest(product.QuestId))
            ServerLog.Error($"not completed permanence quest, QuestID: {product.QuestId}");

        var animalQuests = AdmitAnimals(product);
        var price = UpdateBuyItem(product);
        var (bought, successor) = UpdateShopProduct(shop, product);
        var reward = CreateRewardItem(product);

        var events = new ItemChanges();
        events.Add(price);
        events.Add(reward);
        events.AddQuestInput(EQuestCompleteType.BuyShop, endId: -1, value: 1);
        return new ShopBuyResponse
        {
            shopId = request.shopId,
            shopProductInfo = bought,
            changeProductInfo = successor,
            deleteItemInfo = price.Lines,
            listRewardInfo = reward.Lines,
            listQuestData = [.. animalQuests, .. events.UpdateQuests()],
        };
    }

    /// <summary>A store purchase. The receipt is not read, which is sound only in-process, where no money moves.</summary>
    public static ShopPurchaseResponse ShopPurchaseRequest(ShopPurchaseRequest request)
    {
        var (shop, product) = (ShopOf(request.shopId), ProductRow(request.productId));
        if (product.BuyType != (int)EShopBuyType.Cash)
            throw ServerLog.Stop(InvalidParamOrEmpty, $"invalid buy type. buy_type: {product.BuyType}");

        var response = new ShopPurchaseResponse { shopId = request.shopId };
        (response.shopProductInfo, response.changeProductInfo) = UpdateShopProduct(shop, product);
        var reward = CreateRewardItem(product);
        DataBase.user.shop_info.purchase_count++;
        (response.listRewardInfo, response.listQuestData) = (reward.Lines, reward.UpdateQuests());
        return response;
    }

    /// <summary>Stops the purchase of an animal when every slot is taken.</summary>
    /// <returns>The quests that buying animals moved.</returns>
    private static List<QuestData> AdmitAnimals(TDataShopProductList product)
    {
        var item = TableDataCustom.ItemList.Find(product.ItemId01)
            ?? throw ServerLog.Stop(NotFoundTableItemList, $"Failed to get database item value. id: {product.ItemId01}");
        if (item.Type != EItemType.Character)
            return [];

        var slots = Tunables.Require("Character_DefaultSlotCount") + GameTemplate.GetExpandSlotCount();
        var pets = GameTemplate.GetPetCount(EPetType.Normal);
        if (pets >= slots)
            throw ServerLog.Stop(NotEnoughSlot, $"not enough pet slot, PetCount: {pets}, Slot: {slots}");
        return item.SubType == EItemSubType.CharacterPet ? GameTemplate.CountHistory(EPlayHistory.PurchaseAnimal, product.ItemValue01) : [];
    }

    private static ItemChanges UpdateBuyItem(TDataShopProductList product) => (EShopBuyType)product.BuyType switch
    {
        var type and (EShopBuyType.Gold or EShopBuyType.Diamond) => TemplateContext.Pay(ConvertToItemId(type), (long)product.BuyPrice),
        EShopBuyType.Cash => throw ServerLog.Stop(InvalidParamOrEmpty, $"invalid buy type. buyType: {EShopBuyType.Cash}"),
        _ => new ItemChanges(),
    };

    /// <summary>Counts a purchase. An offer that reaches its limit makes way for its successor, if it has one.</summary>
    private static (ShopProductInfo Bought, ShopProductInfo? Successor) UpdateShopProduct(SavedShop shop, TDataShopProductList product)
    {
        var offer = shop.products.Find(offer => offer.product_id == product.Id)
            ?? throw ServerLog.Stop(ShopNotFoundProduct, $"Not found product. productId: {product.Id}");
        bool AtLimit() => product.BuyLimitCnt > 0 && offer.buy_count >= product.BuyLimitCnt;
        if (AtLimit())
            throw ServerLog.Stop(ShopNotFoundProduct, $"Limited count of purchases. productId: {product.Id}, buyCount: {offer.buy_count}");

        var history = shop.FindBought(product.Id);
        if (history is null)
            shop.buy_products.Add(history = new SavedProduct { product_id = product.Id });
        history.buy_count++;
        offer.buy_count++;

        var bought = GetProductInfo(offer);
        var next = TableDataCustom.ShopProductList.Values.Find(row => row.BuyPreviousItemId == product.Id && row.IsShow);
        if (!AtLimit() || next is null)
            return (bought, null);

        // The successor starts afresh in the offer's place, even where a rebuilt line-up already holds it beside its predecessor.
        (offer.product_id, offer.buy_count) = (next.Id, 0);
        return (bought, GetProductInfo(offer));
    }

    private static ItemChanges CreateRewardItem(TDataShopProductList product)
    {
        (int ItemId, int Amount)[] slots =
        [
            (product.ItemId01, product.ItemValue01),
            (product.ItemId02, product.ItemValue02),
            (product.ItemId03, product.ItemValue03),
            (product.ItemId04, product.ItemValue04),
            (product.ItemId05, product.ItemValue05),
            (product.ItemId06, product.ItemValue06),
        ];
        return TemplateContext.AddItems(slots.Where(slot => slot.ItemId > 0));
    }

    // A purchase counts against the line-up that is on offer now: counted against one whose time had run out, it would be
    // wiped by the rebuild that the next list makes, and a free offer would be had twice in one period.
    private static SavedShop ShopOf(int shopId)
    {
        var shop = FindShop(shopId) ?? throw ServerLog.Stop(NotFoundShopInfo, $"Failed to get database item value. shop_id: {shopId}");
        if (TableDataCustom.ShopInfo.GetData(shopId, out var row))
            RebuildWhenDue(shop, row);
        return shop;
    }

    private static TDataShopProductList ProductRow(int productId) => TableDataCustom.ShopProductList.Find(productId)
        ?? throw ServerLog.Stop(ShopNotFoundProduct, $"Failed to get table data - TDataShopProductList. key: {productId}");
}
