using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Screens.Menus;
using Garnwick.Client.Screens.Raids;
using Garnwick.Client.Screens.Shop;

namespace Garnwick.Client.Screens.Common;

/// <summary>Builds the popup that sells one shop product, and calls back once it has been bought.</summary>
public delegate SceneObject PackagePopupBuilder(int productId, Action onPurchaseComplete);

/// <summary>Which screen each bus id opens. A builder returns a dormant tree that destroys itself when it is closed.</summary>
public static class ScreenTable
{
    public static IReadOnlyDictionary<eEvent, Func<SceneObject>?> Screens { get; } = new Dictionary<eEvent, Func<SceneObject>?>
    {
        [eEvent.UI_PANEL_TELEPORT] = WorldMap.WorldMapPanel.Build,

        [eEvent.UI_PANEL_WORLDMAP] = WorldMap.WorldMapPanel.Build,

        [eEvent.UI_PANEL_EQUIPMENT] = Equipment.EquipmentManagementPanel.Build,

        [eEvent.UI_PANEL_ANIMAL_NORMAL] = Animals.AnimalNormalManagementPanel.Build,

        [eEvent.UI_PANEL_ANIMAL_HERO] = Animals.AnimalHeroManagementPanel.Build,

        [eEvent.UI_PANEL_MOUNT] = Animals.MountManagementPanel.Build,

        [eEvent.UI_PANEL_RAID] = SearchRoomPanel.Build,

        [eEvent.UI_PANEL_SELECT_STAGE] = WorldSelectPanel.Build,

        [eEvent.UI_PANEL_SETTING] = SettingPanel.Build,

        [eEvent.UI_PANEL_QUEST] = QuestManagementPanel.Build,

        [eEvent.UI_PANEL_MAILBOX] = MailPanel.Build,

        [eEvent.UI_PANEL_SHOP] = ShopPanel.Build,

        [eEvent.UI_PANEL_MATERIAL_LIST] = MaterialListPanel.Build,

        // The opener only hears these two: notices have a listener of their own, and the other leads to its package.
        [eEvent.UI_PANEL_NOTICE] = null,
        [eEvent.UI_PANEL_NOADS] = null,
    };

    public static IReadOnlyDictionary<eEvent, PackagePopupBuilder?> Packages { get; } = new Dictionary<eEvent, PackagePopupBuilder?>
    {
        [eEvent.UI_PANEL_MOUNT] = ShopPackagePopup.Build,
        [eEvent.UI_PANEL_NOADS] = ShopPackagePopup.Build,
    };

    /// <summary>The screen of the raid party that the player is in. No bus id opens it; the party button does.</summary>
    public static Func<SceneObject> PartyInfo => PartyInfoPanel.Build;

    /// <summary>Asks for a screen. While another is open, this closes that one instead.</summary>
    public static void Open(eEvent id) => EventManager.Raise(id, true, id);

    public static void OpenPackage(eEvent id, int productId) => EventManager.Raise(eEvent.UI_PANEL_PURCHASE_PACKAGE, true, id, productId);
}
