/*
 * Covers what the client keeps about the player: stored badge lists, refresh events, play history
 * counters, upgrade badges, the check for adding an animal and the raid stone count. The
 * constructor connects, then puts an event manager and the helper on the stage. Tests either set
 * holdings directly with Hold or send a change through the helper with Gain, and then read the
 * helper's static queries. Tables are shared, so a test that swaps one puts it back.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.World;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Engine.Storage;
using Garnwick.GameService.Records;
using Garnwick.Testing;
using DropItem = Garnwick.Protocol.Game.DropItem;

namespace Garnwick.Client.Tests.World;

public sealed class UserDataTests : ManagerTest
{
    private const int Rabbit = 50001;

    private readonly UserDataHelper helper;

    public UserDataTests()
    {
        Connect();
        Stage.AddComponent(new EventManager());
        helper = Stage.AddComponent(new UserDataHelper());
    }

    [Fact]
    public void BadgeListsAreStoredApartAndADamagedOneReadsAsEmpty()
    {
        UserDataHelper.SetLocalRelicNotiList([7, 8]);
        UserDataHelper.SetLocalEquipSkinNotiList([5]);
        UserDataHelper.SetLocalNormalNoticeNotiList(["a", "b"]);
        // Cut short so that it is not valid JSON; reading it must give an empty list and not
        // throw.
        Preferences.SetString("NormalAnimalNotiList", "[50001,");

        Assert.Equal(
            ["[7,8]", "[5]", """["a","b"]"""],
            new[] { "RelicItemNotiList", "EquipmentSkinNotiList", "NormalNoticeNotiList" }.Select(key => Preferences.GetString(key)));
        // 7 is only in the relic list and 5 only in the skin list, so the crosswise checks would
        // catch two lists sharing a key.
        Assert.True(UserDataHelper.IsNotiIconActiveRelic(7) && UserDataHelper.IsNotiIconActiveEquipSkin(5));
        Assert.False(UserDataHelper.IsNotiIconActiveRelic(5) || UserDataHelper.IsNotiIconActiveEquipSkin(7));
        Assert.Empty(UserDataHelper.GetLocalAnimalNotiList());

        UserDataHelper.SetLocalRelicNotiList([]);
        UserDataHelper.SetLocalEquipSkinNotiList([]);
        Assert.False(UserDataHelper.IsNotiIconActiveRelic(7) || UserDataHelper.IsNotiIconActiveEquipSkin(5));
    }

    [Theory]
    [InlineData(ItemManager.Gold, eEvent.ITEM_REFRESH_RESOURCE)]
    [InlineData(Rabbit, eEvent.ITEM_REFRESH_CHARACTER)]
    public void AGainRefreshesOnlyWhatShowsIt(int id, eEvent refresh)
    {
        List<eEvent> raised = [];
        // All three events are listened to, so a refresh meant for the other kind of item would
        // show up as an extra entry.
        foreach (var each in new[] { eEvent.REFRESH_NOTICE_ICON, eEvent.ITEM_REFRESH_RESOURCE, eEvent.ITEM_REFRESH_CHARACTER })
            EventManager.Listen(helper, each, _ => raised.Add(each));

        // An empty change must raise nothing: the expected list has room for the events of the one
        // gain only.
        helper.ChangeItemData([]);
        Gain(id, 1);
        Frames();

        Assert.Equal([eEvent.REFRESH_NOTICE_ICON, refresh], raised);
    }

    [Fact]
    public void KillsAndTamesCountByKindOfAnimal()
    {
        // Rows of type 1 are the ones counted as reptiles below; among them tier 1 counts as a
        // hero and tier 0 as a common animal.
        var reptiles = TableDataCustom.CharacterInfo.Values.Where(row => row.Type == 1).ToList();
        var (hero, common) = (reptiles.First(row => row.Tier == 1), reptiles.First(row => row.Tier == 0));

        // A kill is recognised by the hero's last drop item and a tame by the animal's taming
        // item. The loss of one afterwards must not lower the count, so taming stays at 3.
        Gain(hero.DropItemType![^1], 2);
        Gain(common.TamingItemId, 3);
        Gain(common.TamingItemId, -1);

        EPlayHistory[] counters =
        [
            EPlayHistory.KillAnimal, EPlayHistory.KillHeroAnimal, EPlayHistory.KillMammalia, EPlayHistory.KillReptile,
            EPlayHistory.TamingAnimal, EPlayHistory.TamingReptile,
        ];
        // The two hero kills count under heroes and reptiles but not under KillAnimal, which stays
        // 0.
        Assert.Equal([0, 2, 0, 2, 3, 3], counters.Select(UserDataHelper.PlayHistory));
    }

    [Fact]
    public void EquipmentWearsItsBadgeOnlyWhileEveryCostCanBePaid()
    {
        // The row needs both costs above zero, so that each can be made one short in turn.
        var step = TableDataCustom.EquipmentUpgrade.Values
            .First(row => row is { Level: > 1, ConsumeResourceValue: > 0, ConsumeValue1: > 0 });
        // The equipment's upgrade type is the index into the row's list of materials.
        var material = step.ConsumeType1![TableDataCustom.ItemEquipment[step.EquipId].UpgradeType];
        // Everything else is held in plenty, so only the costs set below can turn the badge off.
        foreach (var each in TableDataCustom.ItemConsume.Keys)
            Hold(each, 9999);
        // The piece is held one level below the row, which prices the step up to its own level.
        Hold(step.EquipId, 1, step.Level - 1);
        Hold(step.ConsumeResourceType, step.ConsumeResourceValue);
        Hold(material, step.ConsumeValue1 - 1);
        Assert.False(UserDataHelper.IsNotiIconActiveEquipment(step.EquipId));

        Hold(material, step.ConsumeValue1);
        Assert.True(UserDataHelper.IsNotiIconActiveEquipment(step.EquipId));

        Hold(step.ConsumeResourceType, step.ConsumeResourceValue - 1);
        Assert.False(UserDataHelper.IsNotiIconActiveEquipment(step.EquipId));
    }

    [Fact]
    public void NoAnimalCanBeAddedWithoutTheSlotTableOrAMap()
    {
        using var log = new LogCapture();
        var tables = TableDataCustom.CommonGameData;
        Assert.False(UserDataHelper.IsCanAddNormalAnimal());

        Stage.AddComponent(new MapManager());
        Assert.True(UserDataHelper.IsCanAddNormalAnimal());

        // An empty table is treated as missing and logged with the same words as a null one.
        TableDataCustom.CommonGameData = new();
        try
        {
            Assert.False(UserDataHelper.IsCanAddNormalAnimal());
        }
        finally
        {
            TableDataCustom.CommonGameData = tables;
        }

        // The text after the last ":: " is the message. Two warnings for three calls show that the
        // successful one logged nothing.
        Assert.Equal(["MapManager.Instance is Null", "TableDataCustom.CommonGameData is Null"], log.Warnings.Select(line => line.Split(":: ")[^1]));
    }

    [Fact]
    public void TheStoneCountIsLoggedAsItIsTakenAgain()
    {
        using var log = new LogCapture();
        var ran = 0;

        // No stones are held, so the count goes from 0 to 0 and is logged although it did not
        // change. The callback has run by the time the call returns, as no frame is pumped.
        RaidUnlockCheckManager.Instance.CheckRaidStoneCount(() => ran++);

        Assert.Equal(1, ran);
        Assert.Contains("0 to 0", log.Lines);
    }

    /// <summary>
    /// Sets the amount held outright and bypasses the helper, whereas Gain passes it a difference,
    /// which may be negative.
    /// </summary>
    private static void Hold(int id, long count, int level = 0) =>
        ItemManager.Instance.ReplaceData(new ItemBaseInfo { ItemId = id, Value = count, ItemLevel = level });

    private void Gain(int id, long count) => helper.ChangeItemData([new DropItem { ItemId = id, ItemValue = count }]);
}
