/*
 * Checks what a room keeps for each player session and what it tells clients about units. A test
 * enters with a RoomRequest that carries items, flags or properties, then either calls Room and
 * Room.Saves directly or lets packets and the test clock drive the room. Results are read from the
 * save record, keyed by session id, or from the messages a client has seen. Table rows have to be
 * put in place before the player enters, and the recharge tests compare against
 * GameClock.LocalNow, the clock their due moments are built from.
 */
using Garnwick.Core.Timing;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Settings;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.GameRoom.Tests;

/// <summary>Who is in a room, what each player holds there, and what the clients are told of the units.</summary>
public sealed class PlayerRecordTests : RoomTest
{
    private const int Ticket = 990201;
    private const int ChargeTime = 3600;

    /// <summary>
    /// Only the sign of the last column is read: a negative one means the due moment must stay as
    /// it was brought. The value -1 refills to the maximum (1 becomes 5), while 3 is added whole
    /// even past it (4 becomes 7). A count already above the maximum gains nothing, yet its due
    /// moment still moves on.
    /// </summary>
    public static TheoryData<int, int, long, long, long> Recharges => new()
    {
        // Charge type, charge value, count brought, count after, with a maximum of 5 and the due moment long past.
        { 1, -1, 1, 5, 0 },
        { 1, 3, 4, 7, 0 },
        { 1, 3, 6, 6, 0 },
        { -1, 3, 1, 1, -1 },
        { 0, 3, 1, 1, -1 },
    };

    [Theory]
    [MemberData(nameof(Recharges))]
    public void ADueRechargeAddsItsValueOnceOrRefillsAndTheNextFallsAtTheChargeTimeAfterNow(
        int chargeType, int chargeValue, long brought, long after, long ticksKept)
    {
        Put(new RT_TDataItemList { Id = Ticket, MaxValue = 5 });
        Put(new RT_TDataItemResource { Id = Ticket, ChargeType = chargeType, ChargeValue = chargeValue, ChargeTime = ChargeTime });
        // Two days back, so more than one daily charge moment has gone by. The count still gains a
        // single charge: 4 becomes 7, not 10.
        var longAgo = GameClock.LocalNow.AddDays(-2).Ticks;
        Enter(new RoomRequest { Items = [new RT_ApiItemData(Ticket, brought, longAgo)] });

        // Using none of the item succeeds and takes nothing, so the count read below shows the
        // recharge alone.
        Assert.True(Room.Saves.TryUseItem(Ann.SessionId, Ticket, 0, []));

        var entry = Room.Saves.GetPlayerSaveData(Ann.SessionId)!.DicItem[Ticket];
        // ChargeTime counts seconds from midnight, so 3600 is 01:00. At 00:30 the next due moment
        // is today's 01:00; from 01:00 on it is tomorrow's, because the loop also steps past an
        // equal time.
        var due = GameClock.LocalNow.Date.AddSeconds(ChargeTime);
        while (due <= GameClock.LocalNow)
            due = due.AddDays(1);
        Assert.Equal((after, ticksKept < 0 ? longAgo : due.Ticks, true), (entry.ItemCount, entry.NextChargeTimeTicks, entry.IsSet));
    }

    [Fact]
    public void ARechargeNotYetDueStillMovesTheDueMomentToTheNextChargeTime()
    {
        Put(new RT_TDataItemList { Id = Ticket, MaxValue = 5 });
        Put(new RT_TDataItemResource { Id = Ticket, ChargeType = 1, ChargeValue = 3, ChargeTime = ChargeTime });
        Enter(new RoomRequest { Items = [new RT_ApiItemData(Ticket, 1, GameClock.LocalNow.AddDays(3).Ticks)] });

        // Two are asked for and one is held, so the use fails and the count stays at 1, but the
        // due moment is rewritten all the same.
        Assert.False(Room.Saves.TryUseItem(Ann.SessionId, Ticket, 2, []));

        var entry = Room.Saves.GetPlayerSaveData(Ann.SessionId)!.DicItem[Ticket];
        Assert.Equal(1, entry.ItemCount);
        // The moment brought was three days ahead. The next 01:00 is at most one day off, so this
        // bound only holds if the moment was replaced.
        Assert.True(entry.NextChargeTimeTicks <= GameClock.LocalNow.AddDays(1).Ticks);
    }

    [Fact]
    public void ARejoinUnderTheSameSessionStartsAFreshRecordAndKeepsThePlayersFlags()
    {
        Enter(new RoomRequest { UserId = "ann", Items = [new RT_ApiItemData(Pelt, 2)] });
        var session = Ann.SessionId;
        // Puts a quest entry into the old record, so that the empty quest list below proves the
        // record was replaced and not merged.
        Room.Saves.AddQuestKill(session, Rabbit, 1, []);
        var flags = Room.DicPlayerStatus[session];
        flags.IsDie = true;
        // Brings meat but no pelts: the old pelts must be gone afterwards, since the record has to
        // match this load exactly.
        var brought = new RT_LoadPlayerData { CustomData = "x", DicItem = { [Meat] = new RT_ApiItemData(Meat, 4) } };

        // Handed straight to the room under the session id already in use, so the rig must settle
        // before the answers can be read.
        Room.OnJoinRoom(new RT_C_G_Join_Room(session, "ann", brought, "Annie", 0, "", IsReJoin: true));
        Rig.Settle();

        var record = Room.Saves.GetPlayerSaveData(session)!;
        Assert.Empty(record.ListQuest);
        Assert.Equal([new RT_ApiItemData(Meat, 4, 0, true)], record.DicItem.Values);
        Assert.Equal("x", record.CustomData);
        Assert.Equal(("Annie", session), (Room.GetPlayerName(session), Room.GetPlayerSessionId("ann")));
        Assert.Same(flags, Room.DicPlayerStatus[session]);
        Assert.Single(Seen<RoomDataSyncResponse>());
    }

    [Fact]
    public void APlayersPauseHoldsTheTimersWhenTheyComeBackToTheirEmptyRoom()
    {
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = 60;
        Enter(new RoomRequest { AllowsRejoin = true, UserId = "ann" });
        Kill(Spawn(Rabbit, tameable: true));
        Room.IsRoomPause = true;
        Ann.Drop();

        // A new connection that is matched to the old player by user id.
        var back = Rig.Connect();
        back.Send(SystemPacketId.C_G_REJOIN_ROOM, new Protocol.Rooms.C_G_ReJoin_Room { UserId = "ann" });

        // The body is removed 30 s after the kill, but the pause holds every timer of the room.
        Rig.Advance(40000);
        Assert.Empty(Seen<DeleteAnimalResponse>(back));
        Room.IsRoomPause = false;
        // Clearing the pause flag alone is not relied on; the timers are resumed as well. No more
        // than 30 s can be left on the body's timer, so the next 30 s must bring the removal.
        Room.TIMER.ResumeAllTimer();
        Rig.Advance(30000);
        Assert.Single(Seen<DeleteAnimalResponse>(back));
    }

    [Fact]
    public void OnlyAMasterWithARecordClosesTheRoomToJoins()
    {
        // Reading Ann is enough to bring her in, which is why two records are counted once Bob has
        // joined.
        _ = Ann;
        Room.OnChangeMaster(Ann.SessionId, 999);
        var bob = Rig.JoinRoom();
        Wait(1);
        Assert.Equal(2, Room.Saves.Count);

        // Bob has a record, unlike 999 above, so this change closes the room and the next join
        // adds no third record.
        Room.OnChangeMaster(Ann.SessionId, bob.SessionId);
        Rig.JoinRoom();
        Wait(1);
        Assert.Equal(2, Room.Saves.Count);
    }

    [Theory]
    [InlineData(RoomKind.Game, 1)]
    [InlineData(RoomKind.Tutorial, 0)]
    [InlineData(RoomKind.Test, 0)]
    public void OnlyAGameRoomStartsItsOres(RoomKind kind, int ores)
    {
        Put(new RT_TDataDiamondOre { Id = 990301, Health = 3, CoolTime = 5 });
        Enter(kind);

        Wait(5000);

        Assert.Equal(ores, Seen<DiamondOreGenerateResponse>().Count);
        // The table is reached through a static member, so the row is taken out again and not left
        // for a later room.
        Rows(TableDataCustom_RT.DiamondOre).Clear();
    }

    [Fact]
    public void ARoomCreatedForATargetAnimalIsACave()
    {
        Enter(new RoomRequest { RoomProperties = { ["Target_Animal"] = 1 } });
        Assert.Equal(RaidState.Cave, Room.RaidState);
    }

    [Fact]
    public void AStatusListsABuffOncePerStackAndABuffEntryOnce()
    {
        var unit = Spawn(Sandbag);
        unit.DicBuffDic[7] = 3;
        unit.DicBuffDic[9] = 1;
        unit.AddInvincible();
        unit.AddShield(1, 30);
        // No health together with the Resurrection state: the status must report such a unit as
        // Die.
        unit.Health = 0;
        unit.UnitState = UnitState.Resurrection;

        Ann.Clear();
        Room.SendUnitStatusUpdate(unit);
        Room.SendUnitBuffUpdate(unit);
        // An empty list is still sent, as the second status message with no units in it.
        Room.SendUnitsStatusUpdate([]);
        Rig.Settle();

        var statuses = Seen<UpdateUnitStatusResponse>();
        var status = Assert.Single(statuses[0].UnitStatusList);
        Assert.Equal([7, 7, 7, 9], status.ListBuff);
        Assert.Equal(new Dictionary<int, int> { [7] = 3, [9] = 1 }, status.MapBuffValue);
        Assert.Equal(UnitState.Die, status.TargetState);
        Assert.Equal(new UnitHealthStatus { HealthCurr = 0, HealthMax = unit.HealthMax, Shield = 30, Invincible = true }, status.Health);
        Assert.Empty(statuses[1].UnitStatusList);

        var buffs = Assert.Single(Assert.Single(Seen<UpdateUnitBuffResponse>()).UnitBuffList);
        Assert.Equal(unit.RvId, buffs.RvId);
        Assert.Equal([7, 9], buffs.ListBuff);
        Assert.Equal(new Dictionary<int, int> { [7] = 3, [9] = 1 }, buffs.MapBuffValue);
    }

    /// <summary>
    /// Five units are spawned for the druid and two remain: the rabbit is no hero, one hero has no
    /// health and one is a berserker. The other druid's hero is left out too.
    /// </summary>
    [Fact]
    public void ADruidsHeroesAreItsLivingHeroesOutsideTheirLastStandInTheirOrder()
    {
        var druid = Druid();
        var other = DruidOf(Rig.JoinRoom());
        var first = Spawn(PlainHero, druid);
        Spawn(Rabbit, druid);
        Spawn(PlainHero, druid).Health = 0;
        Spawn(PlainHero, druid).IsBerserker = true;
        Spawn(PlainHero, other);
        var second = Spawn(PlainHero, druid);

        Assert.Equal([first, second], Room.GetAlphaAnimal(druid));
    }
}
