/*
 * Gives tests short calls for putting druids, animals and areas into the room and for striking,
 * shooting and using skills, all through the requests a client would send. Units come back as the
 * room's own objects, so a test can read their health and flags after later requests. Ids come
 * from one counter, which a restart does not reset. Send and Wait wipe what Ann has seen, so Hits,
 * Damages and ShownEffects cover only what came since the last of them. Read them before the next
 * call.
 */
namespace Garnwick.GameRoom.Tests.Support;

// Putting units into the room and making them fight.
public abstract partial class RoomTest
{
    protected const int RelicsStartMs = 3000;

    private int lastRvId;
    /// <summary>
    /// Made by the first Hurt and used again after that. It takes an id from the counter too, so
    /// ids are not consecutive across a Hurt.
    /// </summary>
    private AnimalStatus? striker;

    protected List<AttackResult> Hits => [.. Seen<AttackResponse>().SelectMany(response => response.AttackResults)];
    protected IEnumerable<int> Damages => Hits.Select(hit => hit.AtkData.Damage);
    protected IEnumerable<int> ShownEffects => Seen<UnitActiveBuffResponse>().Select(effect => effect.BuffId);

    protected int NewRvId() => ++lastRvId;

    protected DruidStatus Druid(params int[] worn) => DruidOf(Ann, worn);

    protected DruidStatus DruidOf(TestPlayer player, int[]? worn = null, AnimalCharacter? party = null)
    {
        // The same items go in both lists, so everything the druid owns is also worn, at level 1.
        var items = (worn ?? []).Select(id => new EquipItem { ItemId = id, ItemLevel = 1 }).ToList();
        var request = new GenerateDruidRequest { RvId = NewRvId(), ListEquipItem = { items }, ListAllEquipItem = { items } };
        request.ListAnimal.Add(party is null ? [] : [party]);
        Send(request, player);
        return Room.DicDruidStatus[request.RvId];
    }

    protected AnimalStatus Spawn(int species, DruidStatus? owner = null, bool tameable = false, params int[] attributes) =>
        SpawnAs(NewRvId(), species, owner, tameable, attributes);

    /// <summary>An animal under an id of the test's choice, which may be a druid's too.</summary>
    protected AnimalStatus SpawnAs(int rvId, int species, DruidStatus? owner = null, bool tameable = false, params int[] attributes)
    {
        // Sent as Ann whoever owns the animal. Without an owner the animal's own id is sent as the
        // owner's.
        Send(new GenerateAnimalRequest
        {
            RvId = rvId,
            AnimalId = species,
            OwnerRvId = owner?.RvId ?? rvId,
            IsCanTame = tameable,
            ListAttribute = { attributes },
        });
        return Room.DicAnimalStatus[rvId];
    }

    /// <returns>The main result; null when the attack is refused.</returns>
    protected AttackResult? TryAttack(UnitBaseStatus attacker, UnitBaseStatus target, int tableId = -1, UnitBaseStatus? further = null)
    {
        // The main result is read as the last in the response, so results for a further target
        // come before it. An empty list gives null.
        var request = new AttackRequest { AttackerRvId = attacker.RvId, TargetRvId = target.RvId, AttackTableId = tableId };
        request.AddTargetsRvId.Add(further is null ? [] : [further.RvId]);
        return Ask<AttackResponse>(request).AttackResults.LastOrDefault();
    }

    /// <summary>
    /// ToList makes every strike happen; only the last result is returned, and it is null if that
    /// strike was refused. A count of zero throws.
    /// </summary>
    protected AttackResult Attack(UnitBaseStatus attacker, UnitBaseStatus target, int times = 1, UnitBaseStatus? further = null) =>
        Enumerable.Range(0, times).Select(_ => TryAttack(attacker, target, further: further)).ToList()[^1]!;

    /// <summary>An ownerless animal of the other team strikes for exactly this much.</summary>
    protected AttackResult Hurt(UnitBaseStatus target, int damage, int tableId = -1)
    {
        // The striker may have died or belong to a server that has since been restarted, so it is
        // looked up in the present room and replaced if it is gone.
        if (striker is null || Room.FindAnimal(striker.RvId) is null)
            striker = Spawn(Sandbag);
        striker.Attack = damage;
        // The side is set anew for each strike, because one striker serves targets of both teams.
        striker.TeamFlag = target.TeamFlag == TeamFlag.Player ? TeamFlag.Enemy : TeamFlag.Player;
        return TryAttack(striker, target, tableId)!;
    }

    /// <summary>
    /// Just a strike of 2,000,000; nothing here checks that the target died.
    /// </summary>
    protected AttackResult Kill(UnitBaseStatus target) => Hurt(target, 2_000_000);

    protected void Near(UnitBaseStatus unit, params UnitBaseStatus[] others) => Near(unit.RvId, others);

    protected void Near(int rvId, UnitBaseStatus[] others, int targeting = -1)
    {
        // The same units are reported as near and as within skill range. With no others given,
        // both lists are empty.
        var ids = others.Select(other => other.RvId).ToList();
        Send(new UpdateNearTargetRequest { RvId = rvId, ListNearRvId = { ids }, ListSkillRangeRvId = { ids }, TargetingRvId = targeting });
    }

    protected TameAnimalResponse Tame(DruidStatus druid, AnimalStatus animal) =>
        Ask<TameAnimalResponse>(new TameAnimalRequest { OwnerRvId = druid.RvId, TargetRvId = animal.RvId });

    /// <summary>Plays the client's part of a missile, from the room's order to the hit.</summary>
    protected void Shoot(AnimalStatus shooter, UnitBaseStatus target)
    {
        Near(shooter, target);
        // The order must be checked before the next Send wipes it. The client then names the
        // missile with a fresh id, and the hit has to carry that same id.
        Assert.Equal(target.RvId, Assert.Single(Seen<GenerateMissileResponse>()).TargetRvId);
        var missile = NewRvId();
        Send(new GenerateMissileRequest { MissileRvId = missile, AttackerRvId = shooter.RvId });
        Send(new HitMissileRequest { MissileRvId = missile, TargetsRvId = { target.RvId } });
    }

    /// <summary>Plays the client's part of a skill.</summary>
    protected void UseSkill(AnimalStatus animal, UnitBaseStatus target)
    {
        Near(animal, target);
        Assert.Equal(animal.RvId, Assert.Single(Seen<SkillResponse>()).AttackerRvId);
        Send(new SkillRequest { AttackerRvId = animal.RvId, TargetRvIdList = { target.RvId }, EndSkill = true });
    }

    /// <summary>Places the area that the room has just ordered, around these units.</summary>
    protected int PlaceArea(params UnitBaseStatus[] inside)
    {
        // Call this straight after the step that brought the order, since another Send or Wait
        // would wipe it. Owner and equipment are copied from the order, and the units inside are
        // then reported under the area's own id, which is returned.
        var order = Assert.Single(Seen<GenerateAreaResponse>());
        var request = new GenerateAreaRequest { RvId = NewRvId(), OwnerRvId = order.OwnerRvId, EquipmentId = order.EquipmentId };
        request.TargetsRvId.Add(inside.Select(unit => unit.RvId));
        Send(request);
        Near(request.RvId, inside);
        return request.RvId;
    }

    /// <summary>
    /// A factor of 1.25 gives 25. Rounding comes before the cast, so that a float just below a
    /// whole percent does not lose one.
    /// </summary>
    protected static int AttackBonus(UnitBaseStatus unit) => (int)Math.Round(unit.IncreaseAtkPercent * 100) - 100;

    protected static int SpeedBonus(UnitBaseStatus unit) => (int)Math.Round(unit.AttackSpeedFactor * 100) - 100;

    /// <summary>A value holds for exactly this long, and is then gone.</summary>
    protected void Lasts<T>(int seconds, T expected, Func<T> read) where T : struct
    {
        // An expected value equal to the default could not be told from the effect being gone. For
        // 3 seconds the value must still hold at 2999 ms and be gone at 3000, so call this before
        // any time has passed since the effect began.
        Assert.NotEqual(default, expected);
        Assert.Equal(expected, read());
        Wait(seconds * 1000 - 1);
        Assert.Equal(expected, read());
        Wait(1);
        Assert.Equal(default, read());
    }

    /// <summary>The next hits come one to an interval, and then stop.</summary>
    protected void Ticks(int count, int intervalSeconds, int damage)
    {
        // Ticks(3, 2, 10) wants a single hit of 10 at 2, 4 and 6 s, nothing in the millisecond
        // steps before, and silence up to 8 s, where the clock is left.
        for (var i = 0; i < count; i++)
            Assert.Equal(damage, Assert.Single(ComesAfter<AttackResponse>(intervalSeconds * 1000).AttackResults).AtkData.Damage);
        Wait(intervalSeconds * 1000);
        Assert.Empty(Hits);
    }
}
