/*
 * Checks how requests reach their handlers and what happens to the player's data around them. Some
 * tests call the server or the client-side protocol classes directly to see answer types and
 * callbacks, while others use the base class helpers. A second group makes a handler or the save
 * fail and expects the user to return to the last settled state. The rest follow a new player from
 * the first start to buying the offers of the shipped tables.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates.Account;
using Garnwick.GameService.Templates.Event;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;
using Garnwick.GameService.Templates.User;
using Garnwick.LocalServer.Storage;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class DispatchTests : BackendTest
{
    [Fact]
    public void All68RequestsAreAnsweredWithTheirOwnType()
    {
        // Finds the requests by reflection, so new ones join in without an edit here. The id is
        // read from the ProtocolId constant, and types without a handler drop out, as do the Item
        // and Character templates.
        var requests = typeof(BaseRequest).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BaseRequest)) && type.Namespace!.Split('.')[^1] is not ("Item" or "Character"))
            .Select(type => (Type: type, Id: (int)type.GetField("ProtocolId")!.GetRawConstantValue()!))
            .Where(request => Handlers.Find(request.Id) is not null)
            .ToList();

        // Assert.All passes on an empty list, so this exact count is what notices a handler that
        // has gone missing. It has to change whenever a handler is added or removed.
        Assert.Equal(68, requests.Count);
        Assert.All(requests, request =>
        {
            // The request is sent with default values, so it may well be refused, but the answer
            // must still have the matching type. Comparing full names also catches a response of
            // the same name from another template.
            Server.Request(request.Id, (BaseRequest)Activator.CreateInstance(request.Type)!, out var response);
            Assert.Equal(request.Type.FullName![..^"Request".Length] + "Response", response.GetType().FullName);
        });
        Assert.Empty(Log.Exceptions);
    }

    /// <summary>An id that is sent but has no handler gets a bare answer, which its callback sees as null; the file is written.</summary>
    [Fact]
    public void LoginCallsBackAtOnceAndEachUnknownIdWithNull()
    {
        var (account, shop, events) = (new GameBaseAccountProtocol(), new GameBaseShopProtocol(), new GameBaseEventProtocol());
        List<string?> answers = [];

        Assert.True(account.AccountLoginReq(new(), response => answers.Add(response?.accountInfo?.platformId)));
        // Deleted after the login, so the file found at the end must have been written by one of
        // the later calls.
        File.Delete(DataBase.File.Path);
        Assert.True(account.AccountPlatformLinkReq(new(), Note));
        Assert.True(account.AccountWithdrawalReq(new(), Note));
        Assert.True(account.AccountHealthCheckReq(new(), response => answers.Add($"health {response?.errorCode}")));
        Assert.True(account.ServerStatusReq(new(), null));
        Assert.True(shop.ShopPurchaseRecoveryReq(new() { shopId = Shop, productId = CashOffer }, Note));
        Assert.True(events.WriteEventReq(new(), Note));

        // Seven calls leave six entries, because ServerStatusReq is sent without a callback.
        Assert.Equal(["LOCAL", null, null, "health 0", null, null], answers);
        Assert.Equal(["!!!!", "!!!!", "!!!!", "!!!!"], Log.Lines);
        Assert.True(File.Exists(DataBase.File.Path));

        void Note(BaseResponse? response) => answers.Add(response?.ToString());
    }

    [Fact]
    public void TheCheatsOfTheUserAndTheGenericItemTemplatesAreAnsweredAtOnceTheGenericOneAsNull()
    {
        List<object?> answers = [];

        Assert.True(new GameBaseUserProtocol().CheatUserReq(new() { listParam = ["class", "5"] }, answers.Add));
        Assert.True(new GameService.Templates.Item.GameBaseItemProtocol().CheatItemReq(new() { listParam = ["item", "add"] }, answers.Add));

        // Read straight after the calls with no waiting, which holds only if the callbacks run
        // before the calls return.
        Assert.IsType<CheatUserResponse>(answers[0]);
        Assert.Equal([null], answers.Skip(1));
    }

    [Fact]
    public void TheLocalLoginNamesTheOnePlayerOnTheAskedPlatformWithTheUtcClock()
    {
        var answer = Ask<AccountLoginRequest, AccountLoginResponse>(new() { platformType = 3 });

        var account = answer.accountInfo!;
        Assert.Equal(("LOCAL", 3, 0), (account.platformId, account.platformType, account.listClauseState!.Count));
        Assert.Equal([(3, true, "0")], answer.platformList.Select(entry => (entry.platformType, entry.isLinked, entry.platformId)));
        Assert.Equal(new DateTime(2026, 1, 5, 15, 0, 0).Ticks, answer.serverTime);
    }

    [Fact]
    public void ARequestThatOnlyReadsStillRewritesTheFile()
    {
        // With the old file gone, its return can only come from the read request.
        File.Delete(DataBase.File.Path);

        Ask<UserInfoRequest, UserInfoResponse>(new());

        Assert.True(File.Exists(DataBase.File.Path));
    }

    /// <summary>
    /// The type name is qualified because GarnwickCol has a CheatItemRequest too. The words are
    /// ones that the GarnwickCol command would grant, so the refusal rests on the type alone.
    /// </summary>
    [Fact]
    public void ARecordOfTheWrongTemplateIsRefused() =>
        Refused(InvalidParamOrEmpty, new GameService.Templates.Item.CheatItemRequest { listParam = ["item", "add", "10001", "5"] });

    /// <summary>
    /// The null! only quiets the compiler: the handler meets a real null list, and its exception
    /// must come back as Fatal.
    /// </summary>
    [Fact]
    public void AHandlerThatThrowsHalfwayLeavesNoTrace() =>
        Refused(Fatal, new ItemCombineRequest { combineGrade = 1, consumeItemList = null! });

    [Fact]
    public void AValueThatTheSaveCannotHoldIsUndone() => Refused(FailedDBSave, new UserNameChangeRequest { userName = null! });

    [Fact]
    public void EachFailureReturnsToTheLastRequestThatCounted()
    {
        Give(Bone);
        // A second grant makes the settled state differ from the one after the first, so a return
        // to an older copy would be noticed.
        Give(Bone, 2);
        var settled = SaveFormat.ToJson(DataBase.user);

        Assert.Equal(Fatal, (EGameBaseErrorCode)Send(new ItemCombineRequest { combineGrade = 1, consumeItemList = null! }).errorCode);
        Assert.Equal(settled, SaveFormat.ToJson(DataBase.user));

        // A directory at the temporary path keeps the save from creating its file there, so the
        // grant below is made in memory and then fails on saving.
        Directory.CreateDirectory(DataBase.File.TemporaryPath);
        Assert.Equal(FailedDBSave, (EGameBaseErrorCode)Send(new TestAddItemRequest { id = Bone, count = 1 }).errorCode);
        Assert.Equal(settled, SaveFormat.ToJson(DataBase.user));
    }

    [Fact]
    public void AFirstUserIsFurnishedAndSaved()
    {
        Restart();

        var profile = Ask<UserInfoRequest, UserInfoResponse>(new()).userInfo!;
        Assert.Equal(("LOCAL", "GUEST25949", false, -1), (profile.userId, profile.userName, profile.isNameInit, profile.adResetRemainTime));
        var druid = Ask<CharacterInfoRequest, CharacterInfoResponse>(new()).listCharacterInfo[0];
        Assert.Equal((Druid, Staff, Hero), (druid.CharId, druid.equipItemList!.Single().equipItemId, druid.petList!.Single().petId));
        Assert.Equal(35, Ask<PlayHistoryInfoRequest, PlayHistoryInfoResponse>(new()).listPlayHistory.Count);
        // The fixture has six quests in four groups, so each group contributes one quest and later
        // steps wait.
        Assert.Equal(4, DataBase.user.quest_info.FindGroup(EQuestPeriod.Permanence)!.quest_datas.Count);
        // Four of the five products, since Successor requires Limited to be bought first.
        Assert.Equal(4, DataBase.user.shop_info.shop_products.Single().products.Count);
    }

    [Fact]
    public void ATutorialStepPaysOnce()
    {
        var step = Ask<TutorialUpdateRequest, TutorialUpdateResponse>(new() { endTutorialId = 2 });

        // The reward list holds triples of step, item and count. Step 2 matches the first and
        // third, and the 7 diamonds of step 9 are left out.
        Assert.Equal([(Bone, 3, 3), (Diamond, 1, 1)], Lines(step.listRewardItem));
        Refused(InvalidTutorialStep, new TutorialUpdateRequest { endTutorialId = 2 });
        Ask<ReviewEndRequest, ReviewEndResponse>(new());
        Refused(DuplicateReviewEnd, new ReviewEndRequest());
        Assert.True(DataBase.user.user_info.is_review_end);
        Assert.Equal(["[ERROR][Server] invalid tutorial step. tutorialStep : 2", "[ERROR][Server] duplicated reivew end."], Log.Lines);
    }

    [Fact]
    public void WithTheShippedTablesANewPlayerCanLoadAndBuyEverythingWithoutAnError()
    {
        using var folder = new TempFolder();
        // Installs a backend on a fresh folder with the shipped tables in place of the small ones.
        // The grants below must come after it, or they would go to the previous user.
        LocalBackend.Install(folder.Path).Init();
        Ask<ItemInfoRequest, ItemInfoResponse>(new());
        Ask<QuestInfoRequest, QuestInfoResponse>(new());
        Give(Gold, 1_000_000);
        Give(Diamond, 100_000);
        Give(SlotItem, 5);
        foreach (var quest in DataBase.user.quest_info.quest_groups.SelectMany(group => group.quest_datas))
            quest.Status = EQuestStatus.Close;

        // The offers come from one answer given before the first purchase, so products that only
        // open up during the loop are not bought.
        var offers = Ask<ShopInfoRequest, ShopInfoResponse>(new()).listShopInfo.SelectMany(shop => shop.listProductInfo!);
        foreach (var row in offers.Select(offer => TableDataCustom.ShopProductList[offer.shopProductId]))
        {
            var granted = row.BuyType == (int)EShopBuyType.Cash
                ? Ask<ShopPurchaseRequest, ShopPurchaseResponse>(new() { shopId = row.ShopId, productId = row.Id }).listRewardInfo
                : Ask<ShopBuyRequest, ShopBuyResponse>(new() { shopId = row.ShopId, shopProductId = row.Id }).listRewardInfo;
            Assert.NotEmpty(granted);
            // A character bought is sold again at once, which keeps them from piling up over the
            // loop and runs the sale against the shipped rows as well.
            if (TableDataCustom.CharacterInfo.ContainsKey(row.ItemId01))
                Ask<SellItemRequest, SellItemResponse>(new() { itemId = row.ItemId01, count = 1 });
        }

        Assert.Empty(Log.Lines);
    }
}
