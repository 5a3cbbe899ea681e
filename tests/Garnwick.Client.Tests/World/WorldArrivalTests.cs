/*
 * Enters a field in a room and reads the captured log, to check that arrival adds no line of its
 * own and that a resurrection answer logs its animals one by one.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.World;

public sealed class WorldArrivalTests : RoomClientTest
{
    [Fact]
    public void Arriving_in_a_field_writes_nothing_of_its_own()
    {
        // The capture is opened before the trip, so lines written on the way in are caught too.
        using var log = new LogCapture();
        PlayWorld("IngameWorld_001", () => GameManager.Instance is { IsInit: true });

        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Arrived in", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_animal_brought_back_to_life_is_logged()
    {
        PlayWorld("IngameWorld_001", () => GameManager.Instance is { IsInit: true });
        using var log = new LogCapture();
        var druid = GameManager.Instance!.Player!.Require<RealTimeView>().RvId;
        // The answer names the player's own druid. Each id is logged with a value of 1, in the
        // order the answer lists them.
        Inject(GamePacketId.ResurrectionRes, new ResurrectionResponse { DruidRvId = druid, AnimalIds = { 50001, 99 } });
        Pump();

        Assert.Equal(
            ["ChangeAnimalDataByResurrection [Id: 50001 Value: 1]", "ChangeAnimalDataByResurrection [Id: 99 Value: 1]"],
            log.Lines.Where(line => line.StartsWith("ChangeAnimalDataByResurrection", StringComparison.Ordinal)));
    }
}
