/*
 * Exercises the unit manager in a test room: the animals it asks the room for, what it does with
 * the room's messages, which units it finds nearby, and the attack messages it collects. A test
 * calls the manager or injects a message, pumps so that queued work and messages get through, and
 * then reads the sent packets and the manager's lists. Units put down with the base class's
 * helpers take their ids from 1000 upwards in the order of the calls, so that order matters where
 * a message names a unit beforehand. Blow sets health outright, so it serves both to fell a unit
 * and to give one health to live on.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using Garnwick.Testing;
using Garnwick.Transport.Logging;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Tests.Units;

public sealed class UnitManagerTests : UnitTest
{
    /// <summary>
    /// The count of 5 takes in the two heroes and the two tameable animals, which leaves one plain
    /// rabbit. The heroes are asked for under an id of their own, 51001.
    /// </summary>
    [Fact]
    public void A_group_has_its_heroes_first_then_its_tameable_and_follows_its_first()
    {
        List<UnitBaseView> pack = [];

        Manager.GenerateGroup(Rabbit, 5, tameUnitCount: 2, heroCount: 2, onGenerateCallback: pack.Add, spawnPos: new Vector3(7, 0, 9));
        Pump(4);

        var told = Sent<GenerateAnimalRequest>(GamePacketId.GenerateAnimalReq);
        Assert.Equal(
            [(51001, false), (51001, false), (Rabbit, true), (Rabbit, true), (Rabbit, false)],
            told.Select(each => (each.AnimalId, each.IsCanTame)));
        // The first request has no owner. The other four carry the id that the room gave the
        // first, so they can be sent only once that animal exists.
        Assert.Equal([UnitManager.NoUnit, .. Enumerable.Repeat(pack[0].RvId, 4)], told.Select(each => each.OwnerRvId));
        // The fourth request lies 0.9 from the asked place on both axes: 7 + 0.9 and 9 + 0.9.
        Assert.Equal((7.9f, 9.9f), (told[3].SpawnPos.PosX, told[3].SpawnPos.PosZ));
        Assert.Equal((4, 5), (pack[0].Behaviour.FollowerCount, Manager.GetWildAnimalCount()));
    }

    /// <summary>
    /// Three groups go in one after the other: a wild rabbit at (30, 30), one rabbit for the druid,
    /// and two for owner 4242, an id that the test gives to no unit. The last two groups name no
    /// place.
    /// </summary>
    [Fact]
    public void A_druids_new_animal_weighs_one_and_an_owned_group_waits_beside_the_last_wild_one()
    {
        var druid = Druid();
        List<UnitBaseView> made = [];
        Manager.GenerateGroup(Rabbit, 1, spawnPos: new Vector3(30, 0, 30));
        Manager.GenerateGroup(Rabbit, 1, ownerRvId: druid.RvId, onGenerateCallback: made.Add);
        Manager.GenerateGroup(Rabbit, 2, ownerRvId: 4242);
        Pump(8);

        Assert.True(made.Single().Behaviour.Body is { Mass: 1, IsKinematic: false });
        // The last two of the four requests belong to owner 4242. They start at the wild rabbit's
        // place, and the second stands 0.9 further along Z; rounding takes off the float error of
        // 30 + 0.9.
        var told = Sent<GenerateAnimalRequest>(GamePacketId.GenerateAnimalReq)[^2..];
        Assert.Equal([(30f, 30f), (30f, 30.9f)], told.Select(each => (each.SpawnPos.PosX, MathF.Round(each.SpawnPos.PosZ, 2))));
    }

    /// <summary>
    /// The response names the pet's own id, so it meets an animal that already stands in the
    /// register and that this client drives. Its health of 10 must not reach the pet.
    /// </summary>
    [Fact]
    public void The_room_sets_up_this_clients_own_animals_too_and_a_search_forgets_the_gone()
    {
        var druid = Druid();
        var pet = Animal(Rabbit, 4, 4, druid);
        Inject(GamePacketId.GenerateAnimalRes, new GenerateAnimalResponse
        {
            RvId = pet.RvId,
            AnimalId = Rabbit,
            OwnerRvId = druid.RvId,
            IsCanTame = true,
            SpawnPos = new() { PosX = 1, PosZ = 2 },
            ListAttribute = { (int)UnitAttribute.Freeze },
            Health = new UnitHealthStatus { HealthCurr = 10, HealthMax = 100 },
        });
        var health = pet.HealthCurrent;
        Pump();

        // The set-up places and marks the animal; its health is the status messages' business.
        Assert.Equal((1, 2, health), (pet.Position.X, pet.Position.Z, pet.HealthCurrent));
        Assert.True(pet.Behaviour.IsHaveAttribute(UnitAttribute.Freeze) && pet.Behaviour.IsHaveAttribute(UnitAttribute.Tame));

        // A wild animal that took a new id before it went leaves its old entry behind.
        var gone = Animal(Rabbit, 9, 9);
        // The register still holds the animal under its first id, so an entry is left whose unit
        // is destroyed. The group asked for next makes the manager search its wild animals, and
        // that search has to drop the entry.
        gone.realtimeView.Init(7777, RealTimeNetwork.SessionId);
        gone.Object.DestroyNow();
        Manager.GenerateGroup(Rabbit, 1);
        Pump(4);
        Assert.DoesNotContain(gone, Manager.UnitWildAnimalList);
    }

    /// <summary>
    /// Groups are served in the order they were asked for, so the rabbit has to wait although its
    /// own row is in the table. The 9.5 seconds stay just short of the hold's end, and up to then
    /// neither group has sent a request.
    /// </summary>
    [Fact]
    public void A_group_that_asks_for_an_animal_without_a_row_holds_the_next_group_back_for_ten_seconds()
    {
        Manager.GenerateGroup(999999, 1, spawnPos: new Vector3(3, 0, 3));
        Manager.GenerateGroup(Rabbit, 1, spawnPos: new Vector3(5, 0, 5));
        Seconds(9.5);

        Assert.Empty(Sent<GenerateAnimalRequest>(GamePacketId.GenerateAnimalReq));
    }

    [Fact]
    public void A_tamed_animal_leaves_the_wild_but_keeps_its_minimap_mark()
    {
        // The minimap mark is built from this template, so it has to be registered before the
        // animal arrives.
        Templates.Register(GameStaticUtil.Str_RaidMonsterMinimapIcon, RaidMonsterMiniMapIconHelper.Build);
        List<UnitBaseView> made = [];
        Manager.GenerateGroup(Rabbit, 1, onGenerateCallback: made.Add, spawnPos: new Vector3(3, 0, 3));
        Pump(4);
        var (druid, animal) = (Druid(), made.Single());

        // The room's word tames the animal, not a call on the manager: the response names the
        // animal and its new owner.
        Inject(GamePacketId.TameAnimalRes, new TameAnimalResponse { TargetRvId = animal.RvId, OwnerRvId = druid.RvId });
        Pump();

        Assert.Same(druid.Behaviour, animal.Behaviour.OwnerUnit);
        Assert.DoesNotContain(animal, Manager.UnitWildAnimalList);
        // Without a mark the expression is null, which fails the assertion just as a hidden mark
        // does.
        Assert.True(animal.Object.GetInChildren<IUnitMarker>()?.Object.IsActiveSelf);
    }

    /// <summary>
    /// The room names both animals in one message. Both fade out and leave the register here, but
    /// they part ways at the request to destroy: one is sent, and the other ends as an error in the
    /// log, which is why the test logs to a folder of its own.
    /// </summary>
    [Fact]
    public void A_vanished_animal_is_put_to_the_room_to_destroy_whoever_drives_it_and_leaves_the_register()
    {
        var (mine, theirs) = (Animal(Rabbit, 3, 3), Animal(Rabbit, 6, 6, isMine: false));
        using var folder = new TempFolder();
        LogMgr.Restart();
        LogMgr.Init("client", LogLevel.L, folder.Path, alsoToConsole: false);
        try
        {
            Inject(GamePacketId.DeleteAnimalRes, new DeleteAnimalResponse { RvId = { mine.RvId, theirs.RvId } });
            // Time for both animals to fade out, since the request to destroy comes at the end of
            // the fade.
            Seconds(3);
        }
        finally
        {
            // Runs also when the wait throws, so that the log does not go on writing to this
            // folder, and comes before the files are read below.
            LogMgr.Restart();
        }

        // Only the animal that this client drives is destroyed by its request; the other's is refused with an error.
        Assert.Single(Sent(SystemPacketId.C_G_DESTORY_OBJECT));
        var errors = Directory.GetFiles(folder.Path).SelectMany(File.ReadLines).Where(line => line.Contains("[ERR]", StringComparison.Ordinal));
        Assert.Single(errors, line => line.Contains("!rv.IsOutOwner", StringComparison.Ordinal));
        Assert.False(theirs.Object.IsActiveSelf);
        Assert.Null(Manager.GetUnitBaseView(theirs.RvId));
    }

    /// <summary>
    /// The wild rabbits stand at 1, 2, 3.3 and 3.5 from the centre. The first is felled, and the
    /// blow of 50 gives the druid health, so that it counts among the living.
    /// </summary>
    [Fact]
    public void Near_units_are_the_living_of_one_side_up_to_a_limit()
    {
        var druid = Druid();
        var pet = Animal(Rabbit, 1, 0, druid);
        var wild = new[] { 1, 2, 3.3f, 3.5f }.Select(z => Animal(Rabbit, 0, z)).ToList();
        wild[0].ApplyAttackPacket(Blow(wild[0], 0));
        druid.ApplyAttackPacket(Blow(druid, 50));

        // With a radius of 3 the rabbit at 3.3 is still found and the one at 3.5 is not. The last
        // argument of 0 sets no limit, as both hits come back.
        Assert.Equal([wild[1], wild[2]], Manager.GetNearUnitList(enemy: true, Vector3.Zero, 3, 0));
        Assert.Equal([druid, pet], Manager.GetNearUnitList(enemy: false, Vector3.Zero, 3, 0));
        // A unit can stand in for the centre point, and a last argument of 2 allows two results.
        Assert.Equal(2, Manager.GetNearUnitList(enemy: true, druid, 3, 2).Count);
    }

    /// <summary>
    /// The room's record of who is present comes in before the units themselves, so the manager has
    /// to keep it by id and apply it when a unit with that id turns up. The four animals cover a
    /// living pet, a tameable body, a plain body and a body of an unknown kind.
    /// </summary>
    [Fact]
    public void A_joiner_learns_the_units_that_are_there_even_before_they_appear()
    {
        // First equals the id that the base class gives its first unit. The druid must therefore
        // be put down first and the animals after it in the order of their records.
        const int Elk = 24001, Stag = 24999, First = 1000;
        // Adds a mount to the table that has no body to show. If the first mount in the list
        // counted, the druid would not grow taller below.
        TableDataCustom.ItemEquipment[Stag] = new() { Id = Stag, EquipmentType = TableDataCustom.ItemEquipment[Elk].EquipmentType };
        Inject(GamePacketId.RoomDataSyncRes, new RoomDataSyncResponse
        {
            // Of two mounts in a record the last counts: the druid rides the elk, not the stag that has no body.
            ListDruidSyncData =
            {
                new DruidSyncData { RvId = First, DruidName = "Fern", ListEquip = { new EquipItem { ItemId = Stag }, new EquipItem { ItemId = Elk } } },
            },
            ListAnimalSyncData =
            {
                Record(First + 1, First, 40), Record(First + 2, -1, 0, isCanTame: true), Record(First + 3, -1, 0),
                Record(First + 4, -1, 0, animalId: 1),
            },
        });
        Pump();

        var druid = Put<DruidView>(DruidTemplates.Player, 0, 0, isMine: false);
        // Taken before any frame has run, while the record with the mount is not yet applied to
        // the figure.
        var onFoot = druid.Model.Height;
        var (pet, tameable, carcass, stranger) = (Remote(1), Remote(2), Remote(3), Remote(4));
        // Notes whether the body is already on its way out at the moment its death is announced;
        // the expected trace is "dead, going".
        carcass.onDeadAction += () => Trace.Add($"dead, {(carcass.IsDisappearing ? "going" : "staying")}");
        var strangerDeaths = 0;
        stranger.onDeadAction += () => strangerDeaths++;
        // Felled by a blow before its record is applied, so the one death counted below is this
        // one, and the record's health of 0 must not announce a second.
        stranger.ApplyAttackPacket(Blow(stranger, 0));
        Frames(2);

        Assert.True(druid.Model.Height > onFoot);
        // The pet takes its owner, health and side from the record: owner 1000, health 40, and the
        // players' side because its owner is a druid.
        Assert.Equal((druid.Behaviour, 40, UnitLayerType.Player), (pet.Behaviour.OwnerUnit, pet.HealthCurrent, pet.TeamFlag));
        Assert.True(tameable is { IsDown: true, IsDisappearing: false } && tameable.Behaviour.IsHaveAttribute(UnitAttribute.Tame));
        Assert.True(carcass.IsDisappearing);
        Saw("dead, going");

        // A body of a kind that the tables do not know is left lying, and one that already lay is not killed again.
        Assert.True(stranger is { IsDown: true, IsDisappearing: false });
        Assert.Equal(1, strangerDeaths);

        // Its animals go along with it, though no pad steers it here.
        for (var i = 0; i < 120; i++)
        {
            // Walks at 5 a second for 120 frames of 1/60 s, so the druid ends at X = -10. The pet
            // starts at X = 1 and has to end between -10 and -3, which it reaches only by
            // following.
            druid.Position -= Vector3.UnitX * 5 / 60;
            Frames();
        }

        Assert.InRange(pet.Position.X, -10, -3);

        AnimalView Remote(float x) => Put<AnimalView>("Rabbit", x, 0, isMine: false);
        static AnimalSyncData Record(int rvId, int owner, int health, bool isCanTame = false, int animalId = Rabbit) => new()
        {
            RvId = rvId,
            AnimalId = animalId,
            OwnerRvId = owner,
            IsCanTame = isCanTame,
            Health = new UnitHealthStatus { HealthCurr = health, HealthMax = 100 },
        };
    }

    /// <summary>
    /// Three attacks are queued within one frame, by two attackers and partly at the same target.
    /// They must not be merged or reordered, and the fading animal still counts as a target.
    /// </summary>
    [Fact]
    public void Blows_leave_at_the_end_of_the_frame_one_message_each_in_order_even_at_a_fading_unit()
    {
        var druid = Druid();
        var pet = Animal(Rabbit, 1, 0, druid);
        var (foe, gone) = (Animal(Rabbit, 3, 0), Animal(Rabbit, 4, 0));
        foreach (var unit in new UnitBaseView[] { druid, pet, foe, gone })
            unit.ApplyAttackPacket(Blow(unit, 100));
        Manager.DisappearAnimal(gone.RvId, DisappearType.None);

        Manager.AddAttackPacketList(pet.RvId, gone.RvId, 7);
        // This overload takes a list of further targets and no row of the attack table, so the
        // message carries NoAttackRow instead of an id.
        Manager.AddAttackPacketList(druid.RvId, foe.RvId, [gone.RvId, pet.RvId]);
        Manager.AddAttackPacketList(pet.RvId, foe.RvId, 8);
        Assert.Empty(Sent<AttackRequest>(GamePacketId.AttackReq));
        // Two pumps of one frame: a queue that was not emptied after sending would send its blows
        // again in the second and break the exact comparison below.
        Pump(1);
        Pump(1);

        Assert.Equal(
            [(pet.RvId, gone.RvId, 7, ""), (druid.RvId, foe.RvId, UnitBaseAttack.NoAttackRow, $"{gone.RvId},{pet.RvId}"),
                (pet.RvId, foe.RvId, 8, "")],
            Sent<AttackRequest>(GamePacketId.AttackReq)
                .Select(each => (each.AttackerRvId, each.TargetRvId, each.AttackTableId, string.Join(",", each.AddTargetsRvId))));
    }

    /// <summary>
    /// Three rabbits stand 0.6 from the target and one stands 4 beyond it. The extra targets must
    /// come from the three, so neither the target itself nor the far rabbit may appear.
    /// </summary>
    [Fact]
    public void A_forked_twig_adds_a_random_few_of_the_animals_around_the_target_but_never_the_target()
    {
        const int ForkedTwig = 23004;
        var druid = Wearing(ForkedTwig);
        var target = Animal(Rabbit, 4, 0);
        List<int> cluster = [.. new[] { (4.6f, 0f), (4f, 0.6f), (3.4f, 0f) }.Select(at => Animal(Rabbit, at.Item1, at.Item2).RvId)];
        Animal(Rabbit, 8, 0);
        var limit = TableDataCustom.BuffList[30101].TargetLimit;

        // Repeated 40 times because the choice is random: both possible counts, the limit and one
        // less, have to turn up at least once.
        for (var i = 0; i < 40; i++)
            new UnitBaseAttack().AttackTargets(druid, target);
        Pump(1);

        var extras = Sent<AttackRequest>(GamePacketId.AttackReq).ConvertAll(each => each.AddTargetsRvId.ToList());
        Assert.Equal(40, extras.Count);
        Assert.All(extras, each => Assert.Subset(cluster.ToHashSet(), each.ToHashSet()));
        // Repeats within one message are taken out before counting, so the counts are of different
        // animals hit.
        Assert.Equal([limit - 1, limit], extras.Select(each => each.Distinct().Count()).Distinct().Order());
    }

    /// <summary>
    /// The target is 2 ahead on the X axis. The rabbit at (1, 1.5) is 1.5 off that line and is
    /// added. Left out are the one behind, the one 6 ahead, and the one at (0.5, -2.2), which is
    /// within three of the druid but 2.2 off the line.
    /// </summary>
    [Fact]
    public void A_crescent_sickle_adds_the_animals_near_the_line_ahead_within_three()
    {
        const int CrescentSickle = 23011;
        var druid = Wearing(CrescentSickle);
        var target = Animal(Rabbit, 2, 0);
        var beside = Animal(Rabbit, 1, 1.5f);
        Animal(Rabbit, -1, 0);
        Animal(Rabbit, 0.5f, -2.2f);
        Animal(Rabbit, 6, 0);

        new UnitBaseAttack().AttackTargets(druid, target);
        Pump(1);

        var sent = Assert.Single(Sent<AttackRequest>(GamePacketId.AttackReq));
        // Unlike the twig, the sickle lists the target itself among the added ones. Sorting by id
        // puts it first, as it was put down before the other.
        Assert.Equal([target.RvId, beside.RvId], sent.AddTargetsRvId.Order());
    }

    /// <summary>
    /// Both calls are made in a test room with a player set, so the missing switch is what stops
    /// them. The one unit counted is the druid.
    /// </summary>
    [Fact]
    public void Test_spawns_give_nothing_without_the_development_switch()
    {
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = Druid().Object });

        Manager.TestSpawnTameAnimal();
        Manager.TestSpawnAnimalByCheat(Rabbit, 1, 1, 1);
        Pump(4);

        Assert.Equal(1, Manager.UnitCount);
    }

    /// <summary>
    /// Puts down a druid and writes the relic into the character data, where the attack looks up
    /// what is worn. The list is replaced as a whole, so nothing worn earlier stays on.
    /// </summary>
    private DruidView Wearing(int relic)
    {
        var druid = Druid();
        // When there is no row for the druid yet, one is made and kept in the same variable, so
        // the line below can rely on a row in both cases.
        if (CharacterManager.Instance.GetCharacter(CharacterManager.DruidId) is not { } row)
            CharacterManager.Instance.ReplaceData([row = new CharacterInfo { CharId = CharacterManager.DruidId }]);
        row.equipItemList = [new Equip { equipItemId = relic }];
        return druid;
    }
}
