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
    public void APriceReadsADashOnlyWhenItsRowLacksTheLevelAndMissingRowsLeaveWhatWasShown()
    {
        Connect();
        Managers.CharacterManager.listCharacterInfos!.Add(new CharacterInfo { CharId = HeroRabbit, Count = 1, Level = 2 });
        var panel = AnimalHeroUpgradePanel.Build(Stage.Add(new Canvas()));
        var price = panel.Object.SelfAndDescendants().OfType<Button>().Single(button => button.Name == "Level up").Caption!;
        var health = panel.Object.SelfAndDescendants().OfType<StatChange>().Select(line => line.Before).ToList();
        string Shown() => $"{price.Text} | {string.Join(", ", health.Select(label => label.Text))}";

        panel.SetAnimal(HeroRabbit);
        var full = Shown();
        var (prices, growth) = (TableDataCustom.AnimalUpgradePrice.KeyValues, TableDataCustom.AnimalUpgrade.KeyValues);
        var (priceRow, growthRow) = (prices[HeroRabbit], growth[2]);
        var (pricePlace, growthPlace) = (prices.IndexOf(HeroRabbit), growth.IndexOf(2));
        try
        {
            prices.Remove(HeroRabbit);
            growth.Remove(2);
            panel.SetAnimal(HeroRabbit);
            var withoutRows = Shown();

            prices.Insert(pricePlace, HeroRabbit, new() { Id = HeroRabbit, UpgradeLv = [1, 2], UpgradeItemType = [-1, 10001], UpgradeItemValue = [-1, 110] });
            panel.SetAnimal(HeroRabbit);

            Assert.Equal((full, "-"), (withoutRows, price.Text));
        }
        finally
        {
            prices[HeroRabbit] = priceRow;
            growth.Insert(growthPlace, 2, growthRow);
        }
    }
}
