/*
 * Checks the well, the advert, the way home, the fast move, chat and the cool-down record against
 * figures worked out by hand. A case builds its units, sends a request through Ask, which speaks
 * as Ann and returns her latest answer, and then compares the answer with the state of the room.
 * Cool-down ends land in the store that the base class provides, the test object itself, so a case
 * can read them back or take the store away. Time moves by Wait, which makes the seconds left
 * exact. Table rows and held items have to be in place before the request that depends on them.
 */
using System.Globalization;
using Garnwick.Core.Timing;
using Garnwick.GameRoom.Saves;
using Garnwick.GameRoom.Services;

namespace Garnwick.GameRoom.Tests;

/// <summary>The cool-down services, the fast move, chat and the debug commands, worked out by hand.</summary>
public sealed class ServiceCaseTests : RoomTest
{
    [Fact]
    public void TheWellHealsADeadDruidToItsMaximumAndLeavesItDead()
    {
        // The state is read after the kill, so the last check compares against a dead druid's
        // state: health is back at the maximum while UnitState has not moved. The 300 is the
        // well's length when no test has tuned it.
        var druid = Druid();
        Kill(druid);
        var state = druid.UnitState;

        var answer = Ask<WellRecoveryResponse>(new WellRecoveryRequest { DruidRvId = druid.RvId });

        Assert.Equal((0, 300), (answer.Result.ErrorCode, answer.RemainTime));
        Assert.Equal((druid.HealthMax, state), (druid.Health, druid.UnitState));
    }

    [Fact]
    public void TheAdvertRestoresOnlyHeroesAndRestsByTheWellsLengthApartFromTheWell()
    {
        // One setting drives both services: with 120 here the advert and the well each answer 120,
        // where untuned tests see 300.
        Tune("Ingame_WellCoolDown", 120);
        var druid = Druid();
        var (rabbit, hurt, dead) = (Spawn(Rabbit, druid), Spawn(PlainHero, druid), Spawn(PlainHero, druid));
        Hurt(druid, 50);
        Hurt(rabbit, 30);
        Hurt(hurt, 300);
        Kill(dead);

        Assert.Equal((0, 120), Advert(druid));
        // The druid stays at 1000 - 50 = 950 and the rabbit at 100 - 30 = 70, while the hurt hero
        // and the dead one both return to 1000.
        Assert.Equal([950, 70, 1000, 1000], new UnitBaseStatus[] { druid, rabbit, hurt, dead }.Select(unit => unit.Health));

        // 1.5 s later, 118.5 s are left: told as 118. The well has its own end.
        Wait(1500);
        Assert.Equal((6200, 118), Advert(druid));
        var well = Ask<WellRecoveryResponse>(new WellRecoveryRequest { DruidRvId = druid.RvId });
        Assert.Equal((0, 120), (well.Result.ErrorCode, well.RemainTime));
        // Only the well has touched these two, so their full health shows that it ran although the
        // advert was still resting.
        Assert.Equal([1000, 100], new UnitBaseStatus[] { druid, rabbit }.Select(unit => unit.Health));
    }

    [Fact]
    public void TheWayHomeStoresItsEndAsLocalTicksAndAnswersNoTime()
    {
        Tune("Ingame_ReturnHomeCoolDown", 45);
        _ = Ann;
        // The expected end is worked out before the request. The clock stands still until Wait, so
        // the service must arrive at the very same tick.
        var end = GameClock.LocalNow.AddSeconds(45).Ticks.ToString(CultureInfo.InvariantCulture);

        Assert.Equal((0, 0), Home());
        Assert.True(TryReadEnd(CoolDownKind.ReturnHome, out var stored));
        Assert.Equal(end, stored);

        // Of 45 s, 34.5 are left, told as 34. After another 34.499 s one millisecond remains: it
        // is told as 0, yet the request is still refused, so the refusal goes by the exact end and
        // not by the whole seconds. The last millisecond reaches the end itself, and that already
        // counts as free.
        Wait(10_500);
        Assert.Equal((6200, 34), Home());
        Wait(34_499);
        Assert.Equal((6200, 0), Home());
        Wait(1);
        Assert.Equal((0, 0), Home());
    }

    [Fact]
    public void WithoutACoolDownRecordTheGatedServicesAnswerFatalAndChangeNothing()
    {
        var druid = Druid();
        var hero = Spawn(PlainHero, druid);
        Kill(hero);
        Hurt(druid, 50);
        // The store is taken away only after the units are ready. With none to ask, a service must
        // refuse before it heals: the druid stays at 950 and the hero at 0.
        PlayerServices.CoolDownStore = null;

        Assert.Equal(-1, Ask<WellRecoveryResponse>(new WellRecoveryRequest { DruidRvId = druid.RvId }).Result.ErrorCode);
        Assert.Equal((-1, 0), Advert(druid));
        Assert.Equal((-1, 0), Home());
        Assert.Equal((950, 0), (druid.Health, hero.Health));
    }

    [Fact]
    public void AFastMoveBetweenEqualPricesIsFreeAndOnlyItsAskerHearsIt()
    {
        Put(new RT_TDataFastMoveInfo { Id = 11, PriceItemType = Pelt, PriceItemValue = 40 });
        Put(new RT_TDataFastMoveInfo { Id = 12, PriceItemType = Pelt, PriceItemValue = 40 });
        Put(new RT_TDataFastMoveInfo { Id = 13, PriceItemType = Meat, PriceItemValue = 45 });
        Enter(RoomKind.Game, (Pelt, 3), (Meat, 10));
        var bob = Rig.JoinRoom();

        var free = Ask<FastMoveResponse>(new FastMoveRequest { StartMoveId = 11, DestMoveId = 12 });
        Assert.Equal((0, 12), (free.Result.ErrorCode, free.DestMoveId));
        // A free move still lists the price item, with a change of 0, whereas a refused move lists
        // nothing.
        AssertItems(free.ListDeltaItem, (Pelt, 0));

        // Either way between 11 and 13 costs 5, in the destination's item.
        var there = Ask<FastMoveResponse>(new FastMoveRequest { StartMoveId = 11, DestMoveId = 13 });
        AssertItems(there.ListDeltaItem, (Meat, -5));
        // The way back costs |40 - 45| = 5 pelts and only 3 are held, so it is refused, DestMoveId
        // stays 0 and nothing is taken. Meat is at 10 - 5 = 5 from the move before.
        var back = Ask<FastMoveResponse>(new FastMoveRequest { StartMoveId = 13, DestMoveId = 11 });
        Assert.Equal((6100, 0), (back.Result.ErrorCode, back.DestMoveId));
        Assert.Empty(back.ListDeltaItem);
        Assert.Equal((3, 5), (Held(Pelt), Held(Meat)));
        Assert.Empty(Seen<FastMoveResponse>(bob));
    }

    /// <summary>
    /// The character after a backslash is kept as it is, so \b gives the letter b and not a control
    /// character. A pair of backslashes gives one, because the second is the kept character, and a
    /// lone backslash at the end vanishes.
    /// </summary>
    [Theory]
    [InlineData("a\\\"b", "a\"b")]
    [InlineData("\\\\", "\\")]
    [InlineData("\\\\\\\"", "\\\"")]
    [InlineData("x\\", "x")]
    [InlineData("\\a\\b", "ab")]
    public void JsEvalDropsEachBackslashAndKeepsTheCharacterAfterIt(string text, string expected) =>
        Assert.Equal(expected, UserCustomData.JsEval(text));

    [Fact]
    public void TimePointsAreKeptAsTicksUnderTheirNames()
    {
        _ = Ann;
        var record = new UserCustomData();
        // Setting a name again replaces its value, so Well ends at 7 and not 5, and it keeps its
        // place ahead of SkillResurrection in the text.
        record.SetDateTime(UserCustomDataKey.WellCoolTime, 5);
        record.SetDateTime(UserCustomDataKey.WellCoolTime, 7);
        record.SetDateTime(UserCustomDataKey.SkillResurrectionCoolTime, 9);

        Assert.Equal("{\"dicTickTime\":{\"Well\":7,\"SkillResurrection\":9}}", record.SerializeJsonData());
        // A missing name reads as 0 when asked for ticks, but as the present local time when asked
        // for a date. Callers of the two getters therefore see different defaults.
        Assert.Equal((7, 0), (record.GetDateTimeTicks("Well"), record.GetDateTimeTicks("ReturnHome")));
        Assert.Equal(GameClock.LocalNow, record.GetDateTime("AdsRecoveryHeroUnit"));
        Assert.Equal(new DateTime(9), record.GetDateTime("SkillResurrection"));

        Assert.Equal(9, UserCustomData.Deserialize(record.SerializeJsonData()).GetDateTimeTicks("SkillResurrection"));
        // The store keeps the record with its quotes escaped; reading it back drops the escapes.
        var stored = record.SerializeJsonData().Replace("\"", "\\\"");
        Assert.Equal(9, UserCustomData.Deserialize(UserCustomData.JsEval(stored)).GetDateTimeTicks("SkillResurrection"));
        // Text that does not parse, or parses to the wrong shape, gives an empty record instead of
        // an exception. One value of the wrong type is enough to lose the whole record.
        foreach (var broken in new[] { "", "null", "{", "[1]", "{\"dicTickTime\":{\"Well\":\"x\"}}" })
            Assert.Empty(UserCustomData.Deserialize(broken).DicTickTime);
    }

    [Fact]
    public void AChatOfThreeLinesGoesOutOnceWithAllThreeAndAnEmoticonReachesEveryone()
    {
        _ = Ann;
        var bob = Rig.JoinRoom();
        var line = new ChatMessageData { Base = new ChatBase { Name = "bob", SessionId = bob.SessionId }, Content = { "one", "two", "three" } };

        // Bob is the sender and is checked along with Ann, so a message also comes back to whoever
        // sent it. Assert.Single would fail if the three lines went out as three messages.
        Send(line, bob);
        Assert.All([Ann, bob], player => Assert.Equal(["one", "two", "three"], Assert.Single(Seen<ChatMessageData>(player)).Content));

        Send(new ChatEmoticonData { Base = new ChatBase { Name = "bob", SessionId = bob.SessionId }, Content = 7 }, bob);
        Assert.All([Ann, bob], player => Assert.Equal(7, Assert.Single(Seen<ChatEmoticonData>(player)).Content));
    }

    private (int Code, int RemainTime) Advert(DruidStatus druid)
    {
        var answer = Ask<ShowAdsRecoveryHeroUnitResponse>(new ShowAdsRecoveryHeroUnitRequest { DruidRvId = druid.RvId });
        return (answer.Result.ErrorCode, answer.RemainTime);
    }

    private (int Code, int RemainTime) Home()
    {
        var answer = Ask<ReturnHomeResponse>(new ReturnHomeRequest());
        return (answer.Result.ErrorCode, answer.RemainTime);
    }

    /// <summary>
    /// Writes a whole row for the key, with only Value01 filled in. Call it before the request
    /// whose cool-down it should set.
    /// </summary>
    private static void Tune(string key, int seconds) =>
        Rows(TableDataCustom_RT.CommonGameData)[key] = new RT_TDataCommonGameData { Id = key, Value01 = seconds };
}
