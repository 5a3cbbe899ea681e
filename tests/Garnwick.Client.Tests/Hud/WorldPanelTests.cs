using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tests.Units;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Tests.Hud;

/// <summary>The world select, the count-down to a world event and the popup of a won one.</summary>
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

    // With a delay of 3 the count reads 3, 2 and 1 a second apart; then the number goes and the start sign shows, still, and
    // 1.5 s later the overlay fades for 0.4 s and is gone. A delay of 0 shows the sign at once.
    [Theory]
    [InlineData(3, "3 2 1")]
    [InlineData(0, "")]
    public void TheCountDownNamesEachSecondThenShowsTheStartSignAndGoes(int delay, string counted)
    {
        TableDataCustom.CommonGameData["Ingame_WorldEventStartDelayTime"].Value01 = delay;
        var panel = WorldEventStartCountPanel.Create();
        panel.SetWorldEventId(1);
        var labels = panel.Object.GetAllInChildren<Label>(includeInactive: true);
        var (count, start) = (labels.Single(label => label.Name == "Count"), labels.Single(label => label.Name == "Start"));

        var seen = new List<string>();
        Seconds(0.05);
        for (var second = 0; second < delay; second++, Seconds(1))
            seen.Add(count.IsActive && !start.IsActive ? count.Text : "?");
        Assert.Equal(counted, string.Join(' ', seen));
        Assert.True(start.IsActive && !count.IsActive);
        Assert.Equal(1, start.LocalScale.X);

        Seconds(1.75);
        Assert.False(panel.Object.IsDestroyed);
        Seconds(0.2);
        Assert.True(panel.Object.IsDestroyed);
    }
}
