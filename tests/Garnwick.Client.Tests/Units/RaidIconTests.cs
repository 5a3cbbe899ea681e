/*
 * Checks the minimap marks of raid monsters and of a boss. The first test walks one animal from
 * wild to tame, back to wild and then to death, running frames after each change so that the
 * marker can follow. The second hides and shows a boss's mark and watches the guide arrow tied to
 * it.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Scenery;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Tests.Units;

public sealed class RaidIconTests : UnitTest
{
    [Theory]
    [InlineData(0, "Normal")]
    [InlineData(1, "Hero")]
    [InlineData(2, null)]
    public void AMonsterShowsTheMarkOfItsTierOnlyWhileItIsWildAndAlive(int tier, string? mark)
    {
        BossTemplates.Register();
        var animal = Animal(Rabbit, 0, 0);
        var marker = Templates.Require(GameStaticUtil.Str_RaidMonsterMinimapIcon).Spawn(animal.Object).Require<RaidMonsterMiniMapIconHelper>();
        marker.SetTargetUnitView(animal, tier);
        Frames();
        Assert.Equal(mark, Marks().SingleOrDefault());

        var druid = Druid(5, 5);
        animal.Behaviour.ChangeOwner(druid.Behaviour);
        Frames();
        Assert.Empty(Marks());

        animal.Behaviour.ChangeOwner(null);
        Frames();
        Assert.Equal(mark, Marks().SingleOrDefault());

        // The animal is wild again by now, so its death alone can take the mark away.
        animal.ApplyAttackPacket(Blow(animal, 0));
        Frames();
        Assert.Empty(Marks());

        // Gives the names of the marks on show. SingleOrDefault on it throws if both are shown and
        // gives null if none is, which matches the null expected for tier 2.
        IEnumerable<string> Marks() => new[] { "Normal", "Hero" }.Where(name => marker.Object.Find($"{SceneryArt.MinimapIconName}/{name}")?.IsActiveSelf == true);
    }

    [Fact]
    public void TheBossKeepsItsArrowWhileItsMarkIsHiddenAndLosesItWithTheBoss()
    {
        BossTemplates.Register();
        // The arrow manager is on the stage before the boss, so that the boss's mark can get an
        // arrow from it.
        Stage.Add(new SceneObject("Arrows")).Add(new PositionGuideArrowManager());
        var boss = Put<AnimalView>(TableDataCustom.CharacterInfo[RaidBosses.Cockatrice].Name, 0, 0, isMine: true);
        var mark = boss.Object.GetInChildren<RaidBossMiniMapIconHelper>()!;
        Frames();
        var arrow = mark.GuideArrow!;

        mark.Object.SetActive(false);
        Frames();
        mark.Object.SetActive(true);
        Frames();
        // The very same arrow must come back; a second one made on showing would fail here.
        Assert.Same(arrow, mark.GuideArrow);

        boss.Object.Destroy();
        Frames();
        Assert.True(arrow.Object.IsDestroyed);
    }
}
