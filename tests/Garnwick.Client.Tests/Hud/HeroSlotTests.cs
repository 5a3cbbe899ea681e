/*
 * Exercises the HUD's hero row: the rebirth shade and count of a fallen hero, the free places, a
 * hero the room deletes, and the shade of the heal button. The widget tests put a canvas on the
 * shared stage and read the widgets back by name or type. Time moves only through Frames and
 * Seconds, and a room answer takes effect through Inject followed by Pump. The single slot is
 * refreshed by hand with UpdateUI, while the whole row is left to refresh itself over the frames.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Framework;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Hud;

public sealed class HeroSlotTests : UnitTest
{
    [Fact]
    public void AFallenHerosShadeStartsWithTheFrameOfTheFallAndUnwindsWithTheRebirthWhileItsTimeReadsASecondAhead()
    {
        var hero = Animal(HeroBoar, 20, 0, Druid());
        var slot = Stage.Add(new Canvas()).AddChild(new HeroAnimalIndicatorSlot(HeroBoar, hero));
        var shade = (CoolDownShade)slot.Find("Picture/CoolDown")!;
        var total = GameStaticUtil.GetRebornTimeForAlphaAnimal();

        hero.ApplyAttackPacket(Blow(hero, 0));
        slot.UpdateUI();
        // The count takes in the frame of the fall.
        Assert.Equal(1 / 60f, hero.ResurrectionTime, 0.001f);
        // The shade starts just short of full, because one frame of the rebirth has already been
        // counted, and the health bar is empty at the same moment.
        Assert.Equal((1 - (hero.ResurrectionTime / total), 0f), (shade.Share, slot.Health.Value));

        Seconds(total / 2.0);
        slot.UpdateUI();
        Assert.InRange(hero.ResurrectionTime, (total / 2f) - 0.05f, (total / 2f) + 0.05f);
        Assert.Equal(1 - (hero.ResurrectionTime / total), shade.Share, 0.0001f);
        // The time left is cut to whole seconds and one is added, so 12.4 s left would read as 13
        // and the last fraction of a second still reads as 1.
        Assert.Equal(GameHelper.GetTimeToString((int)(total - hero.ResurrectionTime) + 1, false), ((Label)shade.Find("Time")!).Text);
    }

    [Fact]
    public void A_fallen_heros_rebirth_time_counts_whole_frames_and_stops_at_the_first_past_its_time()
    {
        var hero = Animal(HeroBoar, 20, 0, Druid());
        var total = GameStaticUtil.GetRebornTimeForAlphaAnimal();
        // One long frame before the blow makes 0.07 s the current frame length, so the frame of
        // the fall counts as much as those that follow.
        Frames(1, 0.07);
        hero.ApplyAttackPacket(Blow(hero, 0));

        // Ten frames more than the rebirth needs: had the count not stopped by itself, it would
        // end well past the value expected below.
        Frames((int)(total / 0.07) + 10, 0.07);

        // The count moves in whole frames, so it ends on the first multiple of 0.07 past the
        // total: a total of 1 s would take 15 frames and end at 1.05.
        Assert.Equal(MathF.Ceiling(total / 0.07f) * 0.07f, hero.ResurrectionTime, 0.01f);
        Assert.True(hero.ResurrectionTime > total, $"{hero.ResurrectionTime} of {total}");
    }

    [Fact]
    public void AFreePlaceOfTheHeroRowIsASlotUnderAFullShadeWithNoPictureOrTime()
    {
        var hud = Stage.Add(new Canvas()).Box("Hud").Fill();
        HeroAnimalIndicator.AddTo(hud);
        Frames(2);

        var free = hud.GetAllInChildren<Widget>().Where(widget => widget.Name == "FreePlace").ToList();
        Assert.NotEmpty(free);
        foreach (var place in free)
        {
            var shade = place.GetAllInChildren<CoolDownShade>().Single();
            Assert.Equal((true, 1f, ""), (shade.IsActiveSelf, shade.Share, ((Label)shade.Find("Time")!).Text));
            // The shade alone must mark the place as free, so no image under it may carry the
            // heroes' picture.
            Assert.All(place.GetAllInChildren<Image>(), image => Assert.NotEqual("action_heroes", image.Sprite?.Name));
        }
    }
}

public sealed class HeroRowTests : UnitTest
{
    [Fact]
    public void AHeroThatTheRoomDeletesLeavesTheRowForAFreePlaceAndDoesNotComeBack()
    {
        // The druid has to be the game's player before the row is added, and the hero has to be
        // his, for the row to list it.
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        var hero = Animal(HeroBoar, 1, 0, druid);
        var hud = Stage.Add(new Canvas()).Box("Hud").Fill();
        var row = HeroAnimalIndicator.AddTo(hud);
        Frames(3);
        Assert.Equal([hero], row.Slots.Select(slot => slot.Hero));
        // Counted before the deletion, so that the test depends on the change by one and not on
        // how many places the row has.
        var freeBefore = FreePlaces();

        Inject(GamePacketId.DeleteAnimalRes, new DeleteAnimalResponse { RvId = { hero.RvId }, Result = new() });
        Pump();
        Assert.Empty(row.Slots);
        Assert.Equal(freeBefore + 1, FreePlaces());

        // The rebuild that follows half a second on keeps it out, though the druid's list of heroes still holds it.
        Seconds(1);
        Assert.Empty(row.Slots);
        Assert.Equal(freeBefore + 1, FreePlaces());

        int FreePlaces() => hud.GetAllInChildren<Widget>().Count(widget => widget.Name == "FreePlace" && !widget.IsDestroyed);
    }
}

public sealed class HeroHealButtonTests : UnitTest
{
    [Fact]
    public void EachMapRefreshStartsTheHealShadeAgainFromTheTimeThatIsLeft()
    {
        Spawn(new MapManager("IngameWorld_001"));
        var store = Stage.AddComponent(new UserDataHelper());
        // The heal is 300 s away, which becomes the whole of the shade at the first map refresh.
        store.SetDateTime(UserDataHelper.AdsRecoveryHeroUnit, GameTimeManager.Instance.GetNowTime().AddSeconds(300));
        var hud = Stage.Add(new Canvas()).Box("Hud").Fill();
        HeroAnimalIndicator.AddTo(hud);
        EventManager.Raise(eEvent.REFRESH_MAP_DATA);
        Frames(3);
        var shade = (CoolDownShade)hud.Find("Heroes/HealHeroes/CoolDown")!;
        Assert.Equal((654f, true), (((Widget)hud.Find("Heroes")!).Width, hud.Find("Heroes/HealHeroes")!.IsActiveSelf));
        Assert.Equal(1f, shade.Share, 0.01f);

        Seconds(150);
        // Half of the 300 s has passed, so half of the shade remains.
        Assert.Equal(0.5f, shade.Share, 0.02f);

        // The stored time is untouched, yet the 150 s still left become the new whole, and the
        // shade is full again instead of staying at a half.
        EventManager.Raise(eEvent.REFRESH_MAP_DATA);
        Frames(2);
        Assert.Equal(1f, shade.Share, 0.01f);
    }
}
