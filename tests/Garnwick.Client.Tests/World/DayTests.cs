/*
 * Enters maps one after another and checks the global light, the night state and the objects that
 * DayManager drives. Day, Light and Night are read afresh at each use, so they follow the map
 * entered last.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Scenery;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Tests.World;

public sealed class DayTests : WorldTest
{
    private static DayManager Day => DayManager.Instance!;

    private static Color Light => Day.light2DGlobal.Color;

    private static Color Night => Color.Parse($"#{Map.WorldData!.NightColor}");

    [Fact]
    public void Night_falls_on_the_clock_tints_gradually_and_outlasts_a_restart()
    {
        UseDataFolder();
        TableDataCustom.CommonGameData["Ingame_DayTime"].Value01 = 1;
        Enter(Field);
        Record(eEvent.GAMESYSTEM_CHANGE_DAY);
        var (lamp, owl) = (Stage.Add(new SceneObject()), Stage.Add(new SceneObject()));
        Spawn(new DayGameObjectHelper { listObjActiveNight = [lamp] });
        // With isReverse the same list works the other way round: the owl shows by day and the
        // lamp by night.
        Spawn(new DayGameObjectHelper { listObjActiveNight = [owl], isReverse = true });
        var street = SceneryTemplates.For(MapLibrary.Current.Styles.Scenery["lamp"]).Spawn().Find("Light")!;
        var windows = SceneryTemplates.For(MapLibrary.Current.Styles.Scenery["cottage"]).Spawn().GetInChildren<DaySpriteHelper>()!.Object.Require<SpriteRenderer>();
        Frames();
        Assert.Equal((false, true), (lamp.IsActive, owl.IsActive));
        Assert.Equal("cottage", windows.Sprite?.Name);
        Assert.Equal((true, false), (street.IsActive, street.Require<Light>().Enabled));

        Seconds(1.5);
        Saw("False,False");
        Assert.Equal((true, false), (lamp.IsActive, owl.IsActive));
        Assert.True(street.Require<Light>().Enabled);
        Assert.Equal("cottage_night", windows.Sprite?.Name);
        // The tint must be caught halfway: red is at least 0.05 above its night value, yet already
        // below white.
        Assert.InRange(Light.R, Night.R + 0.05f, 0.95f);
        Seconds(1.1);
        Assert.Equal(Night.ToHex(), Light.ToHex());

        var remaining = Day.RemainTime;
        Restart();
        Enter(Field);
        // Re-entering gives the full night colour at once, with no second fade, and the remaining
        // time carries on.
        Assert.Equal((true, Night), (Day.IsNight, Light));
        Assert.Equal(remaining, Day.RemainTime, 0.1f);
    }

    [Fact]
    public void Each_world_sets_the_light_and_the_place_whatever_the_last_one_left()
    {
        Enter(Cave);
        Assert.Equal((Night, true, DayManager.Place.World), (Light, Day.IsNightApplyStatus, Day.GetPlace));

        Enter(WorldManager.Village);
        // The place is not named after the map: Cave reports World, and the village reports Cave.
        Assert.Equal((Color.White, DayManager.Place.Cave), (Light, Day.GetPlace));

        Record(eEvent.GAMESYSTEM_CHANGE_DAY);
        Day.OnClickNight();
        Seconds(2);
        // Where night is not applied, the click flips IsNight but raises no change event and
        // leaves the light white.
        Saw("");
        Assert.Equal((true, false, Color.White), (Day.IsNight, Day.IsNightApplyStatus, Light));

        Enter(Cave);
        Assert.Equal(Night, Light);
    }
}
