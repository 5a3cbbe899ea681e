using Garnwick.Client.Hud;
using Garnwick.Client.Tests.RealTime;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Hud;

public sealed class PartyStatusTests : RoomClientTest
{
    public PartyStatusTests() => EnterRoom();

    [Fact]
    public void ABarFollowsTheFirstStatusOfItsDruidAndTheBlowsButNotAHeal()
    {
        var party = PartyStatusIndicator.AddTo(Stage.Add(new Canvas("Hud", 0)).Box("Root").Fill());
        party.AddHpBar(7, "Ann", Health(100));
        var bar = party.Slots[7].Health;

        Inject(GamePacketId.UpdateUnitStatusRes, new UpdateUnitStatusResponse
        {
            UnitStatusList = { new UpdateUnitStatusData { RvId = 3, Health = Health(10) }, new UpdateUnitStatusData { RvId = 7, Health = Health(60) }, new UpdateUnitStatusData { RvId = 7, Health = Health(20) } },
        });
        Pump();
        Assert.Equal(0.6f, bar.Value, 0.001f);

        Inject(GamePacketId.RecoveryUnitRes, new RecoveryUnitResponse { RvId = 7, Health = Health(90) });
        Pump();
        Assert.Equal(0.6f, bar.Value, 0.001f);

        Inject(GamePacketId.AttackRes, new AttackResponse { AttackResults = { new AttackResult { TargetRvId = 7, Health = Health(40), Result = new() } } });
        Pump();
        Assert.Equal(0.4f, bar.Value, 0.001f);

        static UnitHealthStatus Health(int left) => new() { HealthCurr = left, HealthMax = 100 };
    }
}
