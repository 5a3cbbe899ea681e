/*
 * Drives the animal, hero and mount screens the way a player would and checks gold, herd, party
 * and saved data after each step. Play prepares one save, runs Trade, RaiseHeroes and Ride on it
 * in that order, then stores the screens' texts and the number of rabbits. AfterRestart compares
 * those with what the game shows once it is loaded again. The parts share that save, so each
 * builds on what the one before left behind, apart from gold, which Trade and RaiseHeroes set
 * themselves to make their sums exact.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.Units;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Rigs;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.LocalServer.Storage;
using static Garnwick.Harness.Scenarios.Keepers;

namespace Garnwick.Harness.Scenarios;

/// <summary>Trading animals, raising heroes and riding the mount.</summary>
public sealed class AnimalsScenario : Scenario
{
    private const int Rabbit = 50001;
    private const int HeroRabbit = 51001;
    private const int Elk = 24001;
    private const int HedgehogQuest = 1002;
    private const int SlotQuest = 3001;

    // Not in table order, so that the list shows which order it follows.
    private static readonly int[] Party = [51014, 51008, 51025, 51002];

    public override Action<Player>[] Restarts => [AfterRestart];

    /// <summary>
    /// Trade blocks one save on purpose by putting a folder where the file belongs, and this is the
    /// error that such a failure logs.
    /// </summary>
    public override string[] ExpectedErrors => ["failed to write the save file"];

    public override void Play(Player p)
    {
        p.StartInVillage(save =>
        {
            // 51009 starts at level 10 and outside the party: RaiseHeroes needs it both as the
            // sixth hero that gets refused and as the one at the last level. The elk is owned but
            // not worn, which lets Ride measure the druid on foot first.
            save.Complete(HedgehogQuest).Complete(SlotQuest).Give(62001).Give(60001, 14).Give(Elk).Hero(51009, 10, inParty: false);
            foreach (var hero in Party)
                save.Hero(hero);
        });
        Trade(p);
        RaiseHeroes(p);
        Ride(p);

        // The screens are opened afresh before their texts are stored, because AfterRestart reads
        // them from newly opened screens too.
        p.Visit<AnimalNormalManagementPanel>("animals");
        p.Remember("animals", ScreenTexts());
        p.Back();
        p.Visit<AnimalHeroManagementPanel>("heroes");
        p.Remember("heroes", ScreenTexts());
        p.Remember("rabbits", Following(Rabbit));
    }

    /// <summary>
    /// Writes the amount to the save and then reloads ItemManager, since the screens work from its
    /// cached list and would otherwise go on showing the old sum. CashGold is cleared as well, so
    /// that nothing held there can upset the exact amounts expected later.
    /// </summary>
    private static void SetGold(int gold)
    {
        new PreparedSave().SetCount(ItemManager.Gold, gold).SetCount(ItemManager.CashGold, 0);
        ItemManager.Instance.LoadItem(null);
    }

    private static void Trade(Player p)
    {
        p.Step("the herd keeps off the pad that the druid stands on");
        // One less than the price of 28 that the sums below work with, so the first attempt to buy
        // has to fail.
        SetGold(27);
        var pad = Travel.PadPosition("animals");
        p.Walk(Travel.Druid, pad);
        p.Wait(2);
        // TrueForAll is true for an empty list, so the count is checked first; without it a
        // village with no animals would pass.
        p.Expect(Fights.Herd.Count > 0 && Fights.Herd.TrueForAll(animal => !animal.Position.IsWithin(1.1f, pad)));

        p.Step("the keeper has a newly tamed kind for sale");
        p.Press("Interact");
        var screen = p.WaitFor<AnimalNormalManagementPanel>();
        // Checked as soon as the screen appears and before any wait, because a second click would
        // land in just that moment.
        p.Expect(!screen.btnSell.IsActive, "nothing to sell under the second click of a double click");
        p.Wait(1);
        var hedgehog = screen.ListShopAnimalSlot.Single(cell => cell.AnimalId == 50002);
        p.Expect(hedgehog is { IsUnlock: true, IsActiveNotiIcon: true });

        p.Step("a locked animal can be looked at but not bought");
        p.Press(hedgehog.Frame);
        // Looking at the animal is enough to clear its dot; nothing has been bought yet.
        p.Expect(!hedgehog.IsActiveNotiIcon);
        // Gives the bubble time to settle before its bounds are measured.
        p.Wait(0.4f);
        var tip = p.WaitFor("AnimalTip/Pivot/Tooltip").CanvasBounds;
        p.Expect(!tip.Overlaps(p.WaitFor("Tabs").CanvasBounds), "the bubble of a cell in the first row to leave the tabs clear");
        // A cell counts as hidden when the centre of its frame lies inside the bubble, so a bubble
        // that covers just an edge is accepted. The list is kept to name the hidden animals in the
        // failure message.
        var hidden = screen.ListShopAnimalSlot.Where(cell => cell != hedgehog && tip.Contains(cell.Frame.CanvasBounds.Center)).ToList();
        p.Expect(hidden.Count == 0, $"the bubble to hide none of the shop's other animals, but it hides {string.Join(", ", hidden.Select(cell => cell.AnimalId))}");
        p.Press("Shop 50014");
        p.Wait(0.4f);
        p.Expect(!p.CanPress("Deal/Buy"));

        p.Step("too little gold");
        // Taken before anything is bought; the later counts of rabbits are all worked out from
        // this number.
        var rabbits = Following(Rabbit);
        p.Press($"Shop {Rabbit}");
        p.Press("Deal/Buy");
        p.ExpectToast("ALERT_SYSTEM_NO_GOLD");
        p.ExpectEqual((27L, rabbits), (Wallet.Gold, Following(Rabbit)));

        p.Step("buy until the slots are full");
        SetGold(1000);
        // Slots less animals owned, taken before the purchases. With two slots free, for example,
        // three presses buy two rabbits, the third is refused, and 1000 - 2 * 28 = 944 gold is
        // left.
        var free = UserDataHelper.GetUserNormalAnimalSlotCount() - UserDataHelper.GetUserNormalCount();
        // This press stands outside the loop so that the missing burst can be checked right after
        // a purchase. Together with the loop it makes one press more than there are free slots,
        // and that last one brings the refusal.
        p.Press("Deal/Buy");
        p.Expect(Stage.FindByName("Sparkles") is null, "a purchase with no burst of its own");
        for (var press = 1; press <= free; press++)
            p.Press("Deal/Buy");
        p.ExpectToast("POPUP_ANIMAL_SHOP_BTN_BUY_ERROR_01");
        p.ExpectEqual((1000L - (28 * free), rabbits + free), (Wallet.Gold, Following(Rabbit)));
        p.Expect(Herd(5, 5));
        p.ExpectSaved();

        p.Step("each press sells one, and the next stays chosen");
        p.Wait(2);
        var gold = Wallet.Gold;
        p.Press($"Owned {Rabbit}");
        p.Wait(0.4f);
        tip = p.WaitFor("AnimalTip/Pivot/Tooltip").CanvasBounds;
        p.Expect(
            !tip.Overlaps(p.WaitFor("Heading").CanvasBounds) && !tip.Overlaps(p.WaitFor("Tabs").CanvasBounds),
            "the bubble of an owned cell to leave the count and the tabs readable");
        p.Shot("an owned one chosen");
        // Both clicks count here, unlike on most buttons tested below: two rabbits go at 10 gold
        // each, which gives the 20 gold and the two animals fewer. The herd drops from five to
        // three while the slots stay at five.
        p.DoublePress("Deal/Sell");
        p.Wait(0.5f);
        p.ExpectEqual((gold + 20, rabbits + free - 2), (Wallet.Gold, Following(Rabbit)));
        p.Expect(Herd(3, 5) && p.CanPress("Deal/Sell"));
        p.ExpectSaved();

        p.Step("a purchase that cannot be saved is refused in an alert that names the folder");
        var folder = p.Game.App.Options.DataFolder;
        // A folder with the name of the save's temporary file makes the write fail. It has to be
        // deleted again after the check, or the later purchases and ExpectSaved would run into the
        // same failure.
        var blocked = Directory.CreateDirectory(Path.Combine(folder, SaveFile.Name + ".tmp"));
        gold = Wallet.Gold;
        p.Press($"Shop {Rabbit}");
        p.Press("Deal/Buy");
        p.WaitFor("The purchase did not go through.");
        p.Expect(p.Sees($"The game could not save in {folder}: {blocked.Name} is a folder where the save's file belongs."));
        p.Wait(0.5f);
        p.Shot("the refusal");
        p.Press("OK");
        p.Wait(0.5f);
        // Neither the gold nor the herd may have moved: a purchase that failed to save must not
        // linger in what the client holds.
        p.ExpectEqual((gold, rabbits + free - 2), (Wallet.Gold, Following(Rabbit)));
        blocked.Delete();

        p.Step("selling the last of a kind clears the choice");
        p.Press(hedgehog.Frame);
        p.Press("Deal/Buy");
        p.Press("Owned 50002");
        // One hedgehog was just bought, so the first click sells it and the second finds nothing
        // chosen. The herd is back at three, the number before the purchase.
        p.DoublePress("Deal/Sell");
        p.Expect(Following(50002) == 0 && Herd(3, 5) && !p.CanPress("Deal/Sell"));

        p.Step("open a sixth slot");
        p.Expect(!screen.ListUserAnimalSlot[^1].IsActiveNotiIcon, "the locked cell to carry no dot of its own");
        p.Press("Locked slot");
        p.Wait(0.4f);
        p.Shot("the quest");
        p.Press("Unlock");
        p.Wait(0.3f);
        p.Expect(Herd(3, 6));
        // The button is looked up in the screen's own tree, below its one unlock panel, so that
        // its state can be read after the press. Single fails the step if there is more than one
        // match.
        var unlock = screen.Object.SelfAndDescendants().OfType<UnlockToolTipPanel>().Single().SelfAndDescendants().OfType<Button>()
            .Single(button => button.Name == "Unlock");
        p.Expect(unlock.Interactable, "the unlock button to stay as it was");
        p.Shot("opened");
        p.ExpectSaved();
        p.Back();
    }

    private static void RaiseHeroes(Player p)
    {
        p.Step("the party leads the list in its own order");
        SetGold(400);
        var screen = p.Visit<AnimalHeroManagementPanel>("heroes");
        // Ordered by sibling index, the order in which the cells stand on the screen, as the list
        // itself need not be in that order. Party is not sorted by id, so a list sorted by id
        // would begin with 51002 instead of 51014 and fail.
        var shown = screen.ListHeroAnimalSlot.OrderBy(cell => cell.Object.SiblingIndex).Select(cell => cell.AnimalId);
        p.Expect(shown.Take(Party.Length).SequenceEqual(Party));

        p.Step("unlock a hero");
        p.Expect(!p.CanPress($"Hero {HeroRabbit}/Equip"));
        p.Press($"Hero {HeroRabbit}/Unlock");
        p.Wait(0.3f);

        p.Step("it joins the party once");
        p.Press($"Hero {HeroRabbit}/Equip");
        // The second press must not add the hero again: four heroes from the save and this one
        // make five, with a single rabbit following the druid.
        p.Press($"Hero {HeroRabbit}/Equip");
        p.Press($"Hero {HeroRabbit}/Info");
        p.Wait(2);
        p.ExpectEqual((5, 1), (Hero.Party.Count, Following(HeroRabbit)));

        p.Step("a sixth is refused");
        // 51009 is owned but was left out of the party, which is full at five by now.
        p.Press("Hero 51009/Equip");
        p.Wait(0.5f);
        p.Expect(p.Sees(Localized.Text("POPUP_ANIMAL_HERO_MAXCOUNT")) && Hero.Party.Count == 5);
        p.Shot("shown");
        p.Press("OK");
        // Pressing a member in the party row takes it out, so the party shrinks to four and the
        // animal stops following.
        p.Press("Party 51025");
        p.ExpectEqual((4, 0), (Hero.Party.Count, Following(51025)));
        p.ExpectSaved();

        p.Step("a hero that is ready to rise");
        p.Press($"Hero {HeroRabbit}/Upgrade");
        p.Wait(0.6f);

        p.Step("two levels, and then too little gold");
        // Both clicks count: level 1 to 2 costs 110 gold and 2 to 3 costs 195. That leaves 400 -
        // 305 = 95, too little for the third press below.
        p.DoublePress("Level up");
        p.Wait(0.25f);
        p.Shot("rising");
        p.Expect(Stage.FindAll<StatChange>().TrueForAll(line => line.Before.LocalScale == Vector3.One), "the new values without a bounce");
        p.ExpectEqual((3, 400L - 110 - 195), (Hero.Find(HeroRabbit)!.Level, Wallet.Gold));
        p.Press("Level up");
        p.ExpectToast("Common_NotGold");
        p.ExpectSaved();

        p.Step("claim the level reward once");
        var diamonds = ItemManager.Instance.GetTotalDiamond();
        // The double click must pay out once: 10 diamonds, not 20, and the next goal is level 6.
        p.DoublePress("Level reward");
        p.Wait(0.5f);
        p.ExpectEqual(diamonds + 10, ItemManager.Instance.GetTotalDiamond());
        p.Expect(p.Sees("Reach level 6"));
        p.ExpectSaved();

        p.Step("a hero whose quest is not done");
        p.Back();
        // Opened with 95 gold left, and the toast expected is the one for the quest, not the one
        // for gold.
        p.Press("Hero 51014/Upgrade");
        p.Press("Level up");
        p.ExpectToast("ALERT_SYSTEM_NO_KILLCOUNT");

        p.Step("a hero at the last level");
        p.Back();
        // Opened straight after 51014, whose quest was unfinished, because the checks below depend
        // on what that hero left on the panel.
        p.Press("Hero 51009/Upgrade");
        p.Wait(2.5f);
        p.Expect(p.Sees("Lv.10 (MAX)") && !p.CanPress("Level up"));
        var kills = WidgetSearch.Matches("Kills").OfType<Label>().Single();
        var button = WidgetSearch.Matches("Level up").OfType<Button>().Single();
        p.Expect(kills.Color == Color.Hex(0xAD6C5D) && button.Opacity == 0.5f,
            "the last level to keep the look that the hero before left: an unfinished quest, a button that cannot be used");
        p.Expect(!p.Sees("AnimalHeroUpgradePanel/After"), "no next level, nor what the hero before would have become");

        p.Step("the other kinds");
        p.Back();
        p.Press("Insects");
        // Every cell is compared both ways: those of type 2 must show and the others must be
        // hidden.
        p.Expect(screen.ListHeroAnimalSlot.All(cell => cell.Object.IsActive == (TableDataCustom.CharacterInfo[cell.AnimalId].Type == 2)));
        p.Shot("shown");
        p.Back();
    }

    private static void Ride(Player p)
    {
        p.Step("get on the elk");
        // Measured before mounting, as the reference for both checks: higher on the elk, and
        // exactly the same again after getting off.
        var onFoot = HeightOfDruid();
        p.Visit<MountManagementPanel>("mount");
        p.Press($"Mount {Elk}");
        p.Expect(Stage.FindByName("Sparkles") is null, "a change of mount with no burst");
        p.Wait(1);
        p.Expect(Outfit.IsWorn(Elk) && HeightOfDruid() > onFoot);
        p.ExpectSaved();

        p.Step("get off again");
        p.Press("Ridden");
        p.Wait(1);
        p.Expect(!Outfit.IsWorn(Elk) && HeightOfDruid() == onFoot);
        p.Shot("shown");
        p.Back();

        static float HeightOfDruid() => Travel.Druid.GetInChildren<Rig>()!.Height;
    }

    private static void AfterRestart(Player p)
    {
        p.Step("the screens show the same after a restart");
        p.ReachVillage();
        // The rabbits are compared with the number stored by Play, while the hero is expected as
        // one, since it joined in RaiseHeroes and was not taken out again.
        p.ExpectEqual((p.Recall<int>("rabbits"), 1), (Following(Rabbit), Following(HeroRabbit)));
        p.Visit<AnimalNormalManagementPanel>("animals");
        p.ExpectEqual(p.Recall<string>("animals"), ScreenTexts());
        p.Back();
        p.Visit<AnimalHeroManagementPanel>("heroes");
        p.ExpectEqual(p.Recall<string>("heroes"), ScreenTexts());
    }

    // What the keeper's list holds of the herd, against the number of slots.
    private static bool Herd(int held, int slots) => (UserDataHelper.GetUserNormalCount(), UserDataHelper.GetUserNormalAnimalSlotCount()) == (held, slots);
}
