/*
 * Plays fights, taming, looting and death through the requests a client sends, and checks the
 * answers, the save record and the room log. A test usually spawns a druid, gives it items or
 * animals, lets units strike one another and moves the clock on to see what follows. The order of
 * messages matters in several tests, because clients must drop a body before they read the answer
 * about it. The plain druid here has 1000 health and an attack of 100, the plain hero 1000 and
 * 200, and the rabbit 100 health, from which most expected numbers follow.
 */
using System.Text.RegularExpressions;

namespace Garnwick.GameRoom.Tests;

public sealed class CombatTests : RoomTest
{
    [Fact]
    public void GeneratedUnitsGetTheirStatsAndKeepTheirIds()
    {
        // The druid's health bonus counts in ten-thousandths, so 2500 makes 1000 into 1250. The
        // worn bonuses are percentages: 10 gives a speed of 1.1, and 20 raises the rabbit from 100
        // to 120.
        var druid = Druid(
            ItemWith(EquipmentBuffType.BuffDruidHealth, 2500), ItemWith(WornBonus.MoveSpeed, 10), ItemWith(WornBonus.AnimalHealth, 20));
        var answer = Assert.Single(Seen<GenerateDruidResponse>());
        Assert.Equal((1250, 1250, 1.1f), (answer.Health.HealthCurr, answer.Health.HealthMax, answer.DruidBaseFactor.MoveSpeed));

        var tamed = Spawn(Rabbit, druid);
        AssertSeen(UpdateUnitStatusRes, GenerateAnimalRes);
        Assert.Equal((120, -1), (Seen<GenerateAnimalResponse>()[0].Health.HealthMax, Seen<GenerateAnimalResponse>()[0].BerserkLimitTime));
        // A rabbit without an owner gets none of the druid's bonus.
        Assert.Equal(100, Spawn(Rabbit).HealthMax);

        // The id is taken, so the answer carries 0 in its place.
        Assert.Equal(0, Ask<GenerateDruidResponse>(new GenerateDruidRequest { RvId = druid.RvId }).RvId);
        // Asks for the same id with another owner. The refusal must leave the animal with the
        // druid it belongs to.
        var again = new GenerateAnimalRequest { RvId = tamed.RvId, AnimalId = Rabbit, OwnerRvId = tamed.RvId, IsCanTame = true };
        var refused = new GenerateAnimalResponse { RvId = tamed.RvId, Result = new() { ErrorCode = (int)ErrorCode.Fatal }, BerserkLimitTime = -1 };
        Assert.Equal(refused, Ask<GenerateAnimalResponse>(again));
        Assert.Equal(druid.RvId, tamed.OwnerRvId);
    }

    /// <summary>
    /// The item holds the values 20 and 50. The bonuses by type and for the party read the first,
    /// so 100 becomes 120, and the paired one reads the second and gives 150. In the second row the
    /// type does not match and the health stays at 100.
    /// </summary>
    [Theory]
    [InlineData(WornBonus.Type0Health, 0, 120)]
    [InlineData(WornBonus.Type0Health, 1, 100)]
    [InlineData(WornBonus.Type1Health, 1, 120)]
    [InlineData(WornBonus.Type2Health, 2, 120)]
    [InlineData(WornBonus.PartyHealth, 2, 120)]
    [InlineData(WornBonus.PairedAnimalHealth, 0, 150)]
    public void AWornBonusRaisesTheHealthOfItsTypeOfAnimal(int bonus, int type, int health)
    {
        var species = Put(new RT_TDataCharacterInfo { Id = 1, Type = type, Hp = 100 });

        Assert.Equal(health, Spawn(species, Druid(ItemWith(bonus, 20, 50))).Health);
    }

    [Theory]
    [InlineData(true, 400, 1000)]
    [InlineData(false, 1500, 1500)]
    public void AnUpdateWorksTheStatsOutAnewOnlyOutsideTheWorld(bool isWorld, int health, int healthMax)
    {
        // 5000 ten-thousandths would raise the maximum from 1000 to 1500.
        var item = new EquipItem { ItemId = ItemWith(EquipmentBuffType.BuffDruidHealth, 5000), ItemLevel = 1 };
        var druid = Druid();
        // Leaves 1000 - 600 = 400. In the world that health and the old maximum stay; outside it
        // the stats are built again and the druid is full at 1500.
        Hurt(druid, 600);

        var answer = Ask<UpdateDruidDataResponse>(
            new UpdateDruidDataRequest { RvId = druid.RvId, IsWorld = isWorld, ListAllEquipItem = { item } });

        Assert.Equal((health, healthMax), (answer.Health.HealthCurr, answer.Health.HealthMax));
    }

    [Fact]
    public void DamageBuildsUpFromCriticalBossAndSetBonuses()
    {
        // In ten-thousandths, 10000 makes each blow critical, 5000 adds half to it, and the boss
        // bonus of 10000 doubles it.
        var druid = Druid(
            ItemWith(EquipmentBuffType.BuffDruidCritical, 10000, inSet: true),
            ItemWith(EquipmentBuffType.BuffDruidCriticalDamage, 5000, inSet: true),
            ItemWith(EquipmentBuffType.BuffDruidRaidBossDamage, 10000));
        var otherType = Spawn(Put(new RT_TDataCharacterInfo { Id = 1, Type = 1, Hp = 1000 }));

        // A target of type 1 gets no set bonus: 100 * 1.5 = 150.
        Assert.Equal(new AttackData { Damage = 150, Critical = true }, Attack(druid, otherType).AtkData);
        // Against a boss grade the blow is 100 * 1.5 * 2 = 300, and the set adds a quarter to make
        // 375.
        Assert.Equal(300 * 125 / 100, Attack(druid, Spawn(Put(Loot(2, atk: 0, hp: 1000, grade: 5)))).AtkData.Damage);
        // The hero's 200 gains the quarter of its owner's set, but not the critical: 200 * 125 /
        // 100 = 250.
        Assert.Equal(new AttackData { Damage = 250 }, Attack(Spawn(PlainHero, druid), Spawn(Sandbag)).AtkData);
    }

    /// <summary>
    /// A body that can still be tamed lies for 30 seconds, any other for one and a half.
    /// </summary>
    [Theory]
    [InlineData(false, 1500)]
    [InlineData(true, 30000)]
    public void AKillPaysTheOwnerOnceAndTheBodyGoesInTime(bool tameable, int lingers)
    {
        var hero = Spawn(PlainHero, Druid());
        var rabbit = Spawn(Rabbit, tameable: tameable);

        var kill = Attack(hero, rabbit);

        Assert.Equal((UnitState.Die, Ann.SessionId), (kill.TargetState, kill.ItemTargetSessionId));
        AssertItems(kill.ListAddItem, (Pelt, 2), (ItemIds.Gold, 7));
        Assert.Equal([new QuestInfo { QuestType = 41, EndId = Rabbit, Count = 1 }], kill.ListAddQuestInfo);
        // A second blow at the body has no result, and the gold at the end is still the 7 of the
        // first.
        Assert.Null(TryAttack(hero, rabbit));
        Assert.Equal([rabbit.RvId], ComesAfter<DeleteAnimalResponse>(lingers).RvId);
        Assert.Equal(7, Held(ItemIds.Gold));
    }

    [Fact]
    public void AnAnimalSparesItsTeamAndAnUnknownTargetIsDropped()
    {
        var druid = Druid();
        // The rabbit belongs to the druid it is told to strike, so the attack comes to nothing.
        Assert.Null(TryAttack(Spawn(Rabbit, druid), druid));

        Send(new AttackRequest { AttackerRvId = druid.RvId, TargetRvId = 777 });

        // The removal comes before the answer, so the clients drop the unit that the room does not
        // know.
        AssertSeen(DeleteAnimalRes, AttackRes);
        Assert.Equal([777], Seen<DeleteAnimalResponse>()[0].RvId);
    }

    [Fact]
    public void TamingGivesAFreshAnimalUntilTheSlotsAreFull()
    {
        // Four rabbits leave one of the five slots open.
        var druid = DruidOf(Ann, party: new AnimalCharacter { Id = Rabbit, Count = 4 });
        var rabbit = Spawn(Rabbit, tameable: true);
        // The blow of 100 kills the rabbit. Taming works on the body and brings it back alive with
        // full health.
        Attack(druid, rabbit);

        var tamed = Tame(druid, rabbit);

        AssertCode(ErrorCode.Success, tamed.Result);
        Assert.Equal((100, UnitState.Alive), (tamed.UpdateUnitStatusData.Health.HealthCurr, tamed.UpdateUnitStatusData.TargetState));
        AssertItems(tamed.ListAddItem, (Rabbit, 1), (TamingMark, 1));
        Assert.Equal([new QuestInfo { QuestType = 250, EndId = Rabbit, Count = 1 }], tamed.ListAddQuestInfo);
        // The body's removal was due within these 30 seconds. Silence shows that the taming called
        // it off.
        Wait(30000);
        AssertSeen();
        AssertCode(ErrorCode.NotEnoughAnimalSlot, Tame(druid, Spawn(Rabbit)).Result);

        // A tamed animal's death costs its owner one of the species. It cannot be tamed a second
        // time, and its body goes after the short 1500 ms.
        AssertItems(Kill(rabbit).ListAddItem, (Rabbit, -1));
        AssertCode(ErrorCode.Fatal, Tame(druid, rabbit).Result);
        ComesAfter<DeleteAnimalResponse>(1500);
        // The death has freed a slot, so another rabbit fits.
        AssertCode(ErrorCode.Success, Tame(druid, Spawn(Rabbit)).Result);
    }

    [Fact]
    public void APlayerWithoutASaveRecordTamesWithoutCountingSlotsAndGainsNoItems()
    {
        var druid = DruidOf(Ann, party: new AnimalCharacter { Id = Rabbit, Count = 5 });
        // Shows first that the full party is refused while the record is there, so the later
        // success can be put down to its absence.
        AssertCode(ErrorCode.NotEnoughAnimalSlot, Tame(druid, Spawn(Rabbit)).Result);
        Room.Saves.SaveAndDrop(Ann.SessionId);
        var rabbit = Spawn(Rabbit, tameable: true);

        var tamed = Tame(druid, rabbit);

        AssertCode(ErrorCode.Success, tamed.Result);
        // Ownership changes as usual; the items and quest counts are what is left out without a
        // record.
        Assert.Equal((rabbit.RvId, druid.RvId, druid.RvId), (tamed.TargetRvId, tamed.OwnerRvId, rabbit.OwnerRvId));
        Assert.Empty(tamed.ListAddItem);
        Assert.Empty(tamed.ListAddQuestInfo);
    }

    [Fact]
    public void ATamedHeroStillUsesItsSkill()
    {
        var hero = Spawn(HeroWith(Ability.ChargeSkill, 100, 9), tameable: true);
        // The hero goes through death and taming first, to show that its skill is still set up
        // after the revival.
        Kill(hero);
        Tame(Druid(), hero);

        UseSkill(hero, Spawn(Sandbag));

        // 100 % of the hero's attack of 200.
        Assert.Equal([200], Damages);
    }

    [Fact]
    public void ALootThatBreaksIsCaughtByTheRoomAndAnsweredByNothing()
    {
        // The row names one item but has no amounts for it, so working out the loot fails.
        var broken = TestTables.Put(new RT_TDataCharacterInfo { Id = 88990, Hp = 100, HuntItemType = [Meat], HuntItemMin = [], HuntItemMax = [] });
        var (druid, body) = (Druid(), Spawn(broken));
        Attack(druid, body);

        Send(new RootItemRequest { PlayerRvId = druid.RvId, TargetRvId = body.RvId });

        Assert.Empty(Seen<RootItemResponse>());
        // The failure is taken from the rig's list of faults: the loot request does not catch it
        // but leaves it to the room.
        Assert.StartsWith("Error PacketId:1002 - ", Assert.Single(Rig.TakeFaults()));
    }

    [Fact]
    public void ABodyIsLootedOnce()
    {
        var (druid, rabbit) = (Druid(), Spawn(Rabbit));
        Attack(druid, rabbit);
        var request = new RootItemRequest { PlayerRvId = druid.RvId, TargetRvId = rabbit.RvId };

        AssertItems(Ask<RootItemResponse>(request).ListAddItem, (Meat, 3));
        // The removal of the body is sent before the answer with the loot.
        AssertSeen(DeleteAnimalRes, RootItemRes);
        AssertCode(ErrorCode.AlreadyRootItem, Ask<RootItemResponse>(request).Result);
        // The body would have gone by itself after 1500 ms. No second removal may follow, since
        // looting has already taken it away.
        Wait(1500);
        AssertSeen();
        Assert.Equal(3, Held(Meat));
    }

    [Fact]
    public void ASecondLootOfTheSameBodyNamesNoAnimalAndRemovesNothing()
    {
        var (druid, rabbit) = (Druid(), Spawn(Rabbit));
        Attack(druid, rabbit);
        var request = new RootItemRequest { PlayerRvId = druid.RvId, TargetRvId = rabbit.RvId };
        Ask<RootItemResponse>(request);

        // The body is gone: the answer carries only its code, and no removal follows it.
        var again = Ask<RootItemResponse>(request);
        Assert.Equal((0, 0, 0), (again.TargetRvId, again.RootSessionId, again.ListAddItem.Count));
        AssertCode(ErrorCode.AlreadyRootItem, again.Result);
        AssertSeen(RootItemRes);
    }

    [Fact]
    public void ReleasingTakesTheWeakestOfASpecies()
    {
        var druid = Druid();
        // With no rabbit in the party the request is refused by its own code.
        AssertCode(ErrorCode.CantFindAnimalInfo, Ask<RemoveAnimalResponse>(new RemoveAnimalRequest { AnimalId = Rabbit }).Result);
        Spawn(Rabbit, druid);
        var weakest = Spawn(Rabbit, druid);
        // Leaves this rabbit at 20 against the other's 100, so it is the one to go.
        Hurt(weakest, 80);

        var answer = Ask<RemoveAnimalResponse>(new RemoveAnimalRequest { AnimalId = Rabbit });

        // The rabbits were spawned and not tamed, so the record had none of them and the release
        // takes it from 0 to -1.
        Assert.Equal((weakest.RvId, -1), (answer.RvId, Held(Rabbit)));
    }

    [Fact]
    public void ADeadDruidLosesItsNormalAnimalsAndCanTameNoMore()
    {
        // Three in the save and two tamed below make the five that the death takes.
        var druid = DruidOf(Ann, party: new AnimalCharacter { Id = Rabbit, Count = 3 });
        Tame(druid, Spawn(Rabbit));
        Tame(druid, Spawn(Rabbit));

        AssertItems(Kill(druid).ListAddItem, (Rabbit, -5));

        // The item count holds the two tamed ones but not the three of the party: 2 - 5 = -3.
        Assert.Equal(-3, Rig.PlayerRecord.SavePlayerData.DicItem[Rabbit].ItemCount);
        // The live animals leave the room with the druid's death too.
        Assert.Empty(Room.AnimalsOf(druid.RvId));
        AssertCode(ErrorCode.PlayerDead, Tame(druid, Spawn(Rabbit)).Result);
    }

    /// <summary>
    /// In the tutorial the druid is held at 10 health and stays alive. In the test room it falls to
    /// 0 but waits for its resurrection instead of dying.
    /// </summary>
    [Theory]
    [InlineData(RoomKind.Tutorial, 10, UnitState.Alive)]
    [InlineData(RoomKind.Test, 0, UnitState.Resurrection)]
    public void ADruidDoesNotDieWhileLearningOrTesting(RoomKind kind, int health, UnitState state)
    {
        Enter(kind);

        var hit = Kill(Druid());

        Assert.Equal((health, state), (hit.Health.HealthCurr, hit.TargetState));
    }

    /// <summary>
    /// The null row sends no room kind at all, which must not count as a game.
    /// </summary>
    [Theory]
    [InlineData(RoomKind.Game, true)]
    [InlineData(RoomKind.Tutorial, false)]
    [InlineData(null, false)]
    public void OnlyARoomWhosePropertySaysGameIsMarkedPaused(RoomKind? kind, bool marked)
    {
        var request = new RoomRequest();
        if (kind is { } named)
            request.RoomProperties["Room_Kind"] = (int)named;
        Enter(request);

        Send(new PlayerStatusRequest { PauseStatus = true });
        Assert.Equal(marked, Room.IsRoomPause);
        Send(new PlayerStatusRequest { PauseStatus = false });
        Assert.False(Room.IsRoomPause);
    }

    [Fact]
    public void AHeroIsRebornOnTimeLaterByAnyPause()
    {
        var hero = Spawn(PlainHero, Druid());
        Assert.Empty(Kill(hero).ListAddItem);
        // A resume without a pause before it reports an offset of 0 and does not move the rebirth.
        Assert.Equal(0, Ask<PlayerStatusResumeOffsetTimeResponse>(new PlayerStatusRequest()).PauseOffsetTime);
        Wait(20000);

        Send(new PlayerStatusRequest { PauseStatus = true });
        Wait(50000);
        // A second pause during the first does not start the count again: 50 + 25 seconds give the
        // 75 below.
        Send(new PlayerStatusRequest { PauseStatus = true });
        Wait(25000);

        Assert.Equal(75, Ask<PlayerStatusResumeOffsetTimeResponse>(new PlayerStatusRequest()).PauseOffsetTime);
        // The rebirth was due 60 seconds after the kill and is put off by 75, to 135. The clock
        // stands at 20 + 50 + 25 = 95, so 40 are left.
        Assert.Equal(1000, ComesAfter<UpdateUnitStatusResponse>(40000).UnitStatusList[0].Health.HealthCurr);
    }

    [Fact]
    public void TheAttackRequestTellsTheRoomLogOfEachBlowAndOfEveryBlowThatCameToNothing()
    {
        using var log = new RoomLogFile();
        var (druid, foe, mate) = (Druid(), Spawn(Sandbag), Spawn(Sandbag));
        var blow = Attack(druid, foe);
        // With an attack of 0 the next blow is carried out but deals nothing, which writes its own
        // lines besides the usual one.
        foe.Attack = 0;
        TryAttack(foe, druid);
        // Two units without an owner are on the same team, so this blow is turned down before any
        // damage is worked out.
        TryAttack(foe, mate);
        // No unit has the id 999, which leads to the lines about a target that was not found.
        Ask<AttackResponse>(new AttackRequest { AttackerRvId = druid.RvId, TargetRvId = 999, AttackTableId = -1 });

        var text = log.Text();
        Assert.Contains(
            $"[H] [Attack] Rv[{druid.RvId}] To Rv[{foe.RvId}] Damage [{blow.AtkData.Damage}] hp [{foe.Health}/{foe.HealthMax}] shield [0]", text);
        Assert.Contains($"[H] [Attack] Rv[{foe.RvId}] To Rv[{druid.RvId}] Damage [0] hp [{druid.HealthMax}/{druid.HealthMax}] shield [0]", text);
        Assert.Contains("[H] [Attack Damage == 0] attackerStatus=", text);
        Assert.Contains("[H] [Attack Damage == 0] atk[0], dmg[0]]", text);
        Assert.Contains($"[H] [Damage == 0 Animal] AnimalId={Sandbag} attackerStatus's Owner={foe.RvId}, OwnerStatus=False", text);
        Assert.Contains($"[H] [Attack] Attack[{foe.RvId}] Target[{mate.RvId}] is Same team", text);
        Assert.Contains("[H] [Attack] Cant Found Target has DeadUnit = False", text);
        Assert.Contains("[H] TargetStatus= , AttackStatus=", text);
    }

    [Fact]
    public void ADruidThatCannotBeSetUpIsAnsweredAsAFailureAndLoggedInBrackets()
    {
        using var log = new RoomLogFile();
        // The item has no values, so reading its bonus fails while the druid is being set up.
        var broken = new EquipItem { ItemId = ItemWith(WornBonus.MoveSpeed), ItemLevel = 1 };
        var rvId = NewRvId();

        AssertCode(ErrorCode.Fatal, Ask<GenerateDruidResponse>(new GenerateDruidRequest { RvId = rvId, ListEquipItem = { broken } }).Result);
        // The update needs a druid that was set up properly, so one is made without the broken
        // item.
        var druid = Druid();
        var update = new UpdateDruidDataRequest { RvId = druid.RvId, ListEquipItem = { broken } };
        AssertCode(ErrorCode.Fatal, Ask<UpdateDruidDataResponse>(update).Result);

        var text = log.Text();
        Assert.Matches(@"\[ERR\] \[CEL\] \[L\] \[GenerateDruid\] [^\n]+\] \| GenerateDruidRequest:\d+", text);
        Assert.Matches(@"\[ERR\] \[CEL\] \[L\] \[UpdateDruidData\] [^\n]+\] \| UpdateDruidDataRequest:\d+", text);
        // The error is written on one line without its stack trace.
        Assert.DoesNotContain("   at ", text);
    }

    [Fact]
    public void AnAnimalThatCannotBeSetUpIsLeftToTheRoomAndNotAnswered()
    {
        // The ability gets no values, so setting up the animal fails. Unlike the druid's requests,
        // this one leaves the failure to the room: no answer, and nothing about it among the
        // logged errors.
        Send(new GenerateAnimalRequest { RvId = NewRvId(), AnimalId = HeroWith(Ability.DamageAura) });

        Assert.Empty(Seen<GenerateAnimalResponse>());
        Assert.StartsWith("Error PacketId:2000 - ", Assert.Single(Rig.TakeFaults()));
        Assert.DoesNotContain(TakeErrors(), error => error.Contains("Error PacketId:2000"));
    }

    [Fact]
    public void ARowWithTooFewValuesIsLoggedAndTheAttackStillAnswered()
    {
        // The row has one value where the effect needs more. The blow has no result, and the
        // single error names the shortage.
        Assert.Null(TryAttack(Spawn(HeroWith(Ability.CrushingBlow, 1), Druid()), Spawn(Sandbag)));

        Assert.Contains("Effect 10027 needs at least 2", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The relics keep their percentage in different places: the first value for the fire storm and
    /// the death burst, the second for the thunder, the third for the storm. With the druid's 150,
    /// 30 % is 45 and 40 % is 60; the hero's 200 gives 80 for 40 %. A null means that no strike is
    /// expected, either because the share is 0 or because the relic does not belong to that caster.
    /// </summary>
    [Theory]
    [InlineData(false, Relic.FireStorm, new[] { 50 }, 75, 0)]
    [InlineData(false, Relic.FireStorm, new[] { 1 }, 1, 0)]
    [InlineData(false, Relic.FireStorm, new[] { 0 }, null, 0)]
    [InlineData(false, Relic.Storm, new[] { 0, 0, 30 }, 45, 0)]
    [InlineData(false, Relic.Thunder, new[] { 0, 40 }, 60, Relic.Thunder)]
    [InlineData(false, Relic.DamageArea, new[] { 50 }, null, 0)]
    [InlineData(false, Relic.HeroDeathBurst, new[] { 50 }, null, 0)]
    [InlineData(true, Relic.HeroDeathBurst, new[] { 40 }, 80, 0)]
    [InlineData(true, Relic.FireStorm, new[] { 50 }, null, 0)]
    public void AReportedRelicStrikeHurtsEachUnitAsItsCasterAndKind(bool byHero, int relic, int[] values, int? damage, int effectId)
    {
        // A druid of 150 shows the share of its attack: 1 % of it is 1.5, dealt as 1.
        var druid = Druid();
        druid.Attack = 150;
        var caster = byHero ? Spawn(PlainHero, druid) : (UnitBaseStatus)druid;
        var (foe, other) = (Spawn(Sandbag), Spawn(Sandbag));

        var item = ItemWith(relic, values);
        Send(new EquipmentSkillRequest { AttackerRvId = caster.RvId, EquipmentId = item, TargetRvIdList = { foe.RvId, other.RvId } });

        var hits = Hits.Select(hit => (hit.AttackerRvId, hit.TargetRvId, hit.AtkData.Damage, hit.AtkData.EffectId));
        // The strikes are expected in the order of the reported targets, each with the full damage
        // and not a part of it.
        var dealt = damage is { } each ? new[] { foe, other }.Select(unit => (caster.RvId, unit.RvId, each, effectId)) : [];
        Assert.Equal(dealt, hits);
        // One answer carries both hits, and a strike that deals nothing sends none.
        Assert.Equal(damage is null ? 0 : 1, Seen<AttackResponse>().Count);
    }

    [Fact]
    public void ARelicStrikeIsTheDruidsWhenAnAnimalSharesItsId()
    {
        var druid = Druid();
        // Gives the hero the druid's own id, so the attacker's id in the next request fits two
        // units.
        Send(new GenerateAnimalRequest { RvId = druid.RvId, AnimalId = PlainHero, OwnerRvId = druid.RvId });
        var foe = Spawn(Sandbag);
        var item = ItemWith(Relic.FireStorm, 50);

        Send(new EquipmentSkillRequest { AttackerRvId = druid.RvId, EquipmentId = item, TargetRvIdList = { foe.RvId } });

        // Half of the druid's 100. Taken as the hero's, the relic would have struck nobody, as the
        // theory above shows for a hero with this relic.
        Assert.Equal([50], Damages);
    }

    [Fact]
    public void ADruidMayStrikeItsOwnTeamNothingStrikesTheDeadAndAnAbsentAttackerStillBringsItsRow()
    {
        var druid = Druid();
        // Unlike an animal, a druid can hurt its own hero.
        Assert.Equal(100, TryAttack(druid, Spawn(PlainHero, druid))!.AtkData.Damage);
        var fallen = Spawn(Sandbag);
        Kill(fallen);
        Assert.Null(TryAttack(druid, fallen));
        Assert.Equal(0, fallen.Health);

        var sandbag = Spawn(Sandbag);
        // The attack row brings the stun with it, so the effect does not depend on finding the
        // attacker.
        var stunRow = BossAttack(RaidBossBuff.Stun, seconds: 2);
        var stun = new AttackRequest { AttackerRvId = 999, TargetRvId = sandbag.RvId, AttackTableId = stunRow };
        var hit = Assert.Single(Ask<AttackResponse>(stun).AttackResults);

        // The unknown attacker is reported as 0 and deals no damage, but the stun is laid on the
        // target.
        Assert.Equal((0, 0, true), (hit.AttackerRvId, hit.AtkData.Damage, sandbag.HasBuff(RaidBossBuff.Stun)));
    }

    [Fact]
    public void EffectsOnTheSameCounterEachRaiseIt()
    {
        // Both effects are due on every second count. The heavy blow adds 50 % to the hero's 200,
        // which makes 300.
        var hero = Spawn(HeroWith(Ability.DoubleStrike, 2), Druid(ItemWith(Relic.HeroHeavyBlow, 2, 50)));
        var foe = Spawn(Sandbag);

        // Every attack counts twice, so the heavy blow comes each time and the double strike never.
        Assert.Equal([300, 300, 300], Enumerable.Range(0, 3).Select(_ => Attack(hero, foe).AtkData.Damage).ToList());
    }

    [Fact]
    public void TheSweepingRelicsShareACountThatTheRangeAttackLeavesAloneWhileItCools()
    {
        using var log = new RoomLogFile();
        var druid = Druid(ItemWith(Relic.RangeAttack, 3, 30, 10), ItemWith(Relic.Cleave, 2, 50));
        var (foe, further) = (Spawn(Sandbag), Spawn(Sandbag));
        // The relics do not work from the first moment, so the start time has to pass before
        // attacks are counted.
        Wait(RelicsStartMs);

        var swept = Enumerable.Range(0, 6).Select(_ =>
        {
            Attack(druid, foe, further: further);
            // The druid's own blow is the last in the list, and dropping it leaves just the
            // sweeps.
            return string.Join(' ', Damages.SkipLast(1));
        }).ToList();

        // Both relics raise the one count, the range attack first. Attack 1 takes it to 1 and 2,
        // so the cleave strikes for 50. Attack 2 takes it to 3 and 4, so both strike. After that
        // the range attack cools and adds nothing: the count goes 5, 6, 7, 8, and the cleave
        // strikes on the even ones.
        Assert.Equal(["50", "30 50", "", "50", "", "50"], swept);

        // Only the range attack tells of its strikes.
        var text = log.Text();
        // The expected line is full of brackets, which must be escaped to be matched as plain
        // text.
        Assert.Single(Regex.Matches(text, Regex.Escape($"[D] [AttackBySkill] Rv[{druid.RvId}] To Rv[{further.RvId}] Damage [30] left hp [")));
        Assert.DoesNotContain("Damage [50] left hp", text);
    }
}
