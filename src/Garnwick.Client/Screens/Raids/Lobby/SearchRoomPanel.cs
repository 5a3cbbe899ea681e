/*
 * Runs the raid lobby: it asks for a range of open parties, turns the reply into slots, and leads
 * into a party by the list, by a code or by making one. Replies and join results come back as
 * events, which OnEnable subscribes to and OnDisable drops. The list's state is searchStart with
 * listRoom: a start of zero makes RefreshRoom empty the list before it asks, and each reply moves
 * the start on. The loading screen goes up with a request and comes down with the event that
 * answers it.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Serilog;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Raids;

/// <summary>The raid lobby: lists the open parties, and leads to joining one or making one.</summary>
public sealed partial class SearchRoomPanel : Component
{
    private const string RefreshCoolTimeKey = "SearchRefreshCoolTime";
    private const float RefreshCoolSeconds = 10;
    private const int SearchCount = 100;
    private const int ShortestCode = 4;

    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    /// <summary>
    /// Read once, when the panel is built. The filter popup turns its entries into indices of this
    /// list, so the order must not change while that popup is open.
    /// </summary>
    private readonly List<int> unlockedBosses = GameHelper.GetRaidBossTableList(isCheckUnlock: true).ConvertAll(boss => boss.Id);
    /// <summary>
    /// Keyed by room id, so that a party which a later reply repeats is not listed twice.
    /// </summary>
    private readonly Dictionary<int, SearchRoomSlot> listRoom = [];
    /// <summary>
    /// The info or create popup opened last, which a stamina recharge refreshes. The filter and
    /// code popups are not kept here.
    /// </summary>
    private RaidRoomInfo? openInfoPanel;
    private int? targetId;
    private int searchStart;
    private bool isFilterLanguage;
    private bool isCheckedStaminOnce;
    private bool isForceRefresh;
    private bool isRefreshDelay;

    /// <summary>
    /// With exactly one unlocked boss the query names that boss, whatever the filter holds. With
    /// none or several it takes targetId, where null asks for no particular boss.
    /// </summary>
    public string GetSearchSql() => PartyRooms.Query(isFilterLanguage, unlockedBosses is [var only] ? only : targetId);

    public void OnClickRefresh()
    {
        // Applying a filter refreshes by itself and sets isForceRefresh, which lets one press
        // through the cool time. With a press at 0 s and a filter at 3 s, a press at 4 s works and
        // one at 5 s is ignored.
        if (isRefreshDelay && !isForceRefresh)
            return;
        (searchStart, isForceRefresh, isRefreshDelay) = (0, false, true);
        TaliqUtility.WaitCallEvent(RefreshCoolTimeKey, RefreshCoolSeconds, () => isRefreshDelay = false);
        RefreshRoom();
    }

    public void RefreshRoom()
    {
        // The slots are destroyed first, because the loop finds them through the dictionary.
        // Clearing it matters too: IsWorthListing would otherwise reject the same rooms as already
        // listed.
        if (searchStart == 0)
        {
            foreach (var slot in listRoom.Values)
                slot.Destroy();
            listRoom.Clear();
        }

        Log.Debug("search start: {From} to {To}", searchStart, searchStart + SearchCount);
        AskForRooms();
    }

    public void OnGetJoinAbleRoomListEvent(List<RT_RoomInfo> rooms, int maxRoomCount)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        // Where runs lazily, so each party is checked after the one before it was added. That also
        // catches a room id that occurs twice in one reply; collecting the parties before the loop
        // would lose this.
        foreach (var party in rooms.Where(IsWorthListing))
            listRoom[party.RoomId] = transRoomGridContent.AddChild(new SearchRoomSlot(party, OnClickRoomInfoPanel));
        // Counts the listed rooms, not those that the search word leaves visible.
        objEmpty.SetActive(listRoom.Count == 0);
        // Moves on by the reply's own count and not by the slots added, since IsWorthListing may
        // have dropped some parties.
        searchStart += maxRoomCount;
        if (isCheckedStaminOnce)
            return;

        // From now on the watcher checks each frame, and refreshes the open popup after a recharge.
        isCheckedStaminOnce = true;
        StaminaItemManager.Instance.CheckStaminaItem(null);
    }

    public void OnClickSearchWord() => inputSearchWord.Placeholder.Text = "";

    public void SearchWordFilterApply()
    {
        // An empty word goes through SearchCancel to bring the hint back, and the loop then shows
        // each slot again, as each title contains the empty text.
        if (inputSearchWord.Text.Length == 0)
            SearchCancel();
        foreach (var slot in listRoom.Values)
            slot.SetActive(slot.Title.Contains(inputSearchWord.Text, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Empties the word; the rooms stay shown or hidden as they are.</summary>
    public void SearchCancel()
    {
        inputSearchWord.Text = "";
        inputSearchWord.Placeholder.Text = Localized.Text("POPUP_RAID_SERCH_INFO");
    }

    public void OnClickFilterApply(bool inOwnLanguage, int? bossId)
    {
        (isFilterLanguage, targetId, isForceRefresh, searchStart) = (inOwnLanguage, bossId, true, 0);
        RefreshRoom();
    }

    public void OnClickRoomInfoPanel(RT_RoomInfo party) => ShowPopup(new SearchRoomInfoPanel(party, OnClickJoinRoom).raidRoomInfo);

    public void OnClickCreateRoom() => UnlessInParty(() => ShowPopup(new CreateRoomPopup().raidRoomInfo));

    public void OnClickJoinPrivateRoom() => UnlessInParty(ShowCodePopup);

    protected override void OnEnable()
    {
        room.OnGetJoinAbleRoomListEvent += OnGetJoinAbleRoomListEvent;
        room.OnJoinedRoomEvent += OnJoinedRoomEvent;
        room.OnJoinRoomFailedEvent += OnJoinRoomFailedEvent;

        // The highest notice level reached: 2 with the first boss unlocked, else 1 with the
        // second, else 0. The stored number can only grow here: 1 becomes 2, but a stored 2 is not
        // lowered to 1.
        var seen = unlockedBosses.Contains(RaidBosses.Ravezu) ? 2 : unlockedBosses.Contains(RaidBosses.Cockatrice) ? 1 : 0;
        if (seen > Preferences.GetInt(GameStaticUtil.Prefs_RAID_NOTI))
        {
            Preferences.SetInt(GameStaticUtil.Prefs_RAID_NOTI, seen);
            Preferences.Save();
        }

        // Comes after the save, so that a listener which reads the preference finds the new level.
        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
    }

    /// <summary>
    /// The list is still empty and the start is zero, so the first query needs neither
    /// RefreshRoom's clearing nor the cool time.
    /// </summary>
    protected override void OnStart() => AskForRooms();

    protected override void OnUpdate()
    {
        if (isCheckedStaminOnce)
            StaminaItemManager.Instance.CheckStaminaItem(RefreshOpenPopup);
    }

    protected override void OnDisable()
    {
        // The event manager is a shared instance, so a handler left on it would still be called
        // for a panel that is disabled or gone.
        room.OnGetJoinAbleRoomListEvent -= OnGetJoinAbleRoomListEvent;
        room.OnJoinedRoomEvent -= OnJoinedRoomEvent;
        room.OnJoinRoomFailedEvent -= OnJoinRoomFailedEvent;
    }

    private static void OnClickJoinRoom(RT_RoomInfo party) => UnlessInParty(() =>
    {
        LoadingScreenManager.Instance.SetActiveLoading(true);
        RealTimeNetwork.JoinRoom(UserManager.Instance.GetMatchingInfo(), party);
    });

    private static void OnClickEnterCodeRoom(string text)
    {
        // Input that cannot be a code is dropped without a message: "123" is too short and "12a4"
        // is no number. "0042" passes and is sent as 42.
        if (text.Length < ShortestCode || !int.TryParse(text, out var code))
            return;
        LoadingScreenManager.Instance.SetActiveLoading(true);
        RealTimeNetwork.JoinPrivateRoom(UserManager.Instance.GetMatchingInfo(), code);
    }

    /// <summary>
    /// Looks at the party state at the moment of the call. A listed party's details therefore open
    /// even for a player in a party, and the check comes with the join.
    /// </summary>
    private static void UnlessInParty(Action action)
    {
        if (RealTimeInfo.IS_IN_ROOM)
            UIManager.Instance.OnToast(Localized.Text("POPUP_RAID_HAVE_PARTY"));
        else
            action();
    }

    private static void OnJoinRoomFailedEvent(FailReasonType reason)
    {
        LoadingScreenManager.Instance.SetActiveLoading(false);
        AlertManager.Instance.GenerateTextMessage(Localized.Text("POPUP_RAID_PARTY_JOIN_FAIL"));
    }

    private void OnJoinedRoomEvent(RT_G_C_Join_Room packet)
    {
        window.Close();
        LoadingScreenManager.Instance.SetActiveLoading(false);
    }

    private void AskForRooms()
    {
        LoadingScreenManager.Instance.SetActiveLoading(true);
        RealTimeNetwork.GetJoinAbleRoomList(searchStart, searchStart + SearchCount, GetSearchSql());
    }

    /// <summary>
    /// The unlock check applies just to a party that has a boss; one without a boss passes it.
    /// </summary>
    private bool IsWorthListing(RT_RoomInfo party) => !listRoom.ContainsKey(party.RoomId)
        && party.CurPlayerCount >= 1
        && party.AdmitsOwnLanguage()
        && (party.Boss() is not { } boss || UserDataHelper.IsUnlockRaid(boss));

    private void ShowPopup(RaidRoomInfo popup)
    {
        openInfoPanel = popup;
        Object.AddChild(popup.Object);
    }

    private void RefreshOpenPopup() => openInfoPanel.OrNull()?.RefreshInfo();
}
