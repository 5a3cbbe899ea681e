/*
 * Checks when a druid's fall brings up the game over dialog and when it does not. The fall is
 * raised as an event, without a blow, to a UIMainManager on a fresh canvas; the current map and
 * any running world event then decide the outcome. Seconds moves the clock up to and past the
 * moment the dialog is due.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Hud;

public sealed class PlayerDeathTests : UnitTest
{
    // In a field the game is over two seconds after the fall; during a world event the event is given up at once, and the
    // dialog waits four.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void A_fall_in_a_field_ends_in_the_game_over_after_two_seconds_or_four_and_gives_up_a_running_event(bool isInEvent, double delay)
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object, Enabled = false });
        var hud = Stage.Add(new Canvas());
        hud.Add(new UIMainManager(hud));
        var map = MapManager.Instance;
        if (isInEvent)
        {
            // The event starts by way of the room's answer, and the map must hold its id before
            // the fall, or there is nothing to give up.
            Inject(GamePacketId.WorldEventEnterRes, new WorldEventEnterResponse { EventId = TableDataCustom.WorldEventData.Keys[0], Result = new() });
            Pump();
            Assert.NotEqual(MapManager.None, map.CurrentPlayingWorldEventId);
        }

        EventManager.Raise(eEvent.GAMESYSTEM_PLAYER_DEAD, Rabbit);
        Frames();
        Assert.Equal(isInEvent ? 1 : 0, Sent(GamePacketId.WorldEventFailReq).Count);

        // The two looks lie on either side of the delay: for 2 s, at about 1.9 and 2.1.
        Seconds(delay - 0.1);
        Assert.False(IsGameOverShown());
        Seconds(0.2);
        Assert.True(IsGameOverShown());
    }

    [Theory]
    [InlineData("Ingame_Village")]
    [InlineData("IngameWorld_Raid_Cockatrice")]
    public void A_fall_off_the_fields_brings_no_game_over(string world)
    {
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object, Enabled = false });
        Spawn(new MapManager(world));
        var hud = Stage.Add(new Canvas());
        hud.Add(new UIMainManager(hud));
        Frames();

        EventManager.Raise(eEvent.GAMESYSTEM_PLAYER_DEAD, Rabbit);
        // Five seconds outlast the longer delay of four, so a dialog that is merely late would be
        // caught.
        Seconds(5);
        Assert.False(IsGameOverShown());
    }

    /// <summary>
    /// An active alert alone is not enough, since other dialogs are alerts too; the game over title
    /// must be visible as well.
    /// </summary>
    private static bool IsGameOverShown() =>
        Stage.FindAll<Alert>().Any(alert => alert.Object.IsActive)
        && Stage.FindAll<Label>().Any(label => label.IsActive && label.Text == Localized.Text("POPUP_GAMEOVER_SINGLE_TITLE"));
}
