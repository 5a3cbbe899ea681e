/*
 * Follows purchases through the shop manager, from the store's question to the granted item, and
 * through the ways they can be refused. Buy starts a purchase and writes the answer's code to
 * Trace; where a dialog opens, the test then answers it by button, key or scene change. The
 * manager talks to the store through IStore and hears back as an IStoreListener, so RefusingStore
 * can take the store's place if it is set before Connect. The later tests check the conversions of
 * prices, reasons and receipts without a purchase.
 */
using Garnwick.Client.Managers;
using Garnwick.Core.Settings;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Audio;

namespace Garnwick.Client.Tests.Managers;

public sealed class PurchaseTests : ManagerTest
{
    private static IAPManager Shop => Managers.IAPManager;

    /// <summary>
    /// Looks up the first cash product whose first item is the cash diamond, so the choice depends
    /// on the order of the shipped table.
    /// </summary>
    private static TDataShopProductList Diamonds =>
        IAPUtils.GetAllCashBaseTableDataShopProductList().First(row => row.ItemId01 == ItemManager.CashDiamond);

    [Fact]
    public void AnUnknownProductAndAMissingStoreAreRefusedAndUnlockTheView()
    {
        // There is no Connect, so no store has been started. The unknown id still gets its own
        // code, 100015, which shows that the product is looked up before the store is checked.
        // Each refusal unlocks the view before the caller hears of it.
        Shop.SetViewLockEvents(() => Trace.Add("lock"), () => Trace.Add("unlock"));

        Buy(424242);
        Buy(Diamonds.Id);

        Saw("lock unlock 100015 lock unlock 100014");
        Assert.Equal("None", Shop.GetPriceOnly(Diamonds));
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Close")]
    [InlineData("Escape")]
    [InlineData("Scene")]
    public void EveryWayOutOfTheQuestionCancelsOnce(string way)
    {
        Connect();
        Buy(Diamonds.Id);

        // Destroying the dialog's object stands for a scene change, where no button is pressed.
        // Each way must lead to one answer, 100017, and leave no purchase open, or the next one
        // would be turned away.
        if (way == "Escape")
            PressKey(Key.Escape);
        else if (way == "Scene")
            Stage.Find<StoreDialog>()!.Object.Destroy();
        else
            Click(way);
        Frames(2);

        Saw("100017");
        Assert.False(Shop.IsPurchasing);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheStoreQuestionClicksOnceThroughTheFrameworksSoundPlayer(bool brought, int played)
    {
        // The click sound is heard only if a clip with the key's name has been added to the
        // player. Without one nothing plays, and the game's own tap clip is expected in neither
        // case.
        if (brought)
        {
            SoundManager.Instance.buttonSoundKey = "tap";
            SoundManager.Instance.SFXAudioClipList.Add(new AudioClip("tap", 100, 1, 1000, () => new short[1000]));
        }

        Connect();
        Buy(Diamonds.Id);
        Click("Cancel");
        Frames(2);

        int Playing(string clip) => Stage.FindAll<AudioSource>().Count(source => source.IsPlaying && source.Clip?.Name == clip);
        Assert.Equal((played, 0), (Playing("tap"), Playing("sfx_ui_button_tap")));
    }

    [Fact]
    public void ASecondPurchaseIsTurnedAwayAndTheFirstIsStillGranted()
    {
        Connect();
        var before = Managers.ItemManager.GetTotalDiamond();
        Buy(Diamonds.Id);

        // The first purchase is still waiting at its question, so this one is answered at once
        // with 100018. The Confirm below belongs to the first, whose answer is the 0.
        Buy(Diamonds.Id);
        Saw("100018");
        Click("Confirm");

        Saw("0");
        Assert.Equal(before + Diamonds.ItemValue01, Managers.ItemManager.GetTotalDiamond());
        Assert.False(Shop.HasPendingProduct());
    }

    [Fact]
    public void TheStoreSettlesForATenthOfASecondUnlessASecondInitialisationIsRefused()
    {
        // While the store settles it shows no price, only "None". The 0.2 seconds below are enough
        // to pass the tenth of a second.
        Shop.Initialize();
        Assert.Equal((true, "None"), (Shop.IsInitializing, Shop.GetPriceOnly(Diamonds)));
        Seconds(0.2);
        Assert.False(Shop.IsInitializing);

        // Two calls with no time between them leave the store initialised and no longer settling,
        // so the price can be read without another wait.
        Shop.Initialize();
        Shop.Initialize();

        Assert.Equal((false, true), (Shop.IsInitializing, Shop.IsInitialized));
        Assert.Equal(IAPManager.ConvertDecimalClipping((decimal)Diamonds.BuyPrice), Shop.GetPriceOnly(Diamonds));
    }

    [Fact]
    public void AStrayTransactionWaitsAndItsUnansweredRecoveryIsAFailure()
    {
        Connect();
        ((IStoreListener)Shop).ProcessPurchase(Shop.GetProductByStoreProductId(Diamonds.GoogleProductId)!);

        // The transaction came without a purchase and was kept. Recovering all pending products
        // answers with one entry of code 100001, and recovering a single one answers 100013.
        Shop.BuyAllPendingProduct(answers => Trace.Add($"{answers!.Single().errorCode}"));
        Shop.BuyPendingProduct(answer => Trace.Add($"{answer.errorCode}"));

        Saw("100001 100013");
        // The expected error line is counted and taken out of the list in one step.
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("!!!!")));
    }

    [Fact]
    public void ATransactionThatArrivesDuringAPurchaseIsItsAnswerNotAPendingOne()
    {
        Connect();
        var product = Shop.GetProductByStoreProductId(Diamonds.GoogleProductId)!;
        // The same product counts as pending before Buy and not after it, so the answer depends on
        // whether a purchase is under way and not on the product alone.
        Assert.True(IAPUtils.IsPendingProduct(product));

        Buy(Diamonds.Id);

        Assert.False(IAPUtils.IsPendingProduct(product));
    }

    [Fact]
    public void AProductTheStoreCannotSellNowIsTurnedAwayByTheStoreWithItsShopButShowsItsPrice()
    {
        // The store is replaced before Connect, so that the session works with this one from the
        // start.
        var store = new RefusingStore();
        Shop.Store = store;
        Connect();
        Assert.Equal(("4,99 €", "4.99", "EUR"), (Shop.GetPriceText(Diamonds), Shop.GetPriceOnly(Diamonds), Shop.GetPriceLocalizedText(Diamonds)));

        Buy(Diamonds.Id);

        // The request did reach the store, so the refusal is the store's own and not an early
        // check in the manager. The shop id must still come with the failed answer.
        Assert.Equal([Diamonds.GoogleProductId], store.Asked);
        Saw("100015");
        Assert.Equal(Diamonds.ShopId, shopOfLastAnswer);
    }

    [Fact]
    public void AnEmptyProductTableStillStartsTheStore()
    {
        // The table is shared by all tests, so the finally block puts it back even when the check
        // fails.
        var table = TableDataCustom.ShopProductList;
        TableDataCustom.ShopProductList = new();
        try
        {
            Shop.Initialize();
            Seconds(0.2);
            Assert.True(Shop.IsInitialized);
        }
        finally
        {
            TableDataCustom.ShopProductList = table;
        }
    }

    [Fact]
    public void TheManagerLogsFromTheStartButIsNotActiveUntilTouched()
    {
        Assert.Equal((true, false), (Shop.IsLog, Shop.active));
        Shop.Active();
        Assert.True(Shop.active);
    }

    /// <summary>
    /// 1200.004 has less than one whole cent over and is shown as "1200", while 0.999 rounds up to
    /// one and still keeps its two decimals as "1.00".
    /// </summary>
    [Theory]
    [InlineData(4.99, "4.99")]
    [InlineData(1.5, "1.50")]
    [InlineData(1200.004, "1200")]
    [InlineData(1000, "1000")]
    [InlineData(0.999, "1.00")]
    public void PricesShowCentsOnlyWhenTheyHaveAny(decimal price, string text) =>
        Assert.Equal(text, IAPManager.ConvertDecimalClipping(price));

    // Only the exact name of a reason has its own code; any other text is a failed purchase.
    [Theory]
    [InlineData("None", 0)]
    [InlineData("Uninitialized", 100014)]
    [InlineData("DuplicateTransaction", 100018)]
    [InlineData("ExistingPurchasePending", 100018)]
    [InlineData("NotFoundProductId", 100015)]
    [InlineData("SignatureInvalid", 100015)]
    [InlineData("Unknown", 100017)]
    [InlineData("InvalidTableDataCustom", 100017)]
    [InlineData("uninitialized", 100017)]
    [InlineData("1", 100017)]
    public void AReasonBecomesTheShopsCodeByItsExactName(string reason, int code)
    {
        // The name is matched with its case, so "uninitialized" falls to 100017 while
        // "Uninitialized" gives 100014.
        Assert.Equal(code, (int)IAPUtils.Str2PurchaseErrorCode(reason));
        // This lookup ignores case but needs the whole name: "cancelled" is only part of one and
        // gives back the fallback passed in.
        Assert.Equal(IAPFailureReason.UserCancelled, IAPUtils.GetFailureReason("USERCANCELLED", IAPFailureReason.Unknown));
        Assert.Equal(IAPFailureReason.Unknown, IAPUtils.GetFailureReason("cancelled", IAPFailureReason.Unknown));
    }

    // The store's record sits as text inside "json", which sits as text inside "Payload"; the service is sent four of its facts.
    [Theory]
    [InlineData("""{"Payload":"{\"json\":\"{\\\"purchaseToken\\\":\\\"tok\\\",\\\"orderId\\\":\\\"GPA.7\\\"}\"}"}""", true)]
    [InlineData("""{"Store":"GooglePlay"}""", false)]
    [InlineData("""{"Payload":"not json"}""", false)]
    [InlineData("""{"Payload":"{\"signature\":\"x\"}"}""", false)]
    [InlineData("", false)]
    public void AnAndroidReceiptIsRewrittenFromItsInnerRecordOrIsEmpty(string receipt, bool readable)
    {
        // A shared setting, kept here so that the finally block can restore it.
        var package = TaliqSettings.AppIDAndroidPackage;
        TaliqSettings.AppIDAndroidPackage = "com.example.game";
        try
        {
            var text = IAPUtils.CreateAndroidReceiptInfo(new StoreProduct("gems_1", StoreProductType.Consumable) { Receipt = receipt });

            // Token and order id come from the inner record, where the token is called
            // "purchaseToken"; the package comes from the settings and the product id from the
            // product itself. Order and indentation count, as the text is compared whole. A
            // receipt that cannot be unpacked to the inner record gives an empty text, not an
            // exception.
            string[] lines = ["{", "  \"token\": \"tok\",", "  \"orderId\": \"GPA.7\",", "  \"packageName\": \"com.example.game\",",
                "  \"productId\": \"gems_1\"", "}"];
            Assert.Equal(readable ? string.Join(Environment.NewLine, lines) : "", text);
        }
        finally
        {
            TaliqSettings.AppIDAndroidPackage = package;
        }
    }

    /// <summary>
    /// Set by Buy with every answer, so it holds the shop id of the latest one.
    /// </summary>
    private int shopOfLastAnswer;

    private void Buy(int productId) => Shop.BuyProduct(productId, response =>
    {
        shopOfLastAnswer = response.shopId;
        Trace.Add($"{response.errorCode}");
    });

    /// <summary>Knows every product and its price but has none on sale, and says so when asked.</summary>
    private sealed class RefusingStore : IStore
    {
        private IStoreListener? listener;

        public List<string> Asked { get; } = [];

        public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

        public void Initialize(IStoreListener listener, IReadOnlyList<StoreProduct> wanted)
        {
            this.listener = listener;
            // Copies each wanted product with its own price but marks it as not available. The
            // list is filled before the listener is told, so prices can be read as soon as
            // OnInitialized runs.
            Products = [.. wanted.Select(product => product with { IsAvailable = false, Price = 4.99m, CurrencyCode = "EUR", PriceText = "4,99 €" })];
            listener.OnInitialized();
        }

        public void InitiatePurchase(StoreProduct product)
        {
            // Notes the request before refusing it, so a test can tell a refusal by the store from
            // one made earlier by the manager.
            Asked.Add(product.Id);
            listener!.OnPurchaseFailed(product, IAPFailureReason.ProductUnavailable);
        }

        /// <summary>
        /// Stays empty because no purchase succeeds at this store, so there is none to confirm.
        /// </summary>
        public void ConfirmPendingPurchase(StoreProduct product)
        {
        }
    }
}
