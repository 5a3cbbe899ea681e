using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tests.Units;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Tests.Hud;

/// <summary>The world select and the popup of a won world event.</summary>
public sealed class WorldPanelTests : UnitTest
{
    // The wilds' great beast is the mammoth, whose last drop is its star; the cave's is the monitor, whose star is not held.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AWorldsCardLightsItsGreatBeastOnceTheLastOfItsDropsIsHeld(long stars, bool isLit)
    {
        const int MammothStar = 62028;
        ItemManager.Instance.listItemBaseInfos = [new ItemBaseInfo { ItemId = MammothStar, Value = stars }];

        var panel = Stage.Add(WorldSelectPanel.Build()).Get<WorldSelectPanel>()!;
        Frames(2);

        var (wilds, cave) = (panel.WorldButtons[0].BossMark, panel.WorldButtons[1].BossMark);
        Assert.NotNull(wilds);
        Assert.NotNull(cave);
        Assert.Equal(isLit, wilds.Color == Color.White);
        Assert.NotEqual(Color.White, cave.Color);
    }

    // The winnings close through their confirm button alone, and nothing turns behind them.
    [Fact]
    public void TheWinningsOfAWorldEventHaveNoCloseCrossAndNothingTurning()
    {
        var result = WorldEventResultPanel.Create();
        result.SetResult(1, isClear: true, [new ItemBaseInfo { ItemId = ItemManager.Gold, Value = 50 }], null);
        Frames(30);

        var root = result.Object;
        Assert.DoesNotContain(root.GetAllInChildren<Button>(), button => button.Name == "Close" && button.IsActive);
        Assert.DoesNotContain(root.GetAllInChildren<Image>(), image => image.Sprite == Skin.Rays);
        Assert.Contains(root.GetAllInChildren<Button>(), button => button.Name == "Confirm" && button.IsActive);
    }
}
