/*
 * Plays boss raids for two players, from the scene change to the win, the loss or the time limit.
 * StartRaid writes the table rows, brings both players in, loads the scene and fills bob,
 * annsDruid and bobsDruid, which are null until then, so a test that uses them calls it first or
 * sets them itself. Tests then strike, tame, use statues or send packets, and read the answers
 * each client has seen. Wait moves the time in milliseconds, and the expected cooldowns and burn
 * ticks are counted from there.
 */
namespace Garnwick.GameRoom.Tests;

public sealed class RaidTests : RoomTest
{
    private const int Ticket = 78010;
    private const int OtherBoss = 58010;

    private TestPlayer bob = null!;
    private DruidStatus annsDruid = null!;
    private DruidStatus bobsDruid = null!;

    [Fact]
    public void TheBossPaysEachPlayerButItemsCostATicket()
    {
        var boss = StartRaid();
        var minion = Spawn(Rabbit);
        AssertItems(Attack(annsDruid, Spawn(Rabbit)).ListAddItem, (ItemIds.Gold, 7));
        // Becomes the clear time of 12.5 seconds, because the raid's time runs from StartRaid and
        // the blows themselves take none.
        Wait(12500);

        // Ten blows of 100 use up the boss's 1000 health. Bob strikes them all, yet the items go
        // to Ann, since a ticket decides who is paid and not the killing blow.
        Attack(bobsDruid, boss, times: 10);

        var (annsResult, bobsResult) = (Assert.Single(Seen<BossRaidResultResponse>()), Assert.Single(Seen<BossRaidResultResponse>(bob)));
        Assert.All([annsResult, bobsResult], result =>
            Assert.Equal((true, 12.5, 41), (result.Clear, result.ClearTotalTime, result.ListAddQuestInfo[0].QuestType)));
        AssertItems(annsResult.RewardItem.ListAddItem, (Ticket, -1), (Pelt, 2), (ItemIds.Gold, 7), (Meat, 3));
        Assert.Empty(bobsResult.RewardItem.ListAddItem);
        // The minion leaves as soon as the boss falls.
        Assert.Equal([minion.RvId], Assert.Single(Seen<DeleteAnimalResponse>()).RvId);
        Assert.Equal(0, Held(Ticket));
    }

    /// <summary>
    /// An animal tamed in a raid counts in the druid's raid count only. It is not in the player's
    /// saved items, so releasing it lowers that count by one, gives nothing back and leaves Held at
    /// 0.
    /// </summary>
    [Fact]
    public void ReleasingInARaidLowersOnlyTheRaidsCountAndIsToldOnlyToTheReleaser()
    {
        StartRaid();
        var rabbit = Spawn(Rabbit);
        Tame(annsDruid, rabbit);
        var count = annsDruid.GetRaidNormalAnimalCount();

        var answer = Ask<RemoveAnimalResponse>(new RemoveAnimalRequest { AnimalId = Rabbit });

        Assert.Equal((0, rabbit.RvId, 0), (answer.Result.ErrorCode, answer.RvId, answer.ListAddItem.Count));
        Assert.Equal((count - 1, 0L), (annsDruid.GetRaidNormalAnimalCount(), Held(Rabbit)));
        Assert.Empty(Seen<RemoveAnimalResponse>(bob));
    }

    [Fact]
    public void DeathCostsNothingAndTheLastOneLosesTheRaid()
    {
        StartRaid();
        var rabbit = Spawn(Rabbit);
        Assert.Empty(Tame(annsDruid, rabbit).ListAddItem);

        // The first death removes the druid's rabbit but does not end the raid, as Bob's druid
        // still stands. Only his death brings the result.
        Assert.Empty(Kill(annsDruid).ListAddItem);
        Assert.Equal([rabbit.RvId], Assert.Single(Seen<DeleteAnimalResponse>()).RvId);
        Kill(bobsDruid);

        Assert.False(Assert.Single(Seen<BossRaidResultResponse>(bob)).Clear);
        Assert.Equal(0, Held(Rabbit));
    }

    [Fact]
    public void DruidsThatAllFallOutsideARaidLoseNoRaid()
    {
        Druid();
        // Set by hand, because this test does without StartRaid and so has no raid to lose.
        bob = Rig.JoinRoom();
        Kill(Room.DicDruidStatus.Values.First());
        Kill(DruidOf(bob));

        Assert.Empty(Seen<BossRaidResultResponse>());
    }

    [Fact]
    public void EachRescueTakesOneStackOffTheFireJail()
    {
        StartRaid();
        // A statue refuses water during the raid's first second, so the later use would fail
        // without this wait.
        Wait(1000);
        Hurt(bobsDruid, 100, BossAttack(RaidBossBuff.FireJail, seconds: 60, [2], percent: 10));
        Assert.True(Assert.Single(Seen<RaidRavezuStatueResponse>()).Active);
        Assert.Equal(10, ComesAfter<AttackResponse>(1000).AttackResults[0].AtkData.Damage);
        var rescue = new RaidRavezuRemoveFireJailRequest { UserRvId = annsDruid.RvId, TargetRvId = bobsDruid.RvId };

        UseStatue(0, ErrorCode.Success, 20);
        // Two stacks become one, and the rescue uses up Ann's water. The rescued druid is the
        // second unit in the answer.
        Assert.Equal(1, Ask<UpdateUnitBuffResponse>(rescue).UnitBuffList[1].MapBuffValue[RaidBossBuff.FireJail]);
        // Without water the same request changes nothing and is not answered.
        Send(rescue);
        AssertSeen();

        // The first statue is still cooling down, so the second has to give the water. Taking the
        // last stack then ends the jail, and no burn follows in the next two seconds.
        UseStatue(1, ErrorCode.Success, 20);
        Assert.False(Ask<RaidRavezuStatueResponse>(rescue).Active);
        Wait(2000);
        Assert.Empty(Hits);
    }

    [Fact]
    public void AStatusListsABuffOncePerStackAndAClientMayTakeOneOff()
    {
        StartRaid();
        // Five stacks are asked for, but two are left after one is taken off, so the jail held
        // three. A hit of 0 damage still lays the buff on.
        Hurt(annsDruid, 0, BossAttack(RaidBossBuff.FireJail, seconds: 60, [5]));

        var removal = new RemoveUnitBuffRequest { TargetRvId = annsDruid.RvId, RemoveBuffId = RaidBossBuff.FireJail };
        var buffs = Assert.Single(Ask<UpdateUnitBuffResponse>(removal).UnitBuffList);
        Assert.Equal((RaidBossBuff.FireJail, 2), (buffs.ListBuff.Single(), buffs.MapBuffValue[RaidBossBuff.FireJail]));

        Hurt(annsDruid, 0, BossAttack(RaidBossBuff.Bind, seconds: 1));
        var status = Assert.Single(Seen<UpdateUnitStatusResponse>()).UnitStatusList[0];
        // A status repeats the jail's id for each of its two stacks, where the buff update above
        // named it once and gave the count in its map.
        Assert.Equal([RaidBossBuff.FireJail, RaidBossBuff.FireJail, RaidBossBuff.Bind], status.ListBuff);
    }

    /// <summary>
    /// Five animals fit. The sixth is refused with 30002 until one of the five dies, and the very
    /// rabbit that was refused can then be tamed.
    /// </summary>
    [Fact]
    public void OnlyWhatIsTamedInTheRaidTakesASlot()
    {
        StartRaid();
        var pack = Enumerable.Range(0, 6).Select(_ => Spawn(Rabbit)).ToList();
        Assert.Equal([0, 0, 0, 0, 0, 30002], pack.ConvertAll(rabbit => Tame(annsDruid, rabbit).Result.ErrorCode));

        Assert.Empty(Kill(pack[0]).ListAddItem);

        AssertCode(ErrorCode.Success, Tame(annsDruid, pack[5]).Result);
    }

    [Fact]
    public void AStatueCoolsDownOnlyAfterItGaveWater()
    {
        StartRaid();
        Wait(1000);

        UseStatue(0, ErrorCode.Success, 20);
        // Ann has water as well by now, so this answer shows that the cooldown is checked before
        // the water.
        UseStatue(0, ErrorCode.HaveCoolDown, 20);
        // Refused for Ann's water, which must not start the second statue's cooldown: Bob gets
        // water from it right after.
        UseStatue(1, ErrorCode.AlreadyWaterBuff, 0);
        AssertCode(ErrorCode.Success, Ask<RaidRavezuUseStatueResponse>(Statue(1, bobsDruid), bob).Result);

        Lasts(20, true, () => annsDruid.HasBuff(RaidBossBuff.Water));
    }

    // The seconds left are cut to whole ones, so a statue still reads 0 for the second after its end.
    [Fact]
    public void AStatueAnswersTheWholeSecondsLeftOfItsCoolDown()
    {
        // A statue starts ready from the moment the raid does, so it reads 0 for that first second too.
        StartRaid();
        UseStatue(0, ErrorCode.HaveCoolDown, 0);
        Wait(1000);
        UseStatue(0, ErrorCode.Success, 20);

        Wait(5500);
        // 20 less 5.5 leaves 14.5 seconds, which is cut to 14. At 20.5 seconds the statue reads 0
        // and still refuses, and at 21.5 it gives water again.
        UseStatue(0, ErrorCode.HaveCoolDown, 14);
        Wait(15000);
        UseStatue(0, ErrorCode.HaveCoolDown, 0);
        Wait(1000);
        UseStatue(0, ErrorCode.Success, 20);
    }

    [Fact]
    public void WhenTheJailEndsEveryWateredDruidIsDriedAndToldTwice()
    {
        StartRaid();
        Wait(1000);
        Hurt(bobsDruid, 0, BossAttack(RaidBossBuff.FireJail, seconds: 5, [1]));
        UseStatue(0, ErrorCode.Success, 20);

        // The jail ends after 5 seconds while Ann's water would last 20, so water that is gone now
        // was taken off by the jail's end and did not run out.
        Wait(5000);

        Assert.False(Assert.Single(Seen<RaidRavezuStatueResponse>()).Active);
        var told = Seen<UpdateUnitStatusResponse>().SelectMany(update => update.UnitStatusList).Where(unit => unit.RvId == annsDruid.RvId);
        Assert.Equal(2, told.Count(unit => !unit.ListBuff.Contains(RaidBossBuff.Water)));
        Assert.False(annsDruid.HasBuff(RaidBossBuff.Water));
    }

    /// <summary>
    /// Any statue request in another boss's raid finds no data and reports no time left.
    /// </summary>
    [Fact]
    public void OnlyRavezuHasStatues()
    {
        StartRaid(OtherBoss);

        UseStatue(0, ErrorCode.CantFindData, 0);
    }

    [Fact]
    public void BossAttacksBindAndBurnToTheLastTick()
    {
        StartRaid();
        Hurt(annsDruid, 1, BossAttack(RaidBossBuff.Bind, seconds: 2));
        Lasts(2, true, () => annsDruid.HasBuff(RaidBossBuff.Bind));

        // The three values are the interval in milliseconds, the damage and the whole length: 3000
        // / 1000 gives three ticks of 60. The seconds argument plays no part in the burn, so it is
        // 0.
        var breath = Hurt(annsDruid, 1, BossAttack(RaidBossBuff.FireBreath, seconds: 0, [1000, 60, 3000]));

        Assert.Equal((int)HitParticleType.HitByRavezuBreath, breath.AtkData.EffectId);
        Ticks(count: 3, intervalSeconds: 1, damage: 60);
        Assert.Empty(annsDruid.DicBuffDic);
    }

    [Fact]
    public void AtTheTimeLimitTheBossRagesAndHeals()
    {
        var boss = StartRaid();
        Assert.Equal(100000, Seen<GenerateAnimalResponse>()[0].BerserkLimitTime);
        // Wounded to 500 first, or the healing could not be seen. The rage gives back 50 at the
        // limit and 50 more every ten seconds, hence 550 and then 600.
        Hurt(boss, 500);

        Assert.Equal(550, ComesAfter<RecoveryUnitResponse>(100000).Health.HealthCurr);
        Assert.Equal((30, 30), (AttackBonus(boss), SpeedBonus(boss)));
        Assert.Equal(600, ComesAfter<RecoveryUnitResponse>(10000).Health.HealthCurr);
    }

    [Fact]
    public void APlayerWhoStaysAwayHandsOverAndIsKicked()
    {
        StartRaid();
        // Bob goes away and comes back, which must call off his own removal. Ann stays away, so
        // after 35 seconds only her connection is closed.
        Send(new PlayerStatusRequest { PauseStatus = true }, bob);
        Send(new PlayerStatusRequest { PauseStatus = false }, bob);
        Send(new PlayerStatusRequest { PauseStatus = true });
        Send(new ChangeMasterInRaidRequest());
        Assert.True(Room.IsMaster(bob.SessionId));

        Wait(35000);

        Assert.Equal((true, false), (Ann.IsClosed, bob.IsClosed));
    }

    [Fact]
    public void TheRaidEndsWhenEveryoneIsAway()
    {
        StartRaid();

        Send(new PlayerStatusRequest { PauseStatus = true }, bob);
        // The second pause leaves nobody present, and the room ends at once without any waiting
        // time.
        Send(new PlayerStatusRequest { PauseStatus = true });

        Assert.Equal(1, bob.Count(Transport.Definitions.RTDefine.SystemPacketId.G_C_END_ROOM));
    }

    // The raid is decided once: whichever of the win and the loss comes second says nothing to anybody.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnceTheRaidIsDecidedNeitherTheBossNorTheLastDruidEndsItAgain(bool won)
    {
        var boss = StartRaid();
        if (won)
            Kill(boss);
        else
            new[] { annsDruid, bobsDruid }.ToList().ForEach(druid => Kill(druid));
        Assert.Equal(won, Assert.Single(Seen<BossRaidResultResponse>(bob)).Clear);
        // Drops the first result, so that the checks below see only what the second outcome would
        // send.
        bob.Clear();

        if (won)
            new[] { annsDruid, bobsDruid }.ToList().ForEach(druid => Kill(druid));
        else
            Kill(boss);

        Assert.Empty(Seen<BossRaidResultResponse>());
        Assert.Empty(Seen<BossRaidResultResponse>(bob));
        // A win spends the ticket. After a loss it is kept, even though the boss is killed later.
        Assert.Equal(won ? 0 : 1, Held(Ticket));
    }

    private static RaidRavezuUseStatueRequest Statue(int id, DruidStatus druid) => new() { StatueId = id, DruidRvId = druid.RvId };

    /// <summary>
    /// Asks for Ann's druid and checks the code together with the seconds left, which refusals for
    /// reasons other than a cooldown report as 0.
    /// </summary>
    private void UseStatue(int id, ErrorCode code, int remainTime)
    {
        var answer = Ask<RaidRavezuUseStatueResponse>(Statue(id, annsDruid));
        Assert.Equal((code, remainTime), ((ErrorCode)answer.Result.ErrorCode, answer.RemainTime));
    }

    /// <summary>Ann, who has a ticket, and Bob, who has none, face a boss of 1000 health.</summary>
    private AnimalStatus StartRaid(int bossId = Characters.Ravezu)
    {
        // The rows come before Enter and the scene change, because the raid is found through them:
        // the scene name leads to the world row, that to the boss id, and the boss id to the
        // ticket and the limit of 100 seconds.
        Put(Loot(bossId, atk: 100, hp: 1000, grade: 5));
        Put(new RT_TDataRaidInfo { Id = bossId, TicketItem = Ticket, LimitTime = 100 });
        Rows(TableDataCustom_RT.WorldData)["Lair"] = new RT_TDataWorldData { Id = "Lair", RaidBossCharacterId = bossId };
        Enter(RoomKind.Raid, (Ticket, 1));
        bob = Rig.JoinRoom();
        Send(new ChangeSceneRequest { SceneName = "Lair" });
        // Both players report the scene as loaded before any druid or the boss is created.
        Send(new ChangeSceneOnLoadedRequest());
        Send(new ChangeSceneOnLoadedRequest(), bob);
        (annsDruid, bobsDruid) = (Druid(), DruidOf(bob));
        return Spawn(bossId);
    }
}
