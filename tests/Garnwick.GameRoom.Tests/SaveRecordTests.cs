/*
 * Checks the save records that the room keeps per session: paying costs, applying item deltas with
 * timed recharges, adding up quest counts, and changes for a session without a record. TryUseItem
 * only works out and lists what a cost takes, whereas AddPlayerData changes the held counts. The
 * quest methods change the record and also fill the caller's reply list.
 */
using Garnwick.Core.Timing;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.GameRoom.Tests;

public sealed class SaveRecordTests : RoomTest
{
    private const int Stamina = 990101;

    /// <summary>
    /// Each row gives what is held, the item and cost asked for, whether it can be paid, and the
    /// deltas listed. A cost of 40 gold takes the 30 gold first and the other 10 from GoldCash; 90
    /// exceeds the pool of 80, so nothing is listed.
    /// </summary>
    public static TheoryData<(int, long)[], int, int, bool, (int, long)[]> Costs => new()
    {
        { [(ItemIds.Gold, 30), (ItemIds.GoldCash, 50)], ItemIds.Gold, 40, true, [(ItemIds.Gold, -30), (ItemIds.GoldCash, -10)] },
        { [(ItemIds.Gold, 30), (ItemIds.GoldCash, 50)], ItemIds.GoldCash, 90, false, [] },
        { [(ItemIds.Gold, 30), (ItemIds.GoldCash, 50)], ItemIds.Gold, 20, true, [(ItemIds.Gold, -20)] },
        { [(ItemIds.Gold, 30)], ItemIds.Gold, 0, true, [(ItemIds.Gold, 0)] },
        { [(ItemIds.GoldCash, 50)], ItemIds.Gold, 0, true, [] },
        { [(ItemIds.DiamondCash, 8)], ItemIds.Diamond, 5, true, [(ItemIds.DiamondCash, -5)] },
        { [], Pelt, 0, true, [] },
        { [(Pelt, 3)], Pelt, 3, true, [(Pelt, -3)] },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void ACostIsListedAcrossItsPoolOrNotAtAll((int, long)[] held, int itemId, int cost, bool paid, (int, long)[] deltas)
    {
        Enter(RoomKind.Game, held);
        List<DropItem> list = [];

        Assert.Equal(paid, Room.Saves.TryUseItem(Ann.SessionId, itemId, cost, list));

        AssertItems(list, deltas);
        // The held counts must be unchanged even when the cost could be paid.
        Assert.All(held, item => Assert.Equal(item.Item2, Held(item.Item1)));
    }

    [Fact]
    public void ADeltaMakesTheEntryItLacksAndADueRechargeAddsOnce()
    {
        Put(new RT_TDataItemList { Id = Stamina, MaxValue = 5 });
        Put(new RT_TDataItemResource { Id = Stamina, ChargeType = 1, ChargeValue = 3, ChargeTime = 3600 });
        Enter(RoomKind.Game, (Stamina, 1));

        // The zero delta adds nothing itself but sets off the recharge that is due: 1 + 3 = 4,
        // below the maximum of 5. The use that follows must not recharge again.
        Room.Saves.AddPlayerData(Ann.SessionId, [new DropItem { ItemId = Pelt, ItemValue = 5 }, new DropItem { ItemId = Stamina, ItemValue = 0 }]);
        List<DropItem> none = [];
        Assert.True(Room.Saves.TryUseItem(Ann.SessionId, Stamina, 0, none));

        var items = Room.Saves.GetPlayerSaveData(Ann.SessionId)!.DicItem;
        Assert.Equal(new RT_ApiItemData(Pelt, 5, 0, true), items[Pelt]);
        // The next charge falls 3600 seconds after local midnight, so it is today at one o'clock,
        // or tomorrow if that has passed.
        var due = GameClock.LocalNow.Date.AddHours(1);
        Assert.Equal((4L, (due > GameClock.LocalNow ? due : due.AddDays(1)).Ticks), (items[Stamina].ItemCount, items[Stamina].NextChargeTimeTicks));
    }

    [Fact]
    public void QuestCountsAddUpInOneEntryAndEachReplyListsItsOwnStep()
    {
        List<QuestInfo> first = [], second = [];

        Room.Saves.AddQuestKill(Ann.SessionId, Rabbit, 2, first);
        Room.Saves.AddQuestKill(Ann.SessionId, Rabbit, 3, second);

        Assert.Equal(new RT_SaveQuestData(41, Rabbit, 5), Assert.Single(Room.Saves.GetPlayerSaveData(Ann.SessionId)!.ListQuest));
        // The record holds the sum, 2 + 3 = 5, but the second reply lists only its own 3.
        Assert.Equal((41, Rabbit, 3), (second[0].QuestType, second[0].EndId, second[0].Count));
    }

    [Fact]
    public void ChangesForAStrangerAreLoggedOncePerItemAndKeptNowhere()
    {
        using var log = new RoomLogFile();
        // Read only for what the getter sets up, as this test never calls Enter.
        _ = Ann;
        List<QuestInfo> quests = [];

        Room.Saves.AddPlayerData(999, [new DropItem { ItemId = Pelt, ItemValue = 1 }, new DropItem { ItemId = Meat, ItemValue = 0 }, new DropItem { ItemId = Meat, ItemValue = 2 }]);
        Room.Saves.AddQuestTaming(999, Rabbit, 1, quests);

        Assert.Empty(quests);
        var lines = log.Text().Split('\n');
        // Three deltas over two item ids give two lines.
        Assert.Equal(2, lines.Count(line => line.Contains("[ERR] [CEL] [H] _sessionId [999] playerData is NULL |")));
        Assert.Single(lines, line => line.Contains("[ERR] [CEL] [H] [AddQuest] _sessionId [999] playerData is NULL |"));
    }
}
