/*
 * Checks small helpers that work beside the request handlers: appending to a quest group,
 * reckoning times, clearing the last advert and turning a stored character into its answer form.
 * The tests call them directly rather than through requests. Time is read from GameClock and moved
 * through Clock, stored state lives in DataBase.user, and logged errors are read back from
 * Log.Lines.
 */
using Garnwick.Core.Timing;
using Garnwick.LocalServer.Template;

namespace Garnwick.LocalServer.Tests;

public sealed class HelperTests : BackendTest
{
    [Fact]
    public void AQuestGoesToTheEndOfItsGroupEvenOneReadBackWithoutAList()
    {
        // The null list is the point of the setup: the first append has to create it, and the
        // second has to land behind the first.
        var group = new Model.QuestInfo.QuestGroup { quest_datas = null! };

        group.AddQuestDatas(new() { quest_id = 1 });
        group.AddQuestDatas(new() { quest_id = 2 });

        Assert.Equal([1, 2], group.quest_datas.Select(quest => quest.quest_id));
    }

    [Fact]
    public void TheGridStartsAtMidnightAndASpanHoldsItsStartButNotItsEnd()
    {
        // Tomorrow's midnight keeps the new time ahead of the current one, whatever the hour at
        // which the test starts.
        var today = GameClock.UtcNow.Date.AddDays(1);
        Clock.SetUtcNow(today.AddHours(10).AddMinutes(20).AddSeconds(30));
        // 10:20:30 is 37,230 seconds after midnight, and the next multiple of 3,600 is 39,600,
        // which is 11:00. A time already on the grid, as below, gives itself and not the next
        // step.
        Assert.Equal(today.AddHours(11), Helpers.GetAfterTime(3600, isFixed: true));
        Clock.SetUtcNow(today.AddHours(11));
        Assert.Equal(today.AddHours(11), Helpers.GetAfterTime(3600, isFixed: true));

        var (now, second) = (GameClock.UtcNow, TimeSpan.FromSeconds(1));
        Assert.Equal((true, false), (Helpers.IsBetweenTime(now, now + second), Helpers.IsBetweenTime(now - second, now)));
        // Fractions are cut, so 0.7 seconds left reads as 0 and already counts as elapsed.
        Assert.Equal((0, true), (Helpers.GetRemainTimeSecond(now.AddSeconds(0.7)), Helpers.IsElapsedTime(now.AddSeconds(0.7))));
        Assert.Equal((-1, false), (Helpers.GetRemainTimeSecond("not a time"), Helpers.IsElapsedTime("")));
    }

    [Fact]
    public void ClearingAnotherAdvertThanTheStoredOneIsLoggedAndStillClears()
    {
        DataBase.user.advert_info = new() { last_advert_type = (int)EAdvertType.ResetShop, reward_info = "shop" };

        AdvertTemplate.ClearLastAdvertInfo(EAdvertType.ResetQuest);

        Assert.Equal((0, ""), (DataBase.user.advert_info.last_advert_type, DataBase.user.advert_info.reward_info));
        Assert.Equal(["[ERROR][Server] invalid advert type. ad_reward_type: ResetQuest"], Log.Lines);
    }

    [Fact]
    public void DifferencesHaveNoSignAndAnUnsetTimeNeverPasses()
    {
        var now = GameClock.UtcNow;

        // A distance of 2.9 seconds gives 2 on either side of now; without a second argument the
        // current clock is the other end.
        Assert.Equal((2, 2), (Helpers.GetDiffTimeSecond(now.AddSeconds(-2.9)), Helpers.GetDiffTimeSecond(now.AddSeconds(2.9), now)));
        Assert.Equal((now.AddSeconds(90), now.Date), (Helpers.GetAfterTime(90, isFixed: false), Helpers.GetAfterTime(0, isFixed: true)));
        var inTwelveAndAHalf = Model.TimeText.Write(now.AddSeconds(12.5));
        // A past time stops at 0, which keeps -1 free to mean that there is no usable time.
        Assert.Equal((0, 12), (Helpers.GetRemainTimeSecond(now.AddSeconds(-30)), Helpers.GetRemainTimeSecond(inTwelveAndAHalf)));
        var never = DateTime.MinValue;
        Assert.Equal(
            (-1, -1, false),
            (Helpers.GetRemainTimeSecond(never), Helpers.GetRemainTimeSecond("0001-01-01T00:00:00Z"), Helpers.IsElapsedTime(never)));
    }

    [Fact]
    public void ACharacterIsAnsweredWithItsGearAndPartyInOrder()
    {
        // Gear and pets are listed against the order of their ids, so a conversion that sorted
        // them would fail here.
        var character = new Model.CharacterInfo.Character
        {
            char_id = 7, level = 3, exp = 40, rank = 2, rank_exp = 5, count = 6, expand_slot = 1,
            equip_item_list =
            [
                new() { equip_item_id = 25001, equip_type = 0, equip_order = 2 },
                new() { equip_item_id = 23001, equip_type = 3, equip_order = -1 },
            ],
            pet_list = [new() { id = 51001, count = 2 }, new() { id = 50001, count = 1 }],
        };

        var info = character.ToCharacterInfo();

        Assert.Equal((7, 3, 40, 2, 5, 6, 1), (info.CharId, info.Level, info.Exp, info.Rank, info.RankExp, info.Count, info.expandSlot));
        Assert.Equal(
            [(0, 25001, 2), (3, 23001, -1)],
            info.equipItemList!.Select(worn => (worn.equipType, worn.equipItemId, worn.equipOrder)));
        Assert.Equal([(51001, 2), (50001, 1)], info.petList!.Select(pet => (pet.petId, pet.count)));
    }
}
