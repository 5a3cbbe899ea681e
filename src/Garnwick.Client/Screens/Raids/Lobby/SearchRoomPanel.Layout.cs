/*
 * Lays out the raid lobby in code: a row of search tools on top, the scrolling room list in the
 * middle, and the join and create buttons at the bottom. The constructor keeps just the widgets
 * that later calls change, and adds the component to the window's root last, once they are set.
 * The filter and code popups are built anew on each click, and their closures read the inputs when
 * the player confirms.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Transport.Settings;

namespace Garnwick.Client.Screens.Raids;

public sealed partial class SearchRoomPanel
{
    private const float ToolSize = 124;

    private readonly ScreenWindow window = ScreenWindow.FullScreen(nameof(SearchRoomPanel), Localized.Text("POPUP_RAID_TITLE"));
    private readonly TextInput inputSearchWord;
    private readonly Widget transRoomGridContent;
    private readonly Widget objEmpty;

    private SearchRoomPanel()
    {
        // The region's text key is put together from a prefix and the match id, so a search for a
        // full key finds no use here.
        var server = Localized.Text("TEXT_CONNECTED_SERVER", Localized.Text("REGION_TITLE_" + RealTimeConfig.MATCH_ID));
        window.Frame.Header!.Label($"{Localized.Text("POPUP_RAID_LIST")} <size=30>{server}</size>", Styles.Light)
            .Named("SubTitle").Aligned(Anchor.Left).OneLine().Growing();

        var tools = window.Body.Row(Gap.Small).DockTop(ToolSize);
        inputSearchWord = tools.Field("SearchWord", Localized.Text("POPUP_RAID_SERCH_INFO")).Growing();
        inputSearchWord.Submitted += _ => SearchWordFilterApply();
        inputSearchWord.Cancelled += SearchCancel;
        inputSearchWord.Clicked += OnClickSearchWord;
        tools.RoundButton("Filter", Glyphs.Gear, OnClickFilter, size: ToolSize);
        tools.RoundButton("Refresh", Glyphs.Refresh, OnClickRefresh, size: ToolSize);

        // The insets keep the list clear of both bars: the tools' height plus a gap above, the
        // buttons' height plus a gap below. A bar that changes its height must change these with
        // it.
        var list = window.Body.Box("Rooms").Fill(0, ToolSize + Gap.Medium, 0, KitControls.ButtonHeight + Gap.Medium);
        transRoomGridContent = list.ScrollWell().Content;
        // Stays hidden until a reply arrives, so the list does not claim to be empty while the
        // first query still runs.
        objEmpty = list.Column(Gap.Large).Named("Empty").Hidden();
        objEmpty.Label(Localized.Text("POPUP_RAID_LIST_EMPTY"), Styles.Body).Wide(820);

        var buttons = window.Body.Row(Gap.Medium).DockBottom(KitControls.ButtonHeight);
        buttons.TextButton("JoinByCode", Localized.Text("POPUP_RAID_PARTY_JOIN_CODE"), OnClickJoinPrivateRoom, Tone.Blue).Growing();
        buttons.TextButton("CreateParty", Localized.Text("POPUP_RAID_PARTY_MAKE"), OnClickCreateRoom).Growing();
        window.Root.Add(this);
    }

    public static SceneObject Build() => new SearchRoomPanel().Object;

    public void OnClickFilter()
    {
        var popup = ScreenWindow.Dialog("FilterPopup", Localized.Text("POPUP_RAID_FILTER"));
        var target = popup.Body.Dropdown("Target", [Localized.Text("POPUP_RAID_FILTER_TARGET_ALL"), .. unlockedBosses.Select(Items.Name)]);
        // Entry 0 means all bosses, so the boss at index 2 is entry 3. With no target, IndexOf
        // finds nothing and gives -1, which lands on entry 0.
        target.SetQuietly(unlockedBosses.IndexOf(targetId ?? -1) + 1);
        var language = popup.Body.Row().CheckBox(
            "LocalOnly", Localized.Text("POPUP_RAID_PARTY_MAKE_LANGUAGE_INFO", GameHelper.GetUserLanguageStr()), isFilterLanguage);
        popup.Body.Row().TextButton("Apply", Localized.Text("Common_OK"), () =>
        {
            popup.Close();
            // Undoes the shift by one: entry 0 becomes null, for no target, and entry 3 becomes
            // unlockedBosses[2].
            OnClickFilterApply(language.IsOn, target.Value == 0 ? null : unlockedBosses[target.Value - 1]);
        });
        Object.AddChild(popup.Root);
    }

    private void ShowCodePopup()
    {
        var popup = ScreenWindow.Dialog("CodePopup", Localized.Text("POPUP_RAID_PARTY_JOIN_CODE"));
        var code = popup.Body.Field("Code", Localized.Text("POPUP_RAID_PARTY_CODE"));
        popup.Body.Row().TextButton("Join", Localized.Text("POPUP_RAID_PARTY_JOIN"), () => OnClickEnterCodeRoom(code.Text));
        Object.AddChild(popup.Root);
    }
}
