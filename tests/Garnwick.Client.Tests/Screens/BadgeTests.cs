/*
 * Checks when the notice dots and badges of the menus light up and go out. Most tests spawn one
 * AlarmCheck component holding a dot, change player data through the managers, and let IsLitAfter
 * raise the refresh event and read the dot. The rest look at the quest reward, the play screen's
 * quest badge, an item slot or pieces of the screen directly. The data tables and the room flag
 * are shared beyond one test, so a test that alters them puts them back in a finally block.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Tests.Screens;

public sealed class BadgeTests : ManagerTest
{
    private const int Relic = 23016;
    private const int HeroRabbit = 51001;
    private const int FurWeapon = 25001;

    private readonly SceneObject dot = new("Dot");

    /// <summary>
    /// The event manager has to exist before any check is spawned or refreshed, since IsLitAfter
    /// reaches the components through its events.
    /// </summary>
    public BadgeTests()
    {
        Connect();
        Spawn(new EventManager());
    }

    [Fact]
    public void TheEquipmentDotLeadsToItsLessonAndLaterToNewRelics()
    {
        var lesson = Spawn(new Lesson());
        Spawn(new AlarmCheck_EquipmentManagement { Dots = [dot] });

        // The empty change reads the dot as it stands: lit, because the equipment lesson has not
        // been learned yet.
        Assert.True(IsLitAfter(() => { }));
        Assert.False(IsLitAfter(() => lesson.IsPlayingTutorial = true));
        lesson.IsPlayingTutorial = false;
        // With the lesson learned and no relic on the notice list, nothing is left to point at.
        // The relic below lights the dot again for its own reason.
        Assert.False(IsLitAfter(() => Learn(EPlayHistory.TutorialEquipment)));
        Assert.True(IsLitAfter(() => UserDataHelper.SetLocalRelicNotiList([Relic])));
    }

    [Fact]
    public void AWaitingDiamondRewardReplacesTheHeroesRedDot()
    {
        var diamond = new SceneObject("Diamond");
        Spawn(new AlarmCheck_HeroAnimal { Dots = [dot], DiamondDots = [diamond] });

        // The operand order matters in both lines: IsLitAfter refreshes first, and only then is
        // the diamond's state read.
        Assert.True(IsLitAfter(() => Complete(GameStaticUtil.LevelRewardsOf(HeroRabbit).First())) && !diamond.IsActiveSelf);
        // The reward completed above is still waiting. Learning the lesson moves the notice from
        // the red dot to the diamond.
        Assert.True(!IsLitAfter(() => Learn(EPlayHistory.TutorialAlphaAnimal)) && diamond.IsActiveSelf);
    }

    [Fact]
    public void TheMountsDotGoesOutOnceItsOwnOfferHasBeenSeen()
    {
        Spawn(new AlarmCheck_Mount { Dots = [dot] });
        Frames();

        // Opening another offer leaves the mount's dot lit, so it is tied to its own product and
        // not to offers in general.
        Assert.True(IsLitAfter(() => ScreenTable.OpenPackage(eEvent.UI_PANEL_NOADS, GameStaticUtil.ShopProduct.NoAdsId)));
        Assert.False(IsLitAfter(() => ScreenTable.OpenPackage(eEvent.UI_PANEL_MOUNT, GameStaticUtil.ShopProduct.MountId)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void TheRaidDotIsForTheFirstRaidNotYetLookedAt(int lookedAt, bool isLit)
    {
        // Puts one of each stone that this raid needs among the player's items, so the remembered
        // number of the raid looked at is all that differs between the cases.
        foreach (var stone in TableDataCustom.RaidInfo[RaidBosses.Cockatrice].NeedItem!)
            ItemManager.Instance.listItemBaseInfos!.Add(new ItemBaseInfo { ItemId = stone, Value = 1 });
        Spawn(new AlarmCheck_Raid { Dots = [dot] });

        Assert.Equal(isLit, IsLitAfter(() => Preferences.SetInt(GameStaticUtil.Prefs_RAID_NOTI, lookedAt)));
    }

    [Fact]
    public void TheFollowerListsDotWaitsForASlotToUnlockInATableThatHasHeroes()
    {
        Spawn(new MapManager("Ingame_Meadow"));
        Spawn(new AlarmCheck_WorldAnimal { Dots = [dot] });
        Assert.True(IsLitAfter(() => Complete(TableDataCustom.QuestData.Values.First(row => row.QuestGroup == (int)EQuestGroup.SlotOpen))));

        var rows = TableDataCustom.CharacterInfo.KeyValues;
        // The rows and their positions are copied into a list before anything is removed, as they
        // could not be found in the table afterwards.
        var heroes = rows.Index().Where(row => row.Item.Value.Tier == 1).ToList();
        try
        {
            // The slot quest is still complete, so it is the lack of tier 1 rows alone that puts
            // the dot out.
            Assert.False(IsLitAfter(() => heroes.ForEach(hero => rows.Remove(hero.Item.Key))));
        }
        finally
        {
            // Rows go back in ascending order of position, so each finds all its predecessors in
            // place. With rows taken from 2 and 5, inserting at 2 first moves the later ones up
            // and 5 is right again; the other way round the order would change.
            heroes.ForEach(hero => rows.Insert(hero.Index, hero.Item.Key, hero.Item.Value));
        }
    }

    [Fact]
    public void TheQuestButtonShowsTheBestRewardWaiting()
    {
        var goals = TableDataCustom.QuestData.Values.FindAll(row => row.QuestGroup == (int)EQuestGroup.PlayHistory);
        Assert.Equal(QuestReward.None, MenuNotices.BestQuestReward());

        Complete(goals.First(row => row.RewardItems![0] == ItemManager.Gold));
        Assert.Equal(QuestReward.Ordinary, MenuNotices.BestQuestReward());
        Complete(goals.First(row => TableDataCustom.ItemBox.ContainsKey(row.RewardItems![0])));
        // The diamond quest is completed last, yet the chest is still shown: the best reward
        // decides, not the latest.
        Complete(goals.Last(row => row.RewardItems![0] == ItemManager.Diamond));
        Assert.Equal(QuestReward.Chest, MenuNotices.BestQuestReward());
    }

    // With a quest ready, its badge shows in a field or out of a room and goes off the fields during a lesson; in a room off
    // the fields it is left as it was, shown since the play screen was made out of one.
    [Theory]
    [InlineData("Ingame_Meadow", true, false, true)]
    [InlineData(WorldManager.Village, false, false, true)]
    [InlineData(WorldManager.Village, true, false, true)]
    [InlineData(WorldManager.Village, true, true, false)]
    public void TheQuestBadgeShowsInAFieldOrOutOfARoomAndElsewhereInARoomIsLeftAsItWas(string world, bool inRoom, bool lesson, bool shown)
    {
        Spawn(new MapManager(world));
        Stage.AddComponent(new UserDataHelper());
        var guide = Spawn(new Lesson());
        var hud = MainUI.AddTo(Stage.Add(new Canvas()));
        Frames();
        Complete(TableDataCustom.QuestData.Values.First(row => row.QuestGroup == (int)EQuestGroup.PlayHistory));
        RealTimeInfo.UPDATE_IS_IN_ROOM(inRoom);
        try
        {
            guide.IsPlayingTutorial = lesson;
            // Calls the HUD's check directly, so the result does not hang on the refresh event or
            // on further frames.
            hud.CheckNoticeIcon([]);

            // Inactive objects are included because the badge is hidden in the last case and must
            // still be found.
            var badge = hud.Object.GetInChildren<QuestBadge>(includeInactive: true)!;
            // The reward is set even where the badge is hidden, so the badge is hidden by place
            // and lesson and not for want of a reward.
            Assert.Equal((shown, true), (badge.IsActiveSelf, badge.Reward != QuestReward.None));
        }
        finally
        {
            RealTimeInfo.UPDATE_IS_IN_ROOM(false);
        }
    }

    [Fact]
    public void APieceOfNoSetHasNoTypeBadge()
    {
        var (slot, row) = (new ItemSlot("Item", 200).WithBadges(), TableDataCustom.ItemEquipment[FurWeapon]);
        var set = row.UpgradeType;
        Assert.NotNull(slot.SetItem(FurWeapon, 1).TypeBadge!.Sprite);

        // An upgrade type of -1 means no set. The same slot is filled again, so SetItem must also
        // clear the sprite left by the call above; the badge itself remains.
        row.UpgradeType = -1;
        try
        {
            Assert.Null(slot.SetItem(FurWeapon, 1).TypeBadge!.Sprite);
        }
        finally
        {
            row.UpgradeType = set;
        }
    }

    [Theory]
    [InlineData(WorldManager.Village, true, -96)]
    [InlineData("Ingame_Meadow", false, 0)]
    public void PiecesOfThePlayScreenAreShownOrMovedDownOnlyInTheVillage(string world, bool isShown, float drop)
    {
        Spawn(new MapManager(world));
        // The piece with isMoveDown false is the control: it stays at 0 in both worlds, while the
        // other drops by 96 in the village only.
        var (onlyHere, lower, inPlace) = (Piece(new CheckUIActive()), Piece(new CheckUIPosition(isMoveDown: true)),
            Piece(new CheckUIPosition(isMoveDown: false)));
        Frames(2);

        Assert.Equal(isShown, onlyHere.IsActiveSelf);
        Assert.Equal([drop, 0], [lower.Y, inPlace.Y]);
    }

    private static void Learn(EPlayHistory lesson) =>
        UserManager.Instance.ChangePlayHistory(new PlayHistoryData { id = (int)lesson, value = 1 });

    /// <summary>
    /// Marks the quest as complete, which the notices take as a reward waiting to be collected.
    /// </summary>
    private static void Complete(TDataQuestData row) =>
        QuestManager.Instance.ChangeData([new QuestData { QuestId = row.Id, Status = (byte)EQuestStatus.Complete }]);

    private static Widget Piece(Component check)
    {
        var piece = Stage.Add(new Widget("Piece"));
        piece.Add(check);
        return piece;
    }

    /// <summary>
    /// Applies the change, raises the refresh event and runs three frames before reading the dot,
    /// so the checks have time to react. The change stays in force, and successive calls in a test
    /// build on one another.
    /// </summary>
    private bool IsLitAfter(Action change)
    {
        change();
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        Frames(3);
        return dot.IsActiveSelf;
    }

    /// <summary>
    /// A tutorial guide reduced to its flag. Each Play method raises it and none lowers it, so a
    /// test ends the lesson by setting it to false.
    /// </summary>
    private sealed class Lesson : Component, ITutorialGuide
    {
        public bool IsPlayingTutorial { get; set; }

        public void PlayWellTutorial() => IsPlayingTutorial = true;

        public void PlayPortalTutorial() => IsPlayingTutorial = true;

        public void PlayBeforeTutorial() => IsPlayingTutorial = true;
    }
}
