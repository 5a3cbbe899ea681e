using Garnwick.Client.Tests.RealTime;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.Tests.World;

public sealed class WorldArrivalTests : RoomClientTest
{
    [Fact]
    public void Arriving_in_a_field_writes_nothing_of_its_own()
    {
        using var log = new LogCapture();
        PlayWorld("IngameWorld_001", () => GameManager.Instance is { IsInit: true });

        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Arrived in", StringComparison.Ordinal));
    }
}
