/*
 * Supplies the conditions under which the various notice badges light up. Each class overrides
 * IsActiveNotice, which the base class asks at start and on every REFRESH_NOTICE_ICON, so a change
 * in the data shows only after that event. Some also stay on during tutorials, and the hero badge
 * swaps its red dots for diamond ones. The world badge takes its list of heroes from the hero
 * badge.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Screens.Common;

public sealed class AlarmCheck_EquipmentManagement : AlarmCheck
{
    /// <summary>
    /// Lit until the equipment tutorial is in the play history, whatever the items say. After that
    /// one relic, item or skin with news is enough.
    /// </summary>
    public override bool IsActiveNotice() => UserDataHelper.PlayHistory(EPlayHistory.TutorialEquipment) == 0
        || TableDataCustom.ItemEquipment.Values.Any(row => row.EquipmentType == Items.RelicType
            ? UserDataHelper.IsNotiIconActiveRelic(row.Id)
            : UserDataHelper.IsNotiIconActiveEquipment(row.Id) || UserDataHelper.IsNotiIconActiveEquipSkin(row.Id));
}

public sealed class AlarmCheck_HeroAnimal : AlarmCheck
{
    /// <summary>Shown in place of the red dots while diamonds wait to be claimed.</summary>
    public IReadOnlyList<SceneObject> DiamondDots { get; init; } = [];

    private static bool IsUntaught => UserDataHelper.PlayHistory(EPlayHistory.TutorialAlphaAnimal) == 0;

    /// <summary>
    /// Filtered from the table again at each use, not stored.
    /// </summary>
    internal static IEnumerable<int> Heroes => TableDataCustom.CharacterInfo.Values.Where(row => row.Tier == 1).Select(row => row.Id);

    public override bool IsActiveNotice() => IsUntaught || Heroes.Any(GameStaticUtil.IsNotiAnimal);

    protected override void Show(bool isActive, bool isAllowed)
    {
        // Diamond dots need some to be set, the tutorial done and a hero with diamonds waiting.
        // Without DiamondDots this stays false, so the red dots still show.
        var hasDiamonds = isAllowed && DiamondDots.Count > 0 && !IsUntaught && Heroes.Any(GameStaticUtil.IsDiaNotiAnimal);
        // The two kinds exclude each other: an active notice with diamonds waiting shows only the
        // diamond dots.
        base.Show(isActive && !hasDiamonds, isAllowed);
        foreach (var dot in DiamondDots)
            dot.SetActive(hasDiamonds);
    }
}

public sealed class AlarmCheck_Mail : AlarmCheck
{
    /// <summary>
    /// A missing mail list counts the same as an empty one.
    /// </summary>
    public override bool IsActiveNotice() => MailBoxManager.Instance.GetMailInfo() is { Count: > 0 };
}

public sealed class AlarmCheck_Mount : AlarmCheck
{
    private const string OfferSeenKey = "IsFirstMount";

    /// <summary>
    /// Lit while mounts are locked and the offer has not been opened on this device.
    /// </summary>
    public override bool IsActiveNotice() => !UserDataHelper.IsUnlockMount() && !Preferences.Has(OfferSeenKey);

    protected override void OnStart()
    {
        // The base call sets up the refresh listener and does the first check, so it must stay.
        base.OnStart();
        EventManager.Listen(this, eEvent.UI_PANEL_PURCHASE_PACKAGE, FirstTimeCheck);
    }

    private static void FirstTimeCheck(object?[] args)
    {
        // Reacts only to at least three arguments with the mount panel as the second; other
        // packages leave the key alone.
        if (args is not [_, eEvent.UI_PANEL_MOUNT, _, ..])
            return;

        // Stored before the refresh is raised, because that refresh asks for this key.
        Preferences.SetString(OfferSeenKey, "");
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }
}

public sealed class AlarmCheck_NormalAnimal : AlarmCheck
{
    public override bool IsActiveNotice()
    {
        // Fetched once, outside the query, so the list is not read again for each product.
        var unseen = UserDataHelper.GetLocalAnimalNotiList();
        return ShopManager.Instance.ProductsOf(ShopManager.AnimalShop)
            .Any(row => PermanentQuests.IsComplete(row.QuestId) || unseen.Contains(row.ItemId01));
    }
}

public sealed class AlarmCheck_Notice : AlarmCheck
{
    /// <summary>
    /// Ids are compared as text, as the local list holds strings. With notices 4 and 5 cached and
    /// "4" in the list, "5" remains and the badge lights.
    /// </summary>
    public override bool IsActiveNotice() => NoticeManager.Instance.lastedCacheNoticeInfo
        .Select(notice => $"{notice.noticeId}").Except(UserDataHelper.GetLocalNormalNoticeNotiList()).Any();
}

public sealed class AlarmCheck_Raid : AlarmCheck
{
    protected override bool IsOffInTutorial => false;

    /// <summary>
    /// The stored number picks the boss whose unlocking counts: 0 asks for Cockatrice, 1 for
    /// Ravezu, and any other value keeps the badge dark.
    /// </summary>
    public override bool IsActiveNotice() => Preferences.GetInt(GameStaticUtil.Prefs_RAID_NOTI) switch
    {
        0 => UserDataHelper.IsUnlockRaid(RaidBosses.Cockatrice),
        1 => UserDataHelper.IsUnlockRaid(RaidBosses.Ravezu),
        _ => false,
    };
}

public sealed class AlarmCheck_WorldAnimal : AlarmCheck
{
    protected override bool IsOffInTutorial => false;

    /// <summary>
    /// Dark on raid maps, and in a village while in a room. Elsewhere it takes at least one hero in
    /// the table and a completed quest of the SlotOpen group.
    /// </summary>
    public override bool IsActiveNotice() => !MapManager.Instance.IsRaidMap()
        && !(RealTimeInfo.IS_IN_ROOM && MapManager.Instance.IsVillageMap())
        && AlarmCheck_HeroAnimal.Heroes.Any()
        && TableDataCustom.QuestData.KeyValues.Values.Any(
            row => row.QuestGroup == (int)EQuestGroup.SlotOpen && PermanentQuests.IsComplete(row.Id));
}
