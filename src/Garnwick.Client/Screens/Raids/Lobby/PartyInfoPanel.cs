/*
 * Mirrors the current party's room and turns the player's clicks into requests. The member places
 * are built once, and UpdateUI refills them, the title and the code from the event manager
 * whenever the members or the room's data change. A rename, a removal or leaving a joined room is
 * only requested here; the window follows when the matching room event comes back. A disconnect
 * closes the window in the village and loads the village from anywhere else.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Raids;

/// <summary>The player's party: its title, code and members. The master may rename it and remove members; anyone may leave.</summary>
public sealed class PartyInfoPanel : Component
{
    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    private readonly ScreenWindow window = ScreenWindow.Dialog(nameof(PartyInfoPanel), Localized.Text("POPUP_RAID_PARTY_INFO"));
    /// <summary>
    /// The index here is the index in the room's player list, and place 0 is treated as the
    /// master's.
    /// </summary>
    private readonly List<(SearchRoomInfoMemberSlot Slot, Button Kick)> places = [];
    private readonly TextInput titleEditInputField;
    private readonly Image objBtnEditTitle;
    private readonly Label textPrivateCode;

    private PartyInfoPanel()
    {
        var body = window.Body.AsColumn(Gap.Medium, stretch: true);
        titleEditInputField = body.Field("PartyTitle");
        titleEditInputField.EditEnded += OnSubmitTitleEdit;
        objBtnEditTitle = titleEditInputField.Icon(Glyphs.Edit, 64).At(Anchor.Right, -Gap.Medium);
        textPrivateCode = body.Label("", Styles.Heading).Named("Code");
        foreach (var place in Enumerable.Range(0, PartyRooms.MostMembers))
        {
            var slot = body.AddChild(new SearchRoomInfoMemberSlot($"Member {place}", 132, hasIcons: false));
            // The member is read from the list at the click, not now, when the place may still be
            // empty. The index relies on UpdateUI showing the button only for an occupied place.
            var kick = slot.RoundButton("Kick", Glyphs.Close, () => OnClickPlayerBan(room.GetPlayerList[place]), Tone.Red, 104);
            places.Add((slot, kick.At(Anchor.Right, -Gap.Small)));
        }

        body.Row().TextButton("Leave", Localized.Text("POPUP_RAID_PARTY_INFO_LEAVE"), OnClickOutParty, Tone.Red).Wide(520);
        window.Root.Add(this);
    }

    private static bool IsInVillage => Scenes.CurrentName == WorldManager.Village;

    public static SceneObject Build() => new PartyInfoPanel().Object;

    /// <summary>
    /// The dialogue holds the member itself, so confirming removes that player even if the list has
    /// shifted meanwhile. The nickname is escaped because it becomes part of a formatted text.
    /// </summary>
    public static void OnClickPlayerBan(RT_Player member) => AlertManager.Instance
        .GenerateTextDialogue(
            Localized.Text("POPUP_RAID_PARTY_INFO_EXPULSION_TEXT", Label.Escape(member.NickName)),
            () => RealTimeNetwork.BanPlayer_Master(member.SessionId, isRejoin: false))
        .SetTitleText(Localized.Text("POPUP_RAID_PARTY_INFO_EXPULSION_TITLE"));

    public static void OnClickOutParty()
    {
        // Taken off before leaving, so that this handler does not react to a departure the player
        // asked for.
        GameManager.Instance?.RemoveBaseDisconnectEvent();
        // In a room, the disconnect event finishes the exit through OnDisconnectRoomEvent. Without
        // one no such event is due, so the village is loaded directly unless the player is already
        // there.
        if (RealTimeInfo.IS_IN_ROOM)
        {
            RaidGameManager.Instance?.RemoveBaseDisconnectEvent();
            LoadingScreenManager.Instance.SetActiveLoading(true);
            RealTimeNetwork.OutRoom();
        }
        else if (!IsInVillage)
        {
            WorldManager.Instance.LoadWorld(WorldManager.Village);
        }
    }

    public void UpdateUI()
    {
        var isMaster = RealTimeNetwork.IsMasterClient;
        // Zero stands for no room as well as no code, and hides the label below.
        var code = room.RoomData?.PrivateCode ?? 0;
        titleEditInputField.Text = room.RoomData?.Option.Title ?? "";
        titleEditInputField.Enabled = isMaster;
        objBtnEditTitle.SetActive(isMaster);
        textPrivateCode.SetActive(code != 0);
        textPrivateCode.Text = code.ToString(System.Globalization.CultureInfo.InvariantCulture);

        foreach (var (place, (slot, kick)) in places.Index())
        {
            var member = room.GetPlayerList.ElementAtOrDefault(place);
            // Only the master sees these buttons, and never on place 0, which is the master's own.
            // With two members, just place 1 has one.
            kick.SetActive(isMaster && place > 0 && member is not null);
            // Emptied before the member check, so that a departed member's name does not linger.
            slot.SetEmpty();
            if (member is null)
                continue;
            GameManager.Instance!.TryGetPlayerName(member.SessionId, out var name);
            slot.SetName(name);
            slot.SetOwner(place == 0);
        }
    }

    public void OnSubmitTitleEdit(string text)
    {
        // A title that is too short stays in the field for correction, while one the filter
        // refuses is replaced by the room's title through UpdateUI. An accepted title is sent, and
        // the field is refreshed once the room reports the change.
        if (!PartyRooms.IsLongEnough(text))
            PartyRooms.RefuseTitle();
        else if (!PartyRooms.IsClean(text))
            PartyRooms.RefuseTitle(UpdateUI);
        else
            RealTimeNetwork.ChangeRoomData_Master(text);
    }

    protected override void OnStart()
    {
        room.OnDisconnectRoomEvent += OnDisconnectRoomEvent;
        room.OnChangePlayerListEvent += OnMembersChanged;
        room.OnChangeRoomDataEvent += OnChangeRoomDataEvent;
        // Events tell only of later changes, so the present state is drawn once here.
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        room.OnDisconnectRoomEvent -= OnDisconnectRoomEvent;
        room.OnChangePlayerListEvent -= OnMembersChanged;
        room.OnChangeRoomDataEvent -= OnChangeRoomDataEvent;
    }

    private void OnMembersChanged(List<RT_Player> members) => UpdateUI();

    private void OnChangeRoomDataEvent(string title)
    {
        UIManager.Instance.OnToast(Localized.Text("POPUP_RAID_PARTY_INFO_CHANGE_TITLE_SUCCESS"));
        UpdateUI();
    }

    private void OnDisconnectRoomEvent()
    {
        // No world needs loading here, so the window is closed by hand and the loading screen that
        // OnClickOutParty raised is lowered.
        if (IsInVillage)
        {
            Stage.FindAll<MapObjectEventTrigger>().ForEach(trigger => trigger.ForceCallExitEvent());
            window.Close();
            LoadingScreenManager.Instance.SetActiveLoading(false);
        }
        else
        {
            WorldManager.Instance.LoadWorld(WorldManager.Village);
            // Puts back the handler that OnClickOutParty takes off before leaving.
            GameManager.Instance?.AddBaseDisconnectEvent();
        }
    }
}
