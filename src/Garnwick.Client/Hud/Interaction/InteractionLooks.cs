/*
 * Turns an action, or the id of a world event, into the icon and the localized text that its
 * prompt shows. ObjectInteractionButtonUI takes its icon from here when it is built, and
 * ObjectInteractionUIManager fetches the text when it makes a note. HasNote decides in
 * WorldPrompts whether an action gets a note helper at all, so it and Note must list the same
 * actions. No state is kept here, though the raid and mount texts depend on what the player has
 * unlocked at the time of the call.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Protocol;

namespace Garnwick.Client.Hud;

/// <summary>The icon and the note of each thing that can be done in the world.</summary>
public static class InteractionLooks
{
    /// <summary>
    /// An action without an arm of its own falls through to the sword, so the result says nothing
    /// about whether the action is known.
    /// </summary>
    public static Sprite? Icon(eEvent action) => action switch
    {
        eEvent.UI_PANEL_ANIMAL_NORMAL => Skin.Get("action_animals"),
        eEvent.UI_PANEL_ANIMAL_HERO => Skin.Get("action_heroes"),
        eEvent.UI_PANEL_EQUIPMENT => Skin.Get("action_equipment"),
        eEvent.UI_PANEL_RAID or eEvent.UI_ENTER_RAID => Skin.Get("action_raid"),
        eEvent.UI_PANEL_SELECT_STAGE => Skin.Get("action_worlds"),
        eEvent.UI_PANEL_TELEPORT => Skin.Get("menu_map"),
        eEvent.UI_PANEL_MAILBOX => Skin.Get("menu_mail"),
        eEvent.UI_PANEL_NOTICE => Skin.Get("action_notices"),
        eEvent.UI_PANEL_MOUNT => Items.Icon(GameStaticUtil.GoatMountId),
        eEvent.UI_PANEL_NOADS => Items.Icon(GameStaticUtil.NoAdsItemId),
        eEvent.UI_WELL_SHOWADS or eEvent.RAID_RAVEZU_WATER_INTERACTION => Skin.Get("action_water"),
        eEvent.CAMPFIRE_ACTIVE => Skin.Get("action_campfire"),
        eEvent.DIAMOND_ORE_SHOWADS => Skin.Get("action_mine"),
        _ => Glyphs.Sword,
    };

    /// <summary>
    /// An id with no row makes the lookup null, the cast keeps it null, and it ends at the sword
    /// just like a type that has no arm. The three arena types share one icon.
    /// </summary>
    public static Sprite? WorldEventIcon(int worldEventId) =>
        (EWorldEventType?)TableDataCustom.WorldEventData.Find(worldEventId)?.WorldEventType switch
        {
            EWorldEventType.Arena_Hero or EWorldEventType.Arena_Elite or EWorldEventType.Arena_Boss =>
                HudControls.ItemIcon("event_arena_elite"),
            EWorldEventType.Protect => HudControls.ItemIcon("event_protect"),
            EWorldEventType.TimeAttack => HudControls.ItemIcon("event_time_attack"),
            EWorldEventType.Survival => HudControls.ItemIcon("event_survival"),
            _ => Glyphs.Sword,
        };

    /// <summary>Whether <see cref="Note"/> says anything for the action, in whatever state the player is.</summary>
    public static bool HasNote(eEvent action) => action is eEvent.UI_PANEL_EQUIPMENT or eEvent.UI_PANEL_ANIMAL_NORMAL
        or eEvent.UI_PANEL_ANIMAL_HERO or eEvent.UI_PANEL_RAID or eEvent.UI_PANEL_NOTICE or eEvent.UI_PANEL_MOUNT or eEvent.CAMPFIRE_ACTIVE;

    /// <summary>
    /// The guarded arms must come before the plain ones for the same action. UI_PANEL_RAID gives
    /// TEXT_OBJECT_INFO_04 once the cockatrice's raid is unlocked and otherwise drops to the lock
    /// text. The caller gets a finished string, so a note already open does not change when
    /// something is unlocked.
    /// </summary>
    public static string Note(eEvent action) => action switch
    {
        eEvent.UI_PANEL_EQUIPMENT => Localized.Text("TEXT_OBJECT_INFO_01"),
        eEvent.UI_PANEL_ANIMAL_NORMAL => Localized.Text("TEXT_OBJECT_INFO_02"),
        eEvent.UI_PANEL_ANIMAL_HERO => Localized.Text("TEXT_OBJECT_INFO_03"),
        eEvent.UI_PANEL_RAID when UserDataHelper.IsUnlockRaid(RaidBosses.Cockatrice) => Localized.Text("TEXT_OBJECT_INFO_04"),
        eEvent.UI_PANEL_RAID => Localized.Text("TEXT_OBJECT_INFO_RAID_LOCK"),
        eEvent.UI_PANEL_NOTICE => Localized.Text("TEXT_OBJECT_INFO_05"),
        eEvent.UI_PANEL_MOUNT when UserDataHelper.IsUnlockMount() => Localized.Text("TEXT_OBJECT_INFO_06"),
        eEvent.UI_PANEL_MOUNT => Localized.Text("TEXT_OBJECT_INFO_MOUNT_LOCK"),
        eEvent.CAMPFIRE_ACTIVE => Localized.Text("SCRIPTS_TRIGGERTOAST_04"),
        _ => "",
    };

    /// <summary>
    /// Goes by the id itself, where the icon goes by the row's type, so a new event needs an arm
    /// here even when its type has an icon. Ids 2 and 8, for instance, share one text.
    /// </summary>
    public static string WorldEventNote(int worldEventId) => worldEventId switch
    {
        1 or 6 => Localized.Text("SCRIPTS_TRIGGERTOAST_05"),
        2 or 8 => Localized.Text("SCRIPTS_TRIGGERTOAST_06"),
        3 or 7 => Localized.Text("SCRIPTS_TRIGGERTOAST_07"),
        4 or 9 => Localized.Text("SCRIPTS_TRIGGERTOAST_08"),
        5 => Localized.Text("SCRIPTS_TRIGGERTOAST_09"),
        10 => Localized.Text("SCRIPTS_TRIGGERTOAST_10"),
        _ => "",
    };
}
