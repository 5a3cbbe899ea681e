/*
 * Drives a whole room with requests and checks both the messages a player receives and the state
 * the room keeps. A test first puts the table rows it needs, then spawns units, sends requests or
 * lets time pass, and compares the outcome with numbers worked out by hand. Rows have to be in
 * place before the request that reads them. Waits count in milliseconds, while many table times
 * are in seconds. Messages checked after one step do not turn up again after the next, so the
 * checks must follow the step they belong to.
 */
namespace Garnwick.GameRoom.Tests;

/// <summary>Cases worked out by hand from the room's rules: scenes, units, missiles, skills, events, ores, relics and blows.</summary>
public sealed class HandWorkedCaseTests : RoomTest
{
    /// <summary>
    /// Twenty-nine deaths leave the list whole, and the thirtieth cuts it to 21. Sending the first
    /// 29 in one request gives them equal times, so only a sort that keeps equal entries in order
    /// passes.
    /// </summary>
    [Fact]
    public void AnimalsThatDieTogetherAreTrimmedInTheOrderTheyDied()
    {
        Druid();
        var animals = Enumerable.Range(0, 30).Select(_ => Spawn(Rabbit).RvId).ToList();

        // One request, one moment: at the thirtieth entry the 21 first in the list stay, since equal times keep their order.
        Send(new DeleteAnimalRequest { RvId = { animals[..29] } });
        Assert.Equal(29, Room.DeadAnimals.RvIds.Count());
        Send(new DeleteAnimalRequest { RvId = { animals[29] } });

        // Indexes 21 to 29 are gone, the animal reported last among them: being the newest does
        // not save an entry.
        Assert.Equal(animals[..21], Room.DeadAnimals.RvIds);
    }

    /// <summary>
    /// Ann has reported her load and Bob has not, so nothing is sent yet. His leaving must make the
    /// room count again, because no further report will come to trigger the answer.
    /// </summary>
    [Fact]
    public void APlayerWhoLeavesDuringALoadLetsTheOthersGoOn()
    {
        Druid();
        var bob = Rig.JoinRoom();
        Send(new ChangeSceneRequest { SceneName = "IngameWorld_001" });
        Send(new ChangeSceneOnLoadedRequest());
        AssertSeen();

        // Clearing first makes the single message below one that Bob's leaving caused. Leaving
        // does not go through Send, so the rig is settled by hand before the check.
        Ann.Clear();
        bob.Leave();
        Rig.Settle();

        Assert.Single(Seen<ChangeSceneAllLoadedSuccessResponse>());
    }

    /// <summary>
    /// A bonus of 2500 is 25 percent: health goes from 1000 to 1250 and attack from 100 to 125. A
    /// bonus of 3 is 0.03 percent, or 0.3 health and 0.03 attack, which adds no whole point.
    /// </summary>
    [Theory]
    [InlineData(2500, 1250, 125)]
    [InlineData(3, 1000, 100)]
    public void ADruidsHealthAndAttackGrowByHundredthsOfAPercentOfAllItsItems(int bonus, int health, int attack)
    {
        var owned = new[] { EquipmentBuffType.BuffDruidHealth, EquipmentBuffType.BuffDruidAttack }
            .Select(stat => new EquipItem { ItemId = ItemWith(stat, bonus), ItemLevel = 1 }).ToList();
        var request = new GenerateDruidRequest { RvId = NewRvId(), ListAllEquipItem = { owned } };

        var answer = Ask<GenerateDruidResponse>(request);

        var druid = Room.DicDruidStatus[request.RvId];
        Assert.Equal((health, health, attack, 1f), (druid.Health, druid.HealthMax, druid.Attack, druid.AttackSpeedFactor));
        Assert.Equal((health, health), (answer.Health.HealthCurr, answer.Health.HealthMax));
        // The bonuses are part of the base values and leave no buff behind that could run out or
        // be removed.
        Assert.Empty(druid.DicBuffDic);
    }

    [Fact]
    public void AWildAnimalStartsAtLevelOneAndARaidBossBringsItsTimeLimit()
    {
        Put(new RT_TDataRaidInfo { Id = Sandbag, LimitTime = 90 });
        // Owner 4242 is the id of no unit spawned here, and the animal still has to join the enemy
        // team.
        var request = new GenerateAnimalRequest { RvId = NewRvId(), AnimalId = Rabbit, OwnerRvId = 4242, ListAttribute = { 2, 7 } };

        Send(request);

        var rabbit = Room.DicAnimalStatus[request.RvId];
        Assert.Equal((TeamFlag.Enemy, 100, 100, 50), (rabbit.TeamFlag, rabbit.Health, rabbit.HealthMax, rabbit.Attack));
        Assert.Equal([2, 7], rabbit.ListAttribute);
        // The row's limit of 90 seconds reaches the client as 90000 milliseconds.
        Assert.Equal(90000, Ask<GenerateAnimalResponse>(new GenerateAnimalRequest { RvId = NewRvId(), AnimalId = Sandbag }).BerserkLimitTime);
    }

    /// <summary>
    /// The ability's first value, the damage, is 0, so the hit must send no attack at all. The slow
    /// still applies: 20 percent less speed for 3 seconds.
    /// </summary>
    [Fact]
    public void AMissileWithoutDamageOnlySlows()
    {
        Put(new RT_TDataBuffList { Id = Ability.SlowingMissile, CoolTime = 10000, NearAttackRepeat = [1, 1, 0] });
        var shooter = Spawn(HeroWith(Ability.SlowingMissile, 0, 3, 20, 10));
        var druid = Druid();

        Shoot(shooter, druid);
        Assert.Empty(Seen<AttackResponse>());
        Lasts(3, -20, () => SpeedBonus(druid));
    }

    /// <summary>
    /// The friend has the same owner as the caster and the fallen rabbit is dead, so neither is a
    /// target. Had the first report started the skill or its cool time, the second, which adds a
    /// living foe, would announce nothing.
    /// </summary>
    [Fact]
    public void ASkillAimedOnlyAtFriendsAndTheDeadIsNotAnnouncedAndLeavesTheGateOpen()
    {
        Put(new RT_TDataBuffList { Id = Ability.StunSkill, CoolTime = 5000, NearAttackRepeat = [3, 1, 4] });
        var druid = Druid();
        var stunner = Spawn(HeroWith(Ability.StunSkill, 50, 2, 10), druid);
        stunner.Attack = 200;
        var (friend, fallen) = (Spawn(Rabbit, druid), Spawn(Rabbit));
        Kill(fallen);

        Near(stunner, friend, fallen);
        Assert.Empty(Seen<SkillResponse>());

        var foe = Spawn(Rabbit);
        foe.Health = 100;
        Near(stunner, friend, foe);
        Assert.Equal(foe.RvId, Assert.Single(Seen<SkillResponse>()).TargetRvId);
        Send(new SkillRequest { AttackerRvId = stunner.RvId, TargetRvIdList = { foe.RvId }, EndSkill = true });

        // 200 x 50 / 100 kills the rabbit of 100: the blow is told, then the statuses of no unit.
        Assert.Equal([AttackRes, UpdateUnitStatusRes], Ann.Ids.Select(id => (GamePacketId)id).Where(id => id is AttackRes or UpdateUnitStatusRes));
        Assert.Empty(Assert.Single(Seen<UpdateUnitStatusResponse>()).UnitStatusList);
        // The stun belongs to the same skill, but the blow kills first, and a dead target is not
        // stunned.
        Assert.False(foe.IsStun);
    }

    /// <summary>
    /// The rabbit is of the species event 901 protects, so only the wrong event id keeps the
    /// protect request from counting. The end check for 901 itself is silent because its goal of 1
    /// has not been reached.
    /// </summary>
    [Fact]
    public void EventRequestsForAnotherEventOrBelowTheGoalSendNothing()
    {
        Put(new RT_TDataWorldEventType { Id = (int)EWorldEventType.Protect, TimeLimit = -1 });
        Put(new RT_TDataWorldEventData { Id = 901, WorldEventType = (int)EWorldEventType.Protect, ClearValue = [1], TargetId = [Rabbit] });
        Send(new WorldEventEnterRequest { EventId = 901 });
        AssertSeen(WorldEventEnterRes);

        var rabbit = Spawn(Rabbit);
        foreach (var request in new Google.Protobuf.IMessage[]
        {
            new WorldEventFailRequest { EventId = 902 },
            new WorldEventEndCheckRequest { EventId = 901 },
            new WorldEventProtectAnimalRequest { EventId = 902, TargetRvId = rabbit.RvId },
            new WorldEventEndCheckRequest { EventId = 902 },
        })
        {
            Send(request);
            AssertSeen();
        }
        // A protect request that is turned down must also leave the animal in the room.
        Assert.NotNull(Room.FindAnimal(rabbit.RvId));
    }

    /// <summary>
    /// Ore 1 appears after its 10 seconds. Ore 2 would be due at 15 seconds, yet a further 50
    /// seconds bring nothing, because ore 1 is never hit or removed and holds back the rest.
    /// </summary>
    [Fact]
    public void WhileAnOreOfRewardTypeTwoStandsNoOreAppears()
    {
        Put(new RT_TDataDiamondOre { Id = 1, RewardType = 2, Health = 5, ItemType = [], CoolTime = 10 });
        Put(new RT_TDataDiamondOre { Id = 2, Health = 5, ItemType = [], CoolTime = 15 });
        Enter();

        Wait(10000);
        Assert.Equal([1], Seen<DiamondOreGenerateResponse>().Select(ore => ore.OreId));
        Wait(50000);
        Assert.Empty(Seen<DiamondOreGenerateResponse>());
    }

    /// <summary>
    /// Two minutes without a load report must not get the player disconnected. With nobody else to
    /// wait for, the player's own report completes the load at once.
    /// </summary>
    [Fact]
    public void ALonePlayerHasNoTimeLimitAndIsDoneWithItsOwnReport()
    {
        Druid();
        Send(new ChangeSceneRequest { SceneName = "IngameWorld_001" });
        Wait(120000);
        Assert.False(Ann.IsClosed);

        Send(new ChangeSceneOnLoadedRequest());
        AssertSeen(ChangeSceneAllLoadedSuccessRes);
    }

    [Fact]
    public void ASkillGoesToTheFocusAndAStunnedCasterOnlyClosesIt()
    {
        Put(new RT_TDataBuffList { Id = Ability.StunSkill, CoolTime = 5000, NearAttackRepeat = [3, 1, 4] });
        var stunner = Spawn(HeroWith(Ability.StunSkill, 50, 2, 10), Druid());
        var (near, focus) = (Spawn(Sandbag), Spawn(Sandbag));

        // The focus is not in the list of near units and is still chosen over the one that is. The
        // second report is silent because the first skill has not been ended yet.
        Near(stunner.RvId, [near], targeting: focus.RvId);
        Assert.Equal(focus.RvId, Assert.Single(Seen<SkillResponse>()).TargetRvId);
        Near(stunner.RvId, [near], targeting: focus.RvId);
        Assert.Empty(Seen<SkillResponse>());

        // Ending the skill while stunned strikes nobody but does close it. The second end request,
        // sent with the stun lifted, shows this: it finds no open skill and is silent too.
        stunner.IsStun = true;
        Send(new SkillRequest { AttackerRvId = stunner.RvId, TargetRvIdList = { near.RvId }, EndSkill = true });
        AssertSeen();
        stunner.IsStun = false;
        Send(new SkillRequest { AttackerRvId = stunner.RvId, TargetRvIdList = { near.RvId }, EndSkill = true });
        AssertSeen();

        // No cool time was started, so the next report announces the skill again at once.
        Near(stunner.RvId, [near], targeting: focus.RvId);
        Assert.Single(Seen<SkillResponse>());
    }

    /// <summary>
    /// Both relics deal 40 percent of an attack of 200, so 80 to each foe. The strike around
    /// carries its effect id on the first result only, and the burst is credited to the hero and
    /// not to the druid who owns it.
    /// </summary>
    [Fact]
    public void ARelicStrikeAroundMarksItsFirstResultAndADyingHerosBurstNamesTheHero()
    {
        var (around, burst) = (ItemWith(Relic.AttackAround, 40), ItemWith(Relic.HeroDeathBurst, 40));
        var druid = Druid();
        druid.Attack = 200;
        var hero = Spawn(PlainHero, druid);
        hero.Attack = 200;
        var foes = new[] { Spawn(Sandbag), Spawn(Sandbag) };
        var targets = foes.Select(foe => foe.RvId).ToList();

        Send(new EquipmentSkillRequest { AttackerRvId = druid.RvId, EquipmentId = around, TargetRvIdList = { targets } });
        Assert.Equal([(80, Relic.AttackAround), (80, 0)], Hits.Select(hit => (hit.AtkData.Damage, hit.AttackEffectId)));
        Send(new EquipmentSkillRequest { AttackerRvId = hero.RvId, EquipmentId = burst, TargetRvIdList = { targets } });
        Assert.Equal([(80, hero.RvId), (80, hero.RvId)], Hits.Select(hit => (hit.AtkData.Damage, hit.AttackerRvId)));
    }

    /// <summary>
    /// Controllers are compared by reference, since what matters is when a new one is made.
    /// Entering a raid scene makes one each time, even for the same scene, while a village leaves
    /// the last one in place. IsRaidMap therefore has to follow the scene and not the controller's
    /// type.
    /// </summary>
    [Fact]
    public void ARaidSceneInstallsFreshRaidRulesAndAVillageKeepsThem()
    {
        Rows(TableDataCustom_RT.WorldData)["Lair"] = new RT_TDataWorldData { Id = "Lair", RaidBossCharacterId = 59002 };
        Rows(TableDataCustom_RT.WorldData)["Village"] = new RT_TDataWorldData { Id = "Village", RaidBossCharacterId = -1 };
        var plain = Room.DataController;
        Send(new ChangeSceneRequest { SceneName = "Village" });
        Assert.Same(plain, Room.DataController);
        Assert.False(Room.IsRaidMap());

        Send(new ChangeSceneRequest { SceneName = "Lair" });
        var raid = Assert.IsType<Garnwick.GameRoom.Raid.GarnwickRoomDataRaidController>(Room.DataController);
        Assert.Equal(RaidState.Ready, Room.RaidState);
        Send(new ChangeSceneRequest { SceneName = "Village" });
        Assert.Same(raid, Room.DataController);
        Send(new ChangeSceneRequest { SceneName = "Lair" });
        Assert.NotSame(raid, Room.DataController);

        // A scene without a row has no raid rules and goes on all the same.
        Assert.Equal("Nowhere", Ask<ChangeSceneResponse>(new ChangeSceneRequest { SceneName = "Nowhere" }).SceneName);
        Assert.False(Room.IsRaidMap());
    }

    /// <summary>
    /// With a heal time of 0 there is no interval to heal by, so the druid stays at 500 although it
    /// is listed at the fire. The burning time runs on its own: nothing at 29999 milliseconds, then
    /// the update and the removal at 30000.
    /// </summary>
    [Fact]
    public void AFireWithoutHealTicksStillBurnsOutAndAnUnknownFireIsStillRemoved()
    {
        Put(new RT_TDataCampfire { Id = 1, ItemType = [], ItemValue = [], HealTimeValue = 0, HealPointValue = 10, ActiveTime = 30, CoolTime = 10 });
        Enter();
        var guid = ComesAfter<CampfireGenerateResponse>(10000).Guid;
        var druid = Druid();
        Hurt(druid, 500);
        var lit = Ask<CampfireUpdateResponse>(new CampfireActiveRequest { Guid = guid });
        Assert.Equal((0, true, 30f), (lit.Result.ErrorCode, lit.IsActive, lit.RemainTime));
        Send(new CampfireUpdateRequest { Guid = guid, ListRvId = { druid.RvId } });

        Wait(29999);
        Assert.Empty(Seen<RecoveryUnitResponse>());
        Wait(1);
        Assert.Equal([CampfireUpdateRes, CampfireRemoveRes], Ann.Ids.Select(id => (GamePacketId)id));
        Assert.Equal(500, druid.Health);

        var stranger = Guid.NewGuid().ToString();
        // Removing an unknown fire is answered with the id that was asked for, whereas lighting
        // one is refused with code -1.
        Assert.Equal(stranger, Ask<CampfireRemoveResponse>(new CampfireRemoveRequest { Guid = stranger }).Guid);
        Assert.Equal(-1, Ask<CampfireUpdateResponse>(new CampfireActiveRequest { Guid = stranger }).Result.ErrorCode);
    }

    /// <summary>
    /// The rabbit is of the target species and has the event attribute, so it would count if the
    /// event still ran. Waiting 61 seconds passes the 60-second limit and shows that the stopped
    /// event's timer sends no second result.
    /// </summary>
    [Fact]
    public void AStoppedKillEventCountsNoMoreKills()
    {
        Put(new RT_TDataWorldEventType { Id = (int)EWorldEventType.Arena_Hero, TimeLimit = 60 });
        Put(new RT_TDataWorldEventData { Id = 903, WorldEventType = (int)EWorldEventType.Arena_Hero, ClearValue = [3, 2], TargetId = [Rabbit] });
        var druid = Druid();
        Send(new WorldEventEnterRequest { EventId = 903 });
        AssertCode(ErrorCode.WorldEventFailed_OutRange, Ask<WorldEventResultResponse>(new WorldEventFailRequest { EventId = 903 }).Result);

        Attack(druid, Spawn(Rabbit, attributes: (int)UnitAttribute.WorldEvent));

        Assert.Empty(Seen<WorldEventUpdateData>());
        Wait(61000);
        Assert.Empty(Seen<WorldEventResultResponse>());
    }
}
