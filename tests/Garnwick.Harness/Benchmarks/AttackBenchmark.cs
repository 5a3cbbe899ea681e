using System.Diagnostics;
using Garnwick.GameRoom;
using Garnwick.GameRoom.Effects;
using Garnwick.GameRoom.Room;
using Garnwick.GameRoom.Tables;
using Garnwick.GameRoom.Units;
using Garnwick.Protocol.Game;
using Garnwick.RoomRig;
using Garnwick.RoomServer.Tables;

namespace Garnwick.Harness.Benchmarks;

/// <summary>Attack requests from frame to answer, in a room where a druid with relics and heroes of every kind fight wild ones.</summary>
public sealed class AttackBenchmark : IBenchmark
{
    private const int DruidRvId = 1;
    private const int Requests = 20_000;
    private const int Rounds = 15;
    private const int EndlessHealth = 10_000_000;

    private static readonly int[] Relics = [Relic.Momentum, Relic.HeroHeavyBlow, Relic.HeroHealWeakest];

    public IEnumerable<Measurement> Run(HeadlessGame game)
    {
        var server = new GameServer();
        using var rig = new RoomServerRig(server, server.Init);
        var (small, large) = (Battle(rig, roomId: 0, units: 100), Battle(rig, roomId: 1, units: 400));

        // Taking turns, and keeping the best of each, leaves warm-up and a busy machine out of the comparison.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Small: small(), Large: large())).ToList();
        var cost = rounds.Min(round => round.Small);
        return
        [
            new Measurement("attack-100-units", cost, "us", 1_000_000.0 / 50_000),
            new Measurement("attack-growth-100-to-400-units", rounds.Min(round => round.Large) / cost, "times", 1.5),
        ];
    }

    /// <returns>Fights one round and gives the microseconds that each request took.</returns>
    private static Func<double> Battle(RoomServerRig rig, int roomId, int units)
    {
        var player = rig.CreateRoom(new RoomRequest { RoomId = roomId });
        var room = rig.Room<GarnwickRoom>(roomId);
        var worn = TableDataCustom_RT.ItemEquipment.GetDataList(row => Relics.Contains(row.BuffType))
            .Select(row => new EquipItem { ItemId = row.Id });
        player.Send(GamePacketId.GenerateDruidReq, new GenerateDruidRequest { RvId = DruidRvId, ListEquipItem = { worn } });

        // Odd ids are the druid's side and even ids the wild one, so neighbours are enemies.
        var heroes = TableDataCustom_RT.CharacterInfo.GetDataList(row => row.Tier == Characters.HeroTier);
        for (var rvId = DruidRvId + 1; rvId <= units; rvId++)
        {
            var owner = rvId % 2 == 1 ? DruidRvId : rvId;
            var request = new GenerateAnimalRequest { RvId = rvId, OwnerRvId = owner, AnimalId = heroes[rvId / 2 % heroes.Count].Id };
            player.Send(GamePacketId.GenerateAnimalReq, request);
        }

        var attacks = Enumerable.Range(0, Requests)
            .Select(i => new AttackRequest { AttackerRvId = i % units + 1, TargetRvId = (i % units ^ 1) + 1, AttackTableId = Ids.None })
            .ToList();
        return () =>
        {
            rig.Advance(5000);
            foreach (var unit in room.DicAnimalStatus.Values.Append<UnitBaseStatus>(room.DicDruidStatus[DruidRvId]))
                unit.SetHealth(EndlessHealth);
            player.Clear();

            var started = Stopwatch.GetTimestamp();
            attacks.ForEach(attack => player.Post(GamePacketId.AttackReq, attack));
            rig.Settle();
            var elapsed = Stopwatch.GetElapsedTime(started);

            // Frozen attackers are refused, but most blows must land.
            if (player.All<AttackResponse>(GamePacketId.AttackRes).Count(answer => answer.AttackResults.Count > 0) < Requests * 0.9)
                throw new HarnessFailure("too many of the attacks were not settled");
            return elapsed.TotalMicroseconds / Requests;
        };
    }
}
