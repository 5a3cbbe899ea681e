/*
 * Builds the purse, minimap, settings and menu once, then only shows, hides and moves them as play
 * changes. The constructor sorts buttons into lists by whether a raid room hides or shows them.
 * REFRESH_MAP_DATA leads to UIUpdateMapData, which applies those lists from the current map, room
 * and lesson, and then calls CheckNoticeIcon for the badges. On the tutorial map that call ends by
 * hiding the buttons again through SetUIForTutorialWorld.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Screens.Shop;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Protocol;

namespace Garnwick.Client.Hud;

/// <summary>The play screen's menu: which buttons show in which place, and their badges.</summary>
public sealed class MainUI : InGameSingleton<MainUI>
{
    private const float MenuTop = -400;
    /// <summary>
    /// Offsets run upwards from the top anchor, so on a raid map the menu hangs 403 lower than
    /// elsewhere.
    /// </summary>
    private const float MenuTopInRaid = -803;
    private const int MostUnreadShown = 99;

    private static readonly Insets MenuPadding = new(Gap.Small, Gap.Small, Gap.Small, Gap.Large);

    private readonly Widget menu;
    private readonly Widget[] menuButtons;
    private readonly Widget[] inactiveInRaid;
    private readonly Widget[] activeInRaid;
    private readonly QuestBadge questBadge;
    private readonly Widget shopBadge;
    private readonly Captioned chatBadge;

    private MainUI(Widget root)
    {
        var purse = root.Row(Gap.Large + Gap.Tiny).Named("Purse").At(Anchor.TopLeft, HudControls.Margin + 20, -44);
        purse.Money(ItemManager.Gold, 320);
        purse.Money(ItemManager.Diamond, 270);
        Minimap = root.AddChild(new Minimap()).At(Anchor.TopRight, -Gap.Small, -Gap.Small);
        var settings = root.IconButton("Settings", Skin.Get("menu_settings"), size: 116).Raises(eEvent.UI_PANEL_SETTING)
            .At(Anchor.TopRight, -Minimap.Width - Gap.Large, -26);

        menu = root.Plate("Menu").AsColumn(Gap.Large).Padded(MenuPadding).Fitted().At(Anchor.TopRight, -Gap.Medium, MenuTop);
        var quests = Opener("Quests", "menu_quest", Localized.Text("HUD_QUESTS"), eEvent.UI_PANEL_QUEST);
        questBadge = quests.AddChild(new QuestBadge());
        var shop = Opener("Shop", "menu_shop", Localized.Text("HUD_SHOP"), eEvent.UI_PANEL_SHOP);
        shopBadge = shop.Badge();
        inactiveInRaid = [quests, shop, Opener("Bag", "menu_bag", Localized.Text("HUD_BAG"), eEvent.UI_PANEL_MATERIAL_LIST)];
        // The mail comes only in the village; elsewhere its holder hides it, whatever the place rules below say of the button.
        var village = menu.Box("Village").AsColumn().Fitted();
        village.Add(new CheckUIActive());
        var mail = village.MenuButton("Mail", "menu_mail", Localized.Text("HUD_MAIL")).Raises(eEvent.UI_PANEL_MAILBOX);
        // The check sits on the root, which stays active when the mail button or its holder is
        // hidden.
        root.Add(new AlarmCheck_Mail { Dots = [mail.Badge()] });
        inactiveInRaid = [.. inactiveInRaid, mail];

        Home = ReturnToVillageButton.AddTo(menu);
        var chat = menu.MenuButton("Chat", "menu_chat", Localized.Text("HUD_CHAT")).Raises(eEvent.UI_CHAT_CONTROL);
        chatBadge = chat.Badge("0");
        activeInRaid = [chat];
        RoomInfo = menu.MenuButton("Party", "menu_party", Localized.Text("HUD_PARTY"), OnClickPartyInfo);
        // Home and the party button are left out because each follows a rule of its own. Settings
        // is in this list alone, so a raid room does not hide it.
        menuButtons = [.. inactiveInRaid, .. activeInRaid, settings];
    }

    public Minimap Minimap { get; }

    public ReturnToVillageButton Home { get; }

    /// <summary>The party button, shown in the village while the player is in a raid party.</summary>
    public Button RoomInfo { get; }

    /// <summary>
    /// The room's property is read only once the player is known to be in a room.
    /// </summary>
    public static bool IsInRaidRoom => RealTimeInfo.IS_IN_ROOM
        && RealTimeNetwork.CUSTOM_ROOM_PROPERTY[RoomCustomProperty.ROOM_KIND] is (int)RoomKind.Raid;

    public static MainUI AddTo(Widget parent)
    {
        var root = parent.Box("MainUI").Fill();
        return root.Add(new MainUI(root));
    }

    /// <summary>
    /// Switching on first shows every listed button, then the refresh hides those that do not
    /// belong in this place. Switching off does not refresh, which keeps the calls between this
    /// method and CheckNoticeIcon from going round without end.
    /// </summary>
    public void SetUIForTutorialWorld(bool active)
    {
        SetAllActive(menuButtons, active);
        Minimap.Enabled = active;
        if (active)
            UIUpdateMapData([]);
    }

    /// <summary>
    /// In a raid room with no lesson playing, the village shows chat and party, while a raid map
    /// shows chat without party. Outside a raid room the quests, shop, bag and mail buttons come
    /// back instead. A playing lesson hides all of these. The argument is not read; it is there to
    /// fit the event's listener.
    /// </summary>
    public void UIUpdateMapData(object?[] args)
    {
        var map = MapManager.Instance;
        var (isInRaidRoom, isFree) = (IsInRaidRoom, !ITutorialGuide.IsAnyPlaying);
        RoomInfo.SetActive(isFree && isInRaidRoom && map.IsVillageMap());
        SetAllActive(inactiveInRaid, isFree && !isInRaidRoom);
        SetAllActive(activeInRaid, isFree && isInRaidRoom);
        Home.Object.SetActive(map.IsInGameField());
        menu.Y = map.IsRaidMap() ? MenuTopInRaid : MenuTop;
        CheckNoticeIcon([]);
    }

    /// <summary>
    /// In the fields the quest badge is switched on even during a lesson. Off the fields a lesson
    /// hides it, and without one it is switched on only outside a room.
    /// </summary>
    public void CheckNoticeIcon(object?[] args)
    {
        var map = MapManager.Instance;
        questBadge.Show(MenuNotices.BestQuestReward());
        // In a room off the fields, with no lesson playing, the badge stays as it was.
        if (ITutorialGuide.IsAnyPlaying && !map.IsInGameField())
            questBadge.SetActive(false);
        else if (map.IsInGameField() || !RealTimeInfo.IS_IN_ROOM)
            questBadge.SetActive(true);
        shopBadge.SetActive(ShopOffers.HasFreeProduct);
        if (map.IsTutorialMap())
            SetUIForTutorialWorld(false);
    }

    public void CheckChatCount(object?[] args)
    {
        // A count of 150 is written as 99, and 0 hides the badge. Arguments that do not start with
        // an int leave it as it was.
        if (args is [int unread, ..])
            chatBadge.Hidden(unread == 0).Text = FormattableString.Invariant($"{Math.Min(unread, MostUnreadShown)}");
    }

    /// <summary>Shows the way home by the world's row alone, whether or not its room is there yet.</summary>
    public void CheckBtn()
    {
        var map = MapManager.Instance;
        // While the map has no world row yet, the button keeps its present state.
        if (map.WorldData is { } world)
            Home.Object.SetActive(world.Id != WorldManager.Village && !map.IsRaidMap());
    }

    public void OnClickPartyInfo() => Object.Parent?.AddChild(ScreenTable.PartyInfo());

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.Listen(this, eEvent.REFRESH_MAP_DATA, UIUpdateMapData);
        EventManager.Listen(this, eEvent.REFRESH_NOTICE_ICON, CheckNoticeIcon);
        EventManager.Listen(this, eEvent.UI_CHAT_UNREAD_CHAT_COUNT, CheckChatCount);
        // Listeners hear only what is raised from now on, so the badges are set once by hand. The
        // count of 0 hides the chat badge until a real one arrives.
        CheckNoticeIcon([]);
        CheckChatCount([0]);
    }

    protected override void OnLateUpdate()
    {
        var hasButtons = false;
        // Looks at each child's own flag, so the village holder counts as a button whenever it is
        // active, even if the mail inside is hidden. With nothing active the plate turns clear
        // rather than standing empty.
        for (var i = 0; i < menu.Children.Count; i++)
            hasButtons |= menu.Children[i].IsActiveSelf;
        menu.Opacity = hasButtons ? 1 : 0;
    }

    private static void SetAllActive(Widget[] widgets, bool active) => Array.ForEach(widgets, widget => widget.SetActive(active));

    private Button Opener(string name, string icon, string caption, eEvent screen) =>
        menu.MenuButton(name, icon, caption).Raises(screen);
}
