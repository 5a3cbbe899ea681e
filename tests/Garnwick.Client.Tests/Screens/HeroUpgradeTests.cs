/*
 * Checks the hero, animal and mount keepers' screens and the hero upgrade panel. Each test
 * connects, sets up the player's records, builds a screen on the stage and searches its widget
 * tree by type, name or text. Records are changed before the screen is built or before SetAnimal
 * is called, since that is when they are read. The last test edits the static tables, which
 * outlive it, and therefore puts their rows back in a finally block.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Managers;
using Garnwick.Core.Tables;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.Client.Tests.Screens;

public sealed class HeroUpgradeTests : ManagerTest
{
    private const int HeroRabbit = 51001;

    [Fact]
    public void AHeroNotYetWonHasItsInfoButtonWhichFillsTheInfoArea()
    {
        Connect();
        // Without a record the hero counts as not yet won. It is removed before the screen is
        // built, so that the cell is made in that state.
        Managers.CharacterManager.listCharacterInfos!.RemoveAll(record => record.CharId == HeroRabbit);
        var screen = Stage.Add(AnimalHeroManagementPanel.Build()).Get<AnimalHeroManagementPanel>()!;
        Frames(2);

        var cell = screen.ListHeroAnimalSlot.Single(slot => slot.AnimalId == HeroRabbit);
        var info = cell.Object.SelfAndDescendants().OfType<Button>().Single(button => button.Name == "Info");
        // The hero cannot join the party, yet its info can still be read: the two buttons are
        // enabled independently.
        Assert.True(info.Interactable);
        Assert.False(cell.GetBtnEquip.Interactable);

        info.Click();
        var infoText = GameHelper.GetCharacterBuffInfo(TableDataCustom.CharacterInfo[HeroRabbit]);
        // The text must be on an active label, as a hidden one holding it would not show the
        // player anything.
        Assert.Contains(screen.Object.SelfAndDescendants().OfType<Label>(), label => label.Text == infoText && label.IsActive);
    }

    [Fact]
    public void APressOnAHerosCardTurnsItToItsAbilityAndBackAndOnlyThePartyChangesItsGround()
    {
        Connect();
        Managers.CharacterManager.listCharacterInfos!.RemoveAll(record => record.CharId == HeroRabbit);
        var screen = Stage.Add(AnimalHeroManagementPanel.Build()).Get<AnimalHeroManagementPanel>()!;
        Frames(2);
        var cell = screen.ListHeroAnimalSlot.Single(slot => slot.AnimalId == HeroRabbit);
        var figures = cell.Object.SelfAndDescendants().OfType<Widget>().Single(widget => widget.Name == "Figures");
        var ability = cell.Object.SelfAndDescendants().OfType<Label>()
            .Single(label => label.Text == GameHelper.GetCharacterBuffInfo(TableDataCustom.CharacterInfo[HeroRabbit]));
        // Writes which side of the card is up: "True False" is the figures, "False True" the
        // ability. Comparing both flags also catches a card that shows both sides or neither.
        string Face() => $"{figures.IsActiveSelf} {ability.IsActiveSelf}";

        var faces = new List<string> { Face() };
        cell.Card.Click();
        faces.Add(Face());
        cell.Card.Click();
        faces.Add(Face());

        Assert.Equal(["True False", "False True", "True False"], faces);
        // Cards outside the party must share a single ground colour. SetEquipped then has to give
        // this card another one, although turning it twice did not.
        var grounds = screen.ListHeroAnimalSlot.Where(slot => !slot.IsEquipped).Select(slot => slot.Card.Color).Distinct().ToList();
        Assert.Single(grounds);
        cell.SetEquipped(true);
        Assert.NotEqual(grounds.Single(), cell.Card.Color);
    }

    [Fact]
    public void ChoosingATabLeavesTheListWhereItWasScrolled()
    {
        Connect();
        var screen = Stage.Add(AnimalHeroManagementPanel.Build()).Get<AnimalHeroManagementPanel>()!;
        Frames(2);
        var list = screen.Object.SelfAndDescendants().OfType<ScrollView>().Single();
        // The list must be longer than its view. Otherwise half of the range is 0, and a list
        // thrown back to the top would pass unnoticed.
        Assert.True(list.MaxScrolled > 0);

        list.Scrolled = list.MaxScrolled / 2;
        // Read back from the list instead of computed again, so the comparison holds even if the
        // setter adjusts the value.
        var scrolled = list.Scrolled;
        screen.OnSelectTab(0);
        Frames(2);

        Assert.Equal(scrolled, list.Scrolled);
    }

    [Fact]
    public void TheKeepersShowNoPurseNorAFigureOfTheChosenAnimalAndALockedShopAnimalKeepsThePlainGuide()
    {
        Connect();
        var keeper = Stage.Add(AnimalNormalManagementPanel.Build()).Get<AnimalNormalManagementPanel>()!;
        var heroes = Stage.Add(AnimalHeroManagementPanel.Build());
        var mounts = Stage.Add(MountManagementPanel.Build());
        Frames(3);

        var locked = keeper.ListShopAnimalSlot.First(cell => !cell.IsUnlock);
        // Acts as a press on a shop animal that is still locked. The guide must stay the plain one
        // and not turn into the notice for locked animals.
        keeper.OnClickBuySlot(locked.AnimalId, locked);
        // Texts of inactive labels are left out, since a screen may hold wording that it is not
        // showing.
        var texts = keeper.Object.SelfAndDescendants().OfType<Label>().Where(label => label.IsActive).Select(label => label.Text).ToList();

        Assert.Contains(Localized.Text("POPUP_ANIMAL_SHOP_GUIDE"), texts);
        Assert.DoesNotContain(texts, text => text.Contains(Localized.Text("POPUP_ANIMAL_SHOP_LOCKED"), StringComparison.Ordinal));
        // The chosen animal is told by its bubble and its focused cell; the keeper stays where he stands.
        Assert.DoesNotContain(keeper.Object.SelfAndDescendants(), each => each is AnimalModel);
        // The hero upgrade's own counters are where its rewards fly to.
        var upgrade = heroes.Get<AnimalHeroManagementPanel>()!.animalHeroUpgradePanel.Object.SelfAndDescendants();
        Assert.DoesNotContain(
            new[] { keeper.Object, heroes, mounts }.SelectMany(screen => screen.SelfAndDescendants()).Except(upgrade),
            each => each.Name.StartsWith("Money ", StringComparison.Ordinal));
    }

    [Fact]
    public void APriceReadsADashOnlyWhenItsRowLacksTheLevelAndMissingRowsLeaveWhatWasShown()
    {
        Connect();
        // A hero of level 2 reads its figures from growth row 2, the row taken away below.
        Managers.CharacterManager.listCharacterInfos!.Add(new CharacterInfo { CharId = HeroRabbit, Count = 1, Level = 2 });
        var panel = AnimalHeroUpgradePanel.Build(Stage.Add(new Canvas()));
        var price = panel.Object.SelfAndDescendants().OfType<Button>().Single(button => button.Name == "Level up").Caption!;
        var health = panel.Object.SelfAndDescendants().OfType<StatChange>().Select(line => line.Before).ToList();
        // Joins the price and the old value of each stat line into one string, so that a change in
        // any of them is noticed.
        string Shown() => $"{price.Text} | {string.Join(", ", health.Select(label => label.Text))}";

        panel.SetAnimal(HeroRabbit);
        var full = Shown();
        // The rows' places are noted with the rows, because putting them back at the end would
        // change the table's order for later tests.
        var (prices, growth) = (TableDataCustom.AnimalUpgradePrice.KeyValues, TableDataCustom.AnimalUpgrade.KeyValues);
        var (priceRow, growthRow) = (prices[HeroRabbit], growth[2]);
        var (pricePlace, growthPlace) = (prices.IndexOf(HeroRabbit), growth.IndexOf(2));
        try
        {
            prices.Remove(HeroRabbit);
            growth.Remove(2);
            // With both rows gone SetAnimal has nothing to write, and the texts from the first
            // call must stay as they were.
            panel.SetAnimal(HeroRabbit);
            var withoutRows = Shown();

            // This row exists but ends at level 2, which the hero already has. The next level is
            // missing from it, and that gives the dash, unlike a missing row.
            prices.Insert(pricePlace, HeroRabbit, new() { Id = HeroRabbit, UpgradeLv = [1, 2], UpgradeItemType = [-1, 10001], UpgradeItemValue = [-1, 110] });
            panel.SetAnimal(HeroRabbit);

            Assert.Equal((full, "-"), (withoutRows, price.Text));
        }
        finally
        {
            // The short row sits at the old place by now, so the price row overwrites it there,
            // while the growth row has to be inserted again.
            prices[HeroRabbit] = priceRow;
            growth.Insert(growthPlace, 2, growthRow);
        }
    }
}
