/*
 * Gathers a title, a boss and two options and requests a party room from them. OnChangeValue keeps
 * the boss preview, the locked notice and the create button in step with the dropdown.
 * OnClickCreateRoom checks the title and sends the request; the answer arrives through room events
 * that are subscribed while the component is enabled. Success closes this window and the parent's
 * popup, whereas failure leaves the window open for another try.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables.Rows;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Raids;

/// <summary>Names a new party, picks its boss and creates its room.</summary>
public sealed class CreateRoomPopup : Component
{
    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;
    /// <summary>
    /// Locked bosses are included. The dropdown is filled from this list in the same order, so its
    /// selected index is also an index into this list.
    /// </summary>
    private readonly List<TDataCharacterInfo> listAnimal = GameHelper.GetRaidBossTableList(isCheckUnlock: false);
    private readonly ScreenWindow window = ScreenWindow.Dialog(nameof(CreateRoomPopup), Localized.Text("POPUP_RAID_PARTY_MAKE"));
    private readonly TextInput inputFieldTitle;
    private readonly Dropdown dropdownTarget;
    private readonly Toggle togglePrivate;
    private readonly Toggle toggleLocalOnly;
    private readonly Label textUnlockAttention;
    private readonly Button btnCreate;

    public CreateRoomPopup()
    {
        var body = window.Body.AsColumn(Gap.Medium, stretch: true);
        inputFieldTitle = body.Field("PartyTitle");
        inputFieldTitle.Text = DefaultTitle;
        // A locked boss keeps its place but is listed as "???", so the indices still match and its
        // name stays hidden.
        dropdownTarget = body.Dropdown(
            "Target", listAnimal.ConvertAll(boss => UserDataHelper.IsUnlockRaid(boss.Id) ? Items.Name(boss.Id) : RaidRoomInfo.Unknown));
        dropdownTarget.Changed += OnChangeValue;
        // RaidRoomInfo appends its widgets to the window's body as it is constructed, so this
        // position puts the preview between the dropdown and the options.
        raidRoomInfo = window.Root.Add(new RaidRoomInfo(window));

        var options = body.Column(Gap.Small, Anchor.Left);
        togglePrivate = options.CheckBox("Private", Localized.Text("POPUP_RAID_PARTY_MAKE_PRIVATE"));
        toggleLocalOnly = options.CheckBox(
            "LocalOnly", Localized.Text("POPUP_RAID_PARTY_MAKE_LANGUAGE_INFO", GameHelper.GetUserLanguageStr()));
        textUnlockAttention = body.Label(Localized.Text("POPUP_RAID_PARTY_MAKE_LOCKED"), Styles.Body with { Color = Inks.Bad });

        var buttons = body.Row(Gap.Medium);
        buttons.TextButton("Cancel", Localized.Text("Common_Cancel"), OnClickCancel, Tone.Wood);
        btnCreate = buttons.TextButton("Create", Localized.Text("POPUP_RAID_PARTY_MAKE_CONFIRM"), OnClickCreateRoom);
        window.Root.Add(this);
    }

    public RaidRoomInfo raidRoomInfo { get; }

    /// <summary>
    /// Worked out anew at each read from the current nickname; OnClickCreateRoom compares against
    /// it to recognise an unedited title.
    /// </summary>
    private static string DefaultTitle => $"{UserManager.Instance.GetMatchingInfo().NickName}'s Party";

    public void OnChangeValue(int index)
    {
        var boss = listAnimal[index].Id;
        var isUnlocked = UserDataHelper.IsUnlockRaid(boss);
        raidRoomInfo.SetTargetAnimalId(boss);
        textUnlockAttention.SetActive(!isUnlocked);
        btnCreate.Interactable = isUnlocked;
        btnCreate.ShowReady(isUnlocked);
        // Must follow SetTargetAnimalId, which writes the real name and clears the undefined
        // state.
        if (!isUnlocked)
            raidRoomInfo.SetUndefined();
    }

    public void OnClickCreateRoom()
    {
        var title = inputFieldTitle.Text;
        // The default title skips the word filter, so a nickname that the filter refuses does not
        // block its owner. It must still be long enough.
        if (!PartyRooms.IsLongEnough(title) || (title != DefaultTitle && !PartyRooms.IsClean(title)))
        {
            PartyRooms.RefuseTitle();
            return;
        }

        // Stays up until one of the two room events answers the request; both handlers lower it.
        LoadingScreenManager.Instance.SetActiveLoading(true);
        RealTimeNetwork.CreateRoom(
            UserManager.Instance.GetMatchingInfo(),
            PartyRooms.Describe(title, listAnimal[dropdownTarget.Value].Id, togglePrivate.IsOn, toggleLocalOnly.IsOn));
    }

    public void OnClickCancel() => window.Close();

    /// <summary>
    /// The first boss is applied by hand, as no dropdown change has happened yet. The list must
    /// hold at least one boss.
    /// </summary>
    protected override void OnStart() => OnChangeValue(0);

    protected override void OnEnable()
    {
        room.OnCreatedRoomEvent += OnCreatedRoomEvent;
        room.OnCreateRoomFailedEvent += OnCreateRoomFailedEvent;
    }

    protected override void OnDisable()
    {
        room.OnCreatedRoomEvent -= OnCreatedRoomEvent;
        room.OnCreateRoomFailedEvent -= OnCreateRoomFailedEvent;
    }

    private static void OnCreateRoomFailedEvent(FailReasonType reason) => LoadingScreenManager.Instance.SetActiveLoading(false);

    private void OnCreatedRoomEvent(RT_G_C_Create_Room packet)
    {
        // Looked up before Close, so that the result does not depend on what closing does to the
        // hierarchy.
        var search = Object.Parent?.Get<PopupAction>();
        window.Close();
        search?.CallCloseAction();
        LoadingScreenManager.Instance.SetActiveLoading(false);
    }
}
