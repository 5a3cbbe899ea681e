using Garnwick.Core.Timing;
using Garnwick.LocalServer.Template;

namespace Garnwick.LocalServer.Tests;

public sealed class HelperTests : BackendTest
{
    [Fact]
    public void AQuestGoesToTheEndOfItsGroupEvenOneReadBackWithoutAList()
    {
        var group = new Model.QuestInfo.QuestGroup { quest_datas = null! };

        group.AddQuestDatas(new() { quest_id = 1 });
        group.AddQuestDatas(new() { quest_id = 2 });

        Assert.Equal([1, 2], group.quest_datas.Select(quest => quest.quest_id));
    }

    [Fact]
    public void TheGridStartsAtMidnightAndASpanHoldsItsStartButNotItsEnd()
    {
        var today = GameClock.UtcNow.Date.AddDays(1);
        Clock.SetUtcNow(today.AddHours(10).AddMinutes(20).AddSeconds(30));
        Assert.Equal(today.AddHours(11), Helpers.GetAfterTime(3600, isFixed: true));
        Clock.SetUtcNow(today.AddHours(11));
        Assert.Equal(today.AddHours(11), Helpers.GetAfterTime(3600, isFixed: true));

        var (now, second) = (GameClock.UtcNow, TimeSpan.FromSeconds(1));
        Assert.Equal((true, false), (Helpers.IsBetweenTime(now, now + second), Helpers.IsBetweenTime(now - second, now)));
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
}
