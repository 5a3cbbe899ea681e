/*
 * Spends a known purse step by step and checks the wallet after the payments: adverts and gold for
 * chests, diamonds for gold, store purchases, and then the two packages in the village. Each leg
 * takes its own starting balance, but the legs still depend on each other, because the diamonds
 * from the store purchase pay for the mount. Restoring purchases in BuyGoods leads through the
 * title to the village, where BuyPackages begins. What is held at the end is remembered and
 * compared after a restart.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Shop;
using Garnwick.Client.World.Session;
using Garnwick.Client.World.Sites;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.LocalServer.Storage;

namespace Garnwick.Harness.Scenarios;

/// <summary>Every way of paying, in a field that must stay paused, and then the village's two packages.</summary>
public sealed class ShopScenario : Scenario
{
    public override Action<Player>[] Restarts => [AfterRestart];

    /// <summary>
    /// Caused on purpose by the blocked save in BuyGoods.
    /// </summary>
    public override string[] ExpectedErrors => ["failed to write the save file"];

    /// <summary>
    /// Counted anew at each call, by adding up the amounts of the items that have a relic grade.
    /// </summary>
    private static long Relics =>
        ItemManager.Instance.listItemBaseInfos!.Where(item => Items.RelicGrade(item.ItemId) is not null).Sum(item => item.Value);

    public override void Play(Player p)
    {
        // The 700 gold covers one chest at 600 and leaves 100, too little for a second. The 100
        // diamonds become 70 after the gold is bought and 620 after the store purchase, enough for
        // the mount at 200.
        p.StartIn(Travel.Field, save => save.Give(ItemManager.Gold, 700).Give(ItemManager.Diamond, 100));
        BuyChests(p);
        BuyGoods(p);
        BuyPackages(p);
        p.Remember("held", new[] { Wallet.Gold, Wallet.Diamonds, Relics });
    }

    private static void BuyChests(Player p)
    {
        var (gold, diamonds) = (Wallet.Gold, Wallet.Diamonds);
        p.Step("the shop pauses the field");
        p.Press("Shop");
        p.Wait(0.6f);
        // The free chest 21005 and the paid chest 21001 share one place in the list, so one being
        // seen means the other is not.
        p.Expect(Time.Scale == 0 && p.Sees("Tab 1/Badge") && !p.Sees("Tab 0/Badge") && p.Sees("Product 21005") && !p.Sees("Product 21001"));

        p.Step("the other tab lists the same goods");
        p.Press("Tab 0");
        p.Wait(0.6f);
        p.Expect(p.Sees("Product 21005") && p.Sees("Tab 1/Badge"));
        p.Press("Tab 1");
        p.Wait(0.6f);

        p.Step("a chest tells its chances");
        p.Press("Product 21005/Buy");
        p.Wait(0.6f);
        p.Expect(p.Sees("Grade C/100%") && p.Sees("Grade B/25%") && p.Sees("free to open"));

        p.Step("and its relics, the best first");
        p.Press("Relics");
        p.Wait(0.6f);
        p.Expect(p.WaitFor("ShopRelicListPanel/Grade B").SiblingIndex == 0 && p.Sees("ShopRelicListPanel/Grade C"));

        p.Step("an advert pays for it once, and the paid chest takes its place");
        p.Back();
        p.Press("PurchasePopup/Buy");
        p.CollectRewards();
        // The popup stays open and turns into that of the paid chest, so the next steps press the
        // same button again.
        p.Expect(Relics > 0 && Time.Scale == 0 && p.Sees("Product 21001") && !p.Sees("Product 21005") && p.Sees("Free again in"));
        p.ExpectWallet(gold, diamonds);

        p.Step("a double click pays once");
        p.Press("PurchasePopup/Buy");
        // The second press goes straight to the button's position, and the wait leaves time for a
        // second payment to show up in the wallet.
        p.Tap(p.WaitFor("PurchasePopup/Buy").CanvasBounds.Center);
        p.Wait(3);
        p.CollectRewards();
        p.ExpectWallet(gold - 600, diamonds);

        p.Step("too little gold");
        p.Press("PurchasePopup/Buy");
        p.Wait(0.5f);
        p.Expect(p.Sees("Not enough gold.") && Stage.Find<GetRewardPanel>() is null);
        p.ExpectWallet(gold - 600, diamonds);

        p.Step("the list counts down");
        p.Back();
        p.Wait(3);
        p.Expect(p.Sees("Product 21001/Timer"));

        p.Step("a shop opened after its reset time lists the free chest again");
        p.Back();
        // The time is skipped while the shop is closed, so this checks the list as built on
        // opening. Further down it is skipped with the popup open.
        p.SkipTime(TimeSpan.FromMinutes(31));
        p.Press("Shop");
        p.WaitUntil(() => p.Sees("Product 21005"));
        p.Expect(!p.Sees("Product 21001"));
        p.Shot("listed");
        p.Press("Product 21005/Buy");
        p.Press("PurchasePopup/Buy");
        p.CollectRewards();
        p.Expect(p.Sees("Product 21001") && !p.Sees("Product 21005"));
        p.Back();

        p.Step("the free chest comes back, also in the open popup");
        p.Press("Product 21001/Buy");
        p.SkipTime(TimeSpan.FromMinutes(31));
        p.WaitUntil(() => p.Sees("Product 21005"));
        // The popup was opened for 21001 and must have switched to the free chest without being
        // opened again.
        p.ExpectEqual(21005, p.WaitFor<ShpoPurchasePopupPanel>().ShopProductId);
        p.Wait(0.5f);

        p.Step("and after it the paid chest is listed once");
        p.Press("PurchasePopup/Buy");
        p.CollectRewards();
        // By now the two chests have changed places several times, and a swap that adds without
        // removing would list the paid one twice.
        p.ExpectEqual(1, ShopOffers.Listed([1]).Count(offer => offer.ProductId == 21001));
        p.Back();
    }

    private static void BuyGoods(Player p)
    {
        var (gold, diamonds) = (Wallet.Gold, Wallet.Diamonds);
        p.Step("a tab without shops does not freeze the list");
        // The tab is set through the panel, not by a press. The product pressed next can only be
        // found if the list still works.
        p.WaitFor<ShopPanel>().OnChangeTab(2);
        p.Press("Product 27001/Buy");
        p.Wait(0.6f);

        p.Step("diamonds buy gold");
        // Held from before the purchase, so that its end proves the list was built anew and not
        // just updated.
        var card = p.WaitFor("Product 27001");
        p.Press("PurchasePopup/Buy");
        p.CollectRewards();
        p.ExpectWallet(gold + 600, diamonds - 30);
        p.Expect(!card.IsAlive(), "the list to be rebuilt");
        p.Back();

        p.Step("a cancelled store purchase gives nothing");
        p.Press("Product 27012/Buy");
        p.Press("Cancel");
        p.WaitFor("The purchase did not go through.");
        p.Press("OK");
        p.Wait(0.5f);
        p.ExpectWallet(gold + 600, diamonds - 30);

        p.Step("a confirmed one does");
        p.Press("Product 27012/Buy");
        p.Press("Confirm");
        p.CollectRewards();
        // The 520 are the 550 diamonds bought less the 30 spent on gold above.
        p.ExpectWallet(gold + 600, diamonds + 520);
        p.ExpectEqual(0, Time.Scale);

        p.Step("a folder where the save writes refuses a purchase and names it");
        var folder = p.Game.App.Options.DataFolder;
        // A folder with the name of the save's temporary file makes the write fail. It has to be
        // deleted again before the later purchases, which need to save.
        var blocked = Directory.CreateDirectory(Path.Combine(folder, SaveFile.Name + ".tmp"));
        p.Press("Product 27001/Buy");
        p.Press("PurchasePopup/Buy");
        p.WaitFor("The purchase did not go through.");
        p.Expect(p.Sees($"The game could not save in {folder}: {blocked.Name} is a folder where the save's file belongs."));
        p.Wait(0.6f);
        p.Shot("refused");
        p.Press("OK");
        p.Wait(0.5f);
        // A purchase that cannot be saved must leave no trace: neither the 600 gold is added nor
        // the 30 diamonds taken.
        p.ExpectWallet(gold + 600, diamonds + 520);
        blocked.Delete();
        p.Back();

        p.Step("closing the shop lets play go on");
        // The Back before this closed the purchase popup, and this one closes the shop itself.
        p.Back();
        p.WaitUntil(() => Time.Scale == 1);

        p.Step("restoring leads to the title");
        p.Press("Shop");
        p.ExpectEqual(Localized.Text("POPUP_SHOP_CONFIRM_RESTORE_TITLE"), p.Read("Restore"));
        p.Press("Restore");
        p.Press("Yes");
        p.ReachVillage();
    }

    private static void BuyPackages(Player p)
    {
        var (gold, diamonds) = (Wallet.Gold, Wallet.Diamonds);
        p.Step("the mount is for sale");
        p.Teleport(Travel.PadPosition(VillagePad.Mount));
        p.Press("Interact");
        p.Wait(0.6f);

        p.Step("buying it opens the mount screen");
        p.Press("ShopPackagePopup/Buy");
        p.Wait(0.8f);
        p.Expect(UserDataHelper.IsUnlockMount());
        p.ExpectWallet(gold, diamonds - 200);
        p.WaitFor<MountManagementPanel>();
        p.Shot("mount");
        p.Back();

        p.Step("the adverts can be bought off");
        // Opened through its event, with no button pressed on the way.
        ScreenTable.Open(eEvent.UI_PANEL_NOADS);
        p.Wait(0.6f);
        p.Shot("offer");
        p.Press("ShopPackagePopup/Buy");
        p.Press("Confirm");
        // Owning the package and the popup closing are awaited together, as the confirmation need
        // not bring both about in the same frame.
        p.WaitUntil(() => UserDataHelper.HaveNoAds() && !p.Sees(nameof(ShopPackagePopup)));
    }

    private static void AfterRestart(Player p)
    {
        p.Step("everything bought is still there");
        p.ReachVillage();
        // The order must match the array stored at the end of Play: gold, diamonds, relics.
        p.Expect(p.Recall<long[]>("held").SequenceEqual([Wallet.Gold, Wallet.Diamonds, Relics]));
        p.Expect(UserDataHelper.HaveItem(GameStaticUtil.GoatMountId) && UserDataHelper.HaveNoAds());
        p.Press("Shop");
        p.Wait(0.6f);
    }
}
