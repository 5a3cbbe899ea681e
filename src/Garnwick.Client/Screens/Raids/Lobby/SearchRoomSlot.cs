/*
 * Draws one party as a clickable card with its boss, title, first member and head count, read from
 * the room info once, in the constructor. The click hands that same room info to the callback, and
 * Title stays readable so that the lobby can match its search word against it.
 */
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Raids;

/// <summary>One party in the lobby's list.</summary>
public sealed class SearchRoomSlot : Button
{
    public SearchRoomSlot(RT_RoomInfo room, Action<RT_RoomInfo> onClickCallback)
        : base($"Room {room.RoomId}", Skin.Card)
    {
        Title = room.Option.Title;
        this.Tall(200).Clicking().OnClick(() => onClickCallback(room));
        if (room.Boss() is { } boss)
            this.ItemSlot(152, null, "Boss").At(Anchor.Left, Gap.Medium).SetItem(boss, 0).CountText("");
        this.Label(Title, Styles.Body).Named("Title").Literal().Aligned(Anchor.Left).Fill(200, Gap.Small, 170, 80);
        // A party with no members gets a blank owner line.
        this.Label(room.Members().FirstOrDefault(""), Styles.Small).Named("Owner").Literal().Aligned(Anchor.Left)
            .Fill(200, 116, 170, Gap.Medium);
        this.Label(room.Headcount(), Styles.Heading).Named("Count").At(Anchor.Right, -Gap.Large);
    }

    public string Title { get; }
}
