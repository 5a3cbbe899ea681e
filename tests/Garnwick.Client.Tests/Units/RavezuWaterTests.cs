using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units;
using Garnwick.Protocol.Game;
using Garnwick.Testing;
using Serilog.Events;

namespace Garnwick.Client.Tests.Units;

public sealed class RavezuWaterTests : UnitTest
{
    [Fact]
    public void WaterAsksOnceToFreeTheFirstJailedDruidItTouchesAndSaysSo()
    {
        BossTemplates.Register();
        var (carrier, free, jailed) = (Druid(0, 0), Druid(10, 0), Druid(20, 0));
        jailed.ApplyUpdateUnitBuff([BuffIds.FireJail]);
        var water = Templates.Require(RavezuFireJailWater.TemplateName).Spawn(carrier.Object).GetInChildren<RavezuFireJailWater>()!;
        Frames();
        using var log = new LogCapture(LogEventLevel.Debug);

        foreach (var touched in new[] { carrier, free, jailed, jailed })
            water.OnTriggerEnter(touched.Object.Require<Collider>());

        var asked = Assert.Single(Sent<RaidRavezuRemoveFireJailRequest>(GamePacketId.RaidRavezuRemoveFireJailReq));
        Assert.Equal((carrier.RvId, jailed.RvId), (asked.UserRvId, asked.TargetRvId));
        Assert.Equal([$"send {carrier.RvId} to {jailed.RvId}"], log.At(LogEventLevel.Debug));
    }
}
