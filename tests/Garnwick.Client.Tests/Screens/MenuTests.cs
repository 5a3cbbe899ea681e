/*
 * Checks the menu screens: mail, settings, language and region choice, renaming, quests, notices
 * and the shop with its popups. Most tests connect to a local backend, build a screen on the
 * stage, let frames pass and read its widgets by name or text; the rest call a text or link helper
 * directly. Tables, the time scale and the region in use are static, so tests that alter a table
 * row or the region restore it in a finally block. LogCapture is used where a log line is the
 * result that counts.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Garnwick.Testing;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Menus;
using Garnwick.Client.Screens.Shop;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.Matching;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.User;
using Garnwick.Transport.Settings;
using Serilog.Events;

namespace Garnwick.Client.Tests.Screens;

public sealed class MenuTests : ManagerTest
{
    /// <summary>
    /// The expected texts are English, such as "1 d left", so the device's language is fixed before
    /// each case, whatever machine runs it.
    /// </summary>
    public MenuTests() => DeviceLocale.Name = "en-US";

    /// <summary>
    /// A unit is used only once the time is longer than it: 86401 seconds are a day, but exactly
    /// 86400 still read as 24 hours.
    /// </summary>
    [Theory]
    [InlineData(86401, "1 d left")]
    [InlineData(86400, "24 h left")]
    [InlineData(61, "1 min left")]
    [InlineData(60, "0 s left")]
    public void MailShowsItsLargestUnitOfTime(double seconds, string text) => Assert.Equal(text, MailSlot.TimeLeftText(seconds));

    /// <summary>
    /// A ping that equals a limit gets the worse rating: 59 has three bars and 60 has two, 119 has
    /// two and 120 has one.
    /// </summary>
    [Fact]
    public void PingsAreRatedAtTheirLimits() =>
        Assert.Equal([3, 2, 2, 1], new[] { 59, 60, 119, 120 }.Select(ping => ChangeRegionSlot.Rate(ping).Bars));

    /// <summary>
    /// Chances are in hundredths of a percent, so 1250 is 12.5%. Both -1 and null read as certain.
    /// The decimal mark follows the current culture, so the expected text is built with it too.
    /// </summary>
    [Fact]
    public void ChancesHaveADecimalOnlyWhenNeeded() => Assert.Equal(
        ["25%", 12.5.ToString(CultureInfo.CurrentCulture) + "%", "100%", "100%"],
        new int?[] { 2500, 1250, -1, null }.Select(ShpoPurchasePopupPanel.ChanceText));

    /// <summary>
    /// Korean and English have desks of their own. Spanish has none here and goes to "ALL", with
    /// the English greeting.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, "KR", "감사합니다")]
    [InlineData(SystemLanguage.English, "EN", "Thank you")]
    [InlineData(SystemLanguage.Spanish, "ALL", "Thank you")]
    public void SupportMailGoesToTheLanguagesDesk(SystemLanguage language, string desk, string greeting)
    {
        var mail = SupportMail.For(new UserBaseInfo { userId = "u1", userName = "a&bcc=x" }, language);
        var link = WebPages.Draft("help@example.org", mail.Subject, mail.Body)!.AbsoluteUri;

        Assert.Contains(greeting, mail.Body);
        Assert.StartsWith($"mailto:help@example.org?subject=%5BGRNW_{desk}_CS%5D%20-%20&body=", link);
        // The name's "&" and "=" must arrive as %26 and %3D. Left as they are, they would end the
        // body and begin another field of the link.
        Assert.Contains("Player%20ID%20%3A%20u1%0ANickname%20%3A%20a%26bcc%3Dx", link);
    }

    /// <summary>
    /// Each address must be refused by both helpers with null, which callers have to expect. The
    /// last one is a mail address with a query of its own, which would add to the link's fields.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://example.org")]
    [InlineData("file:///etc/passwd")]
    [InlineData("help@example.org?attach=save")]
    public void OnlyHttpsAndPlainMailAddressesLeadOutside(string address)
    {
        Assert.Null(WebPages.Page(address));
        Assert.Null(WebPages.Draft(address, "", ""));
    }

    [Fact]
    public void APackageShopListsEachProductOnceInOrderWithItsContents()
    {
        const int Mount = 22001, NoAds = 12001, Unknown = 1;
        Connect();
        var pressed = new List<int>();
        // The list holds a duplicate and an id without a product, and it names the mount second.
        // The shelf drops both and puts the mount first, so it neither trusts nor keeps the order
        // it was given.
        var shelf = new ShopContentPanel((int)EShopInfoKey.emotion_shop, [NoAds, Unknown, Mount, NoAds], pressed.Add);

        var packages = shelf.Children.Select(child => child.Get<ShopPackageSlot>()).OfType<ShopPackageSlot>().ToList();
        packages[0].OnClickPurchase();

        Assert.Equal([Mount, NoAds], packages.Select(package => package.ShopProductId));
        // The mount's package must show what is inside it: its first item slot holds item 24001.
        Assert.Equal(24001, packages[0].Object.GetInChildren<ItemSlot>(includeInactive: true)?.ItemId);
        Assert.Equal([Mount], pressed);
    }

    [Fact]
    public void EachGoalIsListedOnceWithTheClaimableFirstAndTheFinishedLast()
    {
        Connect();
        // Rows with the same QuestEndId are steps of one goal. The first three goals get a state
        // each: all steps closed, first step complete, and first step reached by its counter
        // alone.
        var chains = TableDataCustom.QuestData.Values.Where(row => row.QuestGroup == (int)EQuestGroup.PlayHistory)
            .GroupBy(row => row.QuestEndId).Select(chain => chain.ToList()).ToList();
        var (finished, complete, reached) = (chains[0], chains[1][0], chains[2][0]);
        QuestManager.Instance.ChangeData(finished.ConvertAll(row => new QuestData { QuestId = row.Id, Status = (byte)EQuestStatus.Close }));
        QuestManager.Instance.GetQuestData(complete.Id)!.Status = (byte)EQuestStatus.Complete;
        // No quest status is set here. The counter just equals the step's target, and that must be
        // enough to make the goal claimable.
        UserManager.Instance.ChangePlayHistory(new PlayHistoryData { id = reached.QuestEndId, value = reached.QuestEndValue });

        var goals = QuestBook.Goals();

        var open = chains.Skip(3).Select(chain => chain[0].Id);
        // An open goal is listed by its first step and a finished one by its last, so a chain of
        // several rows still takes one place. The goal reached by its counter stands before the
        // one marked complete.
        Assert.Equal([reached.Id, complete.Id, .. open, finished[^1].Id], goals.Select(goal => goal.Row.Id));
        Assert.Equal(2, goals.Count(goal => goal.IsCanReward));
    }

    [Theory]
    [InlineData(EQuestStatus.Open, false, 0.5f)]
    [InlineData(EQuestStatus.Complete, true, 1f)]
    [InlineData(EQuestStatus.Close, false, 0.5f)]
    public void AGoalsClaimButtonStaysInViewDimmedUntilItCanBeClaimedAndNoBarTellsItsProgress(EQuestStatus status, bool canClaim, float alpha)
    {
        var row = TableDataCustom.QuestData.Values.First(quest => quest.QuestGroup == (int)EQuestGroup.PlayHistory);
        var slot = new QuestSlot(new QuestEntry(row, status, 0), (_, _) => { });

        var claim = slot.GetAllInChildren<Button>(includeInactive: true).Single(button => button.Name == "Claim");
        Assert.True(claim.IsActiveSelf);
        // Just the button is dimmed. The slot's own alpha is checked below and stays 1, so a goal
        // that cannot be claimed is still fully readable.
        Assert.Equal((canClaim, alpha), (claim.Interactable, claim.Opacity));
        Assert.Empty(slot.GetAllInChildren<Bar>(includeInactive: true));
        Assert.Equal(1, slot.Alpha);
    }

    [Fact]
    public void ALanguagePickedButNotConfirmedIsStillPickedWhenItsPopupOpensAgain()
    {
        Connect();
        var settings = Stage.Add(SettingPanel.Build()).GetInChildren<SettingPanel>()!;
        Frames();
        settings.OnClickChangeLanguage();
        Frames();
        var popup = settings.PanelLanguage!;
        // Wood is the tone of a language that is not picked, so this finds one whose press really
        // changes the choice.
        var other = popup.GetAllInChildren<Button>().First(button => button.Name.StartsWith("Button Language", StringComparison.Ordinal)
            && button.Sprite == Skin.Button(Tone.Wood));
        other.Click();
        // Closes the popup without confirming. It is hidden and not destroyed, and the pick lives
        // on because the next opening shows the same popup again.
        popup.Require<Garnwick.Client.Foundation.Alerts.PopupAction>().CallCloseAction();
        Frames();
        Assert.False(popup.IsActiveSelf);

        settings.OnClickChangeLanguage();
        Frames();

        Assert.Same(popup, settings.PanelLanguage);
        Assert.Equal(Skin.Button(Tone.Green), other.Sprite);
        Assert.NotNull(settings.PlatformIcon.Sprite);
    }

    [Fact]
    public void TheQuestScreenHoldsPlayStillFromItsSecondFrameWhereverItOpens()
    {
        Connect();
        var screen = Stage.Add(QuestManagementPanel.Build());
        Frames();
        // The first frame still runs at normal speed and the second stops play. Destroying the
        // screen must start it again, or the game would stay frozen.
        Assert.Equal(1, Time.Scale);
        Frames();
        Assert.Equal(0, Time.Scale);

        screen.Destroy();
        Frames();
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(nameof(SettingPanel), 0f)]
    [InlineData(nameof(SettingPanel), 0.5f)]
    [InlineData(nameof(QuestManagementPanel), 0f)]
    [InlineData(nameof(ShopPanel), 0.5f)]
    public void ClosingAScreenThatStopsPlayLeavesTheGameRunningWhateverSlowedIt(string screen, float scale)
    {
        Connect();
        Time.Scale = scale;
        var settings = Stage.Add(screen switch
        {
            nameof(SettingPanel) => SettingPanel.Build(),
            nameof(QuestManagementPanel) => QuestManagementPanel.Build(),
            _ => ShopPanel.Build(),
        });
        Frames(2);
        // A scale that is already 0 or 0.5 is left as it is while the screen is open.
        Assert.Equal(scale, Time.Scale);

        settings.Destroy();
        Frames();

        // Closing sets the scale to 1 and does not return to the one found on opening, so a
        // slowdown from before does not outlast the screen.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheShopOpensOnItsSecondTabWhichAloneCarriesTheFreeOfferDotAndShowsNoPurse()
    {
        Connect();
        var shop = Stage.Add(ShopPanel.Build());
        Frames(3);

        var tabs = shop.GetAllInChildren<Button>().Where(button => button.Name.StartsWith("Tab ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Tab 0", "Tab 1"], tabs.Select(tab => tab.Name));
        Assert.Equal(Skin.TabSelected, tabs[1].Sprite);
        // The badge must be active to count, so the first tab may own a hidden one.
        Assert.Equal([false, true], tabs.Select(tab => tab.Children.Any(child => child.Name == "Badge" && child.IsActive)));
        Assert.Contains(shop.SelfAndDescendants(), each => each.Name == "Product 21005");
        Assert.DoesNotContain(shop.SelfAndDescendants(), each => each.Name.StartsWith("Money ", StringComparison.Ordinal));

        // Nor does the popup that confirms a purchase.
        shop.Get<ShopPanel>()!.OnSelectItem(21005);
        Assert.NotNull(Stage.Find<ShpoPurchasePopupPanel>());
        Assert.DoesNotContain(shop.SelfAndDescendants(), each => each.Name.StartsWith("Money ", StringComparison.Ordinal));
    }

    [Fact]
    public void AShopPriceReadsAlikeWithinAndBeyondThePurseAndAnAdvertsChestReadsFree()
    {
        Connect();
        // The purse must hold less than the dearest price below, 300, or no price would lie beyond
        // it and the colours would prove nothing.
        Assert.True(ItemManager.Instance.GetTotalDiamond() < 300);
        var shelf = Stage.Add(new Canvas()).AddChild(new ShopContentPanel((int)EShopInfoKey.event_shop, [21005, 27001, 27003], _ => { }));
        // Gives the amount's text and whether it is in the usual cream, as in "30 True". A price
        // marked as too high by another colour would end in False.
        string Price(int productId)
        {
            var button = shelf.SelfAndDescendants().Single(each => each.Name == $"Product {productId}").GetInChildren<PriceButton>()!;
            return $"{button.Amount.Text} {button.Amount.Color == Inks.Cream}";
        }

        Assert.Equal([Localized.Text("Common_Free") + " True", "30 True", "300 True"], new[] { 21005, 27001, 27003 }.Select(Price));
    }

    [Fact]
    public void APackagePopupSaysNothingOfItsPackageLineItsOnceOnlyMarkOrThePurse()
    {
        Connect();
        var popup = Stage.Add(ShopPackagePopup.Build(22001, () => { }));
        var texts = popup.SelfAndDescendants().OfType<Label>().Select(label => label.Text).ToList();

        Assert.DoesNotContain(Localized.Text("MOUNT_INFO_24001"), texts);
        Assert.DoesNotContain(Localized.Text("POPUP_SHOP_ONLY_ONCE"), texts);
        // This text must be there, which shows that the popup's labels were really gathered and
        // that the absences above are not due to an empty list.
        Assert.Contains(Localized.Text("Common_Shop_Purchase_shot"), texts);
        Assert.DoesNotContain(popup.SelfAndDescendants(), each => each.Name.StartsWith("Money ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(21005, true)]
    [InlineData(27001, false)]
    public void OnlyAChestsPopupOffersItsListOfRelics(int productId, bool hasList)
    {
        Connect();
        var shop = Stage.Add(ShopPanel.Build()).Get<ShopPanel>()!;
        Frames(3);

        shop.OnSelectItem(productId);
        var popup = Stage.Find<ShpoPurchasePopupPanel>()!;

        // The button is built for each product and merely switched off for those that are no
        // chests, hence the check of its active state and not of its presence.
        Assert.Equal(hasList, popup.Object.SelfAndDescendants().OfType<Button>().Single(button => button.Name == "Relics").IsActiveSelf);
    }

    [Fact]
    public void AFreeChestThatComesBackIntoAnOpenPopupIsHadForAnAdvertAgain()
    {
        Connect();
        var shop = Stage.Add(ShopPanel.Build()).Get<ShopPanel>()!;
        Frames(3);

        // The free chest is bought, and the popup moves on to the paid one that takes its place, whose price colours the button.
        shop.OnSelectItem(21005);
        var popup = Stage.Find<ShpoPurchasePopupPanel>()!;
        var button = popup.Object.GetInChildren<PriceButton>()!;
        // Kept to show at the end that the gold tone came from the paid chest and was not how the
        // button was built.
        var asBuilt = button.Sprite;
        shop.OnPurchase(21005);
        Frames(3);
        Assert.Equal((21001, Skin.Button(Tone.Gold)), (popup.ShopProductId, button.Sprite));

        // Past the shop's reset the free chest is back in the same popup, and its button asks for an advert first. Being free,
        // it leaves the button's colour as the paid chest left it.
        Clock.Advance(TimeSpan.FromMinutes(31));
        // The clock is moved first, so that the shop finds its waiting time over when it
        // refreshes. The popup was never closed; its product changes back from 21001 to 21005.
        shop.RefreshShopInfoReset([]);
        Frames(3);
        Assert.Equal((21005, Skin.Button(Tone.Gold)), (popup.ShopProductId, button.Sprite));
        Assert.NotEqual(asBuilt, button.Sprite);
        // Capturing starts just before the press, so a line about an advert from an earlier step
        // cannot satisfy the check.
        using var log = new LogCapture(LogEventLevel.Information);
        popup.OnClickPurchase();
        Assert.Contains(log.Lines, line => line.Contains("video ad", StringComparison.Ordinal));
    }


    [Fact]
    public void OnlyTheFirstNameReadsAsFreeAndARenameShowsItsPriceOfNothing()
    {
        Connect();
        // Each showing opens with an empty name that waits to be pressed before it takes the keys. The first name's button
        // reads "Free" and nothing more; a rename's names the change and its price.
        string Price()
        {
            var popup = Stage.Add(ChangeNamePopup.Build());
            Frames();
            Assert.Equal((false, ""), (popup.GetInChildren<TextInput>()!.IsFocused, popup.GetInChildren<TextInput>()!.Text));
            var price = popup.GetInChildren<PriceButton>()!;
            // Caption and currency are written only if active. The first name gives "Free" from
            // the amount alone, and a rename gives "Change ", "diamond " and "0".
            var shown = $"{(price.Caption!.IsActive ? price.Caption.Text + " " : "")}{(price.Currency.IsActive ? "diamond " : "")}{price.Amount.Text}";
            popup.Destroy();
            return shown;
        }

        var first = Price();
        // Once a first name has been set, the same popup opens as a rename, which is why the two
        // prices are read on either side of this call.
        Managers.UserManager.SetFirstUserName("Ann", (error, _) => Succeeds(error));
        Frames();
        var free = Price();

        // A price beyond the purse reads as any other, its digits plain.
        var price = TableDataCustom.CommonGameData["User_NameChangeCost"].Value02!;
        var (was, diamonds) = (price[1], ItemManager.Instance.GetTotalDiamond());
        // The price is set relative to the purse, so it is beyond it whatever the player owns. The
        // array belongs to the shared table and gets its old value back below.
        price[1] = (int)diamonds + 1500;
        try
        {
            var button = Stage.Add(ChangeNamePopup.Build()).GetInChildren<PriceButton>()!;
            Assert.Equal((FormattableString.Invariant($"{diamonds + 1500}"), Inks.Cream), (button.Amount.Text, button.Amount.Color));
        }
        finally
        {
            price[1] = was;
        }

        Assert.Equal(["Free", "Change diamond 0"], new[] { first, free });
    }


    [Fact]
    public void AProductsAmountIsWrittenWithoutGroupSeparators()
    {
        Connect();
        var shelf = new ShopContentPanel((int)EShopInfoKey.dia_shop, [27002, 27013], _ => { });

        var amounts = shelf.GetAllInChildren<Label>().Where(label => label.Name == "Amount").Select(label => label.Text);
        // Both amounts are above a thousand, so a grouped number such as "x2,200" would be caught.
        Assert.Equal(["x2200", "x1250"], amounts);
    }

    // A gold pouch given a sort index before the ruby chest's stands before it, in the chests' one grid and as a chest's slot;
    // a card does not name what it sells, and its price button alone takes a press.
    [Fact]
    public void TheChestsPanelListsEveryProductInOneGridBySortIndexUnnamedAndOnlyItsButtonTakesAPress()
    {
        Connect();
        var pouch = TableDataCustom.ShopProductList[27001];
        var sortIndex = pouch.SortIndex;
        pouch.SortIndex = 0;
        try
        {
            // The ids are given in the opposite order to the one expected, so a shelf that ignored
            // the sort index would fail.
            var shelf = Stage.Add(new Canvas()).AddChild(new ShopContentPanel((int)EShopInfoKey.event_shop, [21003, 27001], _ => { }));

            var grid = shelf.Find("Grid")!;
            Assert.Equal(["Product 27001", "Product 21003"], grid.Children.Select(card => card.Name));
            Assert.All(grid.Children, card => Assert.NotNull(card.Get<ShopItemBoxSlot>()));
            var card = grid.Children[0];
            // Comparing the whole sequence shows that the card holds one button and that it is the
            // price button. A card that was itself pressable would add a second.
            Assert.Equal([card.GetInChildren<PriceButton>()!], card.SelfAndDescendants().OfType<Button>());
            Assert.DoesNotContain(card.SelfAndDescendants().OfType<Label>(), label => label.Text == Localized.Text("ITEM_NAME_10001"));
        }
        finally
        {
            pouch.SortIndex = sortIndex;
        }
    }

    // The chests' and the purchase popup's count-downs say when they start; the shop's own reset time on its title does not.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ACountDownThatIsLoggedWritesItsTargetAndTheShopsTimeWhenItStarts(bool isLogged, int lines)
    {
        using var log = new LogCapture(LogEventLevel.Debug);
        var timer = Stage.Add(new Canvas()).IconText(Glyphs.Clock, "");
        var target = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        var countdown = timer.Add(new ShopCountdown(timer, time => time) { IsLogged = isLogged });
        countdown.SetDateTime(target);
        // Clearing the target must not write a line. The logged case therefore expects exactly
        // one, from the call that set the time.
        countdown.SetDateTime(null);

        // The "O" format writes the time in full and independently of culture, so the start of the
        // line can be compared literally.
        Assert.Equal(lines, log.Lines.Count(line => line.StartsWith($"target {target:O} now ", StringComparison.Ordinal)));
    }

    [Fact]
    public void EachListedNoticeIsWrittenToTheDebugLog()
    {
        using var log = new LogCapture(LogEventLevel.Debug);
        var notice = new NoticeInfo { noticeId = "n7", remainTime = 30, category = "event", content = "Hello", createTime = "03/25/2023" };
        Stage.Add(new Canvas()).AddChild(new NoticeSlot(notice, (_, _) => { }));

        // All four values must stand in the same line. No frame is run, so the line is written
        // while the slot is built or added.
        Assert.Contains(log.Lines, line => new[] { "n7", "30", "event", "Hello" }.All(line.Contains));
    }

    [Fact]
    public void ARenameWithoutAPriceRowLeavesItsButtonAsBuilt()
    {
        Connect();
        // The player needs a name first, because a first name reads "Free" and would not look for
        // the price.
        Managers.UserManager.SetFirstUserName("Ann", (error, _) => Succeeds(error));
        Frames();
        var rows = TableDataCustom.CommonGameData.KeyValues;
        var (place, row) = (rows.IndexOf("User_NameChangeCost"), rows["User_NameChangeCost"]);
        // The popup must still open without the row and leave the amount empty. The row goes back
        // to its old index afterwards, which keeps the table's order.
        rows.Remove("User_NameChangeCost");
        try
        {
            var price = Stage.Add(ChangeNamePopup.Build()).GetInChildren<PriceButton>()!;
            Assert.Equal("", price.Amount.Text);
        }
        finally
        {
            rows.Insert(place, "User_NameChangeCost", row);
        }
    }

    [Fact]
    public void ABannedTermInANameIsLoggedAndNothingIsSent()
    {
        Connect();
        using var log = new LogCapture(LogEventLevel.Debug);
        var popup = Stage.Add(ChangeNamePopup.Build());
        popup.GetInChildren<TextInput>()!.Text = "Abitchy";
        popup.Get<ChangeNamePopup>()!.OnClickChangeNickName();
        Frames();

        // The logged line is the banned term alone and not the name typed. The term is found
        // inside a longer word, so whole words are not required.
        Assert.Contains("bitch", log.Lines);
        var error = popup.SelfAndDescendants().OfType<Label>().Single(label => label.Name == "Error");
        Assert.Equal(Localized.Text("Common_NameChange_Error_0"), error.Text);
        // A request under way would keep the loading screen busy, so this shows that the name was
        // stopped before it was sent.
        Assert.False(LoadingScreenManager.Instance.IsBusy);
    }

    // Beside the banned terms, a name must say something and must not hold the separator that a party room puts between its
    // members.
    [Theory]
    [InlineData("Ann", true)]
    [InlineData(" ", false)]
    [InlineData("", false)]
    [InlineData("Ann|Bo", false)]
    public void ANameGoesToTheServiceUnlessItIsBlankOrHoldsABannedTermOrThePartySeparator(string name, bool isSent)
    {
        Connect();
        var before = SettingPanel.User.userName;
        var popup = Stage.Add(ChangeNamePopup.Build());
        popup.GetInChildren<TextInput>()!.Text = name;
        popup.Get<ChangeNamePopup>()!.OnClickChangeNickName();
        Frames();

        var error = popup.SelfAndDescendants().OfType<Label>().Single(label => label.Name == "Error");
        Assert.Equal(isSent ? "" : Localized.Text("Common_NameChange_Error_0"), error.Text);
        // An accepted name shows up in the player's record after a single frame. A refused one
        // leaves the old name there, along with the error text.
        Assert.Equal(isSent ? name : before, SettingPanel.User.userName);
    }

    // Whatever was in use before: the stored region afterwards; with none stored, the one in use stays and is stored.
    [Theory]
    [InlineData("m_us", "m_ap", "m_us")]
    [InlineData("", "m_ap", "m_ap")]
    [InlineData("", "m", "m")]
    public void OnceTheRegionsAreMeasuredTheStoredOneIsInUseAndWithoutOneTheOneBefore(string stored, string inUseBefore, string inUseAfter)
    {
        Connect();
        // The region in use is static and would carry over into other tests, so it is kept here
        // and set back in the finally block.
        var inUse = RealTimeConfig.MATCH_ID;
        UserDataHelper.SetSelectedRegionMatchId(stored);
        RealTimeConfig.MATCH_ID = inUseBefore;
        try
        {
            var popup = Stage.Add(ChangeRegionPopup.Build());
            Seconds(2);

            // The button proves that the region list arrived. Without it, the region could be
            // unchanged simply because nothing had been measured.
            Assert.Contains(popup.SelfAndDescendants(), each => each.Name == "Button ChangeRegion m_us");
            // The region in use and the stored one must agree in the end. With nothing stored,
            // "m_ap" is written to the store as well, so the next start finds it.
            Assert.Equal((inUseAfter, inUseAfter), (RealTimeConfig.MATCH_ID, UserDataHelper.GetSelectedRegionMatchId()));
        }
        finally
        {
            RealTimeConfig.MATCH_ID = inUse;
        }
    }

    [Fact]
    public void ARegionListThatNeverCameClosesThePopupAndFreesTheBackKey()
    {
        Connect();
        var backend = LocalDispatch.Current!;
        // Replaced after Connect, so that signing in still works and just the region list fails.
        LocalDispatch.Current = new RefusingRegions(backend);
        var popup = (Widget)Stage.Add(ChangeRegionPopup.Build());
        Seconds(1);

        Assert.True(popup.IsDestroyed);
        // The popup holds both the loading screen and the back key while it waits. If either
        // stayed held after it closed, the player could no longer leave the screen.
        Assert.False(LoadingScreenManager.Instance.IsBusy || UIManager.Instance.isBlockBackButton);
    }

    /// <summary>
    /// Passes requests on to the real local backend and answers the one for the region list with an
    /// error.
    /// </summary>
    private sealed class RefusingRegions(ILocalDispatch backend) : ILocalDispatch
    {
        public bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response)
        {
            if (request is not GetRTRegionsRequest)
                return backend.Request(protocolId, request, out response);

            // Returning true with an error code means that the request was answered and failed,
            // which the popup must handle; false would promise no response at all.
            response = new GetRTRegionsResponse { errorCode = 1 };
            return true;
        }
    }

}
