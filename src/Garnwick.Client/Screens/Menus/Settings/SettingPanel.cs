/*
 * Builds the settings window and connects its controls to the managers that do the work. The
 * constructor lays out the profile, the sound switches, the language and region lines and the
 * links. OnCreate then adds the hidden language popup and listens for REFRESH_UI_SETTING_POPUP,
 * which the name and region popups raise after a change. UpdateUI answers that event by writing
 * the name and region anew, so these popups need no reference to the panel.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Analytics;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Title;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Assets;
using Garnwick.GameService.Templates.User;
using Garnwick.Transport.Settings;

namespace Garnwick.Client.Screens.Menus;

/// <summary>The player's name, the sound switches, language and region, and the ways to the maker's pages.</summary>
public sealed class SettingPanel : Component
{
    /// <summary>
    /// Shared by the language and region buttons, so that they line up under each other.
    /// </summary>
    private const float ChoiceWidth = 420;

    private readonly Label textUserName;
    private readonly Button btnChangeRegion;

    private SettingPanel(Widget body)
    {
        var profile = body.Card("Profile").Tall(250);
        profile.Slot(size: 190).Show(SpriteAtlasManager.Find(Atlases.AnimalThumbnail, "druid")).At(Anchor.Left, 30);
        textUserName = profile.Label("", Styles.Heading).Named("UserName").Literal().OneLine().Aligned(Anchor.Left)
            .Sized(510, 90).At(Anchor.TopLeft, 244, -36);
        profile.RoundButton("Rename", Glyphs.Edit, OnClickChangeUserName, Tone.Green, 116).At(Anchor.TopRight, -28, -24);
        var account = profile.Area("AccountLink", OnClickLinkAccount).Sized(400, 84).At(Anchor.BottomLeft, 244, 26);
        PlatformIcon = account.Icon(SpriteIconGoogle, 64).Named("PlatformIcon").At(Anchor.Left);
        account.Label(Localized.Text("Common_LinkAccount_Success"), Styles.Small).Fill(80, 0, 0, 0).Aligned(Anchor.Left);
        // OnClickLinkAccount stays connected, but the area takes no click while it is disabled.
        account.Enabled = false;
        profile.TextButton("CopyId", Localized.Text("POPUP_SETTING_COPY_USERID"), OnClickCopyUUID, Tone.Wood).Compact(230).Tall(92)
            .At(Anchor.BottomRight, -Gap.Medium, 18).Caption!.OneLine().FontSize = 34;

        var lines = body.Column(Gap.Medium, stretch: true);
        // The switches start from the stored status. Each reports later changes through its
        // callback, so they take no part in UpdateUI.
        AddSwitch(AddLine(lines, "glyph_music", "POPUP_SETTING_BGM"), "Music", UserDataHelper.BGMStatus, OnToggleBgm);
        AddSwitch(AddLine(lines, "glyph_sound", "POPUP_SETTING_SFX"), "Effects", UserDataHelper.SFXStatus, OnToggleSfx);
        // Read once for both buttons below, so their state is that of the moment the panel was
        // built.
        var (map, isInRoom) = (MapManager.Existing, RealTimeNetwork.IsInRoom);
        // The language cannot be changed on a raid map, nor in the village while in a real-time
        // room, because the change loads the village anew. With no map at all, or in the village
        // outside a room, the button works.
        AddLine(lines, "glyph_speech", "POPUP_SETTING_LANGUAGE")
            .TextButton("Language", Localized.Text("POPUP_SETTING_CHANGE"), OnClickChangeLanguage, Tone.Blue).Compact(ChoiceWidth).At(Anchor.Right)
            .Interactable = map is null || !(map.IsRaidMap() || (isInRoom && map.IsVillageMap()));
        // The caption is built empty and filled by UpdateUI, which runs from OnCreate and again
        // after each change of region.
        btnChangeRegion = AddLine(lines, "glyph_globe", "POPUP_SETTING_REGION")
            .TextButton("Region", "", OnClickChangeRTRegion, Tone.Blue).Compact(ChoiceWidth).At(Anchor.Right);
        // The region cannot be changed while the client is in a room.
        btnChangeRegion.Interactable = !isInRoom;

        body.Divider();
        AddLinks(body.Column(Gap.Small));
    }

    /// <summary>The mark of the store account that the save belongs to.</summary>
    public static Sprite SpriteIconGoogle => Skin.Get("glyph_check");

    public Image PlatformIcon { get; }

    /// <summary>The language popup, built once, so that a pick not yet confirmed is still there when it opens again.</summary>
    public SceneObject? PanelLanguage { get; private set; }

    /// <summary>
    /// Looked up on each use, so that a refresh after a rename reads the current data. It needs
    /// loaded user data and throws without it, so it must not be used before then.
    /// </summary>
    internal static UserBaseInfo User => UserManager.Instance.GetUserData()!.userInfo;

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog(nameof(SettingPanel), Localized.Text("POPUP_SETTING_TITLE"), order: CanvasOrders.Screen);
        window.Root.Add<FieldPause>().IsResumingOnClose = true;
        window.Root.Add(new SettingPanel(window.Body));
        return window.Root;
    }

    /// <summary>
    /// The switch says whether the sound is on while the manager takes whether it is muted, hence
    /// the negation here and in OnToggleSfx.
    /// </summary>
    public static void OnToggleBgm(bool isActive) => GameSoundManager.Instance.SetMuteBGM(!isActive);

    public static void OnToggleSfx(bool isActive) => GameSoundManager.Instance.SetMuteSFX(!isActive);

    public static void OnClickCopyUUID()
    {
        Clipboard.Text = User.userId ?? "";
        UIManager.Instance.OnToast(Localized.Text("POPUP_SETTING_COPIED_USERID"));
    }

    /// <summary>
    /// The draft is written at the click, so that it carries the player's current name and
    /// language. AddLinks offers the button only if a mail to the support address can be drafted.
    /// </summary>
    public static void OnClickInquiry()
    {
        var mail = SupportMail.For(User, LocalizationManager.Instance.selectLanguage);
        WebPages.Compose(WebPages.Current.SupportMail, mail.Subject, mail.Body);
    }

    /// <summary>The save is local, so the button that leads here is switched off.</summary>
    public static void OnClickLinkAccount() => AlertManager.Instance
        .GenerateTextDialogue(
            Localized.Text("Common_AlreadyLogin_Text_1"),
            Localized.Text("Common_AlreadyLogin_Text_2"),
            yesCallback: null,
            () => AlertManager.Instance.GenerateTextMessage(Localized.Text("Common_AlreadyLogin_Text_3"), isConfirmOnly: true))
        .SetTitleText(Localized.Text("Common_LinkAccount"));

    /// <summary>
    /// The exit from the field is sent before the title scene replaces it.
    /// </summary>
    public static void LoadTitle()
    {
        GameManager.SendFieldExit(FieldExitReason.Setting);
        TitleScene.Reload();
    }

    /// <summary>
    /// The popup becomes a child of the panel's object and is built anew on each click, unlike the
    /// language popup, which is only shown again.
    /// </summary>
    public void OnClickChangeUserName() => Object.AddChild(ChangeNamePopup.Build());

    /// <summary>
    /// PanelLanguage is null until OnCreate has run; a click before that does nothing.
    /// </summary>
    public void OnClickChangeLanguage() => PanelLanguage?.SetActive(true);

    public void OnClickChangeRTRegion() => Object.AddChild(ChangeRegionPopup.Build());

    public void OnClickDevelopers() => Object.AddChild(CreditsPopup.Build());

    /// <summary>
    /// The arguments are there to fit the event's signature and are not read, which is why OnCreate
    /// can pass an empty list.
    /// </summary>
    public void UpdateUI(object?[] args)
    {
        textUserName.Text = User.userName ?? "";
        btnChangeRegion.Caption!.Text = ChangeRegionSlot.TitleOf(RealTimeConfig.MATCH_ID);
    }

    protected override void OnCreate()
    {
        // The popup is switched off before it joins the panel, so that it does not open together
        // with the settings.
        PanelLanguage = LanguagePopup.Build();
        PanelLanguage.SetActive(false);
        Object.AddChild(PanelLanguage);
        EventManager.Listen(this, eEvent.REFRESH_UI_SETTING_POPUP, UpdateUI);
        // The first fill is made by hand, since the event comes only after a change.
        UpdateUI([]);
    }
    /// <summary>
    /// Makes the left part of a settings line, and the caller adds the control at the right. The
    /// text starts at 128, clear of the 96 wide icon, and ends at 128 + 350 = 478, so a wide
    /// control must leave that much room.
    /// </summary>
    private static Widget AddLine(Widget lines, string glyph, string textKey)
    {
        var line = lines.Box("Line").Tall(120);
        line.Icon(Skin.Get(glyph), 96).At(Anchor.Left, Gap.Tiny);
        line.Label(Localized.Text(textKey), Styles.Body with { Size = 48 }).Sized(350, 120).Aligned(Anchor.Left).At(Anchor.Left, 128);
        return line;
    }

    // The listener comes after the state, so that showing the stored state changes no sound.
    private static void AddSwitch(Widget line, string name, bool isOn, Action<bool> onChange) =>
        line.AddChild(new SettingToggleButton(name, isOn) { onValueChanged = onChange }).At(Anchor.Right, -Gap.Tiny);

    /// <summary>
    /// Collects the buttons first and lays them out afterwards, so that a missing page leaves no
    /// gap in the rows.
    /// </summary>
    private void AddLinks(Widget rows)
    {
        var pages = WebPages.Current;
        (string Key, string Address)[] links =
        [
            ("POPUP_SETTING_SOCIAL", pages.Social),
            ("POPUP_SETTING_COMMUNITY", pages.Community),
            ("POPUP_SETTING_OTHER_GAMES", pages.OtherGames),
            ("POPUP_SETTING_PRIVACY", pages.Privacy),
            ("POPUP_SETTING_TERMS", pages.TermsOfService),
        ];
        // Credits needs no address, so the list has at least this one button.
        List<(string Name, string Key, Action Open)> buttons = [("Credits", "POPUP_SETTING_CREDITS", OnClickDevelopers)];
        // The empty subject and body only test whether the support address yields a draft; the
        // real text is written in OnClickInquiry.
        if (WebPages.Draft(pages.SupportMail, "", "") is not null)
            buttons.Add(("Inquiry", "POPUP_SETTING_INQUIRY", OnClickInquiry));
        // An address for which Page gives null gets no button. The others keep the order of the
        // table above.
        foreach (var (key, address) in links.Where(link => WebPages.Page(link.Address) is not null))
            buttons.Add(("Link", key, () => WebPages.Open(address)));

        // Two buttons to a row: with Credits, Inquiry and three pages the five buttons make rows
        // of 2, 2 and 1.
        foreach (var pair in buttons.Chunk(2))
        {
            var row = rows.Row(Gap.Medium);
            foreach (var (name, key, open) in pair)
                row.TextButton(name, Localized.Text(key), open, Tone.Wood).Compact(440);
        }
    }
}
