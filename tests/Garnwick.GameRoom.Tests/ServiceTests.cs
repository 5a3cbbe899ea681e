/*
 * Plays the cool-down services and the fast move through real requests and checks the answers, the
 * units' health and the items held. Drink wraps the well request and returns its code and
 * remaining seconds; the other services are asked directly. Cool-down ends live in the test
 * object, which is the store the services write to, so they outlast a server restart and can also
 * be planted by hand with WriteEnd. Time passes only through Wait. Logged entries have to be taken
 * with TakeErrors, or the base class fails the test when it is disposed.
 */
using System.Globalization;
using Garnwick.Core.Timing;
using Serilog;

namespace Garnwick.GameRoom.Tests;

public sealed class ServiceTests : RoomTest
{
    [Fact]
    public void TheWellRestoresThePartyThenRestsEvenAcrossARestart()
    {
        var druid = Druid();
        // The order matters to the slices below: the first two are hurt by 50, the last two
        // killed. The well brings back the dead hero (1000) but not the dead rabbit (0), while the
        // living rabbit returns to its full 100.
        UnitBaseStatus[] party = [druid, Spawn(Rabbit, druid), Spawn(PlainHero, druid), Spawn(Rabbit, druid)];
        Array.ForEach(party[..2], unit => Hurt(unit, 50));
        Array.ForEach(party[2..], unit => Kill(unit));

        Assert.Equal((0, 300), Drink(druid));
        Assert.Equal([1000, 100, 1000, 0], party.Select(unit => unit.Health));

        Restart();
        // The restart drops Ann and the room, so the druid has to be made again. One second into
        // the 300 leaves 299, and waiting exactly those 299 s frees the well.
        druid = Druid();
        Wait(1000);
        Assert.Equal((6200, 299), Drink(druid));
        Wait(299000);
        Assert.Equal((0, 300), Drink(druid));
    }

    [Fact]
    public void ARecoveryForADruidNotInTheRoomStillRestsButAnotherPlayersDruidIsRefused()
    {
        // The base class records errors only. Lowering the level to warnings lets the entries for
        // refused cool-downs reach the queue, from which the last line takes them.
        Log.Logger = new LoggerConfiguration().MinimumLevel.Warning().WriteTo.Sink(this).CreateLogger();
        _ = Ann;
        var bobsDruid = DruidOf(Rig.JoinRoom());
        Hurt(bobsDruid, 50);
        var gone = NewRvId();

        // The refusal starts no cool-down: the next request, for an id that no unit has, still
        // succeeds and gets the full 300.
        Assert.Equal((1001, 0), Drink(bobsDruid.RvId));
        Assert.Equal((0, 300), Drink(gone));
        Assert.Equal((6200, 300), Drink(gone));
        Assert.Equal(950, bobsDruid.Health);

        var advert = Ask<ShowAdsRecoveryHeroUnitResponse>(new ShowAdsRecoveryHeroUnitRequest { DruidRvId = gone });
        Assert.Equal((0, 300), (advert.Result.ErrorCode, advert.RemainTime));
        AssertCode(ErrorCode.HaveCoolDown, Ask<ShowAdsRecoveryHeroUnitResponse>(new ShowAdsRecoveryHeroUnitRequest { DruidRvId = gone }).Result);
        // Two entries match the two requests refused for their cool-down; the refusal over Bob's
        // druid adds none. Taking them also empties the queue, which Dispose requires.
        Assert.Equal(["[coolTime] 300", "[coolTime] 300"], TakeErrors());
    }

    [Fact]
    public void EachServiceKeepsItsOwnCoolDown()
    {
        var druid = Druid();
        var hero = Spawn(PlainHero, druid);
        Kill(hero);
        Hurt(druid, 50);

        Send(new ShowAdsRecoveryHeroUnitRequest { DruidRvId = druid.RvId });
        Assert.Equal((1000, 950), (hero.Health, druid.Health));
        AssertCode(ErrorCode.Success, Ask<ReturnHomeResponse>(new ReturnHomeRequest()).Result);
        AssertCode(ErrorCode.HaveCoolDown, Ask<ReturnHomeResponse>(new ReturnHomeRequest()).Result);
        Wait(400000);

        var left = Ask<UserCustomDataSyncData>(new UserCustomDataSyncDataRequest()).MapRemainTime;
        // After 400 s the way home has 200 left of its 600 and the advert is 300 - 400 = -100, so
        // an end in the past is told as a negative number and not as 0. The well was never used
        // and reads as the lowest int.
        Assert.Equal((int.MinValue, 200, -100), (left["Well"], left["ReturnHome"], left["AdsRecoveryHeroUnit"]));
    }

    [Fact]
    public void ACoolDownIsToldInWholeSecondsToItsAskerAlone()
    {
        var bob = Rig.JoinRoom();
        var now = GameClock.LocalNow;
        string In(double seconds) => now.AddSeconds(seconds).Ticks.ToString(CultureInfo.InvariantCulture);

        // An end that is missing or unreadable reads as the start of time, too far back for an int.
        var never = int.MinValue;
        // Parts of a second are cut towards zero: 2.5 is told as 2 and -2.5 as -2, not -3. The
        // text -1 is a number but no valid time, so it counts as unreadable.
        foreach (var (stored, seconds) in new[] { (In(-10), -10), (In(2.5), 2), (In(-2.5), -2), ("soon", never), ("-1", never), ("", never) })
        {
            // The ends are written straight into the store, without using the services, so this
            // checks only how a stored end is read and told.
            foreach (var kind in Enum.GetValues<CoolDownKind>())
                WriteEnd(kind, stored);
            var left = Ask<UserCustomDataSyncData>(new UserCustomDataSyncDataRequest()).MapRemainTime;
            Assert.Equal(["Well", "ReturnHome", "AdsRecoveryHeroUnit"], left.Keys);
            Assert.All(left.Values, left => Assert.Equal(seconds, left));
        }

        // Each cool-down is told under its own name.
        WriteEnd(CoolDownKind.Well, In(10.5));
        WriteEnd(CoolDownKind.ReturnHome, In(20.5));
        WriteEnd(CoolDownKind.AdsRecoveryHeroUnit, In(30.5));
        var each = Ask<UserCustomDataSyncData>(new UserCustomDataSyncDataRequest()).MapRemainTime;
        Assert.Equal([("Well", 10), ("ReturnHome", 20), ("AdsRecoveryHeroUnit", 30)], each.Select(pair => (pair.Key, pair.Value)));

        Assert.Empty(Seen<UserCustomDataSyncData>(bob));
    }

    /// <summary>
    /// Prices are 10, 30 and 100. From 1 to 2 costs 20, all from the 30 earned gold. From 3 to 2
    /// costs 70: the 30 earned go first, then 40 of the 50 bought, leaving 10. From 1 to 3 costs
    /// 90, more than the 80 held in both, so nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(1, 2, ErrorCode.Success, 10, 50)]
    [InlineData(3, 2, ErrorCode.Success, 0, 10)]
    [InlineData(1, 3, ErrorCode.NotEnoughItem, 30, 50)]
    [InlineData(1, 999, ErrorCode.CantFindData, 30, 50)]
    public void AFastMoveCostsTheDifferenceEarnedGoldFirst(int from, int to, ErrorCode code, int gold, int boughtGold)
    {
        foreach (var (id, price) in new[] { (1, 10), (2, 30), (3, 100) })
            Put(new RT_TDataFastMoveInfo { Id = id, PriceItemType = ItemIds.Gold, PriceItemValue = price });
        Enter(RoomKind.Game, (ItemIds.Gold, 30), (ItemIds.GoldCash, 50));

        var answer = Ask<FastMoveResponse>(new FastMoveRequest { StartMoveId = from, DestMoveId = to });

        AssertCode(code, answer.Result);
        Assert.Equal((gold, boughtGold), (Held(ItemIds.Gold), Held(ItemIds.GoldCash)));
        // The player starts with 30 + 50 = 80, so the listed changes must add up to what was
        // really taken: -70 for the second row and 0 for a refused move.
        Assert.Equal(gold + boughtGold - 80, answer.ListDeltaItem.Sum(delta => delta.ItemValue));
    }

    // Point 1 is priced 300 in diamonds and point 2 100 in gold: either way the difference, 200, in the destination's item.
    [Theory]
    [InlineData(1, 2, ItemIds.Gold, 100, 500)]
    [InlineData(2, 1, ItemIds.Diamond, 300, 300)]
    public void AFastMoveIsPaidInTheDestinationsItemWhicheverWayItGoes(int from, int to, int paidIn, long gold, long diamonds)
    {
        Put(new RT_TDataFastMoveInfo { Id = 1, PriceItemType = ItemIds.Diamond, PriceItemValue = 300 });
        Put(new RT_TDataFastMoveInfo { Id = 2, PriceItemType = ItemIds.Gold, PriceItemValue = 100 });
        Enter(RoomKind.Game, (ItemIds.Gold, 300), (ItemIds.Diamond, 500));

        var answer = Ask<FastMoveResponse>(new FastMoveRequest { StartMoveId = from, DestMoveId = to });

        AssertCode(ErrorCode.Success, answer.Result);
        Assert.Equal(to, answer.DestMoveId);
        AssertItems(answer.ListDeltaItem, (paidIn, -200));
        Assert.Equal((gold, diamonds), (Held(ItemIds.Gold), Held(ItemIds.Diamond)));
    }

    /// <summary>
    /// The player holds 1 of at most 5. A charge of 3 gives 4, and the move's price of 1 leaves 3.
    /// A charge of -1 fills up to the maximum of 5, which leaves 4. The second move only spends, so
    /// the recharge is not repeated.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(-1, 4, 3)]
    public void ADailyItemRechargesOnceBeforeItIsSpent(int chargeValue, int afterFirst, int afterSecond)
    {
        Put(new RT_TDataItemList { Id = Pelt, MaxValue = 5 });
        Put(new RT_TDataItemResource { Id = Pelt, ChargeType = 1, ChargeValue = chargeValue });
        // No price is given, so it is 0 and the move to point 2 costs exactly 1.
        Put(new RT_TDataFastMoveInfo { Id = 1, PriceItemType = Pelt });
        Put(new RT_TDataFastMoveInfo { Id = 2, PriceItemType = Pelt, PriceItemValue = 1 });
        Enter(RoomKind.Game, (Pelt, 1));

        foreach (var left in new[] { afterFirst, afterSecond })
        {
            Send(new FastMoveRequest { StartMoveId = 1, DestMoveId = 2 });
            Assert.Equal(left, Held(Pelt));
        }
    }

    private (int Code, int RemainTime) Drink(DruidStatus druid) => Drink(druid.RvId);

    /// <summary>
    /// Takes a bare id so that a test can also ask for a druid that is not in the room.
    /// </summary>
    private (int Code, int RemainTime) Drink(int druidRvId)
    {
        var answer = Ask<WellRecoveryResponse>(new WellRecoveryRequest { DruidRvId = druidRvId });
        return (answer.Result.ErrorCode, answer.RemainTime);
    }
}
