/*
 * Checks what a brand-new player is given and how tutorial steps pay out. Most tests edit the
 * default lists in CommonGameData, start again from an empty folder and then read the user that
 * was made. The edits must come before that start, because the defaults are read while the user is
 * being created. The tutorial tests instead send a step to the existing user and look at the
 * rewards, the stored step and the log.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates.User;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class FirstUserTests : BackendTest
{
    /// <summary>
    /// The first two get item rows within the test that uses them, while Unknown has none.
    /// </summary>
    private const int Smile = 12001, Wave = 12002, Unknown = 77777;

    [Fact]
    public void DefaultsWithoutARowAreSkippedButEveryEmoticonStaysInTheDeck()
    {
        foreach (var id in new[] { Smile, Wave })
            TableDataCustom.ItemList.Add(id, new() { Id = id, ItemType = 12, ItemSubType = 12001, MaxValue = 1 });
        Tune("Item_DefaultEmoticon", 0, Smile, Unknown, Wave);
        Tune("Item_DefaultGetItem", 0, Gold, 100, Unknown, 5, Staff, 1);
        Tune("Character_DefaultGetCharacter", 0, Druid, 1, Unknown + 1, 1, Hero, 1);

        StartAfresh();

        var user = DataBase.user;
        // The deck keeps the id without a row, but the item list below does not, so the deck may
        // name an emoticon that the player does not own.
        Assert.Equal([Smile, Unknown, Wave], user.item_info.emoticon_deck);
        Assert.Equal(
            [(Gold, 100, 1), (Staff, 1, 1), (Smile, 1, 0), (Wave, 1, 0)],
            user.item_info.items.Select(item => (item.item_id, item.count, item.level)));
        Assert.Equal([Druid, Hero], user.character_info.characters.Select(character => character.char_id));
        Assert.Equal(0, user.character_info.selected_character_id);
        // The character's line comes first, so characters are handled before items. Id 77777
        // stands in both the emoticon and the item list and is still logged just once.
        Assert.Equal(["not found item. id: 77778", "not found item. id: 77777"], Log.Lines);
    }

    [Fact]
    public void EachCoolDownOfANewPlayerReadsTheClockForItself()
    {
        // Each reading moves the clock on by one tick. Three separate readings therefore give
        // three neighbouring values, where one shared reading would give equal ones.
        Clock.AutoAdvanceAmount = TimeSpan.FromTicks(1);

        var kept = FirstUser.Create().custom_data;

        var ticks = new[] { kept.well, kept.return_home, kept.ads_recovery_hero_unit }.Select(long.Parse).ToArray();
        Assert.Equal([ticks[0], ticks[0] + 1, ticks[0] + 2], ticks);
    }

    [Fact]
    public void ANewPlayerHasNoTutorialStepAndNoAdvertReset()
    {
        StartAfresh();

        var answer = Ask<UserInfoRequest, UserInfoResponse>(new());

        Assert.Equal((0, -1, 0), (answer.tutorialInfo!.tutorialId, answer.userInfo!.adResetRemainTime, answer.userInfo.adDailyViewCount));
        // The fixture sets no Item_DefaultEmoticon, and the deck must then be an empty list and
        // not null.
        var deck = DataBase.user.item_info.emoticon_deck;
        Assert.NotNull(deck);
        Assert.Empty(deck);
    }

    [Fact]
    public void AStepWithoutRewardsIsStoredAndMissingTutorialKeysAreOnlyLogged()
    {
        // No reward triple names step 5, so nothing is paid, yet the step is stored.
        var plain = Ask<TutorialUpdateRequest, TutorialUpdateResponse>(new() { endTutorialId = 5 });
        Assert.Equal((0, 0, 5), (plain.listRewardItem.Count, plain.listUpdateQuest.Count, DataBase.user.user_info.end_tutorial_id));

        TableDataCustom.CommonGameData.KeyValues.Remove("User_EndTutorialId");
        TableDataCustom.CommonGameData.KeyValues.Remove("User_TutorialReward");
        // With the keys in place step 9 would pay 7 diamonds. Without them the step is still
        // stored, and each missing key adds one log line.
        Ask<TutorialUpdateRequest, TutorialUpdateResponse>(new() { endTutorialId = 9 });

        Assert.Equal(9, DataBase.user.user_info.end_tutorial_id);
        Assert.Equal(
            ["[ERROR][Server] invalid tutorial User_EndTutorialId", "[ERROR][Server] invalid tutorial User_TutorialReward"], Log.Lines);
    }

    [Fact]
    public void ANewPlayersStaminaIsDueOneChargeTimeAfterTheStartAndEachPeriodGetsAGroup()
    {
        // Off the five-minute grid, so that a due time snapped to it would show.
        Wait(10);

        StartAfresh();

        var user = DataBase.user;
        // The 300 seconds are the fixture's ChargeTime, counted from the start itself.
        Assert.Equal(GameClock.UtcNow.AddSeconds(300), user.FindItem(Stamina)!.RemainChargeTime);
        // The groups stand in the order of the QuestBase rows, 4 before 1.
        Assert.Equal([(4, 0), (1, 0)], user.quest_info.quest_groups.Select(group => (group.period_type, group.reset_count)));
        Assert.Equal(
            Enum.GetValues<EPlayHistory>().Select(id => ((int)id, 0L)),
            user.play_history_info.play_histories.Select(entry => (entry.id, entry.value)));
    }

    [Fact]
    public void WithoutADruidNobodyIsDressedOrJoinedButTheRestIsMade()
    {
        TableDataCustom.CommonGameData.KeyValues.Remove("Character_DefaultDruid");

        StartAfresh();

        Assert.All(DataBase.user.character_info.characters, character => Assert.Empty(character.equip_item_list));
        Assert.All(DataBase.user.character_info.characters, character => Assert.Empty(character.pet_list));
        Assert.Equal([Druid, Hero], DataBase.user.character_info.characters.Select(character => character.char_id));
    }

    [Fact]
    public void AStepPaysItsTriplesInOrderAndIgnoresAnIncompleteLastOne()
    {
        // Read as (4, Bone, 2), (3, Gold, 5), (4, Diamond, 3) and a leftover (4, Gold) without a
        // count. Gold stays at 100 because one triple is for step 3 and the other is cut short.
        Tune("User_TutorialReward", 0, 4, Bone, 2, 3, Gold, 5, 4, Diamond, 3, 4, Gold);

        var step = Ask<TutorialUpdateRequest, TutorialUpdateResponse>(new() { endTutorialId = 4 });

        Assert.Equal([(Bone, 2, 2), (Diamond, 3, 3)], Lines(step.listRewardItem));
        Assert.Equal((100, 4), (Count(Gold), DataBase.user.user_info.end_tutorial_id));
    }

    /// <summary>
    /// Empties the folder before the restart, so that no saved user is found and a new one is made.
    /// Tables changed beforehand stay changed.
    /// </summary>
    private void StartAfresh()
    {
        foreach (var file in Directory.GetFiles(Folder.Path))
            File.Delete(file);
        Restart();
    }
}
