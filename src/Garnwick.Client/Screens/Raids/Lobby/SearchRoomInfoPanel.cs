/*
 * Presents one party from the room list, using the room data it was opened with and not following
 * later changes. The constructor fills the header and the member places, and the join button hands
 * the same room back to the caller, who does the joining. The boss is filled in later, by OnStart.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Raids;

/// <summary>A listed party's boss and members, and the button that joins it.</summary>
public sealed class SearchRoomInfoPanel : Component
{
    private readonly RT_RoomInfo info;

    public SearchRoomInfoPanel(RT_RoomInfo room, Action<RT_RoomInfo> onClickEnterRoomCallback)
    {
        info = room;
        var window = ScreenWindow.Dialog(nameof(SearchRoomInfoPanel), Localized.Text("POPUP_RAID_PARTY_INFO"));
        var body = window.Body.AsColumn(Gap.Medium, stretch: true);
        raidRoomInfo = window.Root.Add(new RaidRoomInfo(window, withRoom: true));
        raidRoomInfo.SetRoomInfo(room);

        var names = room.Members();
        var places = body.Grid(448, 96, Gap.Small, 2);
        // A room without the Player property gets no places at all. With two names, places 0 and 1
        // are filled and 2 and 3 stay empty; names beyond MostMembers are not shown.
        for (var place = 0; room.DicCustomRoomProperty.ContainsKey(RoomCustomProperty.Player) && place < PartyRooms.MostMembers; place++)
        {
            var slot = places.AddChild(new SearchRoomInfoMemberSlot($"Member {place}", 96));
            if (place >= names.Length)
            {
                slot.SetEmpty();
                continue;
            }

            slot.SetName(names[place]);
            slot.SetOwner(place == 0);
        }

        body.Row().TextButton("Join", Localized.Text("POPUP_RAID_PARTY_JOIN"), () => onClickEnterRoomCallback(room)).Wide(520);
        window.Root.Add(this);
    }

    public RaidRoomInfo raidRoomInfo { get; }

    protected override void OnStart()
    {
        // A room that names no boss leaves the preview as it was built.
        if (info.Boss() is { } boss)
            raidRoomInfo.SetTargetAnimalId(boss);
    }
}
